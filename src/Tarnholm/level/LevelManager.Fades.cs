/*
 * Runs the timed colour and opacity changes of the screen: the black scene fade, overlays,
 * lightning, dark corners, the menu button and the touch indicator. Linear is the shared helper;
 * it gives null when a sprite or target is missing, so callers chain with ?. and an absent sprite
 * has no fade. The black fade, the flash and the touch indicator keep their tween in a field and
 * kill it before starting another, so two do not pull at one sprite. The black fade also carries
 * the scene change, and the colour overlay pulses by two methods that start each other.
 */
namespace Tarnholm;

public partial class LevelManager
{
    public Sprite? m_fade_sprite;
    public Sprite? osf_overlay;
    public Sprite? lightning_flash;
    public Sprite? m_color_overlay;
    public Tween? flash_tween;
    public Tween? touchIndicatorTweener;

    /// <summary>A sprite's colour with alpha forced to 0 (transparent) or 1: the usual target of a fade.</summary>
    public static Color spriteColor(ITinted a_sprite, bool a_transparent) => a_sprite.Color.WithAlpha(a_transparent ? 0 : 1);

    /// <summary>Sets the alpha of a sprite, or of every sprite on and below its object, each keeping its colour.</summary>
    public static void setSpriteAlphaColor(Sprite a_sprite, float a_alpha, bool a_children)
    {
        var sprites = a_children ? a_sprite.Object.GetAllInChildren<Sprite>(true) : [a_sprite];
        foreach (var sprite in sprites)
        {
            sprite.Color = sprite.Color.WithAlpha(a_alpha);
        }
    }

    /// <summary>
    /// Takes all four channels from 0 to 255, alpha included, so opaque is 255 and not 1. The step
    /// is 1/255: 128 becomes about 0.502. Nothing is clamped here.
    /// </summary>
    public static Color rgbToColor(float r, float g, float b, float a)
    {
        const float Step = 0.003921569f;
        return new Color(r * Step, g * Step, b * Step, a * Step);
    }

    /// <summary>The black scene fade: at its end the next scene is handed to the loader.</summary>
    public void fadeIn()
    {
        fadingIn = true;
        stopAllHighlight();
        if (level_loader != null)
        {
            // Set as the fade starts, not when it ends, because the pause handling checks it and
            // keeps the menu shut meanwhile.
            level_loader.isLoading = true;
        }
        black_tween?.Kill();
        // The scene change hangs on this tween's completion, so it needs the fade sprite, and
        // m_nextLevel must be set before the fade ends.
        black_tween = Linear(BlackFade(), Color.Black, 0.5f)?.OnComplete(nextLevelChange);
    }

    public void fadeOut(float a_delay)
    {
        black_tween?.Kill();
        black_tween = Linear(BlackFade(), Color.Clear, 0.5f)?.Delay(a_delay);
    }

    /// <summary>The black screen, drawn from its first fade on: until then it is clear and costs no drawing.</summary>
    Sprite? BlackFade()
    {
        if (m_fade_sprite != null)
        {
            m_fade_sprite.Enabled = true;
        }
        return m_fade_sprite;
    }

    public void fadeInOSFoverlay(bool a_corners, bool a_move_cursor, float a_time)
    {
        if (a_corners)
        {
            fadeInCorners();
        }
        var tween = Linear(osf_overlay, osf_overlay?.Color.WithAlpha(0.6f), a_time);
        // The cursor is moved only once the overlay has finished fading in.
        if (a_move_cursor && camera != null)
        {
            tween?.OnComplete(camera.moveCursorFromBorder);
        }
    }

    public void fadeOutOSFoverlay(bool a_corners, float a_time)
    {
        if (a_corners)
        {
            fadeOutCorners();
        }
        Linear(osf_overlay, osf_overlay?.Color.WithAlpha(0), a_time);
    }

    /// <summary>
    /// The first value is the alpha for corner sprites, the second the vignette's intensity;
    /// FadeCorners uses whichever the level has.
    /// </summary>
    public void fadeInCorners() => FadeCorners(1, 3);

    public void fadeOutCorners() => FadeCorners(0, 0);

    public void fadeInRainOverlay() => FadeRainOverlay(0.31f);

    public void fadeOutRainOverlay() => FadeRainOverlay(0);

    /// <summary>A white flash that fades away, or, reversed, a fade to white that stays.</summary>
    public void lightningFlash(float a_time, float a_alpha, bool a_reverse, float a_delay)
    {
        flash_tween?.Kill();
        if (lightning_flash == null)
        {
            return;
        }
        if (a_reverse)
        {
            // The colour is set at once, so the screen is clear during the delay and then rises to
            // the given alpha.
            lightning_flash.Color = new Color(1, 1, 1, 0);
            flash_tween = lightning_flash.ColorTo(lightning_flash.Color.WithAlpha(a_alpha), a_time).Delay(a_delay).Ease(Ease.Linear);
            return;
        }
        // In this scene the flash also jumps to the second colour table and blends back in half
        // the flash's time, starting 0.2 later. With time 2 and delay 0.5 the blend runs from 0.7
        // to 1.7, the flash from 0.5 to 2.5.
        if (Runtime.Scene.Name == "a1_ritual" && color_grading is { SecondTable.Length: > 0 } grading)
        {
            grading.Blend = 1;
            Tweens.To(this, () => grading.Blend, value => grading.Blend = value, 0, a_time * 0.5f).Delay(a_delay + 0.2f).Ease(Ease.Linear);
        }
        lightning_flash.Color = Color.White.WithAlpha(a_alpha);
        flash_tween = lightning_flash.ColorTo(lightning_flash.Color.WithAlpha(0), a_time).Delay(a_delay).Ease(Ease.Linear);
    }

    public void fadeOutExitButton() => Linear(m_menu_button, m_menu_button?.Color.WithAlpha(0), 0.5f);

    /// <summary>
    /// Returns to half opacity, the level ServeMenuButton treats as dimmed, so a first tap lights
    /// the button and a second opens the menu.
    /// </summary>
    public void fadeInExitButton() => Linear(m_menu_button, new Color(1, 1, 1, 0.5f), 0.5f);

    public void hideTouchIndicator()
    {
        touchIndicatorTweener?.Kill();
        touchIndicatorTweener = Linear(touchIndicator, touchIndicator?.Color.WithAlpha(0), 0.2f);
    }

    public void showTouchIndicator()
    {
    }

    /// <summary>
    /// Changes only the base colour; the overlay takes it up when the next pulse starts. The alpha
    /// given here is ignored, as Pulse sets its own.
    /// </summary>
    public void doColorOverlay(Color a_colour) => m_color_overlay_start = a_colour;

    public void endColorOverlay() => m_color_overlay_start = m_color_overlay_start_safe;

    public void colorIn() => Pulse(0.1f, 0.15f, colorOut);

    public void colorOut() => Pulse(0.05f, 0.1f, colorIn);

    /// <summary>
    /// Draws a fresh alpha and a duration from 3 to 10 for each leg, then hands over to the other
    /// direction. Without an overlay sprite the chain does not start.
    /// </summary>
    void Pulse(float a_low, float a_high, Action a_next) =>
        Linear(m_color_overlay, m_color_overlay_start.WithAlpha(Between(a_low, a_high)), Between(3, 10))?.OnComplete(a_next);

    static float Between(float a_low, float a_high) => a_low + Chance.Range(0f, a_high - a_low);

    void FadeCorners(float a_alpha, float a_vignette)
    {
        // Corner sprites take precedence; the camera's vignette is used only when there are none,
        // and it moves in half the time.
        if (dark_corners != null)
        {
            foreach (var corner in dark_corners.sprites)
            {
                Linear(corner, corner.Color.WithAlpha(a_alpha), 1);
            }
        }
        else if (camera?.Object.Get<Vignette>() is { } vignette)
        {
            Tweens.To(vignette, () => vignette.Intensity, value => vignette.Intensity = value, a_vignette, 0.5f).Ease(Ease.Linear);
        }
    }

    void FadeRainOverlay(float a_alpha)
    {
        if (rainOverlay && foreground_camera.IsAlive() && RainOverlay() is { } rain)
        {
            Linear(rain, rain.Color.WithAlpha(a_alpha), 0.5f);
        }
    }

    Sprite? RainOverlay() => foreground_camera?.GetInChildren<Sprite>(true);

    static Tween? Linear(Sprite? a_sprite, Color? a_target, float a_time) =>
        a_sprite == null || a_target is not { } target ? null : a_sprite.ColorTo(target, a_time).Ease(Ease.Linear);
}
