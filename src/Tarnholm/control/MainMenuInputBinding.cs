/*
 * Defines the menu actions and ties them to gamepad, keyboard and mouse. The constructor creates
 * the named actions and combines them into two axis pairs; AddDefaultBindings then attaches the
 * devices and is meant to run once per instance, as MainMenuInput.Create does.
 */
namespace Tarnholm;

/// <summary>The menus' own action set: its gamepad bindings are there in every input mode of the game.</summary>
public sealed class MainMenuInputBinding
{
    readonly ActionSet set = new("MainMenuInputBinding");

    public MainMenuInputBinding()
    {
        foreach (string name in new[] { "Activate", "Option", "Up", "Down", "Left", "Right", "mouseUp", "mouseDown", "mouseLeft", "mouseRight" })
        {
            set.Button(name);
        }
        // The order is left, right, down, up, unlike the private Bind below; swapping a pair would
        // reverse that axis.
        Stick = new AxisPair(Left, Right, Down, Up);
        mouseMovement = new AxisPair(mouseLeft, mouseRight, mouseDown, mouseUp, clamped: false);
    }

    public ButtonAction Activate => set.Button("Activate");

    public ButtonAction Option => set.Button("Option");

    public ButtonAction Up => set.Button("Up");

    public ButtonAction Down => set.Button("Down");

    public ButtonAction Left => set.Button("Left");

    public ButtonAction Right => set.Button("Right");

    public ButtonAction mouseUp => set.Button("mouseUp");

    public ButtonAction mouseDown => set.Button("mouseDown");

    public ButtonAction mouseLeft => set.Button("mouseLeft");

    public ButtonAction mouseRight => set.Button("mouseRight");

    public AxisPair Stick { get; }

    public AxisPair mouseMovement { get; }

    public void Destroy() => set.Destroy();

    public void AddDefaultBindings()
    {
        // The last number picks the half of the axis: 1 on LeftY feeds Up and -1 feeds Down. Left
        // stick, d-pad, arrows and WASD share the same four actions, so Stick responds to all of
        // them.
        Bind(new Binding(BindingKind.PadAxis, (int)GamepadAxis.LeftY, 1), new Binding(BindingKind.PadAxis, (int)GamepadAxis.LeftY, -1),
            new Binding(BindingKind.PadAxis, (int)GamepadAxis.LeftX, 1), new Binding(BindingKind.PadAxis, (int)GamepadAxis.LeftX, -1));
        Bind(Pad(GamepadButton.DpadUp), Pad(GamepadButton.DpadDown), Pad(GamepadButton.DpadRight), Pad(GamepadButton.DpadLeft));
        Bind(KeyOf(Key.Up), KeyOf(Key.Down), KeyOf(Key.Right), KeyOf(Key.Left));
        Bind(KeyOf(Key.W), KeyOf(Key.S), KeyOf(Key.D), KeyOf(Key.A));
        Option.Bind(GamepadButton.Start).Bind(GamepadButton.Select);
        // Mouse movement has its own four actions, so moving the mouse does not move Stick.
        mouseUp.Bind(new Binding(BindingKind.MouseY, 0, 1));
        mouseDown.Bind(new Binding(BindingKind.MouseY, 0, -1));
        mouseRight.Bind(new Binding(BindingKind.MouseX, 0, 1));
        mouseLeft.Bind(new Binding(BindingKind.MouseX, 0, -1));
        Activate.Bind(Key.Return).Bind(GamepadButton.South);
        Option.Bind(Key.Escape);
    }

    void Bind(Binding up, Binding down, Binding right, Binding left)
    {
        Up.Bind(up);
        Down.Bind(down);
        Right.Bind(right);
        Left.Bind(left);
    }

    /// <summary>
    /// A Binding stores its control as a plain int that only its kind explains; this helper and
    /// KeyOf keep kind and enum matched.
    /// </summary>
    static Binding Pad(GamepadButton button) => new(BindingKind.PadButton, (int)button);

    static Binding KeyOf(Key key) => new(BindingKind.Key, (int)key);
}
