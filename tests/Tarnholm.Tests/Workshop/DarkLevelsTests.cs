/*
 * Tests two rules on lights, DarkLevels and ScaredHops, by laying out tiles and a scene and
 * passing both to BlockPartsTests.Check, which returns the messages. The DarkLevels tests cover
 * lights sharing a tile, start tiles that a light block can darken, and waypoints that no light
 * reaches. The ScaredHops tests place a light at the last allowed distance and one step beyond it.
 * A tile (x, y) lies at world position (0.6 * (x + y), -0.3 * (x - y)), which is how the light
 * positions in the scenes are worked out.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class DarkLevelsTests
{
    /// <summary>
    /// Both ends are included: Row(7, 9, 0) gives x 7, 8 and 9. A "to" one below "from" gives no
    /// tiles, and a lower one makes Enumerable.Range throw.
    /// </summary>
    static IEnumerable<TileData> Row(int from, int to, int y) => Enumerable.Range(from, to - from + 1).Select(x => new TileData(x, y, "ground") { solid = true });

    [Fact]
    public void A_light_that_goes_out_may_not_share_a_tile_with_one_that_stays_lit()
    {
        // (1, 0) lies at (0.6, -0.3), (2, 0) at (1.2, -0.6), (9, 0) at (5.4, -2.7).
        const string scene = """
            objects:
              - { name: Rig, TrialRoomRig: { current_level: room } }
              - { name: Fixed, LightBlockStatic: {}, children: [{ name: Reach, position: [0.6, -0.3], CircleShape: { Radius: 0.2 }, StaticLight: {} }] }
              - { name: Lantern, position: [1.2, -0.6], StaticLight: {} }
              - { name: Chain, position: [0.6, -0.3], CircleShape: { Radius: 0.2 }, StaticLight: {}, SerialLamp: {} }
              - { name: Far, position: [5.4, -2.7], CircleShape: { Radius: 0.2 }, StaticLight: { layers: [far] } }
            """;
        Assert.Equal(
            [
                "scenes/room.yaml:3: The static light \"Fixed/Reach\" goes out at times, and shares the tile (1, 0 on ground) with \"Lantern\", which stays lit: when the first goes out the tile goes dark under the second. Keep the two apart.",
                "scenes/room.yaml:3: The fixed light \"Fixed/Reach\" shares the tile (1, 0 on ground) with the serial lamp \"Chain\", which stays lit once it lights: each time the fixed light goes out the tile goes dark under the lamp. Keep the two apart.",
            ],
            BlockPartsTests.Check(new DarkLevels(), Row(0, 9, 0).Concat(Row(0, 9, 1)), scene));
    }

    /// <summary>
    /// The start is at x 5. In "open" the block slides to (9, 0) and lights x 4 onwards, so it can
    /// darken the start. In "fenced" a blocking tile at (9, 1) keeps the block at (12, 0), where
    /// its light ends at x 7. In "held" the block still reaches the start, but a lantern keeps it
    /// lit.
    /// </summary>
    [Theory]
    [InlineData("open", true)]
    [InlineData("fenced", false)]
    [InlineData("held", false)]
    public void A_start_tile_that_a_light_blocks_square_can_reach_is_held_by_a_light_that_stays_lit(string kind, bool found)
    {
        // The block starts cornered at (12, 0) and may slide left along its ground to (9, 0), whose square reaches x 4.
        var tiles = BlockPartsTests.Block(12, 0, look: "block_light").Concat(Row(7, 9, 0)).Concat(Row(7, 9, 1)).Concat(Row(7, 9, 2))
            .Append(new TileData(5, 1, "ground") { name = "start", start = true, solid = true })
            .Select(tile => kind == "fenced" && tile.tile_index == new Vector2(9, 1) ? new TileData(9, 1, "ground") { block = true, message = "blocked" } : tile);
        // World (3.6, -1.2) is tile (5, 1), the start itself: 0.6 * 6 and -0.3 * 4.
        string lantern = kind == "held" ? "\n  - { name: Lantern, position: [3.6, -1.2], StaticLight: {} }" : "";
        var problems = BlockPartsTests.Check(new DarkLevels(), tiles, "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room, m_dark_level: true } }" + lantern);
        // Without the lantern the start is also held by no light at all.
        string unheld = "content/maps/room.map:1: In the dark level room no static light holds the start tile \"start\" (5, 1 on ground): only a light keeps a start of a dark level open however the lights around it change. Put a StaticLight over it.";
        // The two messages are independent. "fenced" still expects the one about a start that no
        // static light holds, "open" expects that one followed by the block's, and "held" expects
        // none.
        Assert.Equal(
            [.. kind == "held" ? [] : new[] { unheld }, .. found ? ["content/maps/room.map:1: In the dark level room the start tile \"start\" (5, 1 on ground) lies in the light of the block on (12, 0 on ground), which darkens it when the light goes out. Keep the block's 9 x 9 square off it, or hold it with a static light that stays lit."] : Array.Empty<string>()],
            problems);
    }

    /// <summary>
    /// "dark" alone is reported. The lantern stands on the waypoint, the light block slides near
    /// enough to cover x 5, and a waypoint on the layer "illumiLayer" is expected to need no light.
    /// There is no start tile, so the messages about starts do not mix in.
    /// </summary>
    [Theory]
    [InlineData("dark", true)]
    [InlineData("lantern", false)]
    [InlineData("light block", false)]
    [InlineData("illumiLayer", false)]
    public void A_waypoint_of_a_dark_level_is_reached_by_a_light(string kind, bool found)
    {
        // Waypoint 2 stands at (5, 1), which lies at (3.6, -1.2); "subGoal12" has no slot and is no waypoint. The light
        // block, cornered at (12, 0), slides left to (9, 0), whose square reaches x 4.
        var tiles = Row(0, 9, 0).Concat(Row(0, 9, 2)).Concat(Row(0, 4, 1)).Concat(Row(6, 9, 1))
            .Append(new TileData(5, 1, kind == "illumiLayer" ? "illumiLayer" : "ground") { name = "subGoal2", goal = true, solid = true })
            .Append(new TileData(2, 0, "ground") { name = "subGoal12", goal = true, solid = true })
            .Concat(kind == "light block" ? BlockPartsTests.Block(12, 0, look: "block_light") : []);
        string lantern = kind == "lantern" ? "\n  - { name: Lantern, position: [3.6, -1.2], StaticLight: {} }" : "";
        var problems = BlockPartsTests.Check(new DarkLevels(), tiles, "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room, m_dark_level: true } }" + lantern);
        // subGoal12 is as dark as subGoal2 in the "dark" case, so the single expected message also
        // shows that it is passed over.
        Assert.Equal(
            found ? ["content/maps/room.map:1: In the dark level room no light ever reaches the waypoint \"subGoal2\" (5, 1 on ground): it stays dark, and he walks to a waypoint over lit tiles only, so he never goes there. Put a StaticLight over it, or let a light block reach it."] : [],
            problems);
    }

    /// <summary>
    /// Distance is counted from the lantern's nearer tile, (1, 0). A fixed light may be 13 steps
    /// away, so x 14 passes and x 15 fails. A switching light may be 7 steps away, so x 8 passes
    /// and x 9 fails.
    /// </summary>
    [Theory]
    [InlineData("fixed", 14, false)]
    [InlineData("fixed", 15, true)]
    [InlineData("switching", 8, false)]
    [InlineData("switching", 9, true)]
    public void A_light_that_goes_out_has_another_light_within_a_frightened_run(string kind, int x, bool found)
    {
        // The lantern holds (0, 0) and (1, 0); the other light, at (x, 0), holds its own tile alone.
        string at = $"position: [{x * 0.6f}, {x * -0.3f}], CircleShape: {{ Radius: 0.2 }}";
        // A light under a LightBlockStatic counts as fixed and is named by its path,
        // "Fixed/Reach". The other kind stands alone and is made to go out by its layers entry, so
        // the two meet different limits.
        string other = kind == "fixed"
            ? $"{{ name: Fixed, LightBlockStatic: {{}}, children: [{{ name: Reach, {at}, StaticLight: {{}} }}] }}"
            : $"{{ name: Far, {at}, StaticLight: {{ layers: [far] }} }}";
        string scene = "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room, m_dark_level: true } }\n  - { name: Lantern, StaticLight: {} }\n  - " + other;
        var problems = BlockPartsTests.Check(new ScaredHops(), Row(0, 20, 0), scene);
        string expected = kind == "fixed"
            ? "scenes/room.yaml:4: The fixed light \"Fixed/Reach\" lies more than 13 steps from every other light and start, and more than 9 from every block light's reach, in room, and a frightened run to a fixed light goes no farther: he is never sent to it. Bring another light nearer."
            : "scenes/room.yaml:4: The static light \"Far\" goes out at times, and no other light, start or block light's reach lies within 7 steps of it in room, the farthest a frightened run goes when it does: he is left in the dark where he stood. Bring another light nearer.";
        Assert.Equal(found ? [expected] : [], problems);
    }

    /// <summary>
    /// With no lantern and no start, the block's reach is the one thing near the fixed light, and
    /// its limit is 9 steps instead of 13. Corner 14 lights as far as x 9, which is 9 steps from
    /// (0, 0) and passes; corner 15 lights as far as x 10 and fails.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void A_fixed_light_near_only_a_block_light_lies_within_the_run_from_it(int corner, bool found)
    {
        // The fixed light holds (0, 0); the light block, cornered at (corner, 0), lights as far left as corner - 5.
        var tiles = Row(0, corner - 3, 0).Concat(BlockPartsTests.Block(corner, 0, look: "block_light"));
        string scene = "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room, m_dark_level: true } }\n"
            + "  - { name: Fixed, LightBlockStatic: {}, children: [{ name: Reach, CircleShape: { Radius: 0.2 }, StaticLight: {} }] }";
        var problems = BlockPartsTests.Check(new ScaredHops(), tiles, scene);
        Assert.Equal(
            found ? ["scenes/room.yaml:3: The fixed light \"Fixed/Reach\" lies more than 13 steps from every other light and start, and more than 9 from every block light's reach, in room, and a frightened run to a fixed light goes no farther: he is never sent to it. Bring another light nearer."] : [],
            problems);
    }
}
