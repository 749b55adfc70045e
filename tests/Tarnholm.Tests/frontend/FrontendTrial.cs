namespace Tarnholm.Tests.Frontend;

/// <summary>
/// The game's own front-end scenes run headless through the real engine and scene loader, in a throw-away data
/// folder, with every game-wide setting as a new run of the game has it. Keys reach the game as the host hands them on.
/// </summary>
sealed class FrontendTrial : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-front-{Guid.NewGuid():N}");

    public FrontendTrial()
    {
        DataFolder.Path = data;
        FreshRun();
        Runtime = new Runtime { Strict = true };
        GameContent.Install(Runtime);
    }

    public Runtime Runtime { get; }

    public string Scene => Runtime.Scene.Name;

    public T Find<T>() where T : class => Runtime.FindFirst<T>()!;

    public void Start(string scene)
    {
        Runtime.RunScene(scene);
        Frame();
    }

    public void Frame(float seconds = 0.02f)
    {
        Input.NextFrame();
        Runtime.Step(seconds);
    }

    /// <summary>Frames for that long, or until the condition holds; false when it never did.</summary>
    public bool Run(float seconds, Func<bool>? until = null)
    {
        for (float spent = 0; spent < seconds; spent += 0.02f)
        {
            if (until?.Invoke() == true)
            {
                return true;
            }
            Frame();
        }
        return until?.Invoke() ?? true;
    }

    public void Press(Key key)
    {
        Input.KeyDown(key);
        Frame();
        Input.KeyUp(key);
        Frame();
    }

    /// <summary>Presses, then lets the repeat delay of the menus pass.</summary>
    public void Step(Key key)
    {
        Press(key);
        Run(0.3f);
    }

    public void Dispose()
    {
        FreshRun();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void FreshRun()
    {
        // A film still showing would hold the next game, which may be another test's, until it ran out.
        if (FilmPlayer.IsShowing)
        {
            FilmPlayer.End();
        }
        Input.Reset();
        TarnholmInput.Destroy();
        MainMenuInput.Destroy();
        MenuManager.ResetSettings();
        LanguageMenu.language_override = "";
        menuScript.startedThroughMenu = menuScript.isJapan = false;
        LevelInfo.allLevels.Clear();
        AssetBundleContainer.allContainers.Clear();
        AssetBundleContainerManager.bundleContainer = null;
        GameServices.Reset();
        Preferences.DeleteAll();
        Tarnholm.Save.prefs_string.Clear();
        Tarnholm.Save.prefs_int.Clear();
        Tarnholm.Save.prefs_float.Clear();
        Tarnholm.Save.level_name = Tarnholm.Save.start_tile = "";
        Tarnholm.Save.items.Clear();
        LevelManager.instance = null;
    }
}
