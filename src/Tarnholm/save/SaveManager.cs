/*
 * Holds the object states of the current level in one SaveData record, reached through a static
 * instance. A record must first come from newSave or load; the accessors then change it in memory,
 * and saveToDisk writes it out as XML through SaveDataXml. Lists inside the record are created on
 * first need, so an untouched kind of object leaves nothing in the file.
 */
namespace Tarnholm;

/// <summary>The store of the current level's object states: moved blocks, lamps, tiles and granted abilities.</summary>
public sealed class SaveManager
{
    public static SaveManager? instance;

    public bool loaded;
    public SaveData? current_save_data;
    public string serialized_data = "";

    public SaveManager()
    {
        // The newest manager takes over as the shared instance, and it starts without a record.
        instance = this;
    }

    /// <summary>
    /// Gives the manager only once it has a record, so callers need just one null check. newSave
    /// and load use the field instead, because they must work before a record exists.
    /// </summary>
    public static SaveManager? INST
    {
        get
        {
            if (instance?.current_save_data == null)
            {
                LevelLog.DebugError("NO SAVE DATA");
                return null;
            }
            return instance;
        }
        set => instance = value;
    }

    /// <summary>The object-state file under the data folder.</summary>
    public static string FilePath => DataFolder.File("Tarnholm/save_data.xml");

    public static void newSave(int a_level_id)
    {
        if (instance != null)
        {
            // Replaces the whole record in memory: the lists are absent and the other indexes -1
            // again. The file keeps its old content until saveToDisk.
            instance.current_save_data = new SaveData { level = a_level_id };
        }
    }

    /// <summary>Reads the object-state file. A missing or damaged file is logged and leaves the record as it was.</summary>
    public static bool load()
    {
        if (instance == null)
        {
            return false;
        }
        try
        {
            instance.serialized_data = instance.loadFile();
            // An empty file is not parsed, so the current record stays.
            if (instance.serialized_data.Length > 0)
            {
                // The record is assigned only after parsing succeeds; a ContentException on the
                // way leaves the previous one in place.
                instance.current_save_data = DeserializeObject(instance.serialized_data);
                instance.loaded = true;
            }
            return instance.loaded;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ContentException)
        {
            LevelLog.Error($"The level state could not be read: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// This and the following properties need a record; without one they throw a
    /// NullReferenceException.
    /// </summary>
    public int level
    {
        get => current_save_data!.level;
        set => current_save_data!.level = value;
    }

    public int zaduzTileIndex
    {
        get => current_save_data!.zaduz_tile_index;
        set => current_save_data!.zaduz_tile_index = value;
    }

    public int trainPosition
    {
        get => current_save_data!.train_position;
        set => current_save_data!.train_position = value;
    }

    public int undergroundWaypoint
    {
        get => current_save_data!.underground_waypoint;
        set => current_save_data!.underground_waypoint = value;
    }

    public List<string>? cursor_abilities() => current_save_data?.cursor_abilities;

    public void setCursorAbility(string a_ability, bool a_value)
    {
        var data = current_save_data!;
        if (a_value)
        {
            data.cursor_abilities ??= [];
            // Each ability is listed at most once by this method, so the single Remove below is
            // enough to withdraw it.
            if (!data.cursor_abilities.Contains(a_ability))
            {
                data.cursor_abilities.Add(a_ability);
            }
        }
        else
        {
            data.cursor_abilities?.Remove(a_ability);
        }
    }

    /// <summary>
    /// Asking is enough to add an entry, which the next save then writes. The list goes by
    /// reference so that a newly made one is stored in the record itself.
    /// </summary>
    public LampSaveData getLampSaveData(int a_id) => FindOrAdd(ref current_save_data!.lamp_data, a_id, lamp => lamp.id, id => new LampSaveData(id));

    public BlockSaveData getBlockSaveData(int a_id) => FindOrAdd(ref current_save_data!.block_data, a_id, block => block.id, id => new BlockSaveData(id));

    public TileSaveData getTileSaveData(int a_id) => FindOrAdd(ref current_save_data!.tile_data, a_id, tile => tile.id, id => new TileSaveData(id));

    public DoorSaveData getDoorSaveData(int a_id) => FindOrAdd(ref current_save_data!.door_data, a_id, door => door.id, id => new DoorSaveData(id));

    public FadeSaveData getFadeSaveData(int a_id) => FindOrAdd(ref current_save_data!.fade_data, a_id, fade => fade.id, id => new FadeSaveData(id));

    /// <summary>
    /// Compares the index with block ids, not with their present tiles. With an entry of id 12 and
    /// tile_index 30, this is true for 12, while hasBlockTileChanged(30) returns 12.
    /// </summary>
    public bool hasBlockStartTileChanged(int a_tile_index) =>
        current_save_data?.block_data?.Any(block => block.id == a_tile_index) ?? false;

    /// <summary>
    /// Returns the id of the first listed block whose tile_index matches, or -1 when there is no
    /// record, list or match.
    /// </summary>
    public int hasBlockTileChanged(int a_tile_index) =>
        current_save_data?.block_data?.FirstOrDefault(block => block.tile_index == a_tile_index)?.id ?? -1;

    /// <summary>Writes the record to the object-state file, through a temporary file so that a failed write keeps the old one.</summary>
    public void saveToDisk()
    {
        // The sleep-walker's tile is copied in just before serializing; when he is on no tile, the
        // index already in the record is kept.
        if (Zaduz.inst?.onTile is { } tile)
        {
            zaduzTileIndex = tile.index;
        }
        serialized_data = SerializeObject(current_save_data!);
        LevelLog.Info(FilePath);
        SafeFile.WriteText(FilePath, serialized_data);
        LevelLog.Info("File written.");
    }

    public string loadFile() => File.ReadAllText(FilePath);

    public static SaveData DeserializeObject(string a_text) => SaveDataXml.Read(a_text, FilePath);

    public static string SerializeObject(SaveData a_record) => SaveDataXml.Write(a_record);

    /// <summary>
    /// Searches by id from the front and appends a new entry when none matches, so repeated calls
    /// return the same object and changes to it reach the record.
    /// </summary>
    static T FindOrAdd<T>(ref List<T>? list, int id, Func<T, int> idOf, Func<int, T> make)
    {
        list ??= [];
        foreach (var entry in list)
        {
            if (idOf(entry) == id)
            {
                return entry;
            }
        }
        var made = make(id);
        list.Add(made);
        return made;
    }
}
