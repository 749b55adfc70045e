/*
 * Decides, one step at a time, whether the walk along the level's current path goes on, waits or
 * ends. traverse() asks in order about a bell, a closed door, a stop request, the end of the path,
 * arrival, a moving block and the tile's messages; the first that takes over returns, and
 * otherwise StepOn() makes the move. The path and its index live on the level, where index -1
 * marks a path that is dropped or not yet begun. Door and stop requests are one-shot flags on
 * zaduz, cleared as they are read.
 */
namespace Tarnholm;

public partial class ZaduzPath
{
    public override bool startTraverse()
    {
        // Cuts a step still running, so that it does not go on beside the one taken here.
        m_traverse_tween?.Kill();
        traverse(false);
        return true;
    }

    public void callbackTraverse() => traverse(false);

    public override void resetTraverseData()
    {
        if (level is { } current)
        {
            current.m_current_path = null;
            current.m_path_index = -1;
        }
        m_traverse_tween?.Kill();
        m_traverse_tween = null;
        zaduz.isScared = false;
    }

    /// <summary>
    /// Drops the path as resetTraverseData() does, but leaves the running tween and the scared flag
    /// as they are.
    /// </summary>
    public void cancelClimb()
    {
        if (level is { } current)
        {
            current.m_current_path = null;
            current.m_path_index = -1;
        }
    }

    /// <summary>One step of the walk: checks the world, reads the tile he stands on, and tweens to the next node or ends the walk.</summary>
    public override void traverse(bool a_restart)
    {
        if (!rules.fixedStepTimes)
        {
            Block.blockMove = false;
        }
        zaduz.at_gate = false;
        if (BellInterrupts())
        {
            return;
        }
        var current = level!;
        if (rules.plainTileRules && PlainDoorClosedAhead())
        {
            return;
        }
        if (current.m_path_index == -1)
        {
            current.m_path_index = 0;
        }
        // The path is tested last, so a pending stop request is used up even when no path is left.
        if ((!rules.plainTileRules && DoorClosedAhead()) || (rules.stopRequests && StopRequested()) || current.m_current_path is not { Count: > 0 } path)
        {
            return;
        }
        if (current.m_path_index >= path.Count)
        {
            endTraverse(path[^1].owner);
            return;
        }
        var node = path[current.m_path_index].owner!;
        current.setHasZaduzTile(node);
        UpdateScared(node);
        // ArrivedOnTarget() must come first: it returns true on the last node, which guarantees
        // BlockMovesUnderfoot() a next node to read.
        if (ArrivedOnTarget(node, path) || BlockMovesUnderfoot(path))
        {
            return;
        }
        if (!tileMessagesBeforeStep())
        {
            return;
        }
        StepOn();
    }

    /// <summary>
    /// Runs before traverse() turns index -1 into 0, hence the range test: a path not yet begun is
    /// not interrupted here. A node that unlocks a door is not interrupted either.
    /// </summary>
    bool BellInterrupts()
    {
        if (next_target == null || animation.isClimbing())
        {
            return false;
        }
        var current = level!;
        var path = current.m_current_path;
        int index = current.m_path_index;
        return path != null && index >= 0 && index < path.Count && animation.canInteruptAnimation()
            && path[index].owner!.tile_data.unlockDoor.Length == 0 && handleBellCall();
    }

    bool DoorClosedAhead()
    {
        var current = level!;
        if (zaduz.door_closed is not { } door)
        {
            return false;
        }
        zaduz.door_closed = null;
        int at = current.hasPathTile(door);
        // A door behind him does not matter: with the door at 1 and the index at 3 he walks on.
        // Passing this test also keeps the index inside the path for the read below.
        if (at < current.m_path_index || current.m_current_path is not { } path)
        {
            return false;
        }
        var here = path[current.m_path_index].owner!;
        current.setHasZaduzTile(here);
        if (here.tile_data.message.Length > 0)
        {
            manager.activateFade(here.tile_data.message, 0, 0);
        }
        if (current.m_path_index > 0)
        {
            animation.setDirectionAnimation(here, animation.IdleAnimation, animation.IdleBackAnimation, null, false, path[current.m_path_index - 1].owner);
        }
        // Only a timed switch holds him: he opens it and pauses with the path kept. On another
        // tile he has shown the fade and the idle pose, and the step goes on.
        if (!here.isTimedSwitch())
        {
            return false;
        }
        manager.openDoorSwitch(here, true);
        pause(1, true);
        return true;
    }

    /// <summary>Acts 3 and 4: a door shut on the way ahead makes him choose anew, or stand.</summary>
    bool PlainDoorClosedAhead()
    {
        var current = level!;
        var door = zaduz.door_closed;
        zaduz.door_closed = null;
        int at = door == null ? -1 : current.hasPathTile(door);
        // The index may still be -1 here, so a door that is not on the path needs the test against
        // 0; -1 < -1 would let it through.
        if (at < 0 || at < current.m_path_index)
        {
            return false;
        }
        resetTraverseData();
        if (handleBasic(true, true))
        {
            return true;
        }
        // The failed choice may have left data behind, so it is cleared again before he stands
        // idle.
        resetTraverseData();
        setIdle(null, null, false);
        setState(ZaduzWalk.ZaduzState.idle);
        return true;
    }

    bool StopRequested()
    {
        if (!zaduz.shouldStop)
        {
            return false;
        }
        zaduz.shouldStop = false;
        if (zaduz.to_auto_bell != null && zaduz.onTile is { } tile)
        {
            manager.activateFade(tile.tile_data.message, 0, 0);
        }
        // With a box the walk is paused and its path kept; without one it ends.
        if (zaduz.box != null)
        {
            animation.setZaduzAnimation(animation.IdleBackAnimation, false);
            pause(1, true);
            zaduz.box = null;
            return true;
        }
        endTraverse(null);
        return true;
    }

    void UpdateScared(Tile node)
    {
        var clip = animation.m_current_animation;
        bool scaredRun = clip == animation.ZaduzRunScaredUp || clip == animation.ZaduzRunScaredDown;
        if (!manager.m_dark_level && node.disabledByLamp == null && !scaredRun)
        {
            zaduz.isScared = false;
        }
        if (rules.scaredInDarkClears && manager.m_dark_level && zaduz.isScared && level!.isLightTile(node))
        {
            zaduz.isScared = false;
        }
    }

    bool ArrivedOnTarget(Tile node, List<SearchNode> path)
    {
        if (zaduz.current_target is { } target && isTargetTile(node) && target.index == node.index)
        {
            endTraverse(null);
            return true;
        }
        if (level!.m_path_index == path.Count - 1)
        {
            endTraverse(path[^1].owner);
            return true;
        }
        return false;
    }

    bool BlockMovesUnderfoot(List<SearchNode> path)
    {
        // Where stop requests are not in the rules, canAffect is not asked and he counts as
        // affected.
        bool affected = zaduz.canAffect || !rules.stopRequests;
        if (!affected || !zaduz.block_is_moving || zaduz.m_wolf != null || zaduz.isScared || animation.isClimbing())
        {
            return false;
        }
        // Read before the reset, which sets the index to -1 and would make this the first node.
        var next = path[level!.m_path_index + 1].owner;
        var start = level.getStartTile();
        resetTraverseData();
        setIdle(next, start, false);
        return true;
    }
}
