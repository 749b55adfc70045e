namespace Tarnholm;

/// <summary>A mirror image of the sleep-walker that steps one waypoint on each bell call.</summary>
public class ZaduzMirror : Component
{
    [SceneField] public List<SceneObject> waypoints = [];

    public int current_waypoint = -1;

    public void stepWaypoint()
    {
        if (current_waypoint + 1 >= waypoints.Count)
        {
            return;
        }
        current_waypoint++;
        var to = waypoints[current_waypoint].Transform.Position;
        Transform.MoveTo(new Vector3(to.X, to.Y, Transform.Position.Z), 1).Ease(Ease.Linear);
    }
}
