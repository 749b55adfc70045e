namespace Tarnholm;

/// <summary>Marks one orb of an orb shrine and holds its shape.</summary>
public class Orb : Component
{
    [SceneField] public CircleShape? interactCollider;
}
