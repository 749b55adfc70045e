namespace Tarnholm;

/// <summary>Follows the pointer over the world, keeping its depth.</summary>
public sealed class MaskMovement : Component
{
    [SceneField] public Sprite? sprite;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }
        var world = camera.ScreenToWorld(Input.MousePosition);
        Transform.Position = new(world.X, world.Y, Transform.Position.Z);
    }
}
