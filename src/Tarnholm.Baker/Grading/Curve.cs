/*
 * Maps a tone value through a piecewise linear curve. Read insists on at least two points with
 * strictly rising x, and At relies on that order to find the right segment and to divide by a
 * width above zero.
 */
namespace Tarnholm.Baker;

/// <summary>A tone curve through points (x, y) in 0..1, straight between them and flat beyond the ends.</summary>
public sealed record Curve(Vector2[] Points)
{
    public static readonly Curve Straight = new([Vector2.Zero, Vector2.One]);

    /// <summary>Reads <c>[[x, y], ...]</c> with x rising.</summary>
    public static Curve Read(ContentNode node)
    {
        var points = node.AsList().Select(point => point.AsFloats() is [var x, var y] ? new Vector2(x, y) : throw point.Fault("A point is written [x, y].")).ToArray();
        if (points.Length < 2)
        {
            throw node.Fault("A curve needs at least two points, such as [[0, 0], [1, 1]].");
        }
        for (int i = 1; i < points.Length; i++)
        {
            if (points[i].X <= points[i - 1].X)
            {
                throw node.AsList()[i].Fault("Each point's x must be larger than the one before.");
            }
        }
        return new(points);
    }

    public float At(float x)
    {
        if (x <= Points[0].X)
        {
            return Points[0].Y;
        }
        for (int i = 1; i < Points.Length; i++)
        {
            if (x <= Points[i].X)
            {
                // The earlier points were ruled out, so x lies past the previous one: with (0, 0),
                // (0.5, 0.45), (1, 1), x = 0.75 gives along = 0.5 and a result of 0.725.
                float along = (x - Points[i - 1].X) / (Points[i].X - Points[i - 1].X);
                return float.Lerp(Points[i - 1].Y, Points[i].Y, along);
            }
        }
        return Points[^1].Y;
    }
}
