namespace Tarnholm;

/// <summary>
/// A reflection of the sleep-walker that walks its own list of waypoints: it is set going by a tile's callback,
/// and each time he answers a bell it takes the next leg. It walks the list once.
/// </summary>
public class ZaduzMirror : Component
{
    /// <summary>The reflection's animator; its object is the one that moves.</summary>
    [SceneField] public SpriteAnimator? zaduz;

    [SceneField] public List<ZaduzMirrorWaypoint> waypoints = [];

    public int current_waypoint = -1;

    Tween? move;

    Transform Reflection => zaduz.IsAlive() ? zaduz!.Transform : Transform;

    ZaduzMirrorWaypoint? Current => current_waypoint >= 0 && current_waypoint < waypoints.Count ? waypoints[current_waypoint] : null;

    public void stepWaypoint()
    {
        current_waypoint++;
        if (Current is not { } waypoint)
        {
            current_waypoint = Math.Min(current_waypoint, waypoints.Count);
            return;
        }
        // A step asked for during a move starts the new leg at once; the old leg never completes.
        move?.Kill();
        var to = waypoint.IsAlive() ? waypoint.Transform.Position : Reflection.Position;
        move = Reflection.MoveTo(to, TileData.RESOLUTION_FIX * 0.35f).Ease(Ease.Linear).Delay(waypoint.delay)
            .OnStart(startWaypoint).OnComplete(completeWaypoint);
        if (waypoint.start_animation.Length > 0)
        {
            zaduz?.Play(waypoint.start_animation);
        }
        Reflection.LocalScale = new Vector3(waypoint.scale.X, waypoint.scale.Y, 0);
    }

    public void startWaypoint()
    {
        if (Current is { animation.Length: > 0 } waypoint)
        {
            zaduz?.Play(waypoint.animation);
        }
    }

    public void completeWaypoint()
    {
        move = null;
        if (Current is not { } waypoint)
        {
            return;
        }
        if (waypoint.end_animation.Length > 0)
        {
            zaduz?.Play(waypoint.end_animation);
        }
        else if (zaduz?.Object.GetInChildren<Sprite>() is { } sprite)
        {
            sprite.Color = new Color(1, 1, 1, 0);
        }
        if (current_waypoint == waypoints.Count - 1 && Zaduz.inst is { } character)
        {
            character.zaduz_mirror = null;
        }
        stepWaypoint();
    }
}
