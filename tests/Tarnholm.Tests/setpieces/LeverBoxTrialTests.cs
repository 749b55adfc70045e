using System.Runtime.CompilerServices;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Setpieces;

/// <summary>
/// The lever box's trial played by its own script with every hand, at the frame rates the build plays it at: he walks
/// on to the way out only when the box was solved. A hand that let the lever go on the way (a click or a tap lifted,
/// Activate pressed again) would leave the box open and him on its stone, and one that never took it pushes nothing.
/// </summary>
public sealed class LeverBoxTrialTests
{
    [Theory]
    [InlineData("keys", 60)]
    [InlineData("pad", 30)]
    [InlineData("mouse", 144)]
    [InlineData("touch", 30)]
    [InlineData("gaze", 60)]
    public void Every_hand_takes_the_lever_pushes_it_home_and_he_walks_out(string hand, int fps)
    {
        bool throughMenu = menuScript.startedThroughMenu;
        using var stage = new StoryStage(fps);
        try
        {
            var player = Hands.Make(hand, stage.Runtime);
            var script = PlayScript.Parse(File.ReadAllText(ScriptFile()), "trial_lever.play");
            var result = new ScriptRunner(stage.Runtime, player, fps).Run(script);
            Assert.True(result.Passed, result.ToString());
        }
        finally
        {
            menuScript.startedThroughMenu = throughMenu;
            MenuManager.ResetSettings();
        }
    }

    static string ScriptFile([CallerFilePath] string here = "") =>
        System.IO.Path.GetFullPath(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(here)!, "..", "..", "..", "walkthrough", "trial_lever.play"));
}
