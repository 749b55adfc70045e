namespace Tarnholm.Engine;

/// <summary>A camera effect that darkens the corners.</summary>
public sealed class Vignette : Component
{
    /// <summary>0 leaves the corners alone; 1 darkens them strongly.</summary>
    [SceneField] public float Intensity { get; set; } = 0.3f;
}
