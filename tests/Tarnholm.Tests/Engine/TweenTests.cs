/*
 * Checks the tween system by stepping a runtime by hand and comparing positions, callbacks and
 * tween states. Trial starts a strict runtime with an empty scene, and Steps advances it in ticks
 * of two frames. Tweens are updated in the order they were made, inside runtime.Step, and several
 * tests depend on that order or on which frame a start value is read. Most values are binary
 * fractions, so that results can be compared without a tolerance.
 */
namespace Tarnholm.Tests.Engine;

public sealed class TweenTests
{
    // Exact binary fractions, so that shares read back without rounding; a frame is at most 0.1 s.
    const float Tick = 0.125f;
    const float Frame = Tick / 2;

    static Runtime Trial()
    {
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("trial", _ => { });
        runtime.RunScene("trial");
        return runtime;
    }

    /// <summary>Runs that many ticks of 0.125 s, two frames each.</summary>
    static void Steps(Runtime runtime, int ticks)
    {
        for (int i = 0; i < ticks * 2; i++)
        {
            runtime.Step(Frame);
        }
    }

    /// <summary>
    /// Walks its cells by letting each tween's completion start the next one, and notes where it
    /// stands at each arrival.
    /// </summary>
    sealed class Walker : Component
    {
        public readonly List<Vector3> Arrivals = [];
        public Vector3[] Cells = [];
        int next;

        protected override void OnStart() => StepOn();

        void StepOn()
        {
            // The first call comes from OnStart, before any move, so there is no arrival to note
            // yet.
            if (next > 0)
            {
                Arrivals.Add(Transform.Position);
            }
            if (next < Cells.Length)
            {
                // The index moves on before the tween runs, so when the completion calls back,
                // next already points past the cell just reached and Arrivals gets one entry per
                // cell.
                Transform.MoveTo(Cells[next++], 0.25f).Ease(Ease.Linear).OnComplete(StepOn);
            }
        }
    }

    [Fact]
    public void A_chain_of_tweens_walks_cell_by_cell_and_lands_exactly_on_each()
    {
        var runtime = Trial();
        Vector3 Cell(int x, int y) => new(0.6f * (x + y), 0.3f * (y - x), -0.1f * y);
        var walker = new SceneObject("hero").Add<Walker>();
        walker.Cells = [Cell(1, 0), Cell(2, 0), Cell(2, 1), Cell(2, 2), Cell(3, 2)];
        // Each 0.25 s move takes 15 frames at 60 a second, so five moves take 75, and two frames
        // are spare. Had every link in the chain lost a frame, the walk would not finish in time.
        for (int i = 0; i < 5 * 15 + 2; i++)
        {
            runtime.Step(1 / 60f);
        }
        // No tolerance is given: a finished tween must have written its exact end value before its
        // completion runs, or the arrivals would carry rounding from the 1/60 s steps.
        Assert.Equal(walker.Cells, walker.Arrivals);
        Assert.Equal(walker.Cells[^1], walker.Transform.Position);
        Assert.Equal(0, Tweens.Of(runtime).Count);
    }

    [Fact]
    public void Two_tweens_on_one_value_both_run_and_the_later_made_writes_last()
    {
        var runtime = Trial();
        var thing = new SceneObject("thing").Transform;
        var slow = thing.MoveX(8, 1).Ease(Ease.Linear);
        var quick = thing.MoveX(-4, 0.5f).Ease(Ease.Linear);
        // After 0.25 s the slow tween writes 2, then the quick one overwrites it: halfway from 0.5
        // to -4 is -1.75.
        Steps(runtime, 2);
        // The quick one read its start in the same update, after the slow one's first write of 0.5.
        Assert.Equal(-1.75f, thing.Position.X);
        Steps(runtime, 2);
        Assert.True(quick.IsComplete);
        Assert.Equal(-4, thing.Position.X);
        // With the quick tween finished, the slow one's own value shows again: 8 times 0.75 is 6.
        Steps(runtime, 2);
        Assert.Equal(6, thing.Position.X);
        Assert.True(slow.IsPlaying);
    }

    [Fact]
    public void A_pulse_that_ends_hands_its_exact_end_to_a_delayed_one_that_starts_in_the_same_update()
    {
        var runtime = Trial();
        var thing = new SceneObject("lamp").Transform;
        float seen = -1;
        thing.LocalMoveY(1, 0.5f).Ease(Ease.Linear);
        // The first tween ends at 0.5 s, in the same update in which this delay runs out. Being
        // made earlier, it writes its exact 1 first, and the start callback then sees that value.
        thing.LocalMoveY(0, 0.5f).Ease(Ease.Linear).Delay(0.5f).OnStart(() => seen = thing.LocalPosition.Y);
        Steps(runtime, 4);
        Assert.Equal(1, seen);
        Steps(runtime, 2);
        Assert.Equal(0.5f, thing.LocalPosition.Y);
        Steps(runtime, 2);
        Assert.Equal(0, thing.LocalPosition.Y);
    }

    [Fact]
    public void A_delayed_relative_tween_reads_its_start_and_runs_its_start_callback_when_the_delay_ends()
    {
        var runtime = Trial();
        var thing = new SceneObject("hatch").Transform;
        int started = 0;
        var tween = thing.LocalMoveY(5, 0.5f).Relative().Delay(0.5f).OnStart(() => started++);
        Steps(runtime, 2);
        // The object is moved during the delay. Since the start is read only when the delay ends,
        // the relative end becomes 2 + 5 = 7; a start read at creation would have given 5.
        thing.LocalPosition = new(0, 2, 0);
        // This makes 0.375 s in all, still short of the delay, so the tween must neither call back
        // nor write.
        Steps(runtime, 1);
        Assert.Equal(0, started);
        Assert.Equal(2, thing.LocalPosition.Y);
        Steps(runtime, 1);
        Assert.Equal(1, started);
        Steps(runtime, 4);
        Assert.True(tween.IsComplete);
        Assert.Equal(7, thing.LocalPosition.Y);
        Assert.Equal(1, started);
    }

    [Fact]
    public void A_negative_delay_counts_as_none()
    {
        var runtime = Trial();
        var thing = new SceneObject("gate").Transform;
        var tween = thing.MoveX(1, Tick).Delay(-3);
        // The delay is raised to 0 when set, so the tween ends after its own 0.125 s.
        Assert.Equal(0, tween.DelaySeconds);
        Steps(runtime, 1);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_zero_length_tween_completes_at_the_next_update_and_one_made_in_a_completion_waits_a_tick()
    {
        var runtime = Trial();
        var thing = new SceneObject("cursor").Transform;
        List<string> heard = [];
        Tween? second = null;
        // Even a zero-length tween writes nothing when made; it waits for the next update. The
        // second one is made inside an update and waits for the following one, a single frame, so
        // a chain of such tweens cannot run on endlessly within one step.
        var first = thing.MoveTo(new(1, 2, 3), 0).OnComplete(() =>
        {
            heard.Add("first");
            second = thing.MoveTo(new(4, 5, 6), 0).OnComplete(() => heard.Add("second"));
        });
        Assert.False(first.IsComplete);
        Assert.Equal(Vector3.Zero, thing.Position);
        runtime.Step(Frame);
        Assert.Equal(["first"], heard);
        Assert.Equal(new Vector3(1, 2, 3), thing.Position);
        Assert.False(second!.IsComplete);
        runtime.Step(Frame);
        Assert.Equal(["first", "second"], heard);
        Assert.Equal(new Vector3(4, 5, 6), thing.Position);
    }

    [Fact]
    public void A_completion_may_kill_later_tweens_which_then_never_complete()
    {
        var runtime = Trial();
        var thing = new SceneObject("door").Transform;
        List<string> heard = [];
        Tween? victim = null;
        // Both tweens would end in the same frame, but the killer was made first and completes
        // before the victim's turn. The victim has then written only its first frame, which is why
        // y stays between 0 and 1. The second Kill must do nothing.
        var killer = thing.MoveX(1, Tick).OnComplete(() =>
        {
            heard.Add("killer");
            victim!.Kill();
            victim.Kill();
        });
        victim = thing.MoveY(1, Tick).OnComplete(() => heard.Add("victim"));
        Steps(runtime, 3);
        Assert.Equal(["killer"], heard);
        Assert.False(victim.IsComplete);
        Assert.False(victim.IsPlaying);
        // Killing a tween that has already completed leaves it complete.
        killer.Kill();
        Assert.True(killer.IsComplete);
        Assert.True(thing.Position.Y is > 0 and < 1);
    }

    [Fact]
    public void Kill_all_stops_every_tween_without_completing_any()
    {
        var runtime = Trial();
        var thing = new SceneObject("bell").Transform;
        int completed = 0;
        var swing = thing.LocalRotateTo(20, 1).OnComplete(() => completed++);
        var wait = Tweens.Wait(thing.Object, 0.5f).OnComplete(() => completed++);
        Steps(runtime, 1);
        Tweens.KillAll();
        // The run goes on past both lengths, 1 s and 0.5 s, so a tween that had survived would
        // have completed and been counted.
        Steps(runtime, 10);
        Assert.Equal(0, completed);
        Assert.False(swing.IsPlaying || wait.IsPlaying);
        Assert.Equal(0, Tweens.Of(runtime).Count);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_silently_while_tweens_on_others_live_on()
    {
        var runtime = Trial();
        var box = new SceneObject("box");
        var keeper = new SceneObject("keeper");
        List<string> heard = [];
        box.Transform.MoveX(3, 1).OnComplete(() => heard.Add("box"));
        // The wait belongs to keeper, so it outlives the box it destroys at 0.5 s, halfway through
        // the box's move.
        Tweens.Wait(keeper, 0.5f).OnComplete(() =>
        {
            heard.Add("destroy");
            box.Destroy();
        });
        var timer = Tweens.Wait(keeper, 1.5f).OnComplete(() => heard.Add("timer"));
        // Two seconds go past both the box tween's planned end at 1 s and the timer's at 1.5 s, so
        // a late completion would be heard.
        Steps(runtime, 16);
        Assert.Equal(["destroy", "timer"], heard);
        Assert.True(timer.IsComplete);
        Assert.Equal(0, Tweens.Of(runtime).Count);
    }

    [Fact]
    public void Timers_and_zero_moves_write_nothing_so_they_never_pin_a_moving_object()
    {
        var runtime = Trial();
        var hero = new SceneObject("hero").Transform;
        int rung = 0;
        Tweens.Wait(hero, 0.5f).OnComplete(() => rung++);
        hero.MoveBy(Vector3.Zero, 0.5f).OnComplete(() => rung++);
        hero.LocalMoveBy(Vector3.Zero, 0.5f);
        // The hero is placed anew before each tick. A zero move that kept writing its start value
        // would pull him back to the place where it began, such as 1 when 2 is expected. The last
        // tween has no callback, so the count is 2.
        for (int i = 1; i <= 4; i++)
        {
            hero.Position = new(i, 0, 0);
            Steps(runtime, 1);
            Assert.Equal(i, hero.Position.X);
        }
        Assert.Equal(2, rung);
    }

    [Fact]
    public void Tweens_stop_at_time_scale_zero_and_go_on_while_their_object_is_inactive()
    {
        var runtime = Trial();
        var portal = new SceneObject("portal");
        var tween = portal.Transform.MoveX(1, 0.5f).Ease(Ease.Linear);
        // Deactivating the object must not stop the tween; only the time scale does, so a full
        // second passes without movement, and 0.25 s after time resumes it is halfway.
        portal.SetActive(false);
        runtime.Clock.TimeScale = 0;
        Steps(runtime, 8);
        Assert.Equal(0, portal.Transform.Position.X);
        runtime.Clock.TimeScale = 1;
        Steps(runtime, 2);
        Assert.Equal(0.5f, portal.Transform.Position.X);
        // A pause keeps the elapsed time: after 0.5 s of waiting, the remaining 0.25 s is enough
        // to finish.
        tween.Pause();
        Steps(runtime, 4);
        Assert.Equal(0.5f, portal.Transform.Position.X);
        tween.Play();
        Steps(runtime, 2);
        Assert.True(tween.IsComplete);
    }

    sealed class Furniture : Component
    {
        public Tween? Move;
        /// <summary>
        /// Starts at -1, so that a reading of 0 proves the share was really read.
        /// </summary>
        public float ShareSeenAtOnce = -1;

        protected override void OnFrame()
        {
            if (Move == null)
            {
                Move = Transform.MoveX(1, 0.5f);
                ShareSeenAtOnce = Move.ElapsedShare;
            }
        }
    }

    [Fact]
    public void The_elapsed_share_reads_zero_in_the_frame_the_tween_was_made_and_after_its_end()
    {
        var runtime = Trial();
        var furniture = new SceneObject("drawer").Add<Furniture>();
        runtime.Step(Frame);
        var move = furniture.Move!;
        // The tween is made in OnFrame and moves the object in that same step, yet its share still
        // reads 0. After the second frame it reads 0.125 / 0.5 = 0.25, so the first frame did
        // count.
        Assert.Equal(0, furniture.ShareSeenAtOnce);
        Assert.Equal(0, move.ElapsedShare);
        Assert.NotEqual(0, furniture.Transform.Position.X);
        runtime.Step(Frame);
        Assert.Equal(0.25f, move.ElapsedShare);
        Steps(runtime, 3);
        Assert.True(move.IsComplete);
        Assert.Equal(0, move.ElapsedShare);
    }

    [Fact]
    public void Setting_a_completion_replaces_the_old_one_and_adding_keeps_it()
    {
        var runtime = Trial();
        var thing = new SceneObject("thing").Transform;
        List<string> heard = [];
        thing.MoveX(1, Tick).OnComplete(() => heard.Add("old")).OnComplete(() => heard.Add("new"));
        thing.MoveY(1, Tick).OnComplete(() => heard.Add("first")).AddOnComplete(() => heard.Add("second"));
        Steps(runtime, 1);
        Assert.Equal(["new", "first", "second"], heard);
    }

    /// <summary>
    /// The short way adds or removes whole turns from the end: 350 to 10 runs up to 370, and 351.5
    /// to -8.5 is the same direction, so nothing moves. The angle is left unwrapped at the end.
    /// Without it the numbers are followed as given, so 350 to 10 goes back through 180.
    /// </summary>
    [Theory]
    [InlineData(0, -8.5f, true, -4.25f, -8.5f)]
    [InlineData(0, -112, true, -56, -112)]
    [InlineData(350, 10, true, 360, 370)]
    [InlineData(351.5f, -8.5f, true, 351.5f, 351.5f)]
    [InlineData(350, 10, false, 180, 10)]
    [InlineData(90, 270, false, 180, 270)]
    [InlineData(0, 540, false, 270, 540)]
    public void Turns_take_the_short_way_round_or_run_the_plain_numbers(float start, float end, bool shortWay, float halfway, float last)
    {
        var runtime = Trial();
        var bell = new SceneObject("bell").Transform;
        bell.LocalAngle = start;
        bell.LocalRotateTo(end, 0.5f, shortWay).Ease(Ease.Linear);
        Steps(runtime, 2);
        Assert.Equal(halfway, bell.LocalAngle, 3);
        Steps(runtime, 2);
        Assert.Equal(last, bell.LocalAngle);
    }

    [Fact]
    public void Plain_turns_by_half_a_turn_chain_for_ever()
    {
        var runtime = Trial();
        var wheel = new SceneObject("wheel").Transform;
        // Each half turn takes 0.25 s, so one second holds four, and the angle adds up to 720
        // without being wrapped. Each turn starts from the exact end of the last, so no error
        // builds up.
        void Spin() => wheel.LocalRotateBy(180, 0.25f).Ease(Ease.Linear).OnComplete(Spin);
        Spin();
        Steps(runtime, 8);
        Assert.Equal(720, wheel.LocalAngle);
    }

    [Fact]
    public void Any_float_and_vector_tween_through_a_getter_and_setter()
    {
        var runtime = Trial();
        var owner = new SceneObject("light");
        float intensity = 2;
        Vector2 cookie = Vector2.One;
        List<float> seen = [];
        Tweens.To(owner, () => intensity, value => intensity = value, 0, 0.25f).Ease(Ease.Linear);
        Tweens.To(owner, () => cookie, value => cookie = value, new Vector2(3, 5), 0.25f);
        // Four frames give four calls, 2.5 apart. The setter first hears the value after one
        // frame, not the start of 10, and hears the end value once.
        Tweens.Value(owner, 10, 20, 0.25f, seen.Add).Ease(Ease.Linear);
        Steps(runtime, 2);
        Assert.Equal(0, intensity);
        Assert.Equal(new Vector2(3, 5), cookie);
        Assert.Equal([12.5f, 15, 17.5f, 20], seen);
    }

    /// <summary>
    /// Halfway, out-quad gives 1 - 0.5 * 0.5 = 0.75 and the sine eases give the sine of 45 degrees,
    /// 0.70711, or one less that. Every ease must still begin at 0 and end at 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Default, 0.75f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    public void Eases_have_their_shapes_and_the_default_is_out_quad(Ease ease, float halfway)
    {
        Assert.Equal(halfway, Easing.Apply(ease, 0.5f), 4);
        Assert.Equal(0, Easing.Apply(ease, 0), 5);
        Assert.Equal(1, Easing.Apply(ease, 1), 5);
    }

    [Fact]
    public void An_authored_curve_shapes_a_tween()
    {
        var runtime = Trial();
        var box = new SceneObject("box").Transform;
        // The points are pairs of time share and distance share, so at half the time the box has
        // gone 0.8 of 10.
        box.MoveX(10, 0.5f).Ease(new EaseCurve((0, 0), (0.5f, 0.8f), (1, 1)));
        Steps(runtime, 2);
        Assert.Equal(8, box.Position.X, 4);
        Steps(runtime, 2);
        Assert.Equal(10, box.Position.X);
    }

    [Fact]
    public void A_failing_callback_or_setter_is_logged_once_and_the_other_tweens_run_on()
    {
        var runtime = Trial();
        // Strict is turned off so that the exceptions are recorded in Faults and do not stop the
        // run.
        runtime.Strict = false;
        var thing = new SceneObject("thing").Transform;
        var broken = Tweens.To(thing, () => 0f, _ => throw new InvalidOperationException("setter"), 1, 1);
        thing.MoveX(1, 0.25f).OnUpdate(() => throw new InvalidOperationException("update"));
        var healthy = thing.MoveY(1, 0.25f);
        Steps(runtime, 2);
        Assert.True(healthy.IsComplete);
        Assert.Equal(new Vector3(1, 1, 0), thing.Position);
        // A setter that throws ends its tween. A failing update callback does not: x still reaches
        // 1, and although that tween runs over several frames it adds one fault, which makes two
        // in all.
        Assert.False(broken.IsPlaying);
        Assert.Equal(2, runtime.Faults.Count);
    }
}
