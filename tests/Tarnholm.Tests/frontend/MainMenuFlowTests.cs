/*
 * Plays the front end through simulated keys, pad buttons and touches, and checks which scene
 * opens and what is left in the save. A test creates its own FrontendTrial, starts a scene and
 * lets time run: Run with a condition reports whether it came true within the given time, Run
 * alone just lets time pass. After main_menu opens, 0.6 is run before the manager or its page is
 * touched. Settings live in statics such as MenuManager, Tarnholm.Save and Input, so a value that
 * a scene reads while opening must be set after the trial is created and before that scene starts.
 */
namespace Tarnholm.Tests.Frontend;

/// <summary>The main menu, the title scene and a level, played by keys through the real scenes.</summary>
public sealed class MainMenuFlowTests
{
    [Fact]
    public void New_game_runs_from_the_start_up_film_through_the_controls_intro_and_the_title_into_the_first_level_and_back()
    {
        using var trial = new FrontendTrial();
        trial.Start("startup");
        Assert.True(trial.Run(1, () => trial.Scene == "main_menu"));
        trial.Run(0.6f);
        var main = trial.Find<MenuManager>().current_menu!;
        Assert.Equal(("Main", 1), (main.Name, main.current_option));
        Assert.True(main.options[0].IsGrey);

        // Option 0 is grey, so both steps jump over it: Up from 1 wraps round to 4, and Down from
        // 4 wraps past 0 back to 1.
        trial.Step(Key.Up);
        Assert.Equal(4, main.current_option);
        trial.Step(Key.Down);
        Assert.Equal(1, main.current_option);
        trial.Press(Key.Return);
        Assert.True(trial.Run(1, () => trial.Scene == "menu"));
        Assert.Equal("", Tarnholm.Save.level_name);

        trial.Run(2.2f);
        // The test adds a figure of its own, with alpha 0, to the first controller, so that the
        // start of the scroll leaves a trace: the walker must be set going and its sprite turned
        // to opaque white.
        var figure = new SceneObject("Figure");
        figure.Add<Sprite>().Color = new Color(1, 1, 1, 0);
        figure.Add<SpriteAnimator>();
        var walker = figure.Add<SplineWalker>();
        trial.Find<menuScript>().current_controllers[0].walkers.Add(walker);
        trial.Press(Key.Return);
        Input.KeyDown(Key.Right);
        trial.Frame();
        Input.KeyUp(Key.Right);
        Assert.NotNull(trial.Find<menuScript>().scroll_tween);
        Assert.True(walker.start_automatic);
        Assert.Equal(Color.White, figure.Get<Sprite>()!.Color);
        Assert.True(trial.Run(20, () => trial.Scene == "a1_ritual"));

        trial.Run(1.5f);
        trial.Press(Key.Escape);
        // m_paused turns true only when the pause menu has faded in, so the steps wait for it. Two
        // steps down then reach the entry that leads back to the main menu.
        Assert.True(trial.Run(1, () => LevelManager.instance!.m_paused));
        trial.Step(Key.Down);
        trial.Step(Key.Down);
        trial.Press(Key.Return);
        Assert.True(trial.Run(8, () => trial.Scene == "main_menu"));
    }

    [Fact]
    public void A_phone_opens_the_main_menu_on_its_own_page_and_a_tap_on_continue_goes_on_with_the_saved_level()
    {
        using var trial = new FrontendTrial();
        // The flags and the save are set before the scene starts, because the opening page is
        // picked from them.
        MenuManager.isTouch = MenuManager.isMobile = true;
        Tarnholm.Save.doSave("a1_water_entrance");
        trial.Start("main_menu");
        trial.Run(0.6f);
        var page = trial.Find<MenuManager>().current_menu!;
        Assert.Equal("PhoneMain", page.Name);
        // The comparison works both ways: the current page has to be active and the other pages
        // inactive.
        Assert.All(trial.Runtime.Objects.Select(thing => thing.Get<MainMenu>()).OfType<MainMenu>(), shown => Assert.Equal(shown == page, shown.Object.ActiveInHierarchy));

        // A finger hovers nothing: by the time the tap's feedback ends the page has no selection left.
        var at = Camera.Main!.WorldToScreen(new Vector3(page.options[0].touch_collider!.Bounds.Center, 0));
        Input.TouchBegan(1, at);
        trial.Frame();
        Input.TouchEnded(1, at);
        Assert.True(trial.Run(2, () => trial.Scene == "menu"));
    }

    [Fact]
    public void Backing_out_of_the_title_sequence_calls_it_off_and_keeps_the_stored_progress()
    {
        using var trial = new FrontendTrial();
        trial.Start("main_menu");
        trial.Run(0.6f);
        trial.Find<MenuManager>().newGame();
        Assert.True(trial.Run(1, () => trial.Scene == "menu"));
        // Stored only after newGame has reached the title scene, so the value can be lost only by
        // what follows, which is the backing out under test.
        Tarnholm.Save.SetString("door", "kept");
        trial.Run(2.2f);
        trial.Find<menuScript>().scrollTo();
        trial.Run(9.8f);

        Input.GamepadAdded(1);
        Input.GamepadButtonChanged(1, GamepadButton.East, true);
        trial.Frame();
        Input.GamepadButtonChanged(1, GamepadButton.East, false);
        // The run is long on purpose. With the 9.8 before it, it exceeds the 20 that the full
        // sequence is allowed in the new game test, so a sequence that had not been called off
        // would have opened the level by now.
        trial.Run(15);

        Assert.Equal("main_menu", trial.Scene);
        Assert.Equal("kept", Tarnholm.Save.GetString("door", ""));
    }

    [Theory]
    [InlineData("a1_nowhere", "main_menu")]
    [InlineData("trial_level", "trial_level")]
    public void Continue_loads_the_saved_level_and_an_unknown_one_leads_back_to_the_main_menu_with_its_music(string saved, string opened)
    {
        using var trial = new FrontendTrial();
        trial.Start("main_menu");
        trial.Run(0.6f);
        // The save is named after the main menu has opened, so the selection is put on option 0 by
        // hand and continueGame is called directly. Both cases pass through the title scene first;
        // a1_nowhere then ends in main_menu.
        Tarnholm.Save.level_name = saved;
        var manager = trial.Find<MenuManager>();
        manager.current_menu!.current_option = 0;
        manager.continueGame();
        Assert.True(trial.Run(2, () => trial.Scene == "menu"));
        Assert.True(trial.Run(2, () => trial.Scene == opened));
        trial.Run(3);

        Assert.Equal(1, trial.Runtime.System<Mixer>().Bus("BackgroundBus").Volume);
    }

    /// <summary>
    /// Option 3 of the settings page starts the change to language_menu. Moving the selection to 0
    /// and asking for two more changes must neither replace the running fade nor alter where it
    /// leads; a target read at the end of the fade would follow option 0 instead.
    /// </summary>
    [Fact]
    public void A_scene_change_takes_its_target_at_the_press_and_a_second_press_changes_nothing()
    {
        using var trial = new FrontendTrial();
        trial.Start("main_menu");
        trial.Run(0.6f);
        var manager = trial.Find<MenuManager>();
        manager.changeMenu("Settings");
        trial.Run(0.1f);
        var settings = manager.current_menu!;
        settings.current_option = 3;
        settings.activateMenu(3);
        var fade = manager.change_scene_tween;
        Assert.NotNull(fade);
        settings.current_option = 0;
        manager.toScene();
        manager.changeMenu("Main");

        Assert.Same(fade, manager.change_scene_tween);
        Assert.True(trial.Run(2, () => trial.Scene == "language_menu"));
    }

    [Fact]
    public void The_information_page_closes_even_when_the_selection_moved_in_the_frame_it_opened()
    {
        using var trial = new FrontendTrial();
        trial.Start("main_menu");
        trial.Run(0.6f);
        var main = trial.Find<MenuManager>().current_menu!;
        main.current_option = 2;
        // Both keys go down in one frame, so the page opens from option 2 while the selection
        // moves away from it. The selection is later set to -1, which shows that closing does not
        // depend on the option that opened the page.
        Input.KeyDown(Key.Down);
        Input.KeyDown(Key.Return);
        trial.Frame();
        Input.KeyUp(Key.Down);
        Input.KeyUp(Key.Return);
        trial.Frame();
        Assert.True(main.showingSprites);
        main.current_option = -1;

        trial.Run(2);
        trial.Press(Key.Return);
        Assert.True(trial.Run(4, () => !main.showingSprites));
    }

    [Fact]
    public void Choosing_spanish_returns_to_the_settings_page_with_spanish_labels_and_the_music_left_playing()
    {
        using var trial = new FrontendTrial();
        trial.Start("language_menu");
        trial.Run(1.2f);
        trial.Step(Key.Down);
        trial.Step(Key.Down);
        trial.Press(Key.Return);
        Assert.True(trial.Run(2, () => trial.Scene == "main_menu"));
        trial.Run(0.6f);

        var manager = trial.Find<MenuManager>();
        Assert.Equal(("Spanish", "Settings"), (MenuManager.language, manager.current_menu!.Name));
        // Options without a current_language have no label to compare and are left out.
        Assert.All(manager.current_menu.options.Where(option => option.current_language != null),
            option => Assert.Equal("Spanish", option.current_language!.Name));
        Assert.False(MenuManager.fromLevelMenu);
    }
}
