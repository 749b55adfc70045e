namespace Tarnholm.Engine;

/// <summary>
/// An authored ease: points (time, value) with time from 0 to 1, joined by straight lines.
/// Before the first point it holds the first value, after the last the last.
/// </summary>
public sealed class EaseCurve
{
    readonly (float Time, float Value)[] points;

    public EaseCurve(params (float Time, float Value)[] points)
    {
        this.points = points.Length == 0 ? [(0, 0), (1, 1)] : [.. points.OrderBy(point => point.Time)];
    }

    public IReadOnlyList<(float Time, float Value)> Points => points;

    public float Evaluate(float t)
    {
        if (t <= points[0].Time)
        {
            return points[0].Value;
        }
        for (int i = 1; i < points.Length; i++)
        {
            var (time, value) = points[i];
            if (t <= time)
            {
                var (before, from) = points[i - 1];
                float span = time - before;
                return span <= 0 ? value : from + (value - from) * ((t - before) / span);
            }
        }
        return points[^1].Value;
    }
}
