using System.Globalization;

namespace Tarnholm;

/// <summary>Where a grid cell lies in the world, and the depth that a tile at that cell (and what stands on it) gets.</summary>
public static class CellPosition
{
    /// <summary>The world position of cell (x, y): (0.6(x + y), 0.3(y - x)).</summary>
    public static Vector2 World(int x, int y) => new(0.6f * (x + y), 0.3f * (y - x));

    /// <summary>The z of a tile at (x, y) on a layer of that depth: each step of depth brings it 10 nearer.</summary>
    public static float Depth(int x, int y, int layerDepth = 0, float boost = 0) => -(1 + x + (100 - y) + boost + 10 * layerDepth);

    /// <summary>The position node for a written <c>cell: [x, y]</c> and <c>depth: d</c>, keeping their file and line.</summary>
    public static ListNode Position(ContentNode cell, ContentNode? depth)
    {
        var parts = cell.AsList();
        if (parts.Count != 2)
        {
            throw cell.Fault("A cell is two whole numbers, [x, y].");
        }
        int x = parts[0].AsInt(), y = parts[1].AsInt();
        if (x < 0 || y < 0)
        {
            throw cell.Fault($"Cells count from 0; [{x}, {y}] lies outside the grid.");
        }
        var world = World(x, y);
        return new ListNode(cell.Source, [Number(cell, world.X), Number(cell, world.Y), Number(cell, Depth(x, y, depth?.AsInt() ?? 0))]);
    }

    static TextNode Number(ContentNode at, float value) => new(at.Source, value.ToString("R", CultureInfo.InvariantCulture));
}
