/*
 * Moves the block's brightness a step each frame towards what isOn asks for. Draw takes one path
 * per frame: a Light changes intensity, a sprite outside darkness changes alpha, and a sprite in
 * darkness changes its grey along with the fade sprites. The indicator runs apart from this, on
 * tweens that start each other.
 */
namespace Tarnholm;

/// <summary>How a fixed light block looks: its light or sprite brightens while on and dims while off, and its
/// indicator breathes.</summary>
public sealed partial class LightBlockStatic
{
    /// <summary>
    /// Negative for a positive lightSpeed, so callers add it. With minColorInDarkness at 0.2 it is
    /// -4 times lightSpeed per second.
    /// </summary>
    float DimStep => Clock.DeltaTime * (BlockLight.lightSpeed * -5 * (1 - minColorInDarkness));

    void Draw()
    {
        float step = 5 * Clock.DeltaTime;
        if (light != null)
        {
            // The test comes before the step, so the intensity can pass its limit by up to one
            // step. From 0 to 16 at 5 per second takes 3.2 seconds.
            if (isOn && light.Intensity < m_max_intensity || !isOn && light.Intensity > 0)
            {
                light.Intensity += isOn ? step : -step;
            }
        }
        else if (sprite != null && !inDarkness)
        {
            if (isOn && sprite.Color.A < 1 || !isOn && sprite.Color.A > 0)
            {
                sprite.Color = new Color(1, 1, 1, sprite.Color.A + (isOn ? step : DimStep));
                feedback?.setAlpha(sprite.Color.A);
            }
        }
        else if (sprite != null && isOn && sprite.Color.R < 1)
        {
            float grey = sprite.Color.R + step;
            sprite.Color = new Color(grey, grey, grey, 1);
            // Capped at 0.3, so the fade sprites stay faint while the main sprite goes on to full
            // white.
            FadeSprites(Math.Min(FirstFadeAlpha + 1.5f * Clock.DeltaTime, 0.3f));
            feedback?.setAlpha(feedback.alpha + 6 * Clock.DeltaTime);
        }
        else if (sprite != null && !isOn && sprite.Color.R > minColorInDarkness)
        {
            DimInDarkness();
        }
    }

    /// <summary>
    /// The first sprite's alpha can speak for the whole list because FadeSprites gives them all the
    /// same value.
    /// </summary>
    float FirstFadeAlpha => fade_sprites.Count > 0 ? fade_sprites[0].Color.A : 0;

    /// <summary>
    /// Needs a sprite. OnFrame also calls it directly while the character holds a block, when Draw
    /// is not reached.
    /// </summary>
    void DimInDarkness()
    {
        float grey = Math.Max(sprite!.Color.R + DimStep, minColorInDarkness);
        sprite.Color = new Color(grey, grey, grey, 1);
        FadeSprites(Math.Max(FirstFadeAlpha + DimStep, minColorInDarkness));
        feedback?.setAlpha(feedback.alpha - 6 * Clock.DeltaTime);
    }

    void FadeSprites(float alpha)
    {
        foreach (var fade in fade_sprites)
        {
            fade.Color = new Color(1, 1, 1, alpha);
        }
    }

    /// <summary>
    /// The random wait of up to half a second keeps lights that start together from breathing in
    /// step.
    /// </summary>
    void startIndicator() =>
        indicator?.ColorTo(new Color(1, 1, 1, 0.1f), 2.5f).Delay(Chance.Range(0f, 0.5f)).Ease(Ease.Linear).OnComplete(indicatorOn);

    /// <summary>
    /// Rises to 0.3 and hands over to indicatorOff, which falls to 0.1 and hands back, a 5-second
    /// cycle.
    /// </summary>
    public void indicatorOn() => indicator?.ColorTo(new Color(1, 1, 1, 0.3f), 2.5f).Ease(Ease.Linear).OnComplete(indicatorOff);

    public void indicatorOff() => indicator?.ColorTo(new Color(1, 1, 1, 0.1f), 2.5f).Ease(Ease.Linear).OnComplete(indicatorOn);
}
