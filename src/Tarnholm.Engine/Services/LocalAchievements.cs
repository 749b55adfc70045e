namespace Tarnholm.Engine;

/// <summary>Keeps reported achievements in memory and always completes at once.</summary>
public sealed class LocalAchievements : IAchievements
{
    readonly Dictionary<string, double> best = new(StringComparer.Ordinal);

    /// <summary>The best progress reported for each achievement.</summary>
    public IReadOnlyDictionary<string, double> Progress => best;

    public void Report(string id, double progress, Action<bool>? done = null)
    {
        best[id] = Math.Max(progress, best.GetValueOrDefault(id));
        Log.Info($"Achievement \"{id}\" at {progress}.");
        done?.Invoke(true);
    }
}
