/*
 * Answers requests from the level's objects by searching the level's lists for a matching name, id
 * or layer and acting on what it finds: lamps, timed switches and their fences, door-switch
 * groups, drawers, highlights and heal shrines. A name that matches nothing is not an error; the
 * loop just runs zero times, or the lookup answers null or -1. Close-ups go through m_osf_manager,
 * which playScript calls at once or, after a delay, through playOsfDelay, with tmp_name carrying
 * the name between the two.
 */
namespace Tarnholm;

public partial class LevelManager
{
    /// <summary>Lights a lamp; others sharing its id go out. True when one went out.</summary>
    public bool setActiveLamp(Lamp a_lamp)
    {
        a_lamp.turnOn();
        // An empty id means the lamp belongs to no group. Without this return, lighting it would
        // put out the other lit lamps that have no id.
        if (a_lamp.id.Length == 0)
        {
            return false;
        }
        bool any = false;
        // The list is fixed before the loop, because the filter reads isOn and turnOff is about to
        // change it. With two lit lamps of id "x", lighting one puts out the other and gives true;
        // lighting it again gives false.
        foreach (var other in m_lamps.Where(other => other != a_lamp && other.id == a_lamp.id && other.isOn).ToList())
        {
            other.turnOff();
            any = true;
        }
        return any;
    }

    public void deActivateLamp(Lamp a_lamp) => a_lamp.turnOff();

    public bool disableLayerLamps(string a_layer, float a_time) => Each(m_lamps.Where(lamp => lamp.hasLayer(a_layer) && lamp.canLayerChange), lamp =>
    {
        lamp.disable(a_time);
        lamp.has_changed_layer = true;
    });

    public void activateTimedSwitch(string a_name, bool a_inner)
    {
        foreach (var timed in m_timed_switch.Where(timed => timed.name == a_name).ToList())
        {
            timed.startSwitchTimer(a_inner);
        }
    }

    /// <summary>Starts every timed switch whose name the trigger's door text contains.</summary>
    public void startTimedSwitch(Tile a_trigger, bool a_start_directly, bool a_inner)
    {
        // The trigger's text is searched for the switch's name, so one trigger can start several
        // switches: the text "gate12" starts "gate12" but also "gate1". An empty switch name is
        // contained in every text.
        foreach (var timed in m_timed_switch.Where(timed => a_trigger.tile_data.unlockDoor.Contains(timed.name)).ToList())
        {
            timed.startSwitch(a_start_directly, a_inner, a_trigger);
        }
    }

    public void openTimedSwitchFence(string a_name, bool a_open)
    {
        foreach (var fence in m_timed_switch_fence.Where(fence => fence.name == a_name).ToList())
        {
            if (a_open)
            {
                fence.open();
            }
            else
            {
                fence.close();
            }
        }
    }

    /// <summary>Seconds of the switch tile nearest the character that names the switch; -1 when none does.</summary>
    public float timeFromTimedSwitch(string a_name)
    {
        // Only X and Y count for the distance. Without a character sprite the distances are
        // measured from the origin.
        var from = m_zaduz_animation is Sprite hero ? new Vector2(hero.Transform.Position.X, hero.Transform.Position.Y) : Vector2.Zero;
        Tile? nearest = null;
        float best = float.MaxValue;
        foreach (var tile in m_current_level?.m_switch_tiles ?? [])
        {
            float distance = Vector2.Distance(tile.tile_data.position, from);
            // The strict comparison keeps the first of two equally near tiles.
            if (tile.tile_data.unlockDoor.Contains(a_name) && distance < best)
            {
                (nearest, best) = (tile, distance);
            }
        }
        if (nearest == null)
        {
            return -1;
        }
        // A switch tile whose item is a pick-up rather than a time has no running time.
        float seconds = float.TryParse(nearest.tile_data.item, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float parsed) ? parsed : 0;
        // The invariant culture reads "2.5" the same on every system locale. Text that does not
        // parse gives 0, which the factor leaves at 0.
        return hasEyetracker ? seconds * TimedSwitch.EyetrackerOffset : seconds;
    }

    /// <summary>
    /// Unlike startTimedSwitch, the name must match exactly. Of two switches at the same distance
    /// the earlier in the list wins, and null means no floor switch has the name.
    /// </summary>
    public TimedSwitch? closestTimedSwitchFloor(Vector2 a_position, string a_name)
    {
        TimedSwitch? nearest = null;
        float best = float.MaxValue;
        foreach (var timed in m_timed_switch_floor.Where(timed => timed.name == a_name))
        {
            float distance = Vector2.Distance(timed.position(), a_position);
            if (distance < best)
            {
                (nearest, best) = (timed, distance);
            }
        }
        return nearest;
    }

    public DoorSwitchInterface? connectDoorToDoorSwitch(string a_door_id, DoorSwitch a_door) =>
        Connect(a_door_id, group => group.doors.Add(a_door));

    public DoorSwitchInterface? connectSwitchToDoorSwitch(string a_door_id, Switch a_switch) =>
        Connect(a_door_id, group => group.switches.Add(a_switch));

    /// <summary>Starts a close-up puzzle by name, at once or after a delay.</summary>
    public bool playScript(string a_name, bool a_cancel_block, float a_delay)
    {
        // A name marked ":silent" or ":auto" leaves a held block and the camera's follow tween
        // alone, even when the caller asks for the cancel.
        if (a_cancel_block && !a_name.Contains(":silent") && !a_name.Contains(":auto"))
        {
            cancelBlock();
        }
        if (a_delay == 0)
        {
            return m_osf_manager.playOSF(a_name, "");
        }
        // The name has to wait in a field because the timer's callback takes no argument. The true
        // returned below says only that a start is scheduled; the result of the later playOSF
        // reaches nobody.
        tmp_name = a_name;
        Tweens.Wait(this, a_delay).OnComplete(playOsfDelay);
        return true;
    }

    /// <summary>
    /// The delayed half of <see cref="playScript"/>. One name waits at a time, so when a second delayed start has
    /// replaced the first, the first timer starts it and the second finds nothing left to start.
    /// </summary>
    public void playOsfDelay()
    {
        if (tmp_name.Length == 0)
        {
            return;
        }
        m_osf_manager.playOSF(tmp_name, "");
        tmp_name = "";
    }

    public OSFManager osfManager() => m_osf_manager;

    /// <summary>
    /// Also true while the telescope is shown, which isPlayingScript leaves out.
    /// </summary>
    public bool isOsfPlaying() => showingTelescope || m_osf_manager.isPlayingOsf;

    public bool isPlayingScript() => m_osf_manager.isPlayingOsf;

    public object? getCurrentScript() => m_osf_manager.current;

    public void activateDrawerFeedback(string a_drawer_name)
    {
        if (m_drawer_feedback.TryGetValue(a_drawer_name, out var drawer))
        {
            drawer.activate();
        }
    }

    public void stopAllHighlight()
    {
        foreach (var highlight in m_highlight_interfaces.Where(highlight => highlight.IsAlive()).ToList())
        {
            highlight.off(false);
        }
    }

    public void reActivateHealShrine()
    {
        foreach (var tile in m_current_level?.tilesFromName("healShrine", false) ?? [])
        {
            tile.visited = false;
            tile.tile_data.goal = true;
        }
    }

    public bool withinInteractCollider(Vector2 a_position) => Within(interact_colliders, a_position);

    public bool withinMoveCollider(Vector2 a_position) => Within(move_colliders, a_position);

    public void cancelBlock()
    {
        // The tween is killed before its reference is dropped; with the reference gone first,
        // nothing here could stop it from moving the camera.
        camera?.m_follow_tween?.Kill();
        if (camera != null)
        {
            camera.m_follow_tween = null;
        }
        if (Zaduz.inst?.hasBlock is { } held)
        {
            held.cancelPicked(true);
        }
    }

    public bool updateDoorSwitch(Tile a_trigger) => DoorSwitches.updateDoorSwitch(m_door_switch_interface, a_trigger);

    public bool updateDoorSwitch(string a_name) => DoorSwitches.updateDoorSwitch(m_door_switch_interface, a_name);

    /// <summary>
    /// An empty list sets no limit, so every position is inside. Once the list has entries a live
    /// collider must contain the position, so a list holding only destroyed colliders answers
    /// false.
    /// </summary>
    static bool Within(List<CircleShape> colliders, Vector2 a_position) =>
        colliders.Count == 0 || colliders.Exists(collider => collider.IsAlive() && collider.Contains(a_position));

    /// <summary>
    /// Adds to each group with this door name but returns only the last one, or null when there is
    /// none. The groups are enumerated while add runs, so add must not change
    /// m_door_switch_interface itself.
    /// </summary>
    DoorSwitchInterface? Connect(string a_door_id, Action<DoorSwitchInterface> add)
    {
        DoorSwitchInterface? last = null;
        foreach (var group in m_door_switch_interface.Where(group => group.door_name == a_door_id))
        {
            add(group);
            last = group;
        }
        return last;
    }
}
