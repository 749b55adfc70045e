/*
 * Bakes sound recipes written as YAML and checks the WAV takes, the JSON group record and the
 * problems reported. Most tests write a recipe into a BakerTrial, call Bake and read the output
 * back through SoundClip.ReadWav. Two go round that path: one hands a tune straight to its reader,
 * the other renders the game's own recipes in memory. Sample and Bend serve the loop test, which
 * treats a clip as a ring.
 */
using System.Runtime.CompilerServices;
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Sound;

public class SoundStepTests
{
    /// <summary>
    /// Each bar fills the 2 beats: two single notes, or one note held with ":2". The tests refer to
    /// this text by the file name "tune" and the line name "melody".
    /// </summary>
    const string Tune = """
        tempo: 120
        beats: 2
        lines:
          melody: "D4 A4 | F#4:2 | G4 E4 | D4:2"
        """;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_recipe_bakes_to_takes_of_its_length_and_a_group_record(bool stereo, int channels)
    {
        using var trial = new BakerTrial(withSample: false);
        // The doubled dollar sign keeps single braces literal, as YAML's inline maps need them.
        // The flag is spelled out by hand because C# would print a bool as "True" or "False".
        trial.Write("sounds/drawer open.yaml", $$"""
            variants: 3
            voices: 2
            volume: 0.5
            length: 0.75
            stereo: {{(stereo ? "true" : "false")}}
            layers:
              - noise: { color: pink, decay: 0.3 }
                filter: { type: bandpass, freq: 700, q: 2 }
              - click: { pitch: 1800 }
                at: 0.2
            """);

        Assert.Empty(trial.Bake().Problems);

        var group = trial.Read<BakedSound>("sounds/drawer open.json");
        Assert.Equal(["drawer open.1.wav", "drawer open.2.wav", "drawer open.3.wav"], group.Variants);
        // The recipe sets neither loop nor bus, so the record must hold false and null for them.
        Assert.Equal((0.5f, false, 2, null), (group.Volume, group.Loops, group.Voices, group.Bus));
        foreach (string take in group.Variants)
        {
            var clip = SoundClip.ReadWav(File.ReadAllBytes(trial.OutputFile($"sounds/{take}")));
            // 0.75 s at 44100 frames a second is 33075 frames. A stereo take has as many frames as
            // a mono one, only with two samples in each.
            Assert.Equal((channels, 44100, (int)(0.75 * 44100)), (clip.Channels, clip.Rate, clip.Frames));
        }
    }

    // Nothing starts on the loop point itself, where an onset would be a jump of its own.
    [Theory]
    [InlineData("""
        loop: true
        length: 3
        stereo: true
        reverb: 0.4
        layers:
          - noise: { color: pink }
            filter: { type: bandpass, freq: 500, q: 1.5, wobble: { rate: 0.3, depth: 0.6 } }
            swell: { rate: 0.4, depth: 0.7 }
          - drone: { pitch: 61.7, beat: 0.37 }
        """)]
    [InlineData("""
        loop: true
        tune: tune
        reverb: 0.5
        layers:
          - pluck: { decay: 3 }
            line: melody
            at: 0.1
          - pad: { pitch: D3, vowel: o, vibrato: { rate: 4.7, depth: 10 } }
          - click: {}
            repeat: { every: 0.37 }
            at: 0.05
          - tone: { pitch: 98.3, wave: square }
            gain: -12
        """)]
    public void A_loop_ends_where_it_starts_without_a_jump(string recipe)
    {
        // The tune is written for both recipes, though only the second uses it. That one gives no
        // length of its own and still has to bake as a loop.
        using var trial = new BakerTrial(withSample: false);
        trial.Write("sounds/shared/tune.yaml", Tune);
        trial.Write("sounds/hum.yaml", recipe);
        Assert.Empty(trial.Bake().Problems);

        var clip = SoundClip.ReadWav(File.ReadAllBytes(trial.OutputFile("sounds/hum.1.wav")));

        Assert.True(trial.Read<BakedSound>("sounds/hum.json").Loops);
        for (int channel = 0; channel < clip.Channels; channel++)
        {
            // The first and last frames are left out, as each lacks a neighbour inside the clip;
            // they form the seam measured below.
            var bends = Enumerable.Range(1, clip.Frames - 2).Select(i => Bend(clip, channel, i - 1, i, i + 1)).Order().ToList();
            // The limit is the bend that 99 % of the frames stay within, not the largest one.
            // Clicks and plucks turn the wave sharply inside the loop, and a maximum taken from
            // them would let an audible seam pass.
            float limit = bends[(int)(bends.Count * 0.99)];
            // Frame 0 follows the last frame when the loop repeats, so it stands in as the next
            // neighbour.
            float beforeSeam = Bend(clip, channel, clip.Frames - 2, clip.Frames - 1, 0), afterSeam = Bend(clip, channel, clip.Frames - 1, 0, 1);
            Assert.True(beforeSeam <= limit && afterSeam <= limit, $"the seam bends by {beforeSeam} and {afterSeam}, beyond 99 % of the loop's samples ({limit})");
        }
    }

    /// <summary>How sharply the wave turns at a sample: a jump turns it hard on both sides.</summary>
    static float Bend(SoundClip clip, int channel, int before, int at, int after) =>
        Math.Abs(Sample(clip, before, channel) - 2 * Sample(clip, at, channel) + Sample(clip, after, channel));

    [Fact]
    public void No_take_reaches_full_scale_however_loud_the_recipe_asks()
    {
        using var trial = new BakerTrial(withSample: false);
        // Three loud layers overlap at the start and each take's gain may shift as well, so the
        // sum would pass full scale if nothing held it down.
        trial.Write("sounds/thunder.yaml", """
            loudness: -6
            variants: 4
            gain_jitter: 6
            layers:
              - noise: { color: brown, decay: 2 }
                length: 2
                gain: 12
              - tone: { pitch: 40, wave: square }
                length: 1
                gain: 12
              - click: { pitch: 3000 }
                repeat: { count: 20, every: 0.05 }
            """);
        Assert.Empty(trial.Bake().Problems);

        foreach (string take in trial.Read<BakedSound>("sounds/thunder.json").Variants)
        {
            var clip = SoundClip.ReadWav(File.ReadAllBytes(trial.OutputFile($"sounds/{take}")));
            // The lower bound matters too: a take that was silenced or turned far down would
            // otherwise pass. The small allowance above the ceiling is for rounding in the stored
            // samples.
            Assert.InRange(clip.Samples.ToArray().Max(value => Math.Abs(value / SoundClip.Scale)), 0.5f, SoundRenderer.Ceiling + 1e-4f);
        }
    }

    [Fact]
    public void The_same_seed_bakes_the_same_bytes_and_takes_differ()
    {
        const string recipe = """
            variants: 2
            pitch_jitter: 50
            layers:
              - bell: { pitch: G3 }
              - noise: { grains: 200 }
                length: 0.2
                filter: { type: highpass, freq: 3000 }
            """;
        // Each run has a BakerTrial of its own, disposed before the next begins. The bytes are
        // read into arrays before the method returns, so they outlast the trial.
        byte[][] Bake()
        {
            using var trial = new BakerTrial(withSample: false);
            trial.Write("sounds/BELL G.yaml", recipe);
            Assert.Empty(trial.Bake().Problems);
            return [.. Enumerable.Range(1, 2).Select(take => File.ReadAllBytes(trial.OutputFile($"sounds/BELL G.{take}.wav")))];
        }

        var (first, second) = (Bake(), Bake());

        Assert.Equal(first[0], second[0]);
        Assert.Equal(first[1], second[1]);
        // Pitch jitter and random grains have to change from take to take, or the variants would
        // all sound alike.
        Assert.NotEqual(first[0], first[1]);
    }

    /// <summary>
    /// The shared tune exists in each case, so "tenor" fails as a missing line in a known tune and
    /// "waltz" as a missing tune. Assert.Single also demands that one mistake gives just one
    /// problem.
    /// </summary>
    [Theory]
    [InlineData("layers:\n  - bel: {}", 2, "Unknown key")]
    [InlineData("layers:\n  - noise: {}\n    click: {}", 2, "exactly one block")]
    [InlineData("bus: MusicBus\nlayers: []", 1, "Unknown bus")]
    [InlineData("loop: true\nlayers:\n  - drone: {}", 1, "needs a length")]
    [InlineData("layers:\n  - pad: { pitch: H4 }", 2, "no pitch")]
    [InlineData("tune: tune\nlayers:\n  - pluck: {}\n    line: tenor", 3, "no line \"tenor\"")]
    [InlineData("tune: waltz\nlayers: []", 1, "No tune \"waltz\"")]
    public void A_bad_recipe_is_told_by_its_file_and_line(string recipe, int line, string problem)
    {
        using var trial = new BakerTrial(withSample: false);
        trial.Write("sounds/shared/tune.yaml", Tune);
        trial.Write("sounds/door.yaml", recipe);

        string reported = Assert.Single(trial.Bake().Problems);

        Assert.StartsWith($"content/sounds/door.yaml:{line}: ", reported);
        Assert.Contains(problem, reported);
    }

    [Fact]
    public void A_tune_bar_that_does_not_add_up_is_refused()
    {
        var fault = Assert.Throws<ContentException>(() =>
            Tarnholm.Baker.Tune.Read(Yaml.Parse("tempo: 90\nbeats: 3\nlines:\n  melody: \"D4:2 | E4 F4 G4\"", "tune.yaml")));

        Assert.Equal(4, fault.Where.Line);
        Assert.Contains("Bar 1 holds 2 beats, not 3", fault.Problem);
    }

    [Fact]
    public void Every_sound_of_the_game_bakes_in_bounds()
    {
        var context = new BakeContext(ContentFolder(), Path.GetTempPath(), Path.GetTempPath());
        var steps = new SoundSteps().Split(context).Cast<SoundStep>().ToList();

        Assert.NotEmpty(steps);
        // Recipes are read and rendered on several threads with one shared context, so neither
        // Read nor Render may keep changing state between calls.
        Parallel.ForEach(steps, step =>
        {
            var recipe = step.Read(context);
            for (int take = 0; take < recipe.Variants; take++)
            {
                float[] samples = SoundRenderer.Render(recipe, take);
                float peak = samples.Max(Math.Abs);
                // The lower bound catches a recipe that renders to near silence. Takes count from
                // 0 here but from 1 in the message, as in the file names.
                Assert.True(peak is > 0.01f and <= 0.8913f, $"{recipe.Name} take {take + 1} peaks at {peak}");
            }
        });
    }

    /// <summary>
    /// Channels are interleaved: in stereo, channel 1 of frame 3 is sample 3 * 2 + 1 = 7.
    /// </summary>
    static float Sample(SoundClip clip, int frame, int channel) => clip.Sample(frame * clip.Channels + channel);

    /// <summary>
    /// The compiler fills in this source file's path. Four steps up from its folder lead through
    /// Baker, Tarnholm.Tests and tests to the root that holds content, so moving the file to
    /// another depth breaks the path.
    /// </summary>
    static string ContentFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "..", "content"));
}
