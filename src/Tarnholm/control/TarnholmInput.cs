namespace Tarnholm;

/// <summary>
/// The game's input facade: one action set that outlives scenes, made on first use in the stored input mode,
/// polled by every object that reacts to the player.
/// </summary>
public static partial class TarnholmInput
{
    public static TarnholmInputBinding? input_binding;
    public static int input_mode = 1;
    public static float UpDegree = 90;
    public static float DownDegree = -140;
    public static float LeftDegree = -90;
    public static float RightDegree = 140;

    static bool _lastInputWasMouse;

    public static bool lastInputWasMouse
    {
        get => _lastInputWasMouse;
        set => _lastInputWasMouse = value;
    }

    public static void Create(int a_input_mode)
    {
        if (input_binding != null)
        {
            return;
        }
        input_mode = a_input_mode;
        input_binding = new TarnholmInputBinding();
        input_binding.AddDefaultBindings(a_input_mode);
    }

    public static void Destroy()
    {
        input_binding?.Destroy();
        input_binding = null;
    }

    /// <summary>Lets the actions read the devices again, as the level start-up asks.</summary>
    public static void enable() => Binding.Enabled = true;

    /// <summary>Option (the pause key) went down this frame.</summary>
    public static bool OptionWasPressed() => Option.WasPressed;

    public static bool BackWasPressed() => Back.WasPressed;

    public static ButtonAction Activate => Binding.Activate;

    public static ButtonAction Back => Binding.Back;

    public static ButtonAction Option => Binding.Option;

    public static ButtonAction KeyUp => Binding.KeyUp;

    public static ButtonAction KeyDown => Binding.KeyDown;

    public static ButtonAction KeyLeft => Binding.KeyLeft;

    public static ButtonAction KeyRight => Binding.KeyRight;

    public static ButtonAction BumperLeft => Binding.ShoulderLeft;

    public static ButtonAction BumperRight => Binding.ShoulderRight;

    public static AxisPair Stick
    {
        get
        {
            var stick = Binding.Stick;
            if (stick.Value != Vector2.Zero)
            {
                _lastInputWasMouse = false;
            }
            return stick;
        }
    }

    public static AxisPair MouseAxis
    {
        get
        {
            var mouse = Binding.Mouse;
            if (mouse.Value != Vector2.Zero)
            {
                _lastInputWasMouse = true;
            }
            return mouse;
        }
    }

    public static bool isJapan => menuScript.isJapan;

    public static bool hasMouseInput() => LevelManager.instance is { mouseEnabled: true } && MouseAxis.Value != Vector2.Zero;

    public static string pushedArrowKeys() =>
        (Pushed(KeyUp) ? "Up" : "") + (Pushed(KeyDown) ? "Down" : "") + (Pushed(KeyLeft) ? "Left" : "") + (Pushed(KeyRight) ? "Right" : "");

    /// <summary>The angle of held arrow keys for blocks, furniture and the train; null when none is held (use the stick then).</summary>
    public static float? arrowKeyDegree()
    {
        string keys = pushedArrowKeys();
        return keys.Length == 0 ? null : degreeOfKeys(keys);
    }

    /// <summary>The angle that a word of held arrow keys stands for; a diagonal pair picks the direction between them on screen.</summary>
    public static float degreeOfKeys(string a_keys) => a_keys switch
    {
        _ when a_keys.Contains("Up") && a_keys.Contains("Right") => UpDegree,
        _ when a_keys.Contains("Down") && a_keys.Contains("Left") => DownDegree,
        _ when a_keys.Contains("Left") && a_keys.Contains("Up") => LeftDegree,
        _ when a_keys.Contains("Right") && a_keys.Contains("Down") => RightDegree,
        _ when a_keys.Contains("Up") => UpDegree,
        _ when a_keys.Contains("Down") => DownDegree,
        _ when a_keys.Contains("Left") => LeftDegree,
        _ => RightDegree,
    };

    static TarnholmInputBinding Binding
    {
        get
        {
            if (input_binding == null)
            {
                Create(Save.GetInt("input_mode", 0));
            }
            return input_binding!;
        }
    }

    static bool Pushed(ButtonAction action) => action.IsPressed || action.WasPressed;
}
