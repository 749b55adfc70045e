/*
 * Checks the request, then plays each named scene with a Monkey in a Runtime of its own and writes
 * one line of outcome per scene. With reset asked for, a scene that ended without a fault and is
 * still running goes on to ResetAndSolve, which works the same runtime and hand. Several scenes
 * with reset take another path: InTurn starts this program once per scene, and each child comes
 * back through Run with a single scene. The exit code is 0 when nothing failed, 1 when a scene
 * did, and 2 when the options were refused before any play.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary><c>monkey</c>: plays scenes with random but plausible device input, headless, and fails on the first fault.</summary>
static class MonkeyVerb
{
    public static Command Make()
    {
        var scenes = new Argument<string[]>("SCENE") { Description = "Scenes to play.", Arity = ArgumentArity.OneOrMore };
        var seconds = new Option<float>("--seconds") { Description = "Game seconds to play each scene.", DefaultValueFactory = _ => 120 };
        var seed = new Option<int?>("--seed") { Description = "The seed of the input and of the game; a fresh one when left out." };
        var hand = new Option<string>("--hand") { Description = "The hand that makes the device events.", DefaultValueFactory = _ => "keys" };
        hand.AcceptOnlyFromAmong(Hands.Names);
        var fps = new Option<int>("--fps") { Description = "Frames per game second.", DefaultValueFactory = _ => 60 };
        var reset = new Option<bool>("--reset")
        {
            Description = "After each level's random play, take RESET SCENE in the pause menu and play the level's own script (walkthrough/NN-SCENE.play) from its start; keys and pad hands.",
        };
        var command = new Command("monkey", "Play scenes with random device input; fail on an exception, a position that is no number, or a hero stuck walking on the spot.")
        {
            scenes, seconds, seed, hand, fps, reset,
        };
        // A seed left out is drawn once here, so all the scenes of the run share it, and the
        // report prints it for a replay.
        command.SetAction(parsed => Run(
            parsed.GetValue(scenes)!,
            parsed.GetValue(seconds),
            parsed.GetValue(seed) ?? Random.Shared.Next(1, int.MaxValue),
            parsed.GetValue(hand)!,
            parsed.GetValue(fps),
            Console.Out,
            parsed.GetValue(reset)));
        return command;
    }

    public static int Run(string[] scenes, float seconds, int seed, string hand, int fps, TextWriter output, bool reset = false)
    {
        if (seconds <= 0 || fps is < 1 or > 1000)
        {
            output.WriteLine("monkey: --seconds takes a positive number and --fps 1 to 1000 frames a second.");
            return 2;
        }
        if (reset && !ResetAndSolve.HandNames.Contains(hand))
        {
            output.WriteLine($"monkey: --reset works the pause menu with the {string.Join(" or the ", ResetAndSolve.HandNames)} hand.");
            return 2;
        }
        // A single scene must fall through to the loop below: the children of InTurn come here
        // with one scene and --reset, and would otherwise start children without end.
        if (reset && scenes.Length > 1)
        {
            return InTurn(scenes, seconds, seed, hand, fps, output);
        }
        int failed = 0;
        foreach (string scene in scenes)
        {
            // The same seed feeds the game and the monkey's dice, so a replay needs only this one
            // number along with the scene, seconds, hand and fps.
            var runtime = new Runtime(seed);
            var workspace = Workspace.Find();
            workspace.Library().Install(runtime);
            var used = Hands.Make(hand, runtime);
            var monkey = new Monkey(runtime, used, seed, fps);
            var result = monkey.Play(scene, seconds);
            string replay = string.Create(CultureInfo.InvariantCulture, $"./dev.sh monkey {scene} --seconds {seconds} --seed {seed} --hand {hand} --fps {fps}");
            output.WriteLine(result.Fault == null
                ? string.Create(CultureInfo.InvariantCulture, $"monkey: {scene}: {result.Seconds:0.#} s of play, no fault, ended in {runtime.Scene.Name}; {monkey.Summary} (seed {seed}).")
                : string.Create(CultureInfo.InvariantCulture, $"monkey: {scene}: FAILED after {result.Seconds:0.##} s (seed {seed}; {monkey.Summary}): {result.Fault}{Environment.NewLine}  replay: {replay}"));
            failed += result.Fault == null ? 0 : 1;
            // The random play may have ended in another scene, where the level's menu entry can't
            // be taken; that is reported but not counted as failed. A level without a script of
            // its own gets no reset and no further line.
            if (reset && result.Fault == null && runtime.Scene.Name != scene)
            {
                output.WriteLine(ResetAndSolve.Left(scene, runtime.Scene.Name));
            }
            else if (reset && result.Fault == null && ResetAndSolve.ScriptOf(workspace.Root, scene) is { } script)
            {
                // A key still held or a use under way would otherwise carry on into the pause
                // menu.
                monkey.LetGo();
                string? fault = new ResetAndSolve(runtime, used, fps).Run(scene, script);
                output.WriteLine(fault == null ? ResetAndSolve.Passed(scene, script) : $"monkey: {scene}: FAILED (seed {seed}): {fault}{Environment.NewLine}  replay: {replay} --reset");
                // Reached only when the play had no fault, so a scene adds at most one to the
                // count.
                failed += fault == null ? 0 : 1;
            }
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each level in a process of its own, one after the other, so that each starts from a fresh game as its script
    /// does: the scenes of one process share the game's saved values, such as the door a level was last entered by,
    /// and RESET SCENE enters by that door.
    /// </summary>
    static int InTurn(string[] scenes, float seconds, int seed, string hand, int fps, TextWriter output)
    {
        int failed = 0;
        foreach (string scene in scenes)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // Run as "dotnet X.dll", the process path is the dotnet host, which needs the assembly
            // as its first argument; a program with its own executable needs only the verb and
            // options.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            {
                start.ArgumentList.Add(typeof(MonkeyVerb).Assembly.Location);
            }
            foreach (string argument in new[] { "monkey", scene, "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--seed", $"{seed}", "--hand", hand, "--fps", $"{fps}", "--reset" })
            {
                start.ArgumentList.Add(argument);
            }
            using var child = Process.Start(start)!;
            // The game's log goes to the error stream; it is read so that the child never waits on a full pipe.
            var log = child.StandardError.ReadToEndAsync();
            // Blocks until the child closes its output, so a scene's report appears in one piece,
            // followed by its log.
            output.Write(child.StandardOutput.ReadToEnd());
            child.WaitForExit();
            Console.Error.Write(log.Result);
            // Any exit code but 0 counts as one failure, a refusal with 2 included, and the
            // remaining scenes are still played.
            failed += child.ExitCode == 0 ? 0 : 1;
        }
        return failed == 0 ? 0 : 1;
    }
}
