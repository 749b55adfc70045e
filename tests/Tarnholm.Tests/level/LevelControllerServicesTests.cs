/*
 * Runs whole levels to check what the level manager does for the services and objects around it:
 * analytics, parallax layers, the touch menu button and blocks that turn see-through. The device
 * flags, analytics service, level manager and data folder are static, so each test that changes
 * them puts them back for the tests that follow. Most tests use LevelManagerTrial, and the block
 * test sets up its own runtime on another scene.
 */
namespace Tarnholm.Tests.Level;

public sealed class LevelControllerServicesTests
{
    [Theory]
    [InlineData(true, new[] { "a1_infront_church" })]
    [InlineData(false, new string[0])]
    public void A_saved_change_sends_one_analytics_event_on_touch_phones_only(bool phone, string[] events)
    {
        var analytics = new LocalAnalytics();
        GameServices.Analytics = analytics;
        using var trial = new LevelManagerTrial();
        trial.Start("a1_water_entrance");
        trial.Step(1.2f);
        // The flags change only after the level has started, so the two cases differ just in the
        // device seen by the scene change.
        MenuManager.isMobile = MenuManager.isTouch = phone;
        try
        {
            trial.Manager.nextLevel("a1_infront_church", "start", true);
            trial.Step(6, () => trial.Runtime.Scene.Name == "a1_infront_church");
        }
        finally
        {
            MenuManager.isMobile = MenuManager.isTouch = false;
            GameServices.Analytics = new LocalAnalytics();
        }

        Assert.Equal(events, analytics.Events);
        // The save moves on in both cases, so the missing event in the second case is due to the
        // device and not to an unsaved change.
        Assert.Equal("a1_infront_church", Tarnholm.Save.level_name);
    }

    [Fact]
    public void A_parallax_layer_follows_a_new_zoom_at_once()
    {
        using var trial = new LevelManagerTrial();
        trial.Start("a1_water_entrance");
        var layer = new SceneObject("FarHills");
        var paralax = layer.Add(new Paralax { paralax_rate = new Vector2(0.5f, 0.5f) });
        trial.Step(0.04f);
        var rig = trial.Manager.Transform;
        rig.Position += new Vector3(0, 2, 0);
        trial.Step(0.02f);
        // The rig rose by 2 and the rate is 0.5, so the layer moves 2 * 0.5 = 1 the other way.
        Assert.Equal(-1, layer.Transform.Position.Y, 3);

        trial.Manager.setZoom(2);

        // No frame runs between the zoom and this check, so setZoom itself must move the layer.
        // The offset is divided by the zoom: -1 / 2 = -0.5.
        Assert.Equal(-0.5f, layer.Transform.Position.Y, 3);
        Assert.Contains(paralax, trial.Manager.m_paralax);
    }

    /// <summary>A phone's level makes its menu button from the level's shared sprites: the first tap on it lights it, a tap beside it dims it, and a lit button tapped opens the menu.</summary>
    [Fact]
    public void Two_taps_on_the_menu_button_open_the_pause_menu_and_a_tap_beside_it_dims_it()
    {
        using var trial = new LevelManagerTrial();
        // Must come before the start, because the menu button is made while the level starts.
        MenuManager.isTouch = MenuManager.isMobile = true;
        try
        {
            trial.Start("a1_water_entrance");
            trial.Step(1.2f);
            var manager = trial.Manager;
            var button = manager.m_menu_button!;
            Assert.Equal(0.5f, button.Color.A);
            Assert.All(new[] { button, manager.touchIndicator!, manager.m_fade_sprite! }, sprite => Assert.NotEqual(0, sprite.SpriteId));
            var on = manager.camera!.WorldToScreenPoint(button.Transform.Position);
            var beside = new Vector2(on.X + 600, on.Y);

            Tap(trial, new Vector2(on.X, on.Y));
            Assert.Equal(1, button.Color.A);
            Tap(trial, beside);
            Assert.Equal(0.5f, button.Color.A);
            Assert.False(manager.m_paused);

            // The tap beside the button has dimmed it, so two taps are needed again: one to light
            // it and one to open the menu.
            Tap(trial, new Vector2(on.X, on.Y));
            Tap(trial, new Vector2(on.X, on.Y));
            // Leaves time for the menu's opening fade, as m_paused is set only after it.
            trial.Step(0.6f);
            Assert.True(manager.m_paused);
        }
        finally
        {
            MenuManager.isTouch = MenuManager.isMobile = false;
        }
    }

    [Fact]
    public void A_block_turns_see_through_while_he_steps_into_its_shadow_and_solid_again_when_he_leaves_it()
    {
        // A throw-away data folder keeps this test's saves and preferences apart. The previous
        // path is kept so that it can be put back at the end.
        string data = Path.Combine(Path.GetTempPath(), $"tarnholm-shadow-{Guid.NewGuid():N}");
        string before = DataFolder.Path;
        DataFolder.Path = data;
        TarnholmInput.Destroy();
        Input.Reset();
        var runtime = new Runtime { Strict = true };
        GameContent.Install(runtime);
        runtime.RunScene("trial_blocks");
        runtime.Step(0.2f);
        var manager = LevelManager.instance!;
        var block = manager.blockGO.Single();
        var shadow = block.block_shadow.First();
        var open = manager.getCurrentLevel()!.tileFromName("start")!;

        manager.fadeOutBlock(shadow);
        Assert.True(block.m_transparant);
        // The start tile lies outside the block's shadow, so the same call that made the block
        // see-through now makes it solid.
        manager.fadeOutBlock(open);
        Assert.False(block.m_transparant);
        LevelManager.instance = null;
        LevelManager.firstTime = true;
        Preferences.DeleteAll();
        DataFolder.Path = before;
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Presses and releases one finger in separate frames, then runs an empty frame. Both events
    /// carry id 1, which makes them one touch, and the input moves on after each step so that the
    /// next frame does not see the same event again.
    /// </summary>
    static void Tap(LevelManagerTrial trial, Vector2 at)
    {
        Input.TouchBegan(1, at);
        trial.Runtime.Step(0.02f);
        Input.NextFrame();
        Input.TouchEnded(1, at);
        trial.Runtime.Step(0.02f);
        Input.NextFrame();
        trial.Runtime.Step(0.02f);
        Input.NextFrame();
    }
}
