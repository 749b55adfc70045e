namespace Tarnholm.Engine;

/// <summary>
/// The full-screen film player. A film holds the game: while one shows, the host draws black and does not step
/// the game, so the next frame comes after the film. There are no film files yet, so a film lasts
/// <see cref="StandInSeconds"/> (0: it is over at once).
/// </summary>
public static class FilmPlayer
{
    static float remaining;
    static Action? whenDone;

    /// <summary>How long a film shows; the host may set it, as for a first-run trailer of black.</summary>
    public static float StandInSeconds { get; set; }

    /// <summary>The film showing now, or null.</summary>
    public static string? Showing { get; private set; }

    public static bool IsShowing => Showing != null;

    /// <summary>Starts a film full-screen on black, without controls. <paramref name="done"/> runs when it has ended.</summary>
    public static void Play(string name, Action? done = null)
    {
        Log.Info($"The film \"{name}\" plays.");
        Showing = name;
        remaining = Math.Max(0, StandInSeconds);
        whenDone = done;
        if (remaining <= 0)
        {
            End();
        }
    }

    /// <summary>
    /// The host calls this before stepping the game: true while the film still holds the game, for that many
    /// real seconds more.
    /// </summary>
    public static bool Hold(float realSeconds)
    {
        if (!IsShowing)
        {
            return false;
        }
        remaining -= float.IsFinite(realSeconds) ? Math.Max(0, realSeconds) : 0;
        if (remaining <= 0)
        {
            End();
        }
        return IsShowing;
    }

    /// <summary>Ends the film now, as a skip would.</summary>
    public static void End()
    {
        Showing = null;
        remaining = 0;
        var done = whenDone;
        whenDone = null;
        done?.Invoke();
    }
}
