/*
 * Walks the hero over a map with a prayer tile and checks the shrine his prayer opens. Both tests
 * wait until he stands on that tile with the shrine active; the second then gives the path logic
 * another target and follows him there and back.
 */
namespace Tarnholm.Tests.Character;

/// <summary>Praying with the orb upgrade opens the scene's orb shrine around him.</summary>
public class OrbPrayerTests
{
    const string Shrine = """
        objects:
          - { prefab: orb_shrine, name: Shrine, cell: [3, 3] }
          - { prefab: orb_lock, name: Lock, cell: [4, 1], OrbLock: { tileId: sealed, noOfOrbs: 3 } }
        """;

    [Fact]
    public void The_prayer_stone_opens_the_shrine_with_its_orbs_and_circle_at_him()
    {
        using var trial = HeroTrial.Run("hero_orb_prayer", 60, "trial_orb_prayer", Shrine);
        var shrine = trial.Runtime.FindFirst<OrbShrine>()!;
        // Both conditions must hold in the same frame, so a shrine active while he is elsewhere
        // does not count.
        Assert.True(trial.Until(() => trial.Hero.onTile?.tile_data.name == "prayer" && shrine.active, 15), "The prayer did not open the shrine.");
        Assert.Equal("orb", trial.Hero.tempUpgrade);
        Assert.All(shrine.orbSprites, orb => Assert.True(orb.Transform.Parent!.Object.ActiveSelf));
        var circle = shrine.orbCircles[0];
        Assert.True(circle.Object.ActiveSelf);
        // The circle is compared with his position and not with the shrine's cell, since it has to
        // open around him.
        var at = trial.Hero.Transform.Position;
        Assert.Equal(at.X, circle.Transform.Position.X, 3);
        Assert.Equal(at.Y, circle.Transform.Position.Y, 3);
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void A_bell_that_calls_him_off_the_stone_while_he_prays_takes_him_there_and_he_comes_back_to_pray_again()
    {
        using var trial = HeroTrial.Run("hero_orb_prayer", 60, "trial_orb_prayer", Shrine);
        var shrine = trial.Runtime.FindFirst<OrbShrine>()!;
        Assert.True(trial.Until(() => trial.Hero.onTile?.tile_data.name == "prayer" && shrine.active, 15), "The prayer did not open the shrine.");
        // Setting next_target directly plays the part of the bell.
        var start = trial.Level.tilesFromName("start", false).Single();
        ((ZaduzPath)trial.PathLogic).next_target = start;

        Assert.True(trial.Until(() => trial.Hero.onTile == start, 10), string.Join(" ", trial.TilesStepped));
        // Leaving the stone must already have closed the shrine, or the next wait could not show a
        // second opening.
        Assert.False(shrine.active);
        Assert.True(trial.Until(() => trial.Hero.onTile?.tile_data.name == "prayer" && shrine.active, 15), string.Join(" ", trial.TilesStepped));
        Assert.Equal("orb", trial.Hero.tempUpgrade);
        Assert.Empty(trial.Runtime.Faults);
    }
}
