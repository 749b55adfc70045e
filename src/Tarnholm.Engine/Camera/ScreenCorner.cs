namespace Tarnholm.Engine;

/// <summary>A corner of the logical screen.</summary>
public enum ScreenCorner
{
    LowerLeft,
    LowerRight,
    UpperLeft,
    UpperRight,
}
