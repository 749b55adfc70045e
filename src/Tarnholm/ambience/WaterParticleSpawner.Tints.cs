namespace Tarnholm;

public sealed partial class WaterParticleSpawner
{
    /// <summary>The walker shows from nothing after its start delay.</summary>
    public void fadeIn(SplineWalker a_walker)
    {
        if (WalkerSprite(a_walker) is not { } sprite)
        {
            return;
        }
        sprite.Color = rgb_color.WithAlpha(0);
        sprite.FadeTo(to_alpha, FadeSeconds()).Delay(Math.Max(0, a_walker.start_delay));
    }

    /// <summary>The walker fades away so that it is gone when its pass ends.</summary>
    public void fadeOut(SplineWalker a_walker)
    {
        if (WalkerSprite(a_walker) is not { } sprite)
        {
            return;
        }
        float seconds = FadeSeconds();
        sprite.FadeTo(0, seconds).Delay(Math.Max(0, a_walker.duration - seconds));
    }

    /// <summary>Re-tints every walker: at once, alpha included, or its colour over 4 s keeping its alpha.</summary>
    public void setRGBColor(Color a_new_color, bool a_direct)
    {
        rgb_color = a_new_color;
        foreach (var walker in walkers)
        {
            if (WalkerSprite(walker) is not { } sprite)
            {
                continue;
            }
            if (a_direct)
            {
                sprite.Color = rgb_color;
            }
            else
            {
                var tint = sprite.Color;
                Tweens.Value(sprite, 0, 1, 4, share => sprite.Color = Color.Lerp(tint, rgb_color, share).WithAlpha(sprite.Color.A)).Ease(Ease.Linear);
            }
        }
    }

    float FadeSeconds() => fade_in_time > 0 ? fade_in_time : Chance.Range(1f, 3f);

    static Sprite? WalkerSprite(SplineWalker walker)
    {
        var sprite = walker.sprite ?? walker.Object.Get<Sprite>() ?? walker.Object.GetInChildren<Sprite>(includeInactive: true);
        return sprite.IsAlive() ? sprite : null;
    }
}
