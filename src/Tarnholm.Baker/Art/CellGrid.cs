namespace Tarnholm.Baker;

/// <summary>The cells of a drawing by place, to ask what stands beside a cell and how high.</summary>
public sealed class CellGrid
{
    static readonly HashSet<string> Solid = ["floor", "stair_up_x", "stair_up_y", "ladder", "wall"];

    readonly Dictionary<(int X, int Y), List<MapCell>> cells = [];

    public CellGrid(IEnumerable<MapCell> all)
    {
        foreach (var cell in all)
        {
            if (!cells.TryGetValue((cell.X, cell.Y), out var here))
                cells[(cell.X, cell.Y)] = here = [];
            here.Add(cell);
        }
    }

    public static bool IsSolid(MapCell cell) => Solid.Contains(cell.Look);

    /// <summary>Height in pixels of a cell's top above the ground floor.</summary>
    public static float Top(MapCell cell) => cell.Height * Iso.Block;

    /// <summary>The highest solid top at a place, or null where there is only water or nothing.</summary>
    public float? TopAt(int x, int y)
    {
        if (!cells.TryGetValue((x, y), out var here))
            return null;
        float? best = null;
        foreach (var cell in here.Where(IsSolid))
            best = Math.Max(best ?? float.MinValue, Top(cell));
        return best;
    }

    public bool HasSolid(int x, int y) => TopAt(x, y) is not null;

    /// <summary>
    /// The lowest point, relative to a top at <paramref name="top"/>, down to which a face toward the neighbour
    /// shows: the neighbour's own top, or the water line. Zero when the neighbour hides the face.
    /// </summary>
    public float FaceBottom(int x, int y, float top) =>
        Math.Min(0, Math.Max(TopAt(x, y) ?? Iso.WaterLine, Iso.WaterLine) - top);
}
