/*
 * Moves the lamp's brightness up while isOn holds and down while it does not, a step per frame.
 * Brightness is the grey level when color is set and the alpha otherwise; SetLevel and Level hide
 * that choice. Reaching full sets constOn, which hands the sprite over to the flicker.
 */
namespace Tarnholm;

public partial class BellAutomatic
{
    float Level => sprite == null ? 0 : color ? sprite.Color.R : sprite.Color.A;

    /// <summary>
    /// In color mode the extra sprites run from 0.2 to 0.8, since FadeDark's floor is 1 - 0.8; in
    /// alpha mode they run from 0 to 1.
    /// </summary>
    float FadeSpan => color ? 0.8f : 1;

    void Fade(float a_dt)
    {
        if (isOn)
        {
            FadeLit(a_dt);
        }
        else
        {
            FadeDark(a_dt);
        }
    }

    void FadeLit(float a_dt)
    {
        if (sprite == null || Level >= 1 || constOn)
        {
            return;
        }
        SetLevel(Level + fade_speed * a_dt);
        // At one exactly too: the fade can land on full brightness in a single step.
        if (Level >= 1)
        {
            // Set before the flicker starts, because the flicker drops the sprite's alpha and
            // FadeLit would otherwise take it for an unfinished fade.
            constOn = true;
            if (animation_name.Length > 0)
            {
                StartFlicker();
            }
        }
        float first = FirstFadeLevel();
        SetFadeSprites(Math.Min(FadeSpan, first + FadeSpan * fade_speed * a_dt));
        feedback?.setAlpha(feedback.alpha + 4.8f * a_dt);
    }

    void FadeDark(float a_dt)
    {
        if (sprite == null || BoxBroken)
        {
            return;
        }
        // The test sits just above the 0.2 floor, so a lamp resting there counts as dark.
        bool aboveFloor = color ? sprite.Color.R > 0.21f : sprite.Color.A > 0;
        if (!aboveFloor)
        {
            return;
        }
        constOn = false;
        SetLevel(Math.Max(Level - fade_speed * a_dt, color ? 0.2f : 0));
        SetFadeSprites(Math.Max(FirstFadeLevel() - FadeSpan * fade_speed * a_dt, 1 - FadeSpan));
        feedback?.setAlpha(feedback.alpha - 4.8f * a_dt);
    }

    void SetLevel(float a_level)
    {
        // A step can overshoot: 0.95 plus 4 * 0.05 gives 1.15, which is cut to 1.
        float level = Math.Min(a_level, 1);
        sprite!.Color = color ? new Color(level, level, level, 1) : new Color(1, 1, 1, level);
    }

    float FirstFadeLevel()
    {
        if (fade_sprites.Count == 0 || !fade_sprites[0].IsAlive())
        {
            return 0;
        }
        var first = fade_sprites[0].Color;
        return color ? first.R : first.A;
    }

    void SetFadeSprites(float a_level)
    {
        foreach (var fade in fade_sprites.Where(fade => fade.IsAlive()))
        {
            fade.Color = color ? new Color(a_level, a_level, a_level, fade.Color.A) : new Color(1, 1, 1, a_level);
        }
    }
}
