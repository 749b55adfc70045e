/*
 * Sends callback messages to a ZaduzPath and checks what they do to the level, the save and the
 * objects of the scene. Stage sets up a running scene called "bridge", the small level and a path
 * with an animator, in that order. The hero's body is inactive, so a test starts each action
 * itself through doCallback. Runtime, Zaduz, LevelManager and Save are reached through statics, so
 * what one test leaves in the save can be seen by the next.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The path callbacks of the set pieces, run through the real path logic on a small drawn level.</summary>
public sealed class ScriptedCallbackTests
{
    const string Map = """
        theme: church
        layers:
          - name: ground
            depth: 0
            rows: |
              S..L I
        legend:
          S: { start: true, name: start, solid: true }
          ".": { solid: true }
          L: { solid: true, name: landing, message: splash }
          I: { solid: true, name: goalFromLeft }
        """;

    static (Tarnholm.Tests.Level.TrialLevel trial, ZaduzPath path) Stage()
    {
        var runtime = new Runtime { Strict = true };
        // The name matters: the bridge callback saves the level under the name "bridge", and the
        // save test compares with it.
        runtime.Scenes.Add("bridge", _ => { });
        runtime.RunScene("bridge");
        var trial = Tarnholm.Tests.Level.Trial.Yaml(Map);
        var body = new SceneObject("Zaduz");
        body.SetActive(false);
        var animator = body.Add<SpriteAnimator>();
        var path = new ZaduzPath();
        path.m_animation = new ZaduzAnimation(path, animator);
        return (trial, path);
    }

    [Fact]
    public void A_crash_lands_him_on_the_named_tile_through_the_level_so_only_that_tile_marks_him()
    {
        var (trial, path) = Stage();
        var start = trial.Named("start");
        var landing = trial.Named("landing");
        // He is marked on the start tile first, so the crash has an old mark to take away.
        trial.Level.setHasZaduzTile(start);

        Assert.True(path.doCallback("callback:crashTrain:landing"));

        Assert.Same(landing, Zaduz.inst!.onTile);
        Assert.Equal((false, true), (start.hasZaduz, landing.hasZaduz));
        Assert.Same(landing, trial.Level.getStartTile());
        // The tile he lands on is spent: it is disabled and its "splash" message is gone, so it
        // cannot go off again.
        Assert.True(landing.DISABLED);
        Assert.Equal("", landing.tile_data.message);
    }

    /// <summary>
    /// An empty save or one from an earlier level is moved on to the bridge. A save that already
    /// names a level after the bridge in the story order stays as it is.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("a1_underground_exit", true)]
    [InlineData("a1_mansion_left", false)]
    [InlineData("a1_end", false)]
    public void The_bridge_saves_on_the_way_forward_and_never_winds_a_later_save_back(string saved, bool saves)
    {
        var (_, path) = Stage();
        // Earlier and later are judged by this shared list, so it is emptied and filled with the
        // story's order before the callback runs.
        Tarnholm.Save.m_level_info.Clear();
        Tarnholm.Save.m_level_info.AddRange(StoryOrder.Levels());
        Tarnholm.Save.level_name = saved;
        Tarnholm.Save.save_data = "";

        path.doCallback("callback:bridgeScene");

        Assert.Equal(saves, Tarnholm.Save.level_name == "bridge");
        Tarnholm.Save.level_name = "";
    }

    [Fact]
    public void The_bridge_ends_the_storm_and_wakes_what_waits_for_it()
    {
        var (_, path) = Stage();
        var rain = new SceneObject("Rain");
        rain.Add<WeatherConfig>();
        // The tag sits on the parent, which is active. What has to be woken is the inactive child.
        var waiting = new SceneObject("Waiting") { Tag = "AllSmoke" };
        var smoke = new SceneObject("Smoke");
        smoke.Transform.SetParent(waiting.Transform);
        smoke.SetActive(false);
        var mist = new SceneObject("Mist");
        mist.Add<WaterParticleSpawner>().Enabled = false;
        var dark = new SceneObject("DarkMist");
        var darkSpawner = dark.Add<WaterParticleSpawner>();
        darkSpawner.Enabled = false;
        // The clip name is all that sets this spawner apart from the plain mist. The mist's object
        // is switched off by the callback, while this one stays active.
        darkSpawner.clip_name = "DarkMist";

        path.doCallback("callback:bridgeScene");

        Assert.Equal((false, true, false, true), (rain.ActiveSelf, smoke.ActiveSelf, mist.ActiveSelf, dark.ActiveSelf));
    }

    [Theory]
    [InlineData("callback:trailerStart:goalFromLeft")]
    [InlineData("callback:runToPortalEnding")]
    public void A_set_piece_walk_to_a_tile_he_cannot_reach_leaves_him_idle_not_walking_nowhere(string message)
    {
        var (trial, path) = Stage();
        trial.Level.setHasZaduzTile(trial.Named("start"));
        // The counter at 1 and a last side let the portal message get as far as the walk. Without
        // a finished gate it would be refused before any path was looked for.
        new SceneObject("Portal").Add(new MansionPortal { gateState = 1, last_side = "left" });
        path.setState(ZaduzWalk.ZaduzState.traverse);

        path.doCallback(message);
        // 240 frames are four seconds, enough for a walk without a path to be given up.
        for (int frame = 0; frame < 240; frame++)
        {
            Runtime.Current.Step(1 / 60f);
        }

        Assert.Equal(ZaduzWalk.ZaduzState.idle, path.getState());
        Assert.True(Zaduz.inst!.canAffect);
    }
}
