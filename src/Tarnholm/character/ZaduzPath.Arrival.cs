/*
 * Settles what happens when a walk ends. endTraverse clears the one-shot walk flags, reads the
 * arrival tiles from the level's path, resets that path and then hands the tiles to Arrive. Arrive
 * marks goals and then tries falls, callbacks, exits, messages and shrines in that order; a null
 * result means one of them has already set his state. Next.Walk keeps a path that was just
 * planned, while Next.Choose sends him to NextChoice, which looks for a train, a bridge or a
 * target and otherwise lets him stand still.
 */
namespace Tarnholm;

public partial class ZaduzPath
{
    /// <summary>Words of an arrival message that he passes over; on an exit he leaves the level all the same.</summary>
    public static readonly string[] SkipWords = ["fence", "callback", "blocked", "blockPoint", "run", "fallDown", "setName", "water", "corner"];

    /// <summary>
    /// Matches substrings with case, so the skip word "run" would also pass over a message such as
    /// "trunk". A word added to the list must not occur inside a message that still has to be
    /// handled.
    /// </summary>
    public bool containsMessage(string a_message, List<string> a_skip_list) => a_skip_list.Exists(word => a_message.Contains(word, StringComparison.Ordinal));

    /// <summary>The walk has ended: decides what the tile he stands on means and what he does next.</summary>
    public override void endTraverse(Tile? a_tile)
    {
        // Kept before the flag is cleared, because Arrive needs it at its very end to send him on
        // after a slide.
        bool slid = zaduz.slide;
        zaduz.slide = false;
        zaduz.suddenStop = false;
        // A held-back canAffect is given back once, on the first arrival after restCanAffect was
        // set.
        if (zaduz.restCanAffect)
        {
            zaduz.canAffect = true;
            zaduz.restCanAffect = false;
        }
        // The tiles come from the level's path and index, so they are read before
        // resetTraverseData touches that data.
        var (a, p, l, e) = ArrivalTiles(a_tile);
        resetTraverseData();
        if (a == null || e == null)
        {
            setIdle(null, null, false);
            return;
        }
        // In the dark the arrival stops here: no goal is reached, no door opens and no message is
        // read, but blocks become usable again.
        if (zaduz.inDarkness)
        {
            setIdle(null, null, false);
            if (zaduz_walk != null)
            {
                zaduz_walk.dontUpdate = true;
            }
            Block.canUseBlock = true;
            return;
        }
        if (Arrive(a, p, l, e, slid) is not { } outcome)
        {
            return;
        }
        if (outcome == Next.Choose)
        {
            NextChoice(a, p, l, e);
        }
        else
        {
            // Next.Walk: ArrivalCallback has already planned the path to a bell, so entering
            // traverse is all that is left.
            setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    /// <summary>
    /// Choose means that no plan is kept and NextChoice must find one; Walk means that a path is
    /// already planned.
    /// </summary>
    enum Next { Choose, Walk }

    /// <summary>A (where he stands), P (the node before), L (the path's last tile), E (where the walk ends).</summary>
    (Tile? a, Tile? p, Tile? l, Tile? e) ArrivalTiles(Tile? a_tile)
    {
        var current = level!;
        var a = zaduz.onTile;
        // At index 3, p is the node at 2 and l the last node of the path. At index 0 or below both
        // are null, so later code must allow for a missing previous tile.
        int index = current.m_path_index;
        var p = index >= 1 ? NodeAt(index - 1) : null;
        var l = index >= 1 && current.m_current_path is { Count: > 0 } path ? path[^1].owner : null;
        // With no node at the index (the path was dropped, or a start clip came after a reset) the walk ends where he stands.
        var e = a_tile ?? NodeAt(index) ?? a;
        return (a, p, l, e);
    }

    /// <summary>Null when the arrival has settled everything; otherwise what comes next.</summary>
    Next? Arrive(Tile a, Tile? p, Tile? l, Tile e, bool slid)
    {
        // Goals come first because many of the branches below return early, and a goal reached on
        // such a tile must still count.
        ReachGoals(a, e);
        if (e.tile_data.name == "blockShrine")
        {
            e.DISABLED = true;
            e.visited = true;
            if (BlockShrine.inScene() is { } shrine)
            {
                shrine.atShrine = true;
            }
        }
        // Tested before callbacks, so on a target tile a message holding both "fallDown" and
        // "callback" gives the resting pose and its callback is not run here.
        if (a.tile_data.message.Contains("fallDown", StringComparison.Ordinal) && isTargetTile(a) && handleTileMessage(a.tile_data.message, a, p))
        {
            return null;
        }
        if (rules.tileCallbacks && a.tile_data.message.Contains("callback", StringComparison.Ordinal))
        {
            return ArrivalCallback(a);
        }
        string message = a.tile_data.message;
        // An empty message, a skipped word or a ladder leaves just the exit test. "callback" is
        // among the skipped words, so with rules.tileCallbacks off such a message ends up here. A
        // "train" message that boards nothing falls through to ArrivalMessages.
        if (message.Length == 0 || containsMessage(message, [.. SkipWords]) || a.tile_data.ladder)
        {
            if (IsExit(a))
            {
                LeaveThrough(a, p);
                return null;
            }
        }
        else if (message.Contains("train", StringComparison.Ordinal) && BoardTrainAt(a, p, e) || message == "telescope" && LookThroughTelescope(a))
        {
            return null;
        }
        else if (ArrivalMessages(a, p, e) is not Next.Choose)
        {
            // A handled message (a resting pose, the telescope) settles the arrival; he does not walk on.
            return null;
        }
        // Clearing canStart also holds back the replanning in AfterLampChange, so a lamp change
        // does not pull him away from the shrine.
        if (e.tile_data.name.Contains("healShrine", StringComparison.Ordinal) && zaduz.isHurt)
        {
            zaduz.canStart = false;
            animation.setZaduzAnimation(animation.ZaduzHurtIntoHunch, false);
            setState(ZaduzWalk.ZaduzState.idle);
            HealingShrine.fromName(e.tile_data.name)?.showCanActivateSprite();
            return null;
        }
        // After a slide he replans at once with linear easing; handleChangeOnTraverse sets his
        // state itself, hence the null.
        if (slid)
        {
            m_tween_ease = Ease.Linear;
            handleChangeOnTraverse();
            return null;
        }
        return Next.Choose;
    }

    /// <summary>
    /// Sub-goals are judged by e, where the walk ended, and door triggers by a, where he stands. A
    /// sub-goal with a door loses its own goal mark, and one without disables the goal tiles of its
    /// name. Timed switches are left to ArrivalMessages.
    /// </summary>
    void ReachGoals(Tile a, Tile e)
    {
        var current = level!;
        if (e.tile_data.goal && current.isSubGoal(e))
        {
            if (e.tile_data.unlockDoor.Length > 0)
            {
                e.tile_data.goal = false;
                current.m_target_tiles.RemoveAll(tile => tile.index == e.index);
                if (!e.visited)
                {
                    manager.openDoorSwitch(e, true);
                }
            }
            else
            {
                current.disableGoalTiles(e.tile_data.name);
            }
            if (manager.m_dark_level && current.current_underground_wp?.index == e.index)
            {
                current.nextUndergroundWp();
            }
        }
        else if (isTargetTile(a) && a.tile_data.unlockDoor.Length > 0 && !a.isTimedSwitch() && flood_pressed_at != a.index)
        {
            PressTrigger(a);
        }
    }

    /// <summary>
    /// The callback runs before the bells and tempUpgrade are looked at, so that changes it makes
    /// to them count in this same arrival. A held upgrade outranks a bell.
    /// </summary>
    Next? ArrivalCallback(Tile a)
    {
        doCallback(a.tile_data.message);
        var bell = BellToAnswer();
        if (zaduz.tempUpgrade.Length > 0)
        {
            return null;
        }
        if (bell != null)
        {
            // A planned walk to the bell goes on; only when none could be planned does he choose anew.
            return manager.walkTo(bell.closest_target(), false, null) ? Next.Walk : Next.Choose;
        }
        // Before the mansion's open portal he stays on his goal: what follows is the player's lever.
        if (!PortalOpenInHall() && handleBasic(true, true))
        {
            // Choose and not Walk, so NextChoice still gets to try the train and the bridge before
            // it plans again.
            return Next.Choose;
        }
        resetTraverseData();
        setIdle(null, null, false);
        return null;
    }

    static bool PortalOpenInHall() => Runtime.Current.FindFirst<MansionPortal>() is { gateState: 1, portalIsDone: true };

    /// <summary>Of the bells that are on, the one whose target is the fewest steps away; a target with no path counts 0.</summary>
    static Bell? BellToAnswer()
    {
        Bell? best = null;
        int fewest = int.MaxValue;
        foreach (var bell in manager.m_bells)
        {
            if (!bell.isOn() || bell.closest_target() is not { } target)
            {
                continue;
            }
            // Since no path counts 0, counts of 4, 0 and 2 pick the second bell; the caller then
            // falls back to Choose if walkTo cannot plan it. On a tie the earlier bell stays.
            int nodes = level!.getPathTo(target, true, null, null).Count;
            if (nodes < fewest)
            {
                fewest = nodes;
                best = bell;
            }
        }
        return best;
    }

    /// <summary>
    /// ReachGoals has run by now and clears goal on a sub-goal that has a door, so such a tile no
    /// longer passes this test.
    /// </summary>
    static bool IsExit(Tile a) => a.tile_data.goal && a.tile_data.unlockDoor.Length > 0 && a.tile_data.link.Length > 0;

    protected void LeaveThrough(Tile a, Tile? p)
    {
        // A secret goal is saved before nextLevel is called, while this level is still the current
        // one.
        if (a.tile_data.name.Contains("secret_goal", StringComparison.Ordinal))
        {
            Save.SetInt(a.tile_data.name, 1);
            manager.saveLevelState();
        }
        if (p != null)
        {
            animation.setDirectionAnimation(a, animation.IdleAnimation, animation.IdleBackAnimation, null, false, p);
        }
        manager.nextLevel(a);
    }

    /// <summary>
    /// Reached for messages without a skip word. Switches and doors are worked before the message
    /// is read, so a tile can both open a door and set a pose.
    /// </summary>
    Next? ArrivalMessages(Tile a, Tile? p, Tile e)
    {
        string message = a.tile_data.message;
        if (message == "telescope")
        {
            // No telescope view opened: he stands and looks, and takes no hold that nothing would release.
            animation.setZaduzAnimation(animation.IdleAnimation, false);
            setState(ZaduzWalk.ZaduzState.idle);
            return null;
        }
        if (a.isTimedSwitch())
        {
            manager.openDoorSwitch(a, false);
        }
        if (a.tile_data.unlockDoor.Length > 0 && !a.visited && flood_pressed_at != a.index)
        {
            PressTrigger(a);
        }
        if (isTargetTile(a))
        {
            // The goal must be 1 to 5 nodes away; 0 means no path. m_investigated is set either
            // way, which stops CountIdleTime from starting a search.
            if (level!.getPathTo(level.m_goal_tile, true, a, null).Count is > 0 and <= 5 && manager.walkTo(level.m_goal_tile, true, null))
            {
                setState(ZaduzWalk.ZaduzState.traverse);
            }
            m_investigated = true;
        }
        return handleTileMessage(message, a, p) ? null : (Next?)Next.Choose;
    }

    void NextChoice(Tile a, Tile? p, Tile? l, Tile e)
    {
        if (manager.walkTo(Train.closestTrainTile(), false, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
            return;
        }
        // The path's last tile differs from his own, so he stopped short of its end; a bridge may
        // close the gap.
        if (l != null && l.index != a.index && WalkToBridgeInReach(false, e, p))
        {
            return;
        }
        if (a.disabledByLamp != null)
        {
            zaduz.isScared = true;
        }
        // handleBasic runs first, so a path may be planned even though a moving block then keeps
        // him standing.
        if (!handleBasic(true, true) || zaduz.block_is_moving)
        {
            StandStill(a, p, e);
            return;
        }
        // handleBasic has just written m_state_type, so this tells a closest target from a linked
        // or explored one, for which he sets off without the pause.
        if (manager.hasEyetracker && m_state_type == "closest_target")
        {
            setIdle(e, p, false);
            pause(2, true);
            can_interupt_pause = true;
            return;
        }
        setState(ZaduzWalk.ZaduzState.traverse);
    }

    void StandStill(Tile a, Tile? p, Tile e)
    {
        var here = zaduz.onTile;
        if (here != null && !here.tile_data.upper && here.DISABLED)
        {
            setIdle(e, p, true);
            return;
        }
        // On a ladder, except at its bottom, the clip is frozen where it is; setIdle would put him
        // in a standing pose in mid-climb.
        if ((e.tile_data.ladder && !e.tile_data.message.Contains("bottomLadder", StringComparison.Ordinal)) || animation.isClimbing())
        {
            if (animation.isClimbing())
            {
                manager.stopAllOfSound("ladder");
            }
            animation.m_animated_sprite.Paused = true;
            setState(ZaduzWalk.ZaduzState.idle);
            return;
        }
        setIdle(e, p, false);
        if (e.isTimedSwitch())
        {
            // Clearing visited lets the switch pass the not-visited test in ArrivalMessages when
            // he comes back.
            e.visited = false;
            manager.openDoorSwitch(a, false);
        }
    }
}
