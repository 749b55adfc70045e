/*
 * Measures managed allocation while the engine runs, once over steady frames and once over the
 * first play of a long sound. The constructor writes two baked sounds to a temporary folder and
 * points the static ContentFolder.Path there, and Dispose puts the old path back. Both tests do
 * the first, costly work before they read the thread's allocation counter, so that only the part
 * under test is counted.
 */
namespace Tarnholm.Tests.Engine;

public sealed class SteadyFrameTests : IDisposable
{
    readonly string content = Path.Combine(Path.GetTempPath(), $"tarnholm-steady-{Guid.NewGuid():N}");
    readonly string oldContent = ContentFolder.Path;

    public SteadyFrameTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "sounds"));
        File.WriteAllBytes(Path.Combine(content, "sounds", "fire.json"), BakedFile.Write(new BakedSound(["fire.wav"], Loops: true, Voices: 1)));
        File.WriteAllBytes(Path.Combine(content, "sounds", "fire.wav"), MixerTests.Tone(22050, 0.3f, 0.5f));
        File.WriteAllBytes(Path.Combine(content, "sounds", "thunder.json"), BakedFile.Write(new BakedSound(["thunder.wav"], Voices: 1)));
        File.WriteAllBytes(Path.Combine(content, "sounds", "thunder.wav"), MixerTests.Tone(44100, 3f, 0.5f));
        ContentFolder.Path = content;
        Input.Reset();
    }

    public void Dispose()
    {
        // The path is static and outlives this test, so it is restored before the folder it names
        // is deleted.
        ContentFolder.Path = oldContent;
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void Input_triggers_particles_and_sound_make_no_garbage_in_a_steady_frame()
    {
        var runtime = new Runtime { Strict = true };
        var walk = new ActionSet().TwoAxis("Walk").BindArrows().BindDpad().BindStick();
        new ActionSet().Button("Activate").Bind(Key.Space).Bind(GamepadButton.South).Bind(GamepadAxis.RightTrigger, 1);
        Input.GamepadAdded(1);
        Input.GamepadAxisChanged(1, GamepadAxis.LeftX, 0.7f);
        Input.KeyDown(Key.Up);
        // Cursor and hotspot both sit at the origin and overlap, while the spare box is moved to x
        // = 5, out of reach. This gives the single touching pair asserted at the end.
        new SceneObject("cursor").Add(new CircleShape { Radius = 0.1f, IsTrigger = true });
        new SceneObject("hotspot").Add(new BoxShape { Size = new(1, 1), IsTrigger = true });
        new SceneObject("spare").Add(new BoxShape { Size = new(1, 1), IsTrigger = true }).Transform.LocalPosition = new(5, 0, 0);
        new SceneObject("sparks").Add(new Particles { Rate = 30, Life = 0.5f });
        var mixer = runtime.System<Mixer>();
        mixer.Play("fire");
        // One frame of sound at 48000 samples a second and 60 frames a second is 800 samples,
        // times two channels.
        var buffer = new float[2 * 800];

        void Frame()
        {
            Input.NextFrame();
            runtime.Step(1 / 60f);
            mixer.Render(buffer, 48000);
        }

        // One second of warm-up covers two particle lifetimes of 0.5 s, so one-time costs and
        // growing buffers are over before the count starts.
        for (int i = 0; i < 60; i++)
        {
            Frame();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // These two checks show that input and triggers were really at work, so the zero above
        // does not come from idle systems.
        Assert.True(walk.Vector.Length() > 0.9f);
        Assert.Single(runtime.System<TriggerSystem>().Touching);
    }

    [Fact]
    public void A_long_sound_first_played_mid_level_leaves_its_samples_off_the_collected_heap()
    {
        var runtime = new Runtime { Strict = true };
        var mixer = runtime.System<Mixer>();
        // Playing another sound first keeps the cost of the mixer's first use out of the
        // measurement.
        mixer.Play("fire");
        runtime.Step(1 / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Play("thunder");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(3f, mixer.Group("thunder").Variants[0].Seconds, 0.01f);
        // Three seconds of samples are a quarter of a megabyte: what is left is the group's bookkeeping.
        Assert.InRange(allocated, 0, 8 * 1024);
    }
}
