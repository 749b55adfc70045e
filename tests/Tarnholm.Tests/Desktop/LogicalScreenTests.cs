/*
 * Checks the arithmetic that fits a 16:9 picture into a window and maps window points back onto
 * the 1920 by 1080 logical screen.
 */
using Tarnholm.Desktop;

namespace Tarnholm.Tests.Desktop;

public sealed class LogicalScreenTests
{
    /// <summary>
    /// For 1280 by 1024 the height is 1280 * 9 / 16 = 720, and the spare 304 rows split into bars
    /// of 152.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(3840, 2160, 0, 0, 3840, 2160)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    public void The_screen_keeps_its_shape_with_bars_where_the_window_differs(int w, int h, int x, int y, int vw, int vh) =>
        Assert.Equal(new Viewport(x, y, vw, vh), LogicalScreen.Fit(w, h));

    /// <summary>
    /// Points are multiplied by the density, then the bar is taken off. Points on a bar are not
    /// clamped: 100 - 320 = -220.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1920, 1080, 0, 1080)]
    [InlineData(960, 540, 1, 1920, 1080, 960, 540)]
    [InlineData(480, 270, 2, 1920, 1080, 960, 540)]
    [InlineData(1280, 540, 1, 2560, 1080, 960, 540)]
    [InlineData(320, 1080, 1, 2560, 1080, 0, 0)]
    [InlineData(100, 540, 1, 2560, 1080, -220, 540)]
    public void Window_points_map_to_logical_pixels_with_y_up(float px, float py, float density, int w, int h, float lx, float ly)
    {
        var logical = LogicalScreen.FromWindow(new(px, py), density, w, h);
        Assert.Equal(lx, logical.X, 0.01f);
        Assert.Equal(ly, logical.Y, 0.01f);
    }
}
