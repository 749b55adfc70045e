namespace Tarnholm;

/// <summary>
/// A chain of cubic Bézier curves in its object's space: 3n + 1 control points for n curves, curve k on points
/// 3k to 3k + 3. Each joint can hide the curve that starts there from the walkers that follow it.
/// </summary>
public sealed class BezierSpline : Component
{
    [SceneField] public Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
    [SceneField] public BezierControlPointMode[] modes = [BezierControlPointMode.Free, BezierControlPointMode.Free];
    [SceneField] public bool[] invisible_points = [];
    [SceneField] public bool[] slow_points = [];
    [SceneField] public bool loop;

    public int current_point_index;

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    public int CurveCount => Math.Max(0, (points.Length - 1) / 3);

    /// <summary>The point at t from 0 (start) to 1 (end), in world space.</summary>
    public Vector3 GetPoint(float t)
    {
        if (points.Length < 4)
        {
            return points.Length > 0 ? Transform.TransformPoint(points[0]) : Transform.Position;
        }
        int first = Select(ref t);
        var local = Bezier.Point(points[first], points[first + 1], points[first + 2], points[first + 3], t);
        return Transform.TransformPoint(local);
    }

    /// <summary>The direction of travel at t, a unit vector in world space.</summary>
    public Vector3 GetDirection(float t)
    {
        if (points.Length < 4)
        {
            return Vector3.UnitX;
        }
        int first = Select(ref t);
        var velocity = Transform.TransformPoint(Bezier.Derivative(points[first], points[first + 1], points[first + 2], points[first + 3], t)) - Transform.Position;
        return velocity.LengthSquared() > 0 ? Vector3.Normalize(velocity) : Vector3.UnitX;
    }

    /// <summary>Whether the curve last used by <see cref="GetPoint"/> is walked hidden.</summary>
    public bool GetCurrentControlPointInvisible()
    {
        EnsureFlags();
        int joint = (current_point_index + 1) / 3;
        return joint < invisible_points.Length && invisible_points[joint];
    }

    /// <summary>Picks the curve for t, leaves t as the share along it and returns its first point's index.</summary>
    int Select(ref float t)
    {
        int first;
        if (t >= 1)
        {
            t = 1;
            first = points.Length - 4;
        }
        else
        {
            t = Math.Clamp(t, 0, 1) * CurveCount;
            int curve = (int)t;
            t -= curve;
            first = curve * 3;
        }
        current_point_index = first;
        return first;
    }

    void EnsureFlags()
    {
        if (invisible_points.Length == 0)
        {
            invisible_points = new bool[modes.Length];
        }
        if (slow_points.Length == 0)
        {
            slow_points = new bool[modes.Length];
        }
    }
}
