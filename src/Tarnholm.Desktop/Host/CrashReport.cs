/*
 * Records a fatal error in two steps: Write saves the details and returns a path, and Show puts
 * the error and that path before the player.
 */
using static SDL.SDL3;

namespace Tarnholm.Desktop;

/// <summary>An error outside the game's components: written to a log in the data folder and named in a message box.</summary>
static unsafe class CrashReport
{
    public static string Write(Exception error)
    {
        string path = DataFolder.File($"crash-{DateTime.Now:yyyyMMdd-HHmmss}.log");
        try
        {
            SafeFile.WriteText(path, $"Tarnholm {Program.Version} stopped at {DateTime.Now:O}{Environment.NewLine}{error}{Environment.NewLine}");
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            // The reason takes the place of the path, so a full or locked disk does not hide the
            // error being reported; Show prints it as it stands.
            path = $"(the log could not be written: {unwritable.Message})";
        }
        return path;
    }

    public static void Show(Exception error, string logPath)
    {
        string message = $"Tarnholm stopped: {error.GetType().Name}: {error.Message}\n\nThe details are in {logPath}";
        Console.Error.WriteLine(message.Replace("\n\n", " ", StringComparison.Ordinal));
        // A message box waits for a click, which would hang an unattended run, so with CI set the
        // error goes to standard error alone.
        if (Environment.GetEnvironmentVariable("CI") == null)
        {
            SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tarnholm", message, null);
        }
    }
}
