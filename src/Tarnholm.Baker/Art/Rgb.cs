/*
 * Holds a colour as three floats, reads it from hex text, blends it linearly and writes it back as
 * the lowercase hex that goes into SVG attributes.
 */
using System.Globalization;

namespace Tarnholm.Baker;

/// <summary>A colour of the painted world, channels 0..1.</summary>
public readonly record struct Rgb(float R, float G, float B)
{
    public static Rgb Hex(string hex)
    {
        var value = int.Parse(hex.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new((value >> 16 & 255) / 255f, (value >> 8 & 255) / 255f, (value & 255) / 255f);
    }

    /// <summary>
    /// Amount is not clamped here, so one beyond 0..1 overshoots; Channel clips the result only
    /// when it is written out.
    /// </summary>
    public Rgb Mix(Rgb other, float amount) =>
        new(R + (other.R - R) * amount, G + (other.G - G) * amount, B + (other.B - B) * amount);

    public Rgb Lighter(float amount) => Mix(new Rgb(1, 1, 1), amount);

    public Rgb Darker(float amount) => Mix(new Rgb(0, 0, 0), amount);

    public override string ToString() => $"#{Channel(R):x2}{Channel(G):x2}{Channel(B):x2}";

    static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}
