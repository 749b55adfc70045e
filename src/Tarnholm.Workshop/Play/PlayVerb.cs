/*
 * Builds the `play` command and runs the scripts it is given. The command's action packs the
 * parsed options into one PlayOptions, and Run picks a route: one script plays in this process,
 * while several are each handed to a child process started from this same program. The children
 * run in turn when they would share a window or a data folder, and otherwise all at once. A
 * child's exit code and captured text are all that comes back to the parent, which prints the text
 * and sums up the failures.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tarnholm.Workshop;

/// <summary><c>play</c>: runs play scripts headless, each in a process of its own, side by side.</summary>
static class PlayVerb
{
    public static Command Make()
    {
        // At least one script is required by the parser, so the code that follows may take the
        // first without checking for an empty list.
        var scripts = new Argument<FileInfo[]>("SCRIPT") { Description = "Play scripts to run.", Arity = ArgumentArity.OneOrMore };
        var hand = new Option<string>("--hand") { Description = "The hand that turns the script into device events.", DefaultValueFactory = _ => "keys" };
        hand.AcceptOnlyFromAmong(Hands.Names);
        var fps = new Option<int>("--fps") { Description = "Frames per game second.", DefaultValueFactory = _ => 60 };
        var seed = new Option<int>("--seed") { Description = "The seed of the game's randomness.", DefaultValueFactory = _ => 1 };
        var shots = new Option<DirectoryInfo?>("--shots") { Description = "Where the script's shots are written." };
        var window = new Option<bool>("--window") { Description = "Show the game in a window while it plays." };
        var realWindow = new Option<bool>("--real-window")
        {
            Description = "Run the game as its program does, in a real window with its own frames (paced to --fps), and play the keys through its events or the pad hand through a virtual gamepad plugged into it; the game's Quit ends the run.",
        };
        var dataDir = new Option<DirectoryInfo?>("--data-dir") { Description = "Keep the game's saves and settings in DIR, so that a later script goes on from them (scripts then run one after the other)." };
        var command = new Command("play", "Play scripts through device events only, headless and as fast as possible (or in real time in a window); prints the game time each took.")
        {
            scripts, hand, fps, seed, shots, window, realWindow, dataDir,
        };
        // Folders are passed on as full paths, and an option left out stays null, which later code
        // reads as not asked for.
        command.SetAction(parsed => Run(
            parsed.GetValue(scripts)!,
            new PlayOptions(parsed.GetValue(hand)!, parsed.GetValue(fps), parsed.GetValue(seed), parsed.GetValue(shots)?.FullName, parsed.GetValue(window), parsed.GetValue(dataDir)?.FullName, parsed.GetValue(realWindow))));
        return command;
    }

    static int Run(FileInfo[] scripts, PlayOptions options)
    {
        // Options that cannot be honoured are refused before any script starts, with exit code 2,
        // so a caller can tell this from 1, a script that failed.
        if (options.Refusal() is { } refusal)
        {
            Console.Error.WriteLine($"play: {refusal}");
            return 2;
        }
        // The count is tested first, so a single script plays in this process even with a window
        // or data folder. Two scripts with --data-dir go in turn; the same two without it, and
        // without a window, go side by side.
        return scripts.Length == 1 ? RunHere(scripts[0], options, Console.Out)
            : options.Window || options.RealWindow || options.DataDir != null ? RunInTurn(scripts, options)
            : RunSideBySide(scripts, options);
    }

    /// <summary>Every script in a process of its own, one after the other: a window shows one, and a data folder is shared in turn.</summary>
    static int RunInTurn(FileInfo[] scripts, PlayOptions options)
    {
        int failed = 0;
        foreach (var script in scripts)
        {
            var (code, text) = RunChild(script, options);
            Console.Write(text);
            // Any code but 0 counts as one failure, so codes 0, 1 and 2 from three scripts give "2
            // of 3 failed" and exit code 1.
            failed += code == 0 ? 0 : 1;
        }
        Console.WriteLine(failed == 0 ? $"play: all {scripts.Length} passed." : $"play: {failed} of {scripts.Length} failed.");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>One script in this process.</summary>
    public static int RunHere(FileInfo script, PlayOptions options, TextWriter output)
    {
        if (!script.Exists)
        {
            output.WriteLine($"{script.Name}: there is no such script.");
            return 1;
        }
        PlayResult result;
        // Only an unavailable host and a content fault become a failed result with their message;
        // any other exception passes to the caller.
        try
        {
            var parsed = PlayScript.Load(script);
            if (options.DataDir != null)
            {
                // The path is static and so holds for the whole process; it is set before the
                // runtime is made.
                DataFolder.Path = options.DataDir;
            }
            // The real window is the game as a player runs it, collections between scenes included.
            var runtime = new Runtime(options.Seed) { CollectsBetweenScenes = options.RealWindow };
            if (options.RealWindow)
            {
                result = PlayInRealWindow(parsed, runtime, options, output);
            }
            else
            {
                Workspace.Find().Library().Install(runtime);
                // The watcher stays open until the run below has returned; without --window it is
                // null and the runner gets no callback for showing frames.
                using var watcher = options.Window ? Watcher.Open(runtime) : null;
                result = new ScriptRunner(runtime, Hands.Make(options.Hand, runtime), options.Fps, output, options.Shots, watcher == null ? null : watcher.Show).Run(parsed);
            }
        }
        catch (Tarnholm.Desktop.HostUnavailableException unavailable)
        {
            result = new PlayResult(script.Name, 0, 0, $"--window: {unavailable.Message}");
        }
        catch (ContentException fault)
        {
            result = new PlayResult(script.Name, 0, 0, fault.Message);
        }
        output.WriteLine(result);
        return result.Passed ? 0 : 1;
    }

    /// <summary>The built game, its content as its program reads it, in a real window whose frames the script waits in.</summary>
    static PlayResult PlayInRealWindow(PlayScript script, Runtime runtime, PlayOptions options, TextWriter output)
    {
        GameContent.Install(runtime);
        // The same window serves the hand, which also takes its pad, and the runner, and it is
        // disposed only once the run has its result.
        using var window = RealWindow.Open(runtime, options.Fps);
        return new ScriptRunner(runtime, Hands.Make(options.Hand, runtime, window.Pad, window), options.Fps, output, options.Shots, real: window).Run(script);
    }

    /// <summary>Every script in a process of its own, all at once; their reports in the order given.</summary>
    static int RunSideBySide(FileInfo[] scripts, PlayOptions options)
    {
        Console.WriteLine($"play: {scripts.Length} scripts, one process each");
        int finished = 0;
        // ToArray starts every task at once and keeps them; a lazy query would launch the scripts
        // again each time it was enumerated.
        var runs = scripts.Select(script => Task.Run(() =>
        {
            var (code, text) = RunChild(script, options);
            // Tasks finish on different threads, so the count is raised atomically. This line
            // follows finishing order: if the second of three scripts ends first, it prints "1 of
            // 3".
            Console.WriteLine($"play: {script.Name} done ({Interlocked.Increment(ref finished)} of {scripts.Length})");
            return (code, text);
        })).ToArray();
        Task.WaitAll(runs);
        // The array keeps the order of the command line, whichever child ended first, and printing
        // after the wait keeps reports from mixing.
        foreach (var run in runs)
        {
            Console.Write(run.Result.text);
        }
        int failed = runs.Count(run => run.Result.code != 0);
        Console.WriteLine(failed == 0 ? $"play: all {scripts.Length} passed." : $"play: {failed} of {scripts.Length} failed.");
        return failed == 0 ? 0 : 1;
    }

    static (int Code, string Text) RunChild(FileInfo script, PlayOptions options)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // When the program was started through the dotnet host, the process path is the host's, so
        // the assembly must come first among the arguments for the host to know what to run.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(typeof(PlayVerb).Assembly.Location);
        }
        foreach (string argument in options.Arguments(script.FullName))
        {
            start.ArgumentList.Add(argument);
        }
        using var child = Process.Start(start)!;
        // Standard error is drained while standard output is read. Reading them one after the
        // other could hang: a child blocked on a full error pipe would never close its output.
        var error = child.StandardError.ReadToEndAsync();
        string text = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // The error text follows all of the output, not interleaved as it was written.
        return (child.ExitCode, text + error.Result);
    }
}
