/*
 * Starts the built desktop program as a separate process and checks its exit code and what it
 * prints. Each test goes through Run, which returns the code and both output streams once the
 * process has ended, so the tests cover the real command line.
 */
using System.Diagnostics;

namespace Tarnholm.Tests.Desktop;

/// <summary>The game as a player starts it: options, and what it says when it cannot run.</summary>
public sealed class ProgramTests
{
    /// <summary>
    /// The given variables are laid over the environment inherited from the test process.
    /// </summary>
    static (int Code, string Out, string Error) Run(string arguments, Dictionary<string, string>? environment = null)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Tarnholm.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
        {
            start.Environment[name] = value;
        }
        using var run = Process.Start(start)!;
        // Both streams are read while the program runs; otherwise a full pipe could block it and
        // WaitForExit would run into its 60 second limit.
        var output = run.StandardOutput.ReadToEndAsync();
        var error = run.StandardError.ReadToEndAsync();
        Assert.True(run.WaitForExit(60_000), $"tarnholm {arguments} did not end");
        return (run.ExitCode, output.Result, error.Result);
    }

    [Fact]
    public void Help_names_every_option_and_version_prints_the_version()
    {
        var help = Run("--help");
        Assert.Equal(0, help.Code);
        foreach (string option in new[] { "--data-dir", "--scene", "--version", "--help" })
        {
            Assert.Contains(option, help.Out);
        }
        var version = Run("--version");
        Assert.Equal(0, version.Code);
        Assert.Matches(@"^\d+\.\d+\.\d+", version.Out.Trim());
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        // Overrides the display variables, which the child would otherwise inherit from a test run
        // that has a display.
        var run = Run("--scene trial", new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "", ["SDL_VIDEO_DRIVER"] = "x11" });
        Assert.NotEqual(0, run.Code);
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.StartsWith("Info:", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Contains("display", lines[0]);
        // Lines of a .NET stack trace begin this way, so an unhandled exception would be caught
        // here.
        Assert.DoesNotContain("   at ", run.Error);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_that_exist()
    {
        var run = Run("--scene no_such_room");
        Assert.Equal(2, run.Code);
        Assert.Contains("no_such_room", run.Error);
        Assert.Contains("trial", run.Error);
    }
}
