namespace Tarnholm.Tests.Character;

/// <summary>Where he goes when the level changes under him and no exit can be reached.</summary>
public class ReplanTests
{
    [Fact]
    public void With_the_exit_shut_a_change_sends_him_to_an_item_he_can_reach_before_his_old_target()
    {
        using var trial = HeroTrial.Run("hero_rest", 60, "trial_hero_rest", "objects:\n  - { prefab: pickup_key, name: Key, PickUp: { tileId: far } }", walk => walk.startDelay = 100);
        trial.For(0.2f);
        var path = (ZaduzPath)trial.Walk.m_zaduz_path;
        trial.Hero.current_target = trial.Level.tileFromName("rest", "");

        path.handleChangeOnTraverse();

        Assert.Equal("far", trial.Level.m_current_path?[^1].owner?.tile_data.name);
        Assert.Equal(ZaduzWalk.ZaduzState.traverse, path.getState());
    }
}
