/*
 * Adds a telescope view or a beam telescope to the running "trial_train" level and checks how they
 * hold him, open doors and answer input. MakeTelescope and MakeBeam each start the scene, attach
 * the parts and run one frame, so they come first in every test that uses them. Tiles of the level
 * are renamed to play the parts the telescopes look for by name. The last theory builds nothing
 * itself but runs a play script once for each kind of input.
 */
using System.Runtime.CompilerServices;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Setpieces;

/// <summary>
/// The telescope view and the beam telescope, put into the raft trial's level: his jetty tile is the telescope's,
/// the tile beside it the link, and a tile of the landing the mansion's door.
/// </summary>
public sealed class TelescopeTests : IDisposable
{
    readonly StoryStage stage = new();

    /// <summary>
    /// Looked up at each use and not kept in a field, because it has to belong to the scene that
    /// the test starts after this object is built.
    /// </summary>
    static LevelManager Manager => LevelManager.instance!;

    static Tarnholm.Level Level => Manager.getCurrentLevel()!;

    static ZaduzPathBase Path => Zaduz.inst!.zaduz_walk!.m_zaduz_path;

    /// <summary>
    /// The black and the exit button are handed over before the component is added, so they are in
    /// place when it starts in the frame run at the end. The black begins fully transparent.
    /// </summary>
    Telescope MakeTelescope()
    {
        stage.Start("trial_train");
        var view = new SceneObject("TelescopeView");
        var black = new SceneObject("Black", view.Transform).Add(new Sprite { Color = new Color(0, 0, 0, 0) });
        var button = new SceneObject("ExitButton", view.Transform).Add(new Sprite());
        var telescope = view.Add(new Telescope { black = black, exit_button = button });
        stage.Step(stage.Frame);
        return telescope;
    }

    /// <summary>
    /// Needs a tile already named a_tile. The message goes on before he sets out, so that it is
    /// there when he arrives. walkTo only finds the path, and the traverse state starts him along
    /// it.
    /// </summary>
    void WalkToTelescope(string a_tile)
    {
        var tile = Level.tileFromName(a_tile)!;
        tile.tile_data.message = "telescope";
        Assert.True(Manager.walkTo(tile, false, null));
        Path.setState(ZaduzWalk.ZaduzState.traverse);
    }

    [Fact]
    public void He_waits_while_the_view_shows_and_walks_on_when_Activate_has_faded_it_out()
    {
        var telescope = MakeTelescope();
        // The tile is renamed before the first second runs and then set as the link by hand, so it
        // is the one that becomes a goal when the view closes.
        Level.tileFromName("start")!.tile_data.name = "telescopeLink";
        stage.Step(1);
        var start = Level.tileFromName("telescopeLink")!;
        telescope.linkAfterDeactivate = start;
        var tile = Level.getTileAt(2, 2, "base_layer")!;
        tile.tile_data.name = "lookout";
        WalkToTelescope("lookout");
        stage.Step(3, () => Manager.showingTelescope);
        // -2 marks a hold without an end: he stays until the view lets him go, and the value is
        // gone once it has closed.
        Assert.Equal(-2, Path.m_pause_time);

        Input.KeyDown(Key.Space);
        // This press comes while the view is still fading in and must be ignored, or he would
        // leave before seeing anything.
        stage.Step(stage.Frame);
        Input.KeyUp(Key.Space);
        Assert.False(telescope.stopUpdate);
        stage.Step(1, () => telescope.isActivated);
        Assert.True(telescope.isActivated);

        Input.KeyDown(Key.Space);
        stage.Step(stage.Frame);
        Input.KeyUp(Key.Space);
        // Once the view is active the same key starts the fade out, and stopUpdate keeps further
        // presses from starting it again.
        Assert.True(telescope.stopUpdate);
        stage.Step(1.05f);

        Assert.False(Manager.showingTelescope);
        Assert.False(telescope.isActivated);
        // Closing the view makes the linked tile his goal and clears the message, so the telescope
        // does not open again under him.
        Assert.True(start.tile_data.goal);
        Assert.Equal("", tile.tile_data.message);
        Assert.NotEqual(-2, Path.m_pause_time);
    }

    [Fact]
    public void With_an_eye_tracker_the_view_never_opens_and_he_takes_no_hold()
    {
        var telescope = MakeTelescope();
        Manager.hasEyetracker = true;
        stage.Step(1);
        var tile = Level.getTileAt(2, 2, "base_layer")!;
        tile.tile_data.name = "lookout";
        WalkToTelescope("lookout");
        // Waits until the message is used up. That proves he reached the telescope, so a closed
        // view means it was passed over and not that he is still on his way.
        stage.Step(3, () => tile.tile_data.message.Length == 0);
        stage.Step(0.1f);

        Assert.False(Manager.showingTelescope);
        Assert.False(telescope.isActivated);
        Assert.NotEqual(-2, Path.m_pause_time);
    }

    /// <summary>
    /// The picture starts at (1, 1) and moves against the drag. A drag of 0.5 to the right would
    /// take it to 0.5, past the left bound at 0.7, so only 0.3 is allowed. Upward, the bottom bound
    /// at 0.6 leaves 0.4. The last case ends at (0.9, 0.9), inside all bounds, and passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0.3f, 0)]
    [InlineData(-0.5f, 0, -0.2f, 0)]
    [InlineData(0, -0.5f, 0, -0.1f)]
    [InlineData(0, 0.5f, 0, 0.4f)]
    [InlineData(0.1f, 0.1f, 0.1f, 0.1f)]
    public void A_drag_stops_the_panorama_exactly_on_a_bound(float dx, float dy, float clampedX, float clampedY)
    {
        var telescope = MakeTelescope();
        var picture = new SceneObject("Panorama").Add(new ExtBackgroundSprite());
        picture.Transform.Position = new Vector3(1, 1, 0);
        telescope.tarnholm_sprite = picture;
        (telescope.left, telescope.right, telescope.top, telescope.bottom) =
            (new SceneObject("Left"), new SceneObject("Right"), new SceneObject("Top"), new SceneObject("Bottom"));
        telescope.left.Transform.Position = new Vector3(0.7f, 0, 0);
        telescope.right.Transform.Position = new Vector3(1.2f, 0, 0);
        telescope.top.Transform.Position = new Vector3(0, 1.1f, 0);
        telescope.bottom.Transform.Position = new Vector3(0, 0.6f, 0);

        var clamped = telescope.Clamped(new Vector2(dx, dy));

        Assert.Equal(clampedX, clamped.X, 4);
        Assert.Equal(clampedY, clamped.Y, 4);
    }

    /// <summary>
    /// Parts start white with alpha 0, so an alpha above 0 means lit. The parts are filled in
    /// before the beam joins its root, and the closing frame lets it start.
    /// </summary>
    MovingTelescope MakeBeam(int a_circles)
    {
        stage.Start("trial_train");
        var root = new SceneObject("BeamTelescope");
        Sprite Part(string a_name) => new SceneObject(a_name, root.Transform).Add(new Sprite { Color = new Color(1, 1, 1, 0) });
        var aim = new SceneObject("Aim", root.Transform);
        var beam = new MovingTelescope { spak = Part("Lever"), spak_highlight = Part("LeverHighlight"), aim = aim };
        beam.door_full_highlight = Part("DoorLit");
        beam.beam_sprites.Add(Part("Beam"));
        for (int i = 0; i < a_circles; i++)
        {
            var circle = Part("Circle" + i);
            // The circles stand at x 10, 20, 30 and so on with radius 1, so the aim can be inside
            // one of them at most.
            circle.Transform.Position = new Vector3(10 * (i + 1), 0, 0);
            circle.Object.Add(new CircleShape { Radius = 1 });
            beam.door_highlights.Add(circle);
        }
        root.Add(beam);
        stage.Step(stage.Frame);
        return beam;
    }

    /// <summary>
    /// Moves the aim to the middle of a circle, or far from all of them for a negative index, and
    /// asks for the highlights at once without turning the lever.
    /// </summary>
    void AimAt(MovingTelescope a_beam, int a_circle)
    {
        a_beam.aim!.Transform.Position = new Vector3(a_circle < 0 ? -50 : 10 * (a_circle + 1), 0, 0);
        a_beam.updateDoorHighlights();
    }

    [Fact]
    public void Swinging_straight_to_a_circle_lights_only_it_and_swinging_back_puts_only_it_out()
    {
        var beam = MakeBeam(4);
        beam.startBeam();
        stage.Step(1.3f);
        AimAt(beam, 2);
        stage.Step(1.1f);
        // Circles 0 and 1 stay dark, as the aim jumped over them: lighting goes by where the aim
        // is, not by counting up to it.
        Assert.Equal([0f, 0f, 1f, 0f], beam.door_highlights.Select(circle => circle.Color.A));

        AimAt(beam, 0);
        stage.Step(1.1f);
        Assert.Equal(0, beam.current_highlight);
        // Circle 0 is the current one now, yet it does not light up. Going back only puts out the
        // circle that was left.
        Assert.All(beam.door_highlights, circle => Assert.Equal(0, circle.Color.A));
    }

    [Fact]
    public void The_last_circle_opens_the_door_once_two_seconds_later_and_makes_the_mansion_door_a_goal()
    {
        var beam = MakeBeam(3);
        var door = Level.tileFromName("landing_board")!;
        // The beam finds the mansion's door by this tile name, so it has to be given before the
        // door opens.
        door.tile_data.name = "mansion_goal";
        beam.startBeam();
        stage.Step(1.3f);
        // The aim enters the last circle, leaves it and comes back before the door has opened,
        // which must not start a second opening.
        AimAt(beam, 2);
        AimAt(beam, 1);
        AimAt(beam, 2);
        stage.Step(1.9f);
        Assert.False(beam.isDoorOpen);
        // 1.9 and 0.2 seconds put the checks on either side of the two seconds the door takes.
        stage.Step(0.2f);
        Assert.True(beam.isDoorOpen);

        // The tile only becomes a goal after the door's lit picture has come and faded again,
        // which the alpha of 0 below confirms.
        stage.Step(3.2f);
        Assert.True(door.tile_data.goal);
        Assert.Equal(MovingTelescope.MansionScene, door.tile_data.link);
        Assert.Equal("start", door.tile_data.unlockDoor);
        Assert.Equal(0, beam.door_full_highlight!.Color.A);
    }

    [Fact]
    public void Before_the_beam_starts_the_lever_cannot_be_taken()
    {
        var beam = MakeBeam(1);
        Assert.False(beam.highlightInterface!.canHighlight);
        beam.startBeam();
        Assert.True(beam.highlightInterface.canHighlight);
    }

    [Fact]
    public void At_its_stop_the_lever_turned_on_kicks_back_and_the_telescope_turns_a_sixth_as_far_the_other_way()
    {
        var beam = MakeBeam(1);
        beam.startBeam();
        stage.Step(1.3f);
        beam.activateInteraction();
        // The rotation is set by hand, so the lever need not be turned all the way there. It
        // counts from 181, where both angles are 0.
        beam.myRotation = 181;
        Input.KeyDown(Key.Right);
        stage.Step(stage.Frame);

        Assert.True(beam.myRotation < 181);
        Assert.Equal(181 - beam.myRotation, beam.spak.Transform.LocalAngle, 3);
        // Both angles come from the same difference. A rotation of 179 would turn the lever by 2
        // degrees and the telescope by -0.3.
        Assert.Equal(-0.15f * (181 - beam.myRotation), beam.Transform.LocalAngle, 3);
    }

    [Fact]
    public void Leaving_the_level_with_the_beam_on_stops_its_loop()
    {
        var beam = MakeBeam(1);
        beam.startBeam();
        Assert.True(stage.Mixer.IsPlaying("beam_loop"));
        // The mixer outlives the scene, so the beam has to stop its own loop when the level goes.
        stage.Runtime.RunScene("main_menu");
        stage.Step(stage.Frame);

        Assert.False(stage.Mixer.IsPlaying("beam_loop"));
    }

    /// <summary>
    /// The trial's script with each hand's own way of leaving the view: Activate, the pad's button, or the exit button,
    /// which the finger also taps for Activate. With an eye tracker the view never opens, and he walks on past the telescope at once.
    /// </summary>
    [Theory]
    [InlineData("keys", "press Space")]
    [InlineData("pad", "press South")]
    [InlineData("mouse", "press Space")]
    [InlineData("touch", "use ExitButton")]
    [InlineData("touch", "press Space")]
    [InlineData("gaze", "press Space")]
    public void Every_hand_looks_through_the_telescope_and_he_walks_on_to_the_door(string hand, string leave)
    {
        // Three changes fit the script to the hand. The hold and release lines are dropped, and so
        // are the waits for the hero on a tile when gaze is used, since he does not stop there.
        // Each exact "press Space" line becomes this hand's way of leaving; for the pad it reads
        // "press South".
        var lines = File.ReadAllLines(ScriptFile())
            .Where(line => !line.StartsWith("hold ", StringComparison.Ordinal) && !line.StartsWith("release ", StringComparison.Ordinal))
            .Where(line => hand != "gaze" || !line.StartsWith("until hero on", StringComparison.Ordinal))
            .Select(line => line == "press Space" ? leave : line);
        // The flag is static and the run may change it, so it is put back even when the script
        // fails, or later tests would see it changed.
        bool throughMenu = menuScript.startedThroughMenu;
        try
        {
            var result = new ScriptRunner(stage.Runtime, Hands.Make(hand, stage.Runtime), 60).Run(PlayScript.Parse(string.Join('\n', lines), "trial_telescope.play"));
            Assert.True(result.Passed, result.ToString());
        }
        finally
        {
            menuScript.startedThroughMenu = throughMenu;
        }
    }

    /// <summary>
    /// The compiler fills in the path of this source file. Three steps up from its folder lead to
    /// the root above tests, where the walkthrough folder lies, so the source tree must still be
    /// where it was built. Calls have to leave the argument out.
    /// </summary>
    static string ScriptFile([CallerFilePath] string here = "") =>
        System.IO.Path.GetFullPath(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(here)!, "..", "..", "..", "walkthrough", "trial_telescope.play"));

    /// <summary>
    /// xUnit makes a new object for each case, so this runs after every one. Disposing the stage
    /// stops the sound, restores the content path and deletes its save folder.
    /// </summary>
    public void Dispose()
    {
        Input.Reset();
        stage.Dispose();
    }
}
