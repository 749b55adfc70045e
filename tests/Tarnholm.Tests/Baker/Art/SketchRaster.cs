using SkiaSharp;
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Art;

/// <summary>Draws a sprite onto a canvas with its anchor at a point, through the Baker's own rasteriser.</summary>
static class SketchRaster
{
    public static void Draw(SKCanvas canvas, string svgText, float anchorX, float anchorY, float opacity = 1)
    {
        var sprite = SvgRaster.Render("sketch", svgText, 1, "sketch.svg");
        using var pixels = sprite.Pixels;
        using var image = SKImage.FromBitmap(pixels);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(opacity * 255)) };
        canvas.DrawImage(image, anchorX - sprite.AnchorX, anchorY - sprite.AnchorY, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
