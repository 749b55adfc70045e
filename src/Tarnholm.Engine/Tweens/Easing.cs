namespace Tarnholm.Engine;

/// <summary>The shapes of the named eases: each takes the share of time done (0..1) to the share of the way gone.</summary>
public static class Easing
{
    /// <summary>The ease a tween has when none is named.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.InQuad => t * t,
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (-2 * t + 2) * (-2 * t + 2) / 2,
        _ => 1 - (1 - t) * (1 - t),
    };
}
