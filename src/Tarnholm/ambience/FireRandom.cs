/*
 * Plays a flare on request and goes back to rest when a clip frame carries the "fireExpanded"
 * event. With expand_animation set, the flare is a separate sprite shown and hidden by alpha over
 * the fire's own animation. Without it, the object's own animator switches to the flare clip and
 * later back to the clip it started with. OnStart hooks both animators to the same handler and
 * registers the fire with the level.
 */
namespace Tarnholm;

/// <summary>A fire pedestal or fire wall that flares up when a block is set on its target.</summary>
public sealed class FireRandom : Component
{
    public const string WallExpand = "fireWallExpand";
    public const string PedestalExpand = "firePedestalExpand";

    [SceneField] public SpriteAnimator? expand_animation;

    public float rnd_start;
    public bool has_started;
    public float current_time;
    public Vector2 position;
    public string start_animation = "";

    SpriteAnimator? Own => Object.Get<SpriteAnimator>();

    protected override void OnStart()
    {
        rnd_start = Chance.Value;
        if (Own is { } own)
        {
            own.FrameEventHandler = HandleAnimationEvent;
        }
        if (expand_animation != null)
        {
            expand_animation.FrameEventHandler = HandleAnimationEvent;
        }
        LevelManager.instance?.m_fire.Add(this);
        position = new(Transform.Position.X, Transform.Position.Y);
        Own?.Play();
        // Read after Play, so that it names the clip now running, to which the pedestal returns
        // after its flare. It stays empty without an animator, and then nothing is replayed.
        start_animation = Own?.CurrentClipName ?? "";
    }

    /// <summary>Flares: the wall's flare shows and plays, or the pedestal plays its own flare when it has one.</summary>
    public void expand()
    {
        if (expand_animation != null)
        {
            SetFlare(1);
            expand_animation.Play(WallExpand);
        }
        else if (Own is { } own && own.HasClip(PedestalExpand))
        {
            own.Play(PedestalExpand);
        }
    }

    public void HandleAnimationEvent(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame)
    {
        // The handler hears the frame events of either animator, so other event texts are passed
        // over.
        if (a_clip.Frames[a_frame].EventText != "fireExpanded")
        {
            return;
        }
        if (expand_animation != null)
        {
            SetFlare(0);
        }
        else if (start_animation.Length > 0)
        {
            Own?.Play(start_animation);
        }
    }

    void SetFlare(float alpha)
    {
        if (expand_animation?.Object.Get<Sprite>() is { } flare)
        {
            flare.Color = Color.White.WithAlpha(alpha);
        }
    }
}
