/*
 * Turns SVG text into a sprite bitmap with its anchor. Render parses the markup, reads the frame
 * in user units from the root element, rewrites the root's size to match that frame, works out the
 * texel size and draws. The frame has to be read before the root is rewritten, since both use the
 * same attributes. The parsed document is changed in memory and serialised again for the SVG
 * library. Faults in the markup, the size or the drawing surface as ContentException, with a line
 * number where one is known.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tarnholm.Baker;

/// <summary>Draws a plain SVG into pixels. One SVG user unit is one logical pixel, and the origin of the SVG's
/// user space is the sprite's anchor, so a viewBox such as <c>-60 -200 120 220</c> puts it at the feet.</summary>
public static class SvgRaster
{
    /// <summary>Larger than this cannot fit a page, whatever the trimming.</summary>
    const int MaxSide = 2048;

    /// <param name="name">The sprite's name.</param>
    /// <param name="svgText">The SVG document.</param>
    /// <param name="resolution">Texels per logical pixel.</param>
    /// <param name="file">The name that errors give for the document.</param>
    /// <exception cref="ContentException">The markup is malformed, or the drawing has no size or is too large.</exception>
    public static SpriteImage Render(string name, string svgText, float resolution, string file)
    {
        var document = ReadMarkup(svgText, file);
        var frame = FrameOf(document.Root!, file);
        FixSizeToFrame(document.Root!, frame);
        var (width, height) = PixelSize(frame, resolution, file);
        var pixels = Draw(document, width, height, resolution, file);
        // The anchor is user point (0,0) measured from the frame's corner. With viewBox -60 -200
        // 120 220 at resolution 2, the bitmap is 240 x 440 and the anchor lies at (120, 400).
        return new SpriteImage(name, pixels, -frame.Left * resolution, -frame.Top * resolution, resolution);
    }

    static XDocument ReadMarkup(string svgText, string file)
    {
        // This searches the raw text before parsing, in any letter case, so the words are refused
        // even inside a comment. The line reported is one more than the number of line breaks
        // before them.
        int doctype = svgText.IndexOf("<!DOCTYPE", StringComparison.OrdinalIgnoreCase);
        if (doctype >= 0)
        {
            throw new ContentException(new(file, 1 + svgText.AsSpan(0, doctype).Count('\n')),
                "A drawing may not carry a <!DOCTYPE>: its entities could reach outside the file. Remove it.");
        }
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), SafeReading);
            // Without SetLineInfo the elements would carry no line numbers, and LineOf would
            // answer 1 for each of them.
            var document = XDocument.Load(reader, LoadOptions.SetLineInfo);
            // Only the local name is compared, so a prefix or a missing namespace does not matter
            // here.
            if (document.Root?.Name.LocalName != "svg")
            {
                throw new ContentException(new(file, LineOf(document.Root)), "The outermost element is not <svg>. Make it the root.");
            }
            return document;
        }
        catch (XmlException error)
        {
            throw new ContentException(new(file, Math.Max(1, error.LineNumber)),
                $"This is not well-formed SVG: {error.Message} Mend the markup there.");
        }
    }

    /// <summary>No DTDs and no external entities: a drawing can never make the Baker read another file.</summary>
    static readonly XmlReaderSettings SafeReading = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    static int LineOf(XObject? node) => node is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 1;

    readonly record struct Frame(float Left, float Top, float Width, float Height);

    /// <summary>
    /// A viewBox wins over width and height, and a malformed one throws instead of falling back to
    /// them.
    /// </summary>
    static Frame FrameOf(XElement root, string file)
    {
        string? viewBox = (string?)root.Attribute("viewBox");
        if (viewBox != null)
        {
            // Unreadable entries become NaN rather than being dropped; otherwise "0 0 x 10 20"
            // would pass as four numbers.
            float[] numbers = [.. viewBox.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Select(text => Number(text) ?? float.NaN)];
            if (numbers.Length == 4 && numbers.All(float.IsFinite) && numbers[2] > 0 && numbers[3] > 0)
            {
                return new(numbers[0], numbers[1], numbers[2], numbers[3]);
            }
            throw new ContentException(new(file, LineOf(root)),
                $"viewBox=\"{viewBox}\" is not four numbers with a positive width and height. Write it as \"left top width height\".");
        }
        // Without a viewBox the frame starts at (0,0), which puts the anchor at the top left
        // corner. Both sizes must be positive numbers; "100%" does not parse and so leads to the
        // error below.
        if (Number((string?)root.Attribute("width")) is > 0 and var width && Number((string?)root.Attribute("height")) is > 0 and var height)
        {
            return new(0, 0, width, height);
        }
        throw new ContentException(new(file, LineOf(root)),
            "The <svg> has no viewBox, so it has no anchor. Add one such as viewBox=\"-60 -200 120 220\": its origin (0,0) is the anchor.");
    }

    /// <summary>
    /// Accepts a bare number or one ending in px: "120px" gives 120, while "10mm" and null give
    /// null. The invariant culture keeps the point as decimal sign on every machine.
    /// </summary>
    static float? Number(string? text)
    {
        text = text?.Trim();
        if (text != null && text.EndsWith("px", StringComparison.Ordinal))
        {
            text = text[..^2];
        }
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null;
    }

    /// <summary>Width and height would scale the user units; a user unit is a logical pixel, so they are set to the frame's.</summary>
    static void FixSizeToFrame(XElement root, Frame frame)
    {
        root.SetAttributeValue("width", frame.Width.ToString(CultureInfo.InvariantCulture));
        root.SetAttributeValue("height", frame.Height.ToString(CultureInfo.InvariantCulture));
        // The viewBox is written even where the drawing had none, so the frame taken from width
        // and height becomes explicit.
        root.SetAttributeValue("viewBox", string.Create(CultureInfo.InvariantCulture, $"{frame.Left} {frame.Top} {frame.Width} {frame.Height}"));
        root.SetAttributeValue("preserveAspectRatio", null);
    }

    static (int Width, int Height) PixelSize(Frame frame, float resolution, string file)
    {
        // Sizes round up so that a partly covered last texel is kept, less a small allowance for
        // float error: 240.5 gives 241, but 240.0004 stays 240.
        int width = (int)MathF.Ceiling(frame.Width * resolution - 1e-3f), height = (int)MathF.Ceiling(frame.Height * resolution - 1e-3f);
        if (width > MaxSide || height > MaxSide)
        {
            throw new ContentException(new(file, 1),
                $"At {resolution} texels a pixel the drawing is {width} x {height} texels, more than a {MaxSide} page holds. Shrink its viewBox or the collection's resolution.");
        }
        // A tiny frame can round to 0, and a bitmap needs at least one texel a side.
        return (Math.Max(1, width), Math.Max(1, height));
    }

    static SKBitmap Draw(XDocument document, int width, int height, float resolution, string file)
    {
        // Errors from the SVG library are turned into a ContentException naming the file; one
        // already of that type passes through with its own message.
        try
        {
            return DrawPicture(document, width, height, resolution, file);
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw new ContentException(new(file, 1), $"This SVG could not be drawn ({error.Message}). Check it in a drawing program.");
        }
    }

    static SKBitmap DrawPicture(XDocument document, int width, int height, float resolution, string file)
    {
        using var svg = new SKSvg();
        // The changed document is read here, not the caller's text, so the size set by
        // FixSizeToFrame takes effect. Formatting is off because added indentation could show up
        // as spaces in text elements.
        using (var reader = XmlReader.Create(new StringReader(document.ToString(SaveOptions.DisableFormatting)), SafeReading))
        {
            if (svg.Load(reader) == null)
            {
                throw new ContentException(new(file, 1), "This SVG draws nothing that can be read. Check it in a drawing program.");
            }
        }
        // Skia's canvas draws onto premultiplied pixels, so the sprite leaves here that way and
        // its AlphaType says so. The bitmap is not disposed here on success; it passes to the
        // caller inside the SpriteImage.
        var drawn = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.Clear(SKColors.Transparent);
            // The picture is in user units, so scaling the canvas makes one unit cover as many
            // texels as the resolution says.
            canvas.Scale(resolution);
            canvas.DrawPicture(svg.Picture);
        }
        return drawn;
    }
}
