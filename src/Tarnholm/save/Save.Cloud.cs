using System.Text;

namespace Tarnholm;

public static partial class Save
{
    public const string CloudGameName = "saveData";

    public static string save_data_cloud = "";
    public static string android_save_data = "";

    /// <summary>The platform's cloud saved games; none means nobody is signed in.</summary>
    public static ICloudSaves? cloud { get; set; }

    /// <summary>The name of the active scene, to tell whether the main menu must refresh after a cloud copy came in.</summary>
    public static Func<string> activeScene { get; set; } = () => "";

    /// <summary>Raised when a cloud copy was applied in the main menu, so that its continue options load the progress again.</summary>
    public static event Action? CloudCopyAppliedInMenu;

    static void saveToCloud(string a_data)
    {
        if (cloud is not { IsSignedIn: true } service)
        {
            return;
        }
        android_save_data = a_data;
        service.Open(CloudGameName, (opened, game) =>
        {
            if (opened && game != null)
            {
                service.Commit(game, Encoding.UTF8.GetBytes(android_save_data), _ => { });
            }
        });
    }

    public static void triggerCloudLoad()
    {
        if (cloud is not { IsSignedIn: true } service)
        {
            return;
        }
        service.Open(CloudGameName, (opened, game) =>
        {
            if (!opened || game == null)
            {
                LevelLog.Error("Error loading Android cloud save");
                return;
            }
            service.Read(game, ReceiveCloudCopy);
        });
    }

    static void ReceiveCloudCopy(bool a_read, byte[] a_bytes)
    {
        if (!a_read)
        {
            LevelLog.Error("Error reading Android cloud save");
            return;
        }
        save_data_cloud = DecodeCloudText(a_bytes);
        if (save_data_cloud.Length == 0)
        {
            return;
        }
        loadSaveFromCloud();
        if (activeScene() == "main_menu")
        {
            CloudCopyAppliedInMenu?.Invoke();
        }
    }

    /// <summary>Applies the cloud copy unless its level is behind the saved one; the cloud wins a tie.</summary>
    public static bool loadSaveFromCloud()
    {
        if (save_data_cloud.Length == 0 || !NamesKnownLevel(save_data_cloud))
        {
            return false;
        }
        return ApplyRecord(save_data_cloud, checkStoryOrder: true);
    }

    static string DecodeCloudText(byte[] a_bytes)
    {
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(a_bytes);
        }
        catch (DecoderFallbackException)
        {
            LevelLog.Error("The cloud copy of the progress is not text; it is ignored.");
            return "";
        }
    }
}
