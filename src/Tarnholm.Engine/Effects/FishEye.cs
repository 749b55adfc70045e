namespace Tarnholm.Engine;

/// <summary>A camera effect that bulges the picture, by its own amount across and up.</summary>
public sealed class FishEye : Component
{
    [SceneField] public float X { get; set; }

    [SceneField] public float Y { get; set; }
}
