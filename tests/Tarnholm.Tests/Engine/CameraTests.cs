/*
 * Checks how Camera converts between logical pixels and world units, what it counts as in view,
 * which layers it draws, and how Anchor follows it. At makes a camera at a given place and zoom.
 * Each test that needs one constructs a Runtime first, often only for its effect on the objects
 * made afterwards. The expected numbers rest on a 1920 by 1080 screen at 100 pixels a unit times
 * zoom.
 */
namespace Tarnholm.Tests.Engine;

public sealed class CameraTests
{
    static Camera At(float x, float y, float zoom)
    {
        var camera = new SceneObject("camera").Add<Camera>();
        camera.Transform.Position = new(x, y, -10);
        camera.Zoom = zoom;
        return camera;
    }

    /// <summary>
    /// The expected world values are relative to the camera, which stands at (2, 1). At zoom 2,
    /// pixel (1080, 600) is (120, 60) from the centre; divided by 200 that is (0.6, 0.3), so the
    /// world point is (2.6, 1.3). The z passed in comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 960, 540, 0, 0)]
    [InlineData(1, 0, 0, -9.6f, -5.4f)]
    [InlineData(1, 1060, 570, 1, 0.3f)]
    [InlineData(2, 0, 0, -4.8f, -2.7f)]
    [InlineData(2, 1920, 1080, 4.8f, 2.7f)]
    [InlineData(2, 1080, 600, 0.6f, 0.3f)]
    public void Screen_pixels_and_world_units_convert_both_ways_at_100_pixels_a_unit_times_zoom(float zoom, float px, float py, float wx, float wy)
    {
        _ = new Runtime();
        var camera = At(2, 1, zoom);
        var world = camera.ScreenToWorld(new(px, py), 5);
        Assert.Equal(wx + 2, world.X, 4);
        Assert.Equal(wy + 1, world.Y, 4);
        Assert.Equal(5, world.Z);
        var back = camera.WorldToScreen(world);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Fact]
    public void Screen_extents_shrink_with_the_zoom_at_once()
    {
        _ = new Runtime();
        var camera = At(0, 0, 1);
        Assert.Equal(new Vector2(19.2f, 10.8f), camera.ScreenExtents.Size);
        Assert.Equal(new Vector2(-9.6f, -5.4f), camera.ScreenExtents.Min);
        camera.Zoom = 2;
        Assert.Equal(new Vector2(9.6f, 5.4f), camera.ScreenExtents.Size);
        // A zoom of 0 is ignored and the earlier value stays, so the extents never divide by it.
        camera.Zoom = 0;
        Assert.Equal(2, camera.Zoom);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1919.9f, 1079.9f, true)]
    [InlineData(1920, 500, false)]
    [InlineData(500, 1080, false)]
    [InlineData(-0.1f, 500, false)]
    public void The_pixel_rect_leaves_out_its_right_and_top_edges(float x, float y, bool inside) =>
        Assert.Equal(inside, Camera.PixelRect.Contains(new(x, y)));

    [Fact]
    public void A_point_is_in_view_within_the_zoomed_extents()
    {
        _ = new Runtime();
        var camera = At(10, 0, 1);
        // The camera is at x = 10 and sees 9.6 units to either side, so 19.6 is exactly on the
        // edge and counts as inside. The z of 100 plays no part. At zoom 2 the edge moves in to
        // 14.8.
        Assert.True(camera.IsInView(new(19.6f, 5.4f, 100)));
        Assert.False(camera.IsInView(new(19.7f, 0, 0)));
        camera.Zoom = 2;
        Assert.False(camera.IsInView(new(15, 0, 0)));
        Assert.True(camera.IsInView(new(14.8f, -2.7f, 0)));
    }

    [Fact]
    public void Cameras_draw_their_layers_and_the_main_one_leaves_the_overlay_to_the_last_pass()
    {
        _ = new Runtime();
        var main = At(0, 0, 1);
        var overlay = At(0, 0, 1);
        overlay.Layers = [Camera.OverlayLayer];
        overlay.PassOrder = 1;
        Assert.True(main.Draws("Default") && main.Draws("Foreground") && !main.Draws("OSF"));
        Assert.True(overlay.Draws("OSF") && !overlay.Draws("Default"));
        Assert.Same(main, Camera.Main);
        // Camera.Main follows the active state: with the first camera's object switched off, the
        // overlay camera takes its place.
        main.Object.SetActive(false);
        Assert.Same(overlay, Camera.Main);
    }

    [Theory]
    [InlineData(ScreenCorner.LowerLeft, 100, 150, -8.6f, -3.9f)]
    [InlineData(ScreenCorner.UpperRight, -100, -150, 8.6f, 3.9f)]
    [InlineData(ScreenCorner.LowerRight, -150, 100, 8.1f, -4.4f)]
    public void An_anchor_holds_its_object_at_a_corner_with_a_pixel_offset_as_the_camera_moves(ScreenCorner corner, float ox, float oy, float x, float y)
    {
        var runtime = new Runtime { Strict = true };
        var camera = At(0, 0, 1);
        var button = new SceneObject("telescopeButton").Add<Anchor>();
        button.Transform.Position = new(0, 0, -1500);
        button.Corner = corner;
        button.Offset = new(ox, oy);
        runtime.Step(1 / 60f);
        Assert.Equal(x, button.Transform.Position.X, 4);
        Assert.Equal(y, button.Transform.Position.Y, 4);
        Assert.Equal(-1500, button.Transform.Position.Z);
        camera.Transform.Position = new(3, 2, -10);
        camera.Zoom = 2;
        runtime.Step(1 / 60f);
        // Taking the offset off x leaves the corner's distance from the camera, which zoom 2
        // halves, and the pixel offset is halved in world units too. For the lower left case that
        // is 3 - 4.8 + 0.5 = -1.3.
        Assert.Equal(3 + (x - ox / 100) / 2 + ox / 200, button.Transform.Position.X, 4);
        Assert.Equal(2 + (y - oy / 100) / 2 + oy / 200, button.Transform.Position.Y, 4);
    }
}
