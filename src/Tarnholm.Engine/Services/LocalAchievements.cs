namespace Tarnholm.Engine;

/// <summary>Keeps the best progress of each achievement in the data folder ("achievements.txt") and always completes at once.</summary>
public sealed class LocalAchievements : IAchievements
{
    readonly LocalRecord record = new("achievements.txt");

    /// <summary>The best progress reported for each achievement, in this run or an earlier one.</summary>
    public IReadOnlyDictionary<string, double> Progress => record.Values;

    public void Report(string id, double progress, Action<bool>? done = null)
    {
        record.Set(id, Math.Max(progress, record.Get(id)));
        Log.Info($"Achievement \"{id}\" at {progress}.");
        done?.Invoke(true);
    }
}
