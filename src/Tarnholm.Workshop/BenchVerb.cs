using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Tarnholm.Desktop;

namespace Tarnholm.Workshop;

/// <summary>
/// <c>bench</c>: for every story level that has a play script, how fast its logic runs headless over the script,
/// how long it takes to load, what a frame costs to draw against one full-screen textured quad drawn in the same
/// run, its draw calls, and what an idle frame allocates. The quad is drawn by turns with the level's frames, so that
/// work beside the bench weighs on both alike.
/// </summary>
static class BenchVerb
{
    const int Width = 1280, Height = 720;
    const float Frame = 1 / 60f;

    public static Command Make()
    {
        var scripts = new Argument<FileInfo[]>("SCRIPT") { Description = "Play scripts of story levels (walkthrough/NN-*.play when none is given).", Arity = ArgumentArity.ZeroOrMore };
        var memory = new Option<bool>("--memory") { Description = "Instead, play walkthrough/story.play twice in one game, drawing every 60th frame, and print the peak memory of each play-through." };
        var passes = new Option<int>("--passes") { Description = "How many times --memory plays the story.", DefaultValueFactory = _ => 2 };
        passes.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError("--passes takes 1 or more.");
            }
        });
        var command = new Command("bench", "Measure the story levels: logic speed, loading, drawing, draw calls and allocation.") { scripts, memory, passes };
        command.SetAction(parsed => parsed.GetValue(memory) ? Memory(parsed.GetValue(passes)) : Run(parsed.GetValue(scripts) is { Length: > 0 } given ? given : StoryScripts()));
        return command;
    }

    /// <summary>
    /// The story played twice (or as often as asked) in one game through the real renderer, a frame drawn every 60th
    /// game frame; each time from an empty save folder, as a player starting a new game would. Prints the process's peak resident
    /// memory over each play-through (Linux, where the peak can be set back between them).
    /// </summary>
    static int Memory(int passes)
    {
        var workspace = Workspace.Find();
        var story = new FileInfo(Path.Combine(workspace.Root, "walkthrough", "story.play"));
        using var screen = new Offscreen();
        var runtime = new Runtime(1) { CollectsBetweenScenes = true };
        workspace.Library().Install(runtime);
        int frames = 0;
        var runner = new ScriptRunner(runtime, Hands.Make("keys", runtime), shown: _ =>
        {
            if (++frames % 60 == 0)
            {
                screen.Draw(runtime, Width, Height);
            }
            return true;
        });
        int failed = 0;
        for (int pass = 1; pass <= passes; pass++)
        {
            DataFolder.UseThrowAway("tarnholm-bench");
            SetPeakBack();
            var result = runner.Run(PlayScript.Load(story));
            failed += result.Passed ? 0 : 1;
            Console.WriteLine(Invariant($"bench: play-through {pass}: {result}; peak memory {PeakMegabytes():0.0} MB, collected heap after it {GC.GetTotalMemory(true) >> 20} MB"));
            DataFolder.RemoveThrowAway();
        }
        return failed == 0 ? 0 : 1;
    }

    static void SetPeakBack()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("bench: the peak memory cannot be set back here; the second figure is the peak of both.");
        }
    }

    static double PeakMegabytes()
    {
        if (File.Exists("/proc/self/status"))
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        return Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
    }

    static FileInfo[] StoryScripts()
    {
        string folder = Path.Combine(Workspace.Find().Root, "walkthrough");
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*.play").Where(file => char.IsAsciiDigit(Path.GetFileName(file)[0])).Order(StringComparer.Ordinal).Select(file => new FileInfo(file))]
            : [];
    }

    static int Run(FileInfo[] scripts)
    {
        if (scripts.Length == 0)
        {
            Console.Error.WriteLine("bench: no play scripts of story levels were found.");
            return 1;
        }
        var workspace = Workspace.Find();
        DataFolder.UseThrowAway("tarnholm-bench");
        using var screen = new Offscreen();
        var quadScene = QuadScene();
        double quad = DrawMilliseconds(screen, quadScene);
        Console.WriteLine(Invariant($"bench: one full-screen textured quad at {Width} x {Height}: {quad:0.00} ms"));
        Console.WriteLine(Invariant($"bench: a path search corner to corner across 60 x 60 tiles: {PathBench.Milliseconds():0.000} ms"));
        Console.WriteLine();
        Console.WriteLine("| Level | Logic (x real time) | Full collections | Load (ms) | Longest frame in view (ms) | Frame full / quad | Frame lowest / quad | Draw calls | Idle bytes a frame |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        int failed = 0;
        // The first level's figure would otherwise carry the compiling of all the game code it meets.
        Logic(workspace, PlayScript.Load(scripts[0]));
        foreach (var file in scripts)
        {
            var script = PlayScript.Load(file);
            string? scene = script.Lines.FirstOrDefault(line => line.Verb == "start")?.Words[0];
            if (scene == null)
            {
                Console.WriteLine($"| {file.Name} | no start line | | | | | | | |");
                failed++;
                continue;
            }
            var (speed, collections, passed) = Logic(workspace, script);
            var (load, longest, full, lowest, calls, bytes) = Scene(workspace, screen, quadScene, scene);
            failed += passed ? 0 : 1;
            Console.WriteLine(Invariant(
                $"| {scene}{(passed ? "" : " (script failed)")} | {speed:0} | {collections} | {load:0} | {longest:0.0} | {full:0.0} | {lowest:0.0} | {calls} | {bytes:0} |"));
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Game seconds played for each second of the clock over the whole script, and the full collections meanwhile: the
    /// level's own, for the game's collection between scenes is not made here (loading counts it).
    /// </summary>
    static (double Speed, int Collections, bool Passed) Logic(Workspace workspace, PlayScript script)
    {
        var runtime = new Runtime(1);
        workspace.Library().Install(runtime);
        var runner = new ScriptRunner(runtime, Hands.Make("keys", runtime));
        GC.Collect();
        int before = GC.CollectionCount(2);
        var clock = Stopwatch.StartNew();
        var result = runner.Run(script);
        double seconds = clock.Elapsed.TotalSeconds;
        if (!result.Passed)
        {
            Console.Error.WriteLine($"bench: {result}");
        }
        Ended(runtime);
        return (result.GameTime / Math.Max(seconds, 1e-6), GC.CollectionCount(2) - before, result.Passed);
    }

    /// <summary>
    /// Loading, the longest step in the first seconds, drawing at full and lowest quality (each as so many quads), and
    /// idle allocation.
    /// </summary>
    static (double Load, double Longest, double Full, double Lowest, int Calls, double Bytes) Scene(Workspace workspace, Offscreen screen, Runtime quad, string scene)
    {
        var runtime = Started(workspace, scene, out double load);
        double longest = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < 240; i++)
        {
            clock.Restart();
            Input.NextFrame();
            runtime.Step(Frame);
            longest = Math.Max(longest, clock.Elapsed.TotalMilliseconds);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        const int idle = 300;
        RunOn(runtime, idle);
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)idle;
        double full = Quads(screen, runtime, quad, 1);
        int calls = screen.DrawCalls;
        Ended(runtime);
        // The lowest quality sets a level up with its cheaper effects and layers as it starts, and runs a full
        // screen at half its resolution.
        var quality = MenuManager.quality_settings;
        MenuManager.quality_settings = MenuManager.QUALITY_SETTINGS.HALFRES_MOBILE;
        try
        {
            var lowQuality = Started(workspace, scene, out _);
            RunOn(lowQuality, 240 + idle);
            double lowest = Quads(screen, lowQuality, quad, 0.5f);
            Ended(lowQuality);
            return (load, longest, full, lowest, calls, bytes);
        }
        finally
        {
            screen.Resolution = 1;
            MenuManager.quality_settings = quality;
        }
    }

    /// <summary>A fresh game in the scene after its first step, and how long getting there took.</summary>
    static Runtime Started(Workspace workspace, string scene, out double load)
    {
        var runtime = new Runtime(1) { CollectsBetweenScenes = true };
        workspace.Library().Install(runtime);
        Input.Reset();
        var clock = Stopwatch.StartNew();
        runtime.RunScene(scene);
        runtime.Step(Frame);
        load = clock.Elapsed.TotalMilliseconds;
        return runtime;
    }

    /// <summary>
    /// A game left behind ends its scene, as a scene change would: its objects are destroyed and leave the game's
    /// lists of lamps, orbs and the like, which the next level, in a game of its own, would otherwise still meet.
    /// </summary>
    static void Ended(Runtime runtime)
    {
        runtime.Scenes.Add("bench_end", _ => { });
        runtime.RunScene("bench_end");
        runtime.Step(Frame);
    }

    static void RunOn(Runtime runtime, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.NextFrame();
            runtime.Step(Frame);
        }
    }

    /// <summary>The mean time of a drawn and read-back frame, after a few to warm up.</summary>
    static double DrawMilliseconds(Offscreen screen, Runtime runtime)
    {
        for (int i = 0; i < 3; i++)
        {
            screen.Render(runtime, Width, Height);
        }
        const int frames = 20;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            screen.Render(runtime, Width, Height);
        }
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>
    /// What a level's frame, drawn at a share of the screen's resolution, costs in full-resolution quads: the middle
    /// of several rounds, each timing a few quads and then a few of the level's frames. Each turn begins with a frame
    /// left untimed, since the renderer lets go of the other scene's pictures and reads its own afresh.
    /// </summary>
    static double Quads(Offscreen screen, Runtime level, Runtime quad, float resolution)
    {
        const int rounds = 9, frames = 3;
        double Time(Runtime runtime, float at)
        {
            screen.Resolution = at;
            screen.Render(runtime, Width, Height);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++)
            {
                screen.Render(runtime, Width, Height);
            }
            return clock.Elapsed.TotalMilliseconds;
        }
        var ratios = new double[rounds];
        for (int round = 0; round < rounds; round++)
        {
            double quads = Time(quad, 1);
            ratios[round] = Time(level, resolution) / quads;
        }
        screen.Resolution = 1;
        Array.Sort(ratios);
        return ratios[rounds / 2];
    }

    static Runtime QuadScene()
    {
        var runtime = new Runtime(1);
        runtime.Scenes.Add("bench_quad", _ =>
        {
            new SceneObject("Camera").Add<Camera>();
            var quad = new SceneObject("Quad").Add<TrialQuad>();
            float w = Camera.ScreenWidth / Camera.PixelsPerUnit / 2, h = Camera.ScreenHeight / Camera.PixelsPerUnit / 2;
            quad.Corners = [new(-w, -h), new(w, -h), new(w, h), new(-w, h)];
        });
        runtime.RunScene("bench_quad");
        runtime.Step(Frame);
        return runtime;
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
