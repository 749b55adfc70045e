namespace Tarnholm.Engine;

/// <summary>Achievements reported to a game service.</summary>
public interface IAchievements
{
    /// <summary>Reports progress (100 is done) on an achievement; <paramref name="done"/> always runs, with whether it was taken.</summary>
    void Report(string id, double progress, Action<bool>? done = null);
}
