/*
 * Decides in every frame whether the bell is rung and carries the ring out. OnFrame first settles
 * whether a block covers the bell, then leaves if the bell is unusable, locked by m_spam or held
 * up by isOsfPlaying. After that it updates the rocking and looks for an activation, which has to
 * pass the refusals and the reach test before Ring runs. Ring sets m_spam; a bell is freed later
 * by reactivate, a switch by ToggleSwitch within the same ring.
 */
namespace Tarnholm;

public partial class Bell
{
    const string SecretBellCallback = "callback:achievement:secret_bell";

    protected override void OnFrame()
    {
        // Runs before the m_can_use check because uncovering is what makes a covered bell usable
        // again; behind that check the bell would stay shut.
        FollowCoveringBlock();
        if (!m_can_use || m_spam || Manager?.isOsfPlaying() == true)
        {
            return;
        }
        RockWithHighlight();
        if (WasActivated() && !IsRefused() && IsWithinReach())
        {
            Ring();
        }
    }

    void FollowCoveringBlock()
    {
        var block = Manager?.coveredByBlock(Transform.Position);
        if (block != null && canBeCoveredByBlock)
        {
            // Repeated in each covered frame, so the bell stays unusable even if something else
            // has enabled it meanwhile.
            setCanUse(false, false, false);
            coveringBlock = block;
        }
        else if (block == null && coveringBlock != null)
        {
            // Clearing coveringBlock lets this branch run once per covering, when the block has
            // gone; the achievement callback goes out then, not when the block arrives.
            setCanUse(true, false, false);
            coveringBlock = null;
            if (achievement_on_cover_block)
            {
                RunCallback(SecretBellCallback);
            }
        }
    }

    void RockWithHighlight()
    {
        bool lit = highlightInterface is { isHighlighted: true };
        // highlight_tween doubles as the sign that the rocking runs, so it is started once per
        // highlight. Switches and touch phones do not rock.
        if (lit && highlight_tween == null && isBell && !TouchPhone)
        {
            // The idle rocking gives way to the highlight for good.
            idleRotateTween?.Kill();
            idleRotateTween = null;
            rotateHighlightRight();
        }
        else if (!lit && highlight_tween != null)
        {
            Transform.LocalRotateTo(m_start_rotation, 0.25f);
            highlight_tween.Kill();
            highlight_tween = null;
        }
    }

    /// <summary>
    /// A button press needs the highlight and a full dwell counts by itself. A touch needs no
    /// highlight; IsWithinReach then checks where it landed.
    /// </summary>
    bool WasActivated() =>
        (TarnholmInput.Activate.WasPressed && highlightInterface is { isHighlighted: true })
        || highlightInterface is { can_auto_activate: true }
        || TarnholmInput.platformDependentTouch();

    /// <summary>
    /// A missing door, lamp or manager refuses nothing; a door has to be closed or a lamp off to
    /// block the ring.
    /// </summary>
    bool IsRefused() =>
        coveringBlock != null
        || m_door is { isOpen: false }
        || covering_lamp is { isOn: false }
        || Manager?.fadingIn == true;

    bool IsWithinReach()
    {
        if (m_mid_go == null)
        {
            return false;
        }
        Vector2 point;
        if (MenuManager.isTouch)
        {
            point = TarnholmInput.touchPoint();
        }
        else if (Runtime.FindWithTag("cursor") is { } cursor)
        {
            point = new Vector2(cursor.Transform.Position.X, cursor.Transform.Position.Y);
        }
        else
        {
            return false;
        }
        var key = m_mid_go.Transform.Position;
        // interaction_distance counts hundredths of a world unit: 150 means closer than 1.5, and
        // exactly 1.5 is too far. Without a manager the distance alone decides.
        return Vector2.Distance(point, new Vector2(key.X, key.Y)) < interaction_distance * 0.01f
            && Manager?.isClosestInteractAt(m_mid_go, point) != false;
    }

    /// <summary>Everything one ring does, in its order.</summary>
    void Ring()
    {
        // The idle and highlight rocking are killed because they turn the same transform as the
        // ring swing.
        idleRotateTween?.Kill();
        idleRotateTween = null;
        RestartWalkers();
        bell_animation?.Play();
        highlight_tween?.Kill();
        highlight_tween = null;
        // rotateRight uses this value up as it swings, so each ring has to start it at 10 again.
        m_rotation_speed = 10;
        StartButterflies();
        CallCharacter();
        Manager?.playSound(bell_sound);
        // Has to come before ToggleSwitch, which clears it again; set afterwards, it would leave a
        // switch locked.
        m_spam = true;
        if (isBell)
        {
            rotateRight();
            spawnBellEffect();
        }
        else
        {
            ToggleSwitch();
        }
        TarnholmInput.touchInteracted = true;
        Manager?.activateBellPointFromName(linked_target, null);
        RefuseHighlightForGaze();
        if (callback_on_interaction.Length > 0)
        {
            RunCallback(callback_on_interaction);
        }
    }

    void RestartWalkers()
    {
        foreach (var walker in spline_walker.Where(walker => walker.IsAlive()))
        {
            walker.resetPosition();
            walker.start_automatic = true;
        }
    }

    void StartButterflies()
    {
        foreach (var butterfly in butterflies.Where(butterfly => butterfly.IsAlive() && butterfly.idle))
        {
            butterfly.startMove();
        }
    }

    void CallCharacter()
    {
        if (canCallZaduz)
        {
            if (Zaduz.inst != null)
            {
                Zaduz.inst.bell = this;
            }
        }
        else
        {
            LevelLog.DebugError("Can't set new bell");
        }
    }

    void ToggleSwitch()
    {
        // The sprite's alpha is the state of the switch: 0 is off and becomes 1, anything else
        // becomes 0 and takes the call back. Without a sprite only the lock is lifted.
        if (on_off_sprite.IsAlive() && on_off_sprite!.Color.A == 0)
        {
            on_off_sprite.Color = new Color(1, 1, 1, 1);
        }
        else if (on_off_sprite.IsAlive())
        {
            on_off_sprite!.Color = new Color(1, 1, 1, 0);
            SendCharacterElsewhere();
        }
        highlightInterface!.canHighlight = true;
        m_spam = false;
    }

    /// <summary>A switch turned off while the character heads for one of its targets takes that call back.</summary>
    void SendCharacterElsewhere()
    {
        if (Zaduz.inst?.target is not { } target || !hasTargetTile(target))
        {
            return;
        }
        var path = Zaduz.inst.zaduz_walk?.m_zaduz_path;
        if (path == null)
        {
            return;
        }
        // The old walk data is dropped before handleBasic runs, and the state changes to traverse
        // only if that returns true.
        path.resetTraverseData();
        if (path.handleBasic(true, true))
        {
            path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    /// <summary>
    /// Puts the highlight out after a ring under the eye tracker. off also resets the dwell;
    /// otherwise can_auto_activate would still be set and ring the bell again as soon as m_spam
    /// falls. A bell keeps canHighlight false until reactivate.
    /// </summary>
    void RefuseHighlightForGaze()
    {
        if (Manager?.hasEyetracker != true)
        {
            return;
        }
        highlightInterface!.canHighlight = false;
        highlightInterface.off(false);
        if (!isBell)
        {
            // A switch has no lock to lift it again; after the highlight went out a new dwell is needed anyway.
            highlightInterface.canHighlight = true;
        }
    }

    static void RunCallback(string a_message) => Zaduz.inst?.zaduz_walk?.m_zaduz_path?.doCallback(a_message);
}
