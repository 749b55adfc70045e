/*
 * Guards the rule that a settled scene makes no garbage. It builds a scene with sprites, a looping
 * animator and a long tween, runs it until buffers have grown, then measures the bytes allocated
 * by stepping and by drawing apart from each other.
 */
namespace Tarnholm.Tests.Engine;

public sealed class IdleFrameTests
{
    [Fact]
    public void An_idle_frame_with_sprites_a_looping_animator_and_a_running_tween_allocates_nothing()
    {
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("idle", _ => { });
        runtime.RunScene("idle");
        var props = SpriteCollectionTests.Trial();
        var library = new ClipLibrary("idle_clips", new BakedClips(
            [new("Flame", 12, true, [new("trial_props/bell", "flicker", 1), new("trial_props/lamp"), new("trial_props/bell")])]));
        var camera = new SceneObject("camera").Add<Camera>();
        for (int i = 0; i < 20; i++)
        {
            var stone = new SceneObject($"stone {i}").Add<Sprite>();
            stone.Collection = props;
            stone.SpriteName = i % 2 == 0 ? "bell" : "lamp";
            // Depths repeat among -100, -101 and -102, so the sort has ties to settle as well.
            stone.Transform.Position = new(i * 0.6f, i * 0.3f, -100 - i % 3);
        }
        var flame = new SceneObject("flame");
        flame.Add<Sprite>();
        var animator = flame.Add<SpriteAnimator>();
        animator.Library = library;
        animator.DefaultClip = "Flame";
        int flickers = 0;
        animator.FrameEventHandler = (_, _, _) => flickers++;
        // The wait far outlasts the four seconds stepped here, so the tween is running during the
        // whole measurement.
        Tweens.Wait(flame, 1000);
        new SceneObject("osf").Layer = Camera.OverlayLayer;
        // Warm-up: first-time work and growing lists may allocate here without being counted.
        for (int i = 0; i < 120; i++)
        {
            runtime.Step(1 / 60f);
            DrawList.Build(runtime, camera);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            runtime.Step(1 / 60f);
        }
        long stepped = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            DrawList.Build(runtime, camera);
        }
        long drawn = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, stepped);
        Assert.Equal(0, drawn);
        // Proves the animator was really running. Three pictures at 12 a second loop every 0.25 s,
        // so 240 steps of 1/60 s give about 16 events.
        Assert.True(flickers > 10);
    }
}
