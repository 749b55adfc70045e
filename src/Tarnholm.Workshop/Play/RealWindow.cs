using System.Diagnostics;
using Tarnholm.Desktop;

namespace Tarnholm.Workshop;

/// <summary>
/// The game as its own program runs it, for a script to play: a real window whose every frame takes the devices'
/// events, steps the game on the measured frame time, feeds the sound and draws, paced to a display's refresh. The
/// hand's pad is a virtual one plugged into this process, so its presses come by the window's real gamepad path, and
/// the keys hand's keys are put into the window's events as the keyboard puts them.
/// </summary>
sealed class RealWindow : IDisposable, IKeyboard
{
    readonly DesktopHost host;
    readonly TimeSpan refresh;
    readonly Stopwatch clock = Stopwatch.StartNew();

    RealWindow(DesktopHost host, int fps)
    {
        this.host = host;
        refresh = TimeSpan.FromSeconds(1.0 / fps);
        host.Window.Show();
    }

    public VirtualPad Pad { get; } = new();

    public void Down(Key key) => host.PushKey(key, true);

    public void Up(Key key) => host.PushKey(key, false);

    /// <summary>Whether the game has ended as a player sees it end: by its own Quit, or by the window being closed.</summary>
    public bool Ended => !host.IsRunning;

    public static RealWindow Open(Runtime runtime, int fps)
    {
        if (!Display.Ensure())
        {
            throw new HostUnavailableException("there is no screen to show a window on, and no virtual one (Xvfb) could be started.");
        }
        return new RealWindow(new DesktopHost(runtime), fps);
    }

    /// <summary>One frame of the game's own loop; how long it took, in seconds, with the wait for the next refresh.</summary>
    public float Frame()
    {
        host.Frame();
        var rest = refresh - clock.Elapsed;
        if (rest > TimeSpan.Zero)
        {
            Thread.Sleep(rest);
        }
        float seconds = (float)clock.Elapsed.TotalSeconds;
        clock.Restart();
        return seconds;
    }

    public void Dispose()
    {
        Pad.Dispose();
        host.Dispose();
    }
}
