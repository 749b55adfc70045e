namespace Tarnholm.Engine;

/// <summary>A pending call on game time, owned by a component and named after the method it calls.</summary>
public sealed class Timer
{
    internal Timer(Component owner, float delay, float every, Action action)
    {
        Owner = owner;
        Remaining = Math.Max(delay, 0);
        Every = every;
        Action = action;
        Method = action.Method.Name;
    }

    public Component Owner { get; }

    /// <summary>The name it is cancelled by: the called method's.</summary>
    public string Method { get; }

    public bool IsPending => !IsCancelled && Owner.IsAlive();

    internal Action Action { get; }

    internal float Remaining { get; set; }

    /// <summary>The repeat interval; negative for a single call.</summary>
    internal float Every { get; }

    internal bool IsCancelled { get; private set; }

    public void Cancel() => IsCancelled = true;
}
