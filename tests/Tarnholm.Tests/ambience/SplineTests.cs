/*
 * Tests curves made of joined Bezier pieces, the walkers that move along them and the spawner that
 * keeps a number of walkers going. Spline and Walker build the common setup, and each test then
 * sets the mode, pauses or callbacks it is about before stepping the stage. Walkers cover the
 * whole spline once per duration, so with a duration of 1 the time run tells directly where a
 * walker should be.
 */
namespace Tarnholm.Tests.ambience;

public sealed class SplineTests
{
    readonly AmbienceStage stage = new(withLevel: false);

    /// <summary>
    /// The number of xs must be 3k + 1, as neighbouring pieces share an end point. There is one
    /// mode per joint: 4 points give 3 / 3 + 1 = 2, and 7 give 3.
    /// </summary>
    static BezierSpline Spline(params float[] xs)
    {
        var spline = new SceneObject("spline").Add<BezierSpline>();
        spline.points = [.. xs.Select(x => new Vector3(x, x * x, 0))];
        spline.modes = new BezierControlPointMode[(xs.Length - 1) / 3 + 1];
        return spline;
    }

    SplineWalker Walker(SplineWalkerMode mode, BezierSpline spline, float duration = 1)
    {
        var walker = new SceneObject("walker").Add<SplineWalker>();
        walker.Object.Add<Sprite>();
        walker.mode = mode;
        walker.spline = spline;
        walker.duration = duration;
        walker.start_automatic = true;
        return walker;
    }

    [Theory]
    [InlineData(4, 0.5f, 1.5f, 0)]
    [InlineData(4, 1f, 3f, 0)]
    [InlineData(4, 1.7f, 3f, 0)]
    [InlineData(7, 0.5f, 3f, 3)]
    [InlineData(7, 0.75f, 4.5f, 3)]
    public void A_point_is_found_on_the_curve_its_share_falls_in(int points, float t, float x, int firstPoint)
    {
        // Evenly spaced xs make x grow evenly with t. With 7 points there are two pieces, so t =
        // 0.75 is 1.5 pieces: the second one, starting at point 3, halfway along, at x = 3 + 1.5 =
        // 4.5. A t of 1.7 is held at the end.
        var spline = Spline([.. Enumerable.Range(0, points).Select(i => (float)i)]);
        Assert.Equal(x, spline.GetPoint(t).X, 3);
        Assert.Equal(firstPoint, spline.current_point_index);
    }

    [Fact]
    public void A_once_walker_calls_back_every_frame_at_its_end_until_it_is_stopped()
    {
        var walker = Walker(SplineWalkerMode.Once, Spline(0, 1, 2, 3));
        int calls = 0;
        walker.on_complete_callback = () => calls++;
        // The end is reached after 1 second, which leaves about five frames of 0.02. The range
        // allows for rounding in the summed time.
        stage.Run(1.1f);
        Assert.InRange(calls, 4, 6);
        Assert.Equal(0, walker.sprite!.Color.A);
        walker.start_automatic = false;
        int stopped = calls;
        stage.Run(0.5f);
        Assert.Equal(stopped, calls);
    }

    [Fact]
    public void A_ping_pong_walker_waits_at_the_far_end_then_turns_once_and_walks_back()
    {
        var walker = Walker(SplineWalkerMode.PingPong, Spline(0, 1, 2, 3));
        walker.ping_pong_pause = 1;
        int turns = 0, ends = 0;
        walker.on_ping_pong_pause_callback = () => turns++;
        walker.on_complete_callback = () => ends++;
        // The walker arrives after 1 second and waits until 2, so at 1.5 it has ended once and not
        // yet turned. Unlike in the Once mode, the end is reported a single time.
        stage.Run(1.5f);
        Assert.Equal((0, 1), (turns, ends));
        Assert.Equal(3, walker.Transform.LocalPosition.X, 3);
        stage.Run(0.6f);
        Assert.Equal(1, turns);
        Assert.False(walker.goingForward);
        Assert.True(walker.Transform.LocalPosition.X < 3);
    }

    [Fact]
    public void A_ping_pong_once_walker_stops_at_its_start_after_one_round()
    {
        var walker = Walker(SplineWalkerMode.PingPongOnce, Spline(0, 1, 2, 3));
        int backs = 0;
        walker.on_ping_pong_complete_callback = () => backs++;
        // There and back takes 2 seconds; the third would show a second round if the walker did
        // not switch start_automatic off itself.
        stage.Run(3);
        Assert.Equal(1, backs);
        Assert.False(walker.start_automatic);
        Assert.InRange(walker.Transform.LocalPosition.X, 0, 0.2f);
    }

    [Fact]
    public void A_walker_without_a_spline_or_a_spawner_skips_what_it_lacks()
    {
        var lost = Walker(SplineWalkerMode.Loop, null!);
        var spline = Spline(0, 1, 2, 3);
        // One flag for each piece, so the second piece is the hidden one. The three points added
        // below create it.
        spline.invisible_points = [false, true];
        spline.points = [.. spline.points, new(4, 0, 0), new(5, 0, 0), new(6, 0, 0)];
        var hidden = Walker(SplineWalkerMode.Loop, spline, duration: 2);
        // 1.5 of 2 seconds is a share of 0.75, which lies in the second piece.
        stage.Run(1.5f);
        Assert.True(hidden.invisible);
        Assert.Equal(0, hidden.sprite!.Color.A);
        Assert.Equal(-1, hidden.pause_timer);
        // Progress runs on without a spline; only the placing is skipped.
        Assert.True(lost.progress > 0);
    }

    [Fact]
    public void A_spawner_keeps_its_number_of_walkers_and_one_without_splines_makes_none()
    {
        stage.Prefab("Leaf", made => made.Add<SplineWalker>());
        var bare = new SceneObject("bare").Add(new WaterParticleSpawner { type = "Leaf", max_patricles = 3 });
        var spawner = new SceneObject("current").Add(new WaterParticleSpawner { type = "Leaf", max_patricles = 3 });
        spawner.Object.Add<BezierSpline>();
        spawner.Object.Add<BezierSpline>();
        stage.Run(0.1f);
        Assert.Empty(bare.walkers);
        Assert.Equal(3, spawner.walkers.Count);
        // Each walker sits 0.0001 further along z than the one before, so no two share a depth.
        Assert.Equal([0, -0.0001f, -0.0002f], spawner.walkers.Select(walker => walker.z_mod));
        spawner.random_spline = true;
        // The spawner is already at its maximum, so a further fire must not add a fourth walker.
        spawner.fire(false);
        Assert.Equal(3, spawner.walkers.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_random_frame_from_a_clip_of_one_or_two_frames_is_the_first(int frames)
    {
        Tarnholm.Tests.Engine.SpriteCollectionTests.Trial();
        ClipLibrary.Add(new ClipLibrary("trial_leaves", new BakedClips(
            [new("Leaf", 10, true, [.. Enumerable.Repeat(new BakedFrame("trial_props/bell", null, 0), frames)])])));
        stage.Prefab("Leaf", made =>
        {
            made.Add<SplineWalker>();
            var animator = made.Add<SpriteAnimator>();
            // The library has to be set before Play, which looks the clip up in it.
            animator.LibraryName = "trial_leaves";
            animator.Play("Leaf");
        });
        // Six walkers give the random choice several chances to go wrong.
        var spawner = new SceneObject("leaves").Add(new WaterParticleSpawner { type = "Leaf", max_patricles = 6, random_frame = true });
        spawner.Object.Add<BezierSpline>();
        // A single step of 0.02 is shorter than the clip's 0.1 seconds a frame, so the clip has
        // not advanced by itself.
        stage.Run(0.02f);
        Assert.All(spawner.walkers, walker => Assert.Equal(0, walker.Object.Get<SpriteAnimator>()!.CurrentFrame));
    }
}
