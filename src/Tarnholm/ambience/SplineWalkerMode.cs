namespace Tarnholm;

/// <summary>How a <see cref="SplineWalker"/> goes on at the end of its spline.</summary>
public enum SplineWalkerMode
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
    PingPongOnce = 3,
}
