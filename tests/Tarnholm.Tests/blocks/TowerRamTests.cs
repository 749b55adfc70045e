using Tarnholm.Workshop;

namespace Tarnholm.Tests.Blocks;

/// <summary>A wooden tower across a block's way, in the level under the church: each refused step into it is a hit.</summary>
public sealed class TowerRamTests() : ContentScene("a1_under_church")
{
    /// <summary>One controlled step to the left, as the keys drive it; true when the step started.</summary>
    static bool StepLeft(Block block)
    {
        var move = Block.moveValuesFromMoveDirection(new Vector2(-1, 0));
        return block.moveBlock(-1, 0, move.X, move.Y, true, -1);
    }

    [Fact]
    public void Three_rams_a_cooldown_apart_bring_the_tower_down_and_let_the_block_through()
    {
        var block = Manager.m_blocks.Single();
        var tower = Manager.m_wooderTowers.Single();
        Seconds(1);
        Assert.True(StepLeft(block));
        Seconds(1);
        int x = block.m_current_tile!.xIndex;

        // Two rams inside the cooldown count once.
        Assert.False(StepLeft(block));
        Seconds(0.3f);
        Assert.False(StepLeft(block));
        Assert.Equal(2, tower.life);
        Seconds(1.1f);
        Assert.False(StepLeft(block));
        Assert.Equal(1, tower.life);
        Assert.True(tower.Object.ActiveSelf);
        Assert.Equal(x, block.m_current_tile!.xIndex);

        Seconds(1.1f);
        Assert.False(StepLeft(block));
        Assert.False(tower.Object.ActiveSelf);
        Assert.All(Manager.getCurrentLevel()!.tilesFromName("tower", false), tile => Assert.False(tile.tile_data.gate_door));
        Assert.True(StepLeft(block));
        Seconds(1);
        Assert.Equal(x - 1, block.m_current_tile!.xIndex);
    }
}
