namespace Tarnholm;

/// <summary>
/// One door-switch group: the door tiles of one name, the trigger tiles that name it, and the switch doors,
/// switches and timed fences that show it. It opens when enough triggers are pressed and closes when they are
/// released, unless a block stands in the doorway; a flood gate makes it a toggle.
/// </summary>
public class DoorSwitchInterface(string a_door_name, bool a_active)
{
    public string door_name = a_door_name;
    public bool active = a_active;
    public bool floodGate;
    public List<DoorSwitch> doors = [];
    public List<Switch> switches = [];
    public List<Tile> triggers = [];
    public List<Tile>? door_tiles;

    static LevelManager? Manager => LevelManager.instance;

    /// <summary>The door tiles: every tile named like the door, in all layers.</summary>
    public List<Tile> tiles => door_tiles ??= NamedTiles();

    public Switch? switchFromTrigger(Tile a_trigger) => switches.Find(one => one.side_id == a_trigger.tile_data.name);

    public bool hasTrigger(Tile a_trigger) => switchFromTrigger(a_trigger) != null;

    public int numVisitedTriggers() => triggers.Count(trigger => trigger.visited);

    /// <summary>One trigger must be pressed, two of two, or any two of three or more.</summary>
    public bool isOpen() => numVisitedTriggers() >= Math.Min(triggers.Count, 2);

    public void activate(Tile? a_trigger, string a_exclusive_name)
    {
        UnlockSwitch(a_trigger);
        if (floodGate)
        {
            active = !active;
            foreach (var tile in NamedTiles())
            {
                tile.gate_open = !tile.gate_open;
            }
        }
        else if (isOpen())
        {
            Open();
        }
        updateIsBlocked();
    }

    /// <summary>Closes the door when its triggers no longer hold it; false when a block in the doorway refuses.</summary>
    public bool updateStatus()
    {
        if (isBlocked())
        {
            return false;
        }
        if (isOpen() || !active || floodGate)
        {
            return true;
        }
        active = false;
        Manager?.openTimedSwitchFence(door_name, false);
        foreach (var tile in tiles)
        {
            tile.gate_open = false;
        }
        return true;
    }

    public bool isBlocked()
    {
        foreach (var tile in tiles)
        {
            if (tile.DISABLED)
            {
                if (Manager?.blockFromMarkedTile(tile) is { } block)
                {
                    block.stuck = true;
                }
                return true;
            }
        }
        return false;
    }

    public void updateIsBlocked()
    {
        foreach (var tile in tiles)
        {
            if (Manager?.blockFromMarkedTile(tile) is { } block)
            {
                block.stuck = false;
            }
        }
    }

    public bool removeDoors()
    {
        if (!isOpen())
        {
            return false;
        }
        foreach (var door in doors.Where(door => door.IsAlive()))
        {
            door.removeDoors();
        }
        return true;
    }

    void UnlockSwitch(Tile? a_trigger)
    {
        if (a_trigger == null || switchFromTrigger(a_trigger) is not { } found)
        {
            return;
        }
        found.unlock(a_trigger);
        foreach (var door in doors.Where(door => door.IsAlive()))
        {
            door.unlock(a_trigger.tile_data.name);
        }
    }

    void Open()
    {
        active = true;
        Manager?.openTimedSwitchFence(door_name, true);
        foreach (var tile in NamedTiles())
        {
            tile.gate_open = true;
        }
        foreach (var door in doors.Where(door => door.IsAlive()))
        {
            door.open();
        }
    }

    List<Tile> NamedTiles() => Manager?.getCurrentLevel()?.tilesFromName(door_name, false) ?? [];
}
