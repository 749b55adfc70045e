namespace Tarnholm;

public partial class DarkZaduzPray
{
    /// <summary>Doubles standing on the block's top ride it from now on.</summary>
    public static void putOnBlock(Block a_block)
    {
        foreach (var dark in all.Where(dark => dark.IsAlive() && dark.tile != null && a_block.upper_check_list.Exists(top => top.index == dark.tile.index)))
        {
            dark.onBlock = a_block;
            dark.Transform.SetParent(a_block.Transform);
        }
    }

    /// <summary>Before a step of the block: a rider stays on when its tile goes on in that direction; a block without a top drops it.</summary>
    public static void updateBlockBeforeMove(Block a_block, int a_xDir, int a_yDir)
    {
        foreach (var dark in Riders(a_block))
        {
            if (dark.tile == null)
            {
                continue;
            }
            if (a_block.upper_check_list.Count > 0)
            {
                if (dark.cursorLock?.Object.ActiveSelf == true)
                {
                    dark.lockCursor(false);
                }
                bool goesOn = CurrentLevel?.tileFromIndex(dark.tile.xIndex + a_xDir, dark.tile.yIndex + a_yDir, dark.tile.tile_data.layer, "") != null;
                dark.Transform.SetParent(goesOn ? a_block.Transform : null);
                continue;
            }
            string below = a_block.m_current_tile?.tile_data.layer ?? dark.tile.tile_data.layer;
            if (CurrentLevel?.tileFromIndex(dark.tile.xIndex + 4, dark.tile.yIndex - 4, below, "") is { } ground)
            {
                dark.fallToTile(ground);
            }
            dark.onBlock = null;
        }
    }

    /// <summary>After a step of the block: the rider takes the top tile it now stands over; a block shrine's tile makes it pray.</summary>
    public static void updateBlockAfterMove(Block a_block)
    {
        foreach (var dark in Riders(a_block))
        {
            string top = a_block.upper_check_list.Count > 0 ? a_block.upper_check_list[0].tile_data.layer : "";
            var at = dark.Transform.Position;
            dark.tile = CurrentLevel?.closestAvailableTile(new Vector2(at.X, at.Y), top) ?? dark.tile;
            if (dark.tile?.tile_data.message == "blockShrine")
            {
                dark.lockCursor(true);
            }
            else if (dark.cursorLock?.Object.ActiveSelf == true)
            {
                dark.lockCursor(false);
            }
        }
    }

    static List<DarkZaduzPray> Riders(Block a_block) => all.Where(dark => dark.IsAlive() && dark.onBlock == a_block).ToList();

    /// <summary>
    /// With true the double prays and takes the cursor: it glides over the double while the camera follows, and once
    /// there it may act only inside the lock's circle, and the dark cursor drives the nearest other block away.
    /// </summary>
    public void lockCursor(bool a_active)
    {
        if (!a_active)
        {
            anim?.Play("ZaduzIdleBack");
            cursorLock?.Object.SetActive(false);
            return;
        }
        anim?.Play("ZaduzPrayLoop");
        var manager = Manager;
        var cursor = manager?.m_cursor;
        if (manager == null || cursor == null)
        {
            return;
        }
        manager.cursor_is_locked = true;
        cursor.isLocked = true;
        cursor.Transform.SetParent(null);
        if (Zaduz.inst?.hasBlock != null)
        {
            manager.cancelBlock();
        }
        var at = Transform.Position;
        float d = cursor.toPosition(new Vector3(at.X, at.Y + 2.5f, cursor.Transform.Position.Z), null);
        // The camera's own end of the follow gives way to the unlock.
        if (manager.camera?.followObject(Object, true, d) is { } follow)
        {
            follow.OnComplete(Unlock);
        }
        else
        {
            Unlock();
        }
    }

    void Unlock()
    {
        var manager = Manager;
        cursorLock?.Object.SetActive(true);
        if (cursorLockCollider != null && manager != null && !manager.interact_colliders.Contains(cursorLockCollider))
        {
            manager.interact_colliders.Add(cursorLockCollider);
        }
        if (manager != null)
        {
            manager.cursor_is_locked = false;
        }
        if (manager?.m_cursor is { } cursor)
        {
            cursor.isLocked = false;
            cursor.Transform.SetParent(manager.Transform);
        }
        SendDarkCursor();
    }

    /// <summary>The dark cursor flies from the ridden block to the nearest other and sends that one to "darkBlockToCorner".</summary>
    void SendDarkCursor()
    {
        // A double that rides no block (a scripted lock) gives the flight no start: the dark cursor stays put.
        if (darkCursor == null || onBlock?.m_mid_go is not { } from)
        {
            return;
        }
        var hand = darkCursor.Transform;
        hand.Position = new Vector3(from.Transform.Position.X, from.Transform.Position.Y, hand.Position.Z);
        darkCursor.particles?.Play();
        var at = Transform.Position;
        if (Manager?.closestBlock(new Vector3(at.X, at.Y, 0), onBlock) is not { m_mid_go: { } goal } other)
        {
            return;
        }
        hand.MoveTo(new Vector3(goal.Transform.Position.X, goal.Transform.Position.Y, hand.Position.Z), 1).Ease(Ease.InOutSine).OnComplete(() =>
        {
            darkCursor.particles?.Stop();
            var corner = CurrentLevel?.tileFromName("darkBlockToCorner", "");
            if (corner != null && other.m_current_tile != null)
            {
                other.autoMove(CurrentLevel!.getPathTo(corner, false, other.m_current_tile, null));
            }
        });
    }
}
