/*
 * Plays the puzzle boxes as a player would and checks how each one ends. Open starts a box, after
 * which its balls can be found by name in the static list OSFEnergyBall.allEnergyBalls; Start,
 * TakeLever and PushLeverHome then act on them, and Closed waits for the level to come free. Since
 * a closed box leaves that list empty, a ball must be looked up while its box is open.
 * Random_play_inside_a_box_never_leaves_it_without_an_end adds seeded random input and then lets
 * Solve finish what is left.
 */
namespace Tarnholm.Tests.Feedback;

/// <summary>The puzzle boxes, each solved by a player who knows it and failed by a careless one.</summary>
public class PuzzleBoxTests
{
    /// <summary>
    /// Single throws when no ball or more than one has the name, so the box must be open and the
    /// name unique in it.
    /// </summary>
    static OSFEnergyBall Ball(string name) => OSFEnergyBall.allEnergyBalls.Single(ball => ball.Object.Name == name);

    /// <summary>
    /// Input comes only after 1.2 seconds of opening; the tests rely on this wait and add none of
    /// their own.
    /// </summary>
    static void Open(FeedbackTrial trial, string box)
    {
        Assert.True(trial.Runner.playOSF("undergroundBox", box));
        trial.Step(1.2f);
    }

    static void Start(FeedbackTrial trial, string ball)
    {
        // The cursor must be on the ball before the key goes down, since the press counts for what
        // the cursor is at.
        trial.PointAt(Ball(ball).Object);
        trial.PressKey();
    }

    /// <summary>The cursor onto the lever's head and the button: the lever is held once its glow has faded.</summary>
    static void TakeLever(FeedbackTrial trial, OSFEnergyBall ball, Action? press = null)
    {
        // The lever's head lies 1.2 units to the right of its object's position, the same offset
        // that Parts uses.
        trial.PointAt(ball.spak!.Object.Transform.Position + new Vector3(1.2f, 0, 0));
        trial.Step(0.6f);
        (press ?? (() => trial.PressKey()))();
        trial.Step(0.7f);
    }

    /// <summary>The lever pushed to its end, which starts its ball.</summary>
    static void PushLeverHome(FeedbackTrial trial, OSFEnergyBall ball)
    {
        // The key stays down for the whole wait, up to 15 seconds. A lever that never gets home is
        // not reported here, so callers must check spakDone or the closing of the box.
        Input.KeyDown(Key.Right);
        trial.Step(15, () => ball.spakDone);
        Input.KeyUp(Key.Right);
    }

    /// <summary>An opened hatch has faded its lid away.</summary>
    static bool HatchOpened(FeedbackTrial trial) => trial.Runtime.FindFirst<Hatch>()!.hatch_sprite!.Color.A < 0.01f;

    /// <summary>
    /// A wait that runs its full length means the box stayed open. With a limit of 4, a result
    /// below 3.99 counts as closed; the 0.01 absorbs rounding in the summed frame times.
    /// </summary>
    static bool Closed(FeedbackTrial trial, float within = 15) =>
        trial.Step(within, () => !trial.Level.isOsfPlaying()) < within - 0.01f;

    [Fact]
    public void One_ball_crossing_solves_the_first_box_opens_its_hatch_and_starts_its_lamps()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        Open(trial, "box_one");
        Start(trial, "Ball");

        Assert.True(Closed(trial));
        // The hatch and lamps are looked at 1.1 seconds after the level is free, which leaves the
        // lid time to fade.
        trial.Step(1.1f);
        Assert.True(HatchOpened(trial));
        Assert.Equal((true, 1.5f), LampRow(trial));
        Assert.True(Block.canUseBlock);
        Assert.Empty(OSFEnergyBall.allEnergyBalls);
    }

    [Fact]
    public void A_careless_press_beside_the_box_leaves_it_unsolved()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        Open(trial, "box_one_leavable");
        // A spot away from the balls: a press here closes this leavable box without solving it.
        trial.PointAt(new Vector3(9.4f, 5.2f, 0));
        trial.PressKey();

        Assert.True(Closed(trial, 4));
        trial.Step(1.1f);
        Assert.False(HatchOpened(trial));
        // Closing alone does not tell solved from left, so the hatch and lamps are checked.
        // LampRow also gives false when the scene has no lamp.
        Assert.False(LampRow(trial).started);
    }

    /// <summary>
    /// Starting Quick 1.2 seconds after Slow solves the box; after 4.5 seconds it is too late, and
    /// the box must still be open when the nine-second wait runs out.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(4.5f, false)]
    public void The_quick_ball_must_follow_the_slow_one_in_time(float wait, bool solved)
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        Open(trial, "box_timed");
        Start(trial, "Slow");
        trial.Step(wait);
        Start(trial, "Quick");

        Assert.Equal(solved, Closed(trial, 9));
    }

    [Fact]
    public void A_ball_of_three_legs_is_started_again_on_each_crystal()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        string heard = "";
        // Set before the box is opened so that the solving finds it. The argument is appended, so
        // the expected text also proves that it came empty.
        Zaduz.inst!.zaduz_walk!.m_zaduz_path!.callbacks["boxLegsDone"] = argument => heard = "boxLegsDone" + argument;
        Open(trial, "box_legs");
        var ball = Ball("Ball");
        for (int leg = 0; leg < 3; leg++)
        {
            // A press counts only once the ball has come to rest, so each leg waits for
            // canActivate first.
            trial.Step(3, () => ball.canActivate);
            Start(trial, "Ball");
            trial.Step(1.5f);
        }

        Assert.True(Closed(trial));
        Assert.Equal("boxLegsDone", heard);
    }

    /// <summary>On a phone the cursor stays where it was while the box shows: a tap counts where the finger is.</summary>
    [Fact]
    public void On_a_phone_a_ball_of_three_legs_is_tapped_on_each_crystal_without_closing_the_box()
    {
        using var trial = new FeedbackTrial(touch: true, mobile: true);
        trial.Start();
        string heard = "";
        Zaduz.inst!.zaduz_walk!.m_zaduz_path!.callbacks["boxLegsDone"] = argument => heard = "boxLegsDone" + argument;
        Open(trial, "box_legs");
        var ball = Ball("Ball");
        for (int leg = 0; leg < 3; leg++)
        {
            trial.Step(3, () => ball.canActivate);
            // The ball's world position is turned into screen pixels, because a tap is given where
            // the finger is and not where the cursor is.
            trial.Tap(Camera.Main!.WorldToScreen(ball.Transform.Position));
            trial.Step(1.5f);
        }

        Assert.True(Closed(trial));
        Assert.Equal("boxLegsDone", heard);
    }

    [Fact]
    public void The_locked_box_closes_by_itself_on_its_cracked_crystal_until_the_key_box_is_solved()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        Open(trial, "box_locked");
        Start(trial, "BallX");
        // Closed is true here for a dead end, so it cannot show success; the start tile's message,
        // checked at the end, tells the two endings apart.
        Assert.True(Closed(trial, 8), "a dead end closes the box");

        Open(trial, "box_key");
        Start(trial, "Ball");
        Assert.True(Closed(trial));
        // The name stays in this static list after the key box has closed, and that is how one box
        // can affect another.
        Assert.Contains("north_light", OSFEnergyBall.activatedEnergyBalls);

        Open(trial, "box_locked");
        Start(trial, "BallX");
        Assert.True(Closed(trial));
        Assert.Equal("callback:boxLockedOpen", trial.Level.getCurrentLevel()!.tileFromName("start")!.tile_data.message);
    }

    [Fact]
    public void A_lever_turned_a_quarter_starts_its_ball()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        Open(trial, "box_lever");
        var ball = Ball("Ball");
        TakeLever(trial, ball);
        // Checked before pushing, so a lever that was never taken is told apart from one that
        // would not turn.
        Assert.True(ball.fadingSpakDone, "the lever is held");

        PushLeverHome(trial, ball);

        Assert.True(ball.spakDone);
        Assert.True(Closed(trial));
    }

    /// <summary>A careless player starts the ball once: it rests on the second crystal and the box stays shut.</summary>
    [Fact]
    public void A_ball_of_three_legs_started_once_rests_halfway_and_leaves_the_box_unsolved()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        string heard = "";
        Zaduz.inst!.zaduz_walk!.m_zaduz_path!.callbacks["boxLegsDone"] = argument => heard = "boxLegsDone";
        Open(trial, "box_legs");
        var ball = Ball("Ball");
        Start(trial, "Ball");
        trial.Step(5);

        // Five seconds are enough for one leg to end, so an open box with a startable ball is a
        // resting state and not a ball still on its way.
        Assert.True(trial.Level.isOsfPlaying());
        Assert.True(ball.canActivate, "the ball waits on its crystal to be started again");
        Assert.Equal("", heard);
    }

    /// <summary>Let go before it is over, the lever swings back, its ball stays, and it can be taken again.</summary>
    [Fact]
    public void A_lever_let_go_early_swings_back_and_can_be_taken_again()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        Open(trial, "box_lever");
        var ball = Ball("Ball");
        TakeLever(trial, ball);
        Input.KeyDown(Key.Right);
        trial.Step(1, () => ball.myRotation > 10);
        Input.KeyUp(Key.Right);
        // Confirms that the lever was let go part way: past 10 degrees, but short of the quarter
        // turn that would start the ball.
        Assert.InRange(ball.myRotation, 10, 85);
        // A second press lets go of a held lever; Solve has to avoid exactly this.
        trial.PressKey();
        trial.Step(12, () => ball.myRotation <= 0 && !ball.fadingSpak);

        Assert.False(ball.spakDone);
        Assert.False(ball.fadingSpakDone, "the lever is let go");
        // The swing back stops at the first value of 0 or less, so a frame's overshoot of up to
        // one degree is allowed.
        Assert.InRange(ball.myRotation, -1, 0);
        Assert.True(trial.Level.isOsfPlaying());

        TakeLever(trial, ball);
        PushLeverHome(trial, ball);
        Assert.True(Closed(trial));
    }

    [Fact]
    public void When_one_ball_ends_the_box_a_ball_still_travelling_goes_with_it()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        Open(trial, "box_timed_leavable");
        // The reference is kept from before the close, since the list no longer holds the ball
        // afterwards.
        var quick = Ball("Quick");
        Start(trial, "Quick");
        trial.Step(0.3f);
        trial.PointAt(new Vector3(9.4f, 5.2f, 0));
        trial.PressKey();

        Assert.True(Closed(trial, 4));
        Assert.True(quick.Object.IsDestroyed);
        Assert.Empty(OSFEnergyBall.allEnergyBalls);
    }

    /// <summary>
    /// Random play inside each box (the cursor about its balls and lever, keys pressed and held for a key player; the
    /// pointer moved and clicked for a mouse player) never leaves it in a state that cannot be ended: once the balls
    /// settle, the box is either closed with the level handed back, or still solved as a player would solve it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boxes))]
    public void Random_play_inside_a_box_never_leaves_it_without_an_end(string box, string hand)
    {
        bool mouse = hand == "mouse";
        using var trial = new FeedbackTrial(mouse: mouse);
        trial.Start();
        Open(trial, box);
        Action press = mouse ? trial.Click : () => trial.PressKey();
        // The seed is made from the box and the hand, so each case draws its own sequence.
        var random = new Random(FeedbackTrial.Seed(box + hand));
        Key[] keys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Return];
        for (int i = 0; i < 40 && trial.Level.isOsfPlaying(); i++)
        {
            // Parts is asked anew each round because balls move and vanish. It yields at least one
            // point, so the random index is valid even with no balls left.
            var near = Parts().ElementAt(random.Next(Parts().Count()));
            // Each offset lies from -2 up to but not including 2: a draw of 0.75 gives 0.75 * 4 -
            // 2 = 1.
            var at = near + new Vector3(random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2, 0);
            if (mouse)
            {
                var screen = trial.Level.camera!.WorldToScreenPoint(at);
                Input.MouseMoved(new Vector2(screen.X, screen.Y));
                trial.Frame();
            }
            else if (!trial.Cursor.isLocked)
            {
                // A key player's cursor is moved only while it is free, so a held lever keeps the
                // cursor where it is.
                trial.PointAt(at);
            }
            // One round in four holds a random key for up to a second, which can turn a held
            // lever; the others press or click.
            if (random.Next(4) == 0)
            {
                var key = keys[random.Next(keys.Length)];
                Input.KeyDown(key);
                trial.Step(random.NextSingle());
                Input.KeyUp(key);
            }
            else
            {
                press();
            }
            trial.Step(random.NextSingle() * 0.5f);
        }
        // Solve needs balls at rest. All is true for an empty list, so a box that has lost its
        // balls ends the wait at once.
        trial.Step(12, () => !trial.Level.isOsfPlaying() || OSFEnergyBall.allEnergyBalls.All(ball => ball.canActivate));

        // A box whose balls are all gone is already closing by itself.
        if (trial.Level.isOsfPlaying() && OSFEnergyBall.allEnergyBalls.Count > 0)
        {
            Solve(trial, box, press);
        }

        Assert.True(Closed(trial), $"{box} could not be ended by {hand} after random play");
        trial.Step(1.5f);
        Assert.False(trial.Level.cameraLocked);
    }

    public static TheoryData<string, string> Boxes()
    {
        // Nine boxes with two hands each make 18 cases.
        var cases = new TheoryData<string, string>();
        foreach (string box in new[] { "box_one", "box_timed", "box_legs", "box_key", "box_locked", "box_lever", "gate_box", "gate_box_far", "gate_box_key" })
        {
            cases.Add(box, "keys");
            cases.Add(box, "mouse");
        }
        return cases;
    }

    /// <summary>Where the hand goes: each showing ball, and each lever's head.</summary>
    static IEnumerable<Vector3> Parts() => OSFEnergyBall.allEnergyBalls
        .SelectMany(ball => ball.spak is { } lever ? new[] { ball.Transform.Position, lever.Object.Transform.Position + new Vector3(1.2f, 0, 0) } : [ball.Transform.Position])
        .DefaultIfEmpty(Vector3.Zero);

    /// <summary>What a player who knows the box does, from wherever its balls rest.</summary>
    static void Solve(FeedbackTrial trial, string box, Action press)
    {
        void Begin(string name)
        {
            var ball = Ball(name);
            // Random play may have left the ball moving, so up to four seconds are allowed for it
            // to settle before the press.
            trial.Step(4, () => ball.canActivate);
            trial.PointAt(ball.Object);
            press();
        }
        switch (box)
        {
            case "box_timed" or "gate_box":
                Begin("Slow");
                trial.Step(1.2f);
                Begin("Quick");
                break;
            case "box_locked" or "gate_box_far":
                Begin("BallX");
                break;
            case "box_legs" or "gate_box_key":
                // How many legs are left after random play is unknown, so the ball is started
                // again until the box closes or the ball is gone.
                while (trial.Level.isOsfPlaying() && OSFEnergyBall.allEnergyBalls.Count > 0)
                {
                    Begin("Ball");
                    trial.Step(1.5f);
                }
                break;
            case "box_lever":
                var lever = Ball("Ball");
                // A lever let go during random play must finish its swing back before it can be
                // judged held or free.
                trial.Step(4, () => !lever.fadingSpak && lever.myRotation <= 0);
                // Pressing on a lever that is already held would let it go, so it is taken only
                // when it is free.
                if (!lever.fadingSpakDone)
                {
                    TakeLever(trial, lever, press);
                }
                PushLeverHome(trial, lever);
                break;
            default:
                Begin("Ball");
                break;
        }
    }

    /// <summary>
    /// Without a lamp in the scene the row counts as not started, with a time of 0.
    /// </summary>
    static (bool started, float at) LampRow(FeedbackTrial trial) =>
        trial.Runtime.FindFirst<SerialLamp>() is { } lamp ? (lamp.shouldActivate, lamp.activation_time) : (false, 0);
}
