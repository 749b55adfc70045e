namespace Tarnholm.Tests.Character;

public class WalkTrialTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void He_idles_on_the_start_then_walks_climbs_the_ladder_and_leaves_by_the_exit(float fps)
    {
        using var trial = HeroTrial.Run("hero_ladder", fps, walk => walk.startDelay = 1);
        var start = trial.Level.tilesFromName("start", false).Single();
        Assert.Equal(start.index, trial.Hero.onTile!.index);

        trial.For(0.9f);
        Assert.Equal("ZaduzIdle", trial.Walk.animSprite.CurrentClipName);
        Assert.Equal(start.index, trial.Hero.onTile!.index);

        bool left = trial.Until(() => trial.Left, 20);
        Assert.True(left, $"He did not leave. Tiles {string.Join(" ", trial.TilesStepped)}; clips {string.Join(" ", trial.ClipsPlayed)}");
        Assert.Equal("a1_next_room", trial.Manager.m_nextLevel);
        // A tile counts as his from the start of the step onto it; the ladder clips carry him onto its first rung and off its top.
        Assert.Equal(["0,0", "1,0", "2,0", "2,2", "2,3", "3,4"], trial.TilesStepped);
        Assert.True(new[] { "ZaduzIdle", "ZaduzStart", "RunDown", "ZaduzLadderStartUp", "ZaduzClimbUp", "ZaduzLadderEndUp" }.All(trial.ClipsPlayed.Contains), string.Join(" ", trial.ClipsPlayed) + " / " + string.Join(" ", trial.Events));
        Assert.Contains("sound:step", trial.Events);
        Assert.Contains("ZaduzStarted", trial.Events);
        Assert.Contains("ladderStartUp", trial.Events);
        Assert.Contains("ladderEndUp", trial.Events);
        Assert.Empty(trial.Runtime.Faults);
        Assert.True(trial.LargestLeap() < 0.3f, $"The figure leapt {trial.LargestLeap()} in one frame: {trial.AroundLargestLeap()}");
    }
}
