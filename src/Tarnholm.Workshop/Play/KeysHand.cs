namespace Tarnholm.Workshop;

/// <summary>
/// A hand on the keyboard: a press is a key down for one frame, then up. Its keys go to the engine's input straight,
/// or to the keyboard given (a real window's, whose events carry them).
/// </summary>
sealed class KeysHand(Runtime? runtime = null, IKeyboard? keyboard = null) : IHand
{
    readonly IKeyboard keys = keyboard ?? new FedKeyboard();
    readonly List<Key> pressed = [];
    readonly List<Key> down = [];
    KeysSteering? steering;

    public string Name => "keys";

    /// <summary>A key pressed before the last frame comes up now, so that the game saw it held for one whole frame.</summary>
    public void BeforeFrame()
    {
        foreach (var key in down)
        {
            keys.Up(key);
        }
        down.Clear();
        down.AddRange(pressed);
        pressed.Clear();
    }

    public void Press(string key, ScriptLine line)
    {
        var found = KeyOf(key, line);
        keys.Down(found);
        pressed.Add(found);
    }

    public void Hold(string key, ScriptLine line) => keys.Down(KeyOf(key, line));

    public void Release(string key, ScriptLine line) => keys.Up(KeyOf(key, line));

    /// <summary>The arrow key of the word, held; the others up.</summary>
    public void Steer(SceneObject thing, string word, Vector2 way)
    {
        foreach (var (name, key) in new[] { ("up", Key.Up), ("down", Key.Down), ("left", Key.Left), ("right", Key.Right) })
        {
            if (name == word)
            {
                keys.Down(key);
            }
            else
            {
                keys.Up(key);
            }
        }
    }

    public bool Use(string thing, ScriptLine line) =>
        (steering ??= new KeysSteering(runtime ?? Runtime.Current, keys.Down, keys.Up, Tap)).Use(thing, line);

    public void LetGo() => steering?.LetGo();

    void Tap(Key key)
    {
        keys.Down(key);
        pressed.Add(key);
    }

    static Key KeyOf(string name, ScriptLine line) =>
        !char.IsDigit(name[0]) && Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key)
            ? key
            : throw new ScriptFailure(line, $"there is no key \"{name}\".{Spelling.Hint(name, Enum.GetNames<Key>())}");
}

/// <summary>Where a keys hand's keys go.</summary>
interface IKeyboard
{
    void Down(Key key);

    void Up(Key key);
}

/// <summary>The engine's input, fed straight.</summary>
sealed class FedKeyboard : IKeyboard
{
    public void Down(Key key) => Input.KeyDown(key);

    public void Up(Key key) => Input.KeyUp(key);
}
