/*
 * Steers the cursor through simulated keys, pads and mouse, and checks where it goes, what it
 * outlines and how its glows and satellites answer. Each test builds its own ControlTrial, whose
 * extra callback alters the rig before the cursor starts, then feeds events to the static Input
 * and lets frames pass with Frame, Run or Until before it asserts. The cursor starts at (-2, 0),
 * and distances are reckoned from there. Several tests set static_camera, so that the view stays
 * still under the cursor.
 */
namespace Tarnholm.Tests.control;

public class CursorTests
{
    [Fact]
    public void The_cursor_starts_two_units_left_of_the_rig_on_the_close_up_layer_when_there_is_a_close_up_camera()
    {
        using var trial = new ControlTrial(extra: t => t.Manager.osf_camera = new SceneObject("OSFCamera"));
        Assert.Equal(new Vector2(-2, 0), trial.CursorAt);
        Assert.Equal("OSF", trial.Cursor.Object.Layer);
        using var plain = new ControlTrial();
        Assert.Equal("Default", plain.Cursor.Object.Layer);
        Assert.Same(trial.Cursor, trial.Manager.m_cursor);
    }

    [Fact]
    public void Keys_carry_the_cursor_to_the_bell_which_it_outlines_and_keeps_outlined_once_let_go()
    {
        using var trial = new ControlTrial();
        Input.KeyDown(Key.Right);
        Assert.True(trial.Until(() => trial.Cursor.m_closest_interact.target == trial.Bell, 2), "the cursor never reached the bell");
        Input.KeyUp(Key.Right);
        Input.KeyDown(Key.W);
        // The first leg ends as soon as the bell is the target, still along y 0. W then carries
        // the cursor up beside it, and the half second without keys shows that the target outlasts
        // the push.
        Assert.True(trial.Until(() => trial.CursorAt.Y > 0.9f, 1));
        Input.KeyUp(Key.W);
        trial.Run(0.5f);
        Assert.Same(trial.Bell, trial.Cursor.m_closest_interact.target);
        Assert.True(trial.BellHighlight.isHighlighted);
        Assert.True(trial.Bell.Get<Outline>()!.Enabled);
        Assert.Equal(1.5f, trial.Cursor.m_closest_interact.reach, 3);
    }

    [Fact]
    public void A_held_stick_moves_the_cursor_and_the_outline_goes_when_it_leaves_the_bell()
    {
        using var trial = new ControlTrial();
        Input.GamepadAdded(7);
        Input.GamepadAxisChanged(7, GamepadAxis.LeftX, 1);
        Assert.True(trial.Until(() => trial.BellHighlight.isHighlighted, 2));
        // This wait needs the one above: the highlight is off at the start too, so alone it would
        // succeed at once. The stick stays pushed and carries the cursor past the bell.
        Assert.True(trial.Until(() => !trial.BellHighlight.isHighlighted, 2), "the highlight stayed after the cursor passed the bell");
        Assert.Null(trial.Cursor.ho);
        // With a bell at (3, 1) and a reach of 1.5, a cursor on y 0 leaves it at the root of 1.25,
        // about 1.12, beyond x 3, hence 4.1.
        Assert.True(trial.CursorAt.X > 4.1f);
    }

    [Fact]
    public void A_moving_mouse_puts_the_cursor_under_the_pointer()
    {
        using var trial = new ControlTrial();
        var bellOnScreen = trial.Screen(trial.Bell.Transform.Position);
        // Screen y grows upwards, so this is right of and below the bell. At a hundred pixels a
        // unit, a bell at (3, 1) gives (3.2, 0.9): the cursor lands on the pointer and does not
        // snap to the bell.
        Input.MouseMoved(bellOnScreen + new Vector2(20, -10));
        trial.Frame();
        Assert.Equal(3.2f, trial.CursorAt.X, 3);
        Assert.Equal(0.9f, trial.CursorAt.Y, 3);
        Assert.Same(trial.Bell, trial.Cursor.m_closest_interact.target);
        Assert.True(trial.Bell.Get<Outline>()!.Enabled);
    }

    [Fact]
    public void With_the_level_lock_set_the_stick_does_nothing_but_the_mouse_still_moves_the_cursor()
    {
        using var trial = new ControlTrial();
        trial.Manager.cursor_is_locked = true;
        // Unlocked, this push would cover about four units. The key stays down through the mouse
        // step too, so landing exactly on zero shows that the stick is still held off.
        Input.KeyDown(Key.Right);
        trial.Run(0.5f);
        Assert.Equal(-2, trial.CursorAt.X, 3);
        Input.MouseMoved(new Vector2(960, 540));
        trial.Frame();
        Assert.Equal(Vector2.Zero, trial.CursorAt);
    }

    [Fact]
    public void A_locked_cursor_neither_moves_nor_changes_its_highlight()
    {
        using var trial = new ControlTrial();
        trial.Cursor.isLocked = true;
        Input.MouseMoved(trial.Screen(trial.Bell.Transform.Position));
        trial.Run(0.2f);
        Assert.Equal(new Vector2(-2, 0), trial.CursorAt);
        Assert.False(trial.BellHighlight.isHighlighted);
        trial.Cursor.unlockCursor();
        // The pointer already rests on the bell from the locked stretch, so one more pixel gives
        // the unlocked cursor a new movement to follow.
        Input.MouseMoved(trial.Screen(trial.Bell.Transform.Position) + Vector2.One);
        trial.Frame();
        Assert.True(trial.BellHighlight.isHighlighted);
    }

    [Fact]
    public void The_stick_stops_the_margin_short_of_the_screen_edge_and_goes_on_along_the_other_axis()
    {
        using var trial = new ControlTrial(extra: t => t.View.static_camera = true);
        Input.KeyDown(Key.Left);
        Input.KeyDown(Key.Up);
        // From (-2, 0) the top edge is nearer than the left one, so the cursor meets the top
        // margin first and must still travel left along it.
        trial.Run(2);
        var screen = trial.CursorOnScreen;
        Assert.InRange(screen.X, 100, 120);
        Assert.InRange(screen.Y, 1080 - 120, 1080 - 100);
    }

    [Fact]
    public void A_cursor_left_outside_the_view_is_brought_back_by_the_first_stick_push()
    {
        using var trial = new ControlTrial(extra: t => t.View.static_camera = true);
        trial.Cursor.dontParent = true;
        trial.Cursor.Transform.SetParent(null);
        trial.Cursor.Transform.Position = new Vector3(30, 20, -1500);
        // Without a push the cursor stays where it was put. The word names the horizontal side
        // first, so (30, 20) reads as right, then up.
        trial.Frame();
        Assert.Equal("rightup", trial.Cursor.insideScreen());
        Input.KeyDown(Key.Left);
        trial.Frame();
        Assert.Equal("inside", trial.Cursor.insideScreen());
        trial.Run(0.3f);
        Assert.True(trial.CursorOnScreen.X < 1900, "the stick did not move the cursor once it was back");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_cursor_covers_about_the_same_ground_at_any_frame_rate(int fps)
    {
        using var trial = new ControlTrial(fps, extra: t => t.View.static_camera = true);
        Input.KeyDown(Key.Right);
        // Adding 2 below turns the end position into the distance from the start. Half a second is
        // 15, 30 or 72 frames, so the bounds centre on 4.15, 4.3 and 4.72 units.
        trial.Run(0.5f);
        // Eight units a second, plus a hundredth of a unit a frame.
        Assert.InRange(trial.CursorAt.X + 2, 4.0f + 0.01f * fps * 0.5f - 0.2f, 4.0f + 0.01f * fps * 0.5f + 0.2f);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("unplugged")]
    public void Nothing_stays_held_when_focus_goes_or_the_pad_is_pulled_out_mid_push(string how)
    {
        using var trial = new ControlTrial(extra: t => t.View.static_camera = true);
        Input.GamepadAdded(3);
        Input.GamepadAxisChanged(3, GamepadAxis.LeftX, 1);
        Input.KeyDown(Key.Up);
        trial.Run(0.2f);
        if (how == "focus")
        {
            Input.FocusLost();
        }
        else
        {
            Input.GamepadRemoved(3);
            // Pulling out the pad lets go of the stick only, so the keyboard key needs its own
            // release. Losing focus has to let go of both without any such event.
            Input.KeyUp(Key.Up);
        }
        trial.Run(0.1f);
        var resting = trial.CursorAt;
        trial.Run(0.5f);
        Assert.Equal(Vector2.Zero, TarnholmInput.Stick.Value);
        Assert.Equal(resting, trial.CursorAt);
        Assert.DoesNotContain(TarnholmInput.input_binding!.Set.Buttons, action => action.IsPressed);
    }

    [Fact]
    public void Pressing_activate_pulses_the_glow_and_a_second_press_while_it_grows_does_not_restart_it()
    {
        using var trial = new ControlTrial();
        var glow = trial.Cursor.standard_cursor!;
        Input.KeyDown(Key.Space);
        trial.Frame();
        Input.KeyUp(Key.Space);
        Assert.True(trial.Cursor.restartParticles);
        trial.Run(0.1f);
        // Read part way through the pulse: a restart would throw the size back, while growth that
        // goes on passes this value.
        float grown = glow.StartSize;
        Input.KeyDown(Key.Return);
        trial.Frame();
        Assert.True(glow.StartSize > grown);
        trial.Run(0.5f);
        Assert.Equal(0.5f, glow.StartSize);
        Assert.False(trial.Cursor.restartParticles);
    }

    [Fact]
    public void A_temporary_ability_swaps_the_glows_while_it_lasts()
    {
        using var trial = new ControlTrial(extra: t =>
        {
            var upgraded = new SceneObject("Upgraded", t.Cursor.Transform);
            upgraded.Add(new Particles { PlayOnStart = false });
            upgraded.SetActive(false);
            t.Cursor.upgrade_cursor = upgraded.Get<Particles>();
        });
        Zaduz.inst = new Zaduz { tempUpgrade = "light_block" };
        trial.Frame();
        Assert.True(trial.Cursor.upgrade_cursor!.Object.ActiveSelf);
        Assert.False(trial.Cursor.standard_cursor!.Object.ActiveSelf);
        Assert.True(trial.Manager.ability_manager.hasAbility("light_block"));
        Zaduz.inst.tempUpgrade = "";
        trial.Frame();
        Assert.True(trial.Cursor.standard_cursor.Object.ActiveSelf);
        Assert.Equal("", trial.Cursor.tempUpgrade);
    }

    [Fact]
    public void Satellites_get_the_eight_offsets_in_turn_and_circle_what_the_cursor_rests_on()
    {
        using var trial = new ControlTrial(extra: t =>
        {
            for (int i = 0; i < 3; i++)
            {
                new SceneObject("Satellite" + i).Add<CursorChild>();
            }
        });
        var satellites = trial.Cursor.m_cursor_sprites;
        Assert.Equal([new Vector2(0, 50), new Vector2(50, 50), new Vector2(50, 0)], satellites.Select(s => s.offset));
        // The override makes the bell the target while the cursor is still at its start, out of
        // reach, so no steering is needed.
        trial.Cursor.m_interact_override = (trial.Bell, 1.5f);
        trial.Cursor.toDistance = true;
        trial.Frame();
        Assert.All(satellites, satellite => Assert.Same(trial.Bell, satellite.m_hoover));
        Assert.All(satellites, satellite => Assert.InRange(satellite.hooverSpeed, 50, 400));
    }
}
