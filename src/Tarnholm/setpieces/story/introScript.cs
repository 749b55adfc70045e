/*
 * Waits for two separate inputs, the button and the stick, in either order, while the first level
 * loads with its activation held back. OnStart wipes the preferences and then either begins this
 * wait or, without controller_intro, loads the level directly. OnFrame polls the inputs; each one
 * sets its flag once and calls FinishWhen with the other's flag, so only the second input starts
 * the ending. The black's fade then leads through startGame to activateScene, which lets the
 * loaded level in.
 */
namespace Tarnholm;

/// <summary>
/// The intro: a fresh game without the menus. It wipes the preferences, loads the first level behind the scenes and
/// shows the stick and the button; once the player has used both, the logo sinks, the screen goes black and the
/// level takes over.
/// </summary>
public class introScript : Component
{
    [SceneField, RefersTo(ContentKind.Scene)] public string start_level = "";
    [SceneField] public string start_door = "";
    [SceneField] public Sprite? tarnholm;
    [SceneField] public Sprite? stick;
    [SceneField] public Sprite? button;
    [SceneField] public Sprite? controller;
    [SceneField] public Sprite? button_feedback;
    [SceneField] public Sprite? stick_feedback;
    [SceneField] public Sprite? black;
    [SceneField] public bool debug_mode;
    [SceneField] public string debug_mode_layer = "";
    [SceneField] public bool controller_intro = true;

    public Tween? black_tween;
    public Tween? button_tween;
    public Tween? stick_tween;
    public bool active_x;
    public bool active_stick;
    public SceneLoad? loader;
    /// <summary>
    /// Starts at -1 so that even a first progress of 0 counts as a change.
    /// </summary>
    public float loader_prog = -1;

    public const float LogoDrop = 600;

    protected override void OnStart()
    {
        Input.PointerVisible = false;
        WipePreferences();
        if (controller_intro)
        {
            BeginIntro();
        }
        else
        {
            SkipIntro();
        }
    }

    void WipePreferences()
    {
        // The wipe has to come first, or it would take the values written below with it. With an
        // empty start_door no door key is left at all.
        Preferences.DeleteAll();
        Preferences.SetInt("debug_mode", debug_mode ? 1 : 0);
        Preferences.SetString("debug_mode_layer", debug_mode_layer);
        if (start_door.Length > 0)
        {
            Preferences.SetString("door", start_door);
        }
    }

    void BeginIntro()
    {
        // The scene loads but may not take over until activateScene sets AllowActivation.
        loader = Runtime.LoadSceneAsync(start_level, allowActivation: false);
        Hide(stick_feedback, button_feedback, black);
        fadeOut();
        if (Runtime.FindWithTag("AudioManager") is { } audio && Runtime.FindFirst<Camera>() is { } view)
        {
            audio.Transform.Position = view.Transform.Position;
        }
    }

    void SkipIntro()
    {
        // On this path loader stays null and OnFrame returns at once, so neither input is watched.
        Runtime.LoadScene(start_level);
        Hide(stick, button, stick_feedback, button_feedback, controller);
    }

    static void Hide(params Sprite?[] a_sprites)
    {
        foreach (var sprite in a_sprites)
        {
            if (sprite != null)
            {
                sprite.Color = sprite.Color.WithAlpha(0);
            }
        }
    }

    /// <summary>
    /// Dims the glyphs not yet used for a second; the stick's completion then calls fadeIn to bring
    /// them back. As fadeIn attaches no completion, this is a single dip and not a loop.
    /// </summary>
    public void fadeOut()
    {
        if (!active_stick && stick != null)
        {
            stick_tween = stick.FadeTo(0, 1).Ease(Ease.Linear).OnComplete(fadeIn);
        }
        if (!active_x && button != null)
        {
            button_tween = button.FadeTo(0, 1).Ease(Ease.Linear);
        }
    }

    public void fadeIn()
    {
        // A glyph already used is left out, since Answer has given it a tween of its own that
        // these would work against.
        if (!active_stick && stick != null)
        {
            stick_tween = stick.FadeTo(1, 1).Ease(Ease.Linear);
        }
        if (!active_x && button != null)
        {
            button_tween = button.FadeTo(1, 1).Ease(Ease.Linear);
        }
    }

    protected override void OnFrame()
    {
        if (!controller_intro)
        {
            return;
        }
        if (Input.WasKeyPressed(Key.Escape))
        {
            Runtime.Quit();
        }
        WatchTheLoad();
        // If both inputs come in the same frame, this block still sees active_stick false and does
        // not finish; the stick's block below then sees active_x true and does. The flags are not
        // cleared here, so the ending starts once.
        if (!active_x && TarnholmInput.Activate.WasPressed)
        {
            active_x = true;
            Answer(button, ref button_tween, button_feedback);
            FinishWhen(active_stick);
        }
        // There is no dead zone at this point: a stick length of even 0.01 counts as used.
        if (!active_stick && TarnholmInput.Stick.Value.Length() > 0)
        {
            active_stick = true;
            Answer(stick, ref stick_tween, stick_feedback);
            FinishWhen(active_x);
        }
    }

    void WatchTheLoad()
    {
        if (loader == null || loader.Progress == loader_prog)
        {
            return;
        }
        if (MenuManager.isDebugMode)
        {
            Log.Info($"{loader.Progress}");
        }
        loader_prog = loader.Progress;
    }

    /// <summary>A used glyph stays lit and flashes: its flash shows at once, grows to twice its size and fades.</summary>
    static void Answer(Sprite? a_glyph, ref Tween? a_tween, Sprite? a_flash)
    {
        StorySound.Play("light2");
        // The running dip is killed first, or it would go on pulling the alpha away from 1. The
        // tween is passed by reference so that the field holds the new one afterwards.
        a_tween?.Kill();
        a_tween = a_glyph?.FadeTo(1, 1).Ease(Ease.Linear);
        if (a_flash == null)
        {
            return;
        }
        a_flash.Color = a_flash.Color.WithAlpha(1);
        a_flash.FadeTo(0, 1).Ease(Ease.Linear);
        a_flash.Transform.ScaleTo(2, 1).Ease(Ease.Linear);
    }

    void FinishWhen(bool a_other_used)
    {
        if (!a_other_used)
        {
            return;
        }
        if (tarnholm != null)
        {
            var at = tarnholm.Transform.Position;
            // Only Y changes, by 600: a logo at 250 ends at -350. It is down and faded after 2
            // seconds, halfway through the 4 seconds of the black.
            tarnholm.Transform.MoveTo(at with { Y = at.Y - LogoDrop }, 2).Ease(Ease.Linear);
            tarnholm.FadeTo(0, 2).Ease(Ease.Linear);
        }
        black_tween = black?.FadeTo(1, 4).Ease(Ease.Linear).OnComplete(startGame);
        // With no black sprite there is no completion to wait for, so the level is let in at once,
        // while the logo's tweens have only begun.
        if (black == null)
        {
            startGame();
        }
    }

    public void startGame()
    {
        activateScene();
        black_tween = null;
    }

    public void activateScene()
    {
        if (loader != null)
        {
            loader.AllowActivation = true;
        }
    }

    /// <summary>
    /// Writes the text as UTF-8 with no byte order mark and no line end added; the stream is
    /// neither flushed nor closed, which stays with the caller.
    /// </summary>
    public static void AddText(Stream a_stream, string a_text)
    {
        if (MenuManager.isDebugMode)
        {
            Log.Info("Saving text file " + a_text);
        }
        a_stream.Write(System.Text.Encoding.UTF8.GetBytes(a_text));
    }
}
