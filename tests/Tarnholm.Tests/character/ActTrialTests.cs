/*
 * Walks the hero under ZaduzPathAct3 and ZaduzPathAct4 in scenes whose names carry the act, such
 * as trial_a3_long or trial_a4_stone. Some tests let a whole walk run and wait with Until for a
 * tile or for his leaving. Others set a start delay of 100 seconds, which keeps him on his first
 * tile while path methods are called directly. In act 4 the cursor is his goal, so those tests
 * place it first with PointAt.
 */
namespace Tarnholm.Tests.Character;

/// <summary>The act 3 and act 4 path machines, chosen by the scene's name, walking the real engine.</summary>
public class ActTrialTests
{
    /// <summary>
    /// Up to 60 a step takes 0.35 seconds. Above 60 and up to 70 the time is the distance divided
    /// by 128, so 65 gives 0.5078125 and 70 gives 0.546875. At 70.5 it is back to 0.35, which holds
    /// through 110, and 111 takes 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.67f, 0.35f)]
    [InlineData(60f, 0.35f)]
    [InlineData(65f, 0.5078125f)]
    [InlineData(70f, 0.546875f)]
    [InlineData(70.5f, 0.35f)]
    [InlineData(110f, 0.35f)]
    [InlineData(111f, 0.7f)]
    public void Act_steps_take_fixed_times_by_distance(float distance, float seconds) =>
        Assert.Equal(seconds, ZaduzPath.FixedStepTime(distance), 6);

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void In_act_3_he_walks_to_the_exit_and_a_held_pause_does_not_hold_him(float fps)
    {
        using var trial = HeroTrial.Run("hero_long", fps, "trial_a3_long", "", walk => walk.startDelay = 0.5f);
        var path = Assert.IsType<ZaduzPathAct3>(trial.PathLogic);
        path.pause(-2, true);
        // The held pause does not take: the pause time still reads -1, the value it has when no
        // pause is running.
        Assert.Equal(-1, ((ZaduzPathBase)path).m_pause_time);
        Assert.True(trial.Until(() => trial.Left, 15), string.Join(" ", trial.TilesStepped));
        Assert.Equal(ZaduzWalk.ZaduzState.traverse, path.getState());
        Assert.Empty(trial.Runtime.Faults);
        // The limit is the same at 30, 60 and 144 frames per second, so a slow frame rate must not
        // make him jump.
        Assert.True(trial.LargestLeap() < 0.3f, trial.AroundLargestLeap());
    }

    [Fact]
    public void In_act_3_a_timed_pause_holds_him_for_its_time_and_then_he_walks_on()
    {
        using var trial = HeroTrial.Run("hero_long", 60, "trial_a3_pause", "", walk => walk.startDelay = 0.2f);
        var path = (ZaduzPathAct3)trial.PathLogic;
        path.pause(1, true);
        // By 0.9 seconds the start delay of 0.2 is long over while the pause of 1 second is not,
        // so only the pause can still be holding him on the start tile.
        trial.For(0.9f);
        Assert.Equal("start", trial.Hero.onTile!.tile_data.name);
        Assert.True(trial.Until(() => trial.Left, 15), string.Join(" ", trial.TilesStepped));
    }

    [Fact]
    public void In_act_3_an_arrival_message_nothing_answers_leaves_him_idle_and_not_walking_a_path_he_lacks()
    {
        using var trial = HeroTrial.Run("hero_long", 60, "trial_a3_blocked", "", walk => walk.startDelay = 100);
        var path = (ZaduzPathAct3)trial.PathLogic;
        // The state is forced to traverse though he has no path, and the arrival finds a message
        // without a handler. Falling back to idle keeps the next update from walking a path that
        // does not exist.
        trial.Hero.onTile!.tile_data.message = "blocked";
        path.setState(ZaduzWalk.ZaduzState.traverse);
        path.endTraverse(null);
        Assert.Equal(ZaduzWalk.ZaduzState.idle, path.getState());
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void In_act_3_a_block_move_that_ends_while_he_stands_on_a_target_sends_him_on_to_the_goal()
    {
        using var trial = HeroTrial.Run("hero_long", 60, "trial_a3_target", "", walk => walk.startDelay = 100);
        var path = (ZaduzPathAct3)trial.PathLogic;
        trial.Hero.onTile!.tile_data.target = true;
        // The flag is a one-time signal: a single update must clear it, set him walking and lay a
        // path whose last node is the exit.
        trial.Hero.endedBlock = true;
        path.update();
        Assert.False(trial.Hero.endedBlock);
        Assert.Equal(ZaduzWalk.ZaduzState.traverse, path.getState());
        Assert.Equal("exit", trial.Level.m_current_path![^1].owner!.tile_data.name);
    }

    [Fact]
    public void In_act_3_a_callback_message_is_not_run_on_arrival()
    {
        using var trial = HeroTrial.Run("hero_long", 60, "trial_a3_callback", "", walk => walk.startDelay = 100);
        var path = (ZaduzPathAct3)trial.PathLogic;
        // The message is reported as handled, yet the speed multiplier stays at 1 instead of
        // becoming 2.
        Assert.True(path.handleTileMessage("callback:setZaduzSpeed:2", trial.Hero.onTile, null));
        Assert.Equal(1, path.speed_multiplier);
    }

    /// <summary>An act 4 level with the cursor on a tile before he first looks for it.</summary>
    static HeroTrial Act4(string scene, Func<Tarnholm.Level, Tile> aim)
    {
        // The tile to aim at can only be looked up once the level exists, so the cursor is placed
        // after Run. The delay of 0.3 seconds keeps him waiting until then.
        var trial = HeroTrial.Run("hero_long", 60, scene, "", walk => walk.startDelay = 0.3f);
        PointAt(aim(trial.Level));
        return trial;
    }

    /// <summary>
    /// Moves the cursor only and raises no flag, so a test that redirects him in the middle of a
    /// walk also has to set hasMoved.
    /// </summary>
    static void PointAt(Tile a_tile) => LevelManager.instance!.m_cursor!.Transform.Position = new Vector3(a_tile.tile_data.position, -1500);

    [Fact]
    public void In_act_4_he_walks_at_once_to_the_walkable_tile_nearest_the_cursor_and_answers_inactive()
    {
        using var trial = Act4("trial_a4_stone", level => level.tilesFromName("stone", false).Single());
        Assert.IsType<ZaduzPathAct4>(trial.PathLogic);
        // The act 4 machine answers inactive even while it walks him, so progress has to be judged
        // by the tile he is on.
        Assert.Equal(ZaduzWalk.ZaduzState.inactive, trial.PathLogic.getState());
        Assert.True(trial.Until(() => trial.Hero.onTile?.tile_data.name == "stone", 10), string.Join(" ", trial.TilesStepped));
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void In_act_4_a_chase_in_mid_step_lets_the_step_end_and_walks_on_from_the_tile_reached()
    {
        using var trial = Act4("trial_a4_turn", level => level.tilesFromName("exit", false).Single());
        var path = (ZaduzPathAct4)trial.PathLogic;
        // All three conditions matter: a step is under way, he is far enough along to turn back,
        // and the chase has cooled down, so the next frame can take up the new cursor position. A
        // null tile makes the comparison false and the wait goes on.
        Assert.True(trial.Until(() => path.m_traverse_tween is { IsPlaying: true } && trial.Hero.onTile?.xIndex >= 4 && path.m_chase_cursor.cool_down_counter < 0, 10));
        var stepping = trial.Hero.onTile!;

        PointAt(trial.Level.tilesFromName("start", false).Single());
        path.m_chase_cursor.hasMoved = true;
        // One frame is enough to raise shouldStop, which asks for a halt at the end of the step
        // and does not cut it short.
        trial.For(1f / 60);
        Assert.True(path.shouldStop);
        Assert.True(trial.Until(() => trial.Hero.onTile?.tile_data.name == "start", 10), string.Join(" ", trial.TilesStepped));
        // He finished the step he was on before turning back, and never leapt.
        Assert.Contains($"{stepping.xIndex},{stepping.yIndex}", trial.TilesStepped);
        Assert.True(trial.LargestLeap() < 0.3f, trial.AroundLargestLeap());
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void In_act_4_a_bell_taken_between_steps_starts_its_walk_rather_than_leaving_him_stuck_in_his_stride()
    {
        using var trial = Act4("trial_a4_bell", level => level.tilesFromName("exit", false).Single());
        var path = (ZaduzPathAct4)trial.PathLogic;
        Assert.True(trial.Until(() => trial.Hero.onTile?.xIndex >= 3 && path.m_traverse_tween is { IsPlaying: true }, 10));
        var stone = trial.Level.tilesFromName("stone", false).Single();
        // Set while a step is still playing, so it has to be picked up when that step ends, in
        // place of the walk towards the cursor.
        path.next_target = stone;
        Assert.True(trial.Until(() => trial.Hero.onTile == stone, 10), string.Join(" ", trial.TilesStepped) + " " + string.Join(" ", trial.ClipsPlayed));
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void In_act_3_a_scare_tile_named_3_7_runs_him_three_tiles_down_as_a_walk_of_its_own()
    {
        using var trial = HeroTrial.Run("hero_scare", 60, "trial_a3_scare", "");
        var scare = trial.Level.tilesFromName("3.7", false).Single();
        Assert.True(trial.Until(() => trial.Hero.onTile?.yIndex == scare.yIndex - 3, 10), string.Join(" ", trial.TilesStepped));
        // Skipping past the scare tile leaves only what he trod afterwards, which must be exactly
        // the three tiles below it, in order.
        int from = trial.TilesStepped.IndexOf($"{scare.xIndex},{scare.yIndex}");
        Assert.Equal([$"{scare.xIndex},{scare.yIndex - 1}", $"{scare.xIndex},{scare.yIndex - 2}", $"{scare.xIndex},{scare.yIndex - 3}"], trial.TilesStepped.Skip(from + 1));
        // Two start clips show that he set off twice, once for the walk to the scare tile and once
        // for the run.
        Assert.True(trial.ClipsPlayed.Count(clip => clip.StartsWith("ZaduzStart", StringComparison.Ordinal)) >= 2, string.Join(" ", trial.ClipsPlayed));
        Assert.Empty(trial.Runtime.Faults);
    }
}
