namespace Tarnholm;

public sealed partial class Block
{
    /// <summary>The end of a step of the player's or a script's: goes on with the move, or ends it and saves where the block is.</summary>
    public void endBlockMove()
    {
        bool stop = EndInTheDark(out bool portal);
        DarkZaduzPray.updateBlockAfterMove(this);
        runBlockCommands(m_current_tile!, false);
        OpenTimedSwitchesUnder();
        bool scriptedGoesOn = autoMovePathIndex >= 0 && stepAutoMovePath();
        stop |= WoodenTower.onEndBlockMove(this);
        bool again = !stop && !scriptedGoesOn && (m_is_picked || TarnholmInput.input_mode == 2) && moveBlock();
        if (scriptedGoesOn || again)
        {
            return;
        }
        EndOfMove();
        if (portal)
        {
            canUseBlock = false;
        }
    }

    void OpenTimedSwitchesUnder()
    {
        Tile? found = null;
        foreach (var tile in check_list.Where(tile => tile.isTimedSwitch()))
        {
            Manager?.openDoorSwitch(tile, false);
            string door = tile.tile_data.unlockDoor;
            if (TimedSwitch.canActivateSwitch(door, (Manager?.numTriggerInDoorSwitch(door) ?? 0) - 1))
            {
                Manager?.openTimedSwitchFence(door, true);
            }
            found = tile;
        }
        if (found == null && openSwitchTile != null)
        {
            openSwitchTile.visited = false;
        }
        openSwitchTile = found;
    }

    void EndOfMove()
    {
        mouse_moved = Vector2.Zero;
        eyetracker_cooldown = false;
        Manager?.fadeOutAllOfSound("block", 0.5f, true);
        bool gaze = Manager?.hasEyetracker == true;
        if (gaze && canUseBlock)
        {
            StayPickedForGaze();
        }
        if (!gaze && !MenuManager.isTouch)
        {
            showDirectionSprites(false, [0, 1, 2, 3]);
        }
        if (Character is { } character)
        {
            character.block_is_moving = false;
            character.endedBlock = true;
        }
        m_block_is_moving = false;
        auto_move = "";
        SaveManager.INST?.getBlockSaveData(start_tile_index).setData(m_current_tile!.index, ladder ? 1 : 0, layers, type, message);
    }

    void StayPickedForGaze()
    {
        if (highlightInterface != null)
        {
            highlightInterface.resetAutoHighlight();
            highlightInterface.canHighlight = true;
            highlightInterface.isHighlighted = true;
            highlightInterface.can_auto_activate = false;
        }
        showAllDirectionSprites(true, "");
        m_is_picked = true;
        eyetracker_cooldown_timer = 0;
    }

    /// <summary>Walks the block along a path, one tile per step, from the path's second node on.</summary>
    public void autoMove(List<SearchNode> a_path)
    {
        autoMovePath = a_path;
        autoMovePathIndex = 0;
        if (Character?.hasBlock == this)
        {
            Manager?.cancelBlock();
        }
        setDarkDirections(true);
        if (!m_block_is_moving)
        {
            stepAutoMovePath();
        }
    }

    /// <summary>
    /// The next scripted step; true when it started. A refused step keeps the path, so that the next step the
    /// block completes goes on with it, but it does not hold the move open.
    /// </summary>
    public bool stepAutoMovePath()
    {
        autoMovePathIndex++;
        if (autoMovePath == null || autoMovePathIndex >= autoMovePath.Count)
        {
            autoMovePathIndex = -1;
            autoMovePath = null;
            return false;
        }
        var node = autoMovePath[autoMovePathIndex].owner!;
        var step = new Vector2(node.xIndex - m_current_tile!.xIndex, node.yIndex - m_current_tile.yIndex);
        var world = moveValuesFromMoveDirection(step);
        return moveBlock((int)step.X, (int)step.Y, world.X, world.Y, false, -1);
    }

    public void setDarkDirections(bool a_dark)
    {
        foreach (var arrow in directions)
        {
            bool down = arrow.CurrentClipName.Contains("Down");
            arrow.Play(down ? (a_dark ? "eyetrackerBlockDarkDown" : "eyetrackerBlockDown") : (a_dark ? "eyetrackerBlockDarkUp" : "eyetrackerBlockUp"));
        }
    }
}
