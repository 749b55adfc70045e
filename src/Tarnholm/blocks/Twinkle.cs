namespace Tarnholm;

/// <summary>The spark that comes and goes on a dark light, made from the "StaticLightTwinkle" resource.</summary>
static class Twinkle
{
    /// <summary>A new spark, unseen until it plays; none when the resource or its animator is missing.</summary>
    public static SpriteAnimator? Make(Runtime runtime)
    {
        if (runtime.Resources.Instantiate("StaticLightTwinkle") is not { } made)
        {
            return null;
        }
        if (made.Get<Sprite>() is { } look)
        {
            look.Color = new Color(1, 1, 1, 0);
        }
        return made.Get<SpriteAnimator>();
    }
}
