namespace Tarnholm.Engine;

/// <summary>
/// The running game without a window: the clock, the scene and its objects, the frame loop and the engine's
/// systems. The host turns it with <see cref="Step"/>; for a given seed and frame times every run is the same.
/// </summary>
public sealed partial class Runtime
{
    static Runtime? current;

    readonly List<SceneObject> objects = [];
    readonly List<Component> components = [];
    readonly List<Component> startQueue = [];
    readonly List<IFrameSystem> systems = [];
    readonly Dictionary<Type, IFrameSystem> systemsByType = [];
    int nextId = 1;
    int nextRegistration;
    int deferredCreates = -1;
    bool sortStarts;
    bool anyDestroyed;
    float fixedTime;
    string? pendingSceneName;
    SceneLoad? pendingLoad;

    public Runtime(int seed = 1)
    {
        current = this;
        Chance.Seed(seed);
        Timers = new Timers(this);
        Scene = new Scene("", -1);
    }

    /// <summary>The running game. Made anew by each <see cref="Runtime"/>.</summary>
    public static Runtime Current => current ?? new Runtime();

    /// <summary>The clock of the running game.</summary>
    public static Clock Time => Current.Clock;

    public Clock Clock { get; } = new();

    public Timers Timers { get; }

    public SceneCatalog Scenes { get; } = new();

    public Resources Resources { get; } = new();

    public Scene Scene { get; private set; }

    /// <summary>When set, an exception in a component is thrown on instead of logged: tests and the Workshop want to fail.</summary>
    public bool Strict { get; set; }

    /// <summary>
    /// When set, each change of scene collects and compacts the whole collected heap and hands what it frees back to
    /// the system, between the old scene's end and the new one's making. The game sets it: the garbage of the scene
    /// just ended would otherwise sit in the old generation, rarely collected, and raise the next scenes' memory.
    /// </summary>
    public bool CollectsBetweenScenes { get; set; }

    /// <summary>Set once something asks the game to end; the host closes.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The first fault of each component step, as logged.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Every live object in the order they were made, inactive ones too.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>The engine system of a type, made on first use.</summary>
    public T System<T>() where T : class, IFrameSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var found))
        {
            return (T)found;
        }
        var made = new T();
        systemsByType[typeof(T)] = made;
        int at = systems.FindLastIndex(system => system.Order <= made.Order) + 1;
        systems.Insert(at, made);
        return made;
    }

    /// <summary>The system of a type if it was made.</summary>
    public T? FindSystem<T>() where T : class, IFrameSystem => systemsByType.GetValueOrDefault(typeof(T)) as T;

    /// <summary>
    /// One frame: starts, frame steps, timers and the engine systems, late steps, fixed steps, then a scene change
    /// if one was asked for. <paramref name="realSeconds"/> is capped at <see cref="Clock.MaxFrame"/>.
    /// </summary>
    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        RunStarts();
        RunSteps(static component => component.RunFrame(), "frame", FrameSteps.Frame);
        RunStarts();
        AdvanceSystems(int.MinValue, SystemOrder.Timers);
        Timers.Advance(Clock.DeltaTime);
        AdvanceSystems(SystemOrder.Timers + 1, int.MaxValue);
        RunSteps(static component => component.RunLateFrame(), "late", FrameSteps.Late);
        RunFixedSteps();
        Compact();
        ChangeSceneIfAsked();
    }

    /// <summary>
    /// Advances the systems whose order lies in the range. A callback may make a system on first use, so the list
    /// can grow while it is walked; each system runs once.
    /// </summary>
    void AdvanceSystems(int lowest, int highest)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (system.Order >= lowest && system.Order <= highest)
            {
                system.Advance(this);
                i = systems.IndexOf(system);
            }
        }
    }

    /// <summary>Runs the immediate-mode pass of every running component.</summary>
    public void Gui() => RunSteps(static component => component.RunGui(), "gui", FrameSteps.Gui);

    /// <summary>The application went to the background or came back.</summary>
    public void Pause(bool paused)
    {
        IsPaused = paused;
        RunSteps(paused ? static component => component.RunPause(true) : static component => component.RunPause(false), "pause", FrameSteps.All);
    }

    /// <summary>Asks the game to end: every component hears it once, then the host closes.</summary>
    public void Quit()
    {
        if (!QuitRequested)
        {
            QuitRequested = true;
            RunSteps(static component => component.RunQuit(), "quit", FrameSteps.All);
            Preferences.SaveIfChanged();
        }
    }

    /// <summary>Keeps an object at the top of the scene, and all below it, when the scene changes.</summary>
    public void Keep(SceneObject thing)
    {
        thing.Transform.SetParent(null);
        thing.IsKept = true;
    }

    internal int NextId() => nextId++;

    internal void Register(SceneObject thing) => objects.Add(thing);

    /// <summary>Destroyed objects and components leave the lists when the frame ends; every look-up skips them before.</summary>
    internal void Unregister(SceneObject thing) => anyDestroyed = true;

    internal void Unregister(Component component) => anyDestroyed = true;

    internal void Created(Component component)
    {
        component.Registration = nextRegistration++;
        components.Add(component);
        if (deferredCreates < 0 && component.Object.ActiveInHierarchy)
        {
            component.Activated();
        }
    }

    internal void QueueStart(Component component)
    {
        if (!component.IsStarted && !component.IsWaitingToStart)
        {
            component.IsWaitingToStart = true;
            startQueue.Add(component);
        }
    }

    /// <summary>Runs one step of one component; a fault is logged once and the loop goes on, unless <see cref="Strict"/>.</summary>
    internal void Call(Component component, string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (!Strict)
        {
            Fault(component, step, error);
        }
    }

    void Fault(Component component, string step, Exception error)
    {
        string where = $"{Scene.Name}: {component.Object.Name}/{component.GetType().Name} ({step})";
        if (!Faults.Exists(known => known.StartsWith(where, StringComparison.Ordinal)))
        {
            string line = $"{where}: {error.GetType().Name}: {error.Message}";
            Faults.Add(line);
            Log.Error(line + Environment.NewLine + error.StackTrace);
        }
    }

    void RunStarts()
    {
        if (sortStarts)
        {
            sortStarts = false;
            var ordered = startQueue.OrderBy(component => StartOrderAttribute.Of(component.GetType())).ThenBy(component => component.Registration).ToList();
            startQueue.Clear();
            startQueue.AddRange(ordered);
        }
        for (int i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            component.IsWaitingToStart = false;
            if (component.IsStarted || component.IsDestroyed || !component.Enabled || !component.Object.ActiveInHierarchy)
            {
                continue;
            }
            component.IsStarted = true;
            Call(component, "start", component.RunStart);
        }
        startQueue.Clear();
    }

    /// <summary>Runs a step of every running component; one of the per-frame steps only where the type has a body for it.</summary>
    void RunSteps(Action<Component> step, string name, FrameSteps kind)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var component = components[i];
            if (kind != FrameSteps.All && (component.Steps & kind) == 0 || !component.IsRunning)
            {
                continue;
            }
            try
            {
                step(component);
            }
            catch (Exception error) when (!Strict)
            {
                Fault(component, name, error);
            }
        }
    }

    void RunFixedSteps()
    {
        fixedTime += Clock.DeltaTime;
        while (fixedTime >= Clock.FixedStep)
        {
            fixedTime -= Clock.FixedStep;
            RunSteps(static component => component.RunFixedFrame(), "fixed", FrameSteps.Fixed);
        }
    }

    void Compact()
    {
        if (anyDestroyed)
        {
            anyDestroyed = false;
            components.RemoveAll(static component => component.IsDestroyed);
            objects.RemoveAll(static thing => thing.IsDestroyed);
        }
    }
}
