namespace Tarnholm.Engine;

/// <summary>The buttons of a gamepad by place: the four action buttons by compass point, bumpers, menu buttons, D-pad.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftBumper,
    RightBumper,
    Start,
    Select,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
