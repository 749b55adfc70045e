/*
 * Chooses where he goes next after a change in the level, a bell, a fall, darkness, a puzzle or a
 * pause. The handlers try targets in order of priority through manager.walkTo, which plans a path
 * and tells whether it could, and enter traverse after a plan succeeds. Some build a path
 * themselves and store it in the level with index -1, before its first node. resetTraverseData has
 * to come before the plan that is to be kept. handleBasic is the common fallback, and it also
 * records in m_state_type which kind of target it chose.
 */
namespace Tarnholm;

public partial class ZaduzPath
{
    /// <summary>
    /// The basic choice: the closest linked target, else the closest target, else a tile to explore. True only
    /// when a walk was planned, so that callers never enter traverse with no path.
    /// </summary>
    public override bool handleBasic(bool a_directh_path, bool a_linked_target_direct)
    {
        // A linked target that is found settles the choice: if no walk to it can be planned the
        // result is false, and the closest target is not tried.
        if (manager.walkToClosestLinkedTarget(a_linked_target_direct, true, true) is { } linked)
        {
            m_state_type = "linked_target";
            return manager.walkTo(linked, true, null);
        }
        if (manager.walkToClosestTarget(0, a_directh_path))
        {
            m_state_type = "closest_target";
            return true;
        }
        // Written before the attempt, so it reads "explore_target" even when the method returns
        // false.
        m_state_type = "explore_target";
        return manager.walkToExplorable(10);
    }

    public override void handleChangeOnTraverse()
    {
        resetTraverseData();
        // The goal comes before a pick-up; the second walkTo runs just when the first could not
        // plan, so it does not overwrite a good path.
        if (manager.walkTo(level?.getClosestGoal(null, true, null, true), true, null)
            || manager.walkTo(PickUp.closestToZaduz(), true, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
            return;
        }
        if (WalkToBridgeInReach(true, null, null))
        {
            return;
        }
        bool directOnly = Runtime.Current.Scene.Name == "a1_mansion_entrance";
        if (manager.walkTo(zaduz.current_target, directOnly, null))
        {
            var path = level!.m_current_path;
            // A path was planned, but he does not set out while his own tile or the path's first
            // tile is disabled. setIdle is called just when no idle clip is showing, so that a
            // running one is not restarted.
            if (zaduz.onTile?.DISABLED == true || path == null || path.Count == 0 || path[0].owner!.DISABLED)
            {
                if (m_state == ZaduzWalk.ZaduzState.idle && !animation.isIdling())
                {
                    setIdle(null, null, false);
                }
                return;
            }
            setState(ZaduzWalk.ZaduzState.traverse);
            return;
        }
        if (!handleBasic(true, true))
        {
            setIdle(null, null, false);
            return;
        }
        setState(ZaduzWalk.ZaduzState.traverse);
    }

    /// <summary>A bridge tile in reach is enabled and walked to after a short pause; false when there is none.</summary>
    bool WalkToBridgeInReach(bool a_include_train_tiles, Tile? a_current, Tile? a_last)
    {
        var current = level!;
        var position = new Vector2(animation.body.Position.X, animation.body.Position.Y);
        if (current.bridgeTileWithinReach(position, a_include_train_tiles) is not { } bridge)
        {
            return false;
        }
        // Enabled before the search so that a path can lead onto it, and disabled again when none
        // does.
        bridge.DISABLED = false;
        var path = current.getPathTo(bridge, true, null, null);
        if (path.Count == 0)
        {
            bridge.DISABLED = true;
            return false;
        }
        resetTraverseData();
        setIdle(a_current, a_last, false);
        // The path found above is stored after resetTraverseData and setIdle, so that neither can
        // discard it.
        current.m_current_path = path;
        current.m_path_index = -1;
        setState(ZaduzWalk.ZaduzState.traverse);
        pause(0.5f, false);
        return true;
    }

    /// <summary>
    /// Opens the bridge tiles near him and looks for a way on. False does not mean that he stands:
    /// with bridges opened but no linked or explorable tile to walk to, ChooseOrIdle may still have
    /// set him walking.
    /// </summary>
    public override bool handleOnInvestigate()
    {
        var position = new Vector2(animation.body.Position.X, animation.body.Position.Y);
        var bridges = level?.setBridgeTilesDisabled(false, position);
        if (bridges == null || bridges.Count == 0)
        {
            return false;
        }
        var linked = manager.walkToClosestLinkedTarget(true, true, false);
        bool walking = linked != null ? manager.walkTo(linked, true, null) : manager.walkToExplorable(10);
        if (walking)
        {
            setState(ZaduzWalk.ZaduzState.traverse);
            return true;
        }
        ChooseOrIdle();
        return false;
    }

    /// <summary>The caller's sequence when he may choose for himself: walk when a target is found, else idle.</summary>
    void ChooseOrIdle()
    {
        if (handleBasic(true, true))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
        else
        {
            setIdle(null, null, false);
        }
    }

    public override bool handleBellCall()
    {
        // This first plan just proves that the bell can be reached, so the mirror takes no step
        // for a call he cannot answer. The reset then drops it and the same walk is planned again.
        if (!manager.walkTo(next_target, false, null))
        {
            // Cleared on failure too, or IdleBranch would try the same call again each time it
            // runs.
            next_target = null;
            return false;
        }
        zaduz.zaduz_mirror?.stepWaypoint();
        resetTraverseData();
        manager.walkTo(next_target, false, null);
        setState(ZaduzWalk.ZaduzState.traverse);
        next_target = null;
        return true;
    }

    /// <summary>
    /// Tries the closest target before a linked one, the reverse of handleBasic. On success it
    /// leaves his state alone, so the caller has to enter traverse.
    /// </summary>
    public override bool handleAfterFall()
    {
        if (manager.walkToClosestTarget(0, true))
        {
            return true;
        }
        if (manager.walkToClosestLinkedTarget(true, true, true) is { } linked && manager.walkTo(linked, true, null))
        {
            return true;
        }
        if (manager.walkToExplorable(0))
        {
            return true;
        }
        setIdle(null, null, false);
        return false;
    }

    /// <summary>
    /// He is scared from the start and stays so when no light can be reached; the caller then gets
    /// false and his state is unchanged.
    /// </summary>
    public override bool handleOnDark()
    {
        zaduz.isScared = true;
        if (level?.closestLightTile() is not { } light)
        {
            return false;
        }
        resetTraverseData();
        if (!manager.walkTo(light, false, null))
        {
            return false;
        }
        zaduz.isScared = true;
        setState(ZaduzWalk.ZaduzState.traverse);
        return true;
    }

    public override bool handleAfterOSF()
    {
        var here = zaduz.onTile;
        // Just the tile with this name leads to the search for light; from any other he makes the
        // basic choice, and failing that the tile's own message is read.
        if (here?.tile_data.name != "undergroundGateSpecialOSF")
        {
            if (handleBasic(false, true))
            {
                return true;
            }
            if (here != null)
            {
                // The result is not needed: false goes back in either case, so that the caller
                // does not put traverse over a pose the message has set.
                handleTileMessage(here.tile_data.message, here, null);
            }
            return false;
        }
        var path = PathToLitBlock() ?? PathToLight();
        if (path == null)
        {
            zaduz.isScared = false;
            setIdle(null, null, true);
            return false;
        }
        zaduz.isScared = true;
        level!.m_current_path = path;
        level.m_path_index = -1;
        setState(ZaduzWalk.ZaduzState.traverse);
        return true;
    }

    /// <summary>The way to the middle of the nearest block whose light is on: in the light if he can, else across the dark.</summary>
    static List<SearchNode>? PathToLitBlock()
    {
        if (manager.closestBlock() is not { m_block_light.isOn: true, mid_tile: { } middle })
        {
            zaduz.isScared = false;
            return null;
        }
        var path = level!.getPathTo(middle, true, null, null);
        // The first search may find nothing (0) or too long a way, say 20; the second then runs
        // with isScared set. If it gives 9 the path is taken and he stays scared; if 15, he is
        // calmed and the result is null.
        if (path.Count is < 1 or > 13)
        {
            zaduz.isScared = true;
            path = level.getPathTo(middle, false, null, null);
        }
        if (path.Count is >= 1 and <= 13)
        {
            return path;
        }
        zaduz.isScared = false;
        return null;
    }

    static List<SearchNode>? PathToLight()
    {
        // Takes the first light in the list's order that is 1 to 5 nodes away, not the nearest:
        // counts of 8, 4 and 2 give the second. isScared stays true just for the one taken.
        foreach (var (tile, _) in level?.closestLightTilesList() ?? [])
        {
            zaduz.isScared = true;
            var path = level!.getPathTo(tile, true, null, null);
            if (path.Count is > 0 and <= 5)
            {
                return path;
            }
            zaduz.isScared = false;
        }
        return null;
    }

    public override void handleAfterPause()
    {
        var linked = manager.walkToClosestLinkedTarget(false, true, true);
        // A waiting bell outranks the linked target looked up above, and that one outranks the
        // path he was on.
        if (next_target != null)
        {
            handleBellCall();
            return;
        }
        if (linked != null)
        {
            resetTraverseData();
            if (manager.walkTo(linked, true, null))
            {
                setState(ZaduzWalk.ZaduzState.traverse);
            }
            else
            {
                setIdle(null, null, false);
            }
            return;
        }
        KeepCurrentPath();
    }

    /// <summary>Goes on with the path he was walking; when a telescope, a wait or a clip dropped it, he chooses anew.</summary>
    void KeepCurrentPath()
    {
        if (level?.m_current_path is { Count: > 0 } path)
        {
            // Remembers the path's end, so that handleChangeOnTraverse can plan to the same place
            // if the level changes on the way.
            zaduz.current_target = path[^1].owner;
            traverse(false);
            return;
        }
        ChooseOrIdle();
    }
}
