/*
 * Plays a fixed scene as a chain in which each step starts the next from the completion of a tween
 * or timer. startChurch sets it going, and no step index is stored, so a step that failed to
 * return a tween would end the scene. For that reason missing sprites or animations are replaced
 * by plain timers. The rows of mirror images come last, after the sleep-walker has been released.
 */
namespace Tarnholm;

/// <summary>
/// The white figure of the church: it walks in, stands, turns into a glowing overlay, waits while the sleep-walker
/// looks at it, fades and hands him back to his path while two rows of mirror images light one after another.
/// </summary>
public class WhiteKnight : Component
{
    [SceneField] public SceneObject? to_point;
    [SceneField] public SpriteAnimator? anim;
    [SceneField] public SpriteAnimator? overlay_anim;
    [SceneField] public List<SpriteAnimator> mirror_left = [];
    [SceneField] public List<SpriteAnimator> mirror_right = [];

    public const string StillFrame = "zaduz_idle_1";

    protected override void OnStart() => anim ??= Object.Get<SpriteAnimator>();

    public void startChurch()
    {
        var figure = (anim?.Object ?? Object).Transform;
        // Without a living target the figure moves to where it already is, so the 0.7 seconds
        // still pass and Stand follows.
        var to = to_point.IsAlive() ? to_point!.Transform.Position : figure.Position;
        figure.MoveTo(to, 0.7f).Ease(Ease.Linear).OnComplete(Stand);
    }

    void Stand()
    {
        anim?.Play("ZaduzIdle");
        Timer(3).OnComplete(TurnToLight);
    }

    void TurnToLight()
    {
        if (anim != null)
        {
            anim.Stop();
            if (anim.Object.Get<Sprite>() is { } figure)
            {
                figure.SetSprite(StillFrame);
                figure.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear);
            }
        }
        // With no overlay sprite a one-second timer takes the place of the fade, and Glow comes at
        // the same moment.
        var glow = OverlaySprite?.ColorTo(new Color(1, 1, 1, 1), 1).Ease(Ease.Linear);
        (glow ?? Timer(1)).OnComplete(Glow);
    }

    void Glow()
    {
        overlay_anim?.Play();
        Timer(3).OnComplete(BeLookedAt);
    }

    void BeLookedAt()
    {
        // If no animation tween is returned, a timer of zero length leads on to HandBack, which
        // releases him.
        var look = Sleeper.Animation?.setZaduzAnimationWithTween("ZaduzInvestOneHandDen", false) ?? Timer(0);
        look.OnComplete(HandBack);
    }

    void HandBack()
    {
        OverlaySprite?.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear);
        Sleeper.Release();
        Timer(0.5f).OnComplete(LightLeftRow);
    }

    void LightLeftRow()
    {
        LightRow(mirror_left);
        // The left row lights its last image at 1.0 second, so the right row begins 0.4 seconds
        // after it.
        Tweens.Wait(anim?.Object ?? Object, 1.4f).OnComplete(() => LightRow(mirror_right));
    }

    /// <summary>Three images of a row light half a second apart.</summary>
    void LightRow(List<SpriteAnimator> a_row)
    {
        Light(a_row, 0);
        // Image 0 lights at once, image 1 when the delay ends at 0.5 seconds, image 2 when the
        // timer ends at 1.0.
        Timer(0.5f).Delay(0.5f).OnStart(() => Light(a_row, 1)).OnComplete(() => Light(a_row, 2));
    }

    static void Light(List<SpriteAnimator> a_row, int a_index)
    {
        // A row shorter than three, or with a dead entry, skips that image without disturbing the
        // timing.
        if (a_index >= a_row.Count || !a_row[a_index].IsAlive())
        {
            return;
        }
        var image = a_row[a_index];
        if (image.Object.Get<Sprite>() is { } sprite)
        {
            sprite.Color = Color.White;
        }
        image.Play();
    }

    Sprite? OverlaySprite => overlay_anim?.Object.Get<Sprite>();

    Tween Timer(float a_seconds) => Tweens.Wait(Object, a_seconds);
}
