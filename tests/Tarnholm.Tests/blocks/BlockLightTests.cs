/*
 * Checks how light blocks switch on and off with the cursor, how one light takes over from
 * another, and how the character reacts when his tile goes dark. DarkField prepares a closed floor
 * with the light ability on, and Rest or a real cursor move then decides which block is
 * highlighted. The change shows only once the trial is stepped. The manager's active_block_light
 * names the light in charge, which the tests compare with each light's isOn and with the tiles it
 * keeps open.
 */
namespace Tarnholm.Tests.Blocks;

/// <summary>Light blocks in a dark field, switched by the cursor resting on them, run frame by frame.</summary>
public sealed class BlockLightTests
{
    /// <summary>A dark field of 16 x 11 tiles with one or two light blocks whose squares overlap by two columns.</summary>
    static BlockTrial DarkField(bool second)
    {
        string[] rows = [.. Enumerable.Range(0, 11).Select(row => new string('.', 16))];
        rows[10] = "S" + rows[10][1..];
        rows[6] = rows[6][..7] + "L" + (second ? "......L." : "........");
        var trial = BlockTrial.Ground(rows);
        BlockTrial.Manager.m_dark_level = true;
        foreach (var tile in trial.Level.AllTiles.Where(tile => !tile.hasStuckTo && !tile.tile_data.start))
        {
            tile.DISABLED = true;
        }
        // Without this ability a light block stays dark. The active light is cleared next, so that
        // each test starts from none, and the two frames let the lights settle.
        BlockTrial.Manager.ability_manager.setAbility("light_block", true);
        BlockTrial.Manager.active_block_light = null;
        trial.Step(2);
        return trial;
    }

    /// <summary>
    /// Sets the highlight directly, without moving the cursor; a block that has no highlight
    /// interface is passed over silently.
    /// </summary>
    static void Rest(Block block, bool on)
    {
        if (block.highlightInterface is { } highlight)
        {
            highlight.isHighlighted = on;
        }
    }

    [Fact]
    public void A_light_block_starts_dark_lights_while_the_cursor_rests_on_it_and_goes_out_half_a_second_after()
    {
        var trial = DarkField(second: false);
        var block = trial.Block;
        var light = block.m_block_light!;
        Assert.False(light.isOn);
        Assert.Empty(block.illuminated_tiles);
        var near = trial.At(4, 4);
        Assert.True(near.DISABLED);

        Rest(block, true);
        trial.Step();
        Assert.True(light.isOn);
        Assert.Same(light.Object, BlockTrial.Manager.active_block_light);
        Assert.False(near.DISABLED);

        Rest(block, false);
        trial.Seconds(0.3f);
        Assert.False(near.DISABLED);
        // One lit frame starts the half second afresh. The tile is still open 0.3 s later,
        // although the cursor has been away for 0.6 s in all, and closes only when the second
        // absence reaches 0.7 s.
        Rest(block, true);
        trial.Step();
        Rest(block, false);
        trial.Seconds(0.3f);
        Assert.False(near.DISABLED);
        trial.Seconds(0.4f);
        Assert.True(near.DISABLED);
        Assert.Null(BlockTrial.Manager.active_block_light);
    }

    [Fact]
    public void Moving_from_one_light_to_the_next_keeps_the_tiles_they_share_walkable()
    {
        var trial = DarkField(second: true);
        var (west, east) = (BlockTrial.Manager.m_blocks[0], BlockTrial.Manager.m_blocks[1]);
        Rest(west, true);
        trial.Step();
        // The west square ends at x 10 and the east one begins at x 9, so these are columns 9 and
        // 10.
        var shared = west.illuminated_tiles.Where(tile => tile.xIndex >= 9).ToList();
        Assert.NotEmpty(shared);

        // Both changes fall in the same frame, so the west light has to go out at once instead of
        // waiting its half second, and the shared tiles must not close in between.
        Rest(west, false);
        Rest(east, true);
        trial.Step();
        Assert.All(shared, tile => Assert.False(tile.DISABLED));
        Assert.False(west.m_block_light!.isOn);
        Assert.True(east.m_block_light!.isOn);
        Assert.Same(east.m_block_light.Object, BlockTrial.Manager.active_block_light);
        Assert.True(trial.At(2, 4).DISABLED);

        // Outlasts the half second, so a late switch-off of the west light would show up here by
        // closing the shared tiles.
        trial.Seconds(1);
        Assert.All(shared, tile => Assert.False(tile.DISABLED));
        Assert.True(east.m_block_light.isOn);
    }

    [Fact]
    public void A_cursor_moved_straight_from_one_light_block_to_the_next_leaves_only_the_next_lit()
    {
        var trial = DarkField(second: true);
        var (west, east) = (BlockTrial.Manager.m_blocks[0], BlockTrial.Manager.m_blocks[1]);
        // Goes through the cursor's own highlighting instead of Rest, so it also checks that
        // reaching the east block takes the highlight from the west one.
        trial.Cursor.Transform.Position = west.m_mid_go!.Transform.Position;
        trial.Cursor.updateHighlight();
        trial.Step();
        Assert.True(west.m_block_light!.isOn);

        trial.Cursor.Transform.Position = east.m_mid_go!.Transform.Position;
        trial.Cursor.updateHighlight();
        trial.Seconds(1);
        Assert.False(west.highlightInterface!.isHighlighted);
        Assert.False(west.m_block_light.isOn);
        Assert.True(east.m_block_light!.isOn);
        Assert.Same(east.m_block_light.Object, BlockTrial.Manager.active_block_light);
    }

    [Fact]
    public void Without_the_light_ability_a_light_block_never_switches_on()
    {
        var trial = DarkField(second: false);
        // Has to follow DarkField, which switches the ability on.
        BlockTrial.Manager.ability_manager.setAbility("light_block", false);
        Rest(trial.Block, true);
        trial.Seconds(0.2f);
        Assert.False(trial.Block.m_block_light!.isOn);
        Assert.True(trial.At(4, 4).DISABLED);
    }

    [Fact]
    public void A_fixed_light_that_takes_over_from_a_light_block_calls_him_scared_through_the_dark()
    {
        var trial = DarkField(second: false);
        var block = trial.Block;
        Rest(block, true);
        trial.Step();
        // The square spans x 2 to 10, so this is (10, 6), the last lit tile on its row.
        var edge = block.illuminated_tiles.Where(tile => tile.yIndex == 6).MaxBy(tile => tile.xIndex)!;
        trial.Stand(edge);
        trial.Level.m_start_tile = edge;
        // The fixed light stands four tiles east of the square's edge, dark tiles between: a run of five nodes, within
        // the nine a fixed light may call him from a light block.
        var fixedLight = StaticLightTests.Fixed(trial, edge.xIndex + 4, 6);
        trial.Step(2);

        // He loses the light under him in the same frame in which the fixed light is highlighted,
        // so he has to cross the dark from a tile that has just closed.
        Rest(block, false);
        Input.MouseMoved(new Vector2(960, 540));
        fixedLight.highlightinterface!.isHighlighted = true;
        trial.Step();

        Assert.True(fixedLight.isOn);
        Assert.True(edge.DISABLED);
        Assert.True(Zaduz.inst!.scared);
        // The path runs from x 10 to x 14, five nodes counting both ends, and its last node has to
        // belong to the tile the fixed light names as closest.
        Assert.Same(fixedLight.closestTile(), trial.Level.m_current_path![^1].owner);
        Assert.Equal(5, trial.Level.m_current_path.Count);
    }
}
