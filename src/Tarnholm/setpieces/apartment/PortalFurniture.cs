namespace Tarnholm;

/// <summary>
/// A piece of furniture inside the portal that shows its light level: dark, a flickering half light while one side
/// is lit, full light with both, and, once the portal opens, a slow float up and down with a tilt. Its children
/// named "Lit", "Pixel", "Blur" and "Shadow" are the lit piece, its pixel shimmer, its glow and its shadow.
/// </summary>
public class PortalFurniture : Component
{
    const float FirstRise = 0.5f;

    [SceneField] public string id = "";
    [SceneField] public float turnOffTimer = -1;
    [SceneField] public float move = 0.5f;
    [SceneField] public bool startDirect;
    [SceneField] public bool canAnimate = true;
    [SceneField] public float startTimeOverride = -1;

    public Sprite? lit;
    public Sprite? pixel;
    public Sprite? glow;
    public Sprite? shadow;
    public Tween? glow_tween;
    public Tween? glow_out_tween;
    public Tween? pixel_tween;
    public Tween? pixel_out_tween;
    public bool turnOff;
    public bool first = true;
    public Vector3 start_pos;
    public bool stopHalfGlow;
    public bool stopHalfPixel;
    public int counter;

    protected override void OnStart()
    {
        start_pos = Transform.Position;
        foreach (var sprite in Object.GetAllInChildren<Sprite>(includeInactive: true))
        {
            switch (sprite.Object.Name)
            {
                case "Lit":
                    lit = sprite;
                    break;
                case "Pixel":
                    pixel = sprite;
                    break;
                case "Blur":
                    glow = sprite;
                    break;
                case "Shadow":
                    shadow = sprite;
                    break;
            }
        }
        if (startDirect)
        {
            startAnimation();
        }
        if (turnOffTimer > 0)
        {
            After(turnOffTimer, turnOffNow);
        }
    }

    /// <summary>Light level 0: the flickers end and every lit part fades out.</summary>
    public void hideAll()
    {
        stopHalfGlow = true;
        stopHalfPixel = true;
        glow_tween?.Kill();
        glow_out_tween?.Kill();
        pixel_tween?.Kill();
        pixel_out_tween?.Kill();
        Fade(glow, 0, 1);
        Fade(pixel, 0, 1);
        Fade(lit, 0, 1);
    }

    /// <summary>Light level 1: the lit piece comes up to half and flickers.</summary>
    public void startHalfGlow() => Fade(lit, 0.5f, 0.5f)?.OnComplete(halfGlow);

    /// <summary>Light level 1: the pixel shimmer comes up to half and flickers.</summary>
    public void startHalfPixel() => Fade(pixel, 0.5f, 0.5f)?.OnComplete(halfPixel);

    /// <summary>Light level 2: the flickers end and the piece is fully lit.</summary>
    public void full()
    {
        stopHalfGlow = true;
        stopHalfPixel = true;
        Fade(pixel, 0.2f, 2);
        Fade(lit, 1, 2);
    }

    public void halfGlow()
    {
        if (stopHalfGlow)
        {
            stopHalfGlow = false;
            return;
        }
        SetAlpha(lit, Chance.Range(0.2f, 0.5f));
        After(Chance.Range(0.1f, 0.3f), halfGlow);
    }

    public void halfPixel()
    {
        if (stopHalfPixel)
        {
            stopHalfPixel = false;
            return;
        }
        SetAlpha(pixel, Chance.Range(0.2f, 0.5f));
        After(Chance.Range(0.1f, 0.3f), halfPixel);
    }

    public void animate()
    {
        if (glow != null)
        {
            doGlow();
        }
    }

    public void doGlow()
    {
        glow_tween = Fade(glow, 0.7f, 1.5f);
        glow_out_tween = Fade(glow, 0.2f, 1.5f)?.Delay(1.5f).OnComplete(doGlow);
    }

    public void doPixe()
    {
        pixel_tween = Fade(pixel, 0.9f, 1);
        pixel_out_tween = Fade(pixel, 0.5f, 1)?.Delay(1).OnComplete(doPixe);
    }

    public void showComplete() => Fade(lit, 1, 1)?.OnStart(flash).OnComplete(showRealFurniture);

    public void flash()
    {
    }

    public void showRealFurniture()
    {
        hideAll();
        fadeInBase();
    }

    public void fadeInBase() => Fade(Object.Get<Sprite>(), 1, 1);

    public void turnOffNow() => turnOff = true;

    /// <summary>The first float step: half a unit up, tilting to one side; then the float swings on.</summary>
    public void startAnimation()
    {
        float seconds = RiseSeconds();
        Transform.MoveY(Transform.Position.Y + FirstRise, seconds).Ease(Ease.InOutQuad).OnComplete(moveUp);
        float tilt = Chance.Range(0, 2) == 1 ? Chance.Range(10f, 15f) : Chance.Range(-15f, -10f);
        Transform.LocalRotateTo(tilt, seconds).Ease(Ease.InOutQuad);
    }

    public void moveUp()
    {
        if (turnOff)
        {
            Transform.MoveY(start_pos.Y, 2).Ease(Ease.InOutQuad);
            Transform.LocalRotateTo(0, 2).Ease(Ease.InOutQuad);
            return;
        }
        float seconds = RiseSeconds();
        Transform.MoveY(Transform.Position.Y + move, seconds).Ease(Ease.InOutQuad).OnComplete(moveDown);
        shadow?.FadeTo(1 - move, seconds).Ease(Ease.Linear);
        startTimeOverride = -1;
    }

    public void moveDown()
    {
        float seconds = 2 + Chance.Range(0.2f, 0.7f);
        Transform.MoveY(Transform.Position.Y - move, seconds).Ease(Ease.InOutQuad).OnComplete(moveUp);
        shadow?.FadeTo(1, seconds).Ease(Ease.Linear);
        first = false;
    }

    float RiseSeconds() => startTimeOverride > 0 ? startTimeOverride : 2 + Chance.Range(0.2f, 0.7f);

    static Tween? Fade(Sprite? a_sprite, float a_alpha, float a_seconds) =>
        a_sprite?.ColorTo(new Color(1, 1, 1, a_alpha), a_seconds).Ease(Ease.Linear);

    static void SetAlpha(Sprite? a_sprite, float a_alpha)
    {
        if (a_sprite != null)
        {
            a_sprite.Color = a_sprite.Color.WithAlpha(a_alpha);
        }
    }
}
