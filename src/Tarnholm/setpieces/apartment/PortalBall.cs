namespace Tarnholm;

/// <summary>
/// The glowing ball of one portal side: out (its own sprite shown), lit and bobbing while the side is on, dimmed
/// when the side goes out, hidden in the final sequence. It carries a spline walker along its curve that stays idle
/// until something sets it going.
/// </summary>
public class PortalBall : Component
{
    const string Sound = "portal_ball";
    const float Bob = 0.25f;

    [SceneField] public Sprite? alt_gfx;
    [SceneField] public Sprite? ball_off;
    [SceneField] public Sprite? ball_on;
    [SceneField] public Sprite? ball_glow;
    [SceneField] public BezierSpline? curve;
    [SceneField] public float curve_speed = 1;

    public SplineWalker? walker;
    public Tween? tween_up;
    public Tween? tween_down;
    public bool stopMove;

    Sprite? Own => Object.Get<Sprite>();

    protected override void OnStart()
    {
        if (ball_off == null)
        {
            return;
        }
        walker = ball_off.Object.Add<SplineWalker>();
        walker.spline = curve;
        walker.duration = curve_speed;
    }

    /// <summary>Lights the ball at once and starts it bobbing.</summary>
    public void activate()
    {
        LevelManager.instance?.playSound(Sound);
        SetAlpha(Own, 0);
        SetAlpha(alt_gfx, 1);
        SetAlpha(ball_off, 0);
        SetAlpha(ball_on, 1);
        SetAlpha(ball_glow, 1);
        moveBall();
    }

    /// <summary>One bob of two seconds, up and back; or, when asked to stop, the ball dims and falls silent.</summary>
    public void moveBall()
    {
        if (stopMove)
        {
            Dim();
            return;
        }
        if (ball_off == null)
        {
            return;
        }
        var bobbing = ball_off.Transform;
        tween_up = bobbing.MoveBy(new Vector3(0, Bob, 0), 1).Ease(Ease.InOutSine);
        tween_down = bobbing.MoveBy(new Vector3(0, -Bob, 0), 1).Delay(1).Ease(Ease.InOutSine).OnComplete(moveBall);
    }

    void Dim()
    {
        alt_gfx?.FadeTo(0, 0.5f);
        ball_off?.FadeTo(0.1f, 0.5f);
        ball_on?.FadeTo(0, 0.5f);
        ball_glow?.FadeTo(0, 0.5f);
        Own?.FadeTo(1, 0.5f);
        LevelManager.instance?.stopAllOfSound(Sound);
        stopMove = false;
    }

    public void hide()
    {
        ball_on?.FadeTo(0, 1);
        ball_glow?.FadeTo(0, 1);
    }

    public void walk() => LevelManager.instance?.stopAllOfSound(Sound);

    public void doStopMove()
    {
        tween_up?.Kill();
        tween_down?.Kill();
    }

    static void SetAlpha(Sprite? a_sprite, float a_alpha)
    {
        if (a_sprite != null)
        {
            a_sprite.Color = a_sprite.Color.WithAlpha(a_alpha);
        }
    }
}
