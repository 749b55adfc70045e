/*
 * Drives a scene change from the request to the moment the new scene may activate. changeLevel
 * starts the load and raises isLoading; OnFrame then waits until waitForSound is clear and calls
 * doSceneChange, which lets the loaded scene take over. doChangeLevel is the other way there,
 * through a fade of the loading button or sprite. The prompt methods call each other through tween
 * callbacks to make the button pulse.
 */
namespace Tarnholm;

/// <summary>
/// The loading indicator under the level rig. On the level's first frame it fades out and opens the eyelids; a
/// scene change hands it the next scene, which it loads with activation held back, saving progress when the
/// scene lies further in the story; the scene activates once nothing is left to wait for.
/// </summary>
public sealed class LevelLoader : Component
{
    public bool isLoading;
    public SceneLoad? loader;
    public bool waitForSound;
    public bool fadeOut = true;
    public bool can_activate;
    public Tween? button_tween;

    Sprite? sprite;

    protected override void OnStart()
    {
        sprite = Object.Get<Sprite>();
        // Needs the sprite fetched just above; without it the placement returns at once.
        PlaceInTheCorner();
    }

    protected override void OnFrame()
    {
        if (fadeOut)
        {
            // Cleared first so that the opening fade starts once and not on each frame.
            fadeOut = false;
            FadeLoadingSprite(0, 0.5f, OpenEyes);
        }
        if (isLoading && !waitForSound && loader != null)
        {
            // Lowered before the change so that one changeLevel call triggers it once. The fades
            // started by changeLevel are not waited for; KillAll ends whatever is still running.
            isLoading = false;
            doSceneChange();
            Tweens.KillAll();
        }
    }

    public void doSceneChange()
    {
        Log.Error("Do Scene Change");
        if (loader != null)
        {
            loader.AllowActivation = true;
        }
    }

    public void changeLevel(string a_name)
    {
        Log.Error("MainMenu4");
        isLoading = true;
        var manager = LevelManager.instance;
        if (manager?.hasEyetracker == false)
        {
            manager.m_cursor?.Stop();
        }
        if (manager?.color_grading is { } grading)
        {
            grading.Blend = 0.01f;
        }
        FadeLoadingSprite(1, 0.5f, null);
        if (manager?.loading_img is { } image)
        {
            image.ColorTo(image.Color.WithAlpha(1), 1).Ease(Ease.Linear);
        }
        // The name may come back as "main_menu", and SaveProgress must judge the scene that is
        // really loading: a failed load of a story scene then saves nothing, because the name
        // contains "menu".
        a_name = StartLoading(a_name);
        SaveProgress(a_name);
    }

    /// <summary>Saves progress for a story scene further on; menus, the elevator's ride and side scenes never save.</summary>
    void SaveProgress(string a_name)
    {
        // Two scenes are tested here: Runtime.Scene is the one being left, a_name the one being
        // loaded.
        if (a_name.Contains("menu") || !Save.isStoryLevel(a_name) || !Save.isLevelFurther(a_name, "")
            || Runtime.Scene.Name == "a1_underground_elevator" || a_name == "a1_underground_exit")
        {
            return;
        }
        if (MenuManager.isMobile && MenuManager.isTouch)
        {
            GameServices.Analytics.Event(a_name);
        }
        Save.doSave(a_name);
    }

    /// <summary>
    /// An empty name, or a load that yields null, falls back to the main menu. Activation is held
    /// back, so the running scene stays until doSceneChange allows the switch.
    /// </summary>
    string StartLoading(string a_name)
    {
        loader = a_name.Length > 0 ? Runtime.LoadSceneAsync(a_name, allowActivation: false) : null;
        if (loader == null)
        {
            a_name = "main_menu";
            loader = Runtime.LoadSceneAsync(a_name, allowActivation: false);
        }
        return a_name;
    }

    public void promptButton() => FadeButton(LevelManager.instance?.loading_button_on, 1, 1, promptButtonOn);

    /// <summary>
    /// Starts the pulse: the off button fades in here, promptButtonOff fades it out and calls back
    /// here, a second each way. button_tween holds the running half so that doChangeLevel can stop
    /// it.
    /// </summary>
    public void promptButtonOn()
    {
        can_activate = true;
        button_tween = FadeButton(LevelManager.instance?.loading_button_off, 1, 1, promptButtonOff);
    }

    public void promptButtonOff() => button_tween = FadeButton(LevelManager.instance?.loading_button_off, 0, 1, promptButtonOn);

    public void doChangeLevel()
    {
        var manager = LevelManager.instance;
        // Without the button, FadeButton would drop its callback and the scene would not change,
        // so the loading sprite's fade carries doSceneChange instead.
        if (manager?.loading_button_on is not { } on)
        {
            FadeLoadingSprite(0, 1, doSceneChange);
            if (manager?.loading_img is { } image)
            {
                image.ColorTo(image.Color.WithAlpha(0), 1).Ease(Ease.Linear);
            }
            return;
        }
        button_tween?.Kill();
        button_tween = null;
        FadeButton(on, 0, 1, doSceneChange);
        if (manager.loading_button_off is { } off)
        {
            // The pulse may have stopped at any alpha, so the button is set to full first; it then
            // fades out while growing to scale 2.
            off.Color = off.Color.WithAlpha(1);
            button_tween = FadeButton(off, 0, 0.5f, null);
            off.Transform.ScaleTo(new Vector3(2, 2, 2), 0.5f).Ease(Ease.Linear);
        }
    }

    /// <summary>
    /// Sets the sprite near the lower right corner of the view. With the manager at (0, 0), a view
    /// of 20 by 10 and a sprite of 1 by 1, it lands at (7, -4.5). Without a camera the native
    /// resolution in world units stands for the view.
    /// </summary>
    void PlaceInTheCorner()
    {
        var manager = LevelManager.instance;
        if (manager == null || sprite == null)
        {
            return;
        }
        var view = manager.camera?.ScreenExtents.Size ?? Camera.NativeResolution / Camera.PixelsPerUnit;
        var size = sprite.WorldBounds.Size;
        var at = manager.Transform.Position;
        Transform.Position = new Vector3(at.X + view.X * 0.5f - 3 * size.X, at.Y - view.Y * 0.5f + 0.5f * size.Y, Transform.Position.Z);
    }

    void OpenEyes()
    {
        var manager = LevelManager.instance;
        manager?.m_blink?.open(manager.start_fade_white);
    }

    /// <summary>
    /// With no sprite the callback runs at once, so the eyes still open and the scene still
    /// changes.
    /// </summary>
    void FadeLoadingSprite(float a_alpha, float a_time, Action? a_done)
    {
        if (sprite == null)
        {
            a_done?.Invoke();
            return;
        }
        var tween = sprite.ColorTo(sprite.Color.WithAlpha(a_alpha), a_time).Ease(Ease.Linear);
        if (a_done != null)
        {
            tween.OnComplete(a_done);
        }
    }

    /// <summary>
    /// Unlike FadeLoadingSprite, a missing button returns null and a_done is not called, which also
    /// ends the prompt's pulse.
    /// </summary>
    static Tween? FadeButton(Sprite? a_button, float a_alpha, float a_time, Action? a_done)
    {
        var tween = a_button?.ColorTo(a_button.Color.WithAlpha(a_alpha), a_time).Ease(Ease.Linear);
        if (a_done != null)
        {
            tween?.OnComplete(a_done);
        }
        return tween;
    }
}
