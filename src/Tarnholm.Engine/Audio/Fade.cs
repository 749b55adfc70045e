namespace Tarnholm.Engine;

/// <summary>
/// A volume moving to a target over real seconds. Unlike a tween it belongs to no scene and is never killed:
/// it ends by running its time or by a newer fade of the same target, and its completion runs either way.
/// </summary>
internal sealed class Fade(float from, float to, float seconds, Action? done, bool stopAtEnd)
{
    public float From { get; } = from;

    public float To { get; } = to;

    public float Seconds { get; } = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;

    public float Elapsed { get; set; }

    public Action? Done { get; } = done;

    /// <summary>Stop the target's voices at the end and give it back the volume it had before.</summary>
    public bool StopAtEnd { get; } = stopAtEnd;

    public bool IsOver => Elapsed >= Seconds;

    public float Value => Seconds <= 0 ? To : From + (To - From) * Math.Min(1, Elapsed / Seconds);
}
