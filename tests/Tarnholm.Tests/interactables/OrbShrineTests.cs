/*
 * Tests the orb shrine together with the lock that counts its orbs. Deliver puts an orb beside the
 * character, activates the shrine and hovers the orb; the frames stepped by that hover let the
 * shrine take it and update the lock.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class OrbShrineTests
{
    /// <summary>
    /// LOCK is replaced with the number of orbs the lock waits for; tileId names the tile x, which
    /// stays disabled until then.
    /// </summary>
    const string Shrine = "- { prefab: orb_shrine, name: Shrine, cell: [3, 3] }\n- { prefab: orb_lock, name: Lock, cell: [2, 1], OrbLock: { tileId: locked, noOfOrbs: LOCK } }";

    static void Deliver(InteractableTrial trial, OrbShrine shrine, int index)
    {
        var start = trial.Tile("start");
        // The sprite is a child of the orb, so the parent is what has to move. It keeps its own Z
        // and lands 0.1 from the character on both axes, inside the circle.
        var orb = shrine.orbSprites[index].Transform.Parent!;
        var at = Zaduz.inst!.Transform.Position;
        orb.Position = new Vector3(at.X + 0.1f, at.Y + 0.1f, orb.Position.Z);
        shrine.setActive(true, start);
        trial.HoverAt(orb.Position);
    }

    [Fact]
    public void Each_orb_brought_into_the_circle_goes_into_the_character_and_the_lock_opens_at_its_count()
    {
        using var trial = InteractableTrial.Start(Shrine.Replace("LOCK", "2"), "S.x.");
        var shrine = trial.Get<OrbShrine>("Shrine");
        var orbLock = trial.Get<OrbLock>("Lock");
        Assert.True(trial.Tile("locked").DISABLED);

        Deliver(trial, shrine, 0);
        Assert.Equal(1, shrine.currentOrbCircle);
        Assert.False(shrine.orbSprites[0].Transform.Parent!.Object.ActiveSelf);
        Assert.True(orbLock.orbs[0].Object.ActiveSelf);
        Assert.False(orbLock.orbs[1].Object.ActiveSelf);

        // The second orb brings the count to the lock's 2, which enables the tile and hides the
        // lock.
        Deliver(trial, shrine, 1);
        Assert.Equal(2, shrine.currentOrbCircle);
        Assert.False(trial.Tile("locked").DISABLED);
        Assert.False(orbLock.sprite!.Object.ActiveSelf);
    }

    [Fact]
    public void A_lock_that_never_opens_shows_no_more_indicators_than_it_has()
    {
        // With -1 no count matches, so even 7 leaves the tile disabled; 7 also exceeds the
        // indicators, which must all light without an index out of range.
        using var trial = InteractableTrial.Start(Shrine.Replace("LOCK", "-1"), "S.x.");
        var orbLock = trial.Get<OrbLock>("Lock");
        orbLock.updateLock(7);
        Assert.All(orbLock.orbs, indicator => Assert.True(indicator.Object.ActiveSelf));
        Assert.True(trial.Tile("locked").DISABLED);
    }

    [Fact]
    public void Move_block_to_without_both_names_does_nothing()
    {
        using var trial = InteractableTrial.Start(Shrine.Replace("LOCK", "3"), "S.x.");
        var shrine = trial.Get<OrbShrine>("Shrine");
        // There is nothing to assert: the test passes when none of the three calls throws. The
        // last one goes through the callbacks table, where the method is found by name.
        shrine.moveBlockTo("");
        shrine.moveBlockTo("start");
        shrine.callbacks["moveBlockTo"]("");
    }
}
