/*
 * Checks that PNG files can stand beside SVG drawings in a collection, and that unusable ones are
 * refused with their file name. One test bakes a collection and reads a pixel back from its page;
 * the other hands bytes straight to PngPicture.Read. The Png helper makes pictures of one plain
 * colour for both.
 */
using SkiaSharp;
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker;

public class PngPictureTests
{
    [Fact]
    public void A_png_beside_an_svg_is_anchored_at_its_centre_at_the_collection_resolution()
    {
        using var trial = new BakerTrial(withSample: false);
        trial.Write("art/previews/collection.yaml", "resolution: 0.5");
        trial.Write("art/previews/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-5 -5 10 10"><rect x="-5" y="-5" width="10" height="10"/></svg>""");
        // The picture is bytes, so it does not go through the trial's text writer. The folder
        // exists already because the two writes above created it.
        File.WriteAllBytes(trial.ContentFile("art/previews/shot.png"), Png(40, 20, new SKColor(10, 20, 30)));

        var report = trial.Bake();

        Assert.Empty(report.Problems);
        var sprites = trial.Read<BakedCollection>("art/previews.json").Sprites;
        Assert.Equal(["dot", "shot"], sprites.Select(sprite => sprite.Name));
        var shot = sprites[1];
        // At half resolution the 40 by 20 pixels span 80 by 40 units, and half of that from the
        // centre gives a left of -40 and a top of -20.
        Assert.Equal((40, 20, -40f, -20f, 0.5f), (shot.Width, shot.Height, shot.Left, shot.Top, shot.Resolution));
        using var page = SvgRasterTests.Straight(trial.OutputFile("art/previews_0.png"));
        Assert.Equal(new SKColor(10, 20, 30), page.GetPixel(shot.X + 3, shot.Y + 3));
    }

    [Theory]
    [InlineData("not a picture", "PNG signature")]
    [InlineData("truncated", "cannot be")]
    [InlineData("huge", "more than a 2048 page")]
    public void A_bad_png_names_its_file(string kind, string reason)
    {
        byte[] good = Png(4, 4, SKColors.White);
        byte[] bytes = kind switch
        {
            "not a picture" => "<svg/>"u8.ToArray(),
            "truncated" => good[..(good.Length / 2)],
            _ => Png(2100, 8, SKColors.White),
        };

        var error = Assert.Throws<ContentException>(() => PngPicture.Read("bad", bytes, 1, "content/art/previews/bad.png"));

        Assert.Equal(new Source("content/art/previews/bad.png", 1), error.Where);
        Assert.Contains(reason, error.Problem);
    }

    static byte[] Png(int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(color);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
