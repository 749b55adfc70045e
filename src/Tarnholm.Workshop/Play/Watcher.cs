using System.Diagnostics;
using Tarnholm.Desktop;

namespace Tarnholm.Workshop;

/// <summary>
/// A window that shows a script as it plays, in real time: each frame is drawn, and the script waits until that
/// frame's time has passed. The player's input is not read; closing the window stops the script.
/// </summary>
sealed class Watcher : IDisposable
{
    readonly DesktopHost host;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double shownUntil;

    Watcher(DesktopHost host) => this.host = host;

    public static Watcher Open(Runtime runtime)
    {
        if (!Display.Ensure())
        {
            throw new HostUnavailableException("there is no screen to show a window on, and no virtual one (Xvfb) could be started.");
        }
        return new Watcher(new DesktopHost(runtime));
    }

    /// <summary>Shows the frame just played; false once the window is closed.</summary>
    public bool Show(float seconds)
    {
        host.Watch(seconds);
        shownUntil += seconds;
        double ahead = shownUntil - clock.Elapsed.TotalSeconds;
        if (ahead > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
        return host.IsRunning;
    }

    public void Dispose() => host.Dispose();
}
