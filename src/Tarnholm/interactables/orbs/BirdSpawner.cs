namespace Tarnholm;

/// <summary>The scene's bat spawner; the orb shrine's dark-bird attack sets it going.</summary>
public class BirdSpawner : Component
{
    [SceneField] public bool startActive;
}
