namespace Tarnholm.Tests.Setpieces;

/// <summary>
/// The game's own story scenes run headless through the real engine and the baked content, frame by frame at a
/// chosen rate; the menus they lead to stand in as empty scenes.
/// </summary>
sealed class StoryStage : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-story-{Guid.NewGuid():N}");
    readonly string before = ContentFolder.Path;

    public StoryStage(float fps = 60)
    {
        Frame = 1 / fps;
        ContentScene.Reset();
        // A menu played by an earlier test may have left its language chosen; the story's texts follow it.
        MenuManager.ResetSettings();
        LanguageMenu.language_override = "";
        DataFolder.Path = data;
        Mixer.Current.StopAll();
        // A stage before this one is left standing, so its puzzle cameras would still answer to their ids.
        OSFCamera.all_osf_camera.Clear();
        // Other tests point the content elsewhere and forget the clips; the story plays the game's own.
        ContentFolder.Path = Path.Combine(AppContext.BaseDirectory, "content");
        ClipLibrary.ForgetAll();
        ClipLibrary.LoadAll();
        Runtime = new Runtime { Strict = true };
        GameContent.Install(Runtime, ContentFolder.Path);
        foreach (string menu in new[] { "main_menu", "a1_ritual" })
        {
            if (!Runtime.Scenes.Has(menu))
            {
                Runtime.Scenes.Add(menu, _ => { });
            }
        }
    }

    public float Frame { get; }

    public Runtime Runtime { get; }

    public Mixer Mixer => Runtime.System<Mixer>();

    public string Scene => Runtime.Scene.Name;

    public void Start(string scene)
    {
        Runtime.RunScene(scene);
        Step(Frame);
    }

    /// <summary>Runs frames for that long, or until the condition holds; the seconds spent.</summary>
    public float Step(float seconds, Func<bool>? until = null)
    {
        float spent = 0;
        while (spent < seconds - 0.0001f && until?.Invoke() != true)
        {
            Input.NextFrame();
            Runtime.Step(Frame);
            spent += Frame;
        }
        return spent;
    }

    public T Get<T>(string name) where T : class => Runtime.Objects.First(thing => thing.Name == name).Get<T>()!;

    public float Alpha(string name) => Get<Sprite>(name).Color.A;

    public void Dispose()
    {
        Input.Reset();
        Mixer.Current.StopAll();
        ContentFolder.Path = before;
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
