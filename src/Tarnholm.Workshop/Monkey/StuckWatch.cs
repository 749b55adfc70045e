using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>
/// Watches for a hero who is in the walking state and does not move for <see cref="Monkey.StuckSeconds"/> of game
/// time while nothing holds him on purpose: a pause of his path, a film, or a frozen update. Only the hero of the
/// runtime being played counts: a scene played before in a runtime of its own leaves its hero behind in the game's
/// statics, walking for ever since nothing steps him any more.
/// </summary>
sealed class StuckWatch(Runtime runtime)
{
    const float Moved = 0.01f;

    Vector3 mark;
    double since = double.NaN;
    object? hero;

    /// <summary>What is wrong, or null.</summary>
    public string? Check(double now)
    {
        if (Tarnholm.Zaduz.inst is not { zaduz_walk: { } walk } zaduz || !zaduz.IsAlive() || zaduz.Runtime != runtime || !Walking(walk))
        {
            since = double.NaN;
            return null;
        }
        var at = zaduz.Transform.Position;
        if (double.IsNaN(since) || hero != zaduz || Vector3.Distance(at, mark) > Moved || Held(walk))
        {
            (since, mark, hero) = (now, at, zaduz);
            return null;
        }
        return now - since >= Monkey.StuckSeconds
            ? string.Create(CultureInfo.InvariantCulture, $"the hero has been walking without moving for {now - since:0.#} s at {at}, and nothing holds him.")
            : null;
    }

    static bool Walking(Tarnholm.ZaduzWalk walk) => walk.m_zaduz_path?.getState() == Tarnholm.ZaduzWalk.ZaduzState.traverse;

    static bool Held(Tarnholm.ZaduzWalk walk) =>
        walk.dontUpdate
        || walk.m_zaduz_path.m_pause_current >= 0
        || Tarnholm.LevelManager.instance?.isOsfPlaying() == true;
}
