/*
 * Keeps what the map stores about a single cell and derives its type names, draw position and
 * depth value from those fields. The source for both derived numbers is tile_index:
 * calculate_postion and calculate_z turn it into position and z_value, which keep their old values
 * until the matching method runs again. The type names are worked out from the flags and strings
 * on each call, so they need no refresh. The list of flag names drives reset and the report
 * through setObjectType and getObjectType.
 */
using System.Globalization;

namespace Tarnholm;

/// <summary>The stored record of one cell of a level's tile map.</summary>
public sealed class TileData
{
    /// <summary>
    /// Scales the 64 by 32 steps in calculate_postion to 60 by 30. A changed value reaches an
    /// existing record only when its position is calculated again.
    /// </summary>
    public static float RESOLUTION_FIX = 0.9375f;

    public string icon = "";
    public string name = "";
    public Vector2 position;
    public Vector2 tile_index;
    public bool start;
    public bool goal;
    public bool solid;
    public bool target;
    public bool block;
    public bool bridge;
    public bool upper;
    public bool ladder;
    public bool gate_door;
    public bool block_tile;
    public bool single_linked;
    public string message = "";
    public string item = "";
    public string link = "";
    public string tileGraphicsOverride = "";
    public string objectGraphicsOverride = "";
    public string unlockDoor = "";
    public string lightning = "normal";
    public string step_sound = "basic";
    public string layer = "";
    public int depth;
    public float z_value;

    /// <summary>
    /// A new flag needs its name here and a case in both setObjectType and getObjectType. Without
    /// the name, reset leaves the flag set; without the cases, setting it does nothing and reading
    /// it gives false.
    /// </summary>
    static readonly string[] flagNames =
        ["start", "goal", "solid", "target", "block", "bridge", "upper", "ladder", "block_tile", "gate_door", "single_linked"];

    public TileData()
    {
    }

    public TileData(int a_x, int a_y, string a_layer)
    {
        // The index must be set first, because the position is calculated from it. z_value stays 0
        // until calculate_z is called.
        tile_index = new Vector2(a_x, a_y);
        layer = a_layer;
        calculate_postion();
    }

    /// <summary>The flag names that <see cref="setObjectType"/> accepts, in the authoring order.</summary>
    public static IReadOnlyList<string> FlagNames => flagNames;

    /// <summary>
    /// The first match wins: a solid bridge gives "bridge", and "basic_tile" is left for a solid
    /// cell with none of the traits tested before it.
    /// </summary>
    public string tileType()
    {
        if (bridge) return "bridge";
        if (upper) return "upper_tile";
        if (unlockDoor.Length > 0) return "key";
        if (block_tile) return "block_tile";
        if (solid) return "basic_tile";
        return "";
    }

    /// <summary>
    /// The order of the tests is the precedence: a block that carries an item gives "block", not
    /// "item". A link counts as a stair even without the ladder flag.
    /// </summary>
    public string objectType()
    {
        if (block) return "block";
        if (goal) return "goal";
        if (start) return "zaduz";
        if (target) return "target";
        if (ladder || link.Length > 0) return "stair";
        if (unlockDoor.Length > 0) return "gate_switch";
        if (gate_door) return "gate_door";
        if (item.Length > 0) return "item";
        if (name == "darkZaduz") return "darkZaduz";
        return "";
    }

    public bool hasObject() =>
        block || goal || start || target || ladder || gate_door || unlockDoor.Length > 0 || item.Length > 0;

    public bool explorable() => single_linked && (unlockDoor.Length > 0 || item.Length > 0 || bridge);

    public void setObjectType(string a_type, bool a_value)
    {
        switch (a_type)
        {
            case "start": start = a_value; break;
            case "goal": goal = a_value; break;
            case "solid": solid = a_value; break;
            case "target": target = a_value; break;
            case "block": block = a_value; break;
            case "bridge": bridge = a_value; break;
            case "upper": upper = a_value; break;
            case "ladder": ladder = a_value; break;
            case "block_tile": block_tile = a_value; break;
            case "gate_door": gate_door = a_value; break;
            case "single_linked": single_linked = a_value; break;
        }
    }

    public bool getObjectType(string a_type) => a_type switch
    {
        "start" => start,
        "goal" => goal,
        "solid" => solid,
        "target" => target,
        "block" => block,
        "bridge" => bridge,
        "upper" => upper,
        "ladder" => ladder,
        "block_tile" => block_tile,
        "gate_door" => gate_door,
        "single_linked" => single_linked,
        _ => false,
    };

    /// <summary>
    /// Clears the content but not the place: tile_index, position, layer and icon stay. z_value
    /// stays too, so it reflects the old depth until calculate_z runs.
    /// </summary>
    public void reset()
    {
        foreach (string flag in flagNames)
        {
            setObjectType(flag, false);
        }
        message = item = name = objectGraphicsOverride = unlockDoor = link = tileGraphicsOverride = "";
        lightning = "normal";
        step_sound = "basic";
        depth = 0;
    }

    public bool isUnused() =>
        !(start || goal || solid || target || block || bridge || upper || ladder || gate_door || block_tile)
        && item.Length == 0 && message.Length == 0;

    public string getIcon() => solid ? "dsd" : "";

    /// <summary>
    /// The value falls by 1 per step in X, rises by 1 per step in Y, and falls by 10 per level of
    /// depth from 1 up. Tile (3, 5) at depth 2 gives 3 + 95 + 20 = 118, so z_value is -118.
    /// </summary>
    public void calculate_z()
    {
        float z = tile_index.X + (100 - tile_index.Y);
        if (depth >= 1)
        {
            z += 10 * depth;
        }
        z_value = -z;
    }

    /// <summary>
    /// Isometric projection: both indices raise x, while Y raises y and X lowers it. Tile (3, 5)
    /// gives x = 60 * 8 * 0.01 = 4.8 and y = 30 * 2 * 0.01 = 0.6.
    /// </summary>
    public void calculate_postion()
    {
        float r = RESOLUTION_FIX;
        float ix = tile_index.X, iy = tile_index.Y;
        position = new Vector2((64 * r * ix + 64 * r * iy) * 0.01f, (32 * r * iy - 32 * r * ix) * 0.01f);
    }

    /// <summary>
    /// Shifts the index alone; position and z_value are stale until they are recalculated.
    /// </summary>
    public void move(int a_dx, int a_dy) => tile_index += new Vector2(a_dx, a_dy);

    public void printReport()
    {
        foreach (string line in reportLines())
        {
            LevelLog.Info(line);
        }
    }

    IEnumerable<string> reportLines()
    {
        yield return $"Printing report for tile x:{tile_index.X.ToString(CultureInfo.InvariantCulture)} y:{tile_index.Y.ToString(CultureInfo.InvariantCulture)}";
        foreach (string flag in flagNames)
        {
            yield return $"{flag}: {getObjectType(flag)}";
        }
        yield return $"name: {name}";
        yield return $"message: {message}";
        yield return $"item: {item}";
        yield return $"link: {link}";
        yield return $"tileGraphicsOverride: {tileGraphicsOverride}";
        yield return $"objectGraphicsOverride: {objectGraphicsOverride}";
        yield return $"unlockDoor: {unlockDoor}";
        yield return $"lightning: {lightning}";
        yield return $"step_sound: {step_sound}";
    }
}
