namespace Tarnholm.Engine;

/// <summary>Game time and real time of the running game, advanced once a frame by <see cref="Runtime.Step"/>.</summary>
public sealed class Clock
{
    /// <summary>The longest frame that counts; a longer stall is taken as this much.</summary>
    public const float MaxFrame = 0.1f;

    /// <summary>The fixed step of <see cref="Component.OnFixedFrame"/>, in game seconds.</summary>
    public const float FixedStep = 0.02f;

    float scale = 1;

    /// <summary>How fast game time runs against real time. 0 stops tweens, timers and clips; frames and input go on.</summary>
    public float TimeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value > 0 ? value : 0;
    }

    /// <summary>Game seconds of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, whatever the time scale.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>A smoothed <see cref="DeltaTime"/>, for displays and gentle follow speeds.</summary>
    public float SmoothDeltaTime { get; private set; } = 1 / 60f;

    /// <summary>Game seconds since the game began.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the game began.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds since the running scene was loaded.</summary>
    public double TimeSinceSceneLoad { get; private set; }

    /// <summary>Frames stepped since the game began.</summary>
    public long Frame { get; private set; }

    internal void Advance(float realSeconds)
    {
        RealDeltaTime = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0, MaxFrame) : 0;
        DeltaTime = RealDeltaTime * scale;
        SmoothDeltaTime += (DeltaTime - SmoothDeltaTime) * 0.2f;
        RealTime += RealDeltaTime;
        Time += DeltaTime;
        TimeSinceSceneLoad += DeltaTime;
        Frame++;
    }

    internal void SceneLoaded() => TimeSinceSceneLoad = 0;
}
