/*
 * Checks how raw device events turn into the state that a game reads frame by frame. Events are
 * gathered as they come, and Input.NextFrame turns them into pressed, held and released states,
 * touches and action values. Input is static, so the constructor resets it before each test.
 * Actions belong to an ActionSet and follow the keys, buttons and sticks bound to them.
 */
namespace Tarnholm.Tests.Engine;

public sealed class InputTests
{
    public InputTests() => Input.Reset();

    [Fact]
    public void A_tap_shorter_than_a_frame_is_pressed_in_one_frame_and_released_in_the_next()
    {
        var jump = new ActionSet().Button("Jump").Bind(Key.Space);
        Input.KeyDown(Key.Space);
        Input.KeyUp(Key.Space);

        Input.NextFrame();
        Assert.True(Input.WasKeyPressed(Key.Space));
        // The key is already up, but the release is held back a frame so that anyone polling once
        // a frame sees the press.
        Assert.True(Input.IsKeyHeld(Key.Space));
        Assert.True(jump.WasPressed);
        Assert.True(jump.IsPressed);

        Input.NextFrame();
        Assert.True(Input.WasKeyReleased(Key.Space));
        Assert.False(Input.IsKeyHeld(Key.Space));
        Assert.True(jump.WasReleased);

        Input.NextFrame();
        Assert.False(jump.WasPressed || jump.WasReleased || jump.IsPressed);
    }

    [Fact]
    public void A_second_click_between_two_frames_is_not_lost()
    {
        Input.MouseButtonChanged(MouseButton.Left, down: true);
        Input.NextFrame();
        Input.MouseButtonChanged(MouseButton.Left, down: false);
        Input.MouseButtonChanged(MouseButton.Left, down: true);
        Input.MouseButtonChanged(MouseButton.Left, down: false);
        Input.NextFrame();
        // Release, press and release arrived together. This frame shows the first release and the
        // new press, and the last release waits for the next frame.
        Assert.True(Input.WasMousePressed(MouseButton.Left));
        Assert.True(Input.WasMouseReleased(MouseButton.Left));
        Input.NextFrame();
        Assert.True(Input.WasMouseReleased(MouseButton.Left));
        Assert.False(Input.IsMouseHeld(MouseButton.Left));
    }

    [Fact]
    public void Losing_the_focus_releases_a_held_key_and_a_held_button()
    {
        var use = new ActionSet().Button("Use").Bind(Key.Return).Bind(MouseButton.Right);
        Input.KeyDown(Key.Return);
        Input.MouseButtonChanged(MouseButton.Right, down: true);
        Input.NextFrame();
        // A second frame, so that the press is no longer new and only the holding is left.
        Input.NextFrame();
        Assert.True(use.IsPressed);

        Input.FocusLost();
        Input.NextFrame();
        Assert.False(Input.IsKeyHeld(Key.Return));
        Assert.False(Input.IsMouseHeld(MouseButton.Right));
        // Losing the focus counts as a real release, so code that waits for one is not left
        // hanging.
        Assert.True(use.WasReleased);
    }

    [Fact]
    public void A_pad_pulled_out_releases_its_stick_and_buttons()
    {
        var set = new ActionSet();
        var walk = set.TwoAxis("Walk").BindStick();
        var activate = set.Button("Activate").Bind(GamepadButton.South);
        Input.GamepadAdded(7);
        Input.GamepadAxisChanged(7, GamepadAxis.LeftX, 1);
        Input.GamepadButtonChanged(7, GamepadButton.South, down: true);
        Input.NextFrame();
        // A stick also acts as four buttons, so pushing it right gives both a vector and a pressed
        // Right.
        Assert.Equal(1, walk.X, 3);
        Assert.True(walk.Right.IsPressed);

        Input.GamepadRemoved(7);
        Input.NextFrame();
        Assert.Equal(Vector2.Zero, walk.Vector);
        Assert.True(walk.Right.WasReleased);
        Assert.True(activate.WasReleased);
        // The release is read one frame after the removal; the list of pads is checked a frame
        // later.
        Input.NextFrame();
        Assert.Empty(Input.Gamepads);
    }

    [Theory]
    [InlineData(Key.Left, Key.Up)]
    [InlineData(Key.Right, Key.Down)]
    [InlineData(Key.Right, Key.None)]
    public void Keys_give_a_nearly_full_vector_on_diagonals_too(Key first, Key second)
    {
        var walk = new ActionSet().TwoAxis("Walk").BindArrows();
        Input.KeyDown(first);
        Input.KeyDown(second);
        Input.NextFrame();
        // Two keys simply added up would give a length of about 1.41, so diagonals have to be
        // scaled down. The row with Key.None checks one key alone.
        Assert.InRange(walk.Vector.Length(), 0.9f, 1.0001f);
    }

    [Fact]
    public void A_stick_inside_its_dead_zone_reads_nothing()
    {
        var walk = new ActionSet().TwoAxis("Walk").BindStick();
        Input.GamepadAdded(1);
        Input.GamepadAxisChanged(1, GamepadAxis.LeftX, 0.1f);
        Input.GamepadAxisChanged(1, GamepadAxis.LeftY, -0.1f);
        Input.NextFrame();
        // The push is about 0.14 long, and inside the dead zone it reads as exactly zero, not as a
        // small vector.
        Assert.Equal(Vector2.Zero, walk.Vector);
        Assert.False(walk.Left.IsPressed || walk.Down.IsPressed);
    }

    [Fact]
    public void Every_reader_sees_a_press_and_cleared_state_waits_for_a_release()
    {
        var set = new ActionSet();
        var activate = set.Button("Activate").Bind(Key.Space);
        Input.KeyDown(Key.Space);
        Input.NextFrame();
        Assert.True(activate.WasPressed);
        // Asked twice on purpose: reading a press does not use it up.
        Assert.True(activate.WasPressed);

        // The key stays down from here on. The action must ignore it until it has been let go and
        // pressed again, so one press cannot act both before and after the clearing.
        set.ClearState();
        Input.NextFrame();
        Assert.False(activate.IsPressed || activate.WasPressed);

        Input.KeyUp(Key.Space);
        Input.NextFrame();
        Input.KeyDown(Key.Space);
        Input.NextFrame();
        Assert.True(activate.WasPressed);
    }

    [Fact]
    public void A_disabled_or_destroyed_set_reads_nothing()
    {
        var set = new ActionSet();
        var activate = set.Button("Activate").Bind(Key.Space);
        set.Enabled = false;
        Input.KeyDown(Key.Space);
        Input.NextFrame();
        Assert.False(activate.IsPressed);

        // The key is still down when the set is enabled again and destroyed, so a live binding
        // would have something to read.
        set.Enabled = true;
        set.Destroy();
        Input.NextFrame();
        Assert.False(activate.IsPressed);
        Assert.DoesNotContain(set, Input.ActionSets);
    }

    [Fact]
    public void The_left_mouse_button_is_touch_zero_through_its_phases()
    {
        Input.MouseMoved(new(100, 200));
        Input.MouseButtonChanged(MouseButton.Left, down: true);
        Input.NextFrame();
        // Touches compare by value, so this checks id, phase, position and delta in one go.
        Assert.Equal(new Touch(0, TouchPhase.Began, new(100, 200), Vector2.Zero), Assert.Single(Input.Touches));

        Input.MouseMoved(new(110, 195));
        Input.NextFrame();
        // The delta is the move since the last frame: 110 - 100 = 10 and 195 - 200 = -5.
        Assert.Equal(new Touch(0, TouchPhase.Moved, new(110, 195), new(10, -5)), Assert.Single(Input.Touches));

        Input.NextFrame();
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Input.Touches).Phase);

        Input.MouseButtonChanged(MouseButton.Left, down: false);
        Input.NextFrame();
        // An ended touch is still listed for one frame, at its last position, and is gone in the
        // next.
        Assert.Equal(new Touch(0, TouchPhase.Ended, new(110, 195), Vector2.Zero), Assert.Single(Input.Touches));

        Input.NextFrame();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_a_touch_that_begins_then_ends()
    {
        Input.MouseButtonChanged(MouseButton.Left, down: true);
        Input.MouseButtonChanged(MouseButton.Left, down: false);
        Input.NextFrame();
        // As with keys, the end is put off by a frame so that the beginning can be seen.
        Assert.Equal(TouchPhase.Began, Assert.Single(Input.Touches).Phase);
        Input.NextFrame();
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
    }

    [Fact]
    public void Fingers_get_small_ids_after_the_mouse_and_end_on_focus_loss()
    {
        Input.TouchBegan(900001, new(10, 10));
        Input.TouchBegan(900002, new(50, 50));
        Input.NextFrame();
        // The large ids of the device are replaced by small ones in order of arrival. They start
        // at 1, since 0 belongs to the mouse.
        Assert.Equal([1, 2], Input.Touches.Select(touch => touch.Id));

        Input.TouchMoved(900002, new(55, 50));
        Input.NextFrame();
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Moved], Input.Touches.Select(touch => touch.Phase));
        Assert.Equal(new Vector2(5, 0), Input.Touches[1].Delta);

        Input.FocusLost();
        Input.NextFrame();
        // Fingers do not just vanish when the focus goes: each gets its Ended frame first.
        Assert.All(Input.Touches, touch => Assert.Equal(TouchPhase.Ended, touch.Phase));
        Input.NextFrame();
        Assert.Empty(Input.Touches);
    }
}
