namespace Tarnholm;

/// <summary>How the two handles at a joint of a spline follow each other while the curve is shaped.</summary>
public enum BezierControlPointMode
{
    Free,
    Aligned,
    Mirrored,
}
