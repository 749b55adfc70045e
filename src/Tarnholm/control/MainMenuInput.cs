/*
 * Holds one shared binding set, made on first use and dropped by Destroy.
 */
namespace Tarnholm;

/// <summary>The menus' input facade, apart from the game's so that menu navigation never depends on the input mode.</summary>
public static class MainMenuInput
{
    public static MainMenuInputBinding? input_binding;

    public static void Create()
    {
        // The check keeps the default bindings from being added twice.
        if (input_binding == null)
        {
            input_binding = new MainMenuInputBinding();
            input_binding.AddDefaultBindings();
        }
    }

    /// <summary>
    /// The next read of any action builds a new set, so don't keep an action obtained before this
    /// call.
    /// </summary>
    public static void Destroy()
    {
        input_binding?.Destroy();
        input_binding = null;
    }

    public static ButtonAction Activate => Binding.Activate;

    public static ButtonAction Option => Binding.Option;

    public static ButtonAction Up => Binding.Up;

    public static ButtonAction Down => Binding.Down;

    public static AxisPair Stick => Binding.Stick;

    public static AxisPair mouseMovement => Binding.mouseMovement;

    static MainMenuInputBinding Binding
    {
        get
        {
            Create();
            return input_binding!;
        }
    }
}
