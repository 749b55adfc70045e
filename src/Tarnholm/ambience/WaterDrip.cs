/*
 * Keeps a drop and a splash going in a loop driven by callbacks. Drip waits and lets the drop
 * fall, Landed swaps it for the splash, and the end of the splash clip leads through SplashEnded
 * back to Drip. The component sits on the splash, while the drop is a separate object made once
 * and used again for each fall.
 */
namespace Tarnholm;

/// <summary>A drop that now and then falls from above and splashes, a little elsewhere each time.</summary>
public sealed class WaterDrip : Component
{
    [SceneField] public float drip_height = 1;
    [SceneField] public float drip_depth;

    public Sprite? drip;
    public Vector3 drip_position;
    public SpriteAnimator? splash_animation;
    public float drip_alpha;
    public Vector3 start_pos;

    Sprite? Splash => splash_animation?.Object.Get<Sprite>();

    protected override void OnStart()
    {
        start_pos = Transform.Position;
        splash_animation = Object.Get<SpriteAnimator>();
        if (splash_animation != null)
        {
            splash_animation.CompletedHandler = (_, _) => SplashEnded();
        }
        SetSplash(0);
        MakeDrip();
        Drip();
    }

    void MakeDrip()
    {
        var made = Runtime.Resources.Instantiate("WaterDrip");
        drip = made?.GetInChildren<Sprite>(includeInactive: true);
        // With drip left null, Drip returns at once and the loop never starts.
        if (made == null || drip == null)
        {
            return;
        }
        made.Transform.Position = new(Transform.Position.X, Transform.Position.Y, drip_depth);
        // A sibling rather than a child, so moving the splash does not carry the drop along.
        made.Transform.SetParent(Transform.Parent);
        // Read before the alpha is zeroed, as each fall fades back up to it.
        drip_alpha = drip.Color.A;
        drip.Color = drip.Color.WithAlpha(0);
        drip_position = new(Transform.Position.X, Transform.Position.Y + drip_height, made.Transform.Position.Z);
    }

    void Drip()
    {
        if (!drip.IsAlive())
        {
            return;
        }
        float wait = Chance.Range(2f, 10f);
        drip.Transform.Position = drip_position;
        // Fade and fall share one wait, so they begin together.
        drip.FadeTo(drip_alpha, 0.2f).Delay(wait).Ease(Ease.Linear);
        drip.Transform.MoveBy(new(0, -drip_height, 0), Chance.Range(0.5f, 1f)).Delay(wait).Ease(Ease.Linear).OnComplete(Landed);
    }

    void Landed()
    {
        SetSplash(1);
        if (drip.IsAlive())
        {
            drip.Color = drip.Color.WithAlpha(0);
        }
        if (splash_animation != null)
        {
            splash_animation.Play();
        }
        else
        {
            // With no animator there is no clip end to wait for, so the loop is carried on from
            // here.
            SplashEnded();
        }
    }

    void SplashEnded()
    {
        SetSplash(0);
        // Measured from start_pos and not from the current place, so the offsets never add up to a
        // drift.
        Transform.Position = start_pos + new Vector3(Chance.Range(-0.2f, 0.2f), Chance.Range(-0.2f, 0.2f), 0);
        Drip();
    }

    void SetSplash(float alpha)
    {
        if (Splash is { } sprite)
        {
            sprite.Color = Color.White.WithAlpha(alpha);
        }
    }
}
