using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Tarnholm.Desktop;

namespace Tarnholm.Workshop;

/// <summary><c>previews</c>: the level map's preview of every row, shot in its level by the real renderer.</summary>
static class PreviewVerb
{
    /// <summary>Where the previews are committed: a sprite collection of their own.</summary>
    public const string Collection = "previews";

    /// <summary>Child processes that shoot at once.</summary>
    const int AtOnce = 4;

    /// <summary>A child's exit code when the row has no level to picture yet.</summary>
    const int NoLevelYet = 3;

    public static Command Make()
    {
        var at = new Option<float>("--at") { Description = "Game seconds to play in each level before its picture.", DefaultValueFactory = _ => 3 };
        var output = new Option<DirectoryInfo?>("--out") { Description = $"The folder to write to; content/art/{Collection} when left out." };
        var row = new Option<int>("--row") { Description = "Shoot only this row (from 1), in this process.", Hidden = true };
        var command = new Command("previews", "Shoot the level map's preview of every row whose level exists.") { at, output, row };
        command.SetAction(parsed =>
        {
            string folder = parsed.GetValue(output)?.FullName ?? Path.Combine(Workspace.Find().Content, "art", Collection);
            Directory.CreateDirectory(folder);
            return parsed.GetValue(row) is > 0 and var one ? ShootRow(one, parsed.GetValue(at), folder) : ShootAll(parsed.GetValue(at), folder);
        });
        return command;
    }

    public static string FileName(int row) => string.Create(CultureInfo.InvariantCulture, $"level_menu_img_{row}.png");

    /// <summary>Each row whose scene exists in a process of its own; a row without a level loses any old picture.</summary>
    static int ShootAll(float seconds, string folder)
    {
        var runtime = new Runtime();
        try
        {
            Workspace.Find().Library().Install(runtime);
        }
        catch (ContentException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
        var rows = MenuLevelTable.Rows().Select((level, index) => (Number: index + 1, Level: level)).ToList();
        foreach (var (number, level) in rows.Where(row => !runtime.Scenes.Has(row.Level.current_level)))
        {
            File.Delete(Path.Combine(folder, FileName(number)));
            Console.WriteLine($"previews: row {number}: there is no scene \"{level.current_level}\" yet, so no picture.");
        }
        var shots = rows.Where(row => runtime.Scenes.Has(row.Level.current_level)).Select(row => row.Number).ToArray();
        // One display for all the children, so that they do not race to start their own.
        if (!Display.Ensure())
        {
            Console.Error.WriteLine("previews: Tarnholm cannot reach a display, and no virtual one (Xvfb) could be started.");
            return 2;
        }
        var results = new (int Code, string Text)[shots.Length];
        Parallel.For(0, shots.Length, new ParallelOptions { MaxDegreeOfParallelism = AtOnce },
            index => results[index] = RunChild(["previews", "--row", shots[index].ToString(CultureInfo.InvariantCulture), "--at", seconds.ToString(CultureInfo.InvariantCulture), "--out", folder]));
        foreach (var (_, text) in results)
        {
            Console.Write(text);
        }
        int failed = results.Count(result => result.Code is not 0 and not NoLevelYet);
        Console.WriteLine($"previews: {results.Count(result => result.Code == 0)} picture(s) in {folder}{(failed > 0 ? $", {failed} row(s) failed" : "")}.");
        return failed == 0 ? 0 : 1;
    }

    static (int Code, string Text) RunChild(string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(typeof(PreviewVerb).Assembly.Location);
        }
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var child = Process.Start(start)!;
        var error = child.StandardError.ReadToEndAsync();
        string text = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // The game's own log lines are left out; a failure keeps them, for they tell why.
        string said = string.Concat(text.Split('\n').Where(line => line.StartsWith("previews:", StringComparison.Ordinal)).Select(line => line + "\n"));
        return (child.ExitCode, child.ExitCode is 0 or NoLevelYet ? said : text + error.Result);
    }

    /// <summary>A stand-in scene, a map without the row's start tile or a level that has left is no preview of the row.</summary>
    static string? WhyNoPicture(LevelInfo row, Runtime runtime)
    {
        if (runtime.Scene.Name != row.current_level)
        {
            return $"\"{row.current_level}\" had left for \"{runtime.Scene.Name}\" by then";
        }
        if (LevelPicture.Current is not { } level)
        {
            return $"\"{row.current_level}\" is no level yet";
        }
        if (!LevelPicture.Tiles(level).Any(tile => tile.tile_data.start && tile.tile_data.name == row.current_start_tile))
        {
            return $"the map of \"{row.current_level}\" has no start tile \"{row.current_start_tile}\" yet";
        }
        return null;
    }

    /// <summary>Enters the row's level by its start tile, as the map would, plays a while and writes its preview.</summary>
    static int ShootRow(int number, float seconds, string folder)
    {
        var rows = MenuLevelTable.Rows().ToList();
        if (number > rows.Count)
        {
            Console.Error.WriteLine($"previews: the level map has {rows.Count} rows, not {number}.");
            return 1;
        }
        var row = rows[number - 1];
        string path = Path.Combine(folder, FileName(number));
        DataFolder.UseThrowAway("tarnholm-preview");
        var runtime = new Runtime();
        try
        {
            Workspace.Find().Library().Install(runtime);
            menuScript.startedThroughMenu = true;
            Save.SetString("door", row.current_start_tile);
            runtime.RunScene(row.current_level);
            do
            {
                runtime.Step(1 / 60f);
            }
            while (runtime.Clock.Time < seconds);
        }
        catch (ContentException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
        if (WhyNoPicture(row, runtime) is { } reason)
        {
            File.Delete(path);
            Console.WriteLine($"previews: row {number}: {reason}, so no picture.");
            return NoLevelYet;
        }
        try
        {
            using var screen = new Offscreen();
            PreviewPicture.Write(screen.Render(runtime, Pictures.Width, Pictures.Height), Pictures.Width, Pictures.Height, path);
        }
        catch (HostUnavailableException unavailable)
        {
            Console.Error.WriteLine($"previews: {unavailable.Message}");
            return 2;
        }
        Console.WriteLine($"previews: row {number}: {row.current_level} by \"{row.current_start_tile}\" -> {FileName(number)} ({new FileInfo(path).Length / 1024} kB)");
        return 0;
    }
}
