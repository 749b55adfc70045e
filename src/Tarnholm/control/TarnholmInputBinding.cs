/*
 * Names the game's button actions, pairs some of them into two axes and attaches default gamepad,
 * mouse and key bindings. Everything rests on one ActionSet: the constructor registers each name
 * in it, and the properties ask the same set for the action by name on every read.
 * AddDefaultBindings is a separate call, so a new instance starts without the bindings given here.
 * Enabled and Destroy pass straight to the set.
 */
namespace Tarnholm;

/// <summary>The game's action set: every action the level and its objects poll, with the default bindings of an input mode.</summary>
public sealed class TarnholmInputBinding
{
    readonly ActionSet set = new("TarnholmInputBinding");

    public TarnholmInputBinding()
    {
        foreach (string name in ActionNames)
        {
            // Registering the names here, before the pairs below read Left, Up and the rest, fixes
            // the order in which the set meets them.
            set.Button(name);
        }
        Stick = new AxisPair(Left, Right, Down, Up);
        Mouse = new AxisPair(MouseLeft, MouseRight, MouseDown, MouseUp, clamped: false);
    }

    /// <summary>The button actions, in the order they are made.</summary>
    public static readonly string[] ActionNames =
    [
        "Activate", "Back", "Option", "Up", "Down", "Left", "Right", "MouseUp", "MouseDown", "MouseLeft", "MouseRight",
        "KeyUp", "KeyDown", "KeyLeft", "KeyRight", "ShoulderLeft", "ShoulderRight",
    ];

    public ActionSet Set => set;

    public ButtonAction Activate => set.Button("Activate");

    public ButtonAction Back => set.Button("Back");

    public ButtonAction Option => set.Button("Option");

    public ButtonAction Up => set.Button("Up");

    public ButtonAction Down => set.Button("Down");

    public ButtonAction Left => set.Button("Left");

    public ButtonAction Right => set.Button("Right");

    public ButtonAction MouseUp => set.Button("MouseUp");

    public ButtonAction MouseDown => set.Button("MouseDown");

    public ButtonAction MouseLeft => set.Button("MouseLeft");

    public ButtonAction MouseRight => set.Button("MouseRight");

    public ButtonAction KeyUp => set.Button("KeyUp");

    public ButtonAction KeyDown => set.Button("KeyDown");

    public ButtonAction KeyLeft => set.Button("KeyLeft");

    public ButtonAction KeyRight => set.Button("KeyRight");

    public ButtonAction ShoulderLeft => set.Button("ShoulderLeft");

    public ButtonAction ShoulderRight => set.Button("ShoulderRight");

    public AxisPair Stick { get; }

    public AxisPair Mouse { get; }

    public bool Enabled
    {
        get => set.Enabled;
        set => set.Enabled = value;
    }

    public void Destroy() => set.Destroy();

    /// <summary>The default bindings: the gamepad first (mode 1 only), then the mouse, then the keys.</summary>
    public void AddDefaultBindings(int a_input_mode)
    {
        // Any mode but 1 gets mouse and keys alone; mode 1 gets them on top of the gamepad.
        if (a_input_mode == 1)
        {
            BindGamepad();
        }
        BindMouse();
        BindKeys();
    }

    void BindGamepad()
    {
        Activate.Bind(GamepadButton.South).Bind(GamepadButton.West).Bind(GamepadButton.North);
        Back.Bind(GamepadButton.East);
        // The bumpers are bound again to ShoulderLeft and ShoulderRight below, so one press
        // reaches two actions.
        Option.Bind(GamepadButton.Start).Bind(GamepadButton.Select).Bind(GamepadButton.LeftBumper).Bind(GamepadButton.RightBumper);
        // One stick axis serves two opposite actions, told apart by the sign: 1 for Up and Right,
        // -1 for Down and Left.
        Up.Bind(GamepadAxis.LeftY, 1);
        Down.Bind(GamepadAxis.LeftY, -1);
        Right.Bind(GamepadAxis.LeftX, 1);
        Left.Bind(GamepadAxis.LeftX, -1);
        // The d-pad feeds only the Key actions and the stick only the plain directions, so on a
        // gamepad the two can be polled apart.
        KeyUp.Bind(GamepadButton.DpadUp);
        KeyDown.Bind(GamepadButton.DpadDown);
        KeyRight.Bind(GamepadButton.DpadRight);
        KeyLeft.Bind(GamepadButton.DpadLeft);
        ShoulderLeft.Bind(GamepadButton.LeftBumper);
        ShoulderRight.Bind(GamepadButton.RightBumper);
    }

    void BindMouse()
    {
        MouseUp.Bind(new Binding(BindingKind.MouseY, 0, 1));
        MouseDown.Bind(new Binding(BindingKind.MouseY, 0, -1));
        MouseRight.Bind(new Binding(BindingKind.MouseX, 0, 1));
        MouseLeft.Bind(new Binding(BindingKind.MouseX, 0, -1));
    }

    void BindKeys()
    {
        Activate.Bind(Key.Space).Bind(Key.Return);
        Option.Bind(Key.Escape);
        Up.Bind(Key.Up).Bind(Key.W);
        Down.Bind(Key.Down).Bind(Key.S);
        Right.Bind(Key.Right).Bind(Key.D);
        Left.Bind(Key.Left).Bind(Key.A);
        // On the keyboard the Key actions share their keys with Up, Down, Left and Right: W
        // reaches both Up and KeyUp.
        KeyUp.Bind(Key.W).Bind(Key.Up);
        KeyDown.Bind(Key.S).Bind(Key.Down);
        KeyRight.Bind(Key.D).Bind(Key.Right);
        KeyLeft.Bind(Key.A).Bind(Key.Left);
    }
}
