namespace Tarnholm.Engine;

/// <summary>Writes events to the log and keeps their names; nothing leaves the machine.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    readonly List<string> events = [];

    public IReadOnlyList<string> Events => events;

    public void Event(string name, IReadOnlyDictionary<string, object>? values = null)
    {
        events.Add(name);
        string detail = values == null ? "" : " " + string.Join(", ", values.Select(pair => $"{pair.Key}={pair.Value}"));
        Log.Info($"Analytics event \"{name}\"{detail}.");
    }
}
