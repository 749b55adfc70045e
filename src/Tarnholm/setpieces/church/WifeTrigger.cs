/*
 * Moves the woman along a list of waypoints, with current_waypoint naming the one she is heading
 * for or has just reached. startWife begins the walk, and each finished move calls nextWaypoint,
 * which turns her, raises the index and starts the next move. The key waypoint breaks this loop:
 * it returns without a new move, and a further call is needed to play the throw. Frame events of
 * her clip then set keyThrown and resume the walk.
 */
namespace Tarnholm;

/// <summary>
/// The woman of the church: when the sleep-walker steps on her tile she fades in half seen and walks her
/// waypoints, stops at the fourth to drop a key, and once he has looked at the close-up she throws it, runs on
/// and fades away at the last.
/// </summary>
public class WifeTrigger : Component
{
    [SceneField] public SpriteAnimator? wife;
    [SceneField] public List<SceneObject> waypoints = [];
    [SceneField] public List<float> waypoint_time = [];
    [SceneField] public SceneObject? mid_object;

    public int current_waypoint;
    public bool wife_started;
    public bool keyThrown;
    public Vector3 start_position;
    /// <summary>
    /// Tells the first stop at the key waypoint from later ones: startWife raises it, and the first
    /// stop sets it to 2.
    /// </summary>
    public int play_counter;

    public const int KeyWaypoint = 3;
    public const float Reach = 120;

    Sprite? Own => Object.Get<Sprite>();

    Sprite? WifeSprite => wife?.Object.Get<Sprite>();

    protected override void OnStart()
    {
        mid_object ??= Object;
        if (wife != null)
        {
            wife.FrameEventHandler = HandleAnimationEvent;
        }
        LevelManager.instance?.addInteractList(mid_object, Reach, Object, "none");
        var highlight = Object.Get<HighlightInterface>() ?? Object.Add<HighlightInterface>();
        if (Object.Get<Outline>() == null)
        {
            Object.Add<Outline>();
        }
        start_position = Transform.Position;
        if (Own is { } own)
        {
            own.Color = LevelManager.spriteColor(own, true);
        }
        // Highlighting starts switched off, and nothing in this class switches it on.
        highlight.canHighlight = false;
    }

    public void startWife()
    {
        wife_started = true;
        play_counter++;
        if (wife == null || !HasWaypoint(current_waypoint))
        {
            return;
        }
        if (WifeSprite is { } her)
        {
            her.FadeTo(0.8f, 0.5f).Ease(Ease.Linear);
            // The delay lets her appear first: she reaches 0.8 at half a second, begins to fade at
            // 1.5 and is gone at 2.
            her.FadeTo(0, 0.5f).Delay(1.5f).Ease(Ease.Linear);
        }
        WalkTo(current_waypoint);
    }

    /// <summary>Her next step from the waypoint just reached. At or past the last waypoint she has nothing left to do.</summary>
    public void nextWaypoint()
    {
        if (!HasWaypoint(current_waypoint))
        {
            return;
        }
        // Only index 3 asks about the key; elsewhere she goes straight on.
        if (current_waypoint == KeyWaypoint && !GoesOnWithTheKey())
        {
            return;
        }
        Turn();
        Advance();
    }

    /// <summary>
    /// Answers whether she may leave the key waypoint. The first arrival only poses her and returns
    /// false; a later call starts the throw and also returns false; once keyThrown is set it
    /// returns true.
    /// </summary>
    bool GoesOnWithTheKey()
    {
        if (play_counter == 1)
        {
            play_counter = 2;
            wife?.Play("dropKey");
            // Stopping right after Play holds her in the clip, so it doesn't run on to its throw
            // events yet.
            wife?.Stop();
            return false;
        }
        if (keyThrown)
        {
            return true;
        }
        LevelManager.instance?.playSound("woman2");
        wife?.Play("dropKey");
        return false;
    }

    void Turn()
    {
        if (wife == null)
        {
            return;
        }
        if (current_waypoint == 1)
        {
            WifeSprite?.FadeTo(0.8f, 0.5f).Ease(Ease.Linear);
            // A negative X scale mirrors her for the leg to waypoint 2, where the scale is set
            // back to one.
            wife.Transform.LocalScale = new Vector3(-1, 1, 1);
        }
        else if (current_waypoint == 2)
        {
            wife.Transform.LocalScale = Vector3.One;
        }
    }

    void Advance()
    {
        // Goes one past the end after the last waypoint, which makes later calls to nextWaypoint
        // return at once.
        current_waypoint++;
        if (!HasWaypoint(current_waypoint))
        {
            return;
        }
        WalkTo(current_waypoint);
        if (current_waypoint == waypoints.Count - 1)
        {
            // Counted from the start of the last leg, not from arrival: the fade begins at 2
            // seconds and ends at 4.
            WifeSprite?.FadeTo(0, 2).Delay(2).Ease(Ease.Linear).OnComplete(resetWife);
        }
    }

    /// <summary>
    /// The index must be within the list, as both callers check. A dead waypoint starts no move, so
    /// nextWaypoint isn't called and the walk ends there.
    /// </summary>
    void WalkTo(int a_index)
    {
        if (wife == null || !waypoints[a_index].IsAlive())
        {
            return;
        }
        // A waypoint without a time of its own gets a move of zero seconds.
        float seconds = a_index < waypoint_time.Count ? waypoint_time[a_index] : 0;
        wife.Transform.MoveTo(waypoints[a_index].Transform.Position, seconds).Ease(Ease.Linear).OnComplete(nextWaypoint);
    }

    bool HasWaypoint(int a_index) => a_index >= 0 && a_index < waypoints.Count;

    public void throwKey() => keyThrown = true;

    public void resetWife()
    {
    }

    public void HandleAnimationEvent(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame)
    {
        // The throwKey event has to come before throwDone: nextWaypoint passes the key waypoint
        // only with keyThrown set, and would otherwise play the drop again.
        switch (a_clip.Frames[a_frame].EventText)
        {
            case "throwKey":
                LevelManager.instance?.playSound("throwkey");
                keyThrown = true;
                break;
            case "throwDone":
                LevelManager.instance?.fadeOutAllOfSound("throwkey", 1, true);
                wife?.Play("RunUp");
                nextWaypoint();
                break;
        }
    }
}
