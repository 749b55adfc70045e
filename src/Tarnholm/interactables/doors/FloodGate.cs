/*
 * Keeps a hatch in step with the open flag of a named gate tile. OnStart finds that tile and marks
 * its door-switch group, then OnFrame compares the tile's flag with isOpen and calls openGate when
 * they differ. openGate stores the new state first, so one change of the flag gives one move.
 */
namespace Tarnholm;

/// <summary>
/// A water hatch on a door tile: it makes its door-switch group a toggle and rises or sinks whenever the gate
/// tile's open flag changes.
/// </summary>
public class FloodGate : Component
{
    [SceneField] public string gate_name = "";
    [SceneField] public SceneObject? hatch;
    [SceneField] public float hatch_open_height;
    [SceneField] public bool isOpen;
    [SceneField] public Sprite? lights;

    public Tile? gate_door;

    public void openGate(bool a_open, bool a_instant)
    {
        isOpen = a_open;
        // The move is relative, so calls must alternate between open and closed: with a height of
        // 3, a hatch at 10 goes to 13 and back to 10, while two openings in a row would leave it
        // at 16.
        float rise = a_open ? hatch_open_height : -hatch_open_height;
        if (a_instant)
        {
            if (hatch != null)
            {
                var at = hatch.Transform.Position;
                hatch.Transform.Position = at with { Y = at.Y + rise };
            }
            return;
        }
        DoorFades.Fade(lights, 1, 0.5f);
        DoorFades.Fade(lights, 0, 0.5f)?.Delay(2.2f);
        // The hatch moves from 1.25 to 3.25 seconds, so the lights, fading out from 2.2, are dark
        // before it stops.
        hatch?.Transform.LocalMoveBy(new Vector3(0, rise, 0), 2).Ease(a_open ? Ease.InOutSine : Ease.Linear).Delay(1.25f)
            .OnStart(StartWaterSound).OnComplete(EndWaterSound);
        Zaduz.inst?.zaduz_walk?.m_zaduz_animation?.setZaduzAnimation("ZaduzInvestOneHandAlt", false);
    }

    protected override void OnStart()
    {
        gate_door = LevelManager.instance?.getCurrentLevel()?.tileFromName(gate_name, "");
        if (gate_door?.m_door_switch_interface is not { } group)
        {
            MissingPart.Tell(this, $"gate tile \"{gate_name}\" with a door-switch group");
            return;
        }
        group.floodGate = true;
        if (isOpen)
        {
            // A gate that starts open activates its group too, and the hatch jumps into place
            // without the timed move.
            group.activate(null, "");
            openGate(true, true);
        }
    }

    protected override void OnFrame()
    {
        if (gate_door == null)
        {
            return;
        }
        if (!isOpen && gate_door.gate_open)
        {
            openGate(true, false);
        }
        else if (isOpen && !gate_door.gate_open)
        {
            openGate(false, false);
        }
    }

    static void StartWaterSound() => LevelManager.instance?.playSound("watergate");

    static void EndWaterSound()
    {
        LevelManager.instance?.playSound("watergate_end");
        LevelManager.instance?.stopAllOfSound("watergate");
    }
}
