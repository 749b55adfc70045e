/*
 * Writes a small hand-made screen as a preview picture, decodes the file again and compares its
 * size and three of its pixels with averages worked out by hand.
 */
using SkiaSharp;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public class PreviewPictureTests
{
    [Fact]
    public void A_preview_averages_the_screen_into_a_palette_png_that_decodes()
    {
        // Left half moonlit stone, right half candle light; in the first block 13 of the 25 pixels are black.
        const int width = 20, height = 10;
        // Four bytes a pixel (red, green, blue, opacity), row after row with no padding.
        var screen = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                SKColor colour = x >= 10 ? new(255, 196, 107) : x < 5 && y < 5 && (x + y) % 2 == 0 ? new(0, 0, 0) : new(111, 136, 166);
                (screen[(y * width + x) * 4], screen[(y * width + x) * 4 + 1], screen[(y * width + x) * 4 + 2], screen[(y * width + x) * 4 + 3]) = (colour.Red, colour.Green, colour.Blue, 255);
            }
        }
        string file = Path.Combine(Path.GetTempPath(), $"tarnholm-preview-{Guid.NewGuid():N}.png");
        try
        {
            PreviewPicture.Write(screen, width, height, file);

            using var picture = SKBitmap.Decode(file);
            // Each block of 5 by 5 pixels becomes one: 20 / 5 = 4 across, 10 / 5 = 2 down.
            Assert.Equal((4, 2), (picture.Width, picture.Height));
            Assert.Equal(new SKColor(255, 196, 107), picture.GetPixel(3, 1));
            Assert.Equal(new SKColor(111, 136, 166), picture.GetPixel(1, 1));
            // Only 12 of the 25 pixels have colour: 111 * 12 / 25 = 53.28, then 65.28 and 79.68.
            // Blue must come out as 80, so the mean is rounded, not cut down.
            Assert.Equal(new SKColor(53, 65, 80), picture.GetPixel(0, 0));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
