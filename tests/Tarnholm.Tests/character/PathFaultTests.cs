/*
 * Exercises the path logic in two ways. Some tests let the hero walk a small map and watch where
 * he ends; the others hold him still with Idle and call the path, clip or level members directly,
 * so that nothing but the call can change his state. Many of them finish by checking that he is
 * idle or has a usable path, because a walking state without a path would leave him stuck.
 */
using System.Globalization;

namespace Tarnholm.Tests.Character;

/// <summary>Faults of the path logic that left him stuck, looping or reading level text wrongly, each shown mended.</summary>
public class PathFaultTests
{
    /// <summary>
    /// The start delay of 100 s outlasts the tests that use it, and it is set before the first
    /// frame, so he does not set off by himself.
    /// </summary>
    static HeroTrial Idle(string map = "hero_row") => HeroTrial.Run(map, 60, walk => walk.startDelay = 100);

    /// <summary>
    /// The first two cases show that text may stand before "callback:". The others must leave the
    /// speed at 1: a second argument, no name, a name in the wrong case, and a missing prefix.
    /// </summary>
    [Theory]
    [InlineData("callback:setZaduzSpeed:1.5", 1.5f)]
    [InlineData("x:callback:setZaduzSpeed:2", 2f)]
    [InlineData("callback:setZaduzSpeed:1.5:more", 1f)]
    [InlineData("callback:", 1f)]
    [InlineData("callback:SetZaduzSpeed:3", 1f)]
    [InlineData("setZaduzSpeed:3", 1f)]
    public void A_callback_message_names_one_entry_and_at_most_one_argument_read_with_a_point_in_any_language(string message, float speed)
    {
        using var trial = Idle();
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma and groups digits with a point, so a culture-bound
        // parse would read "1.5" as 15.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var path = trial.Walk.m_zaduz_path;
            // The result is false even where the speed was set: it tells whether the message takes
            // him over, not whether it was understood.
            Assert.False(path.doCallback(message));
            Assert.Equal(speed, path.speed_multiplier);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_resting_message_keeps_him_on_the_target_he_walked_to()
    {
        // Before, the handled message was taken for "choose again", and he walked on to the next target at once.
        using var trial = HeroTrial.Run("hero_rest", 60);
        Assert.True(trial.Until(() => trial.Hero.onTile?.tile_data.name == "rest", 5));
        // Three further seconds give him time to walk off, which a check at the moment of arrival
        // would miss.
        trial.For(3);
        Assert.Equal("rest", trial.Hero.onTile?.tile_data.name);
        Assert.True(trial.Walk.isInState(ZaduzWalk.ZaduzState.idle));
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void A_pause_tile_holds_him_once_and_then_he_walks_on_to_the_exit()
    {
        using var trial = HeroTrial.Run("hero_pause", 60);
        // A pause that started again each time it ended would keep him on the tile until the 12
        // seconds ran out.
        Assert.True(trial.Until(() => trial.Left, 12), string.Join(" ", trial.TilesStepped));
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void With_no_reachable_target_the_first_start_leaves_him_idle_and_not_walking_a_path_he_lacks()
    {
        using var trial = HeroTrial.Run("hero_gap", 60);
        trial.For(3);
        var path = (ZaduzPath)trial.Walk.m_zaduz_path;
        Assert.Equal(ZaduzWalk.ZaduzState.idle, path.getState());
        Assert.False(path.handleBasic(true, true));
        // Idle and a null path belong together here, since the walking state would have no nodes
        // to follow.
        Assert.Null(trial.Level.m_current_path);
    }

    [Theory]
    [InlineData("callback:wait:0")]
    [InlineData("callback:wait:-1")]
    [InlineData("callback:playAnim:NoSuchClip")]
    public void A_wait_or_clip_that_lasts_no_time_does_not_take_him_over(string message)
    {
        using var trial = Idle();
        var path = trial.Walk.m_zaduz_path;
        trial.Clips.lockSetAnimation = message.Contains("playAnim");
        Assert.False(path.doCallback(message));
        // With no wait running the pause time is -1, so a wait of 0 must not leave a 0 behind.
        Assert.Equal(-1, path.m_pause_time);
    }

    [Fact]
    public void A_tile_already_taken_out_is_not_taken_out_again_so_its_message_cannot_fire_for_ever()
    {
        using var trial = Idle();
        var path = trial.Walk.m_zaduz_path;
        Assert.True(path.doCallback("callback:disableTile:door"));
        var door = trial.Level.tilesFromName("door", false).Single();
        Assert.True(door.DISABLED && door.LOCKED);
        // The door is already disabled and locked by the first call, so this one has nothing to do
        // and must report false; true would count as handled again.
        Assert.False(path.doCallback("callback:disableTile:door"));
    }

    [Fact]
    public void A_return_to_a_block_where_there_is_none_leaves_him_idle_and_not_walking_a_path_he_lacks()
    {
        using var trial = Idle();
        var path = trial.Walk.m_zaduz_path;
        // The walking state is forced first, so the idle state below can only come from the
        // message.
        path.setState(ZaduzWalk.ZaduzState.traverse);
        Assert.True(path.handleTileMessage("returnToBlock", trial.Hero.onTile, null));
        Assert.Equal(ZaduzWalk.ZaduzState.idle, path.getState());
    }

    [Fact]
    public void The_scared_idle_started_on_its_first_frame_runs_back_from_the_reverse_clip_s_last_frame()
    {
        using var trial = Idle();
        trial.Clips.setZaduzAnimation("ZaduzScaredIdleStart", false);
        trial.Walk.m_zaduz_path.setIdle(null, null, true);
        var animator = trial.Walk.animSprite;
        Assert.Equal("ZaduzScaredIdleEndReverse", animator.CurrentClipName);
        // A clip played in reverse ends on the pose the forward clip begins with, so frame 0 of
        // the start matches frame FrameCount - 1 here and his pose does not jump.
        Assert.Equal(animator.FrameCount - 1, animator.CurrentFrame);
    }

    [Theory]
    [InlineData("ZaduzScaredIdle")]
    [InlineData("ZaduzScaredIdleEndReverse")]
    public void A_scare_that_finds_him_cowering_or_crouching_leaves_his_pose_where_it_is(string clip)
    {
        // Before, every scare played the start of the crouch from its first, upright frame: a barge poled away from
        // him while he already cowered snapped him to his feet and crouched him all over again.
        using var trial = Idle();
        var animator = trial.Walk.animSprite;
        trial.Clips.setZaduzAnimation(clip, false);
        // Any frame but the first would do: a restarted clip would show 0 in place of 3.
        animator.CurrentFrame = 3;
        trial.Walk.m_zaduz_path.setIdle(null, null, true);
        Assert.Equal((clip, 3), (animator.CurrentClipName, animator.CurrentFrame));
        Assert.Equal(ZaduzWalk.ZaduzState.idle, trial.Walk.m_zaduz_path.getState());
    }

    [Fact]
    public void A_fall_to_a_tile_the_level_lacks_does_not_start_and_he_idles()
    {
        using var trial = Idle();
        trial.Walk.m_zaduz_path.fallToTile(null, trial.Hero.onTile, "", "", false, true);
        Assert.Null(trial.Hero.fallToTile);
        Assert.Equal(ZaduzWalk.ZaduzState.idle, trial.Walk.m_zaduz_path.getState());
    }

    [Theory]
    [InlineData("ladderStartUp")]
    [InlineData("ZaduzHalfLadder")]
    [InlineData("ladderEndDown")]
    [InlineData("ladderEndUp")]
    [InlineData("ladderStartDown")]
    [InlineData("jumpedDown")]
    public void A_clip_event_that_finds_no_further_node_ends_the_walk_instead_of_hanging(string handler)
    {
        using var trial = Idle();
        var level = trial.Level;
        level.m_current_path = level.getPathTo(level.tilesFromName("exit", false).Single(), true, null, null);
        // The index is put on the last node of a real path, so the handler finds no node after it.
        level.m_path_index = level.m_current_path.Count - 1;
        // The walk is paused as it would be during a clip, and the handler is called straight from
        // the table. It must lift the pause even with nowhere to go, or he would stand there for
        // good.
        trial.Clips.m_paused = true;
        trial.Clips.callbacks[handler]();
        Assert.False(trial.Clips.m_paused);
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void A_walk_that_ends_when_its_path_is_gone_ends_where_he_stands_and_he_chooses_anew()
    {
        using var trial = Idle();
        var path = trial.Walk.m_zaduz_path;
        trial.Level.m_current_path = null;
        trial.Level.m_path_index = -1;
        // With no path to name the end tile, the walk has to end on the tile he stands on. The
        // traverse call then needs that tile to find a new path, whose last node is the exit.
        path.endTraverse(null);
        path.traverse(true);
        Assert.Empty(trial.Runtime.Faults);
        Assert.Equal("exit", trial.Level.m_current_path![^1].owner!.tile_data.name);
    }
}
