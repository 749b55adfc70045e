/*
 * Checks a particle emitter by stepping a seeded runtime through chosen frame times, then reading
 * its live count, its state and the quads it draws. Emitter() builds the common set-up and the
 * runtime field moves time on. The expected numbers follow from the rate of 60 a second and the
 * life of 0.5 s.
 */
namespace Tarnholm.Tests.Engine;

public sealed class ParticlesTests
{
    readonly Runtime runtime = new(seed: 3) { Strict = true };

    Particles Emitter()
    {
        var thing = new SceneObject("sparks");
        thing.Transform.LocalPosition = new(1, 2, -1500);
        return thing.Add(new Particles { Rate = 60, Life = 0.5f, Speed = 2, Gravity = 9.8f, StartColor = new(1, 0.8f, 0.4f, 1) });
    }

    [Fact]
    public void An_emitter_plays_on_start_and_dies_out_after_it_stops()
    {
        var sparks = Emitter();
        runtime.Step(0.1f);
        runtime.Step(0.1f);
        Assert.True(sparks.Emitting);
        // In 0.2 s a rate of 60 gives about 12 specks at most, and none has reached the end of its
        // life yet.
        Assert.InRange(sparks.Count, 5, 12);

        sparks.Stop();
        Assert.True(sparks.IsActive);
        for (int i = 0; i < 6; i++)
        {
            runtime.Step(0.1f);
        }
        Assert.False(sparks.IsActive);
        Assert.Equal(0, sparks.Count);
    }

    [Fact]
    public void A_burst_draws_one_fading_quad_a_speck_at_the_emitters_depth()
    {
        var camera = new SceneObject("camera").Add<Camera>();
        var sparks = Emitter();
        sparks.PlayOnStart = false;
        runtime.Step(0.01f);
        sparks.Burst(5);
        runtime.Step(0.1f);
        runtime.Step(0.1f);
        // The specks are now 0.25 s old, half their life, so an alpha of 1 has faded to about 0.5.
        runtime.Step(0.05f);
        var quads = DrawList.Build(runtime, camera)[0].Quads;
        Assert.Equal(5, quads.Count);
        Assert.All(quads, quad =>
        {
            Assert.Equal(-1500, quad.Z);
            Assert.InRange(quad.Tint.A, 0.4f, 0.6f);
            Assert.Same(sparks, quad.Source);
        });
    }

    [Fact]
    public void Time_scale_zero_holds_the_specks_still()
    {
        var sparks = Emitter();
        runtime.Step(0.1f);
        runtime.Clock.TimeScale = 0;
        int before = sparks.Count;
        runtime.Step(0.1f);
        Assert.Equal(before, sparks.Count);
    }
}
