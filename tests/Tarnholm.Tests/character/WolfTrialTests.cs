/*
 * Walks the hero through a wolf scare and follows Hero.m_wolf, which holds the animator of the
 * wolf that howls at him. It is null before the scare, set during it and null again once he stands
 * on scareLeft. One trial has two wolves so that the choice of the nearer one shows, and the other
 * has none.
 */
namespace Tarnholm.Tests.Character;

public class WolfTrialTests
{
    // Two wolves on the bank: one by the scare tile, one far down the row.
    const string Wolves = """
        objects:
          - { name: NearWolf, cell: [3, 1], Sprite: { CollectionName: wolf, SpriteName: wolf_0 }, SpriteAnimator: { LibraryName: wolf, DefaultClip: WolfIdle }, Wolf: {} }
          - { name: FarWolf, cell: [0, 40], Sprite: { CollectionName: wolf, SpriteName: wolf_0 }, SpriteAnimator: { LibraryName: wolf, DefaultClip: WolfIdle }, Wolf: {} }
        """;

    [Fact]
    public void The_wolf_nearest_a_scare_tile_howls_as_he_comes_and_lets_him_go_once_he_stands_after_the_fall()
    {
        using var trial = HeroTrial.Run("hero_wolf", 60, "trial_hero_wolf", Wolves);
        var near = trial.Runtime.Find("NearWolf")!.Get<SpriteAnimator>()!;
        var far = trial.Runtime.Find("FarWolf")!.Get<SpriteAnimator>()!;
        Assert.True(trial.Until(() => trial.Hero.m_wolf != null, 10), string.Join(" ", trial.TilesStepped));
        Assert.Same(near, trial.Hero.m_wolf);
        Assert.Equal("WolfHead", near.CurrentClipName);
        Assert.Equal("WolfIdle", far.CurrentClipName);
        var landing = trial.Level.tilesFromName("scareLeft", false).Single();
        // The field is also null before the scare, so the tile has to match too. Both together
        // mean that he has landed and been let go.
        Assert.True(trial.Until(() => trial.Hero.onTile == landing && trial.Hero.m_wolf == null, 15), string.Join(" ", trial.ClipsPlayed));
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void Without_wolves_the_scare_holds_nobody()
    {
        using var trial = HeroTrial.Run("hero_wolf", 60);
        var landing = trial.Level.tilesFromName("scareLeft", false).Single();
        // Reaching the landing shows that a scare with no wolf does not leave him waiting for one.
        Assert.True(trial.Until(() => trial.Hero.onTile == landing, 15), string.Join(" ", trial.TilesStepped));
        Assert.Null(trial.Hero.m_wolf);
        Assert.Empty(trial.Runtime.Faults);
    }
}
