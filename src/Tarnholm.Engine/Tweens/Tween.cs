namespace Tarnholm.Engine;

/// <summary>
/// One change of a value over time, on game time. Nothing happens inside the call that makes it: delay, ease and
/// callbacks are set on the returned handle, and the tween first moves at the next tween update. When its delay
/// ends it reads its start value (and a relative tween fixes its end), then runs its start callback. It writes its
/// exact end value before its completion runs. The handle stays safe to use after the end.
/// </summary>
public sealed class Tween
{
    // Float frame times rarely sum to a duration exactly; an end this close counts as reached.
    const double Tolerance = 1e-6;

    enum Phase { Waiting, Running, Complete, Killed }

    readonly Tweens system;
    readonly object subject;
    readonly object? owner;
    readonly TweenChannel channel;
    readonly long madeInFrame;
    readonly Vector4 given;
    Vector4 from;
    Vector4 to;
    double elapsed;
    float delay;
    Ease ease;
    EaseCurve? curve;
    bool relative;
    bool shortWay;
    bool silent;
    bool faulted;
    Phase phase;
    Action? onStart;
    Action? onUpdate;
    Action? onComplete;

    internal Tween(Tweens system, object subject, object? owner, TweenChannel channel, Vector4 end, float seconds, bool shortWay = false)
    {
        this.system = system;
        this.subject = subject;
        this.owner = owner;
        this.channel = channel;
        this.shortWay = shortWay;
        given = end;
        Duration = float.IsFinite(seconds) ? Math.Max(seconds, 0) : 0;
        madeInFrame = system.Frame;
        silent = channel == TweenChannel.None;
    }

    /// <summary>Seconds from the end of the delay to the end.</summary>
    public float Duration { get; }

    /// <summary>Seconds before the tween begins.</summary>
    public float DelaySeconds => delay;

    /// <summary>Waiting for its delay or running, not paused, and its target not destroyed.</summary>
    public bool IsPlaying => phase is Phase.Waiting or Phase.Running && !IsPaused && IsAlive(owner);

    /// <summary>Reached its end. A killed tween never completes.</summary>
    public bool IsComplete => phase == Phase.Complete;

    /// <summary>Over: completed, killed, or its target destroyed.</summary>
    public bool IsOver => phase is Phase.Complete or Phase.Killed;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// The share of the duration run so far, 0 to 1. Reads 0 for a tween that is over and for one made this frame.
    /// </summary>
    public float ElapsedShare
    {
        get
        {
            if (IsOver || madeInFrame == system.Frame || Duration <= 0)
            {
                return 0;
            }
            return (float)Math.Clamp((elapsed - delay) / Duration, 0, 1);
        }
    }

    /// <summary>Waits this long before beginning; a negative delay is none. No effect once begun.</summary>
    public Tween Delay(float seconds)
    {
        if (phase == Phase.Waiting)
        {
            delay = float.IsFinite(seconds) ? Math.Max(seconds, 0) : 0;
        }
        return this;
    }

    public Tween Ease(Ease shape)
    {
        ease = shape;
        curve = null;
        return this;
    }

    /// <summary>Runs along an authored curve instead of a named ease.</summary>
    public Tween Ease(EaseCurve shape)
    {
        curve = shape;
        return this;
    }

    /// <summary>Takes the end as an offset from the start value read when the delay ends. An offset of zero writes nothing.</summary>
    public Tween Relative()
    {
        if (phase == Phase.Waiting)
        {
            relative = true;
        }
        return this;
    }

    /// <summary>For angles: whether to turn the short way round over 0/360 (true) or run the plain numbers (false).</summary>
    public Tween ShortWay(bool on = true)
    {
        if (phase == Phase.Waiting)
        {
            shortWay = on;
        }
        return this;
    }

    /// <summary>Called once, when the delay has ended and the start value is read. Replaces an earlier one.</summary>
    public Tween OnStart(Action action)
    {
        onStart = action;
        return this;
    }

    /// <summary>Called after every write, the last one included. Replaces an earlier one.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate = action;
        return this;
    }

    /// <summary>Called once the end value is written. Replaces every completion set before.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Adds a completion and keeps those set before; they run in the order added.</summary>
    public Tween AddOnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it stands. It does not complete. Safe on a tween that is over.</summary>
    public void Kill()
    {
        if (!IsOver)
        {
            phase = Phase.Killed;
            system.SomeEnded();
        }
    }

    /// <summary>Holds the tween, delay included, until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    public override string ToString() => $"tween on {Describe(subject)}";

    internal void Advance(float seconds)
    {
        if (IsOver || IsPaused)
        {
            return;
        }
        if (!IsAlive(owner))
        {
            Kill();
            return;
        }
        elapsed += seconds;
        if (phase == Phase.Waiting)
        {
            if (elapsed < delay - Tolerance)
            {
                return;
            }
            Begin();
            if (phase != Phase.Running)
            {
                return;
            }
        }
        double run = elapsed - delay;
        if (run >= Duration - Tolerance)
        {
            Finish();
        }
        else
        {
            Write(Shape((float)(run / Duration)));
        }
    }

    void Begin()
    {
        phase = Phase.Running;
        from = silent ? default : channel.Read(subject);
        to = EndFrom(from);
        silent |= relative && given == Vector4.Zero;
        Call(onStart, "start");
    }

    Vector4 EndFrom(Vector4 start)
    {
        if (relative)
        {
            return start + given;
        }
        if (shortWay && channel.IsAngle)
        {
            return given with { X = given.X + 360 * MathF.Round((start.X - given.X) / 360) };
        }
        return given;
    }

    void Write(float share)
    {
        if (!silent)
        {
            channel.Write(subject, from + (to - from) * share);
        }
        Call(onUpdate, "update");
    }

    void Finish()
    {
        if (!silent)
        {
            channel.Write(subject, to);
        }
        phase = Phase.Complete;
        system.SomeEnded();
        Call(onUpdate, "update");
        Call(onComplete, "complete");
    }

    float Shape(float share) => curve?.Evaluate(share) ?? Easing.Apply(ease == Engine.Ease.Default ? Easing.DefaultEase : ease, share);

    void Call(Action? action, string step)
    {
        if (action != null)
        {
            system.Call(this, action, step, ref faulted);
        }
    }

    static bool IsAlive(object? thing) => thing switch
    {
        null => true,
        SceneObject one => one.IsAlive(),
        Component one => one.IsAlive(),
        Transform one => one.IsAlive(),
        _ => true,
    };

    static string Describe(object thing) => thing switch
    {
        Transform one => one.Object.Name,
        _ => thing.ToString() ?? thing.GetType().Name,
    };
}
