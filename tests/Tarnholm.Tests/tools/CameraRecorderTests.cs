/*
 * Checks that CameraRecorder writes a camera's path to a text file in the data folder and plays it
 * back. The file's first line is the number of the recorded type, followed by one line for each
 * position or rotation. Each test gets a temporary data folder and a log sink, both set through
 * static state that Dispose puts back. Start makes a runtime with one recorder; a recording is
 * read from disk after Quit, while a replay moves on with each Step.
 */
namespace Tarnholm.Tests.tools;

public sealed class CameraRecorderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tarnholm-path").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the path from before it is
    /// redirected.
    /// </summary>
    readonly string before = DataFolder.Path;
    readonly List<string> log = [];
    /// <summary>
    /// Kept in a field because RemoveSink needs the very delegate that was added.
    /// </summary>
    readonly Action<LogLevel, string> sink;

    public CameraRecorderTests()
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

    /// <summary>
    /// The state, type and name are set before the recorder is added to its object, so it never
    /// runs with defaults.
    /// </summary>
    static (Runtime Runtime, CameraRecorder Recorder) Start(CameraRecorder.record_state state, CameraRecorder.record_info type, string name = "path")
    {
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("trial", _ => { });
        runtime.RunScene("trial");
        var recorder = new SceneObject("camera").Add(new CameraRecorder { m_record_state = state, m_record_type = type, file_name = name });
        return (runtime, recorder);
    }

    [Theory]
    [InlineData(CameraRecorder.record_state.RECORDING)]
    [InlineData(CameraRecorder.record_state.REPLAYING)]
    public void A_path_name_that_leads_outside_the_data_folder_is_neither_written_nor_read(CameraRecorder.record_state state)
    {
        // The file lies beside the data folder, exactly where the "../" name with .txt added would
        // lead. Its content is a valid path, so reading it would move the camera to 5 5 5 and
        // recording over it would change the text.
        string outside = Path.Combine(Path.GetDirectoryName(folder)!, Path.GetFileName(folder) + "-escape.txt");
        File.WriteAllText(outside, "1\n5 5 5");
        try
        {
            var (runtime, recorder) = Start(state, CameraRecorder.record_info.POSITION, "../" + Path.GetFileName(folder) + "-escape");
            runtime.Step(0.02f);
            runtime.Quit();

            Assert.Equal(CameraRecorder.record_state.INACTIVE, recorder.m_record_state);
            Assert.Equal(Vector3.Zero, recorder.Transform.Position);
            Assert.Equal("1\n5 5 5", File.ReadAllText(outside));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void A_recorded_path_replays_one_sample_a_frame_and_ends_where_it_ended()
    {
        var (runtime, recorder) = Start(CameraRecorder.record_state.RECORDING, CameraRecorder.record_info.ROTATION_AND_POSITION);
        for (int frame = 1; frame <= 3; frame++)
        {
            recorder.Transform.Position = new(frame * 1.5f, -frame, 0.25f);
            recorder.Transform.Angle = frame * 10;
            // The frames last 0.03, 0.06 and 0.09 s, yet each gives one sample: samples are
            // counted by frame, not by time.
            runtime.Step(0.03f * frame);
        }
        runtime.Quit();
        string[] lines = File.ReadAllText(Path.Combine(folder, "path.txt")).Split(Environment.NewLine);
        // One type line and three samples of two lines each make seven, so the file ends without a
        // line break. In a sample the rotation comes before the position.
        Assert.Equal(7, lines.Length);
        Assert.Equal(["2", "0 0 10", "1.5 -1 0.25"], lines[..3]);

        (runtime, recorder) = Start(CameraRecorder.record_state.REPLAYING, CameraRecorder.record_info.ROTATION);
        // The recorder is set to ROTATION but still takes the position, since the type in the file
        // decides. Even a frame of half a second uses up only one sample.
        runtime.Step(0.5f);
        Assert.Equal(new Vector3(1.5f, -1, 0.25f), recorder.Transform.Position);
        runtime.Step(0.001f);
        runtime.Step(0.001f);
        Assert.Equal(new Vector3(4.5f, -3, 0.25f), recorder.Transform.Position);
        Assert.Equal(30, recorder.Transform.LocalAngle, 3);
        // The three samples are used up, so the fourth frame ends the replay.
        runtime.Step(0.02f);
        Assert.Equal(CameraRecorder.record_state.INACTIVE, recorder.m_record_state);
    }

    [Fact]
    public void A_path_written_with_commas_reads_back()
    {
        // A comma inside a number is read as a decimal point, and only spaces separate the three
        // numbers.
        File.WriteAllText(Path.Combine(folder, "path.txt"), "1\n0,5 -2,25 3\n1.5 2 3");
        var (runtime, recorder) = Start(CameraRecorder.record_state.REPLAYING, CameraRecorder.record_info.ROTATION);
        runtime.Step(0.02f);
        Assert.Equal(new Vector3(0.5f, -2.25f, 3), recorder.Transform.Position);
        Assert.Equal(CameraRecorder.record_info.POSITION, recorder.m_record_type);
    }

    /// <summary>
    /// The cases are no file at all, a type that is no number, a sample with two numbers, a word
    /// among the numbers, and a type 2 file whose last rotation has no position after it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("two\n1 2 3")]
    [InlineData("1\n1 2")]
    [InlineData("1\n1 two 3")]
    [InlineData("2\n0 0 10\n1 2 3\n0 0 20")]
    public void A_missing_or_malformed_path_is_logged_and_the_recorder_goes_inactive(string? text)
    {
        if (text != null)
        {
            File.WriteAllText(Path.Combine(folder, "path.txt"), text);
        }
        var (runtime, recorder) = Start(CameraRecorder.record_state.REPLAYING, CameraRecorder.record_info.ROTATION);
        runtime.Step(0.02f);
        Assert.Equal(CameraRecorder.record_state.INACTIVE, recorder.m_record_state);
        // In the last case the first sample is whole, yet it is not applied either: a bad file is
        // refused before the camera moves.
        Assert.Equal(Vector3.Zero, recorder.Transform.Position);
        Assert.Contains(log, line => line.StartsWith("The path recording path cannot be replayed", StringComparison.Ordinal));
    }

    /// <summary>
    /// The line break after the type must not be taken for a sample.
    /// </summary>
    [Fact]
    public void A_file_with_only_its_type_replays_nothing()
    {
        File.WriteAllText(Path.Combine(folder, "path.txt"), "1" + Environment.NewLine);
        var (runtime, recorder) = Start(CameraRecorder.record_state.REPLAYING, CameraRecorder.record_info.ROTATION);
        runtime.Step(0.02f);
        Assert.Equal(CameraRecorder.record_state.INACTIVE, recorder.m_record_state);
    }
}
