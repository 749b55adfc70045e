/*
 * Checks playback of sprite clips: which frame shows, which frame events are raised and in what
 * order, and when a clip completes. Stage() builds a runtime, an animator and a list of everything
 * heard, and the tests then play clips and step the clock by chosen times. Play shows its first
 * frame at once, but events wait for the next step in which time passes. The last tests cover the
 * static ClipLibrary, which finds clips across libraries and loads them from the content folder.
 */
namespace Tarnholm.Tests.Engine;

public sealed class SpriteAnimatorTests
{
    /// <summary>
    /// The name before the slash is the collection and the rest is the sprite. Without a text the
    /// frame raises no event.
    /// </summary>
    static BakedFrame Frame(string sprite, string? text = null, int number = 0) => new("trial_props/" + sprite, text, number);

    /// <summary>A runtime with a walker whose animator hears every event and completion as text.</summary>
    static (Runtime Runtime, SpriteAnimator Animator, List<string> Heard) Stage()
    {
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("trial", _ => { });
        runtime.RunScene("trial");
        // Registers the trial_props collection that the frames refer to, so that the animator can
        // find their sprites.
        SpriteCollectionTests.Trial();
        var library = new ClipLibrary("trial_hero", new BakedClips(
        [
            new("Walk", 60, true, [Frame("bell"), Frame("lamp", "step", 1), Frame("bell"), Frame("lamp", "step", 2), Frame("bell"), Frame("lamp", "step", 3)]),
            new("Climb", 60, false, [Frame("bell", "grip"), Frame("lamp", "switch"), Frame("bell", "pull"), Frame("lamp", "top")]),
            new("Fall", 10, false, [Frame("bell", "start"), Frame("lamp"), Frame("bell", "land", 7)]),
            new("Idle", 5, true, [Frame("lamp", "idle"), Frame("bell")]),
        ]));
        ClipLibrary.Add(library);
        var hero = new SceneObject("hero");
        hero.Add<Sprite>();
        var animator = hero.Add<SpriteAnimator>();
        animator.Library = library;
        // Turned off so that nothing plays until a test asks for it, and the list holds that
        // clip's events alone.
        animator.PlayOnStart = false;
        List<string> heard = [];
        animator.FrameEventHandler = (who, clip, index) =>
            heard.Add($"{clip.Name}:{index}:{clip.Frames[index].EventText}:{clip.Frames[index].EventNumber}");
        animator.CompletedHandler = (who, clip) => heard.Add($"{clip.Name} done");
        return (runtime, animator, heard);
    }

    [Fact]
    public void Every_frame_passed_in_one_long_frame_raises_its_event_in_order_and_loops_wrap()
    {
        var (runtime, animator, heard) = Stage();
        animator.Play("Walk");
        runtime.Step(0.1f);
        // Six frames at 60 a second last 0.1 s, so one step passes the whole loop and must raise
        // all three events, not just that of the frame it lands on.
        Assert.Equal(["Walk:1:step:1", "Walk:3:step:2", "Walk:5:step:3"], heard);
        runtime.Step(0.05f);
        // Another 0.05 s is three frames on from the wrap, to frame 3, which passes the events of
        // frames 1 and 3 again.
        Assert.Equal(["Walk:1:step:1", "Walk:3:step:2", "Walk:5:step:3", "Walk:1:step:1", "Walk:3:step:2"], heard);
        Assert.Equal(3, animator.CurrentFrame);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void A_handler_that_plays_another_clip_ends_the_old_clips_events_and_the_new_ones_come_later()
    {
        var (runtime, animator, heard) = Stage();
        var handler = animator.FrameEventHandler!;
        animator.FrameEventHandler = (who, clip, index) =>
        {
            // The recording handler runs before the switch, so "switch" is noted while Climb is
            // still the current clip.
            handler(who, clip, index);
            if (clip.Frames[index].EventText == "switch")
            {
                who.Play("Idle");
            }
        };
        animator.Play("Climb");
        runtime.Step(0.1f);
        // The step of 0.1 s is long enough for all of Climb, yet "pull" and "top" are dropped once
        // the handler has changed the clip. The event of Idle's first frame is not raised in the
        // same step either, though its sprite already shows.
        Assert.Equal(["Climb:0:grip:0", "Climb:1:switch:0"], heard);
        Assert.Equal("Idle", animator.CurrentClipName);
        Assert.Equal("lamp", animator.Object.Get<Sprite>()!.SpriteName);
        runtime.Step(0.1f);
        Assert.Equal(["Climb:0:grip:0", "Climb:1:switch:0", "Idle:0:idle:0"], heard);
    }

    [Fact]
    public void A_once_clip_holds_its_last_frame_and_completes_once_and_its_handler_may_replay_it()
    {
        var (runtime, animator, heard) = Stage();
        int plays = 0;
        animator.CompletedHandler = (who, clip) =>
        {
            heard.Add("done");
            // Limits the replay to one; without the count the clip would start again after every
            // completion.
            if (++plays < 2)
            {
                who.Play(clip.Name);
            }
        };
        animator.Play("Fall");
        Assert.Equal(0.3f, animator.Length, 5);
        // Twelve steps of 0.05 s make 0.6 s, just two plays of the 0.3 s clip.
        for (int i = 0; i < 12; i++)
        {
            runtime.Step(0.05f);
        }
        Assert.Equal(["Fall:0:start:0", "Fall:2:land:7", "done", "Fall:0:start:0", "Fall:2:land:7", "done"], heard);
        Assert.Equal(2, animator.CurrentFrame);
        Assert.False(animator.IsPlaying);
        // A finished clip starts over from frame 0 when it is played again, rather than staying on
        // its held frame.
        animator.Play("Fall");
        Assert.True(animator.IsPlaying);
        Assert.Equal(0, animator.CurrentFrame);
    }

    [Fact]
    public void Only_once_clips_complete()
    {
        var (runtime, animator, heard) = Stage();
        animator.Play("Idle");
        for (int i = 0; i < 20; i++)
        {
            runtime.Step(0.1f);
        }
        Assert.DoesNotContain("Idle done", heard);
        // Idle lasts 2 / 5 = 0.4 s and 20 steps make 2 s. Its first frame is therefore reached at
        // 0, 0.4, 0.8, 1.2, 1.6 and 2 s, six times in all.
        Assert.Equal(6, heard.Count);
    }

    [Fact]
    public void Play_then_stop_at_once_raises_nothing()
    {
        var (runtime, animator, heard) = Stage();
        animator.Play("Climb");
        // The first frame's event is still waiting at this point and Stop discards it, but the
        // clip stays the current one.
        animator.Stop();
        runtime.Step(0.1f);
        Assert.Empty(heard);
        Assert.Equal("Climb", animator.CurrentClipName);
    }

    /// <summary>
    /// Fall has frames 0 to 2, so 3 is brought down to 2 and -4 up to 0. The starting frame raises
    /// its own event if it has one: frame 2 does, while frame 1 has no text and so "land" comes
    /// first.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { "Fall:2:land:7", "Fall done" })]
    [InlineData(1, 1, new[] { "Fall:2:land:7", "Fall done" })]
    [InlineData(-4, 0, new[] { "Fall:0:start:0", "Fall:2:land:7", "Fall done" })]
    public void Playing_from_a_frame_clamps_it_and_skips_the_events_before_it(int from, int shown, string[] expected)
    {
        var (runtime, animator, heard) = Stage();
        animator.PlayFromFrame("Fall", from);
        Assert.Equal(shown, animator.CurrentFrame);
        // The 0.4 s covers the whole 0.3 s clip, so each case runs to its completion.
        for (int i = 0; i < 4; i++)
        {
            runtime.Step(0.1f);
        }
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Setting_the_frame_jumps_without_raising_the_frames_between()
    {
        var (runtime, animator, heard) = Stage();
        animator.Play("Walk");
        // The jump to frame 4 passes the events of frames 1 and 3 in silence. At 10 a second the
        // next 0.1 s moves one frame on, to 5.
        animator.CurrentFrame = 4;
        animator.Fps = 10;
        runtime.Step(0.1f);
        Assert.Equal(["Walk:5:step:3"], heard);
        // A frame past the end is brought back to the last one, 5.
        animator.CurrentFrame = 99;
        Assert.Equal(5, animator.CurrentFrame);
    }

    [Fact]
    public void Pause_holds_the_clip_play_resumes_and_time_scale_zero_stops_it()
    {
        var (runtime, animator, heard) = Stage();
        animator.Play("Idle");
        runtime.Step(0.1f);
        animator.Paused = true;
        for (int i = 0; i < 10; i++)
        {
            runtime.Step(0.1f);
        }
        Assert.Equal(["Idle:0:idle:0"], heard);
        // Playing the paused clip lifts the pause and begins it again at frame 0. The second event
        // shows this: frame 1 has no text, and going on from 0.1 s would not bring the loop back
        // to frame 0 until 0.4 s.
        animator.Play("Idle");
        Assert.False(animator.Paused);
        runtime.Clock.TimeScale = 0;
        runtime.Step(0.1f);
        // A step in which no time passes does not raise the waiting event of the first frame
        // either.
        Assert.Single(heard);
        runtime.Clock.TimeScale = 1;
        runtime.Step(0.1f);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Clips_are_found_by_name_and_an_unknown_one_changes_nothing()
    {
        var (runtime, animator, heard) = Stage();
        animator.Play("Walk");
        animator.Play("ZaduzNowhere");
        Assert.Equal("Walk", animator.CurrentClipName);
        Assert.False(animator.HasClip("ZaduzNowhere"));
        Assert.True(animator.HasClip("Fall"));
        Assert.Equal(6, animator.FrameCount);
        animator.Library = null;
        // With no library of its own, the animator still finds clips by name among the registered
        // libraries.
        Assert.NotNull(animator.GetClipByName("Climb"));
        var clip = animator.GetClipByName("Walk")!;
        // The clip object is the one being played, so its new speed counts at once: 6 frames last
        // 0.2 s, and 0.1 s passes three frames with the events of 1 and 3.
        clip.Fps = 30;
        Assert.Equal(0.2f, clip.Length, 5);
        runtime.Step(0.1f);
        Assert.Equal(["Walk:1:step:1", "Walk:3:step:2"], heard);
    }

    [Fact]
    public void A_default_clip_plays_when_the_animator_starts()
    {
        var (runtime, animator, heard) = Stage();
        var lamp = new SceneObject("lamp");
        lamp.Add<Sprite>();
        var flicker = lamp.Add<SpriteAnimator>();
        flicker.Library = animator.Library;
        flicker.DefaultClip = "Idle";
        // PlayOnStart is left at its default here, unlike in Stage(). At 5 frames a second, 0.1 s
        // is half a frame, so the first sprite still shows.
        runtime.Step(0.1f);
        Assert.True(flicker.IsPlaying);
        Assert.Equal("Idle", flicker.CurrentClipName);
        Assert.Equal("lamp", lamp.Get<Sprite>()!.SpriteName);
    }

    [Fact]
    public void Libraries_load_from_the_content_folder_clips_are_found_across_them_and_a_miss_is_looked_for_again()
    {
        string before = ContentFolder.Path;
        try
        {
            string content = Directory.CreateTempSubdirectory("content").FullName;
            Directory.CreateDirectory(Path.Combine(content, "clips"));
            var lake = new BakedClips([new("Ripple", 8, true, [new("water_lake/ripple_0"), new("water_lake/ripple_1", "splash", 2)])]);
            var bats = new BakedClips([new("BatFly", 12, true, [new("bats/fly_0")])]);
            File.WriteAllBytes(Path.Combine(content, "clips", "lake.json"), BakedFile.Write(lake));
            File.WriteAllBytes(Path.Combine(content, "clips", "bats.json"), BakedFile.Write(bats));
            ContentFolder.Path = content;
            // Libraries from earlier tests are dropped after the folder changes, so that what is
            // found below comes from the new files.
            ClipLibrary.ForgetAll();
            ClipLibrary.LoadAll();
            var ripple = ClipLibrary.FindClip("Ripple")!;
            Assert.Equal(0.25f, ripple.Length);
            Assert.Equal("water_lake", ripple.Frames[1].CollectionName);
            Assert.Equal("ripple_1", ripple.Frames[1].SpriteName);
            Assert.Equal(2, ripple.Frames[1].EventNumber);
            Assert.NotNull(ClipLibrary.Find("bats")!.Get("BatFly"));
            Assert.Null(ClipLibrary.Find("nowhere"));

            // A miss is not remembered: once the library is there (another content folder, a later bake), it is found.
            File.WriteAllBytes(Path.Combine(content, "clips", "nowhere.json"), BakedFile.Write(bats));
            // The file holds the same clips as bats.json, so a library goes by its file name and
            // not by anything in its content.
            Assert.NotNull(ClipLibrary.Find("nowhere")!.Get("BatFly"));
        }
        finally
        {
            // The path and the libraries are static, so both are put back for the tests that
            // follow.
            ContentFolder.Path = before;
            ClipLibrary.ForgetAll();
        }
    }
}
