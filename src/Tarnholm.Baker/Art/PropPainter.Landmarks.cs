namespace Tarnholm.Baker;

public sealed partial class PropPainter
{
    IEnumerable<(string, string)> Landmarks()
    {
        switch (palette.Theme)
        {
            case "church":
                yield return ("lancet_window", LancetWindow());
                yield return ("church_door", ChurchDoor());
                yield return ("bell_frame", BellFrame());
                yield return ("bell", Bell());
                for (var clump = 0; clump < 3; clump++)
                    yield return ($"reeds_{clump}", Reeds(clump));
                break;
            case "coast":
                yield return ("bell", Bell());
                for (var clump = 0; clump < 3; clump++)
                    yield return ($"reeds_{clump}", Reeds(clump));
                break;
            default:
                yield return ("lancet_window", LancetWindow());
                yield return ("bell", Bell());
                break;
        }
    }

    /// <summary>A pointed window set in a stone frame, its glass lit from within; anchored at the sill's middle.</summary>
    string LancetWindow()
    {
        var svg = new SvgWriter(-40, -190, 80, 196);
        svg.Group(SvgWriter.Grain);
        svg.Polygon(Silhouettes.Lancet(0, 4, 64, 190), palette.Stone.Mix(palette.Shadow, 0.3f).ToString());
        var glass = svg.Linear(0, -170, 0, 0, (0, palette.Light.Lighter(0.35f), 1), (0.6f, palette.Light, 1), (1, palette.Light.Mix(palette.Shadow, 0.35f), 1));
        svg.Polygon(Silhouettes.Lancet(0, -4, 46, 168), glass);
        var lead = palette.Shadow.Mix(palette.Light, 0.15f).ToString();
        svg.Line(new(0, -160), new(0, -4), lead, 3);
        for (var bar = -30f; bar > -140; bar -= 30)
            svg.Line(new(-23, bar), new(23, bar), lead, 2);
        svg.End();
        return svg.ToString();
    }

    /// <summary>
    /// The way out: a tall pointed doorway glowing from within, drawn in the plane of the wall face that rises
    /// behind a floor cell (its far lower-left edge). Anchored at that floor cell's centre, so it stands on the
    /// exit tile; the warmest thing on screen.
    /// </summary>
    string ChurchDoor()
    {
        var svg = new SvgWriter(-90, -320, 220, 350, 0.12f);
        static Vector2 OnWall(Vector2 front) => Iso.P(front.X / 55, 0.5f, -front.Y);
        var halo = OnWall(new(0, -110));
        svg.Ellipse(halo.X, halo.Y, 100, 150, svg.Radial(halo.X, halo.Y, 100, 1.5f, (0, palette.Light, 0.45f), (0.5f, palette.Light, 0.15f), (1, palette.Light, 0)));
        svg.Group(SvgWriter.Grain);
        svg.Polygon(Silhouettes.Lancet(0, 0, 74, 232).Select(OnWall), palette.Stone.Mix(palette.Shadow, 0.7f).ToString());
        svg.Polygon(Silhouettes.Lancet(0, 0, 64, 224).Select(OnWall), palette.Stone.Mix(palette.Shadow, 0.4f).ToString());
        var top = OnWall(new(0, -215));
        var sill = OnWall(new(0, 0));
        var light = svg.Linear(top.X, top.Y, sill.X, sill.Y,
            (0, palette.Light.Mix(Rgb.Hex("#ff8a3d"), 0.35f), 1), (0.55f, palette.Light, 1), (1, palette.Light.Lighter(0.45f), 1));
        svg.Polygon(Silhouettes.Lancet(0, 0, 50, 212).Select(OnWall), light);
        svg.End();
        return svg.ToString();
    }

    /// <summary>Two posts and a beam in the cell's own slant; the bell hangs at <see cref="BellPivot"/>.</summary>
    string BellFrame()
    {
        var svg = new SvgWriter(-70, -230, 140, 250);
        var wood = palette.Wood;
        svg.Group(SvgWriter.Grain);
        foreach (var (x, y) in new[] { (-34f, 17f), (34f, -17f) })
        {
            svg.Ellipse(x, y, 12, 5, palette.Shadow.ToString(), 0.5f);
            svg.Polygon(wood.ToString(), 1, new(x - 5, y), new(x - 4, y - BellPivot - 8 + y * 0), new(x + 4, y - BellPivot - 8), new(x + 5, y));
            svg.Line(new(x + 2, y - 4), new(x + 2, y - BellPivot), wood.Lighter(0.15f).ToString(), 1.5f, 0.7f);
        }
        svg.Polygon(wood.Darker(0.1f).ToString(), 1, new(-44, 22 - BellPivot - 14), new(44, -22 - BellPivot - 14), new(44, -22 - BellPivot - 4), new(-44, 22 - BellPivot - 4));
        svg.Line(new(0, -BellPivot - 8), new(0, -BellPivot + 4), Iron.ToString(), 3);
        svg.End();
        return svg.ToString();
    }

    /// <summary>The brass bell, anchored at the pivot it swings about.</summary>
    string Bell()
    {
        var svg = new SvgWriter(-36, -4, 72, 76);
        var body = svg.Linear(-30, 0, 30, 0, (0, Brass.Darker(0.25f), 1), (0.35f, Brass.Lighter(0.35f), 1), (1, Brass.Darker(0.35f), 1));
        svg.Group(SvgWriter.Grain);
        svg.Path("M-6 2L6 2L7 9L-7 9Z", Brass.Darker(0.3f).ToString());
        svg.Path("M-8 9Q-20 12 -22 40Q-24 54 -32 60L32 60Q24 54 22 40Q20 12 8 9Z", body);
        svg.Path("M-32 60Q0 68 32 60L31 57Q0 64 -31 57Z", Brass.Lighter(0.2f).ToString());
        svg.Ellipse(0, 64, 6, 6, Brass.Darker(0.4f).ToString());
        svg.End();
        return svg.ToString();
    }

    /// <summary>A clump of reeds at the water's edge, in the stage's own cold tones.</summary>
    string Reeds(int clump)
    {
        var svg = new SvgWriter(-70, -190, 140, 196);
        var random = Random(10 + clump);
        var tone = palette.Moss.Mix(palette.Shadow, 0.55f);
        svg.Group(SvgWriter.Grain);
        for (var reed = 0; reed < 16; reed++)
        {
            var shade = tone.Mix(palette.Shadow, random.Range(0, 0.4f)).ToString();
            if (random.Chance(0.5f))
                Silhouettes.Reed(svg, random, random.Range(-40, 40), 2, random.Range(80, 180), shade);
            else
                Silhouettes.Blade(svg, random, random.Range(-40, 40), 2, random.Range(40, 110), shade);
        }
        svg.End();
        return svg.ToString();
    }
}
