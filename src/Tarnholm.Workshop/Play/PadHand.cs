namespace Tarnholm.Workshop;

/// <summary>
/// A hand on a gamepad: the left stick steers, the south button acts; named buttons are pressed like keys, and the
/// arrows' names press the d-pad, except in the title's controls intro, which asks for the stick.
/// </summary>
sealed class PadHand(Runtime runtime, string name = "pad", IPad? device = null) : SteeringHand(runtime)
{
    readonly IPad pad = device ?? new FedPad();
    readonly List<GamepadButton> pressed = [];
    readonly List<GamepadButton> down = [];

    /// <summary>The arrows held on the stick rather than the d-pad, because the controls intro asked for it.</summary>
    readonly HashSet<string> onStick = new(StringComparer.OrdinalIgnoreCase);

    public override string Name => name;

    public override void BeforeFrame()
    {
        pad.PlugIn();
        foreach (var button in down)
        {
            pad.Button(button, false);
        }
        down.Clear();
        down.AddRange(pressed);
        pressed.Clear();
    }

    public override void Press(string key, ScriptLine line)
    {
        var button = ButtonOf(key, line);
        pad.PlugIn();
        pad.Button(button, true);
        pressed.Add(button);
    }

    public override void Hold(string key, ScriptLine line)
    {
        pad.PlugIn();
        if (StickWay(key) is { } way)
        {
            Steer(way);
            return;
        }
        if (ArrowWay(key) is { } arrow && IntroAsksForTheStick())
        {
            onStick.Add(key);
            Steer(arrow);
            return;
        }
        pad.Button(ButtonOf(key, line), true);
    }

    public override void Release(string key, ScriptLine line)
    {
        if (StickWay(key) is not null || onStick.Remove(key))
        {
            Steer(Vector2.Zero);
            return;
        }
        pad.Button(ButtonOf(key, line), false);
    }

    /// <summary>The way that <c>StickUp</c>, <c>StickDown</c>, <c>StickLeft</c> or <c>StickRight</c> tilts the left stick, or none.</summary>
    static Vector2? StickWay(string name) => name.StartsWith("stick", StringComparison.OrdinalIgnoreCase) ? ArrowWay(name[5..]) : null;

    /// <summary>The way of an arrow's name, or none.</summary>
    static Vector2? ArrowWay(string name) => name.ToLowerInvariant() switch
    {
        "up" => Vector2.UnitY,
        "down" => -Vector2.UnitY,
        "left" => -Vector2.UnitX,
        "right" => Vector2.UnitX,
        _ => null,
    };

    /// <summary>
    /// Whether the title's controls intro shows a keys-and-pad panel whose direction control is still to be used:
    /// it reads the stick there, and a pad player tilts it where a keys player holds an arrow.
    /// </summary>
    bool IntroAsksForTheStick() => Game.FindAll<ControllerIntroEntity>().Any(panel =>
        panel is { menu.controller_intro: true, active_stick: false, interact_collider: null, isMouse: false, directions.Object.ActiveInHierarchy: true });

    protected override void Steer(Vector2 direction)
    {
        pad.PlugIn();
        pad.Stick(direction == Vector2.Zero ? direction : Vector2.Normalize(direction));
    }

    protected override void PressActivate()
    {
        pad.PlugIn();
        pad.Button(GamepadButton.South, true);
        pressed.Add(GamepadButton.South);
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
