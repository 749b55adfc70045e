using System.Globalization;
using System.Text;

namespace Tarnholm;

public static partial class Save
{
    public static string save_data = "";
    public static string level_name = "";
    public static string start_tile = "";
    public static string last_level_name = "";
    public static string last_level_start_tile = "";
    public static int gate_state = -1;
    public static Dictionary<string, int> items = [];
    public static List<LevelInfo> m_level_info = [];

    /// <summary>Whether a saved level names a scene of the game. A saved name is only ever looked up, never used as a path.</summary>
    public static Func<string, bool> isKnownScene { get; set; } = IsPlainSceneName;

    /// <summary>Writes the progress record for the scene the player goes on to: to the store, the save file and the cloud.</summary>
    public static void doSave(string a_next_level)
    {
        LevelLog.Info("Saving data, next level " + a_next_level);
        string record = BuildRecord(a_next_level);
        level_name = a_next_level;
        save_data = record;
        saveLocal(record);
        saveToDisk(record);
        saveToCloud(record);
    }

    static string BuildRecord(string a_next_level)
    {
        var record = new StringBuilder("level:").Append(a_next_level);
        if (HasKey("lastScene"))
        {
            string last = GetString("lastScene", "");
            LevelLog.Info("Saving last scene: " + last);
            record.Append("-lastScene:").Append(last);
        }
        string door = GetString("door", "");
        start_tile = door.Length == 0 ? "start" : door;
        record.Append("-door:").Append(start_tile);
        LevelLog.Info("Saving door: " + start_tile);
        if (HasKey("lastSceneDoor"))
        {
            string lastDoor = GetString("lastSceneDoor", "");
            LevelLog.Info("Saving last scene door: " + lastDoor);
            record.Append("-lastSceneDoor:").Append(lastDoor);
        }
        if (GetInt("gateState", -1) != -1)
        {
            LevelLog.Info("Saving gate state: " + GetInt("gateState", -1));
            record.Append("-mansion_gate:").Append(GetInt("gateState", 0).ToString(CultureInfo.InvariantCulture));
        }
        foreach (var (name, value) in items)
        {
            LevelLog.Info("Saving item: " + name);
            record.Append('-').Append(name).Append(':').Append(value.ToString(CultureInfo.InvariantCulture));
        }
        return record.ToString();
    }

    static void saveLocal(string a_data)
    {
        Preferences.SetString("tarnholm_save", a_data);
        Preferences.Save();
    }

    /// <summary>Loads the saved progress, from the save file first, else from the cloud copy. True when a record was applied.</summary>
    public static bool loadSave()
    {
        string record = loadFromDisk();
        if (record.Length == 0 || !NamesKnownLevel(record))
        {
            return loadSaveFromCloud();
        }
        items.Clear();
        save_data = record;
        ApplyRecord(record, checkStoryOrder: false);
        if (!loadSaveFromCloud())
        {
            saveToCloud(save_data);
        }
        return true;
    }

    public static void setItem(string a_item_name, int a_value)
    {
        SetInt(a_item_name, a_value);
        items[a_item_name] = a_value;
    }

    /// <summary>Forgets the saved progress and deletes the save file; false when there was no file.</summary>
    public static bool clearSave()
    {
        // A new game must not carry the old game's items or gate into its first save.
        items.Clear();
        gate_state = -1;
        save_data = "";
        if (!File.Exists(SaveFilePath))
        {
            return false;
        }
        start_tile = last_level_start_tile = last_level_name = level_name = "";
        int eyeTracking = Preferences.GetInt("isEyetracking", -1);
        Preferences.DeleteAll();
        Preferences.Save();
        if (eyeTracking != -1)
        {
            Preferences.SetInt("isEyetracking", eyeTracking);
        }
        TryDelete(SaveFilePath);
        return true;
    }

    /// <summary>Whether a level, entered at a start tile (empty: any), is not behind the saved level in story order.</summary>
    public static bool isLevelFurther(string a_level, string a_door)
    {
        if (level_name.Length == 0)
        {
            return true;
        }
        foreach (var entry in m_level_info)
        {
            if (entry.current_level == level_name)
            {
                return true;
            }
            if (entry.current_level == a_level && (a_door.Length == 0 || a_door == entry.current_start_tile))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether the story table lists the scene. A scene outside the story is never saved as progress by a scene change.</summary>
    public static bool isStoryLevel(string a_level) => m_level_info.Exists(entry => entry.current_level == a_level);

    public static void initSave()
    {
        triggerCloudLoad();
        m_level_info.Clear();
        m_level_info.AddRange(StoryOrder.Levels());
    }

    /// <summary>Applies a record; false when the story-order check finds its level behind the saved one.</summary>
    static bool ApplyRecord(string a_record, bool checkStoryOrder)
    {
        foreach (string segment in a_record.Split('-'))
        {
            string[] tokens = segment.Split(':');
            // A known key without a value carries nothing.
            string? value = tokens.Length >= 2 ? tokens[1] : null;
            switch (tokens[0])
            {
                case "level" when value != null:
                    if (checkStoryOrder && !isLevelFurther(value, ""))
                    {
                        return false;
                    }
                    level_name = value;
                    if (checkStoryOrder)
                    {
                        items.Clear();
                    }
                    break;
                case "lastScene" when value != null:
                    last_level_name = value;
                    SetString("lastScene", value);
                    break;
                case "door" when value != null:
                    start_tile = value;
                    SetString("door", value);
                    break;
                case "lastSceneDoor" when value != null:
                    last_level_start_tile = value;
                    SetString("lastSceneDoor", value);
                    break;
                case "mansion_gate" when value != null:
                    gate_state = ParseNumber(value);
                    SetInt("gateState", gate_state);
                    break;
                case "level" or "lastScene" or "door" or "lastSceneDoor" or "mansion_gate":
                    break;
                default:
                    if (value != null)
                    {
                        setItem(tokens[0], ParseNumber(value));
                    }
                    break;
            }
        }
        return true;
    }

    /// <summary>A record is taken only when its level is a scene of the game.</summary>
    static bool NamesKnownLevel(string a_record)
    {
        foreach (string segment in a_record.Split('-'))
        {
            string[] tokens = segment.Split(':');
            if (tokens[0] == "level" && tokens.Length >= 2 && !isKnownScene(tokens[1]))
            {
                LevelLog.Error($"The saved progress names the level \"{tokens[1]}\", which the game does not have. It is not loaded.");
                return false;
            }
        }
        return true;
    }

    static int ParseNumber(string a_text) =>
        int.TryParse(a_text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    static bool IsPlainSceneName(string a_name) =>
        a_name.Length > 0 && a_name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');
}
