namespace Tarnholm;

public partial class ZaduzPathAct3
{
    /// <summary>Act 3 knows no scared idle: he stands facing from the last tile, or turns his back.</summary>
    public override void setIdle(Tile? a_current_tile, Tile? a_last_tile, bool a_scared)
    {
        if (a_current_tile != null && a_last_tile != null)
        {
            animation.setDirectionAnimation(a_current_tile, animation.IdleAnimation, animation.IdleBackAnimation, null, false, a_last_tile);
        }
        else
        {
            animation.setZaduzAnimation(animation.IdleBackAnimation, false);
        }
        setState(ZaduzWalk.ZaduzState.idle);
    }

    /// <summary>A block's end or a lamp's change re-plans at once, whether or not he is hurt or may be moved.</summary>
    public override bool hasTraverseChanged(bool a_reset)
    {
        if (zaduz.endedBlock && canUpdatePath())
        {
            handleChangeOnTraverse();
            zaduz.endedBlock = false;
            return true;
        }
        if (zaduz.lampHasChange && canUpdatePath())
        {
            handleChangeOnTraverse();
            zaduz.lampHasChange = false;
            return true;
        }
        return false;
    }

    /// <summary>The closest goal, else where he was going, else the usual choice; with none of them he stays as he is.</summary>
    public override void handleChangeOnTraverse()
    {
        resetTraverseData();
        if (manager.walkTo(level?.getClosestGoal(null, true, null, true), true, null)
            || manager.walkTo(zaduz.current_target, false, null)
            || handleBasic(true, true))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    public override bool handleBasic(bool a_directh_path, bool a_linked_target_direct)
    {
        if (manager.walkToClosestLinkedTarget(true, true, true) is { } linked)
        {
            return manager.walkTo(linked, true, null);
        }
        return manager.walkToClosestTarget(0, a_directh_path) || manager.walkToExplorable(10);
    }

    public override bool handleOnInvestigate()
    {
        var position = new Vector2(animation.body.Position.X, animation.body.Position.Y);
        if (level?.setBridgeTilesDisabled(false, position) is not { Count: > 0 })
        {
            return false;
        }
        var linked = manager.walkToClosestLinkedTarget(true, true, true);
        if (linked != null ? manager.walkTo(linked, true, null) : manager.walkToExplorable(10))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
            return true;
        }
        return false;
    }

    public override bool handleBellCall()
    {
        if (!manager.walkTo(next_target, false, null))
        {
            next_target = null;
            return false;
        }
        resetTraverseData();
        manager.walkTo(next_target, false, null);
        setState(ZaduzWalk.ZaduzState.traverse);
        next_target = null;
        return true;
    }

    /// <summary>After a close-up he chooses anew; with nothing to choose his tile's message is read.</summary>
    public override bool handleAfterOSF()
    {
        bool walking = handleBasic(false, true);
        if (!walking && zaduz.onTile is { } here)
        {
            handleTileMessage(here.tile_data.message, here, null);
        }
        return walking;
    }

    public override void handleAfterPause()
    {
        var linked = manager.walkToClosestLinkedTarget(false, true, true);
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
        if (level?.m_current_path is { Count: > 0 })
        {
            traverse(false);
            return;
        }
        // With no path to go on with (a wait or a clip dropped it) he chooses anew rather than walking nothing.
        if (handleBasic(true, true))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
        else
        {
            setIdle(null, null, false);
        }
    }

    /// <summary>Act 3 falls always sound and always start with the scared fall; a fall from a "Right" tile faces the other way.</summary>
    public override void fallToTile(Tile? a_tile, Tile? a_from_tile, string a_force_direction, string a_animation_override, bool a_fall_direct, bool a_sound)
    {
        if (a_tile == null)
        {
            base.fallToTile(null, a_from_tile, "", "", false, true);
            return;
        }
        resetZaduzColor();
        var body = animation.body;
        if (a_from_tile?.tile_data.name.Contains("Right", StringComparison.Ordinal) == true)
        {
            body.LocalScale = new Vector3(-body.LocalScale.X, 1, 1);
        }
        body.Position = body.Position with { Z = body.Position.Z - (a_from_tile?.disabledByLamp != null ? 100 : 5) };
        zaduz.fallToTile = a_tile;
        manager.playSound("zaduzfall");
        level!.setHasZaduzTile(a_tile);
        level.setStartTile(a_tile, true);
        animation.setZaduzAnimation(animation.ZaduzFallScaredStart, false);
    }
}
