/*
 * Runs the healing shrine from the moment a hurt character stands on it until he can start again.
 * HurtOnShrine builds the state by hand, the test then hovers the highlight and presses Activate,
 * and Until steps frames until canStart returns. These maps begin with H instead of S and so have
 * no tile named start, which HoverNothing needs.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class HealingShrineTests
{
    /// <summary>A hurt hero on the shrine's tile of <paramref name="map"/>, the shrine ready to be lit.</summary>
    static (InteractableTrial Trial, HealingShrine Shrine, Zaduz Zaduz) HurtOnShrine(string map)
    {
        var trial = InteractableTrial.Start("- { prefab: healing_shrine, name: Shrine, cell: [0, 0] }", map);
        var shrine = trial.Get<HealingShrine>("Shrine");
        var zaduz = Zaduz.inst!;
        zaduz.isHurt = true;
        zaduz.canStart = false;
        // He must be registered on the shrine's tile before the sprite is shown, because the
        // shrine reads hasZaduz from that tile.
        trial.Level.setHasZaduzTile(trial.Tile("healShrine"));
        shrine.showCanActivateSprite();
        return (trial, shrine, zaduz);
    }

    [Fact]
    public void Lighting_the_shrine_floats_the_hurt_character_and_sets_him_walking_healed()
    {
        var (trial, shrine, zaduz) = HurtOnShrine("H...");
        // A deconstructed tuple cannot be declared with using, so this second variable makes sure
        // the trial is disposed, which restores the content folder and the static state.
        using var _ = trial;
        Assert.True(shrine.shrine_tile!.hasZaduz, $"he stands on {zaduz.onTile?.index} {zaduz.onTile?.hasZaduz}, shrine {shrine.shrine_tile.index}");
        float ground = zaduz.zaduz_walk!.Transform.Position.Y;

        trial.Hover(shrine.highlight!.Object);
        Assert.True(shrine.highlightinterface!.isHighlighted);
        trial.Press();
        Assert.True(trial.Manager.cursor_is_locked);
        // Read in mid-heal: he must be more than 0.3 above the height noted before the press, and
        // be back at it once canStart is true.
        trial.Wait(2.6f);
        Assert.True(shrine.isHealing);
        Assert.True(zaduz.zaduz_walk.Transform.Position.Y > ground + 0.3f, $"he floats at {zaduz.zaduz_walk.Transform.Position.Y - ground}");

        Assert.True(trial.Until(() => zaduz.canStart, 8), "the heal never ended");
        Assert.False(zaduz.isHurt);
        Assert.False(trial.Manager.cursor_is_locked);
        Assert.Equal(ground, zaduz.zaduz_walk.Transform.Position.Y, 2);
    }

    [Fact]
    public void Healed_with_nowhere_to_go_he_stands_where_a_bell_can_call_him_rather_than_walking_for_ever()
    {
        // The map is a single tile, so no path leads away after the heal and the walk state must
        // settle on idle.
        var (trial, shrine, zaduz) = HurtOnShrine("H");
        using var _ = trial;
        trial.Hover(shrine.highlight!.Object);
        trial.Press();
        Assert.True(trial.Until(() => zaduz.canStart, 12), "the heal never ended");
        Assert.Equal(ZaduzWalk.ZaduzState.idle, zaduz.zaduz_walk!.m_zaduz_path.getState());
    }
}
