namespace Tarnholm;

/// <summary>
/// A picture window of the same build as the others that the runner does not register, so no request reaches
/// it: it builds its picture unseen and, where it has a step, closes with the blur going back.
/// </summary>
public class StillWindow : OnScreenFeedback
{
    public readonly StillLook look;
    public Sprite? window_sprite;
    public SceneObject? windowObject;

    public StillWindow(List<string> a_data, TarnholmCamera? a_camera, StillLook a_look) : base(a_data, a_camera)
    {
        look = a_look;
        name = a_look.Name;
        shouldStop = true;
        if (a_look.ClosesOnActivation)
        {
            phaseDelegates = [close];
        }
    }

    public override void init()
    {
        if (isPlaying)
        {
            return;
        }
        var view = View;
        var share = look.BySize ? look.Share * view.Size : look.Share * view.Min;
        window_sprite = MakeSprite(look.Sprite, look.Entry, Above(share.X, share.Y, look.Z), false, 0, look.UnderCloseUpLayer);
        windowObject = window_sprite.Object;
        windowObject.Transform.LocalScale = look.Scale;
    }

    public override void play()
    {
        isPlaying = true;
        if (look.LocksCamera)
        {
            LockCamera(true);
        }
    }

    public override void close()
    {
        if (look.ClosesOnActivation)
        {
            LevelManager.instance?.osfManager().blurOut();
        }
    }

    public new void end()
    {
        if (look.LocksCamera)
        {
            LockCamera(false);
        }
        isPlaying = false;
        if (look.LocksCamera)
        {
            base.end();
        }
    }
}
