namespace Tarnholm;

/// <summary>Two end points kept with the scene for the editor.</summary>
public sealed class Line : Component
{
    [SceneField] public Vector3 p0;
    [SceneField] public Vector3 p1;
}
