namespace Tarnholm.Engine;

/// <summary>
/// A named direction: keys, the D-pad and a stick together give one vector of length up to 1. Keys give full
/// length on diagonals too; a stick counts past a round dead zone. Its four directions are button actions.
/// </summary>
public sealed class TwoAxisAction
{
    readonly List<(Key Left, Key Right, Key Down, Key Up)> keys = [];
    bool dpad;
    bool leftStick;
    bool rightStick;

    internal TwoAxisAction(string name)
    {
        Name = name;
        Left = new ButtonAction(name + " Left");
        Right = new ButtonAction(name + " Right");
        Down = new ButtonAction(name + " Down");
        Up = new ButtonAction(name + " Up");
    }

    public string Name { get; }

    /// <summary>The stick must leave this much of its travel before it counts.</summary>
    public float DeadZone { get; set; } = 0.2f;

    /// <summary>The direction in this frame; x right, y up, length at most 1.</summary>
    public Vector2 Vector { get; private set; }

    public float X => Vector.X;

    public float Y => Vector.Y;

    /// <summary>Held while the vector points left at least half way.</summary>
    public ButtonAction Left { get; }

    public ButtonAction Right { get; }

    public ButtonAction Down { get; }

    public ButtonAction Up { get; }

    public TwoAxisAction BindKeys(Key left, Key right, Key down, Key up)
    {
        keys.Add((left, right, down, up));
        return this;
    }

    public TwoAxisAction BindArrows() => BindKeys(Key.Left, Key.Right, Key.Down, Key.Up);

    public TwoAxisAction BindDpad()
    {
        dpad = true;
        return this;
    }

    public TwoAxisAction BindStick(bool left = true)
    {
        if (left)
        {
            leftStick = true;
        }
        else
        {
            rightStick = true;
        }
        return this;
    }

    internal void Update(bool enabled)
    {
        var vector = enabled ? Read() : Vector2.Zero;
        Left.Set(enabled, Math.Max(0, -vector.X), vector.X <= -0.5f);
        Right.Set(enabled, Math.Max(0, vector.X), vector.X >= 0.5f);
        Down.Set(enabled, Math.Max(0, -vector.Y), vector.Y <= -0.5f);
        Up.Set(enabled, Math.Max(0, vector.Y), vector.Y >= 0.5f);
        Vector = new Vector2(Right.Value - Left.Value, Up.Value - Down.Value);
    }

    internal void Clear()
    {
        Vector = Vector2.Zero;
        Left.Clear();
        Right.Clear();
        Down.Clear();
        Up.Clear();
    }

    Vector2 Read()
    {
        var sum = Digital();
        if (leftStick)
        {
            sum += BeyondDeadZone(Input.PadStick(left: true));
        }
        if (rightStick)
        {
            sum += BeyondDeadZone(Input.PadStick(left: false));
        }
        float length = sum.Length();
        return length > 1 ? sum / length : sum;
    }

    Vector2 Digital()
    {
        var sum = Vector2.Zero;
        foreach (var (left, right, down, up) in keys)
        {
            sum += Direction(Input.IsKeyHeld(left), Input.IsKeyHeld(right), Input.IsKeyHeld(down), Input.IsKeyHeld(up));
        }
        if (dpad)
        {
            sum += Direction(
                Input.IsPadHeld(GamepadButton.DpadLeft), Input.IsPadHeld(GamepadButton.DpadRight),
                Input.IsPadHeld(GamepadButton.DpadDown), Input.IsPadHeld(GamepadButton.DpadUp));
        }
        return sum;
    }

    static Vector2 Direction(bool left, bool right, bool down, bool up) =>
        new((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));

    Vector2 BeyondDeadZone(Vector2 stick)
    {
        float length = stick.Length();
        if (length <= DeadZone)
        {
            return Vector2.Zero;
        }
        float scaled = Math.Min(1, (length - DeadZone) / (1 - DeadZone));
        return stick / length * scaled;
    }
}
