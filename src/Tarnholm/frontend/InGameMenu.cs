/*
 * Opens and closes the pause menu and switches the level between paused and running. show starts
 * the fades and calls pauseGame when they end; hide calls pauseGame first and then fades out,
 * ending in Closed. pauseGame flips the current state instead of setting one, so show belongs to a
 * running level and hide to a paused one. showTween marks a fade in progress, during which both
 * calls are ignored.
 */
namespace Tarnholm;

/// <summary>
/// The pause menu of a level: resume, reset scene and main menu over a dark overlay. It stops game time once its
/// opening fade has ended and starts it again as soon as it begins to close.
/// </summary>
public partial class InGameMenu : Component
{
    [SceneField] public Sprite? black;
    [SceneField] public Sprite? pause;
    [SceneField] public Sprite? bg;
    [SceneField] public Sprite? reset;
    [SceneField] public Sprite? resume;
    [SceneField] public Sprite? mainmenu;
    [SceneField] public Sprite? rate;

    public Sprite? reset_icon;
    public Sprite? resume_icon;
    public Sprite? mainmenu_icon;
    public Menu? menu;
    /// <summary>
    /// Not null while the menu opens or closes. Both pauseGame and Closed clear it, which lets the
    /// next show or hide through.
    /// </summary>
    public Tween? showTween;

    IEnumerable<Sprite> Entries => new[] { resume, reset, mainmenu }.OfType<Sprite>();

    IEnumerable<Sprite> Icons => new[] { resume_icon, reset_icon, mainmenu_icon }.OfType<Sprite>();

    public virtual void show(float a_time)
    {
        if (showTween != null || LevelManager.instance is not { } level)
        {
            return;
        }
        level.fadeBusToVolume("LadderBus", 0, a_time, null);
        // Without an overlay a plain wait of the same length stands in, so that pauseGame is still
        // called.
        showTween = (black?.ColorTo(new Color(0, 0, 0, 0.5f), a_time) ?? Tweens.Wait(this, a_time)).Ease(Ease.Linear).OnComplete(pauseGame);
        foreach (var sprite in new[] { pause, bg }.OfType<Sprite>().Concat(Entries).Concat(Icons))
        {
            sprite.ColorTo(sprite.Color.WithAlpha(1), a_time).Ease(Ease.Linear);
        }
        if (Blur(level) is { } blur)
        {
            Tweens.To(blur, () => blur.Area, area => blur.Area = area, 15, a_time).Ease(Ease.Linear);
        }
    }

    public virtual void hide(float a_time)
    {
        if (showTween != null || LevelManager.instance is not { } level)
        {
            return;
        }
        if (!MenuManager.isTouch && !MenuManager.isEyetracking)
        {
            Input.PointerVisible = false;
        }
        level.fadeBusToVolume("LadderBus", 1, a_time, null);
        // Must come before showTween is set below, because pauseGame clears that field and would
        // open the guard in mid-fade.
        pauseGame();
        foreach (var sprite in new[] { black, pause }.OfType<Sprite>().Concat(Entries).Concat(Icons))
        {
            sprite.ColorTo(sprite.Color.WithAlpha(0), a_time).Ease(Ease.Linear);
        }
        showTween = (bg?.ColorTo(bg.Color.WithAlpha(0), a_time) ?? Tweens.Wait(this, a_time)).Ease(Ease.Linear).OnComplete(Closed);
        if (Blur(level) is { } blur)
        {
            // Returns to the level's own blur, not to zero.
            Tweens.To(blur, () => blur.Area, area => blur.Area = area, level.m_baseBlur, a_time).Ease(Ease.Linear);
            level.fadeInRainOverlay();
        }
    }

    public void pauseGame()
    {
        showTween = null;
        var level = LevelManager.instance;
        if (level == null)
        {
            return;
        }
        level.m_paused = !level.m_paused;
        // False only for touch on a mobile device that is no microconsole; there entries are
        // tapped directly and no highlight is shown.
        bool highlight = !(MenuManager.isTouch && MenuManager.isMobile && !MenuManager.isMicroConsole);
        Input.PointerVisible = level.m_paused;
        if (highlight && menu != null)
        {
            menu.setOptionAlpha(menu.current_menu_id, level.m_paused ? 1 : 0);
        }
        // Flips separately from m_paused, so the two must be in step beforehand. Any other scale
        // is lost: a game running at 0.5 goes to 0 and comes back at 1.
        Clock.TimeScale = Clock.TimeScale != 0 ? 0 : 1;
    }

    public void setLayerOnChildren(SceneObject a_object, string a_layer)
    {
    }

    void Closed()
    {
        showTween = null;
        if (TarnholmInput.input_binding is { } binding)
        {
            // The state is cleared before the binding is enabled, so that input from the time of
            // the fade does not act in the level.
            binding.Set.ClearState();
            binding.Enabled = true;
        }
    }

    /// <summary>The camera's tilt-shift blur, unless a close-up is playing: it keeps its own blur.</summary>
    static TiltShift? Blur(LevelManager level) =>
        level.isOsfPlaying() ? null : level.camera?.Object.Get<TiltShift>();
}
