namespace Tarnholm.Engine;

/// <summary>Counts in the data folder ("events.txt"), so that a count goes on from one run to the next.</summary>
public sealed class LocalEventCounters : IEventCounters
{
    readonly LocalRecord record = new("events.txt");

    public IReadOnlyDictionary<string, long> Counts => record.Values.ToDictionary(pair => pair.Key, pair => (long)pair.Value, StringComparer.Ordinal);

    public void Increment(string id, int steps = 1) => record.Set(id, record.Get(id) + steps);
}
