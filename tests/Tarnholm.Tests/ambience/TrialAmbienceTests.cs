/*
 * Runs the real trial scene for an hour of game time and checks that nothing accumulates. A first
 * minute lets the scene fill up before the baseline is taken, and each later minute adds a sample
 * of object and tween counts.
 */
namespace Tarnholm.Tests.ambience;

/// <summary>The ambience trial scene, built from the game's content as the game builds it.</summary>
public sealed class TrialAmbienceTests
{
    [Fact]
    public void An_hour_at_the_living_lake_leaves_objects_tweens_and_memory_flat()
    {
        var runtime = new Runtime(seed: 5) { Strict = true };
        GameContent.Install(runtime);
        runtime.RunScene("trial_ambience");
        var tweens = Tarnholm.Engine.Tweens.Of(runtime);
        Minutes(runtime, 1);
        Assert.Empty(runtime.Faults);
        Assert.True(Runtime.Current.FindAll<SplineWalker>().Count >= 20);
        Assert.NotEmpty(runtime.FindFirst<LevelManager>()!.m_lightning);
        int objects = runtime.Objects.Count;
        int running = tweens.Count;
        long memory = Memory();
        List<(int Objects, int Tweens)> samples = [];
        for (int minute = 0; minute < 60; minute++)
        {
            Minutes(runtime, 1);
            samples.Add((runtime.Objects.Count, tweens.Count));
        }
        Assert.All(samples, sample => Assert.Equal(objects, sample.Objects));
        // Tweens come and go, so a band is allowed: from 100 at the start, 70 to 140 pass.
        Assert.All(samples, sample => Assert.InRange(sample.Tweens, running * 0.7, running * 1.3 + 10));
        // Only growth is limited, to 4 MiB; memory may shrink freely.
        Assert.InRange(Memory() - memory, long.MinValue, 4 << 20);
        Assert.Empty(runtime.Faults);
        // 61 minutes make 3660 seconds, give or take the rounding of 36,600 added steps.
        Assert.InRange(runtime.Clock.Time, 3659, 3661);
        var sheet = runtime.Objects.First(thing => thing.Name == "SheetA" && thing.Transform.Parent?.Object.Name == "Spout");
        // Movement after the hour shows that the scene is still alive, not flat because it
        // stopped.
        float before = sheet.Transform.Position.Y;
        runtime.Step(0.1f);
        Assert.NotEqual(before, sheet.Transform.Position.Y);
    }

    static void Minutes(Runtime runtime, int minutes)
    {
        for (int frame = 0; frame < minutes * 600; frame++)
        {
            runtime.Step(0.1f);
        }
    }

    /// <summary>
    /// Objects with finalizers are reclaimed only by a collection after those have run, hence the
    /// second one.
    /// </summary>
    static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
