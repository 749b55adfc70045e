/*
 * Follows a chest through HeroTrial from the handover to the hero's leaving, with zaduzWait on and
 * off, and then tries a push that names no existing box.
 */
namespace Tarnholm.Tests.Character;

/// <summary>A tile hands him a box: he pushes it along its waypoints on his next step and walks on to the exit.</summary>
public class BoxTrialTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_handed_over_by_a_tile_is_pushed_once_and_he_still_leaves(bool waits)
    {
        string objects = "objects:\n  - { prefab: pushed_box, name: Chest, cell: [3, 0], Box: { animation_waypoints: [Chest/To1], animation_waypoint_speed: [0.3], zaduzWait: "
            + (waits ? "true" : "false") + " } }\n";
        using var trial = HeroTrial.Run("hero_box", 60, "trial_box", objects);
        var box = trial.Runtime.Find("Chest")!.Get<Box>()!;
        // The animation index is below zero until the push begins, so this waits for the handover
        // to take effect. With a single waypoint it must end at 1, which rules out a second push.
        Assert.True(trial.Until(() => box.current_animation >= 0, 10), string.Join(" ", trial.TilesStepped));
        Assert.True(trial.Until(() => trial.Left, 15), string.Join(" ", trial.TilesStepped));
        Assert.Equal(1, box.current_animation);
        Assert.Null(trial.Hero.box);
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void A_push_that_names_no_box_hands_over_nothing()
    {
        using var trial = HeroTrial.Run("hero_box", 60, "trial_box_none", "", walk => walk.startDelay = 100);
        trial.Walk.m_zaduz_path.pushBox("Nothing");
        Assert.Null(trial.Hero.box);
        // An unknown name must not cost him any waiting time either.
        Assert.Equal(0, trial.Walk.m_zaduz_path.delay);
    }
}
