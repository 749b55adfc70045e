/*
 * Covers how the game camera moves: panning at the screen edges, dragging, pinching, following an
 * object, shaking, and staying inside the level bounds. Each test builds a ControlTrial, feeds
 * input or calls the camera, steps frames and compares ViewAt with a position worked out from the
 * rig's sizes. With half a view of 9.6 by 5.4 and bounds at 12 and 7, the centre can reach 2.4 and
 * 1.6. Tests that need other limits move the bound sprites first.
 */
namespace Tarnholm.Tests.control;

public class CameraTests
{
    // The view is 19.2 by 10.8 units, so inside bounds of 24 by 14 it can travel 2.4 either way and 1.6 up or down.
    const float ReachX = 2.4f, ReachY = 1.6f;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Keys_holding_the_cursor_at_the_edge_pan_the_view_up_to_the_bound_and_no_further(int fps)
    {
        using var trial = new ControlTrial(fps);
        trial.Cursor.m_interact = (trial.Bell, 1.5f);
        Input.KeyDown(Key.Right);
        Assert.True(trial.Until(() => trial.ViewAt.X > 0, 3), "the view never began to pan");
        // Two seconds is ample to cover 2.4 units. The slack below the bound shrinks with the
        // frame rate: 5 / 30 is about 0.17 and 5 / 144 about 0.03.
        trial.Run(2);
        // A step that would cross the bound is not taken, so the view stops within one step of it.
        Assert.InRange(trial.ViewAt.X, ReachX - 5f / fps - 1e-3f, ReachX + 1e-4f);
        Assert.Equal(0, trial.View.screen_bound_right);
        Assert.Equal(99, trial.View.screen_bound_left, 3);
    }

    [Fact]
    public void A_mouse_in_the_edge_band_pans_on_a_desktop_touch_build_and_a_drag_moves_the_view_against_the_finger()
    {
        using var trial = new ControlTrial(touch: true);
        trial.Cursor.dontParent = true;
        Input.MouseMoved(new Vector2(10, 540));
        trial.Run(1);
        Assert.True(trial.ViewAt.X < -1, $"the view stayed at {trial.ViewAt}");
        float before = trial.ViewAt.X;
        Input.TouchBegan(4, new Vector2(900, 500));
        trial.Frame();
        // Measured again after the touch begins, because the mouse still lies in the edge band and
        // may have panned the view in that frame. The comparison then covers the drag alone.
        before = trial.ViewAt.X;
        Input.TouchMoved(4, new Vector2(850, 500));
        trial.Frame();
        // The finger goes from 900 to 850, 50 to the left, so the view goes 0.008 * 50 = 0.4 to
        // the right.
        Assert.Equal(before + 0.008f * 50, trial.ViewAt.X, 3);
    }

    [Fact]
    public void Pinching_zooms_between_one_and_two()
    {
        using var trial = new ControlTrial(touch: true, mobile: true);
        Input.TouchBegan(1, new Vector2(900, 540));
        Input.TouchBegan(2, new Vector2(1000, 540));
        trial.Frame();
        Input.TouchMoved(1, new Vector2(850, 540));
        Input.TouchMoved(2, new Vector2(1050, 540));
        trial.Frame();
        // The fingers went from 100 apart to 200 apart, and the zoom from 1 to 1.2, which is 0.2
        // for each 100.
        Assert.Equal(1.2f, trial.Manager.currentZoom(), 3);
        Assert.Equal(1.2f, trial.View.camera!.Zoom, 3);
        // The first pass repeats the last positions, and each later one adds 100 to the gap. At
        // 0.2 a step the zoom gets to 2 when i is 4, so the remaining passes push against the
        // upper limit.
        for (int i = 0; i < 20; i++)
        {
            Input.TouchMoved(1, new Vector2(850 - 50 * i, 540));
            Input.TouchMoved(2, new Vector2(1050 + 50 * i, 540));
            trial.Frame();
        }
        Assert.Equal(2, trial.Manager.currentZoom());
    }

    [Fact]
    public void Following_moves_the_view_to_the_object_then_keeps_on_it_within_the_bounds()
    {
        using var trial = new ControlTrial();
        var tween = trial.View.followObject(trial.Bell, false, 1);
        Assert.NotNull(tween);
        // The bell is about 3.2 units away. The 1 passed in is not used as the duration, since the
        // second argument is false and the distance decides.
        Assert.Equal(0.5f, tween.Duration, 3);
        trial.Run(0.6f);
        Assert.Null(trial.View.m_follow_tween);
        // The bell stands at (3, 1). Its x is past the reach of 2.4 and is cut to it, while its y
        // is within 1.6 and is kept.
        Near(new Vector2(ReachX, 1), trial.ViewAt);
        // Once the tween has ended, a target inside the reach is matched within a single frame.
        trial.Bell.Transform.Position = new Vector3(1, -1, 0);
        trial.Frame();
        Near(new Vector2(1, -1), trial.ViewAt);
        trial.View.followObject(null, false, 1);
        Assert.Null(trial.View.m_follow_object);
    }

    [Theory]
    [InlineData(2, false, 0.5f)]
    [InlineData(2, true, 0.1f)]
    [InlineData(10, false, 1)]
    [InlineData(10, true, 0.5f)]
    public void A_follow_lasts_by_its_distance(float distance, bool touch, float seconds)
    {
        using var trial = new ControlTrial(touch: touch, extra: t => t.Bell.Transform.Position = new Vector3(distance, 0, 0));
        // Moves the right bound out so that the view can reach the far bell: 50 - 9.6 leaves 40.4,
        // where the usual bound would stop it at 2.4.
        trial.View.right_sprite!.Transform.Position = new Vector3(50, 0, 0);
        // With true as the second argument the given 3 seconds are used as they are. With false
        // they are ignored, and the time comes from the distance and is shorter on touch.
        Assert.Equal(3, trial.View.followObject(trial.Bell, true, 3)!.Duration);
        Assert.Equal(seconds, trial.View.followObject(trial.Bell, false, 3)!.Duration, 3);
    }

    [Fact]
    public void A_follow_locks_a_cursor_the_new_view_still_shows_until_the_move_ends()
    {
        using var trial = new ControlTrial();
        trial.View.followObject(trial.Bell, false, 1);
        Assert.True(trial.Cursor.isLocked);
        Assert.True(trial.Manager.cursor_is_locked);
        // The cursor has no parent during the move, so it does not ride along with the view. The
        // follow lasts 0.5 seconds, which is why 0.6 is enough to see it unlocked.
        Assert.Null(trial.Cursor.Transform.Parent);
        trial.Run(0.6f);
        Assert.False(trial.Cursor.isLocked);
        Assert.False(trial.Manager.cursor_is_locked);
    }

    [Fact]
    public void A_rumble_shakes_within_its_width_and_leaves_the_view_where_the_last_shake_put_it()
    {
        // Makes the camera static, so that the shake is the one thing moving the view and the
        // offsets can be measured from a known centre.
        using var trial = new ControlTrial(extra: t => t.View.static_camera = true);
        var centre = new Vector2(1, 0.5f);
        trial.View.position = new Vector3(centre, -10);
        trial.View.rumble = true;
        var seen = new List<Vector2>();
        for (int i = 0; i < 30; i++)
        {
            trial.Frame();
            seen.Add(trial.ViewAt);
        }
        // Takes the larger of the two axis offsets, so the limit is a square of 0.05 each way,
        // with 0.0001 allowed for rounding.
        Assert.All(seen, at => Assert.InRange(Math.Max(Math.Abs(at.X - centre.X), Math.Abs(at.Y - centre.Y)), 0, 0.0501f));
        // Guards against a shake that is within its width merely because it hardly moves: 30
        // frames must give more than 20 different places.
        Assert.True(seen.Distinct().Count() > 20);
        trial.View.rumble = false;
        // The camera needs one frame to notice that the rumble is off. From then on the view must
        // not move at all.
        trial.Frame();
        var last = trial.ViewAt;
        trial.Run(0.2f);
        Assert.Equal(last, trial.ViewAt);
        Assert.Equal(Vector2.Zero, trial.View.rumble_start);
    }

    [Fact]
    public void The_view_is_put_back_inside_the_bounds_and_centred_when_it_is_wider_than_them()
    {
        using var trial = new ControlTrial();
        trial.View.position = new Vector3(30, -30, -10);
        trial.View.correctCameraPosition();
        // Starting from (30, -30), each axis is cut on its own to the nearest end of its reach.
        Near(new Vector2(ReachX, -ReachY), trial.ViewAt);
        trial.View.left_sprite!.Transform.Position = new Vector3(-2, 0, 0);
        trial.View.right_sprite!.Transform.Position = new Vector3(4, 0, 0);
        trial.View.correctCameraPosition();
        // The bounds are now 6 wide and the view 19.2, so no position fits. The view goes to their
        // middle, (-2 + 4) / 2 = 1.
        Assert.Equal(1, trial.ViewAt.X, 4);
        trial.View.followObject(trial.Bell, true, 0.1f);
        trial.Run(0.2f);
        // A follow does not centre as correctCameraPosition does. In bounds that are too narrow it
        // ends with the view's left edge on the left bound, -2 + 9.6 = 7.6.
        Assert.Equal(-2 + 9.6f, trial.ViewAt.X, 3);
    }

    [Fact]
    public void The_camera_does_nothing_while_locked_or_while_the_eyelids_are_shut()
    {
        using var trial = new ControlTrial();
        trial.Manager.cameraLocked = true;
        trial.Cursor.m_interact = (trial.Bell, 1.5f);
        Input.KeyDown(Key.Right);
        trial.Run(2);
        // Compared exactly: the same key and interaction pan the view within 3 seconds when the
        // camera is free.
        Assert.Equal(0, trial.ViewAt.X);
        Assert.True(trial.CursorOnScreen.X > 1900, "with the camera locked the cursor may reach the edge itself");
    }

    [Fact]
    public void Screen_anchors_sit_in_the_corners_and_the_menu_button_shrinks_its_offset_with_the_zoom()
    {
        using var trial = new ControlTrial();
        Assert.Equal(6, trial.View.anchors.Count);
        // Calling it again must not add a second set, so the count stays at six.
        trial.View.createAnchor();
        Assert.Equal(6, trial.View.anchors.Count);
        var upperRight = trial.View.anchors["upperRight"].Transform.Position;
        Near(new Vector2(9.6f, 5.4f), new Vector2(upperRight.X, upperRight.Y));
        trial.Manager.setZoom(2);
        Assert.Equal(new Vector2(35, 35), trial.View.anchors["menuButton"].Offset);
    }

    [Fact]
    public void Parallax_layers_move_against_the_camera_by_their_rate()
    {
        using var trial = new ControlTrial(extra: t =>
        {
            var far = new SceneObject("Far");
            far.Transform.Position = new Vector3(1, 2, 100);
            far.Add(new Paralax { paralax_rate = new Vector2(0.5f, 0.25f) });
        });
        var layer = trial.Runtime.Find("Far")!;
        trial.View.position = new Vector3(2, 1, -10);
        trial.Frame();
        // The camera went from (0, 0) to (2, 1), so x is 1 - 2 * 0.5 = 0 and y is 2 - 1 * 0.25 =
        // 1.75. The depth is left alone.
        Assert.Equal(new Vector3(0, 1.75f, 100), layer.Transform.Position);
        Assert.Single(trial.Manager.m_paralax);
    }

    [Theory]
    [InlineData(0, 0.038f)]
    [InlineData(3, 0.14f)]
    [InlineData(5, 1.62f)]
    [InlineData(7, 5.94f)]
    [InlineData(9, 6)]
    public void The_gaze_pans_slowly_near_the_middle_and_fast_far_out(float distance, float speed)
    {
        using var trial = new ControlTrial();
        // The raw result of calculatePanSpeed is scaled and limited here before it is compared.
        // The last row, at distance 9, expects the upper limit of 6.
        float got = Math.Clamp(Math.Abs(trial.View.calculatePanSpeed(distance, 3, 0.7f, 0.1f) * 0.01f) * 0.25f, 0, 6);
        Assert.Equal(speed, got, 0.01f);
    }

    [Fact]
    public void The_arrows_fade_in_for_a_new_direction_and_out_for_the_old_one()
    {
        using var trial = new ControlTrial(extra: t =>
        {
            var arrows = new SceneObject("Arrows");
            t.Manager.camera_move_feedback = arrows.Add<CameraMoveFeedback>();
            // The order matters, because the sprites are read by index below: up is 1, right is 2
            // and left is 3.
            foreach (string name in new[] { "down", "up", "right", "left" })
            {
                new SceneObject(name, arrows.Transform).Add(new Sprite { Color = Color.White.WithAlpha(0) });
            }
        });
        var arrows = trial.Manager.camera_move_feedback!.sprites;
        trial.View.cameraFeedbackHor("Right");
        trial.Run(0.2f);
        Assert.Equal(1, arrows[2].Color.A);
        trial.View.cameraFeedbackHor("Left");
        trial.Run(0.2f);
        Assert.Equal(0, arrows[2].Color.A);
        Assert.Equal(1, arrows[3].Color.A);
        trial.View.cameraFeedbackVert("Up");
        // An empty direction fades out the arrow that was just asked for and brings in no other.
        trial.View.cameraFeedbackVert("");
        trial.Run(0.2f);
        Assert.Equal(0, arrows[1].Color.A);
    }

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
