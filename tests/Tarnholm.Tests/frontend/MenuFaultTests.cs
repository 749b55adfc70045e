/*
 * Builds small menu pages, options and level maps in code and checks them against awkward state:
 * stored numbers out of range, grey options, saves that match no level, repeated visits. Some
 * tests open the real main menu or map scene instead. The helpers at the end create objects inside
 * Runtime.Build and return the component, and a test then runs a frame, or 1.2 for the map, before
 * it reads what the component worked out at its start. Stored values must therefore be written
 * before the object is built.
 */
namespace Tarnholm.Tests.Frontend;

/// <summary>Small scenes made in code for the menu options and the level map, run through the real engine.</summary>
public sealed class MenuFaultTests
{
    /// <summary>
    /// With three values the valid indices are 0 to 2, so a stored 2 is kept and a stored 9 becomes
    /// 0. One cycle from 2 wraps to 0 and is saved at once; the default of -1 in the last read
    /// would expose a value that was never written.
    /// </summary>
    [Fact]
    public void A_cycler_shows_the_value_stored_in_an_earlier_run_and_a_stored_index_out_of_range_means_the_first()
    {
        using var trial = new FrontendTrial();
        Preferences.SetInt("Weather", 2);
        Preferences.SetInt("Wind", 9);
        var (weather, wind) = (Cycler(trial, "Weather"), Cycler(trial, "Wind"));
        trial.Frame();

        Assert.Equal((2, 0), (weather.current_counter, wind.current_counter));
        weather.cycle();
        Assert.Equal((0, 0), (weather.current_counter, Tarnholm.Save.GetInt("Weather", -1)));
    }

    /// <summary>
    /// Levels count from 1 and toggle_index from 0, so a stored 3 gives level 3 and index 2. Both 7
    /// and -4 lie outside 1 to 4 and fall back to level 1, index 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 1)]
    [InlineData(-4, 1)]
    public void The_stored_quality_is_used_only_when_it_is_one_of_the_four_levels(int stored, int used)
    {
        using var trial = new FrontendTrial();
        Preferences.SetInt("quality", stored);
        var option = Option(trial, "Quality", option =>
        {
            option.toggle_type = "quality";
            option.toggle_sprites = [.. Enumerable.Range(0, 4).Select(i => Child(option, $"State{i}"))];
        });
        trial.Frame();

        Assert.Equal((used, used - 1), (MenuManager.qualityLevel, option.toggle_index));
    }

    [Fact]
    public void A_failed_recheck_leaves_continue_grey_and_a_grey_option_cannot_be_carried_out()
    {
        using var trial = new FrontendTrial();
        var (page, manager) = Page(trial);
        var proceed = Option(trial, "Continue", option => { option.loadSave = true; option.toMenu = "Continue"; }, page);
        bool carried = false;
        trial.Frame();
        // The key matches the option's toMenu, so carrying the option out would set the flag. The
        // choice is then made by index, without going through the selection, which shows that the
        // grey state is checked when the choice is carried out as well.
        manager.callbacks["Continue"] = () => carried = true;

        proceed.updateSaveVisibility();
        page.GetComponent().doMenuChoice(0);

        Assert.True(proceed.IsGrey);
        Assert.False(carried);
    }

    /// <summary>
    /// The search for the next usable option finds none here. It has to come to an end and leave
    /// the selection on 1, where the test put it.
    /// </summary>
    [Fact]
    public void On_a_page_of_grey_options_a_step_leaves_the_selection_as_it_was()
    {
        using var trial = new FrontendTrial();
        var (page, _) = Page(trial);
        Option(trial, "A", option => option.available = false, page);
        Option(trial, "B", option => option.available = false, page);
        trial.Frame();
        var menu = page.GetComponent();
        menu.current_option = 1;

        trial.Step(Key.Down);

        Assert.Equal(1, menu.current_option);
    }

    [Fact]
    public void An_option_chosen_under_a_finger_does_not_shrink_when_its_page_hides()
    {
        using var trial = new FrontendTrial();
        var option = Option(trial, "Touched", _ => { });
        trial.Frame();
        // Setting the flag directly marks the option as selected without its ever having grown.
        // Hiding must not take back a growth that did not happen, or the scale would drop below
        // one.
        option.is_selected = true;

        option.hide(true);

        Assert.Equal(Vector3.One, option.Transform.LocalScale);
    }

    /// <summary>
    /// An empty save and a scene that is not on the map both offer one level, a1_church offers 8,
    /// and the finished game offers all 29. Forty steps to the right are more than the longest map
    /// has, so each case also pushes against its upper end, where the index must stay at or below
    /// offered - 1.
    /// </summary>
    [Theory]
    [InlineData("", "", 1)]
    [InlineData("side_scene", "start", 1)]
    [InlineData("a1_church", "start", 8)]
    [InlineData("a1_end", "", 29)]
    public void The_map_offers_the_levels_reached_and_only_the_first_when_the_save_matches_no_row(string level, string door, int offered)
    {
        using var trial = new FrontendTrial();
        MenuManager.setUpLevelInfo();
        Tarnholm.Save.level_name = level;
        Tarnholm.Save.start_tile = door;
        var map = Map(trial);
        trial.Run(1.2f);

        Assert.Equal(offered, map.maxLevel);
        for (int step = 0; step < 40; step++)
        {
            // Filling the timer lifts the pause between two steps, so that each call of moveRight
            // may act at once.
            map.interact_timer = map.interact_cap;
            map.moveRight();
            Assert.InRange(map.current_level, 0, offered - 1);
        }
    }

    [Fact]
    public void The_mansion_entrance_of_a_finished_game_starts_at_its_left_start_tile()
    {
        using var trial = new FrontendTrial();
        MenuManager.setUpLevelInfo();
        Tarnholm.Save.level_name = "a1_end";
        var map = Map(trial);
        trial.Run(1.2f);
        // The row is looked up by its level name, so the test does not depend on its place in the
        // list. Return must then write the start door and the gate state that belong to this row.
        map.current_level = LevelInfo.allLevels.FindIndex(row => row.current_level == "a1_mansion_entrance");

        trial.Press(Key.Return);

        Assert.Equal(("startLeft", 1), (Tarnholm.Save.GetString("door", ""), Tarnholm.Save.GetInt("gateState", 0)));
    }

    /// <summary>
    /// A save at a1_end leads to the map and not to the title scene, which a normal continue passes
    /// through. The volume is read 0.6 after the call, late enough for a fade that had been started
    /// to show.
    /// </summary>
    [Fact]
    public void Continuing_a_finished_game_opens_the_map_without_silencing_the_music()
    {
        using var trial = new FrontendTrial();
        trial.Start("main_menu");
        trial.Run(0.6f);
        Tarnholm.Save.level_name = "a1_end";
        var mixer = trial.Runtime.System<Mixer>();
        var manager = trial.Find<MenuManager>();
        manager.current_menu!.current_option = 0;

        manager.continueGame();
        trial.Run(0.6f);

        Assert.Equal("level_menu", trial.Scene);
        Assert.False(mixer.Bus("BackgroundBus").Volume < 1);
    }

    [Fact]
    public void The_level_maps_nodes_leave_with_the_map_so_that_visits_do_not_pile_up()
    {
        using var trial = new FrontendTrial();
        MenuManager.setUpLevelInfo();
        trial.Start("level_menu");
        trial.Run(0.2f);
        int nodes = LevelMenuSelection.level_menu_selections.Count;
        // Without this check an empty list on both visits would pass the comparison below.
        Assert.True(nodes > 0);
        trial.Start("main_menu");
        trial.Run(0.2f);
        trial.Start("level_menu");
        trial.Run(0.2f);

        Assert.Equal(nodes, LevelMenuSelection.level_menu_selections.Count);
        // An equal count is not enough, since the static list could still hold nodes of the first
        // visit; each one has to be alive in the present scene.
        Assert.All(LevelMenuSelection.level_menu_selections, node => Assert.True(node.IsAlive()));
    }

    [Fact]
    public void A_counter_takes_its_minus_and_plus_buttons_from_its_children_and_stays_within_0_and_100()
    {
        using var trial = new FrontendTrial();
        Sprite minus = null!, plus = null!;
        var volume = Option(trial, "Volume", option =>
        {
            // The two sprites have to be children of the option before its first frame, when it
            // looks them up by name.
            option.counter = true;
            (minus, plus) = (Child(option, "Minus"), Child(option, "Plus"));
        });
        trial.Frame();

        Assert.Equal((minus, plus), (volume.left_button, volume.right_button));
        // From a start of 50, for example, the two additions would make 101 without the limit.
        // Counter and save must both stop at 100.
        volume.addToCounter(50);
        volume.addToCounter(1);
        Assert.Equal((100, 100), (volume.current_counter, Tarnholm.Save.GetInt("Volume", -1)));
    }

    /// <summary>
    /// The colours are read straight after Start, so the clearing must be part of the scene's
    /// opening and not of a later fade. MenuSprites.Of yields two sprites here, and both must be
    /// clear.
    /// </summary>
    [Fact]
    public void On_a_micro_console_the_keyboard_and_pad_indicator_is_cleared_with_its_pad()
    {
        using var trial = new FrontendTrial();
        MenuManager.isMicroConsole = true;
        trial.Start("main_menu");

        var indicator = trial.Find<MenuManager>().keyboardgamepad!;
        Assert.Equal([Color.Clear, Color.Clear], MenuSprites.Of(indicator).Select(sprite => sprite.Color));
    }

    static MenuOption Cycler(FrontendTrial trial, string name) =>
        Option(trial, name, option => option.cycle_values = ["calm", "rain", "storm"]);

    /// <summary>
    /// Builds a manager and an empty page in one go. The page is made the current one by hand,
    /// since no scene is there to choose it, and options are added later by passing Page to Option.
    /// </summary>
    static (SceneObject Page, MenuManager Manager) Page(FrontendTrial trial)
    {
        SceneObject page = null!;
        MenuManager manager = null!;
        trial.Runtime.Build(() =>
        {
            manager = new SceneObject("SpriteCamera").Add<MenuManager>();
            page = new SceneObject("Main");
            page.Add<MainMenu>();
        });
        manager.current_menu = page.Get<MainMenu>();
        return (page, manager);
    }

    /// <summary>
    /// Runs set inside the same Build that creates the option, so the fields and children it adds
    /// are there before the option's first frame. Without a page the option stands at the root of
    /// the scene.
    /// </summary>
    static MenuOption Option(FrontendTrial trial, string name, Action<MenuOption> set, SceneObject? page = null)
    {
        MenuOption option = null!;
        trial.Runtime.Build(() =>
        {
            var thing = new SceneObject(name, page?.Transform);
            option = thing.Add<MenuOption>();
            set(option);
        });
        return option;
    }

    static Sprite Child(MenuOption option, string name) => new SceneObject(name, option.Transform).Add<Sprite>();

    [Fact]
    public void The_stick_pointer_steps_the_map_while_Activate_is_held_on_an_arrow_and_keeps_to_the_screen()
    {
        using var trial = new FrontendTrial();
        MenuManager.setUpLevelInfo();
        Tarnholm.Save.level_name = "a1_end";
        var map = Map(trial);
        LevelMenuCursor pointer = null!;
        Sprite lit = null!;
        trial.Runtime.Build(() =>
        {
            var arrow = new SceneObject("RightArrow");
            arrow.Transform.Position = new Vector3(3, 0, 0);
            // The circle of radius 1 round x 3 covers 2 to 4, and the pointer starts at its
            // centre. The child Lit begins with alpha 0 and shows whether the pointer is on the
            // arrow.
            var shape = arrow.Add(new CircleShape { Radius = 1 });
            arrow.Add<Sprite>();
            lit = new SceneObject("Lit", arrow.Transform).Add(new Sprite { Color = new Color(1, 1, 1, 0) });
            pointer = new SceneObject("Pointer").Add(new LevelMenuCursor { right_collder = shape, sephirot = map });
            pointer.Transform.Position = new Vector3(3, 0, 0);
        });
        trial.Run(1.2f);
        // The map's own Activate would start a level; here only the pointer's steps count.
        map.changeScene = true;
        Input.KeyDown(Key.Return);
        trial.Run(0.6f);
        Input.KeyUp(Key.Return);
        Assert.True(map.current_level >= 1);
        Assert.Equal(1, lit.Color.A);

        // At 9.55 the pointer is already at the right edge, so holding Right must leave it exactly
        // there. It is also outside the arrow's circle, so the light has to go out again.
        pointer.Transform.Position = new Vector3(9.55f, 0, 0);
        Input.KeyDown(Key.Right);
        trial.Run(0.2f);
        Input.KeyUp(Key.Right);
        trial.Frame();
        Assert.Equal(new Vector3(9.55f, 0, 0), pointer.Transform.Position);
        Assert.Equal(0, lit.Color.A);
    }

    /// <summary>
    /// Gives the map 29 circles, as many as a finished game offers levels. Call
    /// MenuManager.setUpLevelInfo and set the save first, because the map reads them when it
    /// starts.
    /// </summary>
    static Sephirot Map(FrontendTrial trial)
    {
        Sephirot map = null!;
        trial.Runtime.Build(() =>
        {
            new SceneObject("SpriteCamera").Add<Camera>();
            map = new SceneObject("Map").Add<Sephirot>();
            map.level_circles = [.. Enumerable.Range(0, 29).Select(i => new SceneObject($"Circle{i}").Add<Sprite>())];
        });
        return map;
    }
}

static class PageExtensions
{
    /// <summary>
    /// The null check is suppressed, so a page without a MainMenu yields null and the test fails
    /// where the result is first used.
    /// </summary>
    public static MainMenu GetComponent(this SceneObject page) => page.Get<MainMenu>()!;
}
