/*
 * Plays the raft trial on a StoryStage and checks how a Train couples, steps, stops, uncouples and
 * hands the hero back, plus how stick angles and held keys become move words. Many tests begin
 * with Board, which runs the Boarding script until the hero has taken the raft, then place the
 * cargo raft or press a key and step the stage. Raft, Cargo and Level are looked up afresh on each
 * use, so a scene must be running before they are touched. Stepping with a condition stops early
 * when it holds and otherwise just runs out of time, so the asserts after it must catch a miss.
 * Input is static, and a key pressed here stays down until it is released or Dispose resets it.
 */
using System.Runtime.CompilerServices;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Setpieces;

/// <summary>The raft trial from content: a raft at the jetty, a cargo raft three tiles down the lane, a landing stage.</summary>
public sealed class TrainTests : IDisposable
{
    /// <summary>
    /// The bell only starts his walk: the raft is used after he has reached jetty_board and come to
    /// rest. The "within" times are limits that fail the script, which Board turns into a failed
    /// test.
    /// </summary>
    const string Boarding = """
        start trial_train
        wait 1
        use JettyBell
        until hero on jetty_board within 20s
        until hero idle within 5s
        use Raft
        """;

    readonly StoryStage stage = new();

    Train Raft => stage.Get<Train>("Raft");

    Train Cargo => stage.Get<Train>("CargoRaft");

    static Tarnholm.Level Level => LevelManager.instance!.getCurrentLevel()!;

    /// <summary>
    /// Tiles of the raft lane lie in row 2 of trainLayer, so a raft's place is told by its xIndex
    /// alone.
    /// </summary>
    static Tile Lane(int x) => Level.getTileAt(x, 2, "trainLayer")!;

    PlayResult Play(string script, string hand = "keys") =>
        new ScriptRunner(stage.Runtime, Hands.Make(hand, stage.Runtime), 60).Run(PlayScript.Parse(script, "train.play"));

    void Board() => Assert.True(Play(Boarding).Passed);

    /// <summary>
    /// Plays the whole walkthrough script once for each way of steering, then checks where the
    /// rafts ended up.
    /// </summary>
    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("mouse")]
    [InlineData("touch")]
    [InlineData("gaze")]
    public void Every_hand_poles_the_raft_to_the_landing_pushing_the_cargo_raft_to_the_end_of_the_lane(string hand)
    {
        var lines = File.ReadAllLines(ScriptFile()).ToList();
        // The script is cut at its last "until scene" line, because that line waits for the scene
        // to change and the rafts have to be inspected while theirs is still running. Without such
        // a line the index would be -1 and there would be nothing to play as the ending.
        int last = lines.FindLastIndex(line => line.StartsWith("until scene", StringComparison.Ordinal));
        // This flag is static and would outlive the test, so it is put back in the finally block
        // even when an assert fails.
        bool gazeBefore = menuScript.startedThroughMenu;
        try
        {
            var ride = Play(string.Join('\n', lines.Take(last)), hand);
            Assert.True(ride.Passed, ride.ToString());
            // The gap of three tiles at which the rafts couple is kept to the end of the lane: 11
            // - 8 = 3.
            Assert.Equal(11, Cargo.current_tile!.xIndex);
            Assert.Equal(8, Raft.current_tile!.xIndex);
            Assert.Null(Raft.connected_train);
            Assert.Null(Train.current);
            Assert.Null(Zaduz.inst!.moveAble);
            // Runs only the last line, on the same stage, so it carries on from where the ride
            // stopped.
            var end = Play(lines[last], hand);
            Assert.True(end.Passed, end.ToString());
        }
        finally
        {
            menuScript.startedThroughMenu = gazeBefore;
        }
    }

    /// <summary>
    /// Coupling happens at a gap of three, so coupledAt is cargoAt - 3. With the cargo at 6 the
    /// raft couples from tile 3 without moving; with it at 7 the gap is four, so the raft first
    /// steps to 4 and couples there.
    /// </summary>
    [Theory]
    [InlineData(6, 3)]
    [InlineData(7, 4)]
    public void A_step_towards_a_raft_three_tiles_ahead_couples_instead_of_moving(int cargoAt, int coupledAt)
    {
        Board();
        Cargo.current_tile = Lane(cargoAt);
        // Right is never released here, so the same held key both couples the rafts and later asks
        // for the next step.
        Input.KeyDown(Key.Right);
        stage.Step(1, () => Raft.connected_train != null);

        Assert.Same(Cargo, Raft.connected_train);
        Assert.Equal(coupledAt, Raft.current_tile!.xIndex);
        Assert.True(Raft.cooldown);
        Assert.True(stage.Mixer.IsPlaying("train_lock"));
        // The held key is ignored while the coupling's cooldown lasts: nothing has moved 0.45 s
        // after it, and by 0.65 s both rafts have gone one tile together.
        stage.Step(0.45f);
        Assert.Equal(coupledAt, Raft.current_tile.xIndex);

        stage.Step(0.2f);
        Assert.Equal(coupledAt + 1, Raft.current_tile.xIndex);
        Assert.Equal(cargoAt + 1, Cargo.current_tile!.xIndex);
    }

    [Fact]
    public void A_coupling_leaves_the_boarding_tile_shut_until_a_step_ends_where_he_may_get_off()
    {
        Board();
        // At tile 6 the cargo is already at coupling distance, so the raft couples while still
        // beside the jetty. That separates the shutting of the boarding tile from any step away
        // from it.
        Cargo.current_tile = Lane(6);
        var jetty = Level.tileFromName("jetty_board")!;
        Assert.False(jetty.DISABLED);
        Input.KeyDown(Key.Right);
        stage.Step(1, () => Raft.connected_train != null);

        Assert.Equal(3, Raft.current_tile!.xIndex);
        Assert.Null(Raft.m_upper_tile);
        Assert.True(jetty.DISABLED);
    }

    /// <summary>
    /// A player who has never moved the cursor rests it on the bell and then on the raft, and takes the raft with a
    /// press. Once the raft lets him go, by stepping off at the landing or by the player letting the raft go, the
    /// cursor is given back on it: its rim shows again, and where he is still aboard a press there takes it again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_raft_let_go_under_a_cursor_that_never_moved_shows_its_rim_again(bool ridden)
    {
        // The Boarding script is not used, because here the cursor itself has to do the choosing
        // and must stay where it was set down.
        stage.Start("trial_train");
        stage.Step(1);
        var manager = LevelManager.instance!;
        var cursor = manager.m_cursor!;
        RestAndPress(manager, stage.Runtime.FindFirst<Bell>()!.m_mid_go!.Transform.Position);
        // The raft can be taken only once it holds his walk and is unlocked, which follows from
        // the press on the bell.
        stage.Step(20, () => Raft.zaduz_walk != null && !Raft.locked);
        RestAndPress(manager, Raft.interactive_point!.Transform.Position);
        Assert.True(Raft.selected);
        // The rim is off while the raft is selected; the end of the test checks that it comes back
        // without the cursor being moved again.
        Assert.False(Raft.highlightInterface!.isHighlighted);

        if (ridden)
        {
            Input.KeyDown(Key.Right);
            stage.Step(30, () => Raft.locked);
            Input.KeyUp(Key.Right);
        }
        else
        {
            // Passing true lets a selected raft go, while passing false selects it.
            Raft.activate(true);
        }
        stage.Step(0.5f);

        Assert.False(Raft.selected);
        Assert.Same(Raft.interactive_point, cursor.m_closest_interact.target);
        Assert.True(Raft.highlightInterface.isHighlighted);
        // Only the player who let go is still aboard. After the ride he has stepped off and the
        // raft is locked, so there is nothing left to take.
        if (!ridden)
        {
            Press();
            Assert.True(Raft.selected);
            Assert.Same(Raft, Train.current);
        }
    }

    /// <summary>Sets the cursor down at a point, as a jump does, lets it rest there and presses Return.</summary>
    void RestAndPress(LevelManager a_manager, Vector3 a_at)
    {
        a_manager.moveCursor(a_at, 0);
        stage.Step(0.2f);
        Press();
    }

    /// <summary>
    /// The key is down for exactly one frame, and the short run after its release lets the effects
    /// settle before the caller asserts.
    /// </summary>
    void Press()
    {
        Input.KeyDown(Key.Return);
        stage.Step(stage.Frame);
        Input.KeyUp(Key.Return);
        stage.Step(0.1f);
    }

    /// <summary>
    /// Boarding was the first selection: it added the track to the level music and emptied
    /// music_on_start. Selecting twice more must add nothing, and Assert.Single fails on a
    /// duplicate as well as on a missing entry.
    /// </summary>
    [Fact]
    public void The_music_of_a_raft_plays_on_its_first_selection_only_and_joins_the_level_music()
    {
        Board();
        Assert.Equal("", Raft.music_on_start);
        Assert.Single(LevelManager.instance!.m_background_music, "raft_lapping");
        Raft.activate(false);
        Raft.activate(false);
        Assert.Single(LevelManager.instance!.m_background_music, "raft_lapping");
    }

    /// <summary>Two tiles ahead is too near to couple; the raft stops short of the other instead of rolling through it.</summary>
    [Fact]
    public void A_raft_stops_short_of_a_raft_standing_in_its_way()
    {
        Board();
        // The raft starts at 3, so the gap is two. It takes the one free tile, 4, and then stays
        // there although the key is held for the full two seconds.
        Cargo.current_tile = Lane(5);
        Input.KeyDown(Key.Right);
        stage.Step(2);

        Assert.Equal(4, Raft.current_tile!.xIndex);
        Assert.Equal(5, Cargo.current_tile.xIndex);
        Assert.Null(Raft.connected_train);
    }

    [Fact]
    public void When_the_cargo_raft_can_go_no_further_the_pair_uncouples_and_he_steps_off_at_the_landing()
    {
        Board();
        Input.KeyDown(Key.Right);
        stage.Step(6, () => Raft.connected_train != null && Cargo.current_tile!.xIndex == 11);
        stage.Step(1, () => Raft.connected_train == null);

        Assert.True(stage.Mixer.IsPlaying("train_unlock"));
        // The rafts now stand at 8 and 11, still three apart and so at coupling distance, which is
        // why canConnect is checked along with the uncoupling itself.
        Assert.False(Raft.canConnect);
        Assert.Equal("landing_board", Zaduz.inst!.onTile!.tile_data.name);
        Assert.False(Level.tileFromName("landing_board")!.DISABLED);
        Assert.True(Level.tileFromName("jetty_board")!.DISABLED);
    }

    /// <summary>In input mode 2 letting go of Activate in the middle of a step lets the raft go; the stop must not take it back.</summary>
    [Fact]
    public void A_raft_let_go_during_its_last_step_stays_let_go_when_he_steps_off()
    {
        Board();
        Raft.current_tile = Lane(7);
        // The tile and the drawn position are both set to 7 so the step begins from there, while
        // the raft keeps its own depth.
        Raft.Transform.Position = new Vector3(Lane(7).tile_data.position, Raft.Transform.Position.Z);
        Assert.True(Raft.moveTrain(1, 0, 0.6f, -0.3f, false));
        // No time has passed since moveTrain started the step from 7 to 8, so the raft is let go
        // while it is still under way.
        Raft.activate(true);
        stage.Step(0.5f);

        Assert.Equal("landing_board", Zaduz.inst!.onTile!.tile_data.name);
        Assert.False(Raft.selected);
        Assert.Null(Train.current);
        Assert.True(Raft.locked);
    }

    [Fact]
    public void Leaving_the_level_during_a_ride_stops_the_running_loop()
    {
        Board();
        Assert.True(stage.Mixer.IsPlaying("train running loop"));
        stage.Runtime.RunScene("main_menu");
        // The loop is checked only after the new scene has had a frame to run.
        stage.Step(stage.Frame);

        Assert.False(stage.Mixer.IsPlaying("train running loop"));
    }

    [Fact]
    public void A_raft_carries_an_outline_for_its_highlight_that_is_off_at_rest()
    {
        Board();
        var outline = Raft.Object.Get<Outline>();
        Assert.NotNull(outline);
        Assert.False(outline.Enabled);
        Assert.Same(outline, Raft.highlightInterface!.highlightObj);
    }

    /// <summary>
    /// The cooldown is one flag, not a count. At 0.6 s the shorter one has ended and cleared it,
    /// although the longer one would have run for another 1.4 s.
    /// </summary>
    [Fact]
    public void Of_two_overlapping_cooldowns_the_first_to_end_frees_the_steering()
    {
        Board();
        Raft.doCooldown(2);
        Raft.doCooldown(0.5f);
        stage.Step(0.6f);

        Assert.False(Raft.cooldown);
    }

    /// <summary>
    /// On a floor train each quarter turn includes its end farther from zero: 90 is still up and 91
    /// is right, -90 is still left and -91 is down. An elevator answers with the vert_ words, and a
    /// wall elevator also keeps left and right. The Train needs no scene here, since only its
    /// fields are read.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "up")]
    [InlineData(false, false, 90, "up")]
    [InlineData(false, false, 91, "right")]
    [InlineData(false, false, 180, "right")]
    [InlineData(false, false, -1, "left")]
    [InlineData(false, false, -90, "left")]
    [InlineData(false, false, -91, "down")]
    [InlineData(false, false, -180, "down")]
    [InlineData(true, false, 0, "vert_up")]
    [InlineData(true, false, 140, "vert_down")]
    [InlineData(true, true, 90, "right")]
    [InlineData(true, true, -90, "left")]
    [InlineData(true, true, -170, "vert_down")]
    public void A_stick_angle_chooses_the_move_of_a_floor_train_an_elevator_or_a_wall_elevator(bool vertical, bool onWall, float angle, string word) =>
        Assert.Equal(word, new Train { vertical = vertical, onWall = onWall }.moveWordOf(angle, true));

    /// <summary>
    /// angleOfKeys gives an angle and a flag for whether vertical moves are allowed, and both are
    /// handed on to moveWordOf. Left on an elevator that is not on a wall gives the plain up, not
    /// vert_up.
    /// </summary>
    [Theory]
    [InlineData(false, false, "UpRight", "up")]
    [InlineData(false, false, "Down", "down")]
    [InlineData(true, false, "Up", "vert_up")]
    [InlineData(true, false, "Down", "vert_down")]
    [InlineData(true, false, "Left", "up")]
    [InlineData(true, true, "Left", "left")]
    [InlineData(true, true, "Right", "right")]
    public void Held_arrow_keys_choose_the_move(bool vertical, bool onWall, string keys, string word)
    {
        var train = new Train { vertical = vertical, onWall = onWall };
        var (angle, verticalAllowed) = train.angleOfKeys(keys);
        Assert.Equal(word, train.moveWordOf(angle, verticalAllowed));
    }

    /// <summary>
    /// An angle of 45 would mean up on a floor train, so the answer down can only come from
    /// auto_move.
    /// </summary>
    [Fact]
    public void A_pending_repeat_decides_the_move_whatever_the_angle() =>
        Assert.Equal("down", new Train { auto_move = "down" }.moveWordOf(45, true));

    /// <summary>A level that starts him on a lift hands him to it on its first frame; his own path logic waits for the ride.</summary>
    [Fact]
    public void Starting_on_a_lift_boards_it_and_leaves_his_path_logic_alone_that_frame()
    {
        stage.Start("a1_underground_elevator");
        var walk = Zaduz.inst!.zaduz_walk!;

        Assert.False(LevelManager.instance!.isWalking);
        Assert.True(walk.dontUpdate);
        Assert.Same(stage.Get<Train>("Lift").Transform, walk.Transform.Parent);
        // A timer still at zero shows that his path logic has not run; any stepping added before
        // this line would weaken the check.
        Assert.Equal(0, ((ZaduzPath)walk.m_zaduz_path).m_idle_timer);
    }

    /// <summary>
    /// The compiler fills in the path of this source file, and three steps up from its folder lead
    /// to the directory that holds both tests and walkthrough. Moving the file to another depth
    /// breaks the path, and the sources must be present when the tests run.
    /// </summary>
    static string ScriptFile([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "walkthrough", "trial_train.play"));

    public void Dispose()
    {
        Input.Reset();
        stage.Dispose();
    }
}
