using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class PuzzleBoxesTests
{
    /// <summary>A box prefab of one leg, whose ball says the rest.</summary>
    static (string, string, string) Box(string name, string ball, string extra = "") => ("prefab", name, $$"""
        name: {{name}}
        children:
          - { name: Rest0, Sprite: {} }
          - { name: Rest1, Sprite: {} }
          - { name: Leg0, BezierSpline: {} }
          - { name: Glow0, Sprite: {} }
        {{extra}}
          - name: Ball
        {{ball}}
        """);

    const string Whole = """
            Sprite: {}
            SplineWalker: { mode: PingPongOnce }
            OSFEnergyBall: { durations: [2], splines: [Leg0], dark_crystal: [Rest0, Rest1], glows: [Glow0] }
            children: [{ name: Halo, Sprite: {} }]
        """;

    [Fact]
    public void Check_finds_balls_that_lack_their_parts_hide_from_the_start_or_hand_the_box_nothing()
    {
        var library = Trial.Library(
            Box("box_whole", Whole),
            Box("box_bare", """
                    SplineWalker: { mode: Once }
                    OSFEnergyBall: { durations: [2, 1], splines: [Leg0], dark_crystal: [Rest0], activde_id: north }
                """),
            Box("box_pair", Whole.Replace("glows: [Glow0]", "glows: [Glow0], crystal_anim: crystal_Left"), """
                  - { name: crystal_Left, SpriteAnimator: { DefaultClip: CrystalLeft } }
                  - name: Earlier
                    Sprite: {}
                    SplineWalker: { mode: PingPongOnce }
                    OSFEnergyBall: { durations: [2], splines: [Leg0], dark_crystal: [Rest0, Rest1], glows: [Glow0], start_lamps_on_complete: [hall] }
                    children: [{ name: Halo, Sprite: {} }]
                """));
        var problems = new PuzzleBoxes().Problems(library);

        Assert.Equal(
            [
                "Every ball of the puzzle box \"box_bare\" starts hidden (inactive, or waiting for an unlock id), so the first opening shows none and cannot be solved. Let one ball show from the start.",
                "The energy ball \"Ball\" of the puzzle box \"box_bare\" lacks a Sprite of its own; a child Sprite for its halo; a SplineWalker with mode PingPongOnce that does not start by itself; one duration per spline (1); one glow per spline (1), without which gaze never starts it. Add them.",
                "The energy ball \"Ball\" of the puzzle box \"box_pair\" lacks a crystal whose default clip is \"CrystalRight\" (its name lacks \"left\", but it plays \"CrystalLeft\"). Add them.",
                "The ball \"Earlier\" of \"box_pair\" sets start_lamps_on_complete, but the box runs it only from the last ball that shows (Ball). Move it there.",
            ],
            problems);
    }

    [Theory]
    [InlineData("box_whole", "", false)]
    [InlineData("box_leavable", "", true)]
    [InlineData("box_leavable", "callback:undergroundBox:box_leavable", false)]
    public void A_box_the_player_can_leave_unsolved_needs_another_way_to_open_again(string box, string bell, bool lost)
    {
        using var baked = new BakedMapsFolder();
        baked.Map("cell", new TileData { name = "start", start = true }, new TileData { name = "box", message = "callback:undergroundBox:" + box });
        var library = Trial.Library(
            Box("box_whole", Whole),
            Box("box_leavable", Whole + "\n    BoxShape: {}"),
            ("scene", "cell", $"objects:\n  - {{ name: Rig, TrialRoomRig: {{ current_level: cell }} }}\n  - {{ name: Bell, Bell: {{ callback_on_interaction: \"{bell}\" }} }}"));
        var problems = new PuzzleBoxes().Problems(library, baked.Path);

        Assert.Equal(lost ? ["The tile \"box\" (0, 0 on ) opens the puzzle box \"box_leavable\", which the player can leave unsolved; opening it clears the tile's message and nothing opens it again, so cell is lost. Take the balls' close area (BoxShape) off so that the box is left only solved, or reopen it from a bell's callback_on_interaction or another box's external."] : [],
            problems);
    }

    [Fact]
    public void Check_names_a_box_that_a_tile_or_a_bell_opens_and_no_prefab_holds()
    {
        using var baked = new BakedMapsFolder();
        baked.Map("cell", new TileData { name = "start", start = true }, new TileData { name = "box", message = "callback:undergroundBox:box_hole" });
        var library = Trial.Library(Box("box_whole", Whole), ("scene", "cell", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: cell } }\n  - { name: Bell, Bell: { callback_on_interaction: \"callback:undergroundBox:box_wole\" } }"));
        var problems = new PuzzleBoxes().Messages(library, baked.Path);

        Assert.Equal(
            [
                "scenes/cell.yaml:3: The bell \"Bell\" opens the puzzle box \"box_wole\", and no prefab with energy balls has that name. Did you mean \"box_whole\"? Add prefabs/box_wole.yaml, or mend the name.",
                "content/maps/cell.map:1: The tile \"box\" (0, 0 on ) opens the puzzle box \"box_hole\", and no prefab with energy balls has that name. Did you mean \"box_whole\"? Add prefabs/box_hole.yaml, or mend the name.",
            ],
            problems);
    }

    [Fact]
    public void Check_finds_an_indicator_whose_collection_lacks_the_glow_the_ball_adds_over_it()
    {
        var names = new ContentNames();
        names.Add(ContentKind.Sprite, ["osf_box/indicator", "osf_box/underground_box_0000_LIGHT_glow", "props/lamp"]);
        var library = new SceneLibrary(names, null);
        var (_, name, text) = Box("box_lit", Whole.Replace("glows: [Glow0]", "glows: [Glow0], indicators_on: [Lit, Plain]"), """
              - { name: Lit, Sprite: { CollectionName: osf_box, SpriteName: indicator } }
              - { name: Plain, Sprite: { CollectionName: props, SpriteName: lamp } }
            """);
        library.AddPrefab(name, $"prefabs/{name}.yaml", text);
        var problems = new PuzzleBoxes().Problems(library);

        Assert.Equal(["The indicator \"Plain\" of the ball \"Ball\" in \"box_lit\" lights with \"underground_box_0000_LIGHT_glow\" of its own collection props, which lacks it. Add that sprite to props, or take the indicator from a collection that has it."],
            problems);
    }
}
