/*
 * Defines the rig component that scene texts in these tests use to name their map, and checks the
 * exits and start tiles of three small scenes against the baked maps.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

/// <summary>
/// Scene texts set these fields by name, as in "TrialRoomRig: { current_level: room }", so renaming
/// one breaks the scenes that set it.
/// </summary>
public sealed class TrialRoomRig : Component
{
    [SceneField] public string current_level = "";
    [SceneField] public string m_door_override = "";
    [SceneField] public string data = "";
    [SceneField] public bool m_show_debug_tiles;
    [SceneField] public bool m_dark_level;
}

public sealed class StartTilesTests
{
    static TileData Start(string name) => new() { name = name, start = true };

    [Fact]
    public void Check_finds_exits_and_door_overrides_that_name_no_start_tile_but_lets_an_exit_lead_to_a_story_level_still_to_be_built()
    {
        using var baked = new BakedMapsFolder();
        // On a goal tile, link names the scene to enter and unlockDoor the start tile to arrive at
        // there. The exit "on" leads to a scene the library lacks, as "back" does, but its story
        // level name must keep it off the list.
        baked.Map("room", Start("start"), new TileData { name = "out", goal = true, link = "hall", unlockDoor = "west_door" }, new TileData { name = "back", goal = true, link = "cellar", unlockDoor = "start" }, new TileData { name = "on", goal = true, link = "a1_under_church", unlockDoor = "start" });
        baked.Map("hall", Start("east_door"), Start("west_dor"));
        var library = Trial.Library(
            ("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room, m_door_override: strat } }"),
            ("scene", "hall", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: hall } }"),
            ("scene", "attic", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: atic } }"));
        var problems = new StartTiles().Messages(library, baked.Path);
        // Problems follow the order of the scenes, and hall has none. "west_dor" is one letter
        // from "west_door" and "east_door" two, so the nearer one is suggested.
        Assert.Equal(
            [
                "scenes/room.yaml:2: The map \"room\" has no start tile \"strat\". Did you mean \"start\"?",
                    "content/maps/room.map:1: The exit \"out\" enters \"hall\" by the start tile \"west_door\", which its map lacks. Did you mean \"west_dor\"?",
                    "content/maps/room.map:1: The exit \"back\" leads to \"cellar\", which is no scene.",
                    "scenes/attic.yaml:2: There is no baked map \"atic\". Draw content/maps/atic.map, or name a map that exists.",
                ],
            problems);
    }
}
