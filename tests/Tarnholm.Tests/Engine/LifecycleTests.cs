/*
 * Checks the life of scene objects: creation, start, frames, timers, destruction and scene
 * changes. Small components write each callback to the shared list Heard, and the tests compare
 * that list or the state of the runtime. TrialScene empties the list, registers the given code as
 * a scene and runs it; time then moves only through Runtime.Step. The tests share the static list,
 * so it holds the events of one test at a time only because TrialScene clears it.
 */
namespace Tarnholm.Tests.Engine;

public sealed class LifecycleTests
{
    /// <summary>
    /// Static because the runtime calls the components, which have no way back to the test that
    /// made them.
    /// </summary>
    static readonly List<string> Heard = [];

    /// <summary>
    /// The lower number starts before components without the attribute, even if they were added
    /// earlier.
    /// </summary>
    [StartOrder(-10)]
    sealed class Early : Component
    {
        protected override void OnCreate() => Heard.Add($"create {Name}");

        protected override void OnStart()
        {
            Heard.Add($"start {Name}");
            // Made during the start phase, to show that a latecomer still starts and gets its
            // frame in the same step.
            new SceneObject("made").Add<Late>();
        }

        protected override void OnFrame() => Heard.Add($"frame {Name}");
    }

    sealed class Late : Component
    {
        protected override void OnCreate() => Heard.Add($"create {Name}");

        protected override void OnStart() => Heard.Add($"start {Name}");

        protected override void OnFrame() => Heard.Add($"frame {Name}");

        protected override void OnDestroy() => Heard.Add($"destroy {Name}");
    }

    /// <summary>
    /// The build code has already run when this returns, so tests can use objects it assigned to
    /// their locals.
    /// </summary>
    static Runtime TrialScene(Action build)
    {
        Heard.Clear();
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("trial", _ => build());
        runtime.RunScene("trial");
        return runtime;
    }

    [Fact]
    public void A_scene_is_created_whole_then_started_in_declared_order_before_any_frame()
    {
        var runtime = TrialScene(() =>
        {
            new SceneObject("first").Add<Late>();
            new SceneObject("second").Add<Early>();
        });
        runtime.Step(1 / 60f);
        // The start order changes the starts only: second starts before first, but frames follow
        // the order of making. Both creations come before any start.
        Assert.Equal(
            ["create first", "create second", "start second", "create made", "start first", "start made", "frame first", "frame second", "frame made"],
            Heard);
    }

    [Fact]
    public void Inactive_objects_neither_start_nor_step_and_are_not_found()
    {
        var runtime = TrialScene(() =>
        {
            var parent = new SceneObject("parent");
            new SceneObject("child", parent.Transform).Add<Late>();
            parent.SetActive(false);
        });
        runtime.Step(0.1f);
        // Even the creation is missing: while a scene is being built, Add does not call OnCreate
        // at once, and by the end of the build the parent is inactive.
        Assert.Empty(Heard);
        Assert.Null(runtime.Find("child"));
        // Find passes over inactive objects, so this does nothing and the next line still gets
        // null. The parent can be reached only through Objects, which lists inactive ones too.
        runtime.Find("parent")?.SetActive(true);
        Assert.Null(runtime.Find("parent"));
        runtime.Objects.First(thing => thing.Name == "parent").SetActive(true);
        runtime.Step(0.1f);
        Assert.Equal(["create child", "start child", "frame child"], Heard);
    }

    [Fact]
    public void A_destroyed_object_counts_as_none_at_once_and_takes_its_children()
    {
        SceneObject? parent = null;
        var runtime = TrialScene(() =>
        {
            parent = new SceneObject("parent");
            new SceneObject("child", parent.Transform).Add<Late>();
        });
        runtime.Step(0.1f);
        var child = runtime.Find("child");
        parent!.Destroy();
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        // No step has run since Destroy, so OnDestroy was called within it, for the child as well.
        Assert.Contains("destroy child", Heard);
        Assert.Null(runtime.FindFirst<Late>());
    }

    sealed class Waiter : Component
    {
        public int Rung;

        /// <summary>
        /// The name of this method is also the key by which the timers are cancelled.
        /// </summary>
        public void Ring() => Rung++;
    }

    [Fact]
    public void Timers_run_on_game_time_are_cancelled_by_name_and_die_with_their_owner()
    {
        Waiter? waiter = null;
        var runtime = TrialScene(() => waiter = new SceneObject("bell").Add<Waiter>());
        waiter!.After(0.5f, waiter.Ring);
        waiter.Every(0.2f, 1, waiter.Ring);
        // 30 steps make half a second, in which each of the two timers rings once.
        for (int i = 0; i < 30; i++)
        {
            runtime.Step(1 / 60f);
        }
        Assert.Equal(2, waiter.Rung);
        // Two seconds of steps pass with game time standing still, so no timer may ring.
        runtime.Clock.TimeScale = 0;
        for (int i = 0; i < 120; i++)
        {
            runtime.Step(1 / 60f);
        }
        Assert.Equal(2, waiter.Rung);
        runtime.Clock.TimeScale = 1;
        waiter.Cancel(nameof(Waiter.Ring));
        Assert.False(waiter.IsPending());
        // A fresh timer, so that only the destruction of its owner can keep it from ringing in the
        // next 0.2 s.
        waiter.After(0.1f, waiter.Ring);
        waiter.Object.Destroy();
        runtime.Step(0.1f);
        runtime.Step(0.1f);
        Assert.Equal(2, waiter.Rung);
    }

    [Fact]
    public void Kept_objects_survive_a_scene_change_and_the_rest_do_not()
    {
        var runtime = TrialScene(() => new SceneObject("level object"));
        runtime.Scenes.Add("Next", _ => new SceneObject("next object"));
        var kept = new SceneObject("audio");
        runtime.Keep(kept);
        // Registered as "Next" and asked for as "next": the case is ignored in the lookup, and the
        // scene keeps its registered name.
        runtime.LoadScene("next");
        runtime.Step(0.1f);
        Assert.Equal("Next", runtime.Scene.Name);
        Assert.True(kept.IsAlive());
        Assert.Null(runtime.Find("level object"));
        Assert.NotNull(runtime.Find("next object"));
    }

    [Fact]
    public void A_game_that_collects_between_scenes_has_let_go_of_the_old_scene_before_the_new_one_is_made()
    {
        var runtime = TrialScene(() => new SceneObject("level object"));
        runtime.CollectsBetweenScenes = true;
        var old = Weakly(runtime, "level object");
        bool oldGoneWhenMade = false;
        runtime.Scenes.Add("Next", _ =>
        {
            // Read inside the build of the new scene, since that is the moment by which the old
            // objects must have been collected.
            oldGoneWhenMade = !old.IsAlive;
            new SceneObject("next object");
        });
        runtime.LoadScene("next");
        runtime.Step(0.1f);
        Assert.True(oldGoneWhenMade);
    }

    /// <summary>
    /// Kept out of line so that no reference to the found object lingers in the stack frame of the
    /// test, where it could keep the object alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Weakly(Runtime runtime, string name) => new(runtime.Find(name));

    [Fact]
    public void A_held_background_load_waits_until_activation_is_allowed()
    {
        var runtime = TrialScene(() => { });
        runtime.Scenes.Add("later", _ => { });
        var load = runtime.LoadSceneAsync("later", allowActivation: false)!;
        runtime.Step(0.1f);
        Assert.Equal("trial", runtime.Scene.Name);
        // A load waiting for permission stays at 0.9 and the old scene goes on running; one step
        // after permission it is done.
        Assert.Equal(0.9f, load.Progress);
        load.AllowActivation = true;
        runtime.Step(0.1f);
        Assert.True(load.IsDone);
        Assert.Equal("later", runtime.Scene.Name);
        Assert.Null(runtime.LoadSceneAsync("nowhere"));
    }

    class Stepper : Component
    {
        protected override void OnFrame() => Heard.Add($"frame {Name}");

        protected override void OnFixedFrame() => Heard.Add($"fixed {Name}");
    }

    /// <summary>
    /// Adds only a late step of its own. Its frame and fixed steps come from the base class and
    /// must be found there.
    /// </summary>
    sealed class InheritedStepper : Stepper
    {
        protected override void OnLateFrame() => Heard.Add($"late {Name}");
    }

    sealed class Quiet : Component
    {
        protected override void OnStart() => Heard.Add($"start {Name}");
    }

    [Fact]
    public void Steps_declared_on_a_base_type_run_and_a_type_without_steps_still_starts()
    {
        var runtime = TrialScene(() =>
        {
            new SceneObject("base").Add<Stepper>();
            new SceneObject("derived").Add<InheritedStepper>();
            new SceneObject("quiet").Add<Quiet>();
        });
        Heard.Clear();
        runtime.Step(1 / 50f);
        // Within one step the phases run as start, frame, late, fixed, each through all components
        // before the next begins.
        Assert.Equal(["start quiet", "frame base", "frame derived", "late derived", "fixed base", "fixed derived"], Heard);
    }
}
