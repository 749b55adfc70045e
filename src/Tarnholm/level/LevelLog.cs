namespace Tarnholm;

/// <summary>
/// The game's debug lines go to the log only while the debug flag of the main menu is on;
/// information, warnings and errors always do.
/// </summary>
public static class LevelLog
{
    public static void Debug(string line)
    {
        if (MenuManager.isDebugMode)
        {
            Log.Info(line);
        }
    }

    public static void DebugError(string line)
    {
        if (MenuManager.isDebugMode)
        {
            Log.Error(line);
        }
    }

    public static void Info(string line) => Log.Info(line);

    public static void Warning(string line) => Log.Warning(line);

    public static void Error(string line) => Log.Error(line);
}
