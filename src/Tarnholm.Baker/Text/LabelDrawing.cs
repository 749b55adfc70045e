using System.Globalization;
using System.Text;

namespace Tarnholm.Baker;

/// <summary>Sets a label in the game's lettering as an SVG whose origin, the anchor, is the middle of the line:
/// halfway along it and halfway up its capitals.</summary>
public static class LabelDrawing
{
    /// <summary>Logical pixels to a grid unit: capitals 34 pixels high.</summary>
    public const float Scale = 0.34f;

    /// <summary>In logical pixels.</summary>
    public const float StrokeWidth = 3.2f;

    const string Ink = "#f1e6c9";

    const float Margin = 4;

    /// <param name="where">Where the label is written, for an error about a letter the alphabet lacks.</param>
    public static string Svg(Alphabet alphabet, string text, Source where)
    {
        var (strokes, width) = Set(alphabet, text, where);
        float halfWidth = width * Scale / 2 + Margin;
        float top = (Alphabet.Top - Alphabet.CapHeight / 2) * Scale + Margin;
        float bottom = (Alphabet.Bottom + Alphabet.CapHeight / 2) * Scale + Margin;
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{-halfWidth} {-top} {2 * halfWidth} {top + bottom}\">");
        svg.Append(CultureInfo.InvariantCulture,
            $"<g fill=\"none\" stroke=\"{Ink}\" stroke-width=\"{StrokeWidth / Scale}\" stroke-linecap=\"round\" stroke-linejoin=\"round\" ");
        svg.Append(CultureInfo.InvariantCulture, $"transform=\"scale({Scale}) translate({-width / 2} {Alphabet.CapHeight / 2})\">");
        svg.Append(strokes).Append("</g></svg>");
        return svg.ToString();
    }

    /// <summary>The strokes of the line, and its length in grid units from the first letter's left to the last one's right.</summary>
    public static (string Strokes, float Width) Set(Alphabet alphabet, string text, Source where)
    {
        var strokes = new StringBuilder();
        float x = 0;
        var letters = System.Globalization.StringInfo.GetTextElementEnumerator(text.Normalize(NormalizationForm.FormC));
        while (letters.MoveNext())
        {
            string letter = (string)letters.Current;
            if (!alphabet.Letters.TryGetValue(letter, out var glyph))
            {
                throw new ContentException(where, $"The alphabet has no letter \"{letter}\" ({Code(letter)}) for \"{text}\". Draw it in content/{Alphabet.File} or write the label without it.");
            }
            foreach (var (path, at) in glyph.Strokes.Where(stroke => stroke.Strokes.Length > 0))
            {
                strokes.Append(CultureInfo.InvariantCulture, $"<path transform=\"translate({x + at.X} {at.Y})\" d=\"{path}\"/>");
            }
            x += glyph.Width + Alphabet.Spacing;
        }
        return (strokes.ToString(), Math.Max(0, x - Alphabet.Spacing));
    }

    static string Code(string letter) => string.Join(" ", letter.EnumerateRunes().Select(rune => $"U+{rune.Value:X4}"));
}
