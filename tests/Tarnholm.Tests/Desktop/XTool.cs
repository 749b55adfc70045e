using System.Diagnostics;

namespace Tarnholm.Tests.Desktop;

/// <summary>Real device events for a window test, sent through xdotool.</summary>
static class XTool
{
    public static void Do(string arguments)
    {
        var run = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true })!;
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, $"xdotool {arguments}: {run.StandardError.ReadToEnd()}");
    }

    /// <summary>
    /// The game's shown window of this process, the newest of that name: hidden ones draw pictures offscreen, and a
    /// game started by another process may still be on the display.
    /// </summary>
    public static string WindowId()
    {
        var run = Process.Start(new ProcessStartInfo("xdotool", $"search --onlyvisible --pid {Environment.ProcessId} --name ^Tarnholm$") { RedirectStandardOutput = true })!;
        string ids = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return ids.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
    }
}
