namespace Tarnholm;

/// <summary>A waypoint for staging the cursor in trailers; it holds data only.</summary>
public sealed class ZaduzTrailerCursorWaypoint : Component
{
    [SceneField] public float speed;
    [SceneField] public float distance;
    [SceneField] public float toSpeed;
    [SceneField] public float toDelay;
    [SceneField] public Vector2 attachPoint = new(-100, 0);
    [SceneField] public bool hoover;
}
