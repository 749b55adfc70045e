namespace Tarnholm.Engine;

/// <summary>A camera effect that blurs the whole picture; the second pass ("OSF") stays sharp.</summary>
public sealed class Blur : Component
{
    /// <summary>How far the blur reaches, in logical pixels; 0 is sharp.</summary>
    [SceneField] public float Amount { get; set; }

    /// <summary>How many times the blur is run; more is softer.</summary>
    [SceneField] public int Iterations { get; set; } = 2;
}
