/*
 * Tests the play script language from parsing to the messages of a failed step, mostly on tiny
 * scenes made for it. The Trial components below are named in the scenes' YAML and turn an input
 * into something a script can test, an opened door or a quit. PlayScript.Parse reads the text, and
 * ScriptRunner plays it on a runtime through a hand, which turns verbs such as press and hold into
 * key or pad events. Unreadable lines throw while parsing, whereas a step that fails in play is
 * told in the result's Failure.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Tests.Frontend;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

/// <summary>Opens its door a second after the space key or the d-pad's left goes down: a mechanism that only device events reach.</summary>
public sealed class TrialGate : Component
{
    [SceneField] public SceneObject? door;

    protected override void OnFrame()
    {
        // The arrow key Left is not listened for, so a script's "press Left" opens the door only
        // if a pad hand turns it into the d-pad.
        if (Input.WasKeyPressed(Key.Space) || Input.WasPadPressed(GamepadButton.DpadLeft))
        {
            // The delay gives scripts something to wait for, and is lost if the scene starts again
            // before it has run out.
            After(1, Open);
        }
    }

    void Open() => door?.SetActive(true);
}

/// <summary>Shows its door while the game's Activate action is pressed, by whichever device the player has.</summary>
public sealed class TrialActivateGate : Component
{
    [SceneField] public SceneObject? door;

    protected override void OnFrame()
    {
        // Reads the action and not a device, so it tells whether a hand found the right button for
        // a key.
        if (TarnholmInput.Activate.WasPressed)
        {
            door?.SetActive(true);
        }
    }
}

/// <summary>Ends the game when the space key goes down, as a menu's Quit does.</summary>
public sealed class TrialQuit : Component
{
    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Space))
        {
            Runtime.Quit();
        }
    }
}

public sealed class PlayScriptTests
{
    /// <summary>
    /// The door starts inactive, which a script sees as "gone Door" until the gate opens it.
    /// </summary>
    static SceneLibrary GateLibrary() =>
        Trial.Library(("scene", "gate", """
                objects:
                  - name: Gate
                    TrialGate: { door: Door }
                    children:
                      - { name: Door, active: false }
                """));

    /// <summary>
    /// Plays on a fresh runtime at 50 frames a second, 0.02 s a frame. The hand comes as a function
    /// because a pad hand needs the runtime, which is made here; without one, keys are used.
    /// </summary>
    static PlayResult Play(string script, Func<Runtime, IHand>? hand = null)
    {
        var runtime = new Runtime();
        GateLibrary().Install(runtime);
        return new ScriptRunner(runtime, hand?.Invoke(runtime) ?? new KeysHand(), fps: 50).Run(PlayScript.Parse(script, "trial.play"));
    }

    [Fact]
    public void A_script_plays_a_trial_scene_through_key_events_and_takes_its_game_time()
    {
        var result = Play("""
            start gate
            wait 0.5       # nothing happens on its own
            expect gone Door
            press Space
            until active Door within 2s
            """);
        Assert.True(result.Passed, result.Failure);
        // The wait of 0.5 s and the gate's delay of 1 s make 1.5 s; the 0.1 s above that leaves
        // room for five frames of input and checking.
        Assert.InRange(result.GameTime, 1.5, 1.6);
    }

    /// <summary>
    /// The door stays shut in these rows, as no key is pressed. So the first holds by "scene gate",
    /// the second by "not active Door" and the last by its third part, while the third row has no
    /// true part and runs out of time.
    /// </summary>
    [Theory]
    [InlineData("until active Door or scene gate within 0.1s", true)]
    [InlineData("until scene elsewhere or not active Door within 0.1s", true)]
    [InlineData("until active Door or scene elsewhere within 0.1s", false)]
    [InlineData("expect active Door or not scene gate or gone Door", true)]
    public void A_condition_of_two_either_way_holds_when_one_of_them_does(string condition, bool passes)
    {
        var result = Play("start gate\n" + condition);
        Assert.Equal(passes, result.Passed);
    }

    [Fact]
    public void A_pad_presses_the_d_pad_for_an_arrow_key_so_that_one_script_steps_a_block_with_keys_or_pad()
    {
        var result = Play("start gate\npress Left\nuntil active Door within 2s", runtime => new PadHand(runtime));
        Assert.True(result.Passed, result.Failure);
    }

    [Fact]
    public void In_the_controls_intro_a_pad_tilts_the_stick_where_a_script_holds_an_arrow_and_after_it_the_d_pad()
    {
        using var trial = new FrontendTrial();
        var runtime = trial.Runtime;
        var hand = Hands.Make("pad", runtime);
        // The script ends without letting go of Right, so the stick's position can still be read
        // after the run.
        var result = new ScriptRunner(runtime, hand, fps: 50).Run(PlayScript.Parse("start menu\nwait 4\npress South\nwait 1\nhold Right\nwait 0.5", "intro.play"));
        Assert.True(result.Passed, result.Failure);
        Assert.True(runtime.FindFirst<ControllerIntroEntity>()!.active_stick, "the intro did not see the stick");
        Assert.Equal((1f, false), (Input.PadAxis(GamepadAxis.LeftX), Input.IsPadHeld(GamepadButton.DpadRight)));

        // The hand is now driven directly, and needs a script line to go with each call. Right is
        // released first, so that holding it again is a new choice between stick and d-pad, made
        // after the intro has seen the stick.
        var line = new ScriptLine(new Source("intro.play", 7), "release", ["Right"], null);
        hand.Release("Right", line);
        hand.Hold("Right", line);
        // The new input is read after the next frame begins, so this must come before the
        // assertion.
        Input.NextFrame();
        Assert.Equal((0f, true), (Input.PadAxis(GamepadAxis.LeftX), Input.IsPadHeld(GamepadButton.DpadRight)));
    }

    /// <summary>
    /// The second row presses nothing, so the game never asks to end and the condition times out.
    /// </summary>
    [Theory]
    [InlineData("start quitter\npress Space\nuntil quit within 0.1s", true)]
    [InlineData("start quitter\nuntil quit within 0.5s", false)]
    public void Until_quit_holds_once_the_game_has_asked_to_end(string script, bool passes)
    {
        var runtime = new Runtime();
        Trial.Library(("scene", "quitter", "objects:\n  - { name: Quitter, TrialQuit: {} }")).Install(runtime);
        var result = new ScriptRunner(runtime, new KeysHand(), fps: 50).Run(PlayScript.Parse(script, "quit.play"));
        Assert.Equal(passes, result.Passed);
    }

    [Theory]
    [InlineData("Space", null)]
    [InlineData("Return", null)]
    [InlineData("F5", "trial.play:3: press F5: a pad has no button \"F5\", nor one for what that key does.")]
    public void A_pad_presses_the_button_for_what_a_key_does_where_it_has_no_such_key(string key, string? failure)
    {
        var runtime = new Runtime();
        Trial.Library(("scene", "lever", """
                objects:
                  - name: Lever
                    TrialActivateGate: { door: Door }
                    children:
                      - { name: Door, active: false }
                """)).Install(runtime);
        // The pad player's settings: the game's actions in the gamepad's input mode.
        var result = new ScriptRunner(runtime, Hands.Make("pad", runtime), fps: 50)
            .Run(PlayScript.Parse($"start lever\nwait 0.1\npress {key}\nexpect active Door", "trial.play"));
        // Input actions and saves are static, so they are cleared before the assertions, which
        // would skip the clearing if they failed.
        TarnholmInput.Destroy();
        Tarnholm.Save.DeleteAll();
        if (failure == null)
        {
            Assert.True(result.Passed, result.Failure);
        }
        else
        {
            Assert.StartsWith(failure, result.Failure, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Expected texts are beginnings only: "(game time 0.5" leaves open the digits that follow. The
    /// last row is refused because only the trial library is installed, without the game's own
    /// content and its conditions.
    /// </summary>
    [Theory]
    [InlineData("start gate\nuntil active Door within 0.5s", "trial.play:2: until active Door: not so within 0.5 s. (game time 0.5")]
    [InlineData("start gate\npress Spcae", "trial.play:2: press Spcae: there is no key \"Spcae\". Did you mean \"Space\"?")]
    [InlineData("start gate\nshot first", "trial.play:2: shot first: give a folder for shots with --shots DIR.")]
    [InlineData("start gat", "trial.play:1: start gat: there is no scene \"gat\". Did you mean \"gate\"?")]
    [InlineData("start gate\nuntil hero idle", "trial.play:2: until hero idle: \"hero idle\" is no condition that the game knows.")]
    public void A_failing_step_tells_the_line_and_the_game_time(string script, string expected) =>
        Assert.StartsWith(expected, Play(script).Failure, StringComparison.Ordinal);

    [Fact]
    public void A_start_by_a_door_enters_as_the_level_map_does_with_its_preferences()
    {
        try
        {
            var result = Play("start gate at startLeft gateState=2");
            Assert.True(result.Passed, result.Failure);
            Assert.True(menuScript.startedThroughMenu);
            // The defaults, "" and -1, differ from the values expected, so a preference that was
            // not written fails the test.
            Assert.Equal("startLeft", Tarnholm.Save.GetString("door", ""));
            Assert.Equal(2, Tarnholm.Save.GetInt("gateState", -1));
        }
        finally
        {
            // Both are static and would make later tests look as if they were started from the
            // menu.
            menuScript.startedThroughMenu = false;
            Tarnholm.Save.DeleteAll();
        }
    }

    /// <summary>
    /// The first row lacks the word "at", and the second gives a preference that is not a whole
    /// number. Both parse, and are refused when the step is played.
    /// </summary>
    [Theory]
    [InlineData("start gate startLeft")]
    [InlineData("start gate at startLeft gateState=two")]
    public void A_start_by_a_door_written_wrong_is_refused(string script) =>
        Assert.StartsWith("trial.play:1: start gate", Play(script).Failure, StringComparison.Ordinal);

    [Fact]
    public void A_script_line_that_cannot_be_read_is_told_by_its_line()
    {
        var fault = Assert.Throws<ContentException>(() => PlayScript.Parse("start gate\n\npres Space", "trial.play"));
        Assert.StartsWith("trial.play:3: \"pres\" is no verb of a play script. Did you mean \"press\"?", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_included_script_goes_on_in_the_running_scene_and_starts_it_only_when_another_runs()
    {
        string folder = Directory.CreateTempSubdirectory("tarnholm-include").FullName;
        File.WriteAllText(Path.Combine(folder, "part.play"), "start gate\nuntil active Door within 2s\n");
        File.WriteAllText(Path.Combine(folder, "loop.play"), "include loop.play\n");
        var library = GateLibrary();
        // The path of story.play gives the folder in which includes are looked up; the file itself
        // is never written.
        PlayResult Run(string text)
        {
            var runtime = new Runtime();
            library.Install(runtime);
            return new ScriptRunner(runtime, new KeysHand(), fps: 50).Run(PlayScript.Parse(text, Path.Combine(folder, "story.play")));
        }

        // Started again, the gate would forget the key that opens it.
        var goneOn = Run("start gate\npress Space\ninclude part.play");
        Assert.True(goneOn.Passed, goneOn.Failure);
        // Without the key press the door stays shut, and the failure names the included file and
        // its own line, not the script that includes it.
        Assert.Contains("part.play:2: until active Door", Run("start gate\ninclude part.play").Failure, StringComparison.Ordinal);
        // The loop is caught while parsing, before any runtime is needed.
        var loop = Assert.Throws<ContentException>(() => PlayScript.Parse("include loop.play", Path.Combine(folder, "story.play")));
        Assert.Contains("includes itself", loop.Message, StringComparison.Ordinal);
    }
}
