/*
 * Runs an endless drip. OnStart stores the landing point, lifts the drop and starts the first
 * fall; each completed fall calls Landed, which plays the splash, lifts the drop again and queues
 * the next fall with itself as the callback.
 */
namespace Tarnholm;

/// <summary>A drop that falls ten units, splashes, and falls again from a little elsewhere.</summary>
public sealed class Drip : Component
{
    const float Fall = 10;

    [SceneField] public SpriteAnimator? splash_animation;

    public Vector2 start_pos;

    Sprite? Drop => Object.Get<Sprite>();

    Sprite? Splash => splash_animation?.Object.Get<Sprite>();

    protected override void OnStart()
    {
        start_pos = new(Transform.Position.X, Transform.Position.Y);
        Transform.Position += new Vector3(0, Fall, 0);
        Transform.MoveBy(new(0, -Fall, 0), Chance.Range(0.5f, 1f)).Delay(Chance.Range(0.5f, 2f)).Ease(Ease.Linear).OnComplete(Landed);
        if (Drop is { } drop)
        {
            drop.Color = Color.White.WithAlpha(0);
        }
        if (splash_animation != null)
        {
            splash_animation.CompletedHandler = (_, _) => SplashEnded();
        }
    }

    void Landed()
    {
        // Scatter is measured from the stored start_pos, not from the last landing, so the drops
        // never wander off.
        var at = new Vector3(start_pos.X + Chance.Range(-0.2f, 0.2f), start_pos.Y + Chance.Range(-0.2f, 0.2f), Transform.Position.Z);
        Transform.Position = at;
        if (splash_animation != null)
        {
            splash_animation.Transform.Position = at;
            SetAlpha(Splash, 1);
            splash_animation.Play();
        }
        float wait = Chance.Range(0.5f, 2f);
        SetAlpha(Drop, 0);
        // Shares its wait with the fall below, so the drop appears as it starts to move; the 0.2
        // second fade ends before even the shortest fall of 0.5.
        Drop?.FadeTo(1, 0.2f).Delay(wait).Ease(Ease.Linear);
        Transform.Position += new Vector3(0, Fall, 0);
        Transform.MoveBy(new(0, -Fall, 0), Chance.Range(0.5f, 1f)).Delay(wait).Ease(Ease.Linear).OnComplete(Landed);
    }

    void SplashEnded()
    {
        SetAlpha(Splash, 0);
        SetAlpha(Drop, 0);
    }

    static void SetAlpha(Sprite? sprite, float alpha)
    {
        if (sprite.IsAlive())
        {
            // Writes white with the given alpha, so any tint on the sprite is lost.
            sprite.Color = Color.White.WithAlpha(alpha);
        }
    }
}
