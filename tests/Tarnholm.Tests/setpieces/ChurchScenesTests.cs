/*
 * Runs the church's timed scenes without a map or a hero and checks the order and timing of what
 * they show. Bare makes an engine with an empty scene and clears the static level and hero, and
 * Figure makes the hidden, idle animators the scenes bring to life. A test wires up its objects,
 * steps a frame so the engine can start them, triggers the scene by hand and then steps on while
 * it reads the results.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The church's white figure and the woman with the key, built in a bare scene and run by the engine.</summary>
public sealed class ChurchScenesTests
{
    const float Frame = 1 / 60f;

    static Runtime Bare()
    {
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("church", _ => { });
        runtime.RunScene("church");
        // Both are static and may still hold what an earlier test left, which the pieces would
        // take for a live level, so they are cleared before anything is added.
        LevelManager.instance = null;
        Zaduz.inst = null;
        return runtime;
    }

    /// <summary>
    /// The condition is asked before each frame, so one that already holds runs no frame at all.
    /// The result is the time actually stepped.
    /// </summary>
    static float Step(Runtime runtime, float seconds, Func<bool>? until = null)
    {
        float spent = 0;
        while (spent < seconds - 0.0001f && until?.Invoke() != true)
        {
            runtime.Step(Frame);
            spent += Frame;
        }
        return spent;
    }

    static SpriteAnimator Figure(string name)
    {
        var thing = new SceneObject(name);
        thing.Add<Sprite>().Color = new Color(1, 1, 1, 0);
        var animator = thing.Add<SpriteAnimator>();
        animator.PlayOnStart = false;
        return animator;
    }

    [Fact]
    public void The_white_figure_walks_in_glows_and_lights_the_left_row_then_the_right_half_a_second_apart()
    {
        var runtime = Bare();
        var knight = new SceneObject("Knight").Add<WhiteKnight>();
        knight.Object.Add<Sprite>().Color = Color.White;
        knight.Object.Add<SpriteAnimator>().PlayOnStart = false;
        knight.to_point = new SceneObject("To");
        knight.to_point.Transform.Position = new Vector3(2, 1, 0);
        knight.overlay_anim = Figure("Overlay");
        knight.mirror_left = [Figure("L0"), Figure("L1"), Figure("L2")];
        knight.mirror_right = [Figure("R0"), Figure("R1"), Figure("R2")];
        List<(string name, float at)> lit = [];
        float clock = 0;
        Step(runtime, Frame);
        knight.startChurch();
        var rows = knight.mirror_left.Concat(knight.mirror_right).ToList();
        // The clock starts with startChurch. The 12 s limit ends the loop if a figure stays dark,
        // and the comparison of names below then fails. Each figure is noted only on the first
        // frame its alpha is exactly 1.
        while (clock < 12 && lit.Count < 6)
        {
            runtime.Step(Frame);
            clock += Frame;
            lit.AddRange(rows.Where(image => image.Object.Get<Sprite>()!.Color.A == 1 && !lit.Exists(seen => seen.name == image.Name)).Select(image => (image.Name, clock)));
        }

        Assert.Equal(new Vector3(2, 1, 0), knight.Transform.Position);
        Assert.Equal(0, knight.Object.Get<Sprite>()!.Color.A);
        // Without a sleep-walker his look lasts no time, so T is 7.7 s.
        float[] expected = [8.2f, 8.7f, 9.2f, 9.6f, 10.1f, 10.6f];
        Assert.Equal(["L0", "L1", "L2", "R0", "R1", "R2"], lit.Select(seen => seen.name));
        // Within a row the figures are 0.5 s apart: T + 0.5, T + 1 and T + 1.5. The right row
        // begins 0.4 s after the left one ends, at T + 1.9. The tolerance is three frames either
        // way.
        Assert.All(lit.Zip(expected), pair => Assert.InRange(pair.First.at, pair.Second - 0.05f, pair.Second + 0.05f));
    }

    /// <summary>
    /// Waypoint i lies at x = i + 1 and takes half a second, so with five of them the last is at x
    /// = 5.
    /// </summary>
    static (Runtime runtime, WifeTrigger wife) Woman(int waypoints)
    {
        var runtime = Bare();
        var wife = new SceneObject("Trigger").Add<WifeTrigger>();
        wife.Object.Add<Sprite>();
        wife.wife = Figure("Wife");
        for (int i = 0; i < waypoints; i++)
        {
            var point = new SceneObject($"wp{i}");
            point.Transform.Position = new Vector3(i + 1, 0, 0);
            wife.waypoints.Add(point);
            wife.waypoint_time.Add(0.5f);
        }
        Step(runtime, Frame);
        return (runtime, wife);
    }

    [Fact]
    public void The_woman_waits_at_the_fourth_waypoint_with_the_key_then_runs_on_and_does_nothing_past_her_last()
    {
        var (runtime, wife) = Woman(5);
        wife.startWife();
        // Five stretches of 0.5 s take 2.5 s, so 3 s would carry her to the end. Index 3, the
        // fourth waypoint, shows that she is really waiting there.
        Step(runtime, 3);
        Assert.Equal((3, 2, false), (wife.current_waypoint, wife.play_counter, wife.keyThrown));
        Assert.Equal(1, wife.wife!.Transform.LocalScale.X);

        wife.throwKey();
        wife.nextWaypoint();
        Step(runtime, 1);
        // The index now equals the number of waypoints, one past the last valid one, while she
        // stands on the last point.
        Assert.Equal(5, wife.current_waypoint);
        Assert.Equal(new Vector3(5, 0, 0), wife.wife.Transform.Position);

        // Past the last waypoint a further step or start reads nothing and moves her nowhere.
        wife.nextWaypoint();
        wife.nextWaypoint();
        wife.startWife();
        Step(runtime, 1);
        Assert.Equal(5, wife.current_waypoint);
        Assert.Equal(new Vector3(5, 0, 0), wife.wife.Transform.Position);
    }

    [Fact]
    public void The_scripted_table_runs_by_name_tries_its_start_callback_once_and_the_last_table_to_start_wins()
    {
        var runtime = Bare();
        // The controller sits on a rig that never starts: there is no map to build here.
        var rig = new SceneObject("Rig");
        rig.SetActive(false);
        var manager = rig.Add<LevelManager>();
        // The instance has to be set before the table's first frame, because the table enters
        // itself in this manager's scriptedScenes.
        LevelManager.instance = manager;
        var first = new SceneObject("First").Add<ScriptedScenesA2>();
        first.startCallback = "nothing";
        Step(runtime, Frame * 2);
        Assert.Same(first, manager.scriptedScenes);
        // The name matches no scene, yet it is emptied after the try, so it is not tried again on
        // later frames.
        Assert.Equal("", first.startCallback);
        Assert.False(ScriptedScenesBase.doCallback("nothing"));
        Assert.True(ScriptedScenesBase.doCallback("a2secondBox"));

        var second = new SceneObject("Second").Add<ScriptedScenesA2>();
        Step(runtime, Frame);
        Assert.Same(second, manager.scriptedScenes);
        Assert.True(ScriptedScenesBase.doCallback("a2fourthSecond"));
        // The static instance would otherwise outlive the test and hand its manager to the next
        // one.
        LevelManager.instance = null;
    }
}
