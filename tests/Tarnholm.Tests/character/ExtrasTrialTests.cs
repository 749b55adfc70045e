/*
 * Tries out small scene objects that accompany the hero, most of them described in an object list
 * handed to HeroTrial and tied together by name. The follower and the unstuck callback are checked
 * during a real walk. The bats, the sleeper and the spark are tested with the hero held back by a
 * delay of 100 seconds. Mouse input goes through Click and Let, which must be called in that order
 * for each click.
 */
namespace Tarnholm.Tests.Character;

/// <summary>The small companions of the character: followers, the bats that carry him, the intro's sleeper, sparks.</summary>
public class ExtrasTrialTests
{
    [Fact]
    public void A_follower_keeps_over_his_figure_at_its_own_depth_all_the_way_out()
    {
        using var trial = HeroTrial.Run("hero_ladder", 60, "trial_follow", "objects:\n  - { name: Wisp, position: [5, 5, -50], FollowZaduz: {} }\n");
        var wisp = Runtime.Current.Find("Wisp")!;
        var figure = trial.Hero.Object.GetInChildren<HeroFigure>()!;
        // The assertions sit inside the condition, so the follower is compared with the figure at
        // every check along the way and not just at the end.
        Assert.True(trial.Until(() =>
        {
            var at = figure.Transform.Position;
            Assert.Equal(-50, wisp.Transform.Position.Z);
            Assert.Equal(new Vector2(at.X, at.Y), new Vector2(wisp.Transform.Position.X, wisp.Transform.Position.Y));
            return trial.Left;
        }, 20));
    }

    /// <summary>
    /// Carried refers to itself, the bat and the ground by name. Ground has the same X and depth
    /// and lies three units lower, so the fall goes straight down.
    /// </summary>
    const string Bats = """
        objects:
          - name: Carried
            position: [1, 3, -10]
            Sprite: { CollectionName: hero, SpriteName: ZaduzIdle_00 }
            ZaduzHeldByBats: { zaduz: Carried, bats: [Bat], fallTo: Ground }
          - { name: Bat, Sprite: { CollectionName: hero, SpriteName: ZaduzIdle_00 }, SpriteAnimator: { PlayOnStart: false } }
          - { name: Ground, position: [1, 0, -10] }
        """;

    [Fact]
    public void The_bats_let_him_fall_hurt_to_the_ground_and_are_gone()
    {
        using var trial = HeroTrial.Run("hero_row", 60, "trial_bats_fall", Bats, walk => walk.startDelay = 100);
        var carried = Runtime.Current.FindFirst<ZaduzHeldByBats>()!;
        trial.PathLogic.doCallback("callback:fallFromBat");
        // One second covers the whole fall. Afterwards the carried figure is inactive and
        // transparent, and the real hero is hurt with no fall target left pending.
        trial.For(1);
        Assert.False(carried.Object.ActiveSelf);
        Assert.Equal(new Vector3(1, 0, -10), carried.Transform.Position);
        Assert.Equal(0, carried.zaduz!.Color.A);
        Assert.True(trial.Hero.isHurt);
        Assert.Null(trial.Hero.fallToTile);
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void Unstuck_from_the_dark_ends_only_a_pause_and_leaves_a_walk_alone()
    {
        using var trial = HeroTrial.Run("hero_row", 60, "trial_bats_unstuck", Bats);
        var path = trial.PathLogic;
        // The callback has to arrive in the middle of a walk, so the test waits until he is on
        // column 1 and still traversing.
        Assert.True(trial.Until(() => path.getState() == ZaduzWalk.ZaduzState.traverse && trial.Hero.onTile?.xIndex == 1, 5));
        path.doCallback("callback:unstuckFromDark");
        Assert.Equal(ZaduzWalk.ZaduzState.traverse, path.getState());
        Assert.NotNull(trial.Level.m_current_path);

        // Now there is a pause to end: the callback brings the pause time back to -1 and he walks
        // on to leave.
        path.pause(-2, true);
        path.doCallback("callback:unstuckFromDark");
        Assert.Equal(-1, path.m_pause_time);
        Assert.True(trial.Until(() => trial.Left, 10), string.Join(" ", trial.TilesStepped));
    }

    /// <summary>
    /// Presses the button and advances the input by one frame, leaving it down so the next trial
    /// frame can see the press.
    /// </summary>
    static void Click(Vector2 a_screen)
    {
        Input.MouseMoved(a_screen);
        Input.MouseButtonChanged(MouseButton.Left, true);
        Input.NextFrame();
    }

    /// <summary>
    /// Runs the one frame that handles the click, then releases the button so the next Click counts
    /// as a new press.
    /// </summary>
    static void Let(HeroTrial a_trial)
    {
        a_trial.For(1f / 60);
        Input.MouseButtonChanged(MouseButton.Left, false);
        Input.NextFrame();
    }

    [Fact]
    public void The_sleeper_gets_up_when_the_field_is_clicked_and_not_for_a_click_beside_it_or_a_second_click()
    {
        const string intro = """
            objects:
              - name: Sleeper
                position: [0, 0, -10]
                SpriteAnimator: { LibraryName: hero, PlayOnStart: false }
                ZaduzIntro: { forcefield: Field }
              - { name: Field, position: [3, 0, -10], Sprite: { CollectionName: dark, SpriteName: dark_lock } }
            """;
        using var trial = HeroTrial.Run("hero_row", 60, "trial_intro", intro, walk => walk.startDelay = 100);
        var sleeper = Runtime.Current.FindFirst<ZaduzIntro>()!;
        var view = trial.Manager.camera!.camera!;
        Assert.True(trial.Manager.m_intro && trial.Hero.in_intro);
        Assert.Equal("ZaduzLying", sleeper.animSprite!.CurrentClipName);
        var lying = sleeper.Transform.Position;

        // World points are turned into screen points through the camera. This one mirrors the
        // field's place at X 3, so it lands beside it.
        Click(view.WorldToScreen(new Vector3(-3, 0, 0)));
        Let(trial);
        Assert.Equal("ZaduzLying", sleeper.animSprite.CurrentClipName);

        Click(view.WorldToScreen(new Vector3(3, 0, 0)));
        Let(trial);
        Assert.Equal("ZaduzStand", sleeper.animSprite.CurrentClipName);
        // Getting up also shifts his position, so an unchanged position after another click proves
        // that he did not get up a second time.
        var standing = sleeper.Transform.Position;
        Assert.NotEqual(lying, standing);

        Click(view.WorldToScreen(new Vector3(3, 0, 0)));
        Let(trial);
        Assert.Equal(standing, sleeper.Transform.Position);
    }

    [Fact]
    public void A_spark_launched_unseen_stays_unseen_until_shown_and_a_side_offset_lowers_its_start()
    {
        using var trial = HeroTrial.Run("hero_row", 60, "trial_sparks", "", walk => walk.startDelay = 100);
        var spawner = new SceneObject("Spawner");
        spawner.Transform.Position = new Vector3(2, 1, 0);
        spawner.Transform.LocalScale = new Vector3(3, 1, 1);
        var spark = new SceneObject("Spark");
        var sprite = spark.Add(new Sprite { CollectionName = "dark", SpriteName = "wisp_lantern" });
        var flier = spark.Add<PowerParticle>();
        // One frame lets the new components start before the launch.
        trial.For(1f / 60);

        flier.launch(spawner, new Vector2(0, 1), true, 0.5f, PowerParticle.SPAWN_OFFSET.LEFT, false);
        // The side offset lowers the start by the spawner's horizontal scale: from Y 1 with scale
        // 3 the spark begins at 1 - 3 = -2.
        Assert.InRange(flier.Transform.Position.Y, 1 - 3 - 0.001f, 1 - 3 + 0.001f);
        // Two seconds is four times the 0.5 passed to launch, and the spark must still be fully
        // transparent.
        trial.For(2);
        Assert.Equal(0, sprite.Color.A);
        Assert.False(flier.showing);

        flier.show(false);
        Assert.True(trial.Until(() => sprite.Color.A == 1, 3), "A shown spark never showed.");
    }
}
