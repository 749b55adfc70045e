/*
 * Draws a ladder toward the neighbour whose top differs most from this cell's own. LadderSpan
 * makes that choice for both the drawing and Reach, so the room reserved above the cell follows
 * the same climb.
 */
namespace Tarnholm.Baker;

public sealed partial class CellPainter
{
    /// <summary>The side the ladder leans on and how far it climbs (negative: it leads down).</summary>
    (int Dx, int Dy, float Rise) LadderSpan()
    {
        (int Dx, int Dy, float Rise) best = (0, 1, Iso.Block);
        var found = false;
        foreach (var (dx, dy) in new[] { (0, 1), (-1, 0), (0, -1), (1, 0) })
        {
            if (grid.TopAt(cell.X + dx, cell.Y + dy) is not { } top || MathF.Abs(top - Top) < 1)
                continue;
            // The first match must replace the default whatever its size, since a rise of 120
            // would lose to the default 240. On equal rises the earlier direction wins.
            if (!found || MathF.Abs(top - Top) > MathF.Abs(best.Rise))
                best = (dx, dy, top - Top);
            found = true;
        }
        return best;
    }

    /// <summary>Two wooden rails and their rungs against the face the ladder climbs.</summary>
    void Ladder()
    {
        var (dx, dy, rise) = LadderSpan();
        Func<float, float, Vector2> at = (dx, dy) switch
        {
            (0, 1) => (t, h) => Iso.P(-0.3f + 0.6f * t, 0.44f, h),
            (-1, 0) => (t, h) => Iso.P(-0.44f, -0.3f + 0.6f * t, h),
            (0, -1) => (t, h) => Iso.P(-0.3f + 0.6f * t, -0.56f, h),
            _ => (t, h) => Iso.P(0.56f, -0.3f + 0.6f * t, h),
        };
        // The rails stand 18 above the upper level. A rise of 240 spans 0 to 258, with ten rungs
        // from 16 to 232; a rise of -240 spans -240 to 18.
        var (low, high) = rise > 0 ? (0f, rise + 18) : (rise, 18f);
        var wood = stone.Warm(stone.Palette.Wood, 0.8f);
        for (var rung = low + 16; rung < high - 4; rung += 24)
            stone.Svg.Line(at(0.12f, rung), at(0.88f, rung), wood.Darker(0.15f).ToString(), 3.2f);
        foreach (var t in new[] { 0.12f, 0.88f })
        {
            stone.Svg.Line(at(t, low), at(t, high), wood.Darker(0.3f).ToString(), 5.5f);
            stone.Svg.Line(at(t, low), at(t, high), wood.Lighter(0.12f).ToString(), 2f, 0.8f);
        }
    }
}
