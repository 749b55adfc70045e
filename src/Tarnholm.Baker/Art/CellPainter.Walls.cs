namespace Tarnholm.Baker;

public sealed partial class CellPainter
{
    /// <summary>Tall church walls now and then carry a lancet window, dark or lit from within.</summary>
    void Windows()
    {
        var span = Top - Iso.WaterLine;
        var leftOpen = grid.FaceBottom(cell.X, cell.Y - 1, Top) < -200;
        var rightOpen = grid.FaceBottom(cell.X + 1, cell.Y, Top) < -200;
        // Only a face that shows tall enough can hold a window; of two such faces one is chosen.
        if (span < 200 || !(leftOpen || rightOpen) || !stone.Random.Chance(0.55f))
            return;
        var onLeft = leftOpen && (!rightOpen || stone.Random.Chance(0.5f));
        Func<float, float, Vector2> at = onLeft
            ? (t, h) => Iso.P(-0.5f + t, -0.5f, h)
            : (t, h) => Iso.P(0.5f, -0.5f + t, h);
        Lancet(at, -60, -60 - Math.Min(150, span - 120));
    }

    /// <summary>A pointed window on a face, drawn in the face's own plane (t across, h up).</summary>
    void Lancet(Func<float, float, Vector2> at, float top, float bottom)
    {
        var outline = LancetOutline(at, 0.2f, 0.8f, top + 4, bottom - 4);
        var inner = LancetOutline(at, 0.27f, 0.73f, top - 4, bottom + 2);
        var lit = stone.Warmth > 0.25f || stone.Random.Chance(0.5f);
        var low = at(0.5f, bottom);
        var high = at(0.5f, top);
        // Lit glass burns orange low down and pales toward the arch; dark glass holds a little of the sky.
        var fill = lit
            ? stone.Svg.Linear(high.X, high.Y, low.X, low.Y, (0, stone.Palette.Light.Lighter(0.2f), 1), (1, stone.Palette.Light.Mix(Ember, 0.55f), 1))
            : stone.Svg.Linear(high.X, high.Y, low.X, low.Y, (0, stone.Palette.Sky.Mix(stone.Palette.Stone, 0.55f), 1), (1, stone.Palette.Sky.Mix(stone.Palette.Shadow, 0.4f), 1));
        var lead = stone.Palette.Shadow.ToString();
        stone.Svg.Polygon(outline, stone.Palette.Stone.Mix(stone.Palette.Shadow, 0.55f).ToString());
        stone.Svg.Polygon(inner, fill);
        foreach (var t in new[] { 0.42f, 0.58f })
            stone.Svg.Line(at(t, top - 14), at(t, bottom + 2), lead, 1.8f, 0.85f);
        for (var bar = bottom + 26; bar < top - 30; bar += 26)
            stone.Svg.Line(at(0.27f, bar), at(0.73f, bar), lead, 1.3f, 0.7f);
    }

    static readonly Rgb Ember = Rgb.Hex("#e0702e");

    static List<Vector2> LancetOutline(Func<float, float, Vector2> at, float t0, float t1, float top, float bottom)
    {
        var width = t1 - t0;
        var spring = top - width * 90;
        var points = new List<Vector2> { at(t0, bottom), at(t0, spring) };
        for (var step = 1; step < 8; step++)
        {
            var a = step / 8f;
            points.Add(at(t0 + width * 0.5f * a, spring + (top - spring) * MathF.Sin(a * MathF.PI / 2)));
        }
        points.Add(at(t0 + width * 0.5f, top));
        for (var step = 7; step > 0; step--)
        {
            var a = step / 8f;
            points.Add(at(t1 - width * 0.5f * a, spring + (top - spring) * MathF.Sin(a * MathF.PI / 2)));
        }
        points.Add(at(t1, spring));
        points.Add(at(t1, bottom));
        return points;
    }
}
