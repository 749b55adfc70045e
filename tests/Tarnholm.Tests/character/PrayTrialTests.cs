/*
 * Tests the dark double with the hero held still by a long start delay, so that only the double,
 * the shrine, the cursor and the blocks act. Praying and OnStone start a trial and hand back the
 * objects a test drives; the tests then set shrine or block state by hand, step frames and read
 * the double's flags and clip. The trial comes back in a tuple, so each caller has to dispose of
 * it, which also restores the content folder and the static level manager.
 */
namespace Tarnholm.Tests.Character;

/// <summary>The praying dark double beside an orb shrine, and what a new level forgets of the last.</summary>
public class PrayTrialTests
{
    /// <summary>
    /// COUNT is replaced before the scene is read. The callback text is a name and an argument, so
    /// "opened:west" calls the entry "opened" with "west".
    /// </summary>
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
        // The list's own Add is the callback, so calls holds the argument of each call in order,
        // and its length shows how often it came.
        shrine.callbacks["opened"] = calls.Add;
        return (trial, Runtime.Current.FindFirst<DarkZaduzPray>()!, shrine, calls);
    }

    static void FillOrbsAndPray(HeroTrial trial, DarkZaduzPray dark, OrbShrine shrine)
    {
        // One circle is full here because the double's maxOrbs is 1.
        shrine.currentOrbCircle = 1;
        // The start of the prayer is awaited before its end. checkedOrbs is false beforehand too,
        // so waiting for false alone would pass before anything had happened.
        Assert.True(trial.Until(() => dark.checkedOrbs, 1));
        Assert.True(trial.Until(() => !dark.checkedOrbs, 10), "The prayer did not end.");
        // A finished prayer uses up the orbs and gives the camera back, which lets the next call
        // of this helper start afresh.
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
            // With a count of 2 the list is empty after the first prayer and holds one "west"
            // after the second. The third prayer must not add another, so the expected list stays
            // the same.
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
        // One of the two prayers is done before the kill, so a single further count is enough to
        // bring the callback.
        FillOrbsAndPray(trial, dark, shrine);
        dark.kill();
        Assert.True(dark.killed);
        shrine.currentOrbCircle = 1;
        // The time equals one frame of the trial, so exactly one step is run. The full orbs are
        // noticed in the first frame and the callback comes in the second.
        trial.For(1f / 60);
        Assert.Empty(calls);
        trial.For(1f / 60);
        Assert.Equal(["west"], calls);
        Assert.False(dark.checkedOrbs);
        // The orbs stay, because no prayer was held to use them up.
        Assert.Equal(1, shrine.currentOrbCircle);
    }

    [Fact]
    public void A_new_level_forgets_the_doubles_of_the_last_so_a_tile_finds_only_its_own()
    {
        // The tile is kept beyond the first trial on purpose: only a tile of the old level can
        // show that its double is forgotten.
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

    static (HeroTrial trial, DarkZaduzPray dark) OnStone(string scene)
    {
        var trial = HeroTrial.Run("hero_long", 60, scene, "objects:\n  - { prefab: DarkZaduzPray, DarkZaduzPray: { tileName: stone } }\n", walk => walk.startDelay = 100);
        return (trial, Runtime.Current.FindFirst<DarkZaduzPray>()!);
    }

    [Fact]
    public void A_scripted_lock_holds_the_cursor_while_the_view_goes_over_and_then_lets_it_act_only_inside_the_lock()
    {
        var (trial, dark) = OnStone("trial_pray_lock");
        using var _ = trial;
        var manager = trial.Manager;
        var cursor = manager.m_cursor!;
        dark.lockCursor(true);
        // The cursor and the manager each keep a lock flag, and the two must change together.
        Assert.True(cursor.isLocked && manager.cursor_is_locked);
        Assert.Equal("ZaduzPrayLoop", dark.anim!.CurrentClipName);

        Assert.True(trial.Until(() => !cursor.isLocked, 5), "The cursor stayed locked.");
        Assert.False(manager.cursor_is_locked);
        Assert.True(dark.cursorLock!.Object.ActiveSelf);
        // The lock's collider joins the manager's list when the cursor is freed. It stays there
        // after the release below, where only the lock object is switched off.
        Assert.Contains(dark.cursorLockCollider!, manager.interact_colliders);
        Assert.Same(manager.Transform, cursor.Transform.Parent);

        dark.lockCursor(false);
        Assert.False(dark.cursorLock.Object.ActiveSelf);
        Assert.Contains(dark.cursorLockCollider!, manager.interact_colliders);
        Assert.Equal("ZaduzIdleBack", dark.anim.CurrentClipName);
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void The_double_runs_a_path_tile_by_tile_and_a_run_to_its_own_tile_ends_at_once()
    {
        var (trial, dark) = OnStone("trial_pray_run");
        using var _ = trial;
        int arrived = 0;
        dark.runTo(dark.tile!, () => arrived++);
        // No frame has run, so the callback for a run to its own tile comes from within runTo
        // itself. A pathCounter of -1 means that no run is under way.
        Assert.Equal(1, arrived);
        Assert.Equal(-1, dark.pathCounter);

        var exit = trial.Level.tilesFromName("exit", false).Single();
        dark.runTo(exit, () => arrived++);
        Assert.True(dark.pathCounter >= 1);
        Assert.True(trial.Until(() => arrived == 2, 10), "The double never arrived.");
        Assert.Same(exit, dark.tile);
        // The position is compared without tolerance: the double must end exactly on the tile, not
        // merely near it.
        Assert.Equal(exit.tile_data.position, new Vector2(dark.Transform.Position.X, dark.Transform.Position.Y));
        Assert.Null(dark.path);
    }

    [Fact]
    public void A_double_carried_onto_a_block_shrine_prays_and_one_on_a_block_without_a_top_falls_off_and_is_gone()
    {
        using var trial = HeroTrial.Run("hero_ride", 60, "trial_pray_ride", "objects:\n  - { prefab: DarkZaduzPray, DarkZaduzPray: { tileName: ride } }\n", walk => walk.startDelay = 100);
        var dark = Runtime.Current.FindFirst<DarkZaduzPray>()!;
        var ride = trial.Level.tilesFromName("ride", false).Single();
        // The block is made by hand and moved by nobody. Its upper_check_list stands for the tiles
        // on its top, and the two update calls below play the part of the block's move.
        var carrier = new Block { m_current_tile = trial.Level.tilesFromName("start", false).Single() };
        carrier.upper_check_list.Add(ride);
        dark.onBlock = carrier;

        DarkZaduzPray.updateBlockAfterMove(carrier);
        Assert.Equal("ZaduzPrayLoop", dark.anim!.CurrentClipName);
        Assert.True(trial.Manager.m_cursor!.isLocked);
        Assert.True(trial.Until(() => dark.cursorLock!.Object.ActiveSelf, 5));

        // With the list empty the block has no top to stand on, so the next move drops the double.
        // It leaves the block at once, but is only killed after the fall to the landing tile.
        carrier.upper_check_list.Clear();
        DarkZaduzPray.updateBlockBeforeMove(carrier, 1, 0);
        Assert.Null(dark.onBlock);
        Assert.True(trial.Until(() => dark.killed, 2), "The double did not fall.");
        Assert.Equal("landing", dark.tile!.tile_data.name);
        Assert.Equal("DarkCharacterDisappears", dark.anim.CurrentClipName);
        Assert.False(dark.cursorLock!.Object.ActiveSelf);
    }
}
