/*
 * Holds the axis-aligned bounds that shapes report, and that ShapeGeometry compares when it has no
 * exact test for a pair; nothing here reorders Min and Max.
 */
namespace Tarnholm.Engine;

/// <summary>An upright rectangle in the world, edges included.</summary>
public readonly record struct WorldRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(WorldRect other) => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>
    /// Starts from inverted extremes so the first point replaces both; an empty span returns them
    /// unchanged, with Min above Max.
    /// </summary>
    public static WorldRect Around(ReadOnlySpan<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return new(min, max);
    }
}
