using Tarnholm.Tests.Content;
using Tarnholm.Tests.Desktop;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

/// <summary>Ends the game when a pad's south button goes down, as the main menu's Quit does.</summary>
public sealed class TrialPadQuit : Component
{
    protected override void OnFrame()
    {
        if (Input.WasPadPressed(GamepadButton.South))
        {
            Runtime.Quit();
        }
    }
}

/// <summary>A script played in a real window's own frames, its pad a virtual one whose events come by the window.</summary>
public sealed class RealWindowTests
{
    [WindowTheory]
    [InlineData("", null)]
    [InlineData("\nwait 1", "quit.play:6: wait 1: stopped, the game has quit.")]
    public void The_virtual_pad_reaches_the_game_by_the_window_and_the_game_s_Quit_ends_the_run(string after, string? failure)
    {
        // A film an earlier test left showing would hold this game until it ran out.
        if (FilmPlayer.IsShowing)
        {
            FilmPlayer.End();
        }
        Input.Reset();
        var runtime = new Runtime();
        Trial.Library(("scene", "quitter", "objects:\n  - { name: Quitter, TrialPadQuit: {} }")).Install(runtime);
        var script = PlayScript.Parse("start quitter\nwait 0.5\nexpect not quit\npress South\nuntil quit within 2s" + after, "quit.play");
        PlayResult result;
        using (var window = RealWindow.Open(runtime, 60))
        {
            result = new ScriptRunner(runtime, new PadHand(runtime, device: window.Pad), real: window).Run(script);
            Assert.True(window.Ended, $"the game did not quit: {result}");
        }
        Input.Reset();
        if (failure == null)
        {
            Assert.True(result.Passed, result.Failure);
        }
        else
        {
            Assert.StartsWith(failure, result.Failure, StringComparison.Ordinal);
        }
    }
}
