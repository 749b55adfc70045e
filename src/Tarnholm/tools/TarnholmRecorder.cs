using System.Globalization;

namespace Tarnholm;

/// <summary>
/// Records lamp and block events with their times into an XML file in the data folder, and plays such a file back
/// by logging each event when its time comes. A recording that cannot be found or read is logged, and the level
/// plays on without it.
/// </summary>
public sealed class TarnholmRecorder : Component
{
    public static TarnholmRecorder? inst;

    public string? record_string;
    public List<RecordData> record_data = [];
    public string save_file_path = "";
    public bool playing_recording;
    public int playing_index;
    public string activate_lamp = "";

    protected override void OnCreate()
    {
        inst = this;
        LevelLog.Info("Create Recorder");
    }

    protected override void OnStart()
    {
        save_file_path = DataFolder.Path + "/";
        LevelLog.Info("Start Recorder");
    }

    /// <summary>Plays the recording of that file name in the data folder.</summary>
    public void playRecording(string a_name)
    {
        LevelLog.Info("Playing recording " + a_name);
        if (RecordingPath(a_name) is not { } path)
        {
            return;
        }
        save_file_path = path;
        if (ReadText(path) is not { } text)
        {
            LevelLog.Error($"The recording {a_name} cannot be read from the data folder; nothing is played.");
            return;
        }
        record_string = text;
        LevelLog.Info("File Read");
        var read = RecordingXml.Read(record_string, out string fault);
        if (read == null || read.Count == 0)
        {
            LevelLog.Error($"The recording {a_name} holds no events{(fault.Length > 0 ? ": " + fault : "")}; nothing is played.");
            return;
        }
        record_data = read;
        playing_index = Math.Clamp(playing_index, 0, read.Count - 1);
        playing_recording = true;
    }

    public void addLamp(string a_id)
    {
        if (!playing_recording)
        {
            record_data.Add(new RecordData { entity_type = "lamp", id = a_id });
        }
    }

    public void addBlock(string a_id, Tile a_to_tile)
    {
        if (!playing_recording)
        {
            record_data.Add(new RecordData { entity_type = "block", id = a_id, tile_index = a_to_tile.index });
        }
    }

    /// <summary>Writes the events, when there are any, to "rec_" + name + "_" + the local date and time + ".xml".</summary>
    public void dumpToFile(string a_name)
    {
        if (record_data.Count == 0)
        {
            return;
        }
        LevelLog.Info("Dumping record file of " + a_name);
        var now = DateTime.Now;
        string stamp = string.Join('.', new[] { now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second }.Select(part => part.ToString(CultureInfo.InvariantCulture)));
        if (RecordingPath("rec_" + a_name + "_" + stamp + ".xml") is not { } path)
        {
            return;
        }
        save_file_path = path;
        record_string = RecordingXml.Write(record_data);
        SafeFile.WriteText(path, record_string);
        LevelLog.Info("File written.");
    }

    protected override void OnFrame()
    {
        if (!playing_recording || Clock.TimeSinceSceneLoad < record_data[playing_index].timestamp)
        {
            return;
        }
        var record = record_data[playing_index];
        LevelLog.Info("Recording event " + record.entity_type + " " + record.id);
        LevelLog.Info("Current time " + Clock.TimeSinceSceneLoad + " Event time " + record.timestamp);
        if (record.entity_type == "lamp")
        {
            activate_lamp = record.id ?? "";
        }
        playing_index++;
        if (playing_index == record_data.Count)
        {
            LevelLog.Info("Recorded ended");
            playing_index = 0;
            playing_recording = false;
        }
    }

    static string? ReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The file's path in the data folder, built afresh; null (logged) for a name that would lead outside it.</summary>
    public static string? RecordingPath(string a_name)
    {
        string folder = Path.GetFullPath(DataFolder.Path);
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(folder, a_name));
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            full = "";
        }
        string inside = Path.EndsInDirectorySeparator(folder) ? folder : folder + Path.DirectorySeparatorChar;
        if (a_name.Length == 0 || Path.IsPathRooted(a_name) || !full.StartsWith(inside, StringComparison.Ordinal))
        {
            LevelLog.Error($"The recording name \"{a_name}\" does not name a file in the data folder; it is neither read nor written.");
            return null;
        }
        return full;
    }
}
