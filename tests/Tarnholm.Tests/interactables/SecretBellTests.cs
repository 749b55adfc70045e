namespace Tarnholm.Tests.Interactables;

/// <summary>The bell hidden under the block beside the church: it cannot be rung while covered, and moving the block off it is an achievement.</summary>
public sealed class SecretBellTests() : ContentScene("a1_block_church_simple")
{
    [Fact]
    public void A_bell_under_a_block_is_shut_until_the_block_moves_off_and_then_tells_the_secret()
    {
        var bell = runtime.Find("SecretBell")!.Transform.Find("Body")!.Object.Get<Bell>()!;
        var block = Manager.m_blocks.Single();
        Assert.Same(block, Manager.coveredByBlock(bell.Transform.Position));
        Assert.False(bell.m_can_use);

        // West along the causeway, as the level is solved, until the block stands clear of the bell.
        var move = Block.moveValuesFromMoveDirection(new Vector2(-1, 0));
        for (int step = 0; step < 7 && Manager.coveredByBlock(bell.Transform.Position) != null; step++)
        {
            Assert.True(block.moveBlock(-1, 0, move.X, move.Y, true, -1));
            Seconds(1);
        }

        Assert.Null(Manager.coveredByBlock(bell.Transform.Position));
        Assert.True(bell.m_can_use);
        Assert.Equal(100, Assert.IsType<LocalAchievements>(GameServices.Achievements).Progress["tarnholm.secret_bell"]);
    }
}
