namespace Tarnholm.Engine;

/// <summary>
/// Behaviour on a <see cref="SceneObject"/>. The runtime calls its steps: <see cref="OnCreate"/> when it first
/// stands in an active object, <see cref="OnStart"/> before its first frame, then every frame while it is enabled
/// and its object active.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    SceneObject? owner;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} belongs to no object yet.");

    public Transform Transform => Object.Transform;

    public string Name => Object.Name;

    public Runtime Runtime => Object.Runtime;

    public Clock Clock => Object.Runtime.Clock;

    public bool IsDestroyed { get; private set; }

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsWaitingToStart { get; set; }

    internal int Registration { get; set; }

    /// <summary>The per-frame steps this type has a body for.</summary>
    internal FrameSteps Steps { get; }

    protected Component() => Steps = FrameStepsOf.Of(GetType());

    /// <summary>A disabled component gets no frame steps; its methods stay callable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
            {
                return;
            }
            enabled = value;
            if (owner is { ActiveInHierarchy: true } && IsCreated)
            {
                if (value)
                {
                    Runtime.Call(this, "enable", RunEnable);
                    Runtime.QueueStart(this);
                }
                else
                {
                    Runtime.Call(this, "disable", RunDisable);
                }
            }
        }
    }

    /// <summary>Whether the component takes part in frames now: alive, enabled, started and on an active object.</summary>
    public bool IsRunning => IsStarted && enabled && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>Calls <paramref name="action"/> after that many game seconds, unless this object is destroyed first.</summary>
    public Timer After(float seconds, Action action) => Runtime.Timers.Add(this, seconds, -1, action);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> game seconds, then every <paramref name="every"/>.</summary>
    public Timer Every(float first, float every, Action action) => Runtime.Timers.Add(this, first, Math.Max(every, 0.0001f), action);

    /// <summary>Cancels every pending call of this component to the named method.</summary>
    public void Cancel(string method) => Runtime.Timers.Cancel(this, method);

    public void Cancel(Action action) => Cancel(action.Method.Name);

    /// <summary>Cancels every pending call of this component.</summary>
    public void CancelAll() => Runtime.Timers.Cancel(this, null);

    public bool IsPending(string method) => Runtime.Timers.IsPending(this, method);

    public bool IsPending() => Runtime.Timers.IsPending(this, null);

    /// <summary>Removes this component alone, at once.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            if (Object.ActiveInHierarchy)
            {
                Deactivated();
            }
            Destroyed();
            Object.Remove(this);
        }
    }

    public override string ToString() => $"{owner?.Name ?? "(none)"}/{GetType().Name}";

    protected virtual void OnCreate() { }

    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnFixedFrame() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>The immediate-mode pass, after the frame is drawn.</summary>
    protected virtual void OnGui() { }

    internal void RunCreate() => OnCreate();

    internal void RunStart() => OnStart();

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunFixedFrame() => OnFixedFrame();

    internal void RunPause(bool paused) => OnApplicationPause(paused);

    internal void RunQuit() => OnApplicationQuit();

    internal void RunGui() => OnGui();

    void RunEnable() => OnEnable();

    void RunDisable() => OnDisable();

    void RunDestroy() => OnDestroy();

    internal void Attach(SceneObject target)
    {
        if (owner != null)
        {
            throw new InvalidOperationException($"{this} already belongs to an object.");
        }
        owner = target;
    }

    internal void Activated()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (!IsCreated)
        {
            IsCreated = true;
            Runtime.Call(this, "create", RunCreate);
        }
        if (enabled && !IsDestroyed)
        {
            Runtime.Call(this, "enable", RunEnable);
            Runtime.QueueStart(this);
        }
    }

    internal void Deactivated()
    {
        if (IsCreated && enabled && !IsDestroyed)
        {
            Runtime.Call(this, "disable", RunDisable);
        }
    }

    internal void Destroyed()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        if (IsCreated)
        {
            Runtime.Call(this, "destroy", RunDestroy);
        }
        Runtime.Timers.Cancel(this, null);
        Runtime.Unregister(this);
    }
}
