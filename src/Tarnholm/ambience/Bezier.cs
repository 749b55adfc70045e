/*
 * Evaluates a cubic curve and its slope from four control points, without clamping t.
 */
namespace Tarnholm;

/// <summary>The cubic Bézier curve and its first derivative.</summary>
public static class Bezier
{
    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1 - t;
        // At t = 0.5 the weights are 0.125, 0.375, 0.375 and 0.125.
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 Derivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1 - t;
        return 3 * u * u * (p1 - p0) + 6 * u * t * (p2 - p1) + 3 * t * t * (p3 - p2);
    }
}
