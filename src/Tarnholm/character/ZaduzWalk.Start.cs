/*
 * Handles what must be settled before the path logic's update in a frame: being carried, a rung
 * bell, and the first start of the level. OnFrame calls ReleaseFromCarrier and then
 * BellOrFirstStart, and a true result from either ends the frame. While manager.isWalking is set
 * the first start is still to come, and FirstStart clears it on every way out except lying down. A
 * bell outside the first start becomes next_target, which is left for the path logic to use.
 */
namespace Tarnholm;

public partial class ZaduzWalk
{
    static Level? level => LevelManager.instance?.getCurrentLevel();

    /// <summary>Releases him from an object that carried him; true while a carrying block keeps him.</summary>
    bool ReleaseFromCarrier()
    {
        var zaduz = Zaduz.inst!;
        if (zaduz.lockedObject == null || level is not { } current)
        {
            return false;
        }
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (zaduz.block_is_moving)
        {
            var ladder = current.closestAvailableTile(here, "blockLadder");
            // On a moving block he can leave just where the nearest ladder tile carries the item
            // "block"; until then true keeps him on it and skips the rest of the frame.
            if (ladder == null || ladder.tile_data.item != "block")
            {
                return true;
            }
            Unlock(zaduz);
            m_zaduz_path.resetTraverseData();
            animSprite.Paused = false;
            m_zaduz_path.fallToTile(current.tileFromName(ladder.tile_data.message, ""), ladder, "", "", false, true);
            return false;
        }
        // Carrier and parent are remembered because Unlock clears both, and a climber who finds no
        // way off is put back on them below.
        var carrier = zaduz.lockedObject;
        var parent = Transform.Parent;
        Unlock(zaduz);
        if (!m_zaduz_animation.isClimbing())
        {
            // Not climbing, he is set on the nearest available tile of the layer he was on, so
            // that his tile matches where the carrier brought him.
            if (zaduz.onTile != null && current.closestAvailableTile(here, zaduz.onTile.tile_data.layer) is { } tile)
            {
                current.setStartTile(tile, true);
                current.setHasZaduzTile(tile);
            }
            return false;
        }
        if (!StepOffOntoLadder(zaduz, current, here))
        {
            zaduz.lockedObject = carrier;
            Transform.SetParent(parent);
        }
        return false;
    }

    /// <summary>Let go while climbing: onto the nearest rung of the block's ladder, walking on if he can.</summary>
    bool StepOffOntoLadder(Zaduz zaduz, Level current, Vector2 here)
    {
        if (zaduz.setLadderBlock?.closestLadderTile(here, 1) is not { } rung)
        {
            return false;
        }
        m_zaduz_path.resetTraverseData();
        // The rung is made the start tile before planning, since walkTo and handleBasic are given
        // no starting point. His existing target is tried first, and handleBasic when there is
        // none or no way to it.
        current.setStartTile(rung, true);
        if (!(zaduz.target != null && LevelManager.instance!.walkTo(zaduz.target, true, null)) && !m_zaduz_path.handleBasic(true, true))
        {
            return false;
        }
        animSprite.Paused = false;
        m_zaduz_path.setState(ZaduzState.traverse);
        return true;
    }

    void Unlock(Zaduz zaduz)
    {
        zaduz.lockedObject = null;
        Transform.SetParent(null);
    }

    /// <summary>A rung bell, or the level's first start. True when the first start ends the frame: lying down or aboard a train.</summary>
    bool BellOrFirstStart()
    {
        var zaduz = Zaduz.inst!;
        var manager = LevelManager.instance!;
        // A bell rung during an animation that cannot be interrupted stays in zaduz.bell, so
        // outside the first start it is tried again on later frames.
        bool bell = zaduz.bell != null && m_zaduz_animation.canInteruptAnimation();
        if (!bell && !(manager.isWalking && manager.m_ritual == null))
        {
            return false;
        }
        zaduz.lampHasChange = false;
        TakeBell(zaduz, manager);
        // When this returns true the pause and the bell are left untouched; otherwise an
        // interruptible pause is ended, so that he can respond now, and the bell is used up.
        if (manager.isWalking && FirstStart(manager))
        {
            return true;
        }
        if (m_zaduz_path.m_pause_time > 0 && m_zaduz_path.can_interupt_pause)
        {
            m_zaduz_path.resetPause();
        }
        zaduz.bell = null;
        return false;
    }

    void TakeBell(Zaduz zaduz, LevelManager manager)
    {
        Tile? next = null;
        if (zaduz.bell is { } bell)
        {
            // Standing on the bell's linked target yields no candidate. With a target already set,
            // the bell counts only if its closest target has another index: heading for 7, a bell
            // whose closest target is 7 gives no next tile.
            var candidate = level?.getZaduzTile()?.tile_data.name != bell.linked_target ? bell.closest_target() : null;
            if (zaduz.target == null || (candidate != null && candidate.index != zaduz.target.index))
            {
                next = bell.closest_target();
                LevelLog.Debug("Walk to bell");
            }
        }
        if (!manager.isWalking)
        {
            // Written even when no tile was chosen, so a bell that changes nothing leaves
            // next_target null.
            m_zaduz_path.next_target = next;
        }
        else if (next != null)
        {
            LevelLog.Debug($"CANT FIND PATH TO TILE {next.tile_data.tile_index}");
        }
    }

    /// <summary>The first frame of the level: on the start tile, lying down, on a train, or choosing a target. True when lying or aboard.</summary>
    bool FirstStart(LevelManager manager)
    {
        LevelLog.Debug("Start first run");
        if (level?.getStartTile() is not { } start)
        {
            // Without a start tile the first start is given up, not retried in the next frame.
            manager.isWalking = false;
            return false;
        }
        Transform.Position = new Vector3(start.tile_data.position, start.z_value);
        if (start_lying_tile == "all" || (start_lying_tile.Length > 0 && start_lying_tile == start.tile_data.name))
        {
            // isWalking stays set here, but LieDown empties start_lying_tile. When updates resume
            // and the first start runs again, it therefore passes this test and goes on to the
            // train, the tile's message or a first walk.
            LieDown(start);
            return true;
        }
        manager.isWalking = false;
        if (BoardAtStart(manager, start))
        {
            // Aboard, the train steers him from now on: his path logic must not plan a walk in this same frame.
            return true;
        }
        if (ZaduzPathBase.isTargetTile(start))
        {
            m_zaduz_path.handleTileMessage(start.tile_data.message, start, null);
        }
        else if (StartInTheDark(manager) && m_zaduz_path.handleBasic(false, true))
        {
            m_zaduz_path.setState(ZaduzState.traverse);
        }
        else
        {
            m_zaduz_path.resetTraverseData();
            m_zaduz_path.setIdle(null, null, false);
        }
        return false;
    }

    /// <summary>A dark level's fixed lights hold their tiles before his first way is planned; always true.</summary>
    static bool StartInTheDark(LevelManager a_manager)
    {
        if (a_manager.m_dark_level)
        {
            foreach (var light in a_manager.m_static_lights.Where(light => light.hasChanged))
            {
                light.calculateLight(null);
                light.hasChanged = false;
            }
        }
        return true;
    }

    void LieDown(Tile start)
    {
        var zaduz = Zaduz.inst!;
        m_zaduz_animation.setZaduzAnimation(m_zaduz_animation.ZaduzHurtStand, false);
        animSprite.Paused = true;
        // The clip stays frozen for 2, the same time the figure needs to appear: it waits 1
        // invisible and fades in for 1, so he begins to rise when fully visible.
        Tweens.Wait(this, 2).OnComplete(() => animSprite.Paused = false);
        if (m_zaduz_animation.sprite is { } figure)
        {
            figure.Color = new Color(1, 1, 1, 0);
            figure.ColorTo(Color.White, 1).Delay(1).Ease(Ease.Linear);
        }
        zaduz.fallToTile = start;
        // Stops the frame updates while he lies; it is set before the tile's callback runs, so
        // that callback finds him already held.
        dontUpdate = true;
        start_lying_tile = "";
        if (start.tile_data.message.Contains("callback", StringComparison.Ordinal))
        {
            m_zaduz_path.doCallback(start.tile_data.message);
        }
    }
}
