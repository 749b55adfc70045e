using System.Globalization;

namespace Tarnholm;

/// <summary>One cell of a running level: its record, run-time flags, depth, links and countdowns.</summary>
public sealed partial class Tile
{
    public int index;
    public TileData tile_data;
    public SearchNode? search_node;
    public SpriteCollection? m_sprite_data;

    bool m_disabled;
    public bool m_locked;
    bool item_visited;
    public bool gate_open;
    public bool hasZaduz;
    public bool layer_change;
    public object? stuckTo;
    public bool hasStuckTo;
    public Lamp? disabledByLamp;
    public bool start_directly = true;

    public float m_z_depth = 1;
    public float z_safe;
    public float z_boost;

    public string m_tile_name = "";
    public string m_object_name = "";
    public string m_object_name_safe = "";
    public string object_misc = "";

    public string safeMessage = "";
    public bool m_safe_goal;
    public bool m_safe_ladder;
    public string m_safe_link = "";

    public List<Tile> m_linked_tiles = [];
    public List<Tile> m_back_linked_tiles = [];
    public DoorSwitchInterface? m_door_switch_interface;

    public float disable_timer = -1;
    public float m_reset_visited_time;
    public float m_reset_visited;
    public bool m_reset_timer_on;

    readonly Level level;

    /// <summary>Made only by the level, which gives the tile its search node right after.</summary>
    internal Tile(int a_index, TileData a_tile_data, SpriteCollection? a_sprite_data, Level a_level)
    {
        index = a_index;
        tile_data = a_tile_data;
        m_sprite_data = a_sprite_data;
        level = a_level;
        Build();
    }

    static LevelManager Manager => LevelManager.instance!;

    public bool DISABLED
    {
        get => m_disabled;
        set
        {
            if (m_locked)
            {
                return;
            }
            m_disabled = value;
            if (!Manager.m_show_debug_tiles)
            {
                ShowTileSprite(!value);
            }
        }
    }

    public bool isDisabled => DISABLED;

    public bool LOCKED
    {
        get => m_locked;
        set => m_locked = value;
    }

    public float z_value
    {
        get => m_z_depth;
        set => m_z_depth = value;
    }

    public int xIndex => (int)tile_data.tile_index.X;

    public int yIndex => (int)tile_data.tile_index.Y;

    public bool isEqual(Tile? a_tile) => a_tile != null && a_tile.index == index;

    /// <summary>An item is any item name except the fall markers.</summary>
    public static bool isRealItem(string a_item) => a_item is not ("" or "fall1" or "fall2" or "fall3");


    public void disableObject(bool a_disable, bool a_deactivate)
    {
        if (m_object_name_safe.Length == 0)
        {
            return;
        }
        m_object_name = a_disable ? "" : m_object_name_safe;
        if (a_deactivate)
        {
            SetObjectActive(!a_disable);
        }
    }

    public void disableMessage(float a_time)
    {
        tile_data.message = "";
        if (a_time > 0)
        {
            disable_timer = a_time;
        }
    }

    public void resetMessage() => tile_data.message = safeMessage;

    public void resetLadder() => tile_data.ladder = m_safe_ladder;

    public void resetLink() => tile_data.link = m_safe_link;

    public string getSafeMessage() => safeMessage;

    public void setZ(float a_z)
    {
        m_z_depth = a_z;
        MoveTileSpriteToZ(a_z);
    }

    public void resetZ() => setZ(z_safe);

    /// <summary>
    /// The depth of the rungs of a ladder whose foot lies at <paramref name="footDepth"/>, and so his depth while he
    /// climbs it: a little nearer than the foot, in front of the wall or block the ladder leans on and of the raised
    /// edge he climbs over (drawn half a step behind its own tile), yet behind whatever stands a step nearer than the
    /// foot, as he is while he stands there.
    /// </summary>
    public static float ClimbingDepth(float footDepth) => footDepth - 0.75f;

    public bool isNotBottomTopLadder() =>
        tile_data.ladder && !safeMessage.Contains("topLadder") && !safeMessage.Contains("bottomLadder");

    public bool isTimedSwitch() =>
        tile_data.unlockDoor.Length > 0 && tile_data.item.Length > 0 && !tile_data.single_linked;

    public void removeAsGoal()
    {
        m_tile_name = m_object_name = m_object_name_safe = "";
        tile_data.name = tile_data.link = tile_data.unlockDoor = "";
        tile_data.goal = false;
        m_safe_goal = false;
        DISABLED = true;
    }

    public void removeBlockData()
    {
        tile_data.block = false;
        tile_data.ladder = false;
        tile_data.objectGraphicsOverride = "";
        tile_data.item = "";
        tile_data.message = tile_data.message.Contains("blockPoint") ? "blockPoint" : "";
    }

    public static string addToString(string a_text, string a_addition) =>
        a_text.Length == 0 ? a_addition : a_text + ":" + a_addition;

    static float ParseSeconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) ? seconds : float.NaN;

}
