/*
 * Lights the crystal on the side the sleep-walker returned by and, at counter 1, opens the full
 * portal. openGate branches on gateState: above 1, ReleaseAfterCrystal lets him walk on after five
 * seconds; at 1, fullPortal starts parallel timers that reach portalDone after 4 seconds and
 * LeverFree after 7. OnStart must have set gateState first, and last_side must be stored before
 * portalDone, which picks the goal tile by it. The pulses keep their tweens in glow_tweens so that
 * fullPortal can stop them.
 */
namespace Tarnholm;

public partial class MansionPortal
{
    /// <summary>Lights the crystal of that side; true when it was the second one and the full portal opens.</summary>
    public bool openGate(string a_side)
    {
        // Returned lowers the count only in memory, and this write makes it last: a kept 3 becomes
        // 2 on the first return and is stored here, so the next return gives 1.
        Save.SetInt(CounterKey, gateState);
        if (gateState == 1)
        {
            Save.doSave("a1_end");
        }
        last_side = a_side;
        Manager?.playSound("BoxLightFire");
        bool left = a_side == "left";
        if (left)
        {
            Sleeper.Play("ZaduzInvestOneHandAlt");
        }
        var crystal = left ? left_side : right_side;
        if (crystal != null)
        {
            crystal.Transform.MoveBy(Vector3.Zero, 2).Relative().OnComplete(() => LightCrystal(crystal, left));
        }
        if (gateState == 1)
        {
            fullPortal();
            return true;
        }
        Tweens.Wait(Object, 5).OnComplete(ReleaseAfterCrystal);
        return false;
    }

    /// <summary>
    /// The clip's own frame event ends the lighting, not a timer: at the frame marked crystalFull
    /// the handler switches to that side's loop.
    /// </summary>
    void LightCrystal(Sprite a_crystal, bool a_left)
    {
        a_crystal.Color = new Color(1, 1, 1, 1);
        if (CrystalAnimator(a_crystal) is not { } animator)
        {
            return;
        }
        animator.Play();
        animator.FrameEventHandler = (_, clip, frame) =>
        {
            if (frame < 0 || frame >= clip.Frames.Count || clip.Frames[frame].EventText != "crystalFull")
            {
                return;
            }
            // At 1 fullPortal is already fading both glows to zero, and a pulse would bring them
            // back.
            if (gateState != 1)
            {
                if (a_left)
                {
                    portalGlowLeftPulse();
                }
                else
                {
                    portalGlowRightPulse();
                }
            }
            animator.Play(a_left ? "CrystalLeftLoop" : "CrystalRightLoop");
        };
    }

    static void ReleaseAfterCrystal()
    {
        if (Sleeper.Walk is not { } walk)
        {
            return;
        }
        walk.dontUpdate = false;
        if (Sleeper.Animator is { } figure)
        {
            figure.Paused = false;
        }
        if (walk.m_zaduz_path?.handleBasic(false, true) == true)
        {
            walk.m_zaduz_path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    public void portalGlowLeftPulse() => GlowPulse(left_glow, portalGlowLeftPulse);

    public void portalGlowRightPulse() => GlowPulse(right_glow, portalGlowRightPulse);

    /// <summary>
    /// Both tweens start together, so one round lasts six seconds: out from second 1 to 3, in from
    /// 4 to 6, then a_again starts the next.
    /// </summary>
    void GlowPulse(Sprite? a_glow, Action a_again)
    {
        glow_tweens.Clear();
        if (a_glow == null)
        {
            return;
        }
        glow_tweens.Add(a_glow.ColorTo(new Color(1, 1, 1, 0), 2).Delay(1).Ease(Ease.Linear));
        glow_tweens.Add(a_glow.ColorTo(new Color(1, 1, 1, 1), 2).Delay(4).Ease(Ease.Linear).OnComplete(a_again));
    }

    /// <summary>The crystals slide apart, the lever comes free and, at its end, he is sent to his goal.</summary>
    public void fullPortal()
    {
        glow_tweens.ForEach(tween => tween.Kill());
        glow_tweens.Clear();
        // A move by zero serves as a timer: the drag is heard at 4.5 seconds and its end at 6.5,
        // each half a second ahead of the slide's 5 and 7.
        Transform.MoveBy(Vector3.Zero, 2).Relative().Delay(4.5f)
            .OnStart(() => Manager?.playSound("furniture_drag"))
            .OnComplete(() => Manager?.playSound("RumbleEnd"));
        left_side?.Transform.MoveBy(new Vector3(-2, 0, 0), 2).Relative().Delay(5).Ease(Ease.Linear);
        if (right_side != null)
        {
            right_side.Transform.MoveBy(new Vector3(2, 0, 0), 2).Relative().Delay(5).Ease(Ease.Linear).OnComplete(LeverFree);
        }
        else
        {
            // Matches the slide's 5 seconds of delay plus 2 of movement, so the lever comes free
            // on time without a right crystal.
            Tweens.Wait(Object, 7).OnComplete(LeverFree);
        }
        // This hold lasts until EndHold resets both pause fields from portalDone.
        Sleeper.Path?.pause(-2, true);
        if (right_glow != null)
        {
            right_glow.Transform.MoveBy(Vector3.Zero, 4).Relative().OnComplete(portalDone);
        }
        else
        {
            Tweens.Wait(Object, 4).OnComplete(portalDone);
        }
        left_glow?.ColorTo(new Color(1, 1, 1, 0), 1).Delay(2).Ease(Ease.Linear);
        right_glow?.ColorTo(new Color(1, 1, 1, 0), 1).Delay(2).Ease(Ease.Linear);
    }

    /// <summary>
    /// Clearing isDone lets the lever's OnFrame past its first test. On touch it is also put in
    /// hand at once, which relies on isOn being false, because activateSpak toggles it.
    /// </summary>
    void LeverFree()
    {
        if (Runtime.FindFirst<Spak>() is { } lever)
        {
            lever.isDone = false;
            if (MenuManager.isTouch)
            {
                lever.activateSpak();
            }
        }
        Manager?.fadeOutAllOfSound("furniture_drag", 1, true);
    }

    /// <summary>
    /// Only the walk depends on finding the goal tile; the gate fades in and blocks become usable
    /// again either way, lifting the ban OnStart sets at counter 1.
    /// </summary>
    public void portalDone()
    {
        portalIsDone = true;
        var level = Manager?.getCurrentLevel();
        if (level?.tileFromName(last_side == "left" ? "goalFromLeft" : "goalFromRight", "") is { } goal)
        {
            level.m_goal_tile = goal;
            level.goal_tiles.Add(goal);
            goal.tile_data.goal = true;
            if (Sleeper.Walk is { } walk)
            {
                walk.dontUpdate = false;
                if (Sleeper.Animator is { } figure)
                {
                    figure.Paused = false;
                }
                EndHold();
                Sleeper.WalkTo(goal);
            }
        }
        portal_gate?.fadeIn();
        Block.canUseBlock = true;
    }

    /// <summary>Ends the open-ended hold of the full portal without the walk a pause's end would choose.</summary>
    static void EndHold()
    {
        if (Sleeper.Path is { } path)
        {
            path.m_pause_time = -1;
            path.m_pause_current = -1;
        }
    }
}
