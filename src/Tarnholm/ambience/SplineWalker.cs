/*
 * Each frame OnFrame goes through the waits, starts the first shrink, lets Advance move progress,
 * and then places and turns the object from the spline. start_automatic is the main switch: while
 * it is false, neither progress nor the start delay moves on. A WaterParticleSpawner can fill in
 * spline, duration and delay, and is called back at each new loop. Alpha has several writers,
 * namely the hidden stretches, the end of a pass and the spawner's fades, so a change to one must
 * allow for the others.
 */
namespace Tarnholm;

/// <summary>
/// Moves its object along a <see cref="BezierSpline"/>: once, in a loop or out and back, with an optional trail,
/// a shrink over each pass and hidden stretches. Water currents, leaves, sparkles and light balls ride on it.
/// </summary>
public sealed partial class SplineWalker : Component
{
    const float HiddenStopSeconds = 6;

    [SceneField] public BezierSpline? spline;
    [SceneField] public float duration = 1;
    [SceneField] public float progress;
    [SceneField] public bool start_automatic;
    [SceneField] public bool lookForward;
    [SceneField] public bool scaleDown;
    [SceneField] public bool hasTraile;
    [SceneField] public SplineWalkerMode mode = SplineWalkerMode.Once;
    [SceneField] public float ping_pong_pause;
    /// <summary>
    /// Zero or less means no wait; WaitingToStart sets it to -1 once the wait is over, so it is
    /// served once.
    /// </summary>
    [SceneField] public float start_delay = -1;
    [SceneField] public float z_mod;
    [SceneField] public float spline_speed = 1;

    public WaterParticleSpawner? spawner;
    public bool invisible;
    public bool on_complete_callback_called;
    public Action? on_complete_callback;
    public Action? on_ping_pong_pause_callback;
    public Action? on_ping_pong_complete_callback;
    public float ping_pong_pause_counter;
    public bool goingForward = true;
    public Particles? trail;
    public Vector3 start_scale;
    public bool first = true;
    public Tween? scale_tween;
    public Sprite? sprite;
    public float start_delay_counter;
    /// <summary>
    /// Rests at -1; from 0 upwards it counts the seconds of a hidden stop.
    /// </summary>
    public float pause_timer = -1;

    /// <summary>The walker's animator, when its sprite plays a clip.</summary>
    public SpriteAnimator? Animator => sprite?.Object.Get<SpriteAnimator>();

    float VisibleAlpha => spawner?.to_alpha ?? 1;

    protected override void OnStart()
    {
        start_scale = Transform.LocalScale;
        if (hasTraile)
        {
            MakeTrail();
        }
        FindSprite();
    }

    /// <summary>Starts the walker part of the way along.</summary>
    public void preStart() => progress = Chance.Range(0f, 0.8f);

    /// <summary>Back to the start, shown; callers set <see cref="start_automatic"/> after it.</summary>
    public void resetPosition()
    {
        // Looked up here as well as in OnStart, so a reset that comes first still finds the
        // sprite.
        FindSprite();
        if (hasTraile)
        {
            trail?.Play();
        }
        if (spawner is { fade_in: true })
        {
            spawner.fadeIn(this);
        }
        else
        {
            SetAlpha(VisibleAlpha);
        }
        progress = 0;
        // Lets TurnAtFarEnd run the completion callback again on the next pass.
        on_complete_callback_called = false;
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        // The order matters: a hidden stop runs out even while start_automatic is off, but the
        // start delay counts only when it is on and no stop is running.
        if (WaitingInHiddenStop(dt) || !start_automatic || WaitingToStart(dt))
        {
            return;
        }
        StartShrinkOnce();
        // Advance comes first, so progress and its callbacks go on even without a spline.
        if (!Advance(dt) || spline == null)
        {
            return;
        }
        var point = spline.GetPoint(progress);
        FollowHiddenCurves();
        // Asked again because Advance may have cleared it, as at the end of PingPongOnce; the
        // object then stays where the last frame left it.
        if (start_automatic)
        {
            Transform.LocalPosition = point with { Z = point.Z + z_mod };
        }
        if (lookForward)
        {
            var direction = spline.GetDirection(progress);
            // Atan2 gives radians, turned into degrees here: a direction of (0, 1) gives 90.
            Transform.Angle = MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI;
        }
    }

    bool WaitingInHiddenStop(float dt)
    {
        if (pause_timer <= -1)
        {
            return false;
        }
        pause_timer += dt;
        if (pause_timer <= HiddenStopSeconds)
        {
            return true;
        }
        pause_timer = -1;
        return false;
    }

    bool WaitingToStart(float dt)
    {
        if (start_delay <= 0)
        {
            return false;
        }
        start_delay_counter += dt;
        if (start_delay_counter < start_delay)
        {
            return true;
        }
        start_delay = -1;
        return false;
    }

    void StartShrinkOnce()
    {
        // Covers the first pass only; NewLoop restarts the shrink for later ones.
        if (scaleDown && first)
        {
            first = false;
            scale_tween = Transform.ScaleTo(Vector3.Zero, duration).Ease(Ease.Linear);
        }
    }

    void FollowHiddenCurves()
    {
        bool hidden = spline!.GetCurrentControlPointInvisible();
        // Acts only on a change, so a running fade is not overwritten on every frame.
        if (hidden == invisible)
        {
            return;
        }
        invisible = hidden;
        if (hidden)
        {
            SetAlpha(0);
            trail?.Stop();
            if (spawner is { invisibleIsSlow: true })
            {
                // Starts the stop from the next frame; this frame still places the object.
                pause_timer = 0;
            }
        }
        else
        {
            SetAlpha(VisibleAlpha);
            trail?.Play();
        }
    }

    void MakeTrail()
    {
        var made = Runtime.Resources.Instantiate("TwinkleTrail");
        if (made == null)
        {
            return;
        }
        // Takes the walker's X and Y but keeps the trail's own depth.
        made.Transform.Position = new(Transform.Position.X, Transform.Position.Y, made.Transform.Position.Z);
        made.Transform.SetParent(Transform);
        trail = made.GetInChildren<Particles>(includeInactive: true);
    }

    /// <summary>
    /// Prefers the object's own sprite, then the one beside an animator further down, and keeps the
    /// first found.
    /// </summary>
    void FindSprite() => sprite ??= Object.Get<Sprite>() ?? Object.GetInChildren<SpriteAnimator>()?.Object.Get<Sprite>();

    void SetAlpha(float alpha)
    {
        if (sprite.IsAlive())
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }
}
