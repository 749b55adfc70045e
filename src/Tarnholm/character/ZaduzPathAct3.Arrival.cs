namespace Tarnholm;

public partial class ZaduzPathAct3
{
    /// <summary>
    /// The end of an act 3 walk, judged on the node at the path's index (E) while he stands on his own tile (A).
    /// Exits, a few resting words and the healing shrine are read; everything else makes him choose anew.
    /// </summary>
    public override void endTraverse(Tile? a_tile)
    {
        var current = level!;
        int index = current.m_path_index;
        var a = zaduz.onTile;
        // A walk that was dropped before it ended has no node to judge: the walk ends where he stands.
        var e = NodeAt(index) ?? a;
        var p = index >= 1 ? NodeAt(index - 1) : null;
        resetTraverseData();
        if (a == null || e == null)
        {
            setIdle(null, null, false);
            return;
        }
        if (e.tile_data.goal && e.tile_data.unlockDoor.Length == 0)
        {
            current.disableGoalTiles(e.tile_data.name);
        }
        AtBlockShrine(e);
        string message = a.tile_data.message;
        if (message.Contains("fallDown", StringComparison.Ordinal) && isTargetTile(a))
        {
            handleTileMessage(message, a, p);
            return;
        }
        bool quiet = message.Length == 0 || HasAny(message, "fallDown", "setName") || a.tile_data.ladder;
        if (!quiet)
        {
            handleTileMessage(message, a, p);
            OpenDoorsOnArrival(a);
            GoOnToNearGoal(a);
            IdleWhenNothingPlanned(e, p);
            return;
        }
        if (a.tile_data.goal && a.tile_data.unlockDoor.Length > 0)
        {
            LeaveThrough(a, p);
            return;
        }
        ChooseOnQuietTile(e, p);
    }

    static void AtBlockShrine(Tile e)
    {
        if (e.tile_data.name != "blockShrine")
        {
            return;
        }
        e.DISABLED = true;
        e.visited = true;
        if (BlockShrine.inScene() is { } shrine)
        {
            shrine.atShrine = true;
        }
    }

    static void OpenDoorsOnArrival(Tile a)
    {
        if (a.isTimedSwitch())
        {
            manager.openDoorSwitch(a, false);
        }
        if (a.tile_data.unlockDoor.Length > 0 && !a.visited)
        {
            manager.openDoorSwitch(a, true);
        }
    }

    void GoOnToNearGoal(Tile a)
    {
        if (!isTargetTile(a))
        {
            return;
        }
        if (level!.getPathTo(level.m_goal_tile, true, a, null).Count is > 0 and <= 5 && manager.walkTo(level.m_goal_tile, true, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
        m_investigated = true;
    }

    /// <summary>A message nothing answered would leave him walking a path he lacks, and nothing in that state plans again.</summary>
    void IdleWhenNothingPlanned(Tile e, Tile? p)
    {
        if (m_state == ZaduzWalk.ZaduzState.traverse && level!.m_current_path is not { Count: > 0 } && zaduz.fallToTile == null)
        {
            setIdle(e, p, false);
        }
    }

    void ChooseOnQuietTile(Tile e, Tile? p)
    {
        if (e.tile_data.name == "healShrine" && zaduz.isHurt)
        {
            zaduz.canStart = false;
            animation.setZaduzAnimation(animation.ZaduzHurtIntoHunch, false);
            setState(ZaduzWalk.ZaduzState.idle);
            return;
        }
        if (handleBasic(true, true) && !zaduz.block_is_moving)
        {
            return;
        }
        LevelLog.Info("Set inactive state");
        if (!e.tile_data.ladder && !animation.isClimbing())
        {
            setIdle(e, p, false);
            return;
        }
        if (animation.isClimbing())
        {
            manager.stopAllOfSound("ladder");
        }
        animation.m_animated_sprite.Paused = true;
        setState(ZaduzWalk.ZaduzState.idle);
    }
}
