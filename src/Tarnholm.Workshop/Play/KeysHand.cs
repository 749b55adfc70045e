namespace Tarnholm.Workshop;

/// <summary>A hand on the keyboard: a press is a key down for one frame, then up.</summary>
sealed class KeysHand(Runtime? runtime = null) : IHand
{
    readonly List<Key> pressed = [];
    readonly List<Key> down = [];
    KeysSteering? steering;

    public string Name => "keys";

    /// <summary>A key pressed before the last frame comes up now, so that the game saw it held for one whole frame.</summary>
    public void BeforeFrame()
    {
        foreach (var key in down)
        {
            Input.KeyUp(key);
        }
        down.Clear();
        down.AddRange(pressed);
        pressed.Clear();
    }

    public void Press(string key, ScriptLine line)
    {
        var found = KeyOf(key, line);
        Input.KeyDown(found);
        pressed.Add(found);
    }

    public void Hold(string key, ScriptLine line) => Input.KeyDown(KeyOf(key, line));

    public void Release(string key, ScriptLine line) => Input.KeyUp(KeyOf(key, line));

    /// <summary>The arrow key of the word, held; the others up.</summary>
    public void Steer(SceneObject thing, string word, Vector2 way)
    {
        foreach (var (name, key) in new[] { ("up", Key.Up), ("down", Key.Down), ("left", Key.Left), ("right", Key.Right) })
        {
            if (name == word)
            {
                Input.KeyDown(key);
            }
            else
            {
                Input.KeyUp(key);
            }
        }
    }

    public bool Use(string thing, ScriptLine line) =>
        (steering ??= new KeysSteering(runtime ?? Runtime.Current, Input.KeyDown, Input.KeyUp, Tap)).Use(thing, line);

    public void LetGo() => steering?.LetGo();

    void Tap(Key key)
    {
        Input.KeyDown(key);
        pressed.Add(key);
    }

    static Key KeyOf(string name, ScriptLine line) =>
        !char.IsDigit(name[0]) && Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key)
            ? key
            : throw new ScriptFailure(line, $"there is no key \"{name}\".{Spelling.Hint(name, Enum.GetNames<Key>())}");
}
