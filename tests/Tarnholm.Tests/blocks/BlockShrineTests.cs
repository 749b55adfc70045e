namespace Tarnholm.Tests.Blocks;

/// <summary>The shrine trial scene from content, run headless through the real engine.</summary>
public sealed class BlockShrineTests() : ContentScene("trial_shrine")
{
    static BlockShrine Shrine => BlockShrine.inScene()!;

    /// <summary>Plays his knock clip to its end, whose last frame raises "knockEnd".</summary>
    static ZaduzAnimation Animation => Zaduz.inst!.zaduz_walk!.m_zaduz_animation!;

    void Knock()
    {
        Animation.setZaduzAnimation(Animation.KnockAnimation, false);
        Seconds(1.2f);
    }

    [Fact]
    public void Praying_at_the_shrine_grants_the_block_power_and_opens_the_gate_once()
    {
        var gate = Level.tileFromName("shrine_gate")!;
        Assert.True(gate.DISABLED);
        Assert.False(Manager.ability_manager.hasAbility("block"));

        // He walks to the shrine's tile, the only one he can reach, and the path logic tells the shrine.
        Seconds(3);
        Assert.True(Shrine.atShrine);
        Knock();
        Assert.False(Shrine.atShrine);
        Assert.True(Manager.m_cursor!.isLocked);
        Assert.Equal("ZaduzPrayLoop", Animation.m_animated_sprite.CurrentClipName);
        Assert.True(gate.DISABLED);

        Seconds(8);
        Assert.True(Manager.ability_manager.hasAbility("block"));
        Assert.False(gate.DISABLED);

        // A later knock in the same scene is only a knock: the cursor is not sent off again.
        Shrine.onTransformCallback = () => Assert.Fail("the prayer ran a second time");
        Knock();
        Seconds(8);
        Assert.NotEqual("ZaduzPrayLoop", Animation.m_animated_sprite.CurrentClipName);
    }

    [Fact]
    public void A_shrine_without_a_tile_name_leaves_every_tile_walkable()
    {
        var before = Level.AllTiles.Where(tile => tile.DISABLED).Select(tile => tile.index).ToList();
        var other = new SceneObject("second shrine");
        other.Transform.Position = Shrine.Transform.Position;
        other.Add<BlockShrine>();
        Seconds(0.1f);

        Assert.Null(other.Get<BlockShrine>()!.block_tile);
        Assert.Equal(before, Level.AllTiles.Where(tile => tile.DISABLED).Select(tile => tile.index).ToList());
    }
}
