/*
 * Decides whether points lie in boxes and whether boxes and circles overlap. Overlap picks a test
 * by the pair of shape types, reading box corners into stack buffers; liveness is checked by
 * Shape.Overlaps beforehand, not here. Boxes are compared by separating axes, while a box and a
 * circle use InConvex and then the nearest point on each edge. Signed area supplies the winding
 * and rejects flat boxes.
 */
namespace Tarnholm.Engine;

/// <summary>Point, polygon and circle tests in the plane, edges included.</summary>
internal static class ShapeGeometry
{
    const float Slack = 1e-5f;

    /// <summary>Whether a point lies in a convex polygon of either winding. A polygon without area holds nothing.</summary>
    public static bool InConvex(ReadOnlySpan<Vector2> corners, Vector2 point)
    {
        float winding = Area(corners);
        if (winding == 0)
        {
            return false;
        }
        // Mirroring an object reverses its corner order and so the sign of the area; multiplying
        // by that sign keeps the inside positive for both windings.
        float sign = MathF.Sign(winding);
        for (int i = 0; i < corners.Length; i++)
        {
            var from = corners[i];
            var to = corners[(i + 1) % corners.Length];
            // The cross product is the distance from the edge's line times the edge length, so
            // scaling the slack by length allows about 1e-5 world units outside at any box size.
            if (sign * Cross(to - from, point - from) < -Slack * (to - from).Length())
            {
                return false;
            }
        }
        return true;
    }

    public static bool Overlap(Shape first, Shape second)
    {
        Span<Vector2> a = stackalloc Vector2[4];
        Span<Vector2> b = stackalloc Vector2[4];
        switch (first, second)
        {
            case (BoxShape one, BoxShape two):
                one.WriteCorners(a);
                two.WriteCorners(b);
                return BoxesOverlap(a, b);
            case (CircleShape one, CircleShape two):
                return CirclesOverlap(one, two);
            case (BoxShape one, CircleShape two):
                one.WriteCorners(a);
                return BoxCircleOverlap(a, two);
            case (CircleShape one, BoxShape two):
                two.WriteCorners(b);
                return BoxCircleOverlap(b, one);
            default:
                return first.Bounds.Overlaps(second.Bounds);
        }
    }

    static bool CirclesOverlap(CircleShape a, CircleShape b)
    {
        float reach = a.WorldRadius + b.WorldRadius;
        // The slack is added to the squared distance here: radii 1 and 2 meet up to a squared
        // distance of 9.00001.
        return a.WorldRadius > 0 && b.WorldRadius > 0 && Vector2.DistanceSquared(a.Center, b.Center) <= reach * reach + Slack;
    }

    static bool BoxCircleOverlap(ReadOnlySpan<Vector2> box, CircleShape circle)
    {
        float reach = circle.WorldRadius;
        if (reach <= 0 || Area(box) == 0)
        {
            return false;
        }
        var center = circle.Center;
        // A circle well inside a large box reaches no edge, so the edge loop alone would miss it.
        if (InConvex(box, center))
        {
            return true;
        }
        for (int i = 0; i < box.Length; i++)
        {
            if (Vector2.DistanceSquared(Nearest(box[i], box[(i + 1) % box.Length], center), center) <= reach * reach + Slack)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Two convex polygons overlap unless an edge of one separates them; touching is overlap.</summary>
    static bool BoxesOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        if (Area(a) == 0 || Area(b) == 0)
        {
            return false;
        }
        // Both calls are needed, since the separating axis may belong to either box's edges.
        return !Separates(a, b) && !Separates(b, a);
    }

    static bool Separates(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other)
    {
        for (int i = 0; i < edges.Length; i++)
        {
            var edge = edges[(i + 1) % edges.Length] - edges[i];
            var normal = new Vector2(-edge.Y, edge.X);
            var (minA, maxA) = Project(edges, normal);
            var (minB, maxB) = Project(other, normal);
            // The normal is not unit length and stretches the projections equally, so the slack is
            // stretched to match.
            float slack = Slack * normal.Length();
            if (maxA < minB - slack || maxB < minA - slack)
            {
                return true;
            }
        }
        return false;
    }

    static (float Min, float Max) Project(ReadOnlySpan<Vector2> points, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var point in points)
        {
            float along = Vector2.Dot(point, axis);
            min = Math.Min(min, along);
            max = Math.Max(max, along);
        }
        return (min, max);
    }

    static Vector2 Nearest(Vector2 from, Vector2 to, Vector2 point)
    {
        var edge = to - from;
        float length = edge.LengthSquared();
        // Clamping keeps the result on the segment: from (0,0) to (4,0), point (6,3) gives 24/16 =
        // 1.5, clamped to 1, hence (4,0). A zero-length edge would otherwise divide by zero.
        float share = length == 0 ? 0 : Math.Clamp(Vector2.Dot(point - from, edge) / length, 0, 1);
        return from + edge * share;
    }

    static float Area(ReadOnlySpan<Vector2> corners)
    {
        float sum = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            sum += Cross(corners[i], corners[(i + 1) % corners.Length]);
        }
        return sum / 2;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
