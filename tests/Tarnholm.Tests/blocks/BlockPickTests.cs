/*
 * Follows a block from standing still to being picked, moved by keys and dropped. PointAt puts the
 * cursor on the block, a tap of space picks it up or drops it, and the arrow keys move it one tile
 * at a time while flags on both the block and Zaduz report the progress. A tap runs only one
 * frame, so each test plays out the 0.6 s of a step itself before it reads where the block came to
 * rest.
 */
namespace Tarnholm.Tests.Blocks;

public sealed class BlockPickTests
{
    static readonly string[] Field =
    [
        "........",
        "........",
        "........",
        "....B...",
        "S.......",
    ];

    [Fact]
    public void A_block_holds_its_nine_tiles_closed_locked_and_tied_to_itself()
    {
        var trial = BlockTrial.Ground(Field);
        var block = trial.Block;

        Assert.Equal((4, 1), (block.m_current_tile!.xIndex, block.m_current_tile.yIndex));
        Assert.Equal(9, block.check_list.Count);
        Assert.All(block.check_list, tile => Assert.True(tile.DISABLED && tile.LOCKED && tile.stuckTo == block.Object));
        // B marks the corner with the highest x and lowest y of a 3 by 3 footprint. From (4, 1)
        // the block covers x 2 to 4 and y 1 to 3, which puts the middle at (3, 2) and makes (5, 1)
        // the first tile outside, still open.
        Assert.Equal((3, 2), (block.mid_tile!.xIndex, block.mid_tile.yIndex));
        Assert.False(trial.At(5, 1).DISABLED);
        Assert.Equal("BlockInteract" + block.start_tile_index, block.name);
    }

    [Fact]
    public void A_block_is_picked_stepped_refused_and_dropped_by_the_keys()
    {
        var trial = BlockTrial.Ground(Field);
        var block = trial.Block;
        var start = block.Transform.Position;
        trial.PointAt(block);

        trial.Tap(Key.Space);
        Assert.True(block.isPicked());
        Assert.Same(block, Zaduz.inst!.hasBlock);

        trial.Tap(Key.Up);
        Assert.True(block.m_block_is_moving);
        Assert.True(Zaduz.inst.block_is_moving);
        trial.Seconds(0.6f);
        Assert.False(block.m_block_is_moving);
        Assert.True(Zaduz.inst.endedBlock);
        Assert.Equal(start.X + 0.6f, block.Transform.Position.X, 3);
        Assert.Equal(start.Y + 0.3f, block.Transform.Position.Y, 3);
        Assert.Equal((4, 2), (block.m_current_tile!.xIndex, block.m_current_tile.yIndex));

        // With its corner at (4, 2) the block already fills rows 2 to 4, and row 4 is the last of
        // the five. Another step up would need row 5, so it is refused and the tile stays the
        // same.
        trial.Tap(Key.Up);
        Assert.False(block.m_block_is_moving);
        Assert.True(block.cantMoveFeedback);
        Assert.Equal((4, 2), (block.m_current_tile.xIndex, block.m_current_tile.yIndex));

        trial.Tap(Key.Space);
        Assert.False(block.isPicked());
        Assert.Null(Zaduz.inst.hasBlock);
        // The save is looked up by the tile the block started on, not by the one it stands on, so
        // the key stays the same however far the block is moved.
        var saved = SaveManager.INST!.getBlockSaveData(block.start_tile_index);
        Assert.Equal(block.m_current_tile.index, saved.tile_index);
    }

    [Theory]
    [InlineData(Key.Up, 0.6f, 0.3f)]
    [InlineData(Key.Right, 0.6f, -0.3f)]
    [InlineData(Key.Left, -0.6f, 0.3f)]
    [InlineData(Key.Down, -0.6f, -0.3f)]
    public void Each_direction_moves_the_block_one_tile_in_six_tenths_of_a_second(Key key, float dx, float dy)
    {
        // B stands at (6, 1) and covers x 4 to 6 and y 1 to 3, which leaves at least one free row
        // or column on all four sides.
        var trial = BlockTrial.Ground(["..........", "..........", "..........", "......B...", "S........."]);
        var block = trial.Block;
        var start = block.Transform.Position;
        trial.PointAt(block);
        trial.Tap(Key.Space);

        trial.Tap(key);
        trial.Seconds(0.3f);
        Assert.True(block.m_block_is_moving);
        trial.Seconds(0.3f);

        Assert.False(block.m_block_is_moving);
        Assert.Equal(start.X + dx, block.Transform.Position.X, 3);
        Assert.Equal(start.Y + dy, block.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_held_key_steps_on_without_a_pause_and_ends_the_move_once()
    {
        var trial = BlockTrial.Ground(["..........", "..........", "..........", "......B...", "S........."]);
        var block = trial.Block;
        trial.PointAt(block);
        trial.Tap(Key.Space);

        Input.KeyDown(Key.Right);
        trial.Step();
        trial.Seconds(0.6f);
        // The first step has just ended and the held key has begun the second. Clearing the flag
        // here shows whether the change from the second step to the third raises it, which it must
        // not do while the key is down.
        Zaduz.inst!.endedBlock = false;
        trial.Seconds(0.6f);
        Assert.True(block.m_block_is_moving);
        Assert.False(Zaduz.inst.endedBlock);
        Input.KeyUp(Key.Right);
        trial.Seconds(1.2f);

        Assert.False(block.m_block_is_moving);
        Assert.True(Zaduz.inst.endedBlock);
        // The key is let go during the third step, which still plays to its end: 6 + 3 = 9.
        Assert.Equal(9, block.m_current_tile!.xIndex);
    }

    [Fact]
    public void A_block_that_is_not_pointed_at_ignores_the_activate_key()
    {
        var trial = BlockTrial.Ground(Field);
        trial.Tap(Key.Space);
        Assert.False(trial.Block.isPicked());
    }
}
