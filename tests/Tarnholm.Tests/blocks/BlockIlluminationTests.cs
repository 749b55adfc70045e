/*
 * Checks which tiles a block's light opens in a dark level, and what happens to them when the
 * light goes out, overlaps another or moves with its block. DarkField closes the floor by hand, so
 * any tile that is open later was opened by a light, apart from the start. Tests call illuminate
 * directly with a reach, where 0 puts the light out, and compare the block's list of lit tiles
 * with the tiles' own state.
 */
namespace Tarnholm.Tests.Blocks;

public sealed class BlockIlluminationTests
{
    /// <summary>A dark field of 13 x 11 tiles with two light blocks whose squares overlap by two columns.</summary>
    static BlockTrial DarkField(bool second)
    {
        string[] rows = [.. Enumerable.Range(0, 11).Select(row => new string('.', 16))];
        rows[10] = "S" + rows[10][1..];
        // Both endings are eight characters, which keeps the row 16 wide. The letters at x 7 and x
        // 14 give footprints of x 5 to 7 and 12 to 14; with a reach of 3 the squares span x 2 to
        // 10 and 9 onwards, sharing columns 9 and 10.
        rows[6] = rows[6][..7] + "L" + (second ? "......L." : "........");
        var trial = BlockTrial.Ground(rows);
        BlockTrial.Manager.m_dark_level = true;
        // Tiles held by a block are left to that block, and the start stays open.
        foreach (var tile in trial.Level.AllTiles.Where(tile => !tile.hasStuckTo && !tile.tile_data.start))
        {
            tile.DISABLED = true;
        }
        return trial;
    }

    static int Walkable(BlockTrial trial) => trial.Level.AllTiles.Count(tile => !tile.DISABLED);

    [Fact]
    public void A_light_of_reach_three_opens_the_square_of_72_tiles_around_its_footprint_and_closes_it_again()
    {
        var trial = DarkField(second: false);
        var block = trial.Block;
        int before = Walkable(trial);

        block.illuminate(3, true, null, false);

        // Three tiles of reach on either side of a footprint three wide make 9 x 9 = 81, less the
        // nine under the block.
        Assert.Equal(72, block.illuminated_tiles.Count);
        Assert.Equal(before + 72, Walkable(trial));
        Assert.Equal(12, block.prio_illumi_tiles.Count);
        Assert.Equal(40, block.prio_illumi_tiles_extra.Count);
        Assert.All(block.check_list, tile => Assert.True(tile.DISABLED && tile.LOCKED));

        block.illuminate(0, false, null, false);

        Assert.Equal(before, Walkable(trial));
        Assert.Empty(block.illuminated_tiles);
    }

    [Fact]
    public void A_block_takes_only_the_two_shaders_it_knows_and_keeps_its_material_for_any_other_name()
    {
        var trial = DarkField(second: false);
        var block = trial.Block;
        var drawn = block.Object.GetAllInChildren<Sprite>(true).ToList();

        block.setShader("LitPremulVertexColor");
        // Comes after a known name, so sprites that are still lit show that the unknown name
        // changed nothing.
        block.setShader("NoSuchShader");
        Assert.All(drawn, sprite => Assert.Equal(Sprite.Lit, sprite.Material));

        block.setShader("PremulVertexColor");
        Assert.All(drawn, sprite => Assert.Equal(Sprite.Unlit, sprite.Material));
    }

    [Fact]
    public void Tiles_two_lights_share_stay_open_until_both_are_off()
    {
        var trial = DarkField(second: true);
        var (west, east) = (BlockTrial.Manager.m_blocks[0], BlockTrial.Manager.m_blocks[1]);
        west.illuminate(3, true, null, false);
        east.illuminate(3, true, null, false);
        var shared = west.illuminated_tiles.Where(tile => east.hasIlluminatedTile(tile)).ToList();
        Assert.NotEmpty(shared);

        west.illuminate(0, true, null, false);
        // The east light still covers these tiles, so the west one going out must not close them.
        Assert.All(shared, tile => Assert.False(tile.DISABLED));
        // Assert.All also passes on an empty list, so this holds whether the block keeps its
        // closed tiles listed or drops them.
        Assert.All(west.illuminated_tiles, tile => Assert.True(tile.DISABLED));

        east.illuminate(0, true, null, false);
        Assert.All(shared, tile => Assert.True(tile.DISABLED));
    }

    [Fact]
    public void A_light_that_goes_out_under_the_character_reports_it_and_his_tile_is_closed()
    {
        var trial = DarkField(second: false);
        var block = trial.Block;
        block.illuminate(3, true, null, false);
        var spot = block.prio_illumi_tiles[0];
        trial.Stand(spot);
        // He was put there after the tile was lit, so the light is applied again with this flag
        // set, and the block then becomes his withinIllumination.
        block.shouldUpdateIllumanation = true;
        block.illuminate(3, true, null, false);
        Assert.Same(block, Zaduz.inst!.withinIllumination);

        // The result is true because he stood in the light that went out.
        Assert.True(block.illuminate(0, true, null, false));

        Assert.True(spot.DISABLED);
        Assert.True(trial.Level.checkDisable(spot));
        Assert.Null(Zaduz.inst.withinIllumination);
    }

    [Fact]
    public void A_light_block_carries_its_light_with_it_when_it_steps()
    {
        var trial = DarkField(second: false);
        var block = trial.Block;
        BlockTrial.Manager.ability_manager.setAbility("light_block", true);
        block.illuminate(3, true, null, false);
        // The square starts as x 2 to 10. One step east makes it 3 to 11, so column 2 goes dark,
        // column 11 lights up and the count stays 72.
        var behind = trial.At(2, 4);
        Assert.False(behind.DISABLED);

        Assert.True(block.moveBlock(1, 0, 0.6f, -0.3f, false, -1));
        trial.Seconds(0.6f);

        Assert.True(behind.DISABLED);
        Assert.False(trial.At(11, 4).DISABLED);
        Assert.Equal(72, block.illuminated_tiles.Count);
    }
}
