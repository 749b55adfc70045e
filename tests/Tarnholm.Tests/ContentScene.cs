namespace Tarnholm.Tests;

/// <summary>
/// A scene of the game's own content, run headless through the real engine in a throw-away data folder, with the
/// game's statics as a fresh run has them, and the keys as the player's device.
/// </summary>
public abstract class ContentScene : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-scene-{Guid.NewGuid():N}");

    protected ContentScene(string scene)
    {
        Reset();
        DataFolder.Path = data;
        Input.Reset();
        TarnholmInput.Destroy();
        _ = TarnholmInput.Activate;
        runtime = new Runtime { Strict = true };
        GameContent.Install(runtime);
        runtime.RunScene(scene);
        Seconds(0.2f);
    }

    protected readonly Runtime runtime;

    protected static LevelManager Manager => LevelManager.instance!;

    protected static Tarnholm.Level Level => Manager.getCurrentLevel()!;

    /// <summary>Plays on for that many game seconds at 60 frames a second.</summary>
    protected void Seconds(float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            Input.NextFrame();
            runtime.Step(1 / 60f);
        }
    }

    public void Dispose()
    {
        Reset();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>The game's statics as a fresh run has them: no saved values, no level controller, blocks free, no input.</summary>
    internal static void Reset()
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
        BookShelf.runningForSign = false;
        Input.Reset();
        TarnholmInput.Destroy();
    }
}
