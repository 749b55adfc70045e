namespace Tarnholm.Baker;

/// <summary>
/// Paints a theme's props. Every prop is anchored where it touches the floor, except the bell, which hangs from
/// its pivot, and the glows and light pools, which are anchored at their centre. Brass is kept for what the
/// player rings or switches.
/// </summary>
public sealed partial class PropPainter(ThemePalette palette, int seed)
{
    /// <summary>Where the bell hangs on its frame: this far above the frame's anchor, in logical pixels.</summary>
    public const float BellPivot = 196;

    public static readonly Rgb Brass = Rgb.Hex("#d9a441");

    Rgb Iron => palette.Shadow.Mix(palette.Stone, 0.22f);

    ArtRandom Random(int part) => ArtRandom.Of(seed, palette.Theme.Length, 100 + part);

    /// <summary>Every prop of the theme: name and SVG.</summary>
    public IReadOnlyList<(string Name, string Svg)> Paint()
    {
        var props = new List<(string, string)>
        {
            ("candle_stand", CandleStand(-1)),
            ("candle_flame_0", CandleStand(0)),
            ("candle_flame_1", CandleStand(1)),
            ("candle_flame_2", CandleStand(2)),
            ("lamp_post", LampPost()),
            ("light_pool", LightPool()),
            ("glow", Glow()),
        };
        props.AddRange(Landmarks());
        return props;
    }

    /// <summary>The stand with its candles unlit (frame -1), or one frame of the flames alone, laid over it to flicker.</summary>
    string CandleStand(int frame)
    {
        var svg = new SvgWriter(-60, -200, 120, 210);
        var candles = new[] { (-22f, -128f, 26f), (0f, -136f, 34f), (22f, -128f, 26f) };
        if (frame < 0)
        {
            svg.Group(SvgWriter.Grain);
            svg.Ellipse(0, 2, 34, 10, palette.Shadow.ToString(), 0.5f);
            foreach (var leg in new[] { -30f, 0f, 30f })
                svg.Line(new(leg, leg == 0 ? 6 : 0), new(0, -40), Iron.ToString(), 3.5f);
            svg.Line(new(0, -30), new(0, -120), Iron.ToString(), 4.5f);
            svg.Path("M-34 -122Q0 -110 34 -122L30 -116Q0 -106 -30 -116Z", Iron.Lighter(0.1f).ToString());
            foreach (var (x, top, height) in candles)
            {
                var wax = svg.Linear(x - 6, 0, x + 6, 0, (0, Rgb.Hex("#f3e6c8"), 1), (1, Rgb.Hex("#b9a98e"), 1));
                svg.Polygon(wax, 1, new(x - 5, top + height - 8), new(x - 5, top), new(x + 5, top), new(x + 5, top + height - 8));
            }
            svg.End();
        }
        if (frame < 0)
            return svg.ToString();
        var random = Random(frame + 2);
        foreach (var (x, top, _) in candles)
            Flame(svg, x + random.Range(-1.5f, 1.5f), top, random.Range(0.8f, 1.2f));
        return svg.ToString();
    }

    void Flame(SvgWriter svg, float x, float base_, float size)
    {
        svg.Ellipse(x, base_ - 8, 22, 22, svg.Radial(x, base_ - 8, 22, 1, (0, palette.Light, 0.55f), (1, palette.Light, 0)));
        var tip = base_ - 22 * size;
        svg.Path($"M{N(x)} {N(tip)}Q{N(x + 6)} {N(base_ - 8)} {N(x)} {N(base_)}Q{N(x - 6)} {N(base_ - 8)} {N(x)} {N(tip)}Z", palette.Light.ToString());
        svg.Path($"M{N(x)} {N(tip + 8)}Q{N(x + 3)} {N(base_ - 5)} {N(x)} {N(base_ - 1)}Q{N(x - 3)} {N(base_ - 5)} {N(x)} {N(tip + 8)}Z", palette.Light.Lighter(0.7f).ToString());
    }

    string LampPost()
    {
        var svg = new SvgWriter(-50, -260, 110, 270);
        svg.Group(SvgWriter.Grain);
        svg.Ellipse(0, 0, 18, 6, palette.Shadow.ToString(), 0.5f);
        svg.Polygon(Iron.ToString(), 1, new(-10, 2), new(-5, -14), new(5, -14), new(10, 2));
        svg.Line(new(0, -10), new(0, -226), Iron.ToString(), 5);
        svg.Path("M0 -224Q2 -250 26 -246Q40 -242 40 -228", "none", Iron.ToString(), 4);
        svg.Polygon(Iron.ToString(), 1, new(30, -228), new(50, -228), new(46, -220), new(34, -220));
        var glass = svg.Linear(0, -220, 0, -180, (0, palette.Light.Lighter(0.6f), 1), (1, palette.Light, 1));
        svg.Polygon(glass, 1, new(32, -220), new(48, -220), new(46, -186), new(34, -186));
        svg.Polygon(Iron.ToString(), 1, new(31, -188), new(49, -188), new(47, -180), new(33, -180));
        svg.End();
        return svg.ToString();
    }

    /// <summary>The warm pool a light throws on the floor, to be drawn over the stones.</summary>
    string LightPool()
    {
        var svg = new SvgWriter(-260, -130, 520, 260, 0);
        svg.Ellipse(0, 0, 260, 130, svg.Radial(0, 0, 260, 0.5f, (0, palette.Light, 0.5f), (0.45f, palette.Light, 0.22f), (1, palette.Light, 0)));
        return svg.ToString();
    }

    /// <summary>A soft halo for any flame or lantern.</summary>
    string Glow()
    {
        var svg = new SvgWriter(-120, -120, 240, 240, 0);
        svg.Ellipse(0, 0, 120, 120, svg.Radial(0, 0, 120, 1, (0, palette.Light.Lighter(0.3f), 0.6f), (0.35f, palette.Light, 0.2f), (1, palette.Light, 0)));
        return svg.ToString();
    }

    static string N(float value) => SvgWriter.N(value);
}
