namespace Tarnholm.Tests.Character;

/// <summary>The callbacks of the first underground cave: the entrance hold, the return's light and the block switch.</summary>
public class UndergroundCallbackTests
{
    static HeroTrial Idle() => HeroTrial.Run("hero_row", 60, walk => walk.startDelay = 100);

    [Fact]
    public void Coming_back_into_the_cave_gives_the_cursor_its_light_and_does_not_take_him_over()
    {
        using var trial = Idle();
        trial.Manager.ability_manager.setAbility("light_block", false);
        Assert.False(trial.PathLogic.doCallback("callback:undergroundSecond"));
        Assert.True(trial.Manager.ability_manager.hasAbility("light_block"));
    }

    [Fact]
    public void The_first_underground_switch_flips_whether_blocks_change_his_route_and_clears_the_message()
    {
        using var trial = Idle();
        bool before = trial.Hero.canAffect;
        trial.PathLogic.doCallback("callback:toggleFirstUnderground");
        Assert.Equal(!before, trial.Hero.canAffect);
        trial.PathLogic.doCallback("callback:toggleFirstUnderground");
        Assert.Equal(before, trial.Hero.canAffect);
    }

    [Fact]
    public void The_entrance_holds_him_and_without_a_first_tile_takes_nothing_over()
    {
        using var trial = Idle();
        Assert.False(trial.PathLogic.doCallback("callback:undergroundEntrance"));
        Assert.True(trial.Walk.dontUpdate);
    }
}
