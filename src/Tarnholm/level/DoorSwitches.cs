namespace Tarnholm;

/// <summary>
/// The door-switch services over a level's groups: each door tile has its own group, and every trigger
/// that names the door joins all groups of that name.
/// </summary>
public static class DoorSwitches
{
    /// <summary>Adds a trigger to the groups of a door name, making a group for each door tile that has none yet.</summary>
    public static List<DoorSwitchInterface> addDoorSwitchInterface(Level a_level, List<DoorSwitchInterface> a_groups, Tile a_trigger, string a_name)
    {
        foreach (var door in a_level.tilesFromName(a_name, false))
        {
            if (door.m_door_switch_interface == null)
            {
                var group = new DoorSwitchInterface(door.tile_data.name, false);
                a_groups.Add(group);
                door.m_door_switch_interface = group;
            }
        }
        var named = a_groups.FindAll(group => group.door_name == a_name);
        foreach (var group in named)
        {
            if (!group.triggers.Exists(trigger => trigger.index == a_trigger.index))
            {
                group.triggers.Add(a_trigger);
            }
        }
        return named;
    }

    public static int numTriggerInDoorSwitch(List<DoorSwitchInterface> a_groups, string a_name) =>
        a_groups.Find(group => group.door_name == a_name)?.triggers.Count ?? -1;

    public static Tile? getGateTile(Level a_level, Tile a_trigger)
    {
        foreach (string name in a_trigger.tile_data.unlockDoor.Split(':'))
        {
            if (a_level.tilesFromName(name, false) is [var first, ..])
            {
                return first;
            }
        }
        return null;
    }

    /// <summary>Every group the trigger names re-checks itself, also after one refused; true when none refused.</summary>
    public static bool updateDoorSwitch(List<DoorSwitchInterface> a_groups, Tile a_trigger)
    {
        bool result = true;
        string[] names = a_trigger.tile_data.unlockDoor.Split(':');
        foreach (var group in a_groups)
        {
            foreach (string name in names)
            {
                if (group.door_name == name)
                {
                    result &= group.updateStatus();
                }
            }
        }
        return result;
    }

    public static bool updateDoorSwitch(List<DoorSwitchInterface> a_groups, string a_name)
    {
        bool result = true;
        foreach (var group in a_groups)
        {
            if (group.door_name == a_name)
            {
                result &= group.updateStatus();
            }
        }
        return result;
    }

    /// <summary>The door-opening part of stepping on a trigger: the drawers and bell doors are the level controller's.</summary>
    public static void activateGroups(List<DoorSwitchInterface> a_groups, Tile a_trigger)
    {
        string[] names = a_trigger.tile_data.unlockDoor.Split(':');
        foreach (var group in a_groups)
        {
            foreach (string name in names)
            {
                if (group.door_name != name)
                {
                    continue;
                }
                LevelLog.Debug("Open gate " + name);
                group.activate(a_trigger, "");
                if (group.floodGate)
                {
                    a_trigger.visited = false;
                }
            }
        }
    }
}
