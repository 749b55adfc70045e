/*
 * Decides whether he may enter a tile, what happens as he crosses it, and how long the step takes.
 * StepOn asks in a fixed order: hasTraverseChanged for pending block or lamp changes, canWalkTile
 * for the tile ahead, checkEvent for doors and close-ups, then checkForceDirection with
 * forceDirection; Move later calls getSpeedForTile for the duration. Several of these act while
 * they answer, setting zaduz.at_gate, visited or force_direction, so calling one just to look can
 * change the walk.
 */
namespace Tarnholm;

public partial class ZaduzPath
{
    /// <summary>
    /// With a_reset the change is handled and its flag cleared; without it the flag stays for a
    /// later call. One call deals with one change: when both are pending the block comes first and
    /// the lamp flag waits, as it also does while he is hurt.
    /// </summary>
    public override bool hasTraverseChanged(bool a_reset)
    {
        if (zaduz.endedBlock && canUpdatePath() && zaduz.canAffect)
        {
            if (a_reset)
            {
                handleChangeOnTraverse();
                zaduz.endedBlock = false;
            }
            return true;
        }
        if (!zaduz.lampHasChange || !canUpdatePath() || zaduz.isHurt)
        {
            return false;
        }
        if (a_reset)
        {
            handleChangeOnTraverse();
            zaduz.lampHasChange = false;
        }
        return true;
    }

    public bool canWalkTile(Tile a_tile, Tile? a_last_tile)
    {
        if (a_tile.disabledByLamp != null && a_tile.stuckTo == null)
        {
            // From one lamp-disabled tile to another he may go on, so he can still move once he is
            // among them; from a tile that is not disabled, or from none, entry is refused.
            if (a_last_tile?.disabledByLamp == null)
            {
                return false;
            }
        }
        else if (level!.checkDisable(a_tile))
        {
            return false;
        }
        if (a_tile.tile_data.gate_door && !a_tile.gate_open)
        {
            zaduz.at_gate = true;
            return false;
        }
        bool fence = rules.plainTileRules || a_tile.tile_data.message.Contains("fence", StringComparison.Ordinal);
        // An open gate lets him through. On the first such pass the nearest fence plays as well,
        // and visited keeps it from playing again.
        if (a_tile.tile_data.gate_door && !a_tile.visited && fence
            && a_tile.m_door_switch_interface?.triggers.FirstOrDefault()?.tile_data.single_linked == true)
        {
            zaduz.at_gate = true;
            a_tile.visited = true;
            NearestFence(a_tile)?.Get<Fence>()?.play();
        }
        return true;
    }

    static SceneObject? NearestFence(Tile a_tile) =>
        Runtime.Current.FindAllWithTag("fence")
            .OrderBy(fence => Vector2.Distance(new Vector2(fence.Transform.Position.X, fence.Transform.Position.Y), a_tile.tile_data.position))
            .FirstOrDefault();

    /// <summary>
    /// Doors are looked up on the tile he enters, close-ups and the piano on the tile he leaves.
    /// The piano plays its sound without ending the step.
    /// </summary>
    public bool checkEvent(Tile a_tile, Tile? a_last_tile)
    {
        if (rules.plainTileRules ? PlainDoorTrigger(a_tile, a_last_tile) : DoorTrigger(a_tile, a_last_tile))
        {
            return true;
        }
        if (a_last_tile != null && !a_last_tile.visited && HasAny(a_last_tile.tile_data.message, "drawer", "letter", "Shoe"))
        {
            StartCloseUp(a_tile, a_last_tile);
            return true;
        }
        if (a_last_tile?.tile_data.message == "piano")
        {
            manager.playSound("piano");
        }
        return false;
    }

    bool DoorTrigger(Tile a_tile, Tile? a_last_tile)
    {
        foreach (string name in a_tile.tile_data.unlockDoor.Split(':'))
        {
            if (name.Length == 0 || level!.tileFromName(name, "") is not { m_door_switch_interface: { } group } door)
            {
                continue;
            }
            // Without a flood gate the trigger works while the door is shut and the tile
            // unvisited; a flood gate ignores both. Tiles that are not single_linked are pressed
            // in DoorTriggerRules instead.
            if ((!group.floodGate && (door.gate_open || a_tile.visited)) || !a_tile.tile_data.single_linked)
            {
                continue;
            }
            if (a_tile.disabledByLamp != null)
            {
                setIdle(a_tile, a_last_tile, true);
                return true;
            }
            return OpenByTrigger(a_tile, a_last_tile);
        }
        return false;
    }

    /// <summary>Acts 3 and 4: the whole door text names one door tile; its group and lamps are not asked.</summary>
    bool PlainDoorTrigger(Tile a_tile, Tile? a_last_tile)
    {
        string name = a_tile.tile_data.unlockDoor;
        if (name.Length == 0 || level!.tileFromName(name, "") is not { } door || door.gate_open || !a_tile.tile_data.single_linked || a_tile.visited)
        {
            return false;
        }
        return OpenByTrigger(a_tile, a_last_tile);
    }

    /// <summary>A door trigger he has reached: its item's script, the tile marked visited, the door opened, and he waits.</summary>
    bool OpenByTrigger(Tile a_tile, Tile? a_last_tile)
    {
        if (a_tile.tile_data.item.Length > 0)
        {
            manager.playScript(a_tile.tile_data.item, true, 0);
        }
        a_tile.visited = true;
        manager.openDoorSwitch(a_tile, true);
        setIdle(a_tile, a_last_tile, false);
        return true;
    }

    void StartCloseUp(Tile a_tile, Tile a_last_tile)
    {
        float wait = a_last_tile.tile_data.name == "wifeTrigger" ? 6 : 0;
        if (wait > 0)
        {
            Runtime.Current.FindFirst<WifeTrigger>()?.nextWaypoint();
        }
        bool picks = a_last_tile.tile_data.item.Length > 0 || a_last_tile.tile_data.message == "drawerLocketKey";
        if (picks)
        {
            animation.setZaduzAnimation(animation.ZaduzPickUp, false);
        }
        else
        {
            setIdle(a_tile, a_last_tile, false);
        }
        a_last_tile.visited = true;
        manager.playScript(a_last_tile.tile_data.message, true, wait);
    }

    /// <summary>
    /// The result is a duration, so a larger number is a slower step. The cases are tried from the
    /// top: a box push outranks a slide, and a slide outranks swimming.
    /// </summary>
    public float getSpeedForTile(Tile a_from_tile, Tile a_to_tile)
    {
        float r = TileData.RESOLUTION_FIX;
        float d = Vector2.Distance(a_from_tile.tile_data.position, a_to_tile.tile_data.position);
        if (rules.fixedStepTimes)
        {
            // A distance of 64 gives 64 * 0.0078125 = 0.5, and a distance of 80 gives 0.35.
            return FixedStepTime(d);
        }
        if (zaduz.onTile?.tile_data.message.Contains("pushBox", StringComparison.Ordinal) == true)
        {
            return 1;
        }
        if (zaduz.slide || zaduz.suddenStop)
        {
            return 0.35f;
        }
        if (a_from_tile.tile_data.message == "swim")
        {
            return 1;
        }
        if (a_to_tile.tile_data.name == "walk")
        {
            return 0.8f;
        }
        // Were r 1, a distance of 1.5 would take 0.7, 1 would take 0.35, 0.64 would take 0.64 /
        // 1.28 = 0.5, and 0.5 would take 0.35 again.
        return d > 1.1f * r ? 0.7f * r : d > 0.7f * r ? 0.35f * r : d > 0.6f * r ? d / (1.28f * r) : 0.35f * r;
    }

    /// <summary>The step times of acts 3 and 4, by the distance in the units of the tile positions.</summary>
    public static float FixedStepTime(float a_distance) =>
        a_distance > 110 ? 0.7f : a_distance > 70 ? 0.35f : a_distance > 60 ? a_distance * 0.0078125f : 0.35f;

    public bool checkForceDirection(Tile a_tile)
    {
        if (a_tile.tile_data.message != "scare_right")
        {
            return false;
        }
        force_direction = new Vector2(1, 0);
        return true;
    }

    /// <summary>
    /// True means that the forced way is blocked and the walk has been ended. From tile index (4,
    /// 7) with direction (1, 0) it looks at (5, 7); an enabled tile there lets the step go on, and
    /// so does a disabled upper tile for which LowerTileFor finds a lower one.
    /// </summary>
    public bool forceDirection(Tile? a_current_tile, Tile a_last_tile)
    {
        var current = level!;
        var at = a_last_tile.tile_data.tile_index + new Vector2((int)force_direction.X, (int)force_direction.Y);
        var forced = current.getTileAt(at.X, at.Y, a_last_tile.tile_data.layer);
        if (forced != null && !forced.DISABLED)
        {
            return false;
        }
        if (forced is { tile_data.upper: true } && LowerTileFor(forced, a_last_tile.tile_data.layer) != null)
        {
            return false;
        }
        endTraverse(null);
        return true;
    }

    static Tile? LowerTileFor(Tile a_tile, string a_layer)
    {
        for (int i = 0; i <= 4; i++)
        {
            // Searches along a diagonal: from (4, 7) it would be (5, 6), (6, 5) and so on to (9,
            // 2), and the first tile found is taken.
            var at = a_tile.tile_data.tile_index + new Vector2(1 + i, -1 - i);
            if (level!.tileFromIndex((int)at.X, (int)at.Y, "", a_layer) is { } lower)
            {
                return lower;
            }
        }
        return null;
    }

    protected static bool HasAny(string a_text, params string[] a_words) => a_words.Any(word => a_text.Contains(word, StringComparison.Ordinal));
}
