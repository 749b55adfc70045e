using Tarnholm.Workshop;

namespace Tarnholm.Tests.Blocks;

/// <summary>A wooden tower across a block's way, in the level under the church: each refused step into it is a hit.</summary>
public sealed class TowerRamTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-tower-{Guid.NewGuid():N}");
    readonly Runtime runtime;

    public TowerRamTests()
    {
        Reset();
        DataFolder.Path = data;
        Input.Reset();
        TarnholmInput.Destroy();
        _ = TarnholmInput.Activate;
        runtime = new Runtime { Strict = true };
        GameContent.Install(runtime);
        runtime.RunScene("a1_under_church");
        Seconds(0.2f);
    }

    static LevelManager Manager => LevelManager.instance!;

    void Seconds(float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            Input.NextFrame();
            runtime.Step(1 / 60f);
        }
    }

    void Tap(Key key, float after)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Seconds(after);
    }

    [Fact]
    public void Three_rams_a_cooldown_apart_bring_the_tower_down_and_let_the_block_through()
    {
        var block = Manager.m_blocks.Single();
        var tower = Manager.m_wooderTowers.Single();
        Manager.m_cursor!.Transform.Position = block.m_mid_go!.Transform.Position;
        Seconds(1);
        Tap(Key.Space, 1);
        Tap(Key.Left, 0.7f);
        int x = block.m_current_tile!.xIndex;

        // Two quick rams inside the cooldown count once.
        Tap(Key.Left, 0.4f);
        Tap(Key.Left, 1.2f);
        Assert.Equal(2, tower.life);
        Tap(Key.Left, 1.2f);
        Assert.Equal(1, tower.life);
        Assert.True(tower.Object.ActiveSelf);
        Assert.Equal(x, block.m_current_tile!.xIndex);

        Tap(Key.Left, 1.2f);
        Assert.False(tower.Object.ActiveSelf);
        Assert.All(Manager.getCurrentLevel()!.tilesFromName("tower", false), tile => Assert.False(tile.tile_data.gate_door));
        Tap(Key.Left, 0.7f);
        Assert.Equal(x - 1, block.m_current_tile!.xIndex);
    }

    public void Dispose()
    {
        Reset();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void Reset()
    {
        Preferences.DeleteAll();
        Tarnholm.Save.prefs_string.Clear();
        Tarnholm.Save.prefs_int.Clear();
        Tarnholm.Save.prefs_float.Clear();
        Tarnholm.Save.level_name = "";
        Tarnholm.Save.save_data = "";
        LevelManager.instance = null;
        LevelManager.firstTime = true;
        Block.canUseBlock = true;
        Block.blockMove = false;
    }
}
