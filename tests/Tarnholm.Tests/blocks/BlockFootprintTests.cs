/*
 * Checks which tiles a three by three block holds as it steps, is refused, pushes the character or
 * follows a scripted path, and how its depth relates to gates and to the cells of its top.
 * BlockTrial builds each level from rows of characters, and a test calls moveBlock, then lets time
 * pass so that the step ends before it looks at the result. The block's check_list and the
 * DISABLED, LOCKED and stuckTo values of the tiles describe the same footprint from two sides, and
 * the tests compare them. One test draws random runs of steps; the others use fixed maps made to
 * force a single outcome.
 */
using CsCheck;

namespace Tarnholm.Tests.Blocks;

/// <summary>
/// In these maps the last row is y 0, and B marks the footprint's corner with the largest x and the
/// smallest y: B at (6, 1) covers x 4 to 6 and y 1 to 3.
/// </summary>
public sealed class BlockFootprintTests
{
    // Holes, a "blocked" block tile and a character in the way give refusals of every kind.
    static readonly string[] Yard =
    [
        "...........",
        "..... .....",
        "...........",
        "........X..",
        "...........",
        ".....B.....",
        "..........",
        "S....  ....",
    ];

    /// <summary>
    /// The generated numbers 0 to 3 index this array, so its length has to match the generator's
    /// range.
    /// </summary>
    static readonly (int dx, int dy)[] Steps = [(0, 1), (1, 0), (-1, 0), (0, -1)];

    [Fact]
    public void After_any_run_of_steps_a_block_holds_exactly_its_nine_tiles_and_leaves_the_rest_as_they_were()
    {
        // Each sample is 1 to 12 steps and a coin toss for the character. The samples run on one
        // thread because trials share static state such as Zaduz.inst.
        Gen.Select(Gen.Int[0, 3].Array[1, 12], Gen.Bool).Sample(run =>
        {
            var (directions, withCharacter) = run;
            var trial = BlockTrial.Ground(Yard);
            var block = trial.Block;
            // Both tiles lie outside the starting footprint of x 3 to 5 and y 2 to 4 but within
            // reach: one step west covers (2, 2), two steps east cover (7, 3). They have to be
            // locked before the snapshot to count as their earlier state.
            trial.At(2, 2).LOCKED = true;
            trial.At(7, 3).LOCKED = true;
            if (withCharacter)
            {
                trial.Stand(trial.At(6, 4));
            }
            var before = trial.Snapshot();
            // The snapshot already shows these nine as held, so it cannot say how they look once
            // free; they are expected open, unlocked and unstuck instead.
            var underStart = block.check_list.Select(tile => tile.index).ToHashSet();
            foreach (int direction in directions)
            {
                var (dx, dy) = Steps[direction];
                var world = Block.moveValuesFromMoveDirection(new Vector2(dx, dy));
                // The result is ignored on purpose: a refused step has to keep the same rules as
                // one that succeeds.
                block.moveBlock(dx, dy, world.X, world.Y, false, -1);
                trial.Seconds(0.6f);
                HoldsItsNineTiles(trial, block);
                LeftTilesAreAsTheyWere(trial, block, before, underStart);
            }
        }, iter: 40, threads: 1);
    }

    static void HoldsItsNineTiles(BlockTrial trial, Block block)
    {
        Assert.Equal(9, block.check_list.Distinct().Count());
        Assert.All(block.check_list, tile => Assert.True(tile.DISABLED && tile.stuckTo == block.Object));
        // Counting over the whole level catches a tile that was left but is still stuck to the
        // block, which the check of check_list alone would miss.
        Assert.Equal(9, trial.Level.AllTiles.Count(tile => tile.stuckTo == block.Object));
    }

    static void LeftTilesAreAsTheyWere(BlockTrial trial, Block block, Dictionary<int, (bool, bool, bool)> before, HashSet<int> underStart)
    {
        var held = block.check_list.Select(tile => tile.index).ToHashSet();
        foreach (var tile in trial.Level.AllTiles.Where(tile => !held.Contains(tile.index)))
        {
            // For example, (2, 2) began open and locked and must be so again after the block has
            // passed, while a tile from under the start, such as (4, 3), must end with all three
            // values false.
            var expected = underStart.Contains(tile.index) ? (false, false, false) : before[tile.index];
            Assert.Equal(expected, (tile.DISABLED, tile.LOCKED, tile.hasStuckTo));
        }
        foreach (var tile in block.check_list)
        {
            // A tile another writer had locked open is held unlocked, so that it comes back locked and open.
            var (_, wasLocked, _) = underStart.Contains(tile.index) ? (false, false, false) : before[tile.index];
            Assert.Equal(!wasLocked, tile.LOCKED);
        }
    }

    [Fact]
    public void A_refused_take_holds_the_old_footprint_locked_so_the_next_step_leaves_it_open_and_unlocked()
    {
        var trial = BlockTrial.Ground(["..........", "....X.....", "..........", "..........", "......B...", "S........."]);
        var block = trial.Block;

        // The footprint is x 4 to 6 and y 1 to 3, so this step needs (4, 4), (5, 4) and (6, 4),
        // and the X stands on the first. The world shift goes with the grid step: (0.6, 0.3) for
        // one tile in y, (0.6, -0.3) for one in x, negated the other way.
        Assert.False(block.moveBlock(0, 1, 0.6f, 0.3f, false, -1));
        Assert.Equal("4,4", $"{block.failTile!.xIndex},{block.failTile.yIndex}");
        Assert.All(block.check_list, tile => Assert.True(tile.DISABLED && tile.LOCKED));

        Assert.True(block.moveBlock(1, 0, 0.6f, -0.3f, false, -1));
        trial.Seconds(0.6f);
        // Going from x 4 to 6 to x 5 to 7 gives up the column at x 4, whose tiles the refused step
        // had kept locked.
        var left = new[] { trial.At(4, 1), trial.At(4, 2), trial.At(4, 3) };
        Assert.All(left, tile => Assert.False(tile.DISABLED || tile.LOCKED || tile.hasStuckTo));
        Assert.All(block.check_list, tile => Assert.True(tile.DISABLED && tile.LOCKED));
    }

    [Fact]
    public void A_character_who_cannot_be_pushed_refuses_the_step_and_the_block_keeps_its_tiles()
    {
        var trial = BlockTrial.Ground(["..........", "..........", "..........", "......B...", "S........."]);
        var block = trial.Block;
        var held = block.check_list.ToList();
        // The block's front reaches y 3 and the map ends at y 4, where he stands, so there is no
        // tile to push him onto.
        trial.Stand(trial.At(5, 4));

        Assert.False(block.moveBlock(0, 1, 0.6f, 0.3f, false, -1));

        Assert.Equal(held, block.check_list);
        Assert.All(held, tile => Assert.True(tile.DISABLED && tile.LOCKED && tile.stuckTo == block.Object));
        Assert.All(trial.Level.AllTiles.Except(held), tile => Assert.False(tile.LOCKED || tile.hasStuckTo));
    }

    [Fact]
    public void A_character_in_front_is_pushed_one_tile_ahead_of_the_block()
    {
        // One row more than in the refusal above, so (5, 5) exists and he can give way.
        var trial = BlockTrial.Ground(["..........", "..........", "..........", "..........", "......B...", "S........."]);
        var block = trial.Block;
        trial.Stand(trial.At(5, 4));

        Assert.True(block.moveBlock(0, 1, 0.6f, 0.3f, false, -1));

        Assert.Same(trial.At(5, 5), Zaduz.inst!.onTile);
        Assert.False(trial.At(5, 4).hasZaduz);
    }

    [Fact]
    public void A_gate_on_a_tile_along_the_blocks_front_edges_is_drawn_in_front_of_it_raised_or_shut_and_only_there()
    {
        var trial = BlockTrial.Ground(["............", "............", "............", "............", "......B.....", "............", "S..........."]);
        var block = trial.Block;
        var corner = block.m_current_tile!;
        // One gate beside the block's right face, one before its left face, one behind it.
        var right = Gate(trial, trial.At(corner.xIndex + 1, corner.yIndex + 2));
        var left = Gate(trial, trial.At(corner.xIndex - 2, corner.yIndex - 1));
        var behind = Gate(trial, trial.At(corner.xIndex - 3, corner.yIndex + 1));
        // The block steps away and back while the right gate rises.
        Assert.True(block.moveBlock(0, 1, 0.6f, 0.3f, false, -1));
        trial.Seconds(0.7f);
        // The gate starts to rise while the block is away and is still given its new depth when
        // the block comes back, so height and depth have to change without undoing each other.
        right.open();
        Assert.True(block.moveBlock(0, -1, -0.6f, -0.3f, false, -1));
        trial.Seconds(1.2f);

        float blockZ = block.Transform.Position.Z;
        // A smaller Z is drawn nearer. The gates beside and before the front faces must be nearer
        // than the block, the one behind it farther.
        Assert.True(right.Transform.Position.Z < blockZ);
        Assert.True(left.Transform.Position.Z < blockZ);
        Assert.True(behind.Transform.Position.Z > blockZ);
        Assert.Equal(right.start_y + 1.3f, right.Transform.Position.Y, 3);

        // A step west leaves the right gate behind the block's new footprint, at its own depth again.
        float own = trial.At(corner.xIndex + 1, corner.yIndex + 2).z_safe;
        Assert.True(block.moveBlock(-1, 0, -0.6f, 0.3f, false, -1));
        trial.Seconds(0.7f);
        Assert.Equal(own, right.Transform.Position.Z, 4);
    }

    [Fact]
    public void Every_cell_of_a_blocks_top_is_drawn_over_the_block_in_its_order_and_a_cell_it_leaves_at_its_own_depth()
    {
        var trial = BlockTrial.Drawn(
            "layers:\n" + BlockTrial.Layer("ground", 0, ["~   ===...", "~   ===...", "S...===...", ".........."]) + """
            legend:
              S: { start: true, name: start, solid: true }
              ".": { solid: true }
              "=": { solid: true, rails: { top: top } }
              "~": { look: water }
            """);
        var block = trial.Block;
        var was = block.upper_check_list.ToList();
        // Checks the starting place and the places after one and two steps; the move at the end of
        // the last pass is only checked for success.
        for (int step = 0; step <= 2; step++)
        {
            var corner = block.m_current_tile!;
            float front = block.z_boost.Max(tile => tile.z_value);
            // How far back a top cell lies: 0 at the corner over the nearest one, 4 at the far corner.
            var byBack = block.upper_check_list.GroupBy(tile => corner.xIndex - 4 - tile.xIndex + tile.yIndex - corner.yIndex - 4).OrderBy(row => row.Key).ToList();
            Assert.Equal(9, block.upper_check_list.Count);
            Assert.Equal(5, byBack.Count);
            Assert.All(block.upper_check_list, tile => Assert.True(tile.z_value < corner.z_value, $"{tile.xIndex},{tile.yIndex} at {tile.z_value}, the block at {corner.z_value}"));
            // The back cells, which lie level with the block's corner or behind it, stay behind its front edges.
            Assert.All(byBack.Skip(2).SelectMany(row => row), tile => Assert.True(tile.z_value > front));
            for (int k = 1; k < byBack.Count; k++)
            {
                Assert.True(byBack[k].Min(tile => tile.z_value) > byBack[k - 1].Max(tile => tile.z_value));
            }
            // On the first pass both lists are equal and nothing is compared; from then on these
            // are the cells given up by the last step.
            Assert.All(was.Except(block.upper_check_list), tile => Assert.Equal(tile.z_safe, tile.z_value));

            was = block.upper_check_list.ToList();
            Assert.True(block.moveBlock(1, 0, 0.6f, -0.3f, false, -1));
            trial.Seconds(0.6f);
        }
    }

    static TimedSwitchFence Gate(BlockTrial trial, Tile tile)
    {
        var gate = new SceneObject("gate").Add(new TimedSwitchFence { name = "gate", move_height = 1.3f });
        gate.Transform.Position = new Vector3(tile.tile_data.position, tile.z_safe);
        trial.Step();
        return gate;
    }
}

public sealed class BlockScriptedMoveTests
{
    [Fact]
    public void A_refused_scripted_step_ends_the_move_and_frees_block_and_character()
    {
        var trial = BlockTrial.Ground(["..........", "........ .", "..........", "......B...", "S........."]);
        var block = trial.Block;
        var corner = block.m_current_tile!;
        // The corner goes from x 6 to 7 without trouble, but at x 8 the footprint would cover the
        // hole at (8, 3). The move must therefore end at 7, with the last node never reached.
        var path = new[] { corner, trial.At(7, 1), trial.At(8, 1), trial.At(9, 1) }.Select(tile => tile.search_node!).ToList();

        block.autoMove(path);
        trial.Seconds(0.6f);

        Assert.Equal(7, block.m_current_tile!.xIndex);
        Assert.False(block.m_block_is_moving);
        Assert.False(Zaduz.inst!.block_is_moving);
        Assert.True(Zaduz.inst.endedBlock);
    }
}
