/*
 * Checks the rule that compares the fade names in a block's item with the Fade objects of its
 * level. The tiles and the temporary map come from BlockPartsTests, whose Check returns the
 * messages.
 */
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class BlockFadesTests
{
    [Fact]
    public void A_block_that_names_a_fade_the_level_lacks_never_answers_to_it()
    {
        // Only the block's start tile is replaced, by one that carries the item; its footprint and
        // top stay as they were.
        static IEnumerable<TileData> Named(int x, string item) =>
            BlockPartsTests.Block(x, 0).Select(tile => tile.block ? new TileData(x, 0, "ground") { block = true, solid = true, objectGraphicsOverride = "block", message = "lid", item = item } : tile);
        var tiles = Named(10, "rise").Concat(Named(30, "rise:rsie")).Concat(Named(50, "gone")).Concat(BlockPartsTests.Block(70, 0));
        const string scene = "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }\n  - { name: Rise, Fade: { name: rise } }";

        // The item is split at the colon and each name is checked. The block at 30 still has the
        // existing "rise", so only the one at 50, with no fade left, is also said to start shown.
        // The block at 70 names no fade and gets no message.
        Assert.Equal(
            [
                "content/maps/room.map:1: The block on (30, 0 on ground) names the fade layer \"rsie\" in its item, and room has no fade of that name, so the block never answers to it. Add a Fade named so, or mend the name.",
                "content/maps/room.map:1: The block on (50, 0 on ground) names the fade layer \"gone\" in its item, and room has no fade of that name, so the block never answers to it and starts shown. Add a Fade named so, or mend the name.",
            ],
            BlockPartsTests.Check(new BlockFades(), tiles, scene));
    }
}
