/*
 * Builds a scene in code and steps it by hand at a fixed frame rate, so that tests can feed input
 * and read camera and cursor positions between frames. The constructor clears static state, sets
 * the platform flags, creates the input, then registers Build as the scene, runs it and plays one
 * frame. Tests move time on with Frame, Run or Until. Disposing clears the same static state
 * again, so each trial belongs in a using statement.
 */
namespace Tarnholm.Tests.control;

/// <summary>
/// A small level rig through the real engine: the camera rig with the level controller and the game camera,
/// bounds 24 by 14 units around the origin, the cursor with its glow, and a bell to point at.
/// </summary>
sealed class ControlTrial : IDisposable
{
    public const float Left = -12, Right = 12, Down = -7, Top = 7;

    public ControlTrial(int fps = 60, int inputMode = 1, bool touch = false, bool mobile = false, bool eyes = false, Action<ControlTrial>? extra = null)
    {
        // Comes before the flags are set, because Reset turns them off. It also clears what an
        // earlier trial may have left behind.
        Reset();
        MenuManager.isTouch = touch;
        MenuManager.isMobile = mobile;
        Fps = fps;
        TarnholmInput.Create(inputMode);
        Runtime = new Runtime { Strict = true };
        // Build fills Manager, View, Cursor and Bell when the scene runs, which is why they start
        // as null! and must not be read before that.
        Runtime.Scenes.Add("a1_trial", _ => Build(inputMode, eyes, extra));
        Runtime.RunScene("a1_trial");
        // One frame is played before the caller gets the trial, so tests begin after the objects'
        // first update.
        Frame();
    }

    public int Fps { get; }

    public Runtime Runtime { get; }

    public LevelManager Manager { get; private set; } = null!;

    public TarnholmCamera View { get; private set; } = null!;

    public Cursor Cursor { get; private set; } = null!;

    public SceneObject Bell { get; private set; } = null!;

    public HighlightInterface BellHighlight { get; private set; } = null!;

    public Vector2 CursorAt => new(Cursor.Transform.Position.X, Cursor.Transform.Position.Y);

    public Vector2 ViewAt => new(View.position.X, View.position.Y);

    public Vector2 CursorOnScreen => Screen(Cursor.Transform.Position);

    public Vector2 Screen(Vector3 world)
    {
        // The projected depth is dropped, as tests compare places on the screen alone.
        var screen = View.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Frame()
    {
        // Input moves on before the engine steps, so keys and touches set by a test between two
        // calls are seen in the step that follows.
        Input.NextFrame();
        Runtime.Step(1f / Fps);
    }

    public void Run(float seconds)
    {
        // Rounded to whole frames: 0.6 seconds at 60 is 36, and 0.2 at 144 is 28.8 and becomes 29.
        int frames = (int)MathF.Round(seconds * Fps);
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Frames until the condition holds; false when it never did within the time.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        // The condition is looked at before each frame, so one that already holds costs no time.
        // Three seconds at 60 allow 180 frames, and the check after the loop covers the state left
        // by the last of them.
        for (int i = 0; i < seconds * Fps; i++)
        {
            if (condition())
            {
                return true;
            }
            Frame();
        }
        return condition();
    }

    public void Dispose() => Reset();

    public static SceneObject Marker(string tag, float x, float y, Transform parent)
    {
        // The name and the tag are the same text. The bounds built below differ in tag and
        // position alone.
        var marker = new SceneObject(tag, parent) { Tag = tag };
        marker.Transform.Position = new Vector3(x, y, 0);
        return marker;
    }

    void Build(int inputMode, bool eyes, Action<ControlTrial>? extra)
    {
        var rig = new SceneObject("Rig") { Tag = "MainCamera" };
        rig.Transform.Position = new Vector3(0, 0, -10);
        rig.Add<Camera>();
        Manager = rig.Add(new RigOnlyLevelManager { input_mode = inputMode, hasEyetracker = eyes || Tarnholm.Save.GetInt("eyeTracker", 0) != 0 });
        // Starts the view free to move, and tests that need it locked set this again themselves.
        Manager.cameraLocked = false;
        View = rig.Add<TarnholmCamera>();
        var bounds = new SceneObject("Bounds");
        Marker("cameraBoundsTop", 0, Top, bounds.Transform);
        Marker("cameraBoundsDown", 0, Down, bounds.Transform);
        Marker("cameraBoundsLeft", Left, 0, bounds.Transform);
        Marker("cameraBoundsRight", Right, 0, bounds.Transform);
        var pointer = new SceneObject("Cursor") { Tag = "cursor" };
        pointer.Transform.Position = new Vector3(0, 0, -1500);
        // The glow and its parts are put under the pointer before the Cursor component is added.
        var glow = new SceneObject("Glow", pointer.Transform);
        glow.Add(new Particles { PlayOnStart = false });
        glow.Add(new CircleShape { Radius = 0.3f });
        Cursor = pointer.Add<Cursor>();
        Bell = new SceneObject("Bell");
        Bell.Transform.Position = new Vector3(3, 1, -50);
        // A highlight without sprites shows through the outline its carrier puts on the object.
        Bell.Add<Outline>();
        BellHighlight = Bell.Add<HighlightInterface>();
        Manager.addInteractList(Bell, 150, Bell, "Bell");
        // Runs last, so the callback can use or move everything built above, and still before the
        // first frame. BlinkTests adds its lids this way.
        extra?.Invoke(this);
    }

    /// <summary>
    /// Everything here is static and would outlive the runtime. State added to a trial that is kept
    /// in a static field needs a line here too, or it carries over into the next test.
    /// </summary>
    static void Reset()
    {
        Input.Reset();
        TarnholmInput.Destroy();
        MainMenuInput.Destroy();
        TarnholmInput.touchInteracted = false;
        LevelManager.instance = null;
        Zaduz.inst = null;
        MenuManager.isTouch = MenuManager.isMobile = MenuManager.isUltraWide = false;
        LodGate.allGates.Clear();
        Blur_MOD.i = 0;
        Tarnholm.Save.prefs_int.Clear();
    }
}
