/*
 * Checks the doubles that copy the hero, the reflection that walks waypoints of its own, and the
 * reflection and waterfalls switched by a path callback. The flip and waypoint tests build small
 * object trees by hand on an AmbienceStage, while the other two need a running hero and start a
 * whole trial. In each test the objects are made first, time is then stepped, and clips, scales,
 * positions and alphas are compared. Zaduz.inst and the ClipLibrary are static and outlive a test,
 * so tests that place or need no hero set the instance themselves.
 */
using Tarnholm.Tests.ambience;

namespace Tarnholm.Tests.Character;

public class MirrorTests
{
    /// <summary>A double: its animator on the root, its figure and then its shadow below it.</summary>
    static MirrorCharacter Double(string name, string library = "hero", bool usingZaduzAnim = true, Vector2 offset = default)
    {
        // The figure must be made before the shadow, as the doubles are told apart by their order
        // below the root. MirrorCharacter is added last, when its animator and both sprites
        // already exist.
        var root = new SceneObject(name);
        root.Add(new SpriteAnimator { LibraryName = library, PlayOnStart = false });
        // Both sprites start at alpha 0, so a double is unseen until it is flipped on. The red of
        // 0.8 is there to show later that a flip leaves the tint alone.
        new SceneObject("Figure", root.Transform).Add<Sprite>().Color = new Color(0.8f, 0.9f, 1, 0);
        new SceneObject("Shadow", root.Transform).Add<Sprite>().Color = new Color(1, 1, 1, 0);
        return root.Add(new MirrorCharacter { using_zaduz_anim = usingZaduzAnim, zaduz_offset = offset });
    }

    [Fact]
    public void Flipping_shows_one_double_at_a_time_and_each_hiding_brings_the_next_in_turn()
    {
        Zaduz.inst = null;
        var stage = new AmbienceStage();
        var doubles = new[] { Double("First"), Double("Second") };
        // The first frames let the manager collect the doubles. Their order matters, because the
        // index in the table below counts through this list.
        stage.Run(0.04f);
        var mirrors = stage.Manager!.mirror_manager;
        Assert.Equal(doubles, mirrors.mirror_characters);

        // (shown, figure alphas, shadow alphas, index after) for each flip in turn.
        (bool shown, float[] figures, float[] shadows, int next)[] flips =
        [
            (true, [1, 0], [0.5f, 0], 0),
            (false, [0, 0], [0, 0], 1),
            (true, [0, 1], [0, 0.5f], 1),
            (false, [0, 0], [0, 0], 0),
        ];
        foreach (var (shown, figures, shadows, next) in flips)
        {
            // Each pass asks for the opposite of the current state, so the flips go on, off, on,
            // off. Only hiding moves the index: it stays 0 while First is shown, becomes 1 when
            // First is hidden, and wraps to 0 when Second is hidden.
            mirrors.activateMirrorCharacter(!mirrors.isActive);
            stage.Run(0.06f);
            Assert.Equal(shown, mirrors.isActive);
            Assert.Equal(figures, doubles.Select(d => (float)Math.Round(d.Figure!.Color.A, 2)));
            Assert.Equal(shadows, doubles.Select(d => (float)Math.Round(d.shadow!.Color.A, 2)));
            Assert.Equal(next, mirrors.currentCharacterIndex);
        }
        // The colour of the figure is kept; only its alpha changes.
        Assert.Equal(0.8f, doubles[0].Figure!.Color.R, 3);
    }

    [Fact]
    public void A_double_follows_him_at_its_offset_runs_when_he_runs_and_idles_with_its_back_turned()
    {
        using var trial = HeroTrial.Run("hero_row", 60, walk => walk.startDelay = 0.5f);
        // This has to follow HeroTrial.Run, whose constructor calls ClipLibrary.ForgetAll. The
        // library holds idleBack alone, the clip name expected of a double that does not use the
        // hero's animation names.
        ClipLibrary.Add(new ClipLibrary("trial_double", new BakedClips([new("idleBack", 4, true, [new BakedFrame("hero/ZaduzIdle_00", null, 0)])])));
        var follower = Double("Follower", offset: new Vector2(0.5f, 2));
        var plain = Double("Plain", "trial_double", usingZaduzAnim: false);
        // A depth of 7 differs from the default, so the position check below also proves that
        // following him changes X and Y but keeps the double's own Z.
        follower.Transform.Position = new Vector3(0, 0, 7);

        bool ran = trial.Until(() => trial.Clips.currentAnimation() is "RunDown" or "RunUp", 10);
        Assert.True(ran, string.Join(" ", trial.ClipsPlayed));
        // About three more frames at 60 a second give the double time to take over his clip. The
        // clip name is read again afterwards, since he may have turned from RunDown to RunUp
        // meanwhile.
        trial.For(0.05f);
        string run = trial.Clips.currentAnimation();
        Assert.Equal(run, follower.anim!.CurrentClipName);
        Assert.Equal(trial.Clips.body.LocalScale, follower.Transform.LocalScale);
        var him = trial.Walk.Transform.Position;
        Assert.Equal(new Vector3(him.X + 0.5f, him.Y + 2, 7), follower.Transform.Position);

        // The facing is kept from the run because the back-turned idle is mirrored: a double with
        // scale X of 1 must end at -1, and the other way round.
        float facing = follower.Transform.LocalScale.X;
        trial.Clips.setZaduzAnimation(trial.Clips.IdleBackAnimation, false);
        trial.For(0.1f);
        Assert.Equal("ZaduzIdleBack", follower.anim.CurrentClipName);
        Assert.Equal(-facing, follower.Transform.LocalScale.X);
        Assert.Equal("idleBack", plain.anim!.CurrentClipName);
        Assert.Empty(trial.Runtime.Faults);
    }

    [Fact]
    public void A_mirror_walker_walks_all_its_waypoints_after_one_step_and_then_lets_go_of_him()
    {
        var stage = new AmbienceStage();
        ClipLibrary.Add(new ClipLibrary("trial_walker", new BakedClips(
            [.. new[] { "Start", "Walk", "Arrive" }.Select(name => new BakedClip(name, 4, true, [new BakedFrame("hero/ZaduzIdle_00", null, 0)]))])));
        var reflection = new SceneObject("Reflection");
        var animator = reflection.Add(new SpriteAnimator { LibraryName = "trial_walker", PlayOnStart = false });
        var figure = new SceneObject("Figure", reflection.Transform).Add<Sprite>();
        // Makes a waypoint at the given X and at depth 3. An empty end clip marks a place where
        // the reflection disappears instead of arriving.
        ZaduzMirrorWaypoint Point(float x, float delay, string end) =>
            new SceneObject("Point" + x) { Transform = { Position = new Vector3(x, 0, 3) } }
                .Add(new ZaduzMirrorWaypoint { animation = "Walk", start_animation = "Start", end_animation = end, scale = new Vector2(-1, 1), delay = delay });
        var mirror = new SceneObject("Mirror").Add(new ZaduzMirror { zaduz = animator, waypoints = [Point(1, 0.2f, "Arrive"), Point(2, 0.4f, "Arrive"), Point(3, 0.1f, "")] });
        var hero = new SceneObject("Hero").Add<Zaduz>();
        Zaduz.inst = hero;
        stage.Run(0.02f);

        hero.zaduz_mirror = mirror;
        // This single call starts the whole walk; the later waypoints follow by themselves.
        mirror.stepWaypoint();
        Assert.Equal("Start", animator.CurrentClipName);
        Assert.Equal(new Vector3(-1, 1, 0), reflection.Transform.LocalScale);
        // After 0.1 s the first delay of 0.2 s is still running, so the reflection has not moved.
        // Another 0.2 s passes the delay, and the Walk clip must be on.
        stage.Run(0.1f);
        Assert.Equal(0, reflection.Transform.Position.X);
        stage.Run(0.2f);
        Assert.Equal("Walk", animator.CurrentClipName);

        // The points lie one unit apart, so each leg takes the same time. Arrivals add up delays
        // and legs: 0.2 plus one leg, then 0.2 + 0.4 = 0.6 plus two, then 0.7 plus three.
        float leg = TileData.RESOLUTION_FIX * 0.35f;
        float[] arrivals = [0.2f + leg, 0.6f + 2 * leg, 0.7f + 3 * leg];
        // The 0.32 is the stage time already run, 0.02 + 0.1 + 0.2. The first 0.02 came before the
        // step and is well within the tolerance of 0.1.
        float elapsed = stage.Until(() => mirror.current_waypoint == 1) + 0.32f;
        Assert.InRange(elapsed, arrivals[0] - 0.1f, arrivals[0] + 0.1f);
        Assert.Equal(1, reflection.Transform.Position.X, 3);
        elapsed += stage.Until(() => mirror.current_waypoint == 2);
        Assert.InRange(elapsed, arrivals[1] - 0.1f, arrivals[1] + 0.1f);
        // The hero must hold the mirror until the last waypoint is reached, so it is checked here
        // with one leg still to go.
        Assert.Same(mirror, hero.zaduz_mirror);
        elapsed += stage.Until(() => hero.zaduz_mirror == null);
        Assert.InRange(elapsed, arrivals[2] - 0.1f, arrivals[2] + 0.1f);
        Assert.Equal(new Vector3(3, 0, 3), reflection.Transform.Position);
        // The last waypoint has no arrival clip: the reflection vanishes there, and further steps do nothing.
        Assert.Equal(0, figure.Color.A);
        mirror.stepWaypoint();
        stage.Run(1);
        Assert.Equal(new Vector3(3, 0, 3), reflection.Transform.Position);
        Zaduz.inst = null;
    }

    [Fact]
    public void The_second_bell_room_callback_shows_his_reflection_and_stills_both_falls_once_the_centre_is_open()
    {
        using var trial = Tarnholm.Tests.Interactables.InteractableTrial.Start("""
            - { name: Waterfall 9, Sprite: {}, children: [{ name: Sheet, Sprite: {}, Waterfall: {} }] }
            - { name: Waterfall 10, children: [{ name: Sheet, Sprite: {}, Waterfall: {} }, { name: Other, Sprite: {}, Waterfall: {} }] }
            - { name: Zaduz, ZaduzWalk: { m_mirror: Zaduz/Reflection }, children: [{ name: Reflection, SpriteAnimator: { LibraryName: hero }, Sprite: { Color: "#ffffff00" } }] }
            """, "S.C");
        // Three falls are expected, one below Waterfall 9 and two below Waterfall 10, so a
        // callback that handled only the first child would be caught.
        var falls = trial.Runtime.FindAll<Waterfall>();
        var reflection = trial.Named("Reflection").Get<Sprite>()!;
        var path = Zaduz.inst!.zaduz_walk!.m_zaduz_path;

        path.doCallback("callback:secondBellRoom");
        trial.Wait(0.6f);
        Assert.Equal(0.5f, reflection.Color.A, 3);
        Assert.Equal(3, falls.Count);
        Assert.All(falls, fall => Assert.Equal(0, fall.start_alpha));
        Assert.Equal(0, trial.Named("Waterfall 9").Get<Sprite>()!.Color.A, 3);

        // The same message sent again hides the reflection. No time is run before the check, so it
        // must vanish at once and not fade.
        path.doCallback("callback:secondBellRoom");
        Assert.Equal(0, reflection.Color.A, 3);
    }
}
