/*
 * Sets the dark doubles and the dark cursor against the hero in HeroTrial levels. Doubles are
 * taken from the manager's m_dark_zaduz, while the cursor comes from an object list and is found
 * in the runtime. Tests about contact hold him at the start with a delay of 100 seconds, move a
 * double by hand and run a few frames so the meeting is noticed. The others let him walk and check
 * that he still gets out.
 */
namespace Tarnholm.Tests.Character;

/// <summary>The dark doubles, the dark cursor and the praying double, each in a small level with him in it.</summary>
public class DarkTrialTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_dark_double_walks_his_steps_from_its_own_start_and_shuts_the_stones_it_treads(float fps)
    {
        using var trial = HeroTrial.Run("hero_doubles", fps);
        var dark = trial.Manager.m_dark_zaduz.Single();
        var start = dark.m_start_tile!;
        Assert.Equal("darkZaduz", start.tile_data.name);

        Assert.True(trial.Until(() => trial.Left, 15), string.Join(" ", trial.TilesStepped));
        // Five steps to the right, for him and for it; its trail is shut, its start is not.
        Assert.Equal((start.xIndex + 5, start.yIndex), (dark.m_current_tile!.xIndex, dark.m_current_tile.yIndex));
        // The row has exactly five tiles to the right of the start, as many as the steps taken, so
        // all of them must be shut, including the one the double stands on.
        var trail = trial.Level.AllTiles.Where(tile => tile.yIndex == start.yIndex && tile.xIndex > start.xIndex).ToList();
        Assert.Equal(5, trail.Count);
        Assert.All(trail, tile => Assert.True(tile.DISABLED));
        Assert.False(start.DISABLED);
        // The horizontal scale carries the facing, so the double must face the way he does.
        Assert.Equal(trial.Walk.animSprite.Transform.LocalScale.X, dark.Transform.LocalScale.X);
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void A_step_the_double_cannot_copy_leaves_it_idling_where_it_stands()
    {
        using var trial = HeroTrial.Run("hero_doubles", 60, walk => walk.startDelay = 100);
        var dark = trial.Manager.m_dark_zaduz.Single();
        var start = dark.m_current_tile!;
        // No step is possible in this direction, so the tile stays the same and the idle clip
        // plays in spite of the run clip that was asked for.
        dark.moveTile(0, 1, 0.35f, "RunDown", 1);
        Assert.Same(start, dark.m_current_tile);
        Assert.Equal("ZaduzIdle", dark.m_dark_zaduz!.CurrentClipName);
    }

    [Fact]
    public void Coming_within_reach_of_a_double_sends_him_to_its_start_and_a_double_far_off_does_not()
    {
        using var trial = HeroTrial.Run("hero_doubles", 60, walk => walk.startDelay = 100);
        var dark = trial.Manager.m_dark_zaduz.Single();
        var home = trial.Hero.onTile!;
        // Half a second without contact comes first, to show that the double's mere presence does
        // not move him.
        trial.For(0.5f);
        Assert.Same(home, trial.Hero.onTile);

        var hero = trial.Hero.Transform.Position;
        // A tween still running would write its own position over the one set by hand.
        dark.moveTween?.Kill();
        dark.Transform.Position = hero + new Vector3(0.15f, 0, 0);
        trial.For(0.1f);
        Assert.Same(dark.m_start_tile, trial.Level.getZaduzTile());
        // Only X and Y are compared, since a tile position has no depth.
        Assert.Equal(dark.m_start_tile!.tile_data.position, new Vector2(trial.Hero.Transform.Position.X, trial.Hero.Transform.Position.Y));
    }

    [Fact]
    public void Two_doubles_from_different_starts_that_meet_both_go_home_and_a_reset_opens_only_the_tile_it_stood_on()
    {
        using var trial = HeroTrial.Run("hero_doubles", 60, walk => walk.startDelay = 100);
        var first = trial.Manager.m_dark_zaduz.Single();
        // Two quick steps give the double a tile behind it that is neither its start nor the one
        // it stands on. The reset must leave that tile shut, and it is stored now because the
        // reset changes where the double is.
        first.moveTile(1, 0, 0.01f, "RunDown", 1);
        first.moveTile(1, 0, 0.01f, "RunDown", 1);
        var trail = first.m_last_tile!;
        var second = Runtime.Current.Resources.Instantiate("darkZaduz")!.Get<DarkZaduz>()!;
        // The tile is given before any frame runs, so the second double begins at the exit, away
        // from the first one's start.
        second.m_current_tile = trial.Level.tilesFromName("exit", false).Single();
        trial.For(0.1f);
        Assert.Equal(2, trial.Manager.m_dark_zaduz.Count);

        second.Transform.Position = first.Transform.Position;
        trial.For(0.05f);
        Assert.Same(first.m_start_tile, first.m_current_tile);
        Assert.Same(second.m_start_tile, second.m_current_tile);
        Assert.True(trail.DISABLED);
    }

    [Fact]
    public void The_dark_cursor_bobs_then_flies_at_him_holds_him_and_lets_him_walk_on_to_the_exit()
    {
        const string cursor = "objects:\n  - { prefab: dark_cursor, position: [3, 1.5, -1990], DarkCursor: { change_state_time: 1 } }\n";
        using var trial = HeroTrial.Run("hero_long", 60, "trial_dark_hunt", cursor);
        var dark = Runtime.Current.FindFirst<DarkCursor>()!;
        Assert.True(trial.Until(() => dark.attack, 2));
        Assert.True(trial.Until(() => trial.Walk.bird_collider!.Contains(dark.Transform.Position), 3), "The dark cursor never reached him.");

        var held = trial.Hero.onTile;
        // He is held for at least 0.8 seconds after contact, and the attack must end within one
        // second more, before he walks on.
        trial.For(0.8f);
        Assert.Same(held, trial.Hero.onTile);
        Assert.True(trial.Until(() => !dark.attack, 1));
        Assert.True(trial.Until(() => trial.Left, 25), string.Join(" ", trial.TilesStepped));
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void A_dark_cursor_out_of_attack_mode_only_bobs()
    {
        const string cursor = "objects:\n  - { prefab: dark_cursor, position: [3, 1.5, -1990], DarkCursor: { change_state_time: 0.5, attackMode: false } }\n";
        using var trial = HeroTrial.Run("hero_long", 60, "trial_dark_idle", cursor);
        var dark = Runtime.Current.FindFirst<DarkCursor>()!;
        var low = dark.Transform.Position.Y;
        trial.For(1.5f);
        Assert.False(dark.attack);
        // After 1.5 seconds, three times the change time of 0.5, it hangs between 1.4 and 1.5
        // above where it began and has not attacked.
        Assert.InRange(dark.Transform.Position.Y, low + 1.4f, low + 1.5f);
        Assert.True(trial.Until(() => trial.Left, 15));
    }
}
