/*
 * Renders small SVG texts with SvgRaster and checks the size, the place and the pixels of the
 * result. BakeOne takes an image through SvgRaster.Render and Atlas.Write, then reads back the
 * collection record and the page PNG, so the tests see what was written to disk. Malformed input
 * goes to SvgRaster.Render alone, which has to refuse it with a file and line.
 */
using SkiaSharp;
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker;

public class SvgRasterTests
{
    const string Post = """<rect x="-20" y="-100" width="40" height="100" fill="#6f88a6"/>""";

    /// <summary>
    /// Width and height are in pixels and grow with the resolution, while left and top stay in SVG
    /// units: at 2 the post is 80 by 200 but still starts at -20, -100. When there is a viewBox, a
    /// smaller width and height do not shrink the drawing. An empty drawing becomes one pixel at
    /// the viewBox corner.
    /// </summary>
    [Theory]
    [InlineData("""viewBox="-60 -200 120 220" """, Post, 1, 40, 100, -20, -100)]
    [InlineData("""viewBox="-60 -200 120 220" """, Post, 2, 80, 200, -20, -100)]
    [InlineData("""viewBox="-60 -200 120 220" width="12" height="22" """, Post, 1, 40, 100, -20, -100)]
    [InlineData("""viewBox="0 0 50 50" """, """<circle cx="25" cy="30" r="10"/>""", 1, 20, 20, 15, 20)]
    [InlineData("""width="50px" height="40" """, """<rect x="5" y="10" width="20" height="10"/>""", 1, 20, 10, 5, 10)]
    [InlineData("""viewBox="-10,-10,20,20" """, "", 1, 1, 1, -10, -10)]
    public void A_sprite_is_trimmed_to_its_drawing_and_measured_from_the_svg_origin(
        string frame, string shapes, float resolution, int width, int height, float left, float top)
    {
        var sprite = BakeOne($"""<svg xmlns="http://www.w3.org/2000/svg" {frame}>{shapes}</svg>""", resolution).Sprite;

        Assert.Equal((width, height, left, top, resolution), (sprite.Width, sprite.Height, sprite.Left, sprite.Top, sprite.Resolution));
    }

    [Fact]
    public void A_page_keeps_straight_alpha_and_repeats_edge_texels_into_the_padding()
    {
        var (sprite, page) = BakeOne("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
              <rect x="2" y="2" width="6" height="6" fill="#ff0000" fill-opacity="0.5"/>
              <rect x="8" y="2" width="6" height="6" fill="#00ff00"/>
            </svg>
            """, 1);
        using (page)
        {
            // With premultiplied alpha the half-transparent red would read about 128 instead of
            // 255. Its alpha is 0.5 * 255 = 127.5, hence the narrow range.
            var translucent = page.GetPixel(sprite.X, sprite.Y);
            Assert.Equal((255, 0, 0), (translucent.Red, translucent.Green, translucent.Blue));
            Assert.InRange(translucent.Alpha, 126, 129);
            // The padding is 2 texels wide, so this is its outermost corner, which must repeat the
            // sprite's corner with its alpha. The next lines check the right side and the opposite
            // corner in the same way.
            Assert.Equal(translucent, page.GetPixel(sprite.X - 2, sprite.Y - 2));
            Assert.Equal(page.GetPixel(sprite.X + sprite.Width - 1, sprite.Y), page.GetPixel(sprite.X + sprite.Width + 1, sprite.Y));
            Assert.Equal(SKColors.Lime, page.GetPixel(sprite.X + sprite.Width + 1, sprite.Y + sprite.Height + 1));
        }
    }

    /// <summary>
    /// A side is the sprite plus 2 texels of padding at both ends, and one more if that gives a
    /// power of two: 4 + 4 = 8 becomes 9 and 12 + 4 = 16 becomes 17, but 7 + 4 = 11 stays.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 9, 9)]
    [InlineData(12, 4, 17, 9)]
    [InlineData(7, 5, 11, 9)]
    public void A_page_side_is_never_a_power_of_two(int width, int height, int pageWidth, int pageHeight)
    {
        var (sprite, page) = BakeOne($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}"><rect width="{width}" height="{height}"/></svg>""", 1);
        using (page)
        {
            Assert.Equal((pageWidth, pageHeight), (page.Width, page.Height));
            Assert.Equal((0, 0, width, height), (sprite.X - 2, sprite.Y - 2, sprite.Width, sprite.Height));
            // The added texel lies beyond the padding and must stay transparent. Where nothing was
            // added the range is empty and the check passes, as for a width of 7.
            Assert.All(Enumerable.Range(width + 4, pageWidth - width - 4), x => Assert.Equal(0, page.GetPixel(x, 0).Alpha));
            Assert.All(Enumerable.Range(height + 4, pageHeight - height - 4), y => Assert.Equal(0, page.GetPixel(0, y).Alpha));
        }
    }

    /// <summary>
    /// Lines count from 1 and include leading blank ones, so an &lt;svg&gt; after two line breaks
    /// is on 3. An unclosed element is reported where the wrong closing tag stands, and a missing
    /// viewBox at the &lt;svg&gt; element.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 9 9\">\n<rect width=\"4\" height=\"4\">\n</svg>", 3, "not well-formed")]
    [InlineData("<?xml version=\"1.0\"?>\n<!DOCTYPE svg [<!ENTITY secret SYSTEM \"file:///etc/hostname\">]>\n<svg>&secret;</svg>", 2, "<!DOCTYPE>")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\">\n<rect width=\"4\" height=\"4\"/>\n</svg>", 1, "viewBox")]
    [InlineData("\n\n<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 wide 9\"/>", 3, "four numbers")]
    [InlineData("<html>\n</html>", 1, "not <svg>")]
    public void A_malformed_svg_names_its_file_and_line(string svg, int line, string reason)
    {
        var error = Assert.Throws<ContentException>(() => SvgRaster.Render("bad", svg, 1, "content/art/props/bad.svg"));

        Assert.Equal(new Source("content/art/props/bad.svg", line), error.Where);
        Assert.Contains(reason, error.Problem);
    }

    /// <summary>
    /// The page is decoded into memory before the trial is disposed, so the bitmap stays usable
    /// after the return and belongs to the caller.
    /// </summary>
    static (BakedSprite Sprite, SKBitmap Page) BakeOne(string svg, float resolution)
    {
        using var trial = new BakerTrial(withSample: false);
        var image = SvgRaster.Render("one", svg, resolution, "one.svg");
        Atlas.Write(new BakeContext(trial.Content, trial.Output, trial.Output), "trial", [image]);
        var collection = trial.Read<BakedCollection>("art/trial.json");
        return (Assert.Single(collection.Sprites), Straight(trial.OutputFile($"art/{collection.Pages[0]}")));
    }

    /// <summary>The PNG as written, without the premultiplying that decoding does by default.</summary>
    internal static SKBitmap Straight(string png)
    {
        using var codec = SKCodec.Create(png);
        return SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    }
}
