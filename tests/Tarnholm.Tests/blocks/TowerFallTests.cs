/*
 * Steps a block sideways onto a wooden tower and checks that both come down, with the block on the
 * drop tile and holding its cells.
 */
namespace Tarnholm.Tests.Blocks;

public sealed class TowerFallTests
{
    [Fact]
    public void A_block_that_ends_its_step_on_a_tower_falls_with_it_to_the_tower_s_landing()
    {
        // Rows are drawn from the top down, so the block starts at 6, 1, the tower at 7, 1, and
        // the drop is 8, 0.
        var trial = BlockTrial.Drawn(
            "layers:\n" + BlockTrial.Layer("ground", 0, ["..........", "..........", "..........", "......BT..", "S.......D."]) + BlockTrial.Legend + "\n" + """
              T: { solid: true, name: tower }
              D: { solid: true, name: drop }
            """);
        new SceneObject("tower").Add(new WoodenTower { tile = "tower", fallToTile = "drop" });
        trial.Step();
        var block = trial.Block;

        Assert.True(block.moveBlock(1, 0, 0.6f, -0.3f, false, -1));
        trial.Seconds(0.6f + 1.5f);

        Assert.Same(trial.At(8, 0), block.m_current_tile);
        Assert.All(block.check_list, tile => Assert.True(tile.DISABLED && tile.stuckTo == block.Object));
    }
}
