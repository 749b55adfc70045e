using System.CommandLine;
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
        var command = new Command("monkey", "Play scenes with random device input; fail on an exception, a position that is no number, or a hero stuck walking on the spot.")
        {
            scenes, seconds, seed, hand, fps,
        };
        command.SetAction(parsed => Run(
            parsed.GetValue(scenes)!,
            parsed.GetValue(seconds),
            parsed.GetValue(seed) ?? Random.Shared.Next(1, int.MaxValue),
            parsed.GetValue(hand)!,
            parsed.GetValue(fps),
            Console.Out));
        return command;
    }

    public static int Run(string[] scenes, float seconds, int seed, string hand, int fps, TextWriter output)
    {
        if (seconds <= 0 || fps is < 1 or > 1000)
        {
            output.WriteLine("monkey: --seconds takes a positive number and --fps 1 to 1000 frames a second.");
            return 2;
        }
        int failed = 0;
        foreach (string scene in scenes)
        {
            var runtime = new Runtime(seed);
            Workspace.Find().Library().Install(runtime);
            var monkey = new Monkey(runtime, Hands.Make(hand, runtime), seed, fps);
            var result = monkey.Play(scene, seconds);
            string replay = string.Create(CultureInfo.InvariantCulture, $"./dev.sh monkey {scene} --seconds {seconds} --seed {seed} --hand {hand} --fps {fps}");
            output.WriteLine(result.Fault == null
                ? string.Create(CultureInfo.InvariantCulture, $"monkey: {scene}: {result.Seconds:0.#} s of play, no fault, ended in {runtime.Scene.Name}; {monkey.Summary} (seed {seed}).")
                : string.Create(CultureInfo.InvariantCulture, $"monkey: {scene}: FAILED after {result.Seconds:0.##} s (seed {seed}; {monkey.Summary}): {result.Fault}{Environment.NewLine}  replay: {replay}"));
            failed += result.Fault == null ? 0 : 1;
        }
        return failed == 0 ? 0 : 1;
    }
}
