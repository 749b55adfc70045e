/*
 * Holds the state behind the character's clips and the basic moves built on it. Clip changes go
 * through setZaduzAnimation, which compares with m_current_animation, obeys the lock and keeps the
 * mirror animator in step. Direction is worked out twice from tile indices: setDirectionAnimation
 * picks an up or down clip, and setScaleDirection picks left or right through the sign of the x
 * scale. Level and character are looked up afresh on each use, so nothing here holds on to an old
 * level.
 */
namespace Tarnholm;

/// <summary>
/// The sleep-walker's clip player: plays named clips on his animator (and a mirror animator), remembers the
/// current clip, and chooses the clip and the facing of every step. Frame events drive the rest.
/// </summary>
public sealed partial class ZaduzAnimation
{
    public ZaduzPathBase m_path;
    public SpriteAnimator m_animated_sprite;
    public SpriteAnimator? m_mirror;
    public List<string> m_interupt_animation;
    public string m_current_animation = "";
    public int m_runDownCounter;
    /// <summary>
    /// Written by playRandomIdle just before it changes clip, and played again by returnToIdle.
    /// </summary>
    public string m_lastIdleAnimation = "";
    /// <summary>
    /// While set, setZaduzAnimation changes nothing and answers -1.
    /// </summary>
    public bool lockSetAnimation;
    public SceneObject tween_object;
    public bool m_paused;
    public List<string> m_randomIdleAnimations;
    public Dictionary<string, Action> callbacks = new(StringComparer.Ordinal);
    public ClipFrame? frame;
    public string[] scaleDirectionExcemption;
    public Tile? current_bridge_tile;
    public bool longJumpShort;
    public int m_warm_state;

    public ZaduzAnimation(ZaduzPathBase a_path, SpriteAnimator a_animator)
    {
        m_path = a_path;
        m_animated_sprite = a_animator;
        tween_object = new SceneObject("ZaduzTimers");
        // Needs the animator assigned above. The mirror is still null, so one attached later shows
        // no clip from here until the next change.
        setZaduzAnimation(IdleBackAnimation, false);
        m_interupt_animation = InterruptList();
        m_randomIdleAnimations = [ZaduzTieShoe];
        FillEventTable();
        // Clips during which setScaleDirection must leave the facing alone when given this list.
        scaleDirectionExcemption = [ClimbUpAnimation, ClimbDownAnimation, ZaduzHalfLadder, ZaduzJumpDownTile];
    }

    /// <summary>The character's object: it carries the animator, and its position and x scale are his.</summary>
    public Transform body => m_animated_sprite.Transform;

    /// <summary>The figure drawn for the animator's frames.</summary>
    public Sprite? sprite => m_animated_sprite.Object.GetInChildren<Sprite>();

    static Level? level => LevelManager.instance?.getCurrentLevel();

    /// <summary>
    /// Read without a null check, so the members using it need the character to exist.
    /// </summary>
    static Zaduz zaduz => Zaduz.inst!;

    public float setZaduzAnimation(string a_animation, bool a_pause)
    {
        if (lockSetAnimation)
        {
            return -1;
        }
        // Asking for the clip already playing does not restart it, and a_pause is then ignored
        // too. The length is returned either way.
        if (a_animation != m_current_animation)
        {
            m_animated_sprite.Play(a_animation);
            m_current_animation = a_animation;
            m_mirror?.Play(a_animation);
            m_paused = a_pause;
        }
        return m_animated_sprite.Length;
    }

    public Tween setZaduzAnimationWithTween(string a_animation, bool a_pause)
    {
        float length = setZaduzAnimation(a_animation, a_pause);
        // A locked player answers -1, which becomes a wait of 0.
        return Tweens.Wait(tween_object, Math.Max(length, 0));
    }

    public string currentAnimation() => m_current_animation;

    public bool isAnimation(string a_name) => a_name == m_current_animation;

    public void playRandomIdle()
    {
        m_lastIdleAnimation = m_current_animation;
        setZaduzAnimation(m_randomIdleAnimations[Chance.Range(0, m_randomIdleAnimations.Count)], false);
    }

    public void returnToIdle() => setZaduzAnimation(m_lastIdleAnimation, false);

    public void setHurt(bool a_hurt)
    {
        zaduz.isHurt = a_hurt;
        // Swaps the names that PlainStep uses for later steps; a run clip already playing is not
        // changed.
        RunUpAnimation = a_hurt ? "WalkUpHurt" : "RunUp";
        RunDownAnimation = a_hurt ? "WalkDownHurt" : "RunDown";
    }

    public void setPaused(bool a_flag) => m_paused = a_flag;

    public void setDirectionAnimation(Tile? a_to_tile, string a_up, string a_down, object? a_object, bool a_pause, Tile? a_last_tile)
    {
        var reference = a_last_tile ?? level?.getStartTile();
        if (a_to_tile == null || reference == null)
        {
            LevelLog.Debug("No ToTile");
            return;
        }
        var to = a_to_tile.tile_data.tile_index;
        var from = reference.tile_data.tile_index;
        // Up is tested first, so it wins when the axes disagree: from (3, 1) to (4, 2) is up
        // because Y grew, though X grew as well. Equal indices give null and leave the clip as it
        // is.
        string? clip = to.Y > from.Y || to.X < from.X ? a_up : to.X > from.X || to.Y < from.Y ? a_down : null;
        if (clip != null)
        {
            setZaduzAnimation(clip, a_pause);
            m_current_animation = clip;
        }
    }

    public static void setScaleDirection(Tile? a_to_tile, Tile? a_from_tile, Transform a_object, string a_current_clip, IEnumerable<string> a_exemptions)
    {
        // The exemption comes before the tile checks, so an exempt clip keeps its facing whatever
        // tiles are passed.
        if (a_exemptions.Contains(a_current_clip))
        {
            return;
        }
        if (a_to_tile == null || a_from_tile == null)
        {
            LevelLog.Debug("No ToTile");
            return;
        }
        if (FacingFor(a_to_tile.tile_data.tile_index, a_from_tile.tile_data.tile_index) is { } x)
        {
            // Resets the y scale to 1 but keeps the z scale, whereas Mirror sets both to 1.
            a_object.LocalScale = new Vector3(x, 1, a_object.LocalScale.Z);
        }
    }

    /// <summary>Steps to the right of the screen face −1, to the left 1; null leaves the facing.</summary>
    static float? FacingFor(Vector2 to, Vector2 from)
    {
        var d = to - from;
        // These two offsets must come before the general rule, which would give -1 because one
        // axis grows. From (3, 3) to (4, 1) is (1, -2) and so faces 1.
        if (d == new Vector2(1, -2) || d == new Vector2(-2, 1))
        {
            return 1;
        }
        if (d == new Vector2(-1, 2) || d == new Vector2(2, -1) || to.Y > from.Y || to.X > from.X)
        {
            return -1;
        }
        return to.X < from.X || to.Y < from.Y ? 1 : null;
    }

    public void jumpUp(Tile a_to_tile)
    {
        // Undoes any mirroring, so he faces 1 whichever way he was turned.
        body.LocalScale = Vector3.One;
        PlaceWithDepth(a_to_tile);
    }

    public void fadeIn(float a_time)
    {
        if (sprite is { } figure)
        {
            // Alpha drops to 0 first, so that the fade starts from nothing even if he was visible.
            figure.Color = figure.Color with { A = 0 };
            figure.FadeTo(1, a_time).Ease(Ease.Linear);
        }
    }

    public void showMirror() => MirrorTo(1);

    public void hideMirror() => MirrorTo(0);

    void MirrorTo(float a_alpha)
    {
        if (m_mirror?.Object.Get<Sprite>() is { } mirror)
        {
            mirror.ColorTo(new Color(1, 1, 1, a_alpha), 0.5f).Ease(Ease.Linear);
        }
    }

    public void updateZ()
    {
        if (zaduz.onTile is { } tile)
        {
            body.Position = body.Position with { Z = tile.z_value };
        }
    }

    public void update()
    {
    }

    public void initState()
    {
    }

    public void cancelCurrentState()
    {
    }

    public void midSlide() => m_path.m_tween_ease = Ease.OutSine;

    /// <summary>Puts the character on a tile's x and y, keeping his depth.</summary>
    internal void PlaceKeepingZ(Tile a_tile) =>
        body.Position = new Vector3(a_tile.tile_data.position, body.Position.Z);

    /// <summary>Puts the character on a tile, at its depth.</summary>
    internal void PlaceWithDepth(Tile a_tile) =>
        body.Position = new Vector3(a_tile.tile_data.position, a_tile.z_value);

    /// <summary>
    /// Flips the present facing, so a second call restores it.
    /// </summary>
    internal void Mirror() => body.LocalScale = new Vector3(-body.LocalScale.X, 1, 1);
}
