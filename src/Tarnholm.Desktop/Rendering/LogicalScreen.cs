namespace Tarnholm.Desktop;

/// <summary>
/// The one mapping between the game's logical screen (1920 x 1080, y up) and a target of real pixels: the picture
/// keeps its shape, centred, with bars where the shapes differ.
/// </summary>
public static class LogicalScreen
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>Where the logical screen lies in a target of the given pixel size.</summary>
    public static Viewport Fit(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
        {
            return new(0, 0, 1, 1);
        }
        float scale = Math.Min(pixelWidth / (float)Width, pixelHeight / (float)Height);
        int width = Math.Max(1, (int)MathF.Round(Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Height * scale));
        return new((pixelWidth - width) / 2, (pixelHeight - height) / 2, width, height);
    }

    /// <summary>
    /// A point in window coordinates (y down, in the system's points) to logical pixels (y up). Points on the bars
    /// lie outside 0..1920 x 0..1080.
    /// </summary>
    public static Vector2 FromWindow(Vector2 point, float pixelDensity, int pixelWidth, int pixelHeight)
    {
        var viewport = Fit(pixelWidth, pixelHeight);
        float x = point.X * pixelDensity;
        float upFromBottom = pixelHeight - point.Y * pixelDensity;
        return new((x - viewport.X) * Width / viewport.Width, (upFromBottom - viewport.Y) * Height / viewport.Height);
    }
}
