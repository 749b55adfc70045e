using Tarnholm.Baker;

namespace Tarnholm.Tests.Interactables;

/// <summary>
/// A small level scene run through the real engine: the game's base level scene with its controller, cursor and
/// character, the game's prefabs and art, a tile map drawn as text and baked by the map step into a throw-away
/// content folder, and the mouse and keys fed through the engine's input.
/// </summary>
sealed class InteractableTrial : IDisposable
{
    public const float Frame = 1 / 60f;
    const string Map = "trial_interactables";
    const string Scene = "a1_interactables_trial";

    public const string Legend = """
        legend:
          S: { start: true, name: start, solid: true, look: floor }
          H: { start: true, name: healShrine, solid: true, look: floor }
          ".": { solid: true, look: floor }
          W: { name: west, target: true, solid: true, look: floor }
          P: { name: west, item: prio, target: true, solid: true, look: floor }
          2: { name: west, item: second, target: true, solid: true, look: floor }
          3: { name: west, item: third, target: true, solid: true, look: floor }
          D: { gate_door: true, name: gate, solid: true, look: floor }
          B: { name: BigBell, solid: true, look: floor }
          L: { name: Left, unlockDoor: gate, solid: true, look: floor }
          R: { name: Right, unlockDoor: gate, solid: true, look: floor }
          C: { name: Center, unlockDoor: gate, solid: true, look: floor }
          T: { name: third, unlockDoor: gate, solid: true, look: floor }
          F: { name: Flood, unlockDoor: sluice, solid: true, look: floor }
          O: { gate_door: true, name: sluice, solid: true, look: floor }
          1: { name: torch_tile, solid: true, look: floor }
          4: { name: key_tile, solid: true, look: floor }
          b: { name: DoorBell, unlockDoor: bellDoor, solid: true, look: floor }
          g: { name: gap, solid: true, look: floor }
          w: { name: tower, gate_door: true, solid: true, look: floor }
          x: { name: locked, solid: true, look: floor }
          t: { name: lamp_target, solid: true, look: floor }
          K: { name: timer, unlockDoor: gate, item: "10", solid: true, look: floor }
        """;

    readonly string root = Path.Combine(Path.GetTempPath(), $"tarnholm-interactables-{Guid.NewGuid():N}");
    readonly string before = ContentFolder.Path;

    InteractableTrial(string objects, string[] rows, Action? setup)
    {
        Reset();
        setup?.Invoke();
        string baked = Path.Combine(AppContext.BaseDirectory, "content");
        string content = Path.Combine(root, "content");
        LinkBakedContent(baked, content);
        BakeMap(content, rows);
        ContentFolder.Path = content;
        DataFolder.Path = Path.Combine(root, "data");
        Runtime = new Runtime { Strict = true };
        var library = new SceneLibrary(ContentNames.FromBaked(baked), new TarnholmDialect());
        library.AddFolder(baked);
        library.AddScene(Scene, $"tests/{Scene}.yaml", SceneText(objects));
        library.Install(Runtime);
        Runtime.RunScene(Scene);
        Step();
        for (int i = 0; i < 200 && Manager.fadingIn; i++)
        {
            Step();
        }
    }

    public Runtime Runtime { get; }

    public LevelManager Manager => LevelManager.instance!;

    public Tarnholm.Level Level => Manager.getCurrentLevel()!;

    public Cursor Cursor => Manager.m_cursor!;

    /// <summary>Runs the base level with the objects given (one YAML list entry to a line) over a level drawn in rows.</summary>
    public static InteractableTrial Start(string objects, params string[] rows) => new(objects, rows, null);

    /// <summary>As <see cref="Start(string, string[])"/>, with saved values or settings made before the scene runs.</summary>
    public static InteractableTrial Start(string objects, string row, Action setup) => new(objects, [row], setup);

    public T Get<T>(string name) where T : class => Named(name).GetInChildren<T>(includeInactive: true)!;

    public SceneObject Named(string name) => Runtime.Objects.First(thing => thing.Name == name);

    public Tile Tile(string name) => Level.tilesFromName(name, false).First();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.NextFrame();
            Runtime.Step(Frame);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    /// <summary>Frames until the condition holds; false when it never did within the time.</summary>
    public bool Until(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds / Frame && !condition(); i++)
        {
            Step();
        }
        return condition();
    }

    /// <summary>Moves the mouse over an object, as a player would, and lets the cursor settle there.</summary>
    public void Hover(SceneObject target) => HoverAt(target.Transform.Position);

    public void HoverAt(Vector3 world)
    {
        var screen = Manager.camera!.WorldToScreenPoint(world);
        Input.MouseMoved(new Vector2(screen.X, screen.Y));
        Step(2);
    }

    /// <summary>Moves the mouse to the start tile, away from every interactable of the trials.</summary>
    public void HoverNothing()
    {
        var start = Tile("start").tile_data.position;
        var screen = Manager.camera!.WorldToScreenPoint(new Vector3(start.X, start.Y - 1.5f, 0));
        Input.MouseMoved(new Vector2(screen.X, screen.Y));
        Step(2);
    }

    /// <summary>A tap of the Activate key, shorter than a frame.</summary>
    public void Press()
    {
        Input.KeyDown(Key.Space);
        Input.KeyUp(Key.Space);
        Step();
    }

    /// <summary>Presses a trigger as the level controller does when the character steps on it.</summary>
    public void PressTrigger(string name)
    {
        Manager.openDoorSwitch(Tile(name), true);
    }

    public void Dispose()
    {
        ContentFolder.Path = before;
        Reset();
        Directory.Delete(root, recursive: true);
    }

    static string SceneText(string objects) => $"""
        extends: level
        map: {Map}
        LevelManager: {"{ m_show_debug_tiles: true, m_abilities: [light_block] }"}
        objects:

        """ + string.Join("\n", objects.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => "  " + line.TrimStart()));

    static void LinkBakedContent(string baked, string content)
    {
        Directory.CreateDirectory(content);
        foreach (string folder in Directory.GetDirectories(baked).Where(folder => Path.GetFileName(folder) != "maps"))
        {
            Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(folder)), folder);
        }
    }

    void BakeMap(string content, string[] rows)
    {
        string source = Path.Combine(root, "source");
        Directory.CreateDirectory(Path.Combine(source, "maps"));
        Directory.CreateDirectory(Path.Combine(content, "maps"));
        string drawn = string.Join("\n", rows.Select(row => "      " + row));
        File.WriteAllText(Path.Combine(source, "maps", Map + ".map"), $"""
            theme: church
            seed: 3
            layers:
              - name: ground
                depth: 0
                rows: |
            {drawn}
            {Legend}
            """);
        new MapStep(Map).Run(new BakeContext(source, content, content));
    }

    static void Reset()
    {
        Input.Reset();
        TarnholmInput.Destroy();
        Tweens.KillAll();
        TarnholmInput.touchInteracted = false;
        MenuManager.isTouch = MenuManager.isMobile = false;
        Preferences.DeleteAll();
        Tarnholm.Save.prefs_string.Clear();
        Tarnholm.Save.prefs_int.Clear();
        Tarnholm.Save.prefs_float.Clear();
        Tarnholm.Save.m_level_info.Clear();
        Tarnholm.Save.m_level_info.AddRange(StoryOrder.Levels());
        LevelManager.instance = null;
        LevelManager.firstTime = true;
        Zaduz.inst = null;
        menuScript.startedThroughMenu = true;
        Bell.canCallZaduz = true;
        PickUp.newGame();
        BellAutomatic.canAffectZaduz = true;
    }
}
