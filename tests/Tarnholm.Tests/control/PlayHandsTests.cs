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
        // The eyes look away from what they have used, so that a resting gaze does not use it again.
        if (hand != "gaze")
        {
            var cursor = runtime.FindFirst<Cursor>()!;
            Assert.Same(runtime.Find("Bell"), cursor.m_closest_interact.target);
        }
    }

    static void FarBell(ControlTrial trial) => trial.Bell.Transform.Position = new Vector3(11, -1, -50);

    /// <summary>Goes away as soon as the cursor comes over it, as an orb does that the cursor brings to him.</summary>
    sealed class TakenByTouch : Component
    {
        protected override void OnFrame()
        {
            if (Runtime.FindFirst<Cursor>() is { } cursor && Vector2.Distance(Planar(cursor.Transform.Position), Planar(Transform.Position)) < 0.3f)
            {
                Object.SetActive(false);
            }
        }

        static Vector2 Planar(Vector3 at) => new(at.X, at.Y);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("mouse")]
    public void A_thing_that_goes_away_at_the_touch_counts_as_used_and_the_hand_lets_go(string hand)
    {
        using var trial = new ControlTrial(extra: _ =>
        {
            var orb = new SceneObject("Orb");
            orb.Transform.Position = new Vector3(-3, 1, -50);
            orb.Add<TakenByTouch>();
        });
        var runtime = trial.Runtime;
        var script = PlayScript.Parse("start a1_trial\nwait 0.5\nuse Orb\nwait 1", "orb.play");
        var result = new ScriptRunner(runtime, Hands.Make(hand, runtime), 60).Run(script);
        Assert.True(result.Passed, result.ToString());
        Assert.Null(runtime.Find("Orb"));
        Assert.True(Vector2.Distance(trial.CursorAt, new Vector2(-3, 1)) < 1, $"the {hand} hand went on past the orb to {trial.CursorAt}");
    }
}
