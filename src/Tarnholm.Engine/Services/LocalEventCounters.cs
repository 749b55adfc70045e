namespace Tarnholm.Engine;

/// <summary>Counts in memory.</summary>
public sealed class LocalEventCounters : IEventCounters
{
    readonly Dictionary<string, long> counts = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, long> Counts => counts;

    public void Increment(string id, int steps = 1) => counts[id] = counts.GetValueOrDefault(id) + steps;
}
