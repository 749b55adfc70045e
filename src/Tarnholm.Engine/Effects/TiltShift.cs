namespace Tarnholm.Engine;

/// <summary>A camera effect that keeps a band across the middle sharp and blurs above and below it.</summary>
public sealed class TiltShift : Component
{
    /// <summary>How wide the blurred area is; larger blurs more of the picture (the game uses 4 to 15).</summary>
    [SceneField] public float Area { get; set; } = 1;

    /// <summary>How strongly the blurred area is blurred.</summary>
    [SceneField] public float Spread { get; set; } = 1;
}
