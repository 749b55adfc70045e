/*
 * Prepares a door, a trigger or both on one object, and runs the portal animation that goes with
 * it. OnStart hides the glows that belong to the chosen roles and listens for frame events.
 * activate plays the portal's opening clip, and the "switchStart" event inside a clip then
 * switches the portal to its loop.
 */
namespace Tarnholm;

/// <summary>
/// A door or its trigger drawn as one piece with its glows: the glows start unseen, and a portal drawn with it
/// settles into its loop once its opening has played.
/// </summary>
public class Door : Component
{
    const string StartEvent = "switchStart";

    [SceneField] public bool door;
    [SceneField] public bool trigger;
    [SceneField] public Sprite? circle_glow;
    [SceneField] public Sprite? scatter_glow;
    [SceneField] public Sprite? door_glow;
    [SceneField] public SpriteAnimator? end_portal;
    [SceneField] public List<Sprite> fade_out_on_open = [];

    public Sprite? switch_sprite;
    public SpriteAnimator? door_sprite;

    protected override void OnStart()
    {
        // The two flags are independent. With both set, the object is handled as a door and its
        // own sprite is hidden as a trigger.
        if (door)
        {
            door_sprite = Object.Get<SpriteAnimator>();
            if (door_sprite != null)
            {
                door_sprite.FrameEventHandler = HandleAnimationEvent;
            }
            Hide(door_glow);
        }
        if (trigger)
        {
            switch_sprite = Object.Get<Sprite>();
            Hide(switch_sprite);
            Hide(circle_glow);
            Hide(scatter_glow);
        }
        // The portal is listened to whatever the flags say.
        if (end_portal != null)
        {
            end_portal.FrameEventHandler = HandleAnimationEvent;
        }
    }

    static void Hide(Sprite? a_sprite)
    {
        if (a_sprite != null)
        {
            a_sprite.Color = a_sprite.Color.WithAlpha(0);
        }
    }

    void HandleAnimationEvent(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame)
    {
        // The match is case-sensitive: the event is "switchStart", while the clip that activate
        // plays is "SwitchStart". The door's own animator shares this handler, so its event starts
        // the portal's loop too.
        if (a_clip.Frames[a_frame].EventText == StartEvent)
        {
            end_portal?.Play("SwitchLoop");
        }
    }

    public void activate()
    {
        LevelManager.instance?.playSound("door");
        end_portal?.Play("SwitchStart");
    }

    public void killSound() => LevelManager.instance?.fadeOutAllOfSound("door", 2, true);
}
