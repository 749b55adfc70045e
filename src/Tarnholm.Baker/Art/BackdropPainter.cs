namespace Tarnholm.Baker;

/// <summary>
/// Paints a theme's backdrop as separate sprites for parallax: sky, moon, far layers, the lake or floor below the
/// horizon, mist, and near-black foreground corners. Far layers are anchored on the horizon at their middle; the
/// foreground corners at their bottom outer corner.
/// </summary>
public sealed partial class BackdropPainter(ThemePalette palette, int seed)
{
    /// <summary>Width of every far layer, a little wider than the screen so parallax never shows an edge.</summary>
    public const float Span = 2040;

    const float Half = Span / 2;

    /// <summary>Every sprite of the backdrop: name and SVG.</summary>
    public IReadOnlyList<(string Name, string Svg)> Paint() =>
    [
        ("sky", Sky()),
        ("moon", Moon()),
        ("far_hills", FarHills()),
        ("far_landmarks", Landmarks()),
        ("lake", Lake()),
        ("mist", Mist()),
        ("foreground_left", Foreground(-1)),
        ("foreground_right", Foreground(1)),
    ];

    ArtRandom Random(int part) => ArtRandom.Of(seed, palette.Theme.Length, part);

    Rgb Haze => palette.Sky.Mix(palette.Stone, 0.35f);

    string Sky()
    {
        var svg = new SvgWriter(-Half, -1000, Span, 1060, 0.08f);
        var fill = svg.Linear(0, -1000, 0, 60, (0, palette.Shadow.Darker(0.3f), 1), (0.55f, palette.Sky, 1), (1, Haze, 1));
        svg.Polygon(fill, 1, new(-Half, -1000), new(Half, -1000), new(Half, 60), new(-Half, 60));
        if (palette.Theme != "underground")
            Stars(svg, Random(1));
        return svg.ToString();
    }

    static void Stars(SvgWriter svg, ArtRandom random)
    {
        for (var star = 0; star < 260; star++)
        {
            var (x, y) = (random.Range(-Half, Half), -1000 + 900 * MathF.Pow(random.Next(), 1.3f));
            var size = random.Chance(0.08f) ? random.Range(1.6f, 2.4f) : random.Range(0.6f, 1.3f);
            svg.Ellipse(x, y, size, size, "#e8eeff", random.Range(0.25f, 0.9f) * (1 - (y + 1000) / 1100));
        }
    }

    /// <summary>The moon with its halo (the underground's backdrop leaves it out).</summary>
    string Moon()
    {
        var svg = new SvgWriter(-300, -300, 600, 600, 0.1f);
        var glow = palette.Theme == "underground" ? palette.Light : Rgb.Hex("#dfe6f5");
        svg.Ellipse(0, 0, 300, 300, svg.Radial(0, 0, 300, 1, (0, glow, 0.35f), (0.3f, glow, 0.12f), (1, glow, 0)));
        svg.Group(SvgWriter.Grain);
        svg.Ellipse(0, 0, 64, 64, svg.Radial(-18, -18, 90, 1, (0, glow.Lighter(0.5f), 1), (1, glow.Mix(palette.Stone, 0.3f), 1)));
        var random = Random(2);
        for (var crater = 0; crater < 4; crater++)
            svg.Ellipse(random.Range(-36, 36), random.Range(-36, 36), random.Range(5, 12), random.Range(5, 12), glow.Mix(palette.Stone, 0.5f).ToString(), 0.22f);
        svg.End();
        return svg.ToString();
    }

    string FarHills()
    {
        var svg = new SvgWriter(-Half, -420, Span, 440, 0.1f);
        var random = Random(3);
        svg.Group(SvgWriter.Grain);
        var far = Silhouettes.Ridge(random, -Half, Half, 10, 190, 90);
        svg.Polygon(far, Haze.Mix(palette.Stone, 0.25f).ToString(), 0.85f);
        var near = Silhouettes.Ridge(random, -Half, Half, 10, 70, 50);
        var tone = Haze.Mix(palette.Shadow, 0.45f);
        svg.Polygon(near, tone.ToString());
        if (palette.Theme is "church" or "coast" or "mansion")
            for (var x = -Half; x < Half; x += random.Range(14, 60))
                if (random.Chance(0.6f))
                    Silhouettes.Fir(svg, x, Silhouettes.CrestAt(near, x) + 12, random.Range(50, 130), tone.Mix(palette.Shadow, random.Range(0, 0.2f)).ToString());
        var band = svg.Linear(0, -120, 0, 10, (0, Haze, 0), (1, Haze.Lighter(0.1f), 0.55f));
        svg.Polygon(band, 1, new(-Half, -120), new(Half, -120), new(Half, 10), new(-Half, 10));
        svg.End();
        return svg.ToString();
    }

    /// <summary>Below the horizon: still water that holds the moon's path and the haze.</summary>
    string Lake()
    {
        var svg = new SvgWriter(-Half, -2, Span, 720, 0.12f);
        var fill = svg.Linear(0, 0, 0, 700, (0, Haze.Darker(0.1f), 1), (0.25f, palette.Water, 1), (1, palette.Shadow, 1));
        svg.Group(SvgWriter.Grain);
        svg.Polygon(fill, 1, new(-Half, -2), new(Half, -2), new(Half, 718), new(-Half, 718));
        var random = Random(4);
        var glint = palette.Theme == "underground" ? palette.Light : Rgb.Hex("#dfe6f5");
        for (var line = 0; line < 260; line++)
        {
            var y = 700 * MathF.Pow(random.Next(), 1.6f) + 4;
            var x = random.Range(-Half, Half);
            var length = random.Range(8, 40);
            svg.Line(new(x - length, y), new(x + length, y), glint.ToString(), 1.2f, random.Range(0.05f, 0.16f) * (1 - y / 800));
        }
        for (var line = 0; line < (palette.Theme == "underground" ? 0 : 60); line++)
        {
            var y = random.Range(4, 420);
            var x = MoonX + random.Range(-1, 1) * (20 + y * 0.18f);
            var length = random.Range(6, 30);
            svg.Line(new(x - length, y), new(x + length, y), glint.ToString(), 1.5f, random.Range(0.15f, 0.5f) * (1 - y / 460));
        }
        svg.End();
        return svg.ToString();
    }

    /// <summary>Where the moon stands in x in the sky, for its path on the water; the game places the moon there.</summary>
    public const float MoonX = -620;

    string Mist()
    {
        var svg = new SvgWriter(-Half, -160, Span, 320, 0.05f);
        var random = Random(5);
        for (var puff = 0; puff < 14; puff++)
        {
            var (x, y, rx, ry) = (random.Range(-Half, Half), random.Range(-40, 60), random.Range(180, 420), random.Range(25, 60));
            svg.Ellipse(x, y, rx, ry, svg.Radial(x, y, rx, ry / rx, (0, Haze.Lighter(0.3f), 0.22f), (1, Haze, 0)));
        }
        return svg.ToString();
    }

    /// <summary>A near-black corner of reeds and leaves, mirrored for the right side.</summary>
    string Foreground(int side)
    {
        var svg = new SvgWriter(side < 0 ? 0 : -760, -520, 760, 520, 0.06f);
        var random = Random(side < 0 ? 6 : 7);
        var ink = palette.Shadow.Darker(0.55f).ToString();
        for (var reed = 0; reed < 46; reed++)
        {
            var away = MathF.Pow(random.Next(), 1.8f) * 700;
            var height = random.Range(180, 500) * (1 - away / 900);
            var x = -side * away;
            if (random.Chance(0.5f))
                Silhouettes.Reed(svg, random, x, 4, height, ink);
            else
                Silhouettes.Blade(svg, random, x, 4, height * 0.7f, ink);
        }
        return svg.ToString();
    }
}
