/*
 * Checks sprites that fade or grow under the cursor: a crystal, a vine and a hatch. Each test
 * places one prefab in a small level, moves the mouse or calls the object, steps frames and reads
 * the sprite's alpha.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class GrowingTests
{
    [Fact]
    public void A_crystal_glows_up_in_a_second_under_the_cursor_and_fades_when_it_leaves()
    {
        using var trial = InteractableTrial.Start("- { prefab: crystal, name: Crystal, cell: [2, 2] }", "S...");
        var crystal = trial.Get<Crystal>("Crystal");
        trial.HoverAt(crystal.Transform.Position + new Vector3(0, 0.5f, 0));
        // Hovering has already run two frames, so this reads the alpha after about 56 of the 60
        // frames in a second; the next wait carries it past 60.
        trial.Wait(0.9f);
        Assert.True(crystal.sprite!.Color.A < 1);
        trial.Wait(0.2f);
        Assert.True(crystal.sprite.Color.A >= 1);
        trial.HoverNothing();
        trial.Wait(1.2f);
        Assert.True(crystal.sprite.Color.A <= 0);
    }

    [Fact]
    public void Activate_over_a_vine_grows_it_and_opens_its_tile()
    {
        using var trial = InteractableTrial.Start("- { prefab: grow_vine, name: Vine, cell: [2, 0], GrowObject: { tile_id: gap } }", "S.g.");
        var vine = trial.Get<GrowObject>("Vine");
        // The legend draws gap as plain floor; it is disabled because the vine names it in
        // tile_id.
        Assert.True(trial.Tile("gap").DISABLED);
        trial.Hover(vine.Object);
        Assert.Equal(0.5f, vine.sprite!.Color.A);
        trial.Press();
        Assert.True(vine.planted);
        Assert.False(trial.Tile("gap").DISABLED);
        trial.HoverNothing();
        Assert.Equal(1, vine.sprite.Color.A);
    }

    [Fact]
    public void An_opened_hatch_stops_pulsing_and_fades_away()
    {
        using var trial = InteractableTrial.Start("- { prefab: hatch, name: Hatch, cell: [2, 0] }", "S...");
        var hatch = trial.Get<Hatch>("Hatch");
        trial.Wait(0.5f);
        Assert.True(hatch.hatch_sprite_lit!.Color.A > 0);
        // The pulse must end too: if it kept running, the lit sprite would not rest at alpha 0
        // when read.
        hatch.openHatch();
        trial.Wait(1.05f);
        Assert.Equal(0, hatch.hatch_sprite!.Color.A, 3);
        Assert.Equal(0, hatch.hatch_sprite_lit.Color.A, 3);
    }
}
