using System.CommandLine;
using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>
/// <c>mix</c>: plays scripts headless with the mixer rendering every frame, as a sound device would take it, and
/// tells for each scene on the way how loud it was, its loudest sample, how much of it was silent, and which
/// loops of the scene before still sounded a while after it had gone.
/// </summary>
static class MixVerb
{
    public const int Rate = 48000;

    /// <summary>How long after a scene change a loop of the scene before may still sound, as it fades out.</summary>
    public const float Grace = 3;

    public static Command Make()
    {
        var scripts = new Argument<FileInfo[]>("SCRIPT") { Description = "Play scripts to listen to.", Arity = ArgumentArity.OneOrMore };
        var output = new Option<FileInfo?>("--out") { Description = "Also write the whole mix of the (last) script as a WAV file." };
        var command = new Command("mix", "Listen to scripts: loudness, peaks, silence and loops that outlive their scene, scene by scene.") { scripts, output };
        command.SetAction(parsed => Run(parsed.GetValue(scripts)!, parsed.GetValue(output)?.FullName));
        return command;
    }

    static int Run(FileInfo[] scripts, string? wav)
    {
        int failed = 0;
        foreach (var file in scripts)
        {
            var runtime = new Runtime(1);
            Workspace.Find().Library().Install(runtime);
            var listener = new MixListener(runtime, wav != null);
            var script = PlayScript.Load(file);
            var result = new ScriptRunner(runtime, Hands.Make("keys", runtime), shown: listener.Listen).Run(script);
            Console.WriteLine(result);
            Console.WriteLine();
            Console.WriteLine("| Scene | Seconds | Loudness (LUFS) | Peak | Held by the limiter | Silent share | Loops that outlived the scene before |");
            Console.WriteLine("|---|---|---|---|---|---|");
            foreach (var scene in listener.Scenes)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {scene.Name} | {scene.Seconds:0.0} | {scene.Loudness:0.0} | {scene.Peak:0.00} | {scene.HeldShare:P1} | {scene.SilentShare:P0} | {string.Join(", ", scene.Outlived)} |"));
            }
            if (wav != null)
            {
                listener.WriteWav(wav);
                Console.WriteLine($"mix: {wav}");
            }
            failed += result.Passed ? 0 : 1;
        }
        return failed == 0 ? 0 : 1;
    }
}

/// <summary>What one scene sounded like.</summary>
sealed class SceneSound(string name)
{
    public string Name { get; } = name;

    public double Seconds { get; set; }

    public long Samples { get; set; }

    public float Peak { get; set; }

    /// <summary>Samples the limiter held at its ceiling: there the mix was turned down, or would have clipped.</summary>
    public long Held { get; set; }

    public int Windows { get; set; }

    public int SilentWindows { get; set; }

    public List<string> Outlived { get; } = [];

    readonly List<float> left = [], right = [];
    float? loudness;

    /// <summary>How loud the scene sounded to the ear, in LUFS, once it has ended (or the script has).</summary>
    public double Loudness => Measure();

    public void Hear(float leftSample, float rightSample)
    {
        left.Add(leftSample);
        right.Add(rightSample);
    }

    /// <summary>Measures the scene as a whole and lets its samples go.</summary>
    public float Measure()
    {
        loudness ??= left.Count == 0 ? float.NegativeInfinity : Tarnholm.Baker.Loudness.Measure([left.ToArray(), right.ToArray()], MixVerb.Rate);
        left.Clear();
        left.TrimExcess();
        right.Clear();
        right.TrimExcess();
        return loudness.Value;
    }

    public double HeldShare => Samples == 0 ? 0 : Held / (double)Samples;

    public double SilentShare => Windows == 0 ? 1 : SilentWindows / (double)Windows;
}

/// <summary>Takes each frame's sound from the mixer and measures it by scene.</summary>
sealed class MixListener(Runtime runtime, bool keep)
{
    /// <summary>Under this a half second counts as silent.</summary>
    const double SilenceDb = -60;

    readonly List<SceneSound> scenes = [];
    readonly List<float> kept = [];
    List<(string Group, object Voice)> carried = [];
    double sceneStart;
    double windowSum;
    int windowSamples;
    double carry;

    public IReadOnlyList<SceneSound> Scenes => scenes;

    public bool Listen(float seconds)
    {
        var mixer = runtime.System<Mixer>();
        if (scenes.Count == 0 || scenes[^1].Name != runtime.Scene.Name)
        {
            if (scenes.Count > 0)
            {
                scenes[^1].Measure();
            }
            carried = [.. mixer.LoopingVoices()];
            scenes.Add(new SceneSound(runtime.Scene.Name));
            sceneStart = runtime.Clock.Time;
        }
        var scene = scenes[^1];
        double since = runtime.Clock.Time - sceneStart;
        if (carried.Count > 0 && since >= MixVerb.Grace)
        {
            var still = mixer.LoopingVoices().Select(voice => voice.Voice).ToHashSet();
            scene.Outlived.AddRange(carried.Where(voice => still.Contains(voice.Voice)).Select(voice => voice.Group).Distinct());
            carried = [];
        }
        carry += seconds * MixVerb.Rate;
        int frames = (int)carry;
        carry -= frames;
        var buffer = new float[frames * 2];
        mixer.Render(buffer, MixVerb.Rate);
        for (int i = 0; i + 1 < buffer.Length; i += 2)
        {
            scene.Hear(buffer[i], buffer[i + 1]);
        }
        foreach (float sample in buffer)
        {
            double square = sample * (double)sample;
            scene.Peak = Math.Max(scene.Peak, Math.Abs(sample));
            scene.Held += Math.Abs(sample) >= Mixer.Ceiling - 0.005f ? 1 : 0;
            windowSum += square;
            if (++windowSamples == MixVerb.Rate)
            {
                scene.Windows++;
                scene.SilentWindows += 10 * Math.Log10(windowSum / windowSamples + 1e-12) < SilenceDb ? 1 : 0;
                windowSum = 0;
                windowSamples = 0;
            }
        }
        scene.Samples += buffer.Length;
        scene.Seconds += seconds;
        if (keep)
        {
            kept.AddRange(buffer);
        }
        return true;
    }

    /// <summary>The whole mix as 16-bit stereo PCM.</summary>
    public void WriteWav(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int bytes = kept.Count * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)2);
        writer.Write(MixVerb.Rate);
        writer.Write(MixVerb.Rate * 4);
        writer.Write((short)4);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (float sample in kept)
        {
            writer.Write((short)Math.Clamp(sample * 32767, -32768, 32767));
        }
    }
}
