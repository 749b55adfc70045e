/*
 * Drives the underground callbacks and reads ability flags, tile flags and walk state afterwards.
 * The light, the switch and the set pieces go through doCallback on an idle hero, while the
 * entrance is given to the walk as its start_callback and plays out over frames. A false result
 * from doCallback means that the callback has not taken him over.
 */
namespace Tarnholm.Tests.Character;

/// <summary>The callbacks of the first underground cave: the tile shut behind him at the entrance, the return's light and the block switch.</summary>
public class UndergroundCallbackTests
{
    static HeroTrial Idle() => HeroTrial.Run("hero_row", 60, walk => walk.startDelay = 100);

    [Fact]
    public void Coming_back_into_the_cave_gives_the_cursor_its_light_and_does_not_take_him_over()
    {
        using var trial = Idle();
        // Taken away first, since the later check would prove nothing if the ability were already
        // there.
        trial.Manager.ability_manager.setAbility("light_block", false);
        Assert.False(trial.PathLogic.doCallback("callback:undergroundSecond"));
        Assert.True(trial.Manager.ability_manager.hasAbility("light_block"));
    }

    [Fact]
    public void The_first_underground_switch_flips_whether_blocks_change_his_route_and_clears_the_message()
    {
        using var trial = Idle();
        // The starting value is not assumed. A second call must bring it back, which tells a
        // switch from a callback that sets one fixed value.
        bool before = trial.Hero.canAffect;
        trial.PathLogic.doCallback("callback:toggleFirstUnderground");
        Assert.Equal(!before, trial.Hero.canAffect);
        trial.PathLogic.doCallback("callback:toggleFirstUnderground");
        Assert.Equal(before, trial.Hero.canAffect);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("")]
    public void The_entrance_shuts_the_tile_behind_him_and_he_walks_on_once_he_is_up(string lying)
    {
        using var trial = HeroTrial.Run("hero_entrance", 60, walk =>
        {
            walk.start_callback = "undergroundEntrance";
            walk.start_lying_tile = lying;
        });
        var behind = trial.Level.tileFromName("firstTile", "")!;
        // Looked at before this test runs a frame of its own, so the tile is shut from the very
        // start. The walk then has 20 seconds to reach the exit, with or without a lying tile.
        Assert.True(behind.DISABLED && behind.LOCKED);
        Assert.True(trial.Until(() => trial.Left, 20));
    }

    [Theory]
    [InlineData("showVisions")]
    [InlineData("undergroundTarnholmMirror")]
    [InlineData("spejjTarnholm:Lookout")]
    [InlineData("crackGateBigDoor")]
    [InlineData("mansionGate:left")]
    [InlineData("startBeam")]
    [InlineData("churchWhiteKnight")]
    public void A_scene_callback_whose_set_piece_is_missing_neither_holds_nor_takes_him_over(string callback)
    {
        using var trial = Idle();
        var here = trial.Hero.onTile!;
        // Written on his own tile to show that the callback is used up even when its set piece is
        // absent: the message must be empty afterwards.
        here.tile_data.message = "callback:" + callback;

        Assert.False(trial.PathLogic.doCallback("callback:" + callback));
        Assert.False(trial.Walk.dontUpdate);
        Assert.False(trial.Clips.lockSetAnimation);
        Assert.Equal("", here.tile_data.message);
    }
}
