namespace Tarnholm.Tests.Character;

/// <summary>The praying dark double beside an orb shrine, and what a new level forgets of the last.</summary>
public class PrayTrialTests
{
    const string Shrine = """
        objects:
          - { name: Shrine, OrbShrine: {} }
          - { prefab: DarkZaduzPray, DarkZaduzPray: { tileName: stone, maxOrbs: 1, callbackCount: COUNT, xTimeCallback: "opened:west" } }
        """;

    static (HeroTrial trial, DarkZaduzPray dark, OrbShrine shrine, List<string> calls) Praying(int count)
    {
        var trial = HeroTrial.Run("hero_long", 60, $"trial_pray_{count}", Shrine.Replace("COUNT", count.ToString()), walk => walk.startDelay = 100);
        var shrine = Runtime.Current.FindFirst<OrbShrine>()!;
        List<string> calls = [];
        shrine.callbacks["opened"] = calls.Add;
        return (trial, Runtime.Current.FindFirst<DarkZaduzPray>()!, shrine, calls);
    }

    static void FillOrbsAndPray(HeroTrial trial, DarkZaduzPray dark, OrbShrine shrine)
    {
        shrine.currentOrbCircle = 1;
        Assert.True(trial.Until(() => dark.checkedOrbs, 1));
        Assert.True(trial.Until(() => !dark.checkedOrbs, 10), "The prayer did not end.");
        Assert.Equal(0, shrine.currentOrbCircle);
        Assert.False(trial.Manager.cameraLocked);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_double_prays_at_full_orbs_and_runs_its_shrine_callback_once_after_so_many_prayers(int count, int prayersToCall)
    {
        var (trial, dark, shrine, calls) = Praying(count);
        using var _ = trial;
        Assert.True(trial.Until(() => dark.anim!.CurrentClipName == "ZaduzIdleBack", 3), "It did not rise and turn its back.");
        for (int prayer = 1; prayer <= 3; prayer++)
        {
            FillOrbsAndPray(trial, dark, shrine);
            Assert.Equal(prayer >= prayersToCall ? ["west"] : [], calls);
        }
        Assert.Equal(3, dark.counter);
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void A_killed_double_no_longer_prays_but_its_callback_still_comes_as_the_full_orbs_are_counted()
    {
        var (trial, dark, shrine, calls) = Praying(2);
        using var _ = trial;
        FillOrbsAndPray(trial, dark, shrine);
        dark.kill();
        Assert.True(dark.killed);
        shrine.currentOrbCircle = 1;
        trial.For(1f / 60);
        Assert.Empty(calls);
        trial.For(1f / 60);
        Assert.Equal(["west"], calls);
        Assert.False(dark.checkedOrbs);
        Assert.Equal(1, shrine.currentOrbCircle);
    }

    [Fact]
    public void A_new_level_forgets_the_doubles_of_the_last_so_a_tile_finds_only_its_own()
    {
        Tile stale;
        using (var first = HeroTrial.Run("hero_long", 60, "trial_pray_first", "objects:\n  - { prefab: DarkZaduzPray, DarkZaduzPray: { tileName: stone } }\n", walk => walk.startDelay = 100))
        {
            stale = first.Level.tilesFromName("stone", false).Single();
            Assert.NotNull(DarkZaduzPray.fromTile(stale));
        }
        using var second = HeroTrial.Run("hero_long", 60, "trial_pray_second", "", walk => walk.startDelay = 100);
        Assert.Null(DarkZaduzPray.fromTile(stale));
        Assert.Null(DarkZaduzPray.fromTile(second.Level.tilesFromName("stone", false).Single()));
    }
}
