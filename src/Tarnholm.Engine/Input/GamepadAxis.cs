namespace Tarnholm.Engine;

/// <summary>The axes of a gamepad. Sticks run -1..1 with y up; triggers 0..1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
