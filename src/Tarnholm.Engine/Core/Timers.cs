/*
 * Keeps timers in one list, in the order they were added, and counts them down by the seconds
 * passed to Advance. Cancel only marks a timer; the sweep that ends Advance takes it out, so a
 * called method may add or cancel timers while the loop runs.
 */
namespace Tarnholm.Engine;

/// <summary>Every pending <see cref="Timer"/> of the running game, advanced on game time.</summary>
public sealed class Timers
{
    readonly List<Timer> pending = [];
    readonly Runtime runtime;

    internal Timers(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// Cancelled timers and those whose owner has died still count until the next Advance sweeps
    /// them out.
    /// </summary>
    public int Count => pending.Count;

    internal Timer Add(Component owner, float delay, float every, Action action)
    {
        var timer = new Timer(owner, delay, every, action);
        pending.Add(timer);
        return timer;
    }

    /// <summary>
    /// A null method matches every timer of the owner.
    /// </summary>
    internal void Cancel(Component owner, string? method)
    {
        foreach (var timer in pending)
        {
            if (timer.Owner == owner && (method == null || timer.Method == method))
            {
                timer.Cancel();
            }
        }
    }

    internal bool IsPending(Component owner, string? method)
    {
        foreach (var timer in pending)
        {
            if (timer.Owner == owner && timer.IsPending && (method == null || timer.Method == method))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs the calls that fall due, in the order they were asked for. Calls asked for now wait a frame.</summary>
    internal void Advance(float seconds)
    {
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var timer = pending[i];
            if (!timer.IsPending)
            {
                continue;
            }
            timer.Remaining -= seconds;
            // One long step can owe several calls: with 0.2 left, an interval of 0.5 and a step of
            // 1.3, the remainder goes -1.1, -0.6, -0.1, 0.4, which makes three calls. Adding the
            // interval instead of resetting to it keeps the rhythm.
            while (timer.IsPending && timer.Remaining <= 0)
            {
                runtime.Call(timer.Owner, timer.Method, timer.Action);
                if (timer.Every < 0)
                {
                    timer.Cancel();
                }
                else
                {
                    timer.Remaining += timer.Every;
                }
            }
        }
        pending.RemoveAll(static timer => !timer.IsPending);
    }

    internal void Clear() => pending.Clear();
}
