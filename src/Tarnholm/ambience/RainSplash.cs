/*
 * Repeats a splash clip on a timer and hides the sprite between plays. OnFrame starts the clip and
 * makes the sprite opaque; when the clip ends, ClipEnded makes it transparent and moves it for the
 * next play. The animator's default clip plays once at the start, before the first timed splash.
 */
namespace Tarnholm;

/// <summary>A splash of rain that shows now and then on the ground or on water, a little elsewhere each time.</summary>
public sealed class RainSplash : Component
{
    [SceneField] public bool m_ground;

    public SpriteAnimator? m_animation;
    public float m_play_random;
    public Vector3 start_position;

    Sprite? Shown => m_animation?.Object.Get<Sprite>();

    protected override void OnStart()
    {
        start_position = Transform.Position;
        m_play_random = Chance.Range(0.5f, 3.5f);
        m_animation = Object.Get<SpriteAnimator>();
        if (m_animation != null)
        {
            m_animation.CompletedHandler = (_, _) => ClipEnded();
            m_animation.Play();
        }
    }

    protected override void OnFrame()
    {
        m_play_random -= Clock.DeltaTime;
        if (m_play_random >= 0)
        {
            return;
        }
        // The clip is chosen at each play, so a change of m_ground takes effect with the next
        // splash.
        m_animation?.Play(m_ground ? "RainSplashGround" : "RainSplash");
        if (Shown is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(1);
        }
        m_play_random = Chance.Range(1f, 1.5f);
    }

    void ClipEnded()
    {
        if (Shown is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(0);
        }
        // The shift is taken from the starting place, not the current one, so the splashes stay
        // within 0.1 of it on each axis. It comes after the hiding, so the jump is not seen.
        Transform.Position = start_position + new Vector3(Chance.Range(-0.1f, 0.1f), Chance.Range(-0.1f, 0.1f), 0);
    }
}
