/*
 * Checks the mixer on small square-wave sounds that the constructor writes to a temporary content
 * folder. Time moves voices and fades in one of two ways: Run steps the runtime, as when there is
 * no sound device, and Render pulls samples as a device would. The content folder is a static
 * path, so it is set before the mixer is used and put back in Dispose.
 */
using System.Buffers.Binary;

namespace Tarnholm.Tests.Engine;

public sealed class MixerTests : IDisposable
{
    readonly string content = Path.Combine(Path.GetTempPath(), $"tarnholm-sounds-{Guid.NewGuid():N}");
    readonly string? oldContent;
    readonly Runtime runtime;
    readonly Mixer mixer;

    public MixerTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "sounds"));
        oldContent = ContentFolder.Path;
        ContentFolder.Path = content;
        // Lengths and voice limits matter to the tests below: the bell lasts 0.1 s (2205 frames)
        // and has two voices, the monks loop over 22050 frames with one.
        Sound("bell", new BakedSound(["bell.wav"], Voices: 2), Tone(22050, 0.1f, 0.9f));
        Sound("church_monks", new BakedSound(["church_monks.wav"], Loops: true, Voices: 1, Bus: "BackgroundBus"), Tone(44100, 0.5f, 1f));
        for (int i = 0; i < 8; i++)
        {
            Sound($"crate_{i}", new BakedSound([$"crate_{i}.wav"], Voices: 8), Tone(44100, 1f, 1f));
        }
        runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("one", _ => { });
        runtime.Scenes.Add("two", _ => { });
        runtime.RunScene("one");
        mixer = runtime.System<Mixer>();
    }

    /// <summary>
    /// xUnit calls this after each test. The old path goes back first, so that nothing static
    /// points to a deleted folder.
    /// </summary>
    public void Dispose()
    {
        ContentFolder.Path = oldContent!;
        Directory.Delete(content, recursive: true);
    }

    [Theory]
    [InlineData("bell", false)]
    [InlineData("bell", true)]
    [InlineData("no such group", false)]
    [InlineData("Bell", false)]
    public void A_fade_completes_without_a_device_whether_or_not_anything_plays(string group, bool playing)
    {
        if (playing)
        {
            mixer.Play(group);
        }
        int completed = 0;
        // Game code may wait for the callback, so it must come exactly once even for a group that
        // is silent or unknown.
        mixer.Fade(group, 0, 0.5f, () => completed++, stopAtEnd: true);
        Assert.Equal(0, completed);
        Run(0.45f);
        Assert.Equal(0, completed);
        Run(0.1f);
        Assert.Equal(1, completed);
        Assert.False(mixer.IsPlaying(group));
        Run(1);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_newer_fade_takes_over_and_the_older_still_completes_without_stopping()
    {
        mixer.Play("church_monks");
        List<string> heard = [];
        mixer.Fade("church_monks", 0, 4, () => heard.Add("out"), stopAtEnd: true);
        Run(1);
        mixer.Fade("church_monks", 0.4f, 0.2f, () => heard.Add("down"));
        Run(1 / 60f);
        // The replaced fade reports its end early, after one frame instead of four seconds, and
        // its stopAtEnd is dropped because the newer fade now owns the volume.
        Assert.Equal(["out"], heard);
        Run(0.3f);
        Assert.Equal(["out", "down"], heard);
        Assert.True(mixer.IsPlaying("church_monks"));
        Assert.Equal(0.4f, mixer.GetVolume("church_monks"), 4);
    }

    [Fact]
    public void Fades_outlive_the_scene_change_and_run_on_real_time()
    {
        bool done = false;
        mixer.FadeBus("LadderBus", 0, 1, () => done = true);
        // Game time is stopped, so the fade can only finish on real time. The two runs make 1.2 s
        // for a fade of 1 s, with the scene change in between.
        runtime.Clock.TimeScale = 0;
        runtime.LoadScene("two");
        Run(0.6f);
        Run(0.6f);
        Assert.Equal("two", runtime.Scene.Name);
        Assert.True(done);
        Assert.Equal(0, mixer.Bus("LadderBus").Volume);
    }

    [Fact]
    public void A_tween_completion_may_be_the_first_to_ask_for_the_mixer_and_the_triggers()
    {
        var fresh = new Runtime { Strict = true };
        var bell = new SceneObject("bell");
        // The callback runs inside a step, so the mixer may be made while the runtime is going
        // through its work.
        bell.Transform.MoveBy(Vector3.Zero, 0.1f).OnComplete(() =>
        {
            Mixer.Current.Play("church_monks");
            bell.Add(new BoxShape { IsTrigger = true });
            bell.Add<Particles>();
        });
        fresh.Step(0.1f);
        fresh.Step(0.1f);
        Assert.True(fresh.System<Mixer>().IsPlaying("church_monks"));
    }

    [Fact]
    public void A_fade_out_stops_the_group_and_gives_back_its_volume()
    {
        mixer.SetVolume("church_monks", 0.8f);
        mixer.Play("church_monks");
        mixer.FadeOut("church_monks", 1);
        Run(0.5f);
        Assert.Equal(0.4f, mixer.GetVolume("church_monks"), 3);
        Run(0.6f);
        Assert.False(mixer.IsPlaying("church_monks"));
        // The volume from before the fade returns after the stop; otherwise the next play would be
        // silent.
        Assert.Equal(0.8f, mixer.GetVolume("church_monks"));
    }

    [Fact]
    public void A_play_beyond_the_voice_limit_is_ignored_unless_asked_to_restart()
    {
        Assert.True(mixer.Play("bell"));
        Assert.True(mixer.Play("bell"));
        Assert.False(mixer.Play("bell"));
        // A restart takes over a voice in use, so the count stays at the limit of two.
        Assert.True(mixer.Play("bell", mode: PlayMode.Restart));
        Assert.False(mixer.Play("bell", mode: PlayMode.IfNotPlaying));
        Assert.Equal(2, mixer.VoiceCount);
        Assert.False(mixer.Play("no such group"));
    }

    [Fact]
    public void A_sound_ends_after_its_length_with_a_device_and_without()
    {
        mixer.Play("bell");
        Run(0.05f);
        Assert.True(mixer.IsPlaying("bell"));
        Run(0.06f);
        Assert.False(mixer.IsPlaying("bell"));

        mixer.Play("bell");
        // Two floats per frame, left and right. 4000 frames at 44100 a second are about 0.09 s,
        // just short of the bell, and the second buffer goes past its end.
        var buffer = new float[2 * 4000];
        mixer.Render(buffer, 44100);
        Assert.True(mixer.IsPlaying("bell"));
        mixer.Render(buffer, 44100);
        Assert.False(mixer.IsPlaying("bell"));
    }

    [Fact]
    public void A_volume_or_fade_on_a_group_not_yet_played_reads_its_samples_only_when_it_plays()
    {
        mixer.SetVolume("bell", 0.5f);
        mixer.Fade("bell", 0.25f, 1);
        // No time has passed, so the fade still stands at its starting value.
        Assert.Equal(0.5f, mixer.GetVolume("bell"));
        // The file changes after the settings were read and before the first play: the play hears the new one.
        Sound("bell", new BakedSound(["bell.wav"], Voices: 2), Tone(22050, 0.3f, 0.9f));

        Assert.True(mixer.Play("bell"));
        // 22050 * 0.3 = 6615 frames, the length of the new file; the old one had 2205.
        Assert.Equal(6615, mixer.Group("bell").Variants[0].Frames);
        Run(2);
        // The fade belongs to the group, not the voice: it reaches its end although the sound
        // lasted only 0.3 s.
        Assert.Equal(0.25f, mixer.GetVolume("bell"));
    }

    [Fact]
    public void A_scene_change_frees_the_silent_groups_and_keeps_what_still_sounds()
    {
        mixer.Play("church_monks");
        mixer.Play("bell");
        mixer.SetVolume("bell", 0.3f);
        var bell = mixer.Group("bell").Variants[0];
        var monks = mixer.Group("church_monks").Variants[0];
        Run(0.2f);
        Assert.False(mixer.IsPlaying("bell"));

        runtime.RunScene("two");
        // The test still holds the old clip, whose samples were let go. The looping monks keep
        // theirs, and a later play of the bell reads its file again into a full clip.
        Assert.Equal(0, bell.Frames);
        Assert.Equal(22050, monks.Frames);
        var buffer = new float[2 * 400];
        mixer.Render(buffer, 44100);
        Assert.Contains(buffer, sample => sample != 0);

        Assert.Equal(0.3f, mixer.GetVolume("bell"));
        Assert.True(mixer.Play("bell"));
        Assert.Equal(2205, mixer.Group("bell").Variants[0].Frames);
    }

    [Fact]
    public void A_host_that_renders_every_frame_moves_voices_once()
    {
        // 800 frames at 48000 a second are exactly one step of 1/60 s.
        var frame = new float[2 * 800];
        runtime.Step(1 / 60f);
        // One render before the play, so the mixer has already met its host when the voice begins.
        mixer.Render(frame, 48000);
        mixer.Play("bell");
        for (int i = 0; i < 5; i++)
        {
            runtime.Step(1 / 60f);
            mixer.Render(frame, 48000);
        }
        // Five frames are 0.083 s, within the 0.1 s of the bell. If both Step and Render moved the
        // voice, it would have ended after three. Seven frames, 0.117 s, end it.
        Assert.True(mixer.IsPlaying("bell"));
        for (int i = 0; i < 2; i++)
        {
            runtime.Step(1 / 60f);
            mixer.Render(frame, 48000);
        }
        Assert.False(mixer.IsPlaying("bell"));
    }

    [Fact]
    public void Many_loud_voices_never_pass_the_ceiling()
    {
        for (int i = 0; i < 8; i++)
        {
            for (int v = 0; v < 8; v++)
            {
                mixer.Play($"crate_{i}", 1);
            }
        }
        Assert.Equal(64, mixer.VoiceCount);
        var buffer = new float[2 * 1024];
        float loudest = 0;
        // 40 blocks of 1024 frames are about 0.85 s, so the one-second sounds last through all of
        // them. The lower bound makes sure the ceiling is not kept by silence.
        for (int block = 0; block < 40; block++)
        {
            mixer.Render(buffer, 48000);
            loudest = Math.Max(loudest, buffer.Max(Math.Abs));
        }
        Assert.InRange(loudest, 0.5f, Mixer.Ceiling);
    }

    [Fact]
    public void Playlists_play_in_turn_and_an_empty_one_still_fades_to_completion()
    {
        mixer.PlayPlaylist("music", ["church_monks"]);
        Assert.True(mixer.IsPlaying("church_monks"));
        mixer.StopAllPlaylists();
        Assert.False(mixer.IsPlaying("church_monks"));

        mixer.PlayPlaylist("quiet", []);
        bool done = false;
        // With nothing to fade, the completion must still come after the given time.
        mixer.FadePlaylists(1, 0.5f, () => done = true);
        Run(0.6f);
        Assert.True(done);
    }

    [Fact]
    public void The_same_seed_mixes_the_same_samples() => Assert.Equal(MixOnce(1), MixOnce(1));

    float[] MixOnce(int seed)
    {
        // A new runtime each time, so the two mixes share no voices or random state.
        var again = new Runtime(seed).System<Mixer>();
        again.Play("bell");
        again.Play("crate_3", 0.5f);
        var buffer = new float[2 * 2048];
        again.Render(buffer, 48000);
        return buffer;
    }

    void Run(float seconds)
    {
        // Cuts the time into steps no longer than Clock.MaxFrame. The small limit keeps a rounding
        // remainder from adding one more step.
        for (float left = seconds; left > 1e-6f; left -= Math.Min(left, Clock.MaxFrame))
        {
            runtime.Step(Math.Min(left, Clock.MaxFrame));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5000)]
    public void A_sound_read_from_disk_has_the_samples_of_its_bytes_even_cut_short(int cut)
    {
        var bytes = Tone(44100, 0.5f, 0.7f);
        bytes = bytes[..(bytes.Length - cut)];
        string file = Path.Combine(content, "sounds", "cut.wav");
        File.WriteAllBytes(file, bytes);
        var fromDisk = SoundClip.ReadWav(file);
        Assert.Equal(SoundClip.ReadWav(bytes).Samples, fromDisk.Samples);
        // The header still promises the full length after the cut, so the count must come from the
        // bytes present: 44144 - 5000 - 44 = 39100 bytes, or 19550 frames.
        Assert.Equal((bytes.Length - 44) / 2, fromDisk.Frames);
        // 40 bytes end before the size of the data chunk, which leaves no complete header.
        Assert.Throws<FormatException>(() => SoundClip.ReadWav(bytes.AsSpan(0, 40)));
    }

    /// <summary>
    /// Writes the settings under the group name and the samples under the first variant, so the
    /// list of variants must not be empty.
    /// </summary>
    void Sound(string name, BakedSound baked, byte[] wav)
    {
        File.WriteAllBytes(Path.Combine(content, "sounds", name + ".json"), BakedFile.Write(baked));
        File.WriteAllBytes(Path.Combine(content, "sounds", baked.Variants[0]), wav);
    }

    /// <summary>A mono 16-bit square wave: the loudest kind of sound there is.</summary>
    internal static byte[] Tone(int rate, float seconds, float level)
    {
        int frames = (int)(rate * seconds);
        var bytes = new byte[44 + frames * 2];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + frames * 2);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), frames * 2);
        for (int i = 0; i < frames; i++)
        {
            // The sign flips every 50 frames, so one wave takes 100: 441 Hz at a rate of 44100.
            // The level must stay within 0 to 1 to fit 16 bits.
            short value = (short)((i / 50 % 2 == 0 ? 1 : -1) * level * 32767);
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * 2), value);
        }
        return bytes;
    }
}
