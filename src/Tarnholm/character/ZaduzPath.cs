namespace Tarnholm;

/// <summary>
/// The path state machine of acts 1 and 2, and the one body that the act 3 and act 4 machines run with
/// rules of their own (<see cref="PathRules"/>).
/// </summary>
public partial class ZaduzPath : ZaduzPathBase
{
    public Tween? m_traverse_tween;
    public Vector2 force_direction;
    public ZaduzWalk.ZaduzState m_state = ZaduzWalk.ZaduzState.idle;
    public ZaduzWalk.ZaduzState m_last_state = ZaduzWalk.ZaduzState.idle;
    public float m_idle_timer;
    public bool m_investigated;

    /// <summary>The "pause" tile he last paused on: the step that resumes from it does not pause on it again. −1: none.</summary>
    int pausedOnTile = -1;

    /// <summary>
    /// The flood-gate trigger pressed on this visit, or -1. A flood trigger forgets it was pressed at once, so
    /// without this the step off it, and the step that resumes after its pause, would press it again and again.
    /// </summary>
    int flood_pressed_at = -1;

    public ZaduzPath()
        : this(PathRules.Acts1And2)
    {
    }

    protected ZaduzPath(PathRules a_rules)
    {
        rules = a_rules;
        force_direction = Vector2.Zero;
        if (rules.ownCallbacks)
        {
            addCallback("secondBellRoom", secondBellRoom);
            addCallback("tempUpgrade", tempUpgrade);
            addCallback("orbFlashUpgrade", orbFlashlightUpgrade);
        }
    }

    /// <summary>What this machine does differently from the acts 1 and 2 machine.</summary>
    public PathRules rules { get; }

    public override ZaduzWalk.ZaduzState getState() => rules.alwaysInactive ? ZaduzWalk.ZaduzState.inactive : m_state;

    public override void setState(ZaduzWalk.ZaduzState a_state)
    {
        if (a_state == ZaduzWalk.ZaduzState.traverse && rules.walkFreesAutoBells)
        {
            foreach (var bell in BellAutomatic.allAutoBells)
            {
                bell.hasZaduz = false;
            }
        }
        m_investigated = false;
        m_last_state = m_state;
        m_state = a_state;
        m_idle_timer = 0;
    }

    public override void setIdle(Tile? a_current_tile, Tile? a_last_tile, bool a_scared)
    {
        if (a_scared || zaduz.forceScareIdle)
        {
            ScaredIdle();
        }
        else if (a_current_tile != null && a_last_tile != null)
        {
            animation.setDirectionAnimation(a_current_tile, animation.IdleAnimation, animation.IdleBackAnimation, null, false, a_last_tile);
        }
        else
        {
            animation.setZaduzAnimation(animation.IdleBackAnimation, false);
        }
        setState(ZaduzWalk.ZaduzState.idle);
    }

    void ScaredIdle()
    {
        var animator = animation.m_animated_sprite;
        // Cowering already, or crouching into it: the start clip begins upright, so playing it would snap him to his
        // feet and crouch him all over again.
        if (animator.CurrentClipName is "ZaduzScaredIdle" or "ZaduzScaredIdleEndReverse")
        {
            return;
        }
        if (animation.m_current_animation != "ZaduzScaredIdleStart")
        {
            animation.setZaduzAnimation("ZaduzScaredIdleStart", false);
            return;
        }
        int f = animator.CurrentFrame;
        int n = animator.FrameCount;
        animation.setZaduzAnimation("ZaduzScaredIdleEndReverse", false);
        // Frame n − f lies past the clip's end when the start clip had not left its first frame.
        animator.CurrentFrame = Math.Min(n - f, animator.FrameCount - 1);
    }

    public override void pause(float a_time, bool a_traverse)
    {
        m_pause_time = a_time;
        m_pause_traverse = a_traverse;
        m_pause_current = 0;
    }

    public bool canUpdatePath() =>
        zaduz.m_wolf == null && !zaduz.isScared && zaduz.onTile != null && !isTargetTile(zaduz.onTile);

    public void tempUpgrade(string a_upgrade)
    {
        zaduz.tempUpgrade = a_upgrade;
        animation.setZaduzAnimation("ZaduzPrayLoop", false);
        zaduz.current_target = null;
        setState(ZaduzWalk.ZaduzState.idle);
        return_after_callback = true;
        OpenOrbShrine(a_upgrade, zaduz.onTile);
    }

    /// <summary>Praying with the "orb" upgrade opens the scene's orb shrine for the tile he prays on.</summary>
    static void OpenOrbShrine(string a_upgrade, Tile? a_tile)
    {
        if (a_upgrade == "orb" && Runtime.Current.FindFirst<OrbShrine>() is { } shrine)
        {
            shrine.setActive(true, a_tile);
        }
    }

    public void orbFlashlightUpgrade(string a_info) => tempUpgrade("orb");

    public void secondBellRoom(string a_info)
    {
        if (zaduz_walk?.m_mirror?.Object.Get<Sprite>() is { } mirror)
        {
            mirror.Color = mirror.Color with { A = mirror.Color.A > 0.1f ? 0 : 0.5f };
        }
        if (level?.tileFromName("Center", "") is not { } center || level.getPathTo(center, true, null, null).Count == 0)
        {
            return;
        }
        foreach (string name in (string[])["Waterfall 10", "Waterfall 9"])
        {
            foreach (var sheet in Runtime.Current.Find(name)?.GetAllInChildren<Waterfall>(true) ?? [])
            {
                sheet.setAlpha(0);
            }
        }
        if (Runtime.Current.Find("Waterfall 9")?.Get<Sprite>() is { } fall)
        {
            fall.ColorTo(new Color(1, 1, 1, 0), 0.5f).Ease(Ease.Linear);
        }
        if (zaduz.onTile is { } tile)
        {
            tile.DISABLED = true;
        }
    }
}
