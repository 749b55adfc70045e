namespace Tarnholm;

/// <summary>
/// One picture fades in over the blurred level, waits for the player's activation and fades out with a sound:
/// the two letter halves and the two shoes.
/// </summary>
public class PictureWindow : OnScreenFeedback
{
    public readonly PictureLook look;
    public Sprite? window_sprite;
    public SceneObject? windowObject;

    public PictureWindow(List<string> a_data, TarnholmCamera? a_camera, PictureLook a_look) : base(a_data, a_camera)
    {
        look = a_look;
        phaseDelegates = [fadeOut];
        interact_points = [];
        shouldStop = true;
        name = a_look.Name;
    }

    public override void init()
    {
        if (isPlaying)
        {
            return;
        }
        window_sprite = MakeSprite(look.Sprite, 0, Above(0, look.Y, -1798), false, 0);
        windowObject = window_sprite.Object;
        var at = windowObject.Transform.Position;
        interact_points!.Add((at + new Vector3(look.PointShare * View.Width, 0, 0), 450));
    }

    public override void play()
    {
        LockCamera(true);
        isPlaying = true;
        if (look.SavedItem.Length > 0)
        {
            Save.setItem(look.SavedItem, 1);
        }
        if (window_sprite != null)
        {
            Fade(window_sprite, false, 2).OnComplete(activateClose);
        }
    }

    public override void activateClose()
    {
        if (windowObject.IsAlive())
        {
            Arm(windowObject);
        }
        base.activateClose();
        if (interact_points is { Count: > 0 })
        {
            setInteractionPoint(interact_points[^1]);
        }
    }

    public void fadeOut()
    {
        Sound(look.PutAwaySound);
        deactivateInteractionPoint();
        if (window_sprite != null)
        {
            FadeLinear(window_sprite, true, look.FadeOutSeconds).OnComplete(end);
        }
    }

    public new void end()
    {
        LockCamera(false);
        isPlaying = false;
        // Put away, the picture goes with its hotspot, so that a later picture in the same level is the only one
        // there to take.
        Remove(window_sprite);
        window_sprite = null;
        windowObject = null;
        base.end();
    }
}
