namespace Tarnholm;

/// <summary>Keeps its object on the level camera's position.</summary>
public sealed class FollowCamera : Component
{
    protected override void OnFrame()
    {
        if (LevelManager.instance?.camera is { } view)
        {
            Transform.Position = view.position;
        }
    }
}
