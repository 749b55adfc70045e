/*
 * Checks the rules for names that the game reads meaning from: tiles, items, timed triggers and
 * levels. One map mixes names that break a rule with close neighbours that must pass, and four
 * scenes share two maps between them. The expected list therefore also fixes which problems are
 * told once for a map and which again for each scene that uses it.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class TileNamesTests
{
    [Fact]
    public void Check_finds_names_that_would_break_the_save_a_bridge_or_run_without_a_reach_a_timer_for_no_door_and_a_level_named_as_a_menu_or_another_act()
    {
        using var baked = new BakedMapsFolder();
        // These must pass: "2.5" and "3" are numbers, as a bridge and a run need. "board" is no
        // number either, but unlike "plank" it is a bridge with a message. "key1" is no count of
        // seconds, so "key_spot" is no timed trigger. "brunch" holds the letters "run" without
        // being a run message.
        baked.Map("room",
                new TileData { name = "start", start = true },
                new TileData { name = "west-door", start = true },
                new TileData { name = "2.5", bridge = true },
                new TileData { name = "plank", bridge = true },
                new TileData { name = "board", bridge = true, message = "train" },
                new TileData { name = "shelf", item = "key:1" },
                new TileData { name = "plate", unlockDoor = "gate:lane", item = "9" },
                new TileData { name = "hold", unlockDoor = "grate", item = "6" },
                new TileData { name = "key_spot", unlockDoor = "fence", item = "key1" },
                new TileData { name = "rock", message = "scare", layer = "ground", tile_index = new(2, 0) },
                new TileData { name = "3", message = "run:left" },
                new TileData { name = "cliff", message = "run:down", layer = "ground", tile_index = new(4, 0) },
                new TileData { name = "dune", message = "brunch" });
        baked.Map("hall", new TileData { name = "start", start = true });
        // The first two scenes share the map room, but only the first has a fence named lane. The
        // last two differ in where "a3_" falls: inside the word "sofa3_", or at the start of a
        // word in "trial_a3_room", which must pass.
        var library = Trial.Library(
            ("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }\n  - { name: Plate, TimedSwitch: { name: gate, isFloor: true } }\n  - { name: Lane, TimedSwitchFence: { name: lane } }"),
            ("scene", "menu_room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }\n  - { name: Plate, TimedSwitch: { name: gate } }"),
            ("scene", "sofa3_room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: hall } }"),
            ("scene", "trial_a3_room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: hall } }"));
        var problems = new TileNames().Messages(library, baked.Path);
        // Faults of the tiles alone come once, with the first scene that uses the map. Timed
        // triggers depend on the switches placed in a scene, so they are checked after the tiles
        // and for each scene: "hold" is listed twice. "gate:lane" is split at the colon and each
        // part looked up, so "plate" passes in room and fails in menu_room for lane alone.
        Assert.Equal(
            [
                "content/maps/room.map:1: The tile name \"west-door\" holds \"-\" or \":\", which part the saved record. Use letters, digits and underscores.",
                    "content/maps/room.map:1: The hidden bridge \"plank\" has no number for a name, so he never finds it. Name it by its reach in world units, such as \"2.5\".",
                    "content/maps/room.map:1: The tile \"shelf\" carries the item \"key:1\", which holds \"-\" or \":\"; the saved record would break there. Rename the item.",
                    "content/maps/room.map:1: The tile \"rock\" (2, 0 on ground) has the message \"scare\", and he runs from it as many tiles as its name counts, but \"rock\" is no number. Name it by the length of the run, such as \"3\".",
                    "content/maps/room.map:1: The tile \"cliff\" (4, 0 on ground) has the message \"run:down\", and he runs from it as many tiles as its name counts, but \"cliff\" is no number. Name it by the length of the run, such as \"3\".",
                    "content/maps/room.map:1: The timed trigger \"hold\" runs 6 s for \"grate\", and no timed switch or fence of room has that name. Did you mean \"gate\"? Place one, or mend the name.",
                    "scenes/menu_room.yaml:2: The level \"menu_room\" has \"menu\" in its name, so entering it never saves the game. Rename it.",
                    "content/maps/room.map:1: The timed trigger \"plate\" runs 9 s for \"lane\", and no timed switch or fence of menu_room has that name. Did you mean \"gate\"? Place one, or mend the name.",
                    "content/maps/room.map:1: The timed trigger \"hold\" runs 6 s for \"grate\", and no timed switch or fence of menu_room has that name. Did you mean \"gate\"? Place one, or mend the name.",
                    "scenes/sofa3_room.yaml:2: The level \"sofa3_room\" holds \"a3_\" inside a word, so he walks in it as in that act. Rename it, or begin a word with \"a3_\" if that act is meant.",
                ],
            problems);
    }
}
