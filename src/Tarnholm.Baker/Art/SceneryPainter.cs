namespace Tarnholm.Baker;

/// <summary>
/// Paints a level's scenery from its map drawing: a stone piece for every solid cell (cut into top and column
/// where the two sort differently) and water around and between, each with its world place and depth.
/// </summary>
/// <param name="lights">Warm lights in cells: x, y and height in blocks; they tint the stones and water near them.</param>
public sealed class SceneryPainter(MapDrawing drawing, IReadOnlyList<Vector3> lights)
{
    /// <summary>How many places of water lie around the drawing, fading into the backdrop's lake.</summary>
    public const int Shore = 3;

    const float WaterDepth = 0;
    const float LightReach = 3.4f;

    readonly CellGrid grid = new(drawing.Cells);
    readonly ThemePalette palette = ThemePalette.For(drawing.Theme, drawing.Cells.FirstOrDefault()?.Where ?? new Source(drawing.Name, 0));

    public IReadOnlyList<SceneryPiece> Paint()
    {
        var pieces = new List<SceneryPiece>();
        var layers = drawing.Cells.Select(cell => cell.Layer).Distinct().ToList();
        var ground = drawing.Cells.Count == 0 ? 0 : drawing.Cells.Min(cell => cell.LayerDepth);
        foreach (var cell in drawing.Cells.Where(CellGrid.IsSolid))
            pieces.AddRange(Stone(cell, $"L{layers.IndexOf(cell.Layer)}_{cell.X}_{cell.Y}", ground));
        pieces.AddRange(Water());
        return pieces;
    }

    /// <summary>0 in moonlight to 1 beside a warm light; a block of height counts as three cells of distance.</summary>
    public float Warmth(float x, float y, float height)
    {
        var sum = 0f;
        foreach (var light in lights)
        {
            var distance = new Vector3(x - light.X, y - light.Y, (height - light.Z) * 3).Length();
            sum += MathF.Pow(Math.Max(0, 1 - distance / LightReach), 1.5f);
        }
        return Math.Min(1, sum);
    }

    IEnumerable<SceneryPiece> Stone(MapCell cell, string name, int ground)
    {
        var random = ArtRandom.Of(drawing.Seed, cell.X, cell.Y, cell.LayerDepth, cell.Look.Length);
        var warmth = Warmth(cell.X, cell.Y, cell.Height);
        var world = Iso.World(cell.X, cell.Y, cell.Height);
        var split = cell.LayerDepth != ground;
        var probe = new CellPainter(grid, cell, new StonePainter(new SvgWriter(0, 0, 1, 1), palette, random, warmth));
        var (reach, depth) = (probe.Reach, probe.Depth);
        string Picture(float top, float bottom, Action<CellPainter> paint)
        {
            var svg = new SvgWriter(-64, -30 - top, 128, top + 30 + bottom);
            svg.Group(SvgWriter.Grain);
            paint(new CellPainter(grid, cell, new StonePainter(svg, palette, random, warmth)));
            return svg.End().ToString();
        }
        if (!split)
        {
            yield return new(name, Picture(reach, depth, painter => { painter.Column(); painter.Upper(); }), world.X, world.Y, Iso.Depth(cell.TileX, cell.TileY, cell.LayerDepth));
            yield break;
        }
        // The column sorts with the ground floor, but as the tile of its own top: a raised face stands behind
        // the stair and the hero climbing it in front, for both lie nearer than the raised tiles above them.
        yield return new(name + "_side", Picture(0, depth, painter => painter.Column()), world.X, world.Y, Iso.Depth(cell.TileX, cell.TileY, ground));
        // The top sorts as the tile the hero stands on does, so that he is drawn over it.
        yield return new(name, Picture(reach, 34, painter => painter.Upper()), world.X, world.Y, Iso.Depth(cell.TileX, cell.TileY, cell.LayerDepth));
    }

    IEnumerable<SceneryPiece> Water()
    {
        if (drawing.Cells.Count == 0)
            yield break;
        var (x0, x1) = (drawing.Cells.Min(cell => cell.X) - Shore, drawing.Cells.Max(cell => cell.X) + Shore);
        var (y0, y1) = (drawing.Cells.Min(cell => cell.Y) - Shore, drawing.Cells.Max(cell => cell.Y) + Shore);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var away = StonesAway(x, y);
                if (away is 0 or > Shore)
                    continue;
                // The stage's own water darkens the lake only near the stones, so that it never climbs over the
                // far hills where a raised stage rises above the horizon.
                var fade = MathF.Pow(1 - (away - 1) / (float)Shore, 2);
                var world = Iso.World(x, y, 0) + new Vector2(0, Iso.WaterLine / 100);
                var svg = WaterPainter.Paint(palette, ArtRandom.Of(drawing.Seed, x, y, -1), world, Warmth(x, y, 0), fade);
                yield return new($"water_{x}_{y}".Replace('-', 'm'), svg, world.X, world.Y, WaterDepth);
            }
    }

    /// <summary>How many places a place lies from the nearest solid cell: 0 on one, above Shore when none is near.</summary>
    int StonesAway(int x, int y)
    {
        for (var ring = 0; ring <= Shore; ring++)
            for (var dy = -ring; dy <= ring; dy++)
                for (var dx = -ring; dx <= ring; dx++)
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) == ring && grid.HasSolid(x + dx, y + dy))
                        return ring;
        return Shore + 1;
    }
}
