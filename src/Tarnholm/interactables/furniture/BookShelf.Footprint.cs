namespace Tarnholm;

public sealed partial class BookShelf
{
    /// <summary>Moves the footprint to a new mid tile; false, and the old footprint kept, when a cell is missing or taken.</summary>
    public bool markTiles(Tile a_mid_tile)
    {
        // The piece's own tiles count as free, so that it can step into them.
        SetMarks(false);
        if (a_mid_tile.DISABLED)
        {
            SetMarks(true);
            return false;
        }
        var footprint = FootprintAround(a_mid_tile);
        if (footprint.Exists(tile => tile == null || tile.DISABLED))
        {
            SetMarks(true);
            return false;
        }
        marked_tiles = footprint!;
        SetMarks(true);
        return true;
    }

    /// <summary>The cells a piece covers around its mid tile, in any layer; a missing cell shows as none.</summary>
    List<Tile?> FootprintAround(Tile a_mid)
    {
        var level = CurrentLevel;
        int x = a_mid.xIndex;
        int y = a_mid.yIndex;
        Tile? At(int a_x, int a_y) => level?.tileFromIndex(a_x, a_y, "", "");
        if (table)
        {
            return [a_mid, At(x, y + 1), At(x - 1, y + 1), At(x - 1, y)];
        }
        List<Tile?> footprint = [a_mid];
        // One cell on the + side, then the - side; a longer piece covers nothing more.
        for (int i = 0; i < size && i < 2; i++)
        {
            int offset = i == 0 ? 1 : -1;
            footprint.Add(flipped ? At(x, y + offset) : At(x + offset, y));
        }
        return footprint;
    }

    void SetMarks(bool a_disabled)
    {
        foreach (var tile in marked_tiles)
        {
            tile.DISABLED = a_disabled;
        }
    }

    /// <summary>Tries one step of so many grid cells and world units; false when the way is shut.</summary>
    public bool moveShelf(int a_index_x, int a_index_y, float a_move_x, float a_move_y)
    {
        if (!selected || current_tile == null)
        {
            return false;
        }
        var target = CurrentLevel?.getTileAt(current_tile.xIndex + a_index_x, current_tile.yIndex + a_index_y, current_tile.tile_data.layer);
        SetArrowsAlpha(0);
        SetArrowAlpha(ArrowOf(direction), 1);
        if (target == null || !markTiles(target))
        {
            auto_move = "";
            return false;
        }
        last_checked_tile = current_tile;
        current_tile = target;
        isMoving = true;
        ShowOrHideSign(target);
        StopOrClaimFirstMove();
        if (Manager?.hasEyetracker == true && auto_move.Length == 0)
        {
            auto_move = direction;
        }
        Manager?.playSound("furniture_drag");
        Manager?.FadeSoundGroupToVolume("furniture_drag", 0.4f, 0.2f, false, false, null);
        var at = Transform.Position;
        Transform.MoveTo(new Vector3(at.X + a_move_x, at.Y + a_move_y, target.z_value), 0.6f).Ease(Ease.Linear).OnComplete(endShelfMove);
        return true;
    }

    SpriteAnimator? ArrowOf(string a_word) => a_word switch
    {
        "up" => up_dir,
        "down" => down_dir,
        "left" => left_dir,
        "right" => right_dir,
        _ => null,
    };

    void ShowOrHideSign(Tile a_target)
    {
        if (!sign.IsAlive())
        {
            return;
        }
        if (a_target.tile_data.message.Contains("showSign"))
        {
            FadeSign(1);
        }
        else if (sign!.Color.A > 0)
        {
            runningForSign = false;
            FadeSign(0);
        }
    }

    void FadeSign(float a_alpha)
    {
        foreach (var sprite in sign!.Object.GetAllInChildren<Sprite>(true))
        {
            sprite.ColorTo(new Color(1, 1, 1, a_alpha), 1);
        }
    }

    /// <summary>The first step of a hold stops a running character, or marks that he will watch from a waypoint.</summary>
    void StopOrClaimFirstMove()
    {
        if (!firstMove || runningForSign || Zaduz.inst is not { } zaduz)
        {
            return;
        }
        if (CurrentClip().Contains("Run"))
        {
            zaduz.shouldStop = true;
            return;
        }
        chooseClosestWaypoint(true);
        if (ShouldWalkTo(closest_tile) is not { } length)
        {
            return;
        }
        if (length is < 1 or > WaypointReach)
        {
            zaduz.shouldStop = false;
        }
        else
        {
            firstMove = false;
        }
    }

    /// <summary>The completion of a step: a held direction slides on, else the character goes to watch.</summary>
    public void endShelfMove()
    {
        if (!forceDisable && moveShelf() && selected)
        {
            return;
        }
        Manager?.FadeSoundGroupToVolume("furniture_drag", 0, 0.5f, true, false, null);
        isMoving = false;
        bool pictureWasWhole = portal_apartment is { started: true };
        portal_apartment?.checkResult();
        if (forceDisable)
        {
            disable();
        }
        if (MenuManager.isTouch)
        {
            SetArrowsAlpha(0);
        }
        if (pictureWasWhole)
        {
            // The first step of this slide stopped him on his way to the portal; nothing else would send him again.
            portal_apartment!.sendToPortal();
            return;
        }
        if (Zaduz.inst is not { canGoToWaypoint: true } || runningForSign || portal_apartment is { started: true })
        {
            return;
        }
        chooseClosestWaypoint(table);
        if (Manager?.hasEyetracker == true && highlightInterface != null)
        {
            highlightInterface.isHighlighted = true;
        }
        if (ShouldWalkTo(closest_tile) is { } length)
        {
            if (length is < 1 or > WaypointReach)
            {
                closest_tile = null;
            }
            else if (firstMove)
            {
                After(0.83f, runToClosestTile);
            }
            else
            {
                WalkToWaypoint(closest_tile!);
            }
        }
        firstMove = true;
    }
}
