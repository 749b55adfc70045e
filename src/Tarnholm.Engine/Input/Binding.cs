namespace Tarnholm.Engine;

/// <summary>What kind of device control a <see cref="Binding"/> reads.</summary>
public enum BindingKind
{
    Key,
    Mouse,
    PadButton,
    PadAxis,
    MouseX,
    MouseY,
    Wheel,
}

/// <summary>
/// One control that drives an action. Axes count only in the direction of <see cref="Sign"/>: "stick right" is
/// the left stick's x with sign +1. Mouse motion counts in logical pixels times <see cref="Scale"/>.
/// </summary>
public readonly record struct Binding(BindingKind Kind, int Code, float Sign = 1, float Scale = 1)
{
    /// <summary>How far an analogue control must go before it counts at all.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>The control's value in this frame, 0..1 for buttons and sticks.</summary>
    public float Value => Kind switch
    {
        BindingKind.Key => Input.IsKeyHeld((Key)Code) ? 1 : 0,
        BindingKind.Mouse => Input.IsMouseHeld((MouseButton)Code) ? 1 : 0,
        BindingKind.PadButton => Input.IsPadHeld((GamepadButton)Code) ? 1 : 0,
        BindingKind.PadAxis => BeyondDeadZone(Sign * Input.PadAxis((GamepadAxis)Code)),
        BindingKind.MouseX => Math.Max(0, Sign * Input.MouseDelta.X * Scale),
        BindingKind.MouseY => Math.Max(0, Sign * Input.MouseDelta.Y * Scale),
        BindingKind.Wheel => Math.Max(0, Sign * Input.Wheel * Scale),
        _ => 0,
    };

    /// <summary>Whether the control counts as held: a button down (a short tap included), an axis past half way.</summary>
    public bool Held => Kind switch
    {
        BindingKind.Key or BindingKind.Mouse or BindingKind.PadButton => Value > 0,
        _ => Value >= 0.5f,
    };

    static float BeyondDeadZone(float value) => value <= DeadZone ? 0 : Math.Min(1, (value - DeadZone) / (1 - DeadZone));
}
