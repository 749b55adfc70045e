/*
 * Shows one framed picture over the level and takes it away again. init() prepares the sprite and
 * its interaction point, play() locks the camera and fades the sprite in, and openDrawer() runs
 * when that fade completes. The single phase step, closeDrawer(), fades it out, and end() then
 * unlocks the camera and removes the sprite.
 */
namespace Tarnholm;

/// <summary>The ornamental frame that the three secret signs open: shown at the centre of the view until dismissed.</summary>
public class QRFrameOSF : OnScreenFeedback
{
    public Sprite? qr_frame;
    public SceneObject? qr_frame_go;

    public QRFrameOSF(List<string> a_data, TarnholmCamera? a_camera) : base(a_data, a_camera)
    {
        phaseDelegates = [closeDrawer];
        interact_points = [];
        shouldStop = true;
        name = "qr_frame";
    }

    public override void init()
    {
        base.init();
        if (isPlaying)
        {
            return;
        }
        qr_frame = MakeSprite("qr_frame", 0, Above(0, 0, -1896), true, 0, false);
        // Starts at zero alpha, so the fade in play() has something to bring in.
        qr_frame.Color = new Color(1, 1, 1, 0);
        qr_frame_go = qr_frame.Object;
        interact_points!.Add((qr_frame_go.Transform.Position, 250));
        Arm(qr_frame_go);
    }

    public override void play()
    {
        base.play();
        isPlaying = true;
        LockCamera(true);
        if (qr_frame != null)
        {
            FadeLinear(qr_frame, false, 1).OnComplete(openDrawer);
        }
    }

    public void openDrawer()
    {
        activateClose();
        // Each init() that builds a frame appends a point, so the last one belongs to this frame.
        setInteractionPoint(interact_points![^1]);
    }

    public void closeDrawer()
    {
        deactivateInteractionPoint();
        if (qr_frame != null)
        {
            FadeLinear(qr_frame, true, 1).OnComplete(end);
        }
    }

    public new void end()
    {
        LockCamera(false);
        Remove(qr_frame);
        isPlaying = false;
        base.end();
    }
}
