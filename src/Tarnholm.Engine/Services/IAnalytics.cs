namespace Tarnholm.Engine;

/// <summary>Named events with a few values, for an analytics service.</summary>
public interface IAnalytics
{
    void Event(string name, IReadOnlyDictionary<string, object>? values = null);
}
