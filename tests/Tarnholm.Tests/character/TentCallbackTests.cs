/*
 * Plays the tent sequence by calling the path logic directly on a hero who starts on
 * trainStationEnd. The inside callback clears canFallInTent and it comes back about a second
 * later, while canFallTent arms the fall and puts canFallInTentAuto at 0. The method
 * trainStationEnd then moves him to tentFallLeft and sets that timer to -1, and the level is left
 * a few seconds later. If nobody calls it, the timer brings on the fall.
 */
namespace Tarnholm.Tests.Character;

/// <summary>The station's tent: closed, inside, armed, and the floor giving way under him.</summary>
public class TentCallbackTests
{
    /// <summary>
    /// The overlay starts with an alpha of 00 and the fade takes 0.2 seconds, so darkness seen
    /// later comes from the fade having run.
    /// </summary>
    const string Fades = """
        objects:
          - { name: FallDark, Sprite: { CollectionName: station, SpriteName: fall_dark, Color: "#ffffff00" }, Fade: { name: tentFallFade, time: 0.2 } }
        """;

    static HeroTrial Tent() => HeroTrial.Run("hero_tent", 60, "trial_tent", Fades, walk => walk.startDelay = 100);

    static float DarkAlpha(HeroTrial trial) => trial.Runtime.Find("FallDark")!.Get<Sprite>()!.Color.A;

    [Fact]
    public void The_end_does_nothing_before_the_tent_is_ready()
    {
        using var trial = Tent();
        Assert.False(trial.PathLogic.doCallback("callback:trainStationEnd"));
        trial.For(4);
        Assert.False(trial.Left);
        Assert.Equal("trainStationEnd", trial.Hero.onTile!.tile_data.name);
    }

    [Fact]
    public void Inside_the_tent_it_is_ready_a_second_later()
    {
        using var trial = Tent();
        // Set first so that the callback can be seen to take it away before it is given back.
        trial.PathLogic.canFallInTent = true;
        trial.PathLogic.doCallback("callback:trainStationTentInside");
        Assert.False(trial.PathLogic.canFallInTent);
        trial.For(1.2f);
        Assert.True(trial.PathLogic.canFallInTent);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("tentFallFadeLight", false)]
    public void At_the_back_of_the_tent_he_falls_to_the_track_bed_and_the_level_changes(string argument, bool darkens)
    {
        using var trial = Tent();
        trial.PathLogic.canFallTent("");
        Assert.Equal(0, trial.PathLogic.canFallInTentAuto);
        trial.PathLogic.trainStationEnd(argument);
        Assert.True(trial.PathLogic.return_after_callback);
        Assert.Equal(-1, trial.PathLogic.canFallInTentAuto);
        Assert.False(trial.PathLogic.canFallInTent);
        Assert.Equal("tentFallLeft", trial.Hero.onTile!.tile_data.name);
        trial.For(1);
        // A second is five times the fade's 0.2, so the overlay is past half by now if
        // tentFallFade ran, and still clear with the other argument.
        Assert.Equal(darkens, DarkAlpha(trial) > 0.5f);
        Assert.True(trial.Until(() => trial.Left, 4));
    }

    [Fact]
    public void Elsewhere_he_drops_from_the_tent_floor()
    {
        using var trial = Tent();
        // Moves him off the end tile, so the fall takes its other route, in which his walk stops
        // updating.
        trial.Level.setHasZaduzTile(trial.Level.tileFromName("aisle", "")!);
        trial.PathLogic.canFallTent("");
        trial.PathLogic.trainStationEnd("");
        Assert.True(trial.Walk.dontUpdate);
        Assert.Equal("tentFallLeft", trial.Hero.onTile!.tile_data.name);
        Assert.True(trial.Until(() => trial.Left, 5));
    }

    [Fact]
    public void Armed_and_left_alone_the_tent_falls_in_by_itself_after_fifteen_seconds()
    {
        using var trial = HeroTrial.Run("hero_tent", 60, "trial_tent", Fades, walk => walk.dontUpdate = true);
        trial.PathLogic.canFallTent("");
        Assert.False(Bell.canCallZaduz);
        // The flag is static and canFallTent has just cleared it, so it is put back by hand for
        // the rest of the run.
        Bell.canCallZaduz = true;
        // Stops short of the fifteen seconds: at 14.2 the bats are out but he is still on his
        // tile. One more second makes 15.2, and he has fallen.
        trial.For(14.2f);
        Assert.True(trial.PathLogic.tentBats);
        Assert.Equal("trainStationEnd", trial.Hero.onTile!.tile_data.name);
        trial.For(1);
        Assert.Equal("tentFallLeft", trial.Hero.onTile!.tile_data.name);
        Assert.Equal(-1, trial.PathLogic.canFallInTentAuto);
    }
}
