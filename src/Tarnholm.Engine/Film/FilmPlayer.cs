namespace Tarnholm.Engine;

/// <summary>
/// The full-screen film player. A film holds the game: while one shows, the host draws the film on black instead
/// of the game and does not step the game, so the next frame comes after the film. A host without a screen
/// never holds, and a film that cannot be found is over at once.
/// </summary>
public static class FilmPlayer
{
    static Action? whenDone;

    /// <summary>The film showing now, or null.</summary>
    public static Film? Showing { get; private set; }

    public static bool IsShowing => Showing != null;

    /// <summary>Seconds of the showing film that have played.</summary>
    public static float Elapsed { get; private set; }

    /// <summary>Starts a film full-screen on black, without controls. <paramref name="done"/> runs when it has ended.</summary>
    public static void Play(string name, Action? done = null)
    {
        Log.Info($"The film \"{name}\" plays.");
        Showing = Film.Load(name);
        Elapsed = 0;
        whenDone = done;
        if (Showing == null)
        {
            End();
            return;
        }
        if (Showing.Sound is { } sound)
        {
            Mixer.Current.Play(sound);
        }
    }

    /// <summary>
    /// The host calls this before stepping the game: true while the film still holds the game, after it has
    /// played on by that many real seconds.
    /// </summary>
    public static bool Hold(float realSeconds)
    {
        if (Showing == null)
        {
            return false;
        }
        Elapsed += float.IsFinite(realSeconds) ? Math.Max(0, realSeconds) : 0;
        if (Elapsed >= Showing.Length)
        {
            End();
        }
        return IsShowing;
    }

    /// <summary>Ends the film now, as a skip would.</summary>
    public static void End()
    {
        Showing = null;
        Elapsed = 0;
        var done = whenDone;
        whenDone = null;
        done?.Invoke();
    }
}
