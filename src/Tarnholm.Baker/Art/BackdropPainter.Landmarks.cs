/*
 * Builds the distant skyline as one SVG string, in which y = 0 is the horizon and negative y is
 * up. The theme picks the shapes, then shore reeds and a haze gradient go over them. The helpers
 * append to the writer they are given, so call order is paint order. They also share one random
 * stream, so adding or removing a draw shifts the numbers that later shapes and the reeds receive.
 */
namespace Tarnholm.Baker;

public sealed partial class BackdropPainter
{
    /// <summary>The theme's far landmarks, hazy, standing on the horizon.</summary>
    string Landmarks()
    {
        var svg = new SvgWriter(-Half, -700, Span, 720, 0.1f);
        // Parts 1 to 7 feed the other backdrop sprites, so changes to the draws here leave those
        // untouched.
        var random = Random(8);
        var tone = Haze.Mix(palette.Shadow, 0.22f);
        svg.Group(SvgWriter.Grain);
        switch (palette.Theme)
        {
            case "church":
                // The church is drawn around its own x = 0, then shrunk and moved: its spire tip
                // at -520 lands near -322. This inner group must end before the bell frame and
                // ruins, or they would shrink too.
                svg.Group(transform: "translate(-380 0) scale(0.62)");
                Church(svg, random, 0, tone);
                svg.End();
                BellFrame(svg, 620, 0, 150, tone);
                Ruins(svg, random, -820, tone);
                break;
            case "apartment":
                // Centres lie 150 to 260 apart while widths run from 110 to 200, so neighbours may
                // overlap or leave gaps. The tallest roof peaks at 520 + 200 / 4 = 570, inside the
                // 700 above the horizon.
                for (var x = -Half + 40; x < Half; x += random.Range(150, 260))
                    Building(svg, random, x, random.Range(110, 200), random.Range(200, 520), tone);
                break;
            case "coast":
                Jetty(svg, random, -300, tone);
                Lighthouse(svg, 520, tone);
                Tent(svg, -720, tone);
                break;
            case "underground":
                Cavern(svg, random, tone);
                break;
            default:
                Building(svg, random, 300, 520, 360, tone);
                Bridge(svg, -500, tone);
                break;
        }
        Shore(svg, random, tone.Mix(palette.Shadow, 0.3f));
        // The veil must come last to cover landmarks and reeds alike. It is clear at y = -160 and
        // reaches half opacity at y = 10, so feet fade more than roofs.
        var veil = svg.Linear(0, -160, 0, 10, (0, Haze, 0), (1, Haze.Lighter(0.05f), 0.5f));
        svg.Polygon(veil, 1, new(-Half, -160), new(Half, -160), new(Half, 10), new(-Half, 10));
        svg.End();
        return svg.ToString();
    }

    void Shore(SvgWriter svg, ArtRandom random, Rgb tone)
    {
        // Steps average 8.5 pixels over a span of 2040, giving about 240 places, of which roughly
        // half grow a reed.
        for (var x = -Half; x < Half; x += random.Range(3, 14))
            if (random.Chance(0.5f))
                Silhouettes.Reed(svg, random, x, 6, random.Range(14, 46), tone.ToString());
    }

    void Window(SvgWriter svg, float x, float sill, float w, float h, bool lit)
    {
        var glass = lit ? palette.Light.Mix(Haze, 0.5f) : Haze.Mix(palette.Shadow, 0.3f);
        svg.Polygon(Silhouettes.Lancet(x, sill, w, h), glass.ToString(), lit ? 0.7f : 0.5f);
    }

    void Church(SvgWriter svg, ArtRandom random, float x, Rgb tone)
    {
        var fill = tone.ToString();
        svg.Polygon(fill, 1, new(x - 200, 8), new(x - 200, -170), new(x - 60, -250), new(x + 80, -170), new(x + 80, 8));
        svg.Polygon(fill, 1, new(x + 80, 8), new(x + 80, -330), new(x + 115, -380), new(x + 150, -330), new(x + 150, 8));
        // The spire's base at -375 sits below the tower's peak at -380, so the two overlap without
        // a gap.
        svg.Polygon(fill, 1, new(x + 103, -375), new(x + 115, -520), new(x + 127, -375));
        // Bays fall at x - 170, -110, -50 and +10, within the nave's walls at x - 200 and x + 80.
        for (var bay = 0; bay < 4; bay++)
            Window(svg, x - 170 + bay * 60, -40, 22, 90, random.Chance(0.6f));
        Window(svg, x + 115, -250, 18, 60, true);
        svg.Ellipse(x - 60, -195, 14, 14, palette.Light.Mix(Haze, 0.6f).ToString(), 0.5f);
    }

    void BellFrame(SvgWriter svg, float x, float foot, float height, Rgb tone)
    {
        var fill = tone.ToString();
        // Each post tapers to a point at foot - height, exactly where the underside of the beam
        // begins.
        svg.Polygon(fill, 1, new(x - 60, foot), new(x - 52, foot - height), new(x - 44, foot));
        svg.Polygon(fill, 1, new(x + 44, foot), new(x + 52, foot - height), new(x + 60, foot));
        svg.Polygon(fill, 1, new(x - 70, foot - height), new(x + 70, foot - height), new(x + 66, foot - height - 10), new(x - 66, foot - height - 10));
        var top = foot - height;
        svg.Path(SvgWriter.PathOf([new(x - 22, top + 60), new(x - 16, top + 20), new(x, top + 8), new(x + 16, top + 20), new(x + 22, top + 60)], true), fill);
    }

    void Ruins(SvgWriter svg, ArtRandom random, float x, Rgb tone)
    {
        var points = new List<Vector2> { new(x - 140, 8) };
        // Fifteen points, 20 pixels apart, span the 280 pixel width. Steps 2, 7 and 12 may rise to
        // 200 and the others only to 120, which leaves a few tall stumps in a broken wall.
        for (var step = 0; step <= 14; step++)
            points.Add(new(x - 140 + step * 20, -random.Range(40, step % 5 == 2 ? 200 : 120)));
        points.Add(new(x + 140, 8));
        svg.Polygon(points, tone.ToString());
        Window(svg, x - 30, -40, 26, 70, false);
    }

    void Building(SvgWriter svg, ArtRandom random, float x, float width, float height, Rgb tone)
    {
        svg.Polygon(tone.ToString(), 1, new(x - width / 2, 8), new(x - width / 2, -height), new(x, -height - width * 0.25f), new(x + width / 2, -height), new(x + width / 2, 8));
        // Only lit windows are drawn. A height of 200 gives rows at -160, -114 and -68; a width of
        // 110 gives columns at x - 33 and x + 3. Each lit one takes an extra draw for its colour,
        // so the random numbers used depend on size and luck.
        for (var y = -height + 40; y < -30; y += 46)
            for (var wx = x - width / 2 + 22; wx < x + width / 2 - 20; wx += 36)
                if (random.Chance(0.35f))
                    svg.Polygon(palette.Light.Mix(Haze, random.Range(0.3f, 0.7f)).ToString(), 0.8f, new(wx, y), new(wx + 14, y), new(wx + 14, y + 22), new(wx, y + 22));
    }

    void Jetty(SvgWriter svg, ArtRandom random, float x, Rgb tone)
    {
        svg.Polygon(tone.ToString(), 1, new(x - 260, -14), new(x + 260, -14), new(x + 260, -6), new(x - 260, -6));
        // Eleven posts. Only the left top corner varies, from -30 to -46, so the tops are cut at
        // differing slants.
        for (var post = x - 250; post <= x + 250; post += 50)
            svg.Polygon(tone.ToString(), 1, new(post - 4, 10), new(post - 4, -30 - random.Range(0, 16)), new(post + 4, -30), new(post + 4, 10));
    }

    void Lighthouse(SvgWriter svg, float x, Rgb tone)
    {
        svg.Polygon(tone.ToString(), 1, new(x - 40, 8), new(x - 24, -300), new(x + 24, -300), new(x + 40, 8));
        svg.Polygon(palette.Light.Mix(Haze, 0.3f).ToString(), 0.9f, new(x - 20, -300), new(x + 20, -300), new(x + 20, -340), new(x - 20, -340));
        svg.Polygon(tone.ToString(), 1, new(x - 28, -340), new(x, -370), new(x + 28, -340));
    }

    void Tent(SvgWriter svg, float x, Rgb tone)
    {
        svg.Polygon(tone.ToString(), 1, new(x - 150, 8), new(x - 40, -150), new(x, -200), new(x + 40, -150), new(x + 150, 8));
        svg.Polygon(palette.Light.Mix(Haze, 0.4f).ToString(), 0.7f, new(x - 22, 8), new(x, -60), new(x + 22, 8));
    }

    void Cavern(SvgWriter svg, ArtRandom random, Rgb tone)
    {
        // Stalactites hang from the canvas top at -700, with tips between -620 and -380. Their
        // bases are 60 wide and 30 to 90 apart, so some merge.
        for (var x = -Half; x < Half; x += random.Range(30, 90))
        {
            var length = random.Range(80, 320);
            svg.Polygon(tone.ToString(), 1, new(x - 30, -700), new(x, -700 + length), new(x + 30, -700));
        }
        for (var cluster = 0; cluster < 7; cluster++)
        {
            var x = random.Range(-Half, Half);
            for (var shard = 0; shard < 4; shard++)
            {
                // Offset and height are drawn before the tip's lean; swapping these draws would
                // reshape the shards.
                var (dx, h) = (random.Range(-30, 30), random.Range(30, 110));
                svg.Polygon(palette.Light.Mix(Haze, 0.5f).ToString(), 0.7f, new(x + dx - 9, 8), new(x + dx + random.Range(-8, 8), -h), new(x + dx + 9, 8));
            }
        }
    }

    void Bridge(SvgWriter svg, float x, Rgb tone)
    {
        svg.Polygon(tone.ToString(), 1, new(x - 420, -120), new(x + 420, -120), new(x + 420, -96), new(x - 420, -96));
        // Six piers, whose tops at -100 reach 4 pixels into the deck, so no gap shows beneath it.
        for (var pier = x - 400; pier <= x + 400; pier += 160)
            svg.Polygon(tone.ToString(), 1, new(pier - 16, 8), new(pier - 12, -100), new(pier + 12, -100), new(pier + 16, 8));
    }
}
