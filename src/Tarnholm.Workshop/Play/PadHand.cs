namespace Tarnholm.Workshop;

/// <summary>A hand on a gamepad: the left stick steers, the south button acts; named buttons are pressed like keys, and the arrows' names press the d-pad.</summary>
sealed class PadHand(Runtime runtime, string name = "pad") : SteeringHand(runtime)
{
    const int Pad = 1;

    readonly List<GamepadButton> pressed = [];
    readonly List<GamepadButton> down = [];
    bool plugged;

    public override string Name => name;

    public override void BeforeFrame()
    {
        PlugIn();
        foreach (var button in down)
        {
            Input.GamepadButtonChanged(Pad, button, false);
        }
        down.Clear();
        down.AddRange(pressed);
        pressed.Clear();
    }

    public override void Press(string key, ScriptLine line)
    {
        var button = ButtonOf(key, line);
        PlugIn();
        Input.GamepadButtonChanged(Pad, button, true);
        pressed.Add(button);
    }

    public override void Hold(string key, ScriptLine line)
    {
        PlugIn();
        if (StickWay(key) is { } way)
        {
            Steer(way);
            return;
        }
        Input.GamepadButtonChanged(Pad, ButtonOf(key, line), true);
    }

    public override void Release(string key, ScriptLine line)
    {
        if (StickWay(key) is not null)
        {
            Steer(Vector2.Zero);
            return;
        }
        Input.GamepadButtonChanged(Pad, ButtonOf(key, line), false);
    }

    /// <summary>The way that <c>StickUp</c>, <c>StickDown</c>, <c>StickLeft</c> or <c>StickRight</c> tilts the left stick, or none.</summary>
    static Vector2? StickWay(string name) => name.ToLowerInvariant() switch
    {
        "stickup" => Vector2.UnitY,
        "stickdown" => -Vector2.UnitY,
        "stickleft" => -Vector2.UnitX,
        "stickright" => Vector2.UnitX,
        _ => null,
    };

    protected override void Steer(Vector2 direction)
    {
        PlugIn();
        var stick = direction == Vector2.Zero ? direction : Vector2.Normalize(direction);
        Input.GamepadAxisChanged(Pad, GamepadAxis.LeftX, stick.X);
        Input.GamepadAxisChanged(Pad, GamepadAxis.LeftY, stick.Y);
    }

    protected override void PressActivate()
    {
        PlugIn();
        Input.GamepadButtonChanged(Pad, GamepadButton.South, true);
        pressed.Add(GamepadButton.South);
    }

    /// <summary>The pad is plugged in when first used; a fresh run forgets every device.</summary>
    void PlugIn()
    {
        if (!plugged || !Input.Gamepads.Contains(Pad))
        {
            Input.GamepadAdded(Pad);
            plugged = true;
        }
    }

    /// <summary>
    /// A button by its name; the arrow keys' names press the d-pad, so that one script steps a block with either
    /// hand, and any other key presses the button that the game binds to what that key does (Space and Return: the
    /// south button), as a player on the pad would for the same thing.
    /// </summary>
    static GamepadButton ButtonOf(string name, ScriptLine line) =>
        Enum.TryParse<GamepadButton>(name is "Up" or "Down" or "Left" or "Right" ? "Dpad" + name : name, ignoreCase: true, out var button) && Enum.IsDefined(button)
            ? button
            : ButtonForKey(name)
            ?? throw new ScriptFailure(line, $"a pad has no button \"{name}\", nor one for what that key does.{Spelling.Hint(name, Enum.GetNames<GamepadButton>())}");

    /// <summary>The first pad button of the first of the game's actions that the key is bound to, or none.</summary>
    static GamepadButton? ButtonForKey(string name)
    {
        if (char.IsDigit(name[0]) || !Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None || !Enum.IsDefined(key))
        {
            return null;
        }
        var bound = new Binding(BindingKind.Key, (int)key);
        return Input.ActionSets.Where(set => !set.IsDestroyed).SelectMany(set => set.Buttons)
            .Where(action => action.Bindings.Contains(bound))
            .SelectMany(action => action.Bindings.Where(binding => binding.Kind == BindingKind.PadButton))
            .Select(binding => (GamepadButton?)binding.Code).FirstOrDefault();
    }
}
