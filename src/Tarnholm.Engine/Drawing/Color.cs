/*
 * Holds a colour as a plain value and gives it blending, hex parsing and printing, the last two in
 * the invariant culture so that text reads the same on every machine.
 */
using System.Globalization;

namespace Tarnholm.Engine;

/// <summary>A colour of four floats. Stored as given, never clamped or rounded: game code reads it back as state.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// The share t is not limited to 0..1: from 0 to 1 at t = 1.5 a channel gives 1.5.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t, from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text)
    {
        string digits = text.TrimStart('#');
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
        {
            throw new FormatException($"\"{text}\" is not a colour; write it as #rrggbb or #rrggbbaa.");
        }
        if (digits.Length == 6)
        {
            // Makes six digits opaque and brings them to the eight-digit layout read below: ff8000
            // becomes ff8000ff, giving 1, 128/255, 0 and 1.
            value = (value << 8) | 0xff;
        }
        return new((value >> 24) / 255f, ((value >> 16) & 0xff) / 255f, ((value >> 8) & 0xff) / 255f, (value & 0xff) / 255f);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({R}, {G}, {B}, {A})");
}
