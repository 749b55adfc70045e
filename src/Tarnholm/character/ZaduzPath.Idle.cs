/*
 * Handles what has happened while he stands idle. IdleBranch looks at the pending flags in a fixed
 * order: idle time, a finished block move, a lamp change, a finished puzzle and last a bell. The
 * checks do not exclude one another, so several can act in one call and a later one can replace
 * the walk an earlier one planned. Each handler clears its own flag once it has dealt with the
 * event.
 */
namespace Tarnholm;

public partial class ZaduzPath
{
    void IdleBranch()
    {
        CountIdleTime();
        if (zaduz.endedBlock)
        {
            AfterBlockMove();
        }
        if (zaduz.lampHasChange)
        {
            AfterLampChange();
        }
        if (m_osf_ended)
        {
            AfterPuzzle();
        }
        if (next_target != null)
        {
            handleBellCall();
        }
    }

    /// <summary>
    /// Adds up idle time and starts one search when it passes m_max_idle_time. Being hurt sets the
    /// timer back to 0, so the full wait begins again.
    /// </summary>
    void CountIdleTime()
    {
        if (!rules.investigates)
        {
            return;
        }
        m_idle_timer += Runtime.Current.Clock.DeltaTime;
        if (m_idle_timer <= m_max_idle_time || m_investigated)
        {
            return;
        }
        if (zaduz.isHurt)
        {
            m_idle_timer = 0;
            return;
        }
        // Set before the search, whose result is ignored, so a search that finds nothing is not
        // repeated on the next call.
        m_investigated = true;
        handleOnInvestigate();
    }

    /// <summary>
    /// With an upgrade held the event is just dropped. On a target tile he leaves for the level's
    /// goal alone, and not under plainBlockReplan; elsewhere he plans afresh.
    /// </summary>
    void AfterBlockMove()
    {
        bool upgradeHeld = rules.ownCallbacks && zaduz.tempUpgrade.Length > 0;
        bool onTarget = isTargetTile(zaduz.onTile);
        if (!upgradeHeld && !onTarget)
        {
            zaduz.endedBlock = false;
            ReplanAfterBlock();
        }
        else if (!upgradeHeld && onTarget && !rules.plainBlockReplan)
        {
            if (manager.walkTo(level?.m_goal_tile, true, null))
            {
                setState(ZaduzWalk.ZaduzState.traverse);
            }
        }
        zaduz.endedBlock = false;
    }

    void ReplanAfterBlock()
    {
        if (!rules.idleWhenUnhandled && manager.m_dark_level && level?.current_underground_wp is { } waypoint
            && level.getPathTo(waypoint, true, null, null).Count > 0 && manager.walkTo(waypoint, false, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
            return;
        }
        if (!rules.idleWhenUnhandled && zaduz.stuckOnFence)
        {
            zaduz.stuckOnFence = false;
            setIdle(null, null, false);
            return;
        }
        // Plans the general choice first; the light check below may then replace it with a walk to
        // the middle of the block whose light he is in.
        handleChangeOnTraverse();
        if (zaduz.withinIllumination?.mid_tile is not { } middle)
        {
            return;
        }
        // Under plainBlockReplan distance and ring do not matter. Otherwise he must stand in the
        // near ring with the middle 1 to 5 nodes away; 0 means no path.
        bool near = rules.plainBlockReplan || (LitAround(zaduz.withinIllumination) && level!.getPathTo(middle, false, null, null).Count is > 0 and <= 5);
        if (near && manager.walkTo(middle, false, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    /// <summary>Whether he stands in the near ring of a light block's light.</summary>
    static bool LitAround(Block a_block) =>
        a_block.lightBlock && zaduz.onTile is { } here && a_block.prio_illumi_tiles_extra.Exists(tile => tile.index == here.index);

    void AfterLampChange()
    {
        if (canUpdatePath() && zaduz.canStart)
        {
            animation.m_animated_sprite.Paused = false;
            handleChangeOnTraverse();
            // Cleared in this branch alone, so a change that comes while he cannot replan is
            // looked at again on the next call.
            zaduz.lampHasChange = false;
            return;
        }
        if (zaduz.onTile is not { } tile || !tile.tile_data.message.Contains("fallDown", StringComparison.Ordinal))
        {
            return;
        }
        // With tileCallbacks "callback:fallDownA" gives "fallDownA"; without it the whole message
        // is the name. Find cannot miss, because the message contains the word and the word has no
        // colon.
        string name = rules.tileCallbacks
            ? Array.Find(tile.tile_data.message.Split(':'), token => token.Contains("fallDown", StringComparison.Ordinal))!
            : tile.tile_data.message;
        if (level?.tileFromName(name, "") is not { } landing)
        {
            return;
        }
        if (isTargetTile(tile))
        {
            // Set before fallToTile, which gets an empty direction and so keeps this facing unless
            // the tile's name contains "Right".
            animation.body.LocalScale = new Vector3(-1, 1, 1);
            animation.fadeIn(0.5f);
        }
        fallToTile(landing, tile, "", "", false, true);
    }

    /// <summary>
    /// Under ownCallbacks two flags can each make him sit out one puzzle. If both start false, the
    /// first ending sets m_act_after_osf, the second sets handleAfterOSF and the third is acted on.
    /// </summary>
    void AfterPuzzle()
    {
        if (!rules.ownCallbacks)
        {
            resetTraverseData();
            if (handleAfterOSF())
            {
                setState(ZaduzWalk.ZaduzState.traverse);
            }
            m_osf_ended = false;
            return;
        }
        if (!m_act_after_osf)
        {
            resetTraverseData();
            m_osf_ended = false;
            m_act_after_osf = true;
            return;
        }
        if (zaduz.handleAfterOSF)
        {
            resetTraverseData();
            if (handleAfterOSF())
            {
                setState(ZaduzWalk.ZaduzState.traverse);
            }
        }
        zaduz.handleAfterOSF = true;
        m_osf_ended = false;
    }
}
