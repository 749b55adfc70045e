namespace Tarnholm.Baker;

/// <summary>
/// Paints the stone of one cell into its sprite: slab tops, brick faces and the small marks that make no two
/// stones alike. A cell's box is given in cell units about its centre (see <see cref="Iso.P"/>).
/// </summary>
public sealed partial class StonePainter(SvgWriter svg, ThemePalette palette, ArtRandom random, float warmth)
{
    public SvgWriter Svg => svg;

    public ThemePalette Palette => palette;

    public ArtRandom Random => random;

    /// <summary>0 in moonlight, 1 beside a warm light.</summary>
    public float Warmth => warmth;

    /// <summary>A colour pulled toward the warm light as much as this cell is lit.</summary>
    public Rgb Warm(Rgb colour, float strength = 1) =>
        colour.Mix(palette.Light.Mix(colour, 0.3f).Lighter(0.08f), Math.Clamp(warmth * strength, 0, 1) * 0.75f);

    /// <summary>A colour jittered in brightness by up to <paramref name="amount"/>.</summary>
    public Rgb Jitter(Rgb colour, float amount)
    {
        var shift = random.Range(-amount, amount);
        return shift > 0 ? colour.Lighter(shift) : colour.Darker(-shift);
    }

    /// <summary>The quad of a cell's top between u0..u1 and v0..v1 at height h.</summary>
    public static Vector2[] TopQuad(float u0, float u1, float v0, float v1, float h) =>
        [Iso.P(u0, v0, h), Iso.P(u1, v0, h), Iso.P(u1, v1, h), Iso.P(u0, v1, h)];
}
