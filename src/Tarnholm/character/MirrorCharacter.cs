namespace Tarnholm;

/// <summary>
/// A double of the sleep-walker seen in a mirror: it stands at a fixed offset from him and runs when he runs,
/// idling with its back turned otherwise. The level's mirror manager shows one double at a time.
/// </summary>
public class MirrorCharacter : Component
{
    /// <summary>The double's offset from the character's position.</summary>
    [SceneField] public Vector2 zaduz_offset;

    /// <summary>The double idles with the character's own clip names.</summary>
    [SceneField] public bool using_zaduz_anim = true;

    public SpriteAnimator? anim;
    public Sprite? shadow;

    /// <summary>The figure the double's clips draw.</summary>
    public Sprite? Figure => anim?.Object.GetInChildren<Sprite>();

    protected override void OnStart()
    {
        LevelManager.instance?.mirror_manager.mirror_characters.Add(this);
        anim = Object.Get<SpriteAnimator>();
        var sprites = Object.GetAllInChildren<Sprite>(true);
        shadow = sprites.Count > 1 ? sprites[1] : null;
    }

    // After the frame's moves, so that the double stands where he stands now and not a frame behind.
    protected override void OnLateFrame()
    {
        if (Zaduz.inst is not { IsDestroyed: false } zaduz || zaduz.zaduz_walk is not { } walk)
        {
            return;
        }
        var at = walk.Transform.Position;
        Transform.Position = new Vector3(at.X + zaduz_offset.X, at.Y + zaduz_offset.Y, Transform.Position.Z);
        if (anim == null)
        {
            return;
        }
        string clip = walk.m_zaduz_animation.currentAnimation();
        if (anim.CurrentClipName == clip)
        {
            return;
        }
        if (clip is "RunDown" or "RunUp")
        {
            anim.Play(clip);
            anim.Transform.LocalScale = walk.m_zaduz_animation.body.LocalScale;
            return;
        }
        if (using_zaduz_anim)
        {
            if (anim.CurrentClipName != "ZaduzIdleBack")
            {
                anim.Play("ZaduzIdleBack");
                var scale = anim.Transform.LocalScale;
                anim.Transform.LocalScale = scale with { X = -scale.X };
            }
            return;
        }
        if (anim.CurrentClipName != "idleBack")
        {
            anim.Play("idleBack");
        }
    }
}
