/*
 * Exercises the recorder from event capture through the saved XML file to timed playback,
 * including refused, missing and malformed files. xUnit builds a new instance for each test case,
 * so each one gets its own temporary data folder, log list and running scene. The data folder
 * path, the log sinks and the current recorder are reached through static members, so the
 * constructor redirects the first two and Dispose puts them back. Time moves only when a test
 * steps the runtime.
 */
namespace Tarnholm.Tests.tools;

public sealed class RecorderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tarnholm-rec").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the path before it is
    /// redirected.
    /// </summary>
    readonly string before = DataFolder.Path;
    readonly List<string> log = [];
    /// <summary>
    /// Held in a field so that Dispose hands RemoveSink the same delegate that was added.
    /// </summary>
    readonly Action<LogLevel, string> sink;
    Runtime runtime = Start();

    public RecorderTests()
    {
        DataFolder.Path = folder;
        sink = (_, line) => log.Add(line);
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        DataFolder.Path = before;
        Directory.Delete(folder, recursive: true);
    }

    static Runtime Start()
    {
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("trial", _ => new SceneObject("Recorder").Add<TarnholmRecorder>());
        runtime.RunScene("trial");
        runtime.Step(0.01f);
        return runtime;
    }

    /// <summary>
    /// Read afresh on each use, so after a second Start it yields the new scene's recorder.
    /// </summary>
    static TarnholmRecorder Recorder => TarnholmRecorder.inst!;

    void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.1f)
        {
            runtime.Step(0.1f);
        }
    }

    [Fact]
    public void Events_recorded_in_one_run_replay_from_their_file_in_another_on_successive_frames()
    {
        Run(1);
        Recorder.addLamp("west lamp");
        var goal = Tarnholm.Tests.Level.Trial.Map("S.G").Named("goal");
        // No step separates this from the west lamp, so both events fall on the same frame;
        // playback must still spread them over two.
        Recorder.addBlock("crate", goal);
        Run(4);
        Recorder.addLamp("east lamp");
        Recorder.dumpToFile("church");
        string file = Directory.GetFiles(folder, "rec_church_*.xml").Single();
        byte[] bytes = File.ReadAllBytes(file);
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        string text = File.ReadAllText(file);
        Assert.DoesNotContain("\n", text);
        Assert.Contains($"<tile_index>{goal.index}</tile_index>", text);
        // The lamps carry no tile, and their records hold -1 instead of an index.
        Assert.Contains("<tile_index>-1</tile_index>", text);
        Assert.Matches(@"rec_church_\d{4}\.\d{1,2}\.\d{1,2}\.\d{1,2}\.\d{1,2}\.\d{1,2}\.xml$", file);

        runtime = Start();
        Recorder.playRecording(Path.GetFileName(file));
        List<long> played = [];
        // Eighty steps of 0.1 cover 8 seconds, enough for a recording of about 5, and bound the
        // loop if playback never ends.
        for (int frame = 0; frame < 80 && Recorder.playing_recording; frame++)
        {
            int index = Recorder.playing_index;
            runtime.Step(0.1f);
            // The second condition counts the frame on which playback stops, even if the index
            // does not move then. A total of 3 therefore also requires playback to end on the
            // frame of the last event, not one later.
            if (Recorder.playing_index != index || !Recorder.playing_recording)
            {
                played.Add(runtime.Clock.Frame);
            }
        }
        Assert.Equal(3, played.Count);
        Assert.Equal(played[0] + 1, played[1]);
        Assert.Equal("east lamp", Recorder.activate_lamp);
        Assert.Contains("Recording event block crate", log);
        Assert.Contains("Recorded ended", log);
    }

    [Theory]
    [InlineData("../escape.xml")]
    [InlineData("a/../../escape.xml")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void A_recording_name_cannot_lead_outside_the_data_folder(string name)
    {
        // The file sits in the parent of the data folder, where the first two names resolve, so
        // they are refused although a readable recording exists there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(folder)!, "escape.xml"), "<ArrayOfRecordData><RecordData><timestamp>0</timestamp></RecordData></ArrayOfRecordData>");
        Recorder.playRecording(name);
        runtime.Step(0.1f);
        Assert.False(Recorder.playing_recording);
        Assert.Contains(log, line => line.Contains("does not name a file in the data folder", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("missing.xml", null)]
    [InlineData("broken.xml", "<ArrayOfRecordData><RecordData><timestamp>x")]
    [InlineData("empty.xml", "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfRecordData />")]
    [InlineData("alien.xml", "<Something/>")]
    public void A_missing_malformed_or_empty_recording_logs_and_the_level_plays_on(string name, string? text)
    {
        if (text != null)
        {
            File.WriteAllText(Path.Combine(folder, name), text);
        }
        Recorder.playRecording(name);
        // The repeated call checks that a failed load leaves the recorder able to take another
        // request and fail the same way.
        Recorder.playRecording(name);
        Run(1);
        Assert.False(Recorder.playing_recording);
        Assert.Equal(Path.Combine(folder, name), Recorder.save_file_path);
        Assert.Contains(log, line => line.Contains("nothing is played", StringComparison.Ordinal));
        Assert.Empty(runtime.Faults);
    }

    [Fact]
    public void Nothing_is_recorded_during_playback_and_an_empty_record_writes_nothing()
    {
        Recorder.dumpToFile("none");
        Assert.Empty(Directory.GetFiles(folder));
        Assert.DoesNotContain(log, line => line.StartsWith("Dumping", StringComparison.Ordinal));
        // No step follows, so playback is still waiting for timestamp 50 when the two add calls
        // arrive. The count stays at the one loaded record; recording them would make it three.
        File.WriteAllText(Path.Combine(folder, "one.xml"), RecordingXml.Write([new RecordData { timestamp = 50, entity_type = "lamp", id = "l" }]));
        Recorder.playRecording("one.xml");
        Recorder.addLamp("x");
        Recorder.addBlock("y", Tarnholm.Tests.Level.Trial.Map("S.G").Named("goal"));
        Assert.Single(Recorder.record_data);
    }
}
