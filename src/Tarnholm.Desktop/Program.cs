/*
 * Parses the command line, picks the data folder, then runs the game and turns the outcome into an
 * exit code. Main hands the two options to Play, which sets the folder before Run creates the
 * runtime and the host, and cleans up after them. The codes are 0 for a normal end, 1 for a crash,
 * 2 for an unknown scene and 3 when the host cannot show the game.
 */
using System.CommandLine;
using System.Reflection;
using static SDL.SDL3;

namespace Tarnholm.Desktop;

/// <summary>The game's entry point: options, the data folder, the window and the loop.</summary>
public static class Program
{
    /// <summary>
    /// Cuts off the build metadata: "1.4.0+abc" gives "1.4.0". Without the attribute the whole
    /// chain is null and the answer is "0".
    /// </summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";

    public static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep preferences, saves and logs in DIR", HelpName = "DIR" };
        var scene = new Option<string?>("--scene") { Description = "Run the scene NAME directly (in a throw-away data folder unless --data-dir is given)", HelpName = "NAME" };
        var root = new RootCommand("Tarnholm, an isometric puzzle adventure.") { dataDir, scene };
        root.SetAction(parsed => Play(parsed.GetValue(dataDir), parsed.GetValue(scene)));
        // Help and wrong arguments are answered by the library here, without Play being called.
        return root.Parse(args).Invoke();
    }

    static int Play(string? dataDir, string? sceneName)
    {
        string? throwAway = UseDataFolder(dataDir, sceneName);
        try
        {
            return Run(sceneName);
        }
        catch (HostUnavailableException unavailable)
        {
            Console.Error.WriteLine(unavailable.Message);
            return 3;
        }
        catch (Exception error)
        {
            // The report is written first, and what Write returns goes to Show. By now Run has
            // unwound and disposed its host, but SDL has not been shut down yet.
            CrashReport.Show(error, CrashReport.Write(error));
            return 1;
        }
        finally
        {
            // Runs after every outcome of Run, and after the host's disposal, so the window is
            // gone before SDL is.
            SDL_Quit();
            if (throwAway != null && Directory.Exists(throwAway))
            {
                TryDelete(throwAway);
            }
        }
    }

    static int Run(string? sceneName)
    {
        var runtime = new Runtime(seed: Environment.TickCount) { CollectsBetweenScenes = true };
        GameScenes.Register(runtime);
        string start = sceneName ?? GameScenes.First(runtime);
        // Checked before the host is made, so a mistyped name gets its message without a window
        // opening.
        if (!runtime.Scenes.Has(start))
        {
            Console.Error.WriteLine($"No scene is named \"{start}\". Known scenes: {string.Join(", ", runtime.Scenes.Names)}.");
            return 2;
        }
        using var host = new DesktopHost(runtime);
        host.Window.SetIcon(Path.Combine(AppContext.BaseDirectory, "icon.png"));
        runtime.RunScene(start);
        host.Run();
        return 0;
    }

    /// <summary>
    /// The data folder: the one given, a throw-away one for a scene run directly, else the player's own. Returns
    /// the folder to delete at the end, if any.
    /// </summary>
    static string? UseDataFolder(string? dataDir, string? sceneName)
    {
        // A given folder wins even when a scene is named, and null is returned so that the
        // caller's own folder is not deleted at the end.
        if (dataDir != null)
        {
            DataFolder.Path = dataDir;
            return null;
        }
        if (sceneName != null)
        {
            // The random GUID keeps two scene runs at the same time from sharing a folder.
            string throwAway = Path.Combine(Path.GetTempPath(), $"tarnholm-scene-{Guid.NewGuid():N}");
            DataFolder.Path = throwAway;
            return throwAway;
        }
        // SDL gives null when it cannot find or create its folder; the system's local application
        // data then takes its place.
        DataFolder.Path = SDL_GetPrefPath("Tarnholm", "Tarnholm") ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Tarnholm");
        return null;
    }

    static void TryDelete(string folder)
    {
        // This runs inside Play's finally block, where an exception would replace the exit code,
        // so a failed deletion is only logged.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The throw-away data folder {folder} could not be removed: {error.Message}");
        }
    }
}
