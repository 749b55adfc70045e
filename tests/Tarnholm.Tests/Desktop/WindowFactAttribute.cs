using Tarnholm.Desktop;

namespace Tarnholm.Tests.Desktop;

/// <summary>A test in a real window; skipped, saying why, where no display with OpenGL 3.3 can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowSession.Unavailable is { } reason)
        {
            Skip = $"No window can be opened here ({reason}); ./test.sh provides a virtual display.";
        }
    }
}

/// <summary>What every window test shares: a display, and sound sent to a file by SDL's disk driver.</summary>
public static class WindowSession
{
    static readonly Lazy<string?> Probe = new(Open);

    public static string SoundFile { get; } = Path.Combine(Path.GetTempPath(), $"tarnholm-sound-{Environment.ProcessId}.raw");

    /// <summary>Null when windows can be opened, else the reason they cannot.</summary>
    public static string? Unavailable => Probe.Value;

    static string? Open()
    {
        if (!Display.Ensure())
        {
            return "no display and no Xvfb";
        }
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "disk");
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, SoundFile);
        try
        {
            using var window = GameWindow.Open("Tarnholm probe", 64, 64, hidden: true);
            return null;
        }
        catch (HostUnavailableException error)
        {
            return error.Message;
        }
    }
}

/// <summary>A table of tests in a real window; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowSession.Unavailable is { } reason)
        {
            Skip = $"No window can be opened here ({reason}); ./test.sh provides a virtual display.";
        }
    }
}
