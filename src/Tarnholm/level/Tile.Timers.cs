/*
 * Runs the time-limited state of a tile: a visit that wears off and a message that comes back.
 * Setting visited stores the flag in the save and then either starts the timed switch or has the
 * door re-checked. The update method, fed with the seconds of each frame, counts both timers down.
 * When the visit's time is over, the doors are updated and the tile counts as unvisited again.
 */
namespace Tarnholm;

public sealed partial class Tile
{
    /// <summary>A trigger stepped on or an item taken. Setting it starts a timed switch or re-checks the trigger's doors.</summary>
    public bool visited
    {
        get => item_visited;
        set
        {
            item_visited = value;
            if (SaveManager.INST is { } store)
            {
                store.getTileSaveData(index).visited = value;
            }
            if (value)
            {
                StartTimedSwitchAfterVisit();
            }
            else
            {
                RecheckDoorsAfterLeaving();
            }
        }
    }

    public void resetVisitedTimer()
    {
        // Starts again from the full authored time, not from what was left.
        m_reset_visited = m_reset_visited_time * (Manager.hasEyetracker ? TimedSwitch.EyetrackerOffset : 1);
        m_reset_timer_on = false;
        // Each door of a list such as "a:b" is started on its own, with its own inner or outer
        // answer.
        foreach (string door in tile_data.unlockDoor.Split(':'))
        {
            Manager.startTimedSwitch(this, true, IsInner(door));
        }
        LevelLog.DebugError($"resetVisitedTimer {tile_data.item} {m_reset_visited}");
    }

    public void update(float a_frame_seconds)
    {
        CountDownClearedMessage(a_frame_seconds);
        CountDownTimedSwitch(a_frame_seconds);
    }

    void StartTimedSwitchAfterVisit()
    {
        if (!isTimedSwitch())
        {
            return;
        }
        m_reset_visited = m_reset_visited_time * (Manager.hasEyetracker ? 1.3f : 1);
        // The countdown stays off here; starting the switch does not by itself make update count.
        m_reset_timer_on = false;
        // A trigger naming several doors finds no floor switch by its whole text; it then counts as outer.
        Manager.startTimedSwitch(this, start_directly, IsInner(tile_data.unlockDoor));
        LevelLog.Debug("Start reset timer for visited");
        LevelLog.DebugError($"set visited {tile_data.item} {m_reset_visited}");
    }

    void RecheckDoorsAfterLeaving()
    {
        if (tile_data.unlockDoor.Length == 0 || m_door_switch_interface == null)
        {
            return;
        }
        if (tile_data.message.Length == 0)
        {
            LevelLog.Debug("Warning, setting switch to unvisited without timer");
        }
        LevelLog.Debug("Update gate");
        m_door_switch_interface.updateStatus();
    }

    bool IsInner(string a_door) =>
        Manager.closestTimedSwitchFloor(tile_data.position, a_door)?.isInner() ?? false;

    void CountDownClearedMessage(float a_frame_seconds)
    {
        // Zero or less means no countdown is running, and -1 is written when one ends.
        if (disable_timer <= 0)
        {
            return;
        }
        disable_timer -= a_frame_seconds;
        // A countdown that lands exactly on zero has ended too.
        if (disable_timer <= 0)
        {
            tile_data.message = safeMessage;
            disable_timer = -1;
        }
    }

    void CountDownTimedSwitch(float a_frame_seconds)
    {
        if (!m_reset_timer_on || !start_directly)
        {
            return;
        }
        m_reset_visited -= a_frame_seconds;
        // The doors are asked only once the time is below zero. If the answer is false the tile
        // stays visited and asks again next frame.
        if (m_reset_visited >= 0 || !DoorSwitches.updateDoorSwitch(Manager.m_door_switch_interface, this))
        {
            return;
        }
        LevelLog.Debug("Reset visited");
        // Writes the field and not the property, so the setter's save and door re-check do not
        // run. The call below then updates the doors with the tile already unvisited.
        item_visited = false;
        DoorSwitches.updateDoorSwitch(Manager.m_door_switch_interface, this);
        m_reset_timer_on = false;
        m_reset_visited = -1;
        if (Zaduz.inst != null)
        {
            Zaduz.inst.door_closed = DoorSwitches.getGateTile(level, this);
        }
    }
}
