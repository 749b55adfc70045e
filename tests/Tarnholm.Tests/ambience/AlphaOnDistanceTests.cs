/*
 * Checks how AlphaOnDistance turns the distance to a target object into a sprite's alpha or grey
 * level, and how it is forced, stopped and resumed. Each test makes a fader at the origin, moves
 * the shared hero and steps the stage so that the fader can react. The numbers follow from share =
 * 1 - distance / limit, with a limit of 2.
 */
namespace Tarnholm.Tests.ambience;

public sealed class AlphaOnDistanceTests
{
    /// <summary>
    /// Initialisers run from top to bottom, so the scene is already running when the hero is made.
    /// </summary>
    readonly AmbienceStage stage = new(withLevel: false);
    readonly SceneObject hero = new("hero");

    AlphaOnDistance Fader(bool alpha, float limit = 2)
    {
        var thing = new SceneObject("ruin");
        thing.Add(new Sprite { Color = new(0.5f, 0.6f, 0.7f, 0.8f) });
        return thing.Add(new AlphaOnDistance { to_object = hero, no_alpha_distance_above = limit, alpha = alpha });
    }

    static Sprite Sprite(AlphaOnDistance fader) => fader.Object.Get<Sprite>()!;

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void The_nearer_the_target_the_more_it_shows_and_at_the_limit_nothing(float distance, float shown)
    {
        // With limit 2, distance 1 shows 1 - 1/2 = 0.5 and distance 2 shows 0; distance 3 would
        // give -0.5 and is held at 0.
        var fader = Fader(alpha: true);
        stage.Run(0.04f);
        hero.Transform.Position = new(distance, 0, 0);
        stage.Run(0.04f);
        Assert.Equal(shown, Sprite(fader).Color.A, 3);
        Assert.Equal(0.5f, Sprite(fader).Color.R);
    }

    [Fact]
    public void A_grey_fader_never_touches_alpha_and_a_still_target_changes_nothing_until_forced()
    {
        var fader = Fader(alpha: false);
        hero.Transform.Position = new(1, 0, 0);
        stage.Run(0.04f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.8f), Sprite(fader).Color);
        // Black serves as a marker: had the fader recalculated while the hero stood still, the
        // grey would have come back.
        Sprite(fader).Color = Color.Black;
        stage.Run(0.04f);
        Assert.Equal(Color.Black, Sprite(fader).Color);
        fader.forceUpdate = true;
        stage.Run(0.02f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), Sprite(fader).Color);
        fader.showAndStop();
        stage.Run(1.1f);
        Assert.Equal(new Color(1, 1, 1, 1), Sprite(fader).Color);
    }

    [Fact]
    public void Showing_then_toggling_fades_back_to_the_distance_and_resumes_and_a_destroyed_sprite_is_skipped()
    {
        var fader = Fader(alpha: true);
        var gone = new SceneObject("gone").Add<Sprite>();
        fader.fade_sprites.Add(gone);
        hero.Transform.Position = new(1, 0, 0);
        stage.Run(0.04f);
        fader.showAndStop();
        stage.Run(1.1f);
        Assert.Equal(1, Sprite(fader).Color.A, 3);
        // Destroyed while still listed in fade_sprites, so the fade that toggle starts has to pass
        // over it.
        gone.Object.Destroy();
        fader.toggle();
        // Distance updates stay off during the fade back and resume only once it has ended.
        Assert.False(fader.shouldUpdate);
        stage.Run(1.1f);
        Assert.True(fader.shouldUpdate);
        Assert.Equal(0.5f, Sprite(fader).Color.A, 3);
        // This switch is static and shared by all faders, so it must be reset. At distance 0 the
        // alpha would become 1; staying at 0.5 shows the move was ignored.
        AlphaOnDistance.dontUpdate = true;
        hero.Transform.Position = Vector3.Zero;
        stage.Run(0.04f);
        AlphaOnDistance.dontUpdate = false;
        Assert.Equal(0.5f, Sprite(fader).Color.A, 3);
        Assert.Contains(fader, AlphaOnDistance.all_aod);
    }
}
