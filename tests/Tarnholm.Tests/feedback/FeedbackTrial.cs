using System.Runtime.CompilerServices;
using Tarnholm.Baker;

namespace Tarnholm.Tests.Feedback;

/// <summary>
/// A level with the close-ups, run headless through the real engine: the close-up room's map baked beside the baked
/// art, the scenes of the trial folder read with the game's base scene and prefabs. A hand moves the cursor
/// and presses keys, mouse buttons and the screen through the engine's input. A mouse player has chosen the
/// mouse in the settings: the game then reads its left button as a touch, and the pointer carries the cursor.
/// </summary>
sealed class FeedbackTrial : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), $"tarnholm-osf-{Guid.NewGuid():N}");
    readonly string before = ContentFolder.Path;

    public FeedbackTrial(bool touch = false, bool mobile = false, bool mouse = false)
    {
        Mouse = mouse;
        string baked = Path.Combine(AppContext.BaseDirectory, "content");
        string content = Path.Combine(root, "content");
        Directory.CreateDirectory(content);
        foreach (string folder in new[] { "art", "clips" })
        {
            Directory.CreateSymbolicLink(Path.Combine(content, folder), Path.Combine(baked, folder));
        }
        BakeMap(content, "osf_chapel");
        ContentFolder.Path = content;
        DataFolder.Path = Path.Combine(root, "data");
        ResetProgress();
        MenuManager.isTouch = touch || mouse;
        MenuManager.isMobile = mobile;
        // The game's action set outlives scenes; a fresh input must get a fresh set, or Activate never fires.
        TarnholmInput.Destroy();
        Input.Reset();
        Runtime = new Runtime { Strict = true };
        Library(baked).Install(Runtime);
    }

    public Runtime Runtime { get; }

    public bool Mouse { get; }

    public LevelManager Level => LevelManager.instance!;

    public OSFManager Runner => Level.osfManager();

    public OnScreenFeedback? Current => Runner.current;

    public TiltShift Blur => Level.camera!.Object.Get<TiltShift>()!;

    public Sprite Overlay => Level.osf_overlay!;

    public Cursor Cursor => Level.m_cursor!;

    public void Start(string scene = "osf_room")
    {
        Runtime.RunScene(scene);
        // The eyelids open first and give the camera free; a close-up comes after.
        Step(3);
    }

    /// <summary>Frames of a fiftieth of a second for that long, or until the condition holds; the time spent.</summary>
    public float Step(float seconds, Func<bool>? until = null)
    {
        float spent = 0;
        while (spent < seconds - 0.0001f && until?.Invoke() != true)
        {
            Frame();
            spent += 0.02f;
        }
        return spent;
    }

    public void Frame()
    {
        Input.NextFrame();
        Runtime.Step(0.02f);
    }

    public void Play(string request) => Assert.True(Level.playScript(request, true, 0), $"\"{request}\" did not start.");

    /// <summary>
    /// The cursor goes onto a thing, carried by the pointer for a mouse player, and the next frame lets the
    /// triggers feel it.
    /// </summary>
    public void PointAt(Vector3 at)
    {
        if (Mouse)
        {
            var screen = Level.camera!.WorldToScreenPoint(at);
            Input.MouseMoved(new Vector2(screen.X, screen.Y));
            Frame();
            Assert.True(Vector2.Distance(new(at.X, at.Y), new(Cursor.Transform.Position.X, Cursor.Transform.Position.Y)) < 0.05f, "the cursor follows the pointer");
        }
        else
        {
            Cursor.Transform.Position = at with { Z = Cursor.Transform.Position.Z };
        }
        Frame();
    }

    public void PointAt(SceneObject thing) => PointAt(thing.Transform.Position);

    public void PressKey(Key key = Key.Space)
    {
        Input.KeyDown(key);
        Frame();
        Input.KeyUp(key);
        Frame();
    }

    public void Click()
    {
        Input.MouseButtonChanged(MouseButton.Left, true);
        Frame();
        Input.MouseButtonChanged(MouseButton.Left, false);
        Frame();
    }

    public void Tap(Vector2 logical)
    {
        Input.TouchBegan(7, logical);
        Frame();
        Input.TouchEnded(7, logical);
        Frame();
    }

    /// <summary>A fast stroke of a finger across the logical screen.</summary>
    public void Swipe(Vector2 from, Vector2 to)
    {
        Input.TouchBegan(8, from);
        Frame();
        for (int i = 1; i <= 4; i++)
        {
            Input.TouchMoved(8, Vector2.Lerp(from, to, i / 4f));
            Frame();
        }
        Input.TouchEnded(8, to);
        Frame();
    }

    /// <summary>Works the current close-up as a player would: the cursor onto its lit thing, then the button.</summary>
    public bool WorkCurrent(Action press, float within = 20)
    {
        var osf = Current;
        Step(within, () =>
        {
            if (osf is not { isPlaying: true })
            {
                return true;
            }
            if (osf.canClose && osf.highlights.Find(highlight => highlight.IsAlive() && highlight.m_ho != null) is { } spot)
            {
                PointAt(spot.Object);
                press();
            }
            return false;
        });
        return osf is { isPlaying: false };
    }

    /// <summary>A seed that stays the same from run to run, unlike a string's own hash.</summary>
    public static int Seed(string text) => text.Aggregate(17, (hash, c) => unchecked(hash * 31 + c));

    public void Dispose()
    {
        ContentFolder.Path = before;
        MenuManager.ResetSettings();
        Clear();
        TarnholmInput.Destroy();
        Input.Reset();
        Directory.Delete(root, recursive: true);
    }

    static SceneLibrary Library(string baked)
    {
        var library = new SceneLibrary(ContentNames.FromBaked(baked), new TarnholmDialect());
        string[] rooms = Directory.GetFiles(TrialFolder(), "*.yaml");
        // The trial rooms stand in for the game's scenes of the same names, whose rules the close-ups know.
        var standIns = rooms.Select(Path.GetFileNameWithoutExtension).ToHashSet();
        AddFiles(Path.Combine(baked, "prefabs"), "content/prefabs", library.AddPrefab);
        AddFiles(Path.Combine(baked, "scenes"), "content/scenes", (name, shown, text) =>
        {
            if (!standIns.Contains(name))
            {
                library.AddScene(name, shown, text);
            }
        });
        AddFiles(TrialFolder(), "tests", library.AddScene);
        AddFiles(Path.Combine(TrialFolder(), "prefabs"), "tests/prefabs", library.AddPrefab);
        return library;
    }

    static void AddFiles(string folder, string shownAs, Action<string, string, string> add)
    {
        foreach (string file in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
        {
            add(Path.GetFileNameWithoutExtension(file), $"{shownAs}/{Path.GetFileName(file)}", File.ReadAllText(file));
        }
    }

    static void BakeMap(string content, string level)
    {
        string maps = Path.Combine(content, "maps");
        Directory.CreateDirectory(maps);
        string source = Path.Combine(Path.GetDirectoryName(content)!, "source");
        Directory.CreateDirectory(Path.Combine(source, "maps"));
        string drawn = Path.Combine(TrialFolder(), level + ".map");
        File.Copy(drawn, Path.Combine(source, "maps", level + ".map"));
        new MapStep(level).Run(new BakeContext(source, content, content));
    }

    static void ResetProgress()
    {
        Clear();
        Tarnholm.Save.m_level_info.Clear();
        Tarnholm.Save.m_level_info.AddRange(StoryOrder.Levels());
        menuScript.startedThroughMenu = true;
        OSFEnergyBall.allEnergyBalls.Clear();
        OSFCamera.all_osf_camera.Clear();
    }

    static void Clear()
    {
        Preferences.DeleteAll();
        Tarnholm.Save.prefs_string.Clear();
        Tarnholm.Save.prefs_int.Clear();
        Tarnholm.Save.prefs_float.Clear();
        Tarnholm.Save.items.Clear();
        LevelManager.instance = null;
        LevelManager.firstTime = true;
        menuScript.startedThroughMenu = false;
    }

    public static string TrialFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Trial");
}
