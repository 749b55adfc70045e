namespace Tarnholm.Engine;

/// <summary>A getter and setter pair that a tween of any value reads and writes.</summary>
internal sealed class TweenAccess<T>(Func<T> get, Action<T> set)
{
    public Func<T> Get { get; } = get;

    public Action<T> Set { get; } = set;
}
