namespace Tarnholm.Tests.Setpieces;

/// <summary>
/// The hall's block in the dark water, played with the keys: it takes him on only once it stops close by him, a
/// portal trigger counts only once he is out of the water, and then the portal draws it in and the act ends.
/// </summary>
public sealed class MansionDarkWaterTests() : ContentScene("a1_mansion_entrance")
{
    void Tap(Key key)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Seconds(0.7f);
    }

    /// <summary>As the lever leaves it: he floats on the dark-water tile, held, and the block stands on its own tile.</summary>
    Block FallenIntoTheDark()
    {
        var block = Manager.m_blocks.Single();
        var water = Level.tileFromName("zaduzInDarkness")!;
        var hero = Zaduz.inst!;
        hero.inDarkness = true;
        Level.setHasZaduzTile(water);
        Level.setStartTile(water, true);
        hero.onTile = water;
        hero.zaduz_walk!.dontUpdate = true;
        block.setToTile(Level.tileFromName("blockInDarkness")!);
        Seconds(0.2f);
        Manager.m_cursor!.Transform.Position = block.m_mid_go!.Transform.Position;
        Seconds(0.1f);
        Tap(Key.Space);
        Assert.True(block.isPicked());
        return block;
    }

    [Fact]
    public void The_block_takes_him_on_only_beside_him_and_no_portal_trigger_counts_while_he_is_in_the_water()
    {
        var block = FallenIntoTheDark();
        foreach (var key in new[] { Key.Up, Key.Up, Key.Up, Key.Left, Key.Left })
        {
            Tap(key);
            Assert.True(Block.canUseBlock);
            Assert.False(block.pulled_by_portal);
        }
        Assert.Equal("triggerRight", Level.getTileAt(10, 25, "ground")!.tile_data.name);

        Tap(Key.Left);
        Assert.False(Block.canUseBlock);
        Seconds(4);
        Assert.False(block.zaduzInDarkWater);
    }

    [Fact]
    public void Stopped_on_the_trigger_with_him_aboard_the_block_is_drawn_into_the_portal_and_the_act_ends()
    {
        var block = FallenIntoTheDark();
        block.zaduzInDarkWater = false;
        foreach (var key in new[] { Key.Up, Key.Up })
        {
            Tap(key);
        }
        Assert.False(block.pulled_by_portal);
        Tap(Key.Up);
        var to = runtime.Find("BlockTo")!.Transform.Position;
        Assert.True(block.pulled_by_portal);
        Seconds(2);
        Assert.False(block.pulled_by_portal);
        Assert.Equal(-98, block.Transform.Position.Z);
        Assert.Equal(to.X, block.Transform.Position.X, 0.1f);

        Seconds(20);
        Assert.Equal("a1_end", runtime.Scene.Name);
    }
}
