/*
 * Tests the LampParts rule in two halves. The first needs a scene alone and covers how a lamp is
 * put together: parent, sprite, centre, distance, saveId and name. The second adds a map through
 * BlockPartsTests.Check and covers the tiles that shadows fall on. Both compare the full list of
 * messages in order, so the sound lamps in the scenes must stay silent.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class LampPartsTests
{
    [Fact]
    public void A_lamp_needs_its_hot_spot_an_opaque_shadow_when_off_a_centre_a_distance_a_saveId_and_a_name_of_its_own()
    {
        // Good has all that a lamp needs, and its Sprite without a Color counts as opaque. Lit has
        // an alpha of 0 but starts on, so its faint shadow is allowed; Faint has the same alpha
        // and starts off. Faint also repeats Good's saveId 1 and its object name "Shadow", while
        // the other lamps have shadow names of their own to keep them out of that finding.
        var library = Trial.Library(("scene", "hall", """
            objects:
              - { name: Good, children: [{ name: Shadow, Sprite: {}, Lamp: { distance: 1, saveId: 1 }, children: [{ name: Centre }] }] }
              - { name: Lit, children: [{ name: LitShadow, Sprite: { Color: [1, 1, 1, 0] }, Lamp: { isOn: true, distance: 1, saveId: 2 }, children: [{ name: Centre }] }] }
              - { name: Faint, children: [{ name: Shadow, Sprite: { Color: "#ffffff00" }, Lamp: { distance: 1, saveId: 1 }, children: [{ name: Centre }] }] }
              - { name: Loose, Sprite: {}, Lamp: { distance: 1, saveId: 4 }, children: [{ name: Centre }] }
              - { name: Bare, children: [{ name: BareShadow, Lamp: { saveId: 5 } }] }
              - { name: Nameless, children: [{ name: NamelessShadow, Sprite: {}, Lamp: { distance: 1 }, children: [{ name: Centre }] }] }
            """));
        var problems = new LampParts().Messages(library);
        Assert.Equal(
            [
                "scenes/hall.yaml:4: The lamp \"Faint/Shadow\" starts off, but its shadow sprite is not opaque, so the shadow shows fainter than the dark it casts. Give the shadow's Color an alpha of 1.",
                "scenes/hall.yaml:4: The lamp \"Faint/Shadow\" has the saveId 1 of \"Good/Shadow\", so the two share their saved state. Give each lamp its own.",
                "scenes/hall.yaml:5: The lamp \"Loose\" has no parent, so the player points at its shadow, which lies over the whole level. Put the lamp under the object the player points at.",
                "scenes/hall.yaml:6: The lamp \"Bare/BareShadow\" has no Sprite on its object, so it shows no shadow and always counts as on. Give it its shadow sprite.",
                "scenes/hall.yaml:6: The lamp \"Bare/BareShadow\" has no child to mark the centre of its shadow, so the shadow falls round the middle of the world. Give it a first child where the shadow falls.",
                "scenes/hall.yaml:6: The lamp \"Bare/BareShadow\" sets no distance, so its shadow reaches 100 units, over the whole level. Set how far its shadow reaches.",
                "scenes/hall.yaml:7: The lamp \"Nameless/NamelessShadow\" sets no saveId, so it shares its saved state with every other lamp without one. Give it a saveId of its own.",
                "scenes/hall.yaml:4: The lamps \"Good/Shadow\" in hall, \"Faint/Shadow\" in hall share the name \"Shadow\", under which the game stores whether a lamp is on as its level is left, so one lamp's state overwrites another's. Give each its own name (\"rename\" renames a part of a prefab).",
            ],
            problems);
    }

    /// <summary>
    /// With a distance of 0.5 a shadow covers the tile at its centre but not the next one, about
    /// 0.67 units away, so A on (0, 0) and Bb on (1, 0) do not meet. Dddd stands on (9, 9), and its
    /// additional shadow at Twin falls on (1, 0), where it meets Bb's.
    /// </summary>
    [Fact]
    public void Shadows_that_share_a_tile_and_a_shadow_on_a_hidden_bridge_are_found()
    {
        // Tiles lie 0.6 units right per step in x and y together: (1, 0) at (0.6, -0.3), (5, 5) at (6, 0).
        var tiles = new[] { new TileData(0, 0, "ground"), new TileData(1, 0, "ground"), new TileData(5, 5, "ground") { bridge = true }, new TileData(9, 9, "ground") };
        // The saveId is the length of the name, so a lamp added here needs a name of a new length,
        // or the finding on shared saveIds joins the list. The Centre has no position of its own,
        // which puts the shadow at the lamp's.
        string Lamp(string name, string at, string more = "") =>
            $"  - {{ name: {name}, position: [{at}], children: [{{ name: {name}Shadow, Sprite: {{}}, Lamp: {{ distance: 0.5, saveId: {name.Length}{more} }}, children: [{{ name: Centre }}] }}] }}\n";
        string scene = "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }\n"
            + Lamp("A", "0, 0") + Lamp("Bb", "0.6, -0.3") + Lamp("Ccc", "6, 0") + Lamp("Dddd", "10.8, 0", ", additional_shadows: [Twin]")
            + "  - { name: Twin, position: [0.6, -0.3] }\n";
        Assert.Equal(
            [
                "scenes/room.yaml:5: The shadow of the lamp \"Ccc/CccShadow\" falls on the bridge tile (5, 5 on ground), which switching the lamp on opens while the bridge is still hidden. Keep the shadow off it.",
                "scenes/room.yaml:6: The shadows of the lamps \"Bb/BbShadow\" and \"Dddd/DdddShadow\" both fall on the tile (1, 0 on ground), so switching either on opens it while the other is off. Keep the shadows apart.",
            ],
            BlockPartsTests.Check(new LampParts(), tiles, scene));
    }
}
