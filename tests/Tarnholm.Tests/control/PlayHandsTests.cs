using Tarnholm.Workshop;

namespace Tarnholm.Tests.control;

public class PlayHandsTests
{
    /// <summary>A bell far right of the view, so that every hand has to pan before it can point at it.</summary>
    const string Script = """
        start a1_trial
        wait 0.5
        use Bell
        """;

    [Theory]
    [InlineData("keys", 30)]
    [InlineData("keys", 144)]
    [InlineData("pad", 60)]
    [InlineData("mouse", 60)]
    [InlineData("touch", 60)]
    [InlineData("gaze", 60)]
    public void Every_hand_pans_to_a_thing_out_of_view_and_uses_it(string hand, int fps)
    {
        using var trial = new ControlTrial(extra: FarBell);
        var runtime = trial.Runtime;
        var result = new ScriptRunner(runtime, Hands.Make(hand, runtime), fps).Run(PlayScript.Parse(Script, "far_bell.play"));
        Assert.True(result.Passed, result.ToString());
        var view = runtime.FindFirst<TarnholmCamera>()!;
        Assert.True(view.position.X > 0.5f, $"the {hand} hand used the bell without panning to it");
        var cursor = runtime.FindFirst<Cursor>()!;
        Assert.Same(runtime.Find("Bell"), cursor.m_closest_interact.target);
    }

    static void FarBell(ControlTrial trial) => trial.Bell.Transform.Position = new Vector3(11, -1, -50);
}
