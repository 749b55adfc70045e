namespace Tarnholm.Tests.Save;

/// <summary>A data folder of its own, and a way to start the game's progress over as a new process would.</summary>
sealed class SaveTrial : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "tarnholm-save-" + Guid.NewGuid().ToString("N"));

    public List<string> Log { get; } = [];

    public SaveTrial()
    {
        Tarnholm.Engine.Log.AddSink(Listen);
        DataFolder.Path = Folder;
        NewProcess();
        Tarnholm.Save.m_level_info.AddRange(StoryOrder.Levels());
    }

    public string SaveFile => Tarnholm.Save.SaveFilePath;

    /// <summary>Everything of the last run is forgotten except what reached the disk.</summary>
    public void NewProcess(ICloudSaves? cloud = null) => Forget(cloud);

    /// <summary>The game's progress held in memory goes back to what a new process starts with.</summary>
    public static void Forget(ICloudSaves? cloud = null)
    {
        Preferences.Reload();
        Tarnholm.Save.prefs_string.Clear();
        Tarnholm.Save.prefs_int.Clear();
        Tarnholm.Save.prefs_float.Clear();
        Tarnholm.Save.items.Clear();
        Tarnholm.Save.m_level_info.Clear();
        Tarnholm.Save.m_level_info.AddRange(StoryOrder.Levels());
        Tarnholm.Save.save_data = Tarnholm.Save.save_data_cloud = Tarnholm.Save.android_save_data = "";
        Tarnholm.Save.level_name = Tarnholm.Save.start_tile = Tarnholm.Save.last_level_name = Tarnholm.Save.last_level_start_tile = "";
        Tarnholm.Save.gate_state = -1;
        Tarnholm.Save.cloud = cloud;
        Tarnholm.Save.TarnholmEncryption = new SaveCipher();
    }

    void Listen(LogLevel level, string line) => Log.Add(line);

    public void Dispose()
    {
        Tarnholm.Engine.Log.RemoveSink(Listen);
        Tarnholm.Save.cloud = null;
        Preferences.Reload();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
