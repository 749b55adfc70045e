namespace Tarnholm;

/// <summary>
/// A sparkle that runs along the portal walls: the object and its children are the stops; now and then the sparkle
/// fades in at the first, runs to the last and fades out, and the wall sprites pulse with it.
/// </summary>
public class PortalWalls : Component
{
    [SceneField] public SpriteAnimator? sparkle;
    [SceneField] public List<Sprite> beat_sprites = [];

    public Transform[] waypoints = [];
    public int current_waypoint;

    Sprite? Spark => sparkle?.Object.Get<Sprite>();

    protected override void OnStart()
    {
        waypoints = [Transform, .. Transform.Children];
        After(Chance.Range(3f, 6f), stepWaypoint);
    }

    public void stepWaypoint()
    {
        // Without a child there is no stop to run to.
        if (sparkle == null || waypoints.Length < 2)
        {
            return;
        }
        int last = waypoints.Length - 1;
        float seconds = 4f / waypoints.Length;
        if (current_waypoint == 0)
        {
            Spark?.FadeTo(1, 1).Ease(Ease.Linear);
            beat_sprites.ForEach(sprite => sprite.FadeTo(1, 2).Ease(Ease.Linear));
            current_waypoint = 1;
        }
        else if (current_waypoint == last)
        {
            Spark?.FadeTo(0, seconds).Ease(Ease.Linear);
            beat_sprites.ForEach(sprite => sprite.FadeTo(0, 2).Ease(Ease.Linear));
        }
        var move = sparkle.Transform.MoveTo(waypoints[current_waypoint].Position, seconds).Ease(Ease.Linear);
        if (current_waypoint == last)
        {
            After(Chance.Range(3f, 6f), stepWaypoint);
            current_waypoint = 0;
        }
        else
        {
            move.OnComplete(stepWaypoint);
            current_waypoint++;
        }
    }
}
