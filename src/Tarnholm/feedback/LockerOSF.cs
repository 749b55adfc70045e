namespace Tarnholm;

/// <summary>The locket picture: it fades in and out by itself over four seconds, and the player cannot act on it.</summary>
public class LockerOSF : OnScreenFeedback
{
    public Sprite? window_sprite;
    public SceneObject? windowObject;

    public LockerOSF(List<string> a_data, TarnholmCamera? a_camera) : base(a_data, a_camera)
    {
        name = "locket";
        shouldStop = true;
    }

    public override void init()
    {
        if (isPlaying)
        {
            return;
        }
        var view = View;
        window_sprite = MakeSprite("locket_osf", 2, Above(0.6f * view.Min.X, 0.5f * view.Min.Y, -999), false, 0);
        windowObject = window_sprite.Object;
        Arm(windowObject);
    }

    public override void play()
    {
        isPlaying = true;
        if (window_sprite == null)
        {
            return;
        }
        FadeLinear(window_sprite, false, 2);
        FadeLinear(window_sprite, true, 2).Delay(2).OnComplete(end);
    }

    /// <summary>Hands back like every window, so the overlay, the blur and a phone's cursor lock go too.</summary>
    public new void end()
    {
        isPlaying = false;
        base.end();
    }
}
