/*
 * Checks how the dialect's own scene keys (map, theme, cell, depth and a component's settings at
 * the top level) become objects and field values. Library adds the tested text as scene "room"
 * beside a small base scene and two prefabs. One test runs that scene and reads the objects it
 * made; the other only plans it and compares the problem messages.
 */
namespace Tarnholm.Tests.Content;

public sealed class TarnholmDialectTests
{
    public sealed class TrialLevelRig : Component
    {
        [SceneField] public string current_level = "";
        [SceneField] public string tile_index_file = "";
        [SceneField] public string data = "";
        [SceneField, RefersTo(ContentKind.Sound)] public List<string> m_background_music = [];
    }

    /// <summary>
    /// The rig's class name goes to the dialect, and "level" holds an object with that component,
    /// so a room that extends "level" can set its fields.
    /// </summary>
    static SceneLibrary Library(string scene) => Trial.Library(
        new TarnholmDialect(nameof(TrialLevelRig)),
        ("scene", "level", "objects:\n  - { name: Rig, TrialLevelRig: {} }"),
        ("prefab", "backdrop_church", "name: Sky"),
        ("prefab", "candle", "TrialRope: {}"),
        ("scene", "room", scene));

    [Fact]
    public void A_level_names_its_map_theme_and_rig_settings_and_places_objects_by_cell()
    {
        var runtime = Trial.Run(Library("""
            extends: level
            map: bell_room_first
            theme: church
            TrialLevelRig: { m_background_music: [church_monks] }
            objects:
              - { prefab: candle, name: WestCandle, cell: [4, 9] }
              - { name: Deep, cell: [3, 5], depth: 2 }
            """), "room");
        var rig = runtime.Named("Rig").Get<TrialLevelRig>()!;
        Assert.Equal(("bell_room_first", "bell_room_first_index", "map_bell_room_first"), (rig.current_level, rig.tile_index_file, rig.data));
        Assert.Equal(["church_monks"], rig.m_background_music);
        // The prefab names itself "Sky", yet the object the theme brings is found as "Backdrop".
        Assert.NotNull(runtime.Named("Backdrop"));
        // Cell [4, 9] gives x = 0.6 * (4 + 9) = 7.8 and y = 0.3 * (9 - 4) = 1.5.
        Assert.Equal(new Vector3(0.6f * 13, 0.3f * 5, -96), runtime.Named("WestCandle").Transform.Position);
        Assert.Equal(-119, runtime.Named("Deep").Transform.Position.Z);
    }

    /// <summary>
    /// The whole message must match, with its line counted from 1 in the room's text: the misspelt
    /// sound sits on the third line, hence ":3:".
    /// </summary>
    [Theory]
    [InlineData("objects:\n  - { name: A, cell: [1, 2], position: [0, 0] }", "scenes/room.yaml:2: Give either \"cell\" or \"position\", not both.")]
    [InlineData("objects:\n  - { name: A, cell: [1.5, 2] }", "scenes/room.yaml:2: \"1.5\" is not a whole number.")]
    [InlineData("objects:\n  - { name: A, depth: 1 }", "scenes/room.yaml:2: \"depth\" goes with \"cell\"; give the cell too.")]
    [InlineData("extends: level\nTrialLevelRg: { data: x }", "scenes/room.yaml:2: There is no component \"TrialLevelRg\". Did you mean \"TrialLevelRig\"?")]
    [InlineData("extends: level\nTrialLevelRig:\n  m_background_music: [church_monk]", "scenes/room.yaml:3: There is no sound group \"church_monk\". Did you mean \"church_monks\"?")]
    [InlineData("theme: chruch", "scenes/room.yaml:1: There is no prefab \"backdrop_chruch\". Did you mean \"backdrop_church\"?")]
    public void The_games_keys_report_faults_where_they_were_written(string scene, string expected) =>
        Assert.Contains(Library(scene).PlanScene("room").Problems, problem => problem.Message == expected);
}
