namespace Tarnholm.Engine;

/// <summary>
/// How a tween runs from its start to its end. The numbers are stable: scenes may store them.
/// <see cref="Default"/> stands for the engine's default ease, out-quad.
/// </summary>
public enum Ease
{
    Default = 0,
    Linear = 1,
    InSine = 2,
    OutSine = 3,
    InOutSine = 4,
    InQuad = 5,
    OutQuad = 6,
    InOutQuad = 7,
}
