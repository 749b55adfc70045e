namespace Tarnholm.Tests.Interactables;

public sealed class BatSceneTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-bats-{Guid.NewGuid():N}");
    readonly Runtime runtime;

    public BatSceneTests()
    {
        Reset();
        DataFolder.Path = data;
        Input.Reset();
        TarnholmInput.Destroy();
        _ = TarnholmInput.Activate;
        runtime = new Runtime { Strict = true };
        GameContent.Install(runtime);
        runtime.RunScene("trial_bats");
        Seconds(0.2f);
    }

    static Tarnholm.Level Level => LevelManager.instance!.getCurrentLevel()!;

    void Seconds(float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            Input.NextFrame();
            runtime.Step(1 / 60f);
        }
    }

    [Fact]
    public void Debug_drop()
    {
        var spawner = runtime.FindFirst<BirdSpawner>()!;
        for (int i = 0; i < 60 * 10 && spawner.startActive; i++)
        {
            Seconds(1 / 60f);
        }
        var hero = Zaduz.inst!;
        for (int i = 0; i < 10; i++)
        {
            Console.WriteLine($"hero at {hero.Transform.Position} tile {Level.getZaduzTile()?.tile_data.name} state {hero.zaduz_walk!.m_current_state} clip {hero.zaduz_walk.m_zaduz_animation.m_animated_sprite.CurrentClipName} fig {hero.Transform.Children[0].Position}");
            Seconds(0.1f);
        }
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
    }
}
