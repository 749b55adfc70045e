namespace Tarnholm.Baker;

/// <summary>
/// The dark, still water between and around the stones: one diamond a place, its tone following the world's
/// height on screen so that neighbouring diamonds meet without a seam, with ripples, glints and warm streaks.
/// </summary>
public static class WaterPainter
{
    /// <summary>
    /// The SVG of the water at one place; the anchor is the place's centre on the water line. Each place is a soft
    /// blob wider than its diamond, so that neighbours melt into one another without a seam.
    /// </summary>
    public static string Paint(ThemePalette palette, ArtRandom random, Vector2 world, float warmth, float fade)
    {
        var svg = new SvgWriter(-100, -52, 200, 104, 0.12f);
        var tone = Tone(palette, world.Y);
        var fill = svg.Radial(0, 0, 100, 0.5f, (0, tone, 0.9f), (0.55f, tone, 0.7f), (1, tone, 0));
        svg.Group(SvgWriter.Grain, fade);
        svg.Ellipse(0, 0, 100, 50, fill);
        Ripples(svg, palette, random, warmth);
        svg.End();
        return svg.ToString();
    }

    /// <summary>Water is darkest near the viewer and takes the sky's colour toward the horizon.</summary>
    public static Rgb Tone(ThemePalette palette, float worldY) =>
        palette.Shadow.Mix(palette.Water, Math.Clamp(0.55f + worldY * 0.08f, 0.2f, 1));

    static void Ripples(SvgWriter svg, ThemePalette palette, ArtRandom random, float warmth)
    {
        var glint = palette.Sky.Lighter(0.45f);
        for (var ripple = random.Below(3) + 2; ripple > 0; ripple--)
        {
            var (x, y, length) = (random.Range(-40, 40), random.Range(-16, 16), random.Range(8, 26));
            svg.Path($"M{SvgWriter.N(x - length)} {SvgWriter.N(y)}Q{SvgWriter.N(x)} {SvgWriter.N(y - 2)} {SvgWriter.N(x + length)} {SvgWriter.N(y)}",
                "none", glint.ToString(), 1.2f, random.Range(0.12f, 0.3f));
        }
        if (warmth < 0.05f)
            return;
        for (var streak = random.Below(4) + 3; streak > 0; streak--)
        {
            var (x, y, length) = (random.Range(-22, 22), random.Range(-14, 14), random.Range(5, 16));
            svg.Line(new Vector2(x - length, y), new Vector2(x + length, y), palette.Light.ToString(), 1.6f, Math.Min(0.8f, warmth) * random.Range(0.35f, 0.8f));
        }
    }
}
