/*
 * Checks which goal the path logic picks when a walk has to be replanned, by reading the last tile
 * of the level's current path. The start delay of 100 keeps him standing during the 0.2 seconds
 * the trials run, so the direct calls decide the path.
 */
namespace Tarnholm.Tests.Character;

/// <summary>Where he goes next when the exit cannot be reached over walkable tiles.</summary>
public class ReplanTests
{
    [Fact]
    public void With_the_exit_shut_a_change_sends_him_to_an_item_he_can_reach_before_his_old_target()
    {
        using var trial = HeroTrial.Run("hero_rest", 60, "trial_hero_rest", "objects:\n  - { prefab: pickup_key, name: Key, PickUp: { tileId: far } }", walk => walk.startDelay = 100);
        trial.For(0.2f);
        var path = (ZaduzPath)trial.Walk.m_zaduz_path;
        // Set by hand so that both candidates exist: rest is the old target, while far holds the
        // key.
        trial.Hero.current_target = trial.Level.tileFromName("rest", "");

        path.handleChangeOnTraverse();

        Assert.Equal("far", trial.Level.m_current_path?[^1].owner?.tile_data.name);
        Assert.Equal(ZaduzWalk.ZaduzState.traverse, path.getState());
    }

    [Fact]
    public void A_goal_he_cannot_reach_over_walkable_tiles_leaves_him_on_the_walk_he_had()
    {
        using var trial = HeroTrial.Run("hero_rest", 60, walk => walk.startDelay = 100);
        trial.For(0.2f);
        var far = trial.Level.tileFromName("far", "")!;
        Assert.True(trial.Manager.walkTo(far, true, null));

        Assert.False(trial.PathLogic.doCallback("callback:goForGoal"));

        // The same tile object that walkTo was given, so the refused callback did not replace the
        // path.
        Assert.Same(far, trial.Level.m_current_path?[^1].owner);
    }
}
