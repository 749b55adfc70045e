namespace Tarnholm.Baker;

/// <summary>Flat cut-out shapes for far layers and foregrounds: hills, trees, reeds, ruins and buildings.</summary>
public static class Silhouettes
{
    /// <summary>A rolling ridge from x0 to x1 whose crest lies about <paramref name="height"/> above the base.</summary>
    public static List<Vector2> Ridge(ArtRandom random, float x0, float x1, float baseY, float height, float roll)
    {
        var (p1, p2, a1, a2) = (random.Range(0, 6), random.Range(0, 6), random.Range(0.4f, 1), random.Range(0.2f, 0.5f));
        var points = new List<Vector2> { new(x0, baseY) };
        for (var x = x0; x <= x1; x += 24)
            points.Add(new(x, baseY - height - roll * (a1 * MathF.Sin(x / 310 + p1) + a2 * MathF.Sin(x / 97 + p2))));
        points.Add(new(x1, baseY));
        return points;
    }

    /// <summary>The crest height of a ridge at x, read back from its points.</summary>
    public static float CrestAt(List<Vector2> ridge, float x)
    {
        for (var i = 1; i + 1 < ridge.Count; i++)
            if (ridge[i].X >= x)
                return ridge[i].Y;
        return ridge[^2].Y;
    }

    /// <summary>A fir: stacked triangles, widest at the foot.</summary>
    public static void Fir(SvgWriter svg, float x, float foot, float height, string fill, float opacity = 1)
    {
        var points = new List<Vector2> { new(x, foot - height) };
        for (var tier = 1; tier <= 4; tier++)
        {
            var y = foot - height + height * tier / 4.3f;
            var half = height * (0.1f + 0.07f * tier);
            points.Insert(0, new(x - half, y));
            points.Insert(0, new(x - half * 0.45f, y - height * 0.04f));
            points.Add(new(x + half * 0.45f, y - height * 0.04f));
            points.Add(new(x + half, y));
        }
        points.Insert(0, new(x - height * 0.03f, foot));
        points.Add(new(x + height * 0.03f, foot));
        svg.Polygon(points, fill, opacity);
    }

    /// <summary>A reed or cattail: a thin bending stem, sometimes with its brown head.</summary>
    public static void Reed(SvgWriter svg, ArtRandom random, float x, float foot, float height, string fill)
    {
        var lean = random.Range(-0.18f, 0.18f) * height;
        var tip = new Vector2(x + lean, foot - height);
        var bend = new Vector2(x + lean * 0.2f, foot - height * 0.5f);
        var width = Math.Max(1.5f, height / 90);
        svg.Path($"M{N(x - width)} {N(foot)}Q{N(bend.X)} {N(bend.Y)} {N(tip.X)} {N(tip.Y)}Q{N(bend.X + width)} {N(bend.Y)} {N(x + width)} {N(foot)}Z", fill);
        if (random.Chance(0.45f))
            svg.Ellipse(tip.X - lean * 0.06f, tip.Y + height * 0.12f, width * 2.3f, height * 0.08f, fill);
    }

    /// <summary>A blade of grass or a reed leaf, curving off to one side.</summary>
    public static void Blade(SvgWriter svg, ArtRandom random, float x, float foot, float height, string fill)
    {
        var side = random.Chance(0.5f) ? 1 : -1;
        var tip = new Vector2(x + side * height * random.Range(0.2f, 0.6f), foot - height);
        var width = Math.Max(2, height / 30);
        svg.Path($"M{N(x - width)} {N(foot)}Q{N(x)} {N(foot - height * 0.6f)} {N(tip.X)} {N(tip.Y)}Q{N(x + width * 0.3f)} {N(foot - height * 0.5f)} {N(x + width)} {N(foot)}Z", fill);
    }

    /// <summary>A pointed arch outline standing on (x, sill), w wide and h tall.</summary>
    public static List<Vector2> Lancet(float x, float sill, float w, float h)
    {
        var points = new List<Vector2> { new(x - w / 2, sill), new(x - w / 2, sill - h + w * 0.9f) };
        for (var step = 1; step < 8; step++)
        {
            var a = step / 8f * MathF.PI / 2;
            points.Add(new(x - w / 2 + w / 2 * (1 - MathF.Cos(a)), sill - h + w * 0.9f * (1 - MathF.Sin(a))));
        }
        points.Add(new(x, sill - h));
        for (var step = 7; step > 0; step--)
        {
            var a = step / 8f * MathF.PI / 2;
            points.Add(new(x + w / 2 - w / 2 * (1 - MathF.Cos(a)), sill - h + w * 0.9f * (1 - MathF.Sin(a))));
        }
        points.Add(new(x + w / 2, sill - h + w * 0.9f));
        points.Add(new(x + w / 2, sill));
        return points;
    }

    static string N(float value) => SvgWriter.N(value);
}
