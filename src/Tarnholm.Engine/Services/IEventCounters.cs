namespace Tarnholm.Engine;

/// <summary>Counters kept by a game service, such as how many bells were rung.</summary>
public interface IEventCounters
{
    void Increment(string id, int steps = 1);
}
