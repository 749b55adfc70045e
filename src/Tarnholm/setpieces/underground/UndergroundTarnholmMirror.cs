/*
 * Plays the mirror scene as a chain in which each step starts the next from a tween's end. Counted
 * from animate, the double darkens and the hero reaches out at about second 3, the wolf looms at
 * 6, the fall comes at 7 and the double runs at 11. Where a sprite that carries the chain is
 * missing, a timer of equal length replaces it up to RunOff. move_dark_zaduz is an entry of its
 * own that brings the double to its first place.
 */
namespace Tarnholm;

/// <summary>
/// The mirror of the underground: the hero's dark double steps out, darkens while he reaches for it, a wolf's head
/// looms in the glass, he falls to a lower tile and the double runs off and sinks away.
/// </summary>
public sealed class UndergroundTarnholmMirror : Component
{
    [SceneField] public SpriteAnimator? dark_zaduz;
    [SceneField] public SpriteAnimator? wolf_head;
    [SceneField] public Sprite? dark_mirror;
    [SceneField] public Sprite? dark_mirror_fg;
    [SceneField] public Sprite? fall_fg;
    [SceneField] public SceneObject? wolf_to;
    [SceneField] public SceneObject? dark_zaduz_to;
    [SceneField] public SceneObject? dark_zaduz_to_first;
    [SceneField] public string fall_to_tile = "";

    public const float WolfClipPace = 0.6f;

    Sprite? Double => dark_zaduz?.Object.Get<Sprite>();

    Sprite? Wolf => wolf_head?.Object.Get<Sprite>();

    public void move_dark_zaduz()
    {
        SetOpaque(dark_mirror_fg);
        SetOpaque(Double);
        if (dark_zaduz.IsAlive() && dark_zaduz_to_first.IsAlive())
        {
            dark_zaduz.Transform.MoveTo(dark_zaduz_to_first.Transform.Position, 0.3f).Ease(Ease.Linear)
                .OnComplete(() => dark_zaduz.Play("ZaduzIdle"));
        }
    }

    public void animate()
    {
        TurnHimAbout();
        if (Sleeper.Animation is { } animation)
        {
            animation.setZaduzAnimation("ZaduzIdleBack", false);
            // The lock goes on after the idle clip is set and stays until Unlock, which runs
            // before the next clip is played.
            animation.lockSetAnimation = true;
        }
        // The timer matches the fade's length, so the scene goes on at the same moment without a
        // double.
        var appear = Double?.ColorTo(LevelManager.spriteColor(Double, false), 0.1f).Ease(Ease.Linear) ?? Timer(0.1f);
        appear.OnComplete(Darken);
    }

    static void TurnHimAbout()
    {
        if (Sleeper.Walk?.Object is { } body)
        {
            // Negating X mirrors the body, so a second call would turn him back; Y and Z are set
            // to 1 whatever they were.
            body.Transform.LocalScale = new Vector3(-body.Transform.LocalScale.X, 1, 1);
        }
    }

    void Darken()
    {
        Double?.ColorTo(new Color(0, 0, 0, 1), 1).Ease(Ease.Linear).Delay(2).OnComplete(() =>
        {
            Unlock();
            Sleeper.Play("ZaduzInvestOneHandDen");
        });
        // Counted from the start of Darken and not from the end of the fade: the double is black
        // at 3 seconds, which leaves the hero three more for reaching.
        Timer(6).OnComplete(ShowWolf);
    }

    void ShowWolf()
    {
        FadeTo(dark_mirror, 1, 0.6f, 0);
        if (wolf_head.IsAlive())
        {
            if (wolf_to.IsAlive())
            {
                wolf_head.Transform.MoveTo(wolf_to.Transform.Position, 0.6f).Ease(Ease.OutSine);
            }
            wolf_head.Play();
            // The clip runs at 0.6 of its rate: 10 frames per second become 6.
            wolf_head.Fps *= WolfClipPace;
        }
        LevelManager.instance?.playSound("wolf");
        (FadeTo(Wolf, 1, 1, 0) ?? Timer(1)).OnComplete(Fall);
    }

    void Fall()
    {
        if (Sleeper.Walk is { } walk)
        {
            walk.dontUpdate = false;
        }
        SetOpaque(fall_fg);
        FadeTo(fall_fg, 1, 0.1f, 0);
        // Needed here as well, because the unlock in Darken hangs on the double's fade and does
        // not happen without that sprite.
        Unlock();
        if (Sleeper.Animator is { } animator)
        {
            animator.Paused = false;
        }
        var level = LevelManager.instance?.getCurrentLevel();
        // If no tile has this name the fall is skipped, but the fades and the double's run still
        // follow.
        if (level?.tileFromName(fall_to_tile) is { } landing)
        {
            Sleeper.Path?.fallToTile(landing, Zaduz.inst?.onTile, "left", "", false, true);
        }
        // One second of delay and one of fading make up the two seconds of the substitute timer.
        FadeTo(dark_mirror, 0, 1, 1);
        (FadeTo(Wolf, 0, 1, 1) ?? Timer(2)).OnComplete(RunOff);
    }

    void RunOff()
    {
        // Both the double and its target are needed from here on; without either the scene ends
        // with the wolf's fade.
        if (!dark_zaduz.IsAlive() || !dark_zaduz_to.IsAlive())
        {
            return;
        }
        // OnStart fires after the two-second delay, so the running clip begins together with the
        // movement.
        dark_zaduz.Transform.MoveTo(dark_zaduz_to.Transform.Position, 0.5f).Ease(Ease.Linear).Delay(2)
            .OnStart(() => dark_zaduz.Play("RunDown")).OnComplete(Vanish);
    }

    void Vanish()
    {
        dark_zaduz!.Play("ZaduzDiscoverPathDownShort");
        LevelManager.instance?.activateFade("towerEnd", 0, 0);
        // The tween sets the time for the last clip: 1.7 seconds after Vanish begins, the double
        // is mirrored and starts to disappear while its colour changes.
        Double?.ColorTo(LevelManager.spriteColor(Double, false), 1).Ease(Ease.Linear).Delay(1.7f).OnStart(() =>
        {
            dark_zaduz.Transform.LocalScale = new Vector3(-dark_zaduz.Transform.LocalScale.X, 1, 1);
            dark_zaduz.Play("DarkCharacterDisappears");
        });
    }

    static void Unlock()
    {
        if (Sleeper.Animation is { } animation)
        {
            animation.lockSetAnimation = false;
        }
    }

    /// <summary>
    /// White replaces the whole colour, so a tint is lost along with any transparency.
    /// </summary>
    static void SetOpaque(Sprite? a_sprite)
    {
        if (a_sprite != null)
        {
            a_sprite.Color = Color.White;
        }
    }

    /// <summary>
    /// Only the alpha changes; red, green and blue are taken from the sprite at the moment of the
    /// call. A missing sprite gives null, which callers replace with a timer where the chain
    /// depends on it.
    /// </summary>
    static Tween? FadeTo(Sprite? a_sprite, float a_alpha, float a_seconds, float a_delay) =>
        a_sprite?.ColorTo(a_sprite.Color.WithAlpha(a_alpha), a_seconds).Ease(Ease.Linear).Delay(a_delay);

    Tween Timer(float a_seconds) => Tweens.Wait(Object, a_seconds);
}
