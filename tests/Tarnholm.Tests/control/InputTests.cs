/*
 * Checks how raw key, pad and touch events become words, angles, button states, swipes and taps,
 * and how abilities are looked up by name. Events go into the static Input and count from the next
 * frame; the swipe and tap tests run whole trial frames, since their answers hang on elapsed time.
 * The action set behind TarnholmInput is static too, and has to be destroyed before another mode
 * can take hold.
 */
namespace Tarnholm.Tests.control;

public class InputTests
{
    /// <summary>
    /// The word puts vertical before horizontal and names a direction once, however many of its
    /// keys are held. The angles are fixed per word and are no compass: Up and UpDown share 90,
    /// while UpLeft gives -90.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W, Key.Up }, "Up", 90f)]
    [InlineData(new[] { Key.Up, Key.Left }, "UpLeft", -90f)]
    [InlineData(new[] { Key.Down, Key.Right }, "DownRight", 140f)]
    [InlineData(new[] { Key.S, Key.A }, "DownLeft", -140f)]
    [InlineData(new[] { Key.Up, Key.Down }, "UpDown", 90f)]
    public void Held_arrow_keys_read_as_a_word_and_an_angle(Key[] keys, string word, float degrees)
    {
        using var trial = new ControlTrial();
        foreach (var key in keys)
        {
            Input.KeyDown(key);
        }
        trial.Frame();
        Assert.Equal(word, TarnholmInput.pushedArrowKeys());
        Assert.Equal(degrees, TarnholmInput.arrowKeyDegree());
    }

    [Fact]
    public void Without_a_stored_mode_the_first_getter_builds_keyboard_only_actions_and_a_later_create_changes_nothing()
    {
        using var trial = new ControlTrial();
        // The trial has already set up the actions, so they are dropped first; reading Activate
        // below then builds them in mode 0, which ignores the held pad button.
        TarnholmInput.Destroy();
        Input.GamepadAdded(1);
        Input.GamepadButtonChanged(1, GamepadButton.South, true);
        Input.NextFrame();
        Assert.False(TarnholmInput.Activate.IsPressed);
        Assert.Equal(0, TarnholmInput.input_mode);
        TarnholmInput.Create(1);
        Assert.Equal(0, TarnholmInput.input_mode);
        TarnholmInput.Destroy();
        TarnholmInput.Create(1);
        Input.NextFrame();
        Assert.True(TarnholmInput.Activate.IsPressed);
    }

    [Fact]
    public void The_menus_take_the_pad_in_every_mode_and_return_but_not_space()
    {
        using var trial = new ControlTrial(inputMode: 0);
        Input.KeyDown(Key.Space);
        Input.NextFrame();
        Assert.False(MainMenuInput.Activate.IsPressed);
        Assert.True(TarnholmInput.Activate.IsPressed);
        Input.KeyUp(Key.Space);
        Input.GamepadAdded(2);
        Input.GamepadButtonChanged(2, GamepadButton.South, true);
        Input.NextFrame();
        Assert.True(MainMenuInput.Activate.WasPressed);
        Assert.Same(MainMenuInput.Activate, MainMenuInput.Activate);
    }

    /// <summary>
    /// The limit passed in is 200 pixels. A stroke of 300 to the right in 0.3 seconds reads as
    /// Left, while up stays Up; 0.6 seconds is too slow and 120 pixels too short.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 0.3f, "Left")]
    [InlineData(0, 300, 0.3f, "Up")]
    [InlineData(250, 250, 0.3f, "LeftUp")]
    [InlineData(300, 0, 0.6f, "")]
    [InlineData(120, 0, 0.1f, "")]
    public void A_swipe_names_its_direction_horizontal_words_turned_round(float dx, float dy, float seconds, string words)
    {
        using var trial = new ControlTrial(touch: true, mobile: true);
        var start = new Vector2(500, 400);
        Input.TouchBegan(5, start);
        Input.NextFrame();
        Assert.Equal("", TarnholmInput.updateSwipe(200));
        int frames = (int)(seconds * 60);
        string seen = "";
        for (int i = 1; i <= frames; i++)
        {
            Input.TouchMoved(5, start + new Vector2(dx, dy) * i / frames);
            trial.Frame();
            // Only the last answer is kept. The 300 pixel stroke passes 200 at step 13 of 18, so
            // its word must still be given at the end.
            seen = TarnholmInput.updateSwipe(200);
        }
        Assert.Equal(words, seen);
    }

    [Theory]
    [InlineData(0.2f, 0, true)]
    [InlineData(0.6f, 0, false)]
    [InlineData(0.2f, 3, false)]
    public void Only_a_short_still_tap_counts_on_phones(float held, float lastMove, bool tap)
    {
        using var trial = new ControlTrial(touch: true, mobile: true);
        Input.TouchBegan(5, new Vector2(500, 400));
        bool counted = false;
        for (int i = 0; i < held * 60; i++)
        {
            trial.Frame();
            // The time held is gathered call by call, so this runs every frame, and once more
            // after the release before the tap is asked for.
            TarnholmInput.updateTouchTime();
        }
        Input.TouchEnded(5, new Vector2(500 + lastMove, 400));
        trial.Frame();
        TarnholmInput.updateTouchTime();
        counted = TarnholmInput.platformDependentTouch();
        Assert.Equal(tap, counted);
    }

    [Fact]
    public void Touch_queries_answer_only_on_touch_builds_unless_forced()
    {
        using var trial = new ControlTrial();
        Assert.Equal(Vector2.Zero, TarnholmInput.touchPoint());
        Input.TouchBegan(5, new Vector2(960, 540));
        Input.NextFrame();
        Assert.False(TarnholmInput.wasTouched(false));
        Assert.True(TarnholmInput.wasTouched(true));
        Assert.Equal(Vector2.Zero, TarnholmInput.touchPoint());
    }

    [Fact]
    public void Abilities_are_owned_by_name_and_a_temporary_one_counts_too()
    {
        using var trial = new ControlTrial();
        var abilities = trial.Manager.ability_manager;
        Assert.False(abilities.hasAbility("flashLight"));
        abilities.setAbility("block", false);
        // The temporary name outweighs the stored false for block, but does nothing for
        // flashLight, where the last setAbility call decides.
        Zaduz.inst = new Zaduz { tempUpgrade = "block" };
        Assert.True(abilities.hasAbility("block"));
        abilities.setAbility("flashLight", true);
        abilities.setAbility("flashLight", false);
        Assert.False(abilities.hasAbility("flashLight"));
    }
}
