namespace Tarnholm;

/// <summary>The named callback that opens an underground puzzle box over the level.</summary>
public abstract partial class ZaduzPathBase
{
    /// <summary>
    /// Drops the held block and bars blocks, holds him, and opens the box of this id: at once, or after the camera
    /// has moved to the box's camera point when the level has one. The box releases him when it ends.
    /// </summary>
    public void undergroundBox(string a_id)
    {
        manager.cancelBlock();
        Block.canUseBlock = false;
        var point = OSFCamera.osfCameraFromId(a_id);
        var move = point == null ? null : manager.camera?.followObject(point.Object, true, 1);
        if (move == null)
        {
            manager.osfManager().playOSF("undergroundBox", a_id);
        }
        else
        {
            if (MenuManager.isTouch && manager.m_cursor is { } cursor)
            {
                cursor.isLocked = true;
            }
            move.OnComplete(() =>
            {
                manager.osfManager().playOSF("undergroundBox", a_id);
                if (MenuManager.isTouch && !MenuManager.isMobile && manager.m_cursor is { } unlocked)
                {
                    unlocked.isLocked = false;
                }
            });
        }
        return_after_callback = true;
        ClearMessage();
        Hold();
        setIdle(null, null, false);
    }
}
