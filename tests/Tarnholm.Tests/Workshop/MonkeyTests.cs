/*
 * Drives the real game content without a window, by random input, by steering the hero's state
 * directly, and by resetting a level and playing its script. The constructor gives each test a
 * fresh strict runtime and its own data folder, and Dispose clears the static scene and save state
 * again. Monkey plays a scene and reports a fault or none, StuckWatch looks for a hero who walks
 * without moving, and ResetAndSolve resets a level and runs a script on it.
 */
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

/// <summary>The monkey on the block trial from content, headless through the real engine.</summary>
public sealed class MonkeyTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-monkey-{Guid.NewGuid():N}");
    readonly Runtime runtime;

    public MonkeyTests()
    {
        ContentScene.Reset();
        DataFolder.Path = data;
        runtime = new Runtime(5) { Strict = true };
        GameContent.Install(runtime);
    }

    /// <summary>
    /// Steps the game at 60 frames a second, so 0.5 means 30 frames. Input moves on before the step
    /// that reads it, and the callback sees the state after the step.
    /// </summary>
    void Seconds(float seconds, Action? each = null)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            Input.NextFrame();
            runtime.Step(1 / 60f);
            each?.Invoke();
        }
    }

    [Fact]
    public void Random_play_of_the_block_trial_moves_uses_things_and_meets_no_fault()
    {
        var monkey = new Monkey(runtime, Hands.Make("pad", runtime), 3, 60);

        var result = monkey.Play("trial_blocks", 40);

        Assert.Null(result.Fault);
        // Neither count may be 0, so a monkey that did nothing cannot pass merely by meeting no
        // fault.
        Assert.Matches(@"^[1-9]\d* moves, [1-9]\d* things used", monkey.Summary);
    }

    [Theory]
    [InlineData("no save", null)]
    [InlineData("a save in the church", "a1_church")]
    [InlineData("a finished game", "a1_end")]
    [InlineData("a damaged save", "garbled")]
    public void Random_play_of_the_menus_meets_no_fault_whatever_save_the_main_menu_finds(string what, string? saved)
    {
        // Saves are static, so one left by an earlier row would spoil the "no save" row.
        Tests.Save.SaveTrial.Forget();
        if (saved != null)
        {
            // Written in full because a bare Save inside Tarnholm.Tests would bind to
            // Tarnholm.Tests.Save.
            Tarnholm.Save.doSave(saved == "garbled" ? "a1_church" : saved);
        }
        if (saved == "garbled")
        {
            // Must follow doSave, which would otherwise write over it. The text breaks the level's
            // name with a NUL character.
            File.WriteAllText(Tarnholm.Save.SaveFilePath, "level:a1_chu\u0000rch-door");
        }
        var monkey = new Monkey(runtime, Hands.Make("mouse", runtime), 7, 60);

        foreach (string scene in new[] { "main_menu", "menu", "level_menu" })
        {
            Assert.True(monkey.Play(scene, 30).Fault == null, $"{what}, {scene}: {monkey.Summary}");
        }
    }

    [Fact]
    public void A_hero_left_walking_with_no_path_is_caught_after_thirty_seconds_but_a_pause_holds_him_on_purpose()
    {
        runtime.RunScene("trial_blocks");
        Seconds(0.5f);
        var path = Zaduz.inst!.zaduz_walk!.m_zaduz_path;
        var watch = new StuckWatch(runtime);
        string? fault = null;

        // The pause of 40 s outlasts the 35 s watched, so the hero stands in the traverse state
        // past the 30 s limit and still draws no fault.
        path.pause(40, true);
        path.setState(ZaduzWalk.ZaduzState.traverse);
        Seconds(35, () => fault ??= watch.Check(runtime.Clock.Time));
        Assert.Null(fault);

        // About 5 s of the pause remain and must be cleared, or it would go on excusing him. With
        // the path data reset too, he has nowhere to walk, and 31 s is just enough to pass the
        // limit.
        path.resetPause();
        path.resetTraverseData();
        path.setState(ZaduzWalk.ZaduzState.traverse);
        Seconds(31, () => fault ??= watch.Check(runtime.Clock.Time));
        Assert.StartsWith("the hero has been walking without moving for 30", fault);
    }

    [Fact]
    public void A_hero_left_walking_by_a_scene_played_before_is_no_hero_of_the_menu_played_next()
    {
        runtime.RunScene("trial_blocks");
        Seconds(0.5f);
        var path = Zaduz.inst!.zaduz_walk!.m_zaduz_path;
        path.resetTraverseData();
        path.setState(ZaduzWalk.ZaduzState.traverse);
        // A second runtime takes over with no ContentScene.Reset in between, so that static traces
        // of the first scene's walking hero can reach the watch.
        var menu = new Runtime(5) { Strict = true };
        GameContent.Install(menu);
        menu.RunScene("language_menu");
        var watch = new StuckWatch(menu);
        string? fault = null;

        // Seconds cannot serve here, as it steps the fixture's runtime and not this one.
        for (int i = 0; i < 31 * 60; i++)
        {
            Input.NextFrame();
            menu.Step(1 / 60f);
            fault ??= watch.Check(menu.Clock.Time);
        }

        Assert.Null(fault);
    }

    [Fact]
    public void After_random_play_reset_scene_from_the_pause_menu_brings_the_level_back_and_its_script_plays_from_the_start()
    {
        string folder = Directory.CreateTempSubdirectory("tarnholm-reset").FullName;
        try
        {
            string scripts = Directory.CreateDirectory(Path.Combine(folder, "walkthrough")).FullName;
            // The 02 script comes first by name but enters by a door, so it does not play the
            // level from its start. ScriptOf must pass over it, and must see past the comment that
            // opens the 03 script.
            File.WriteAllText(Path.Combine(scripts, "02-trial_blocks.play"), "start trial_blocks at top\nuntil hero idle within 10s\n");
            File.WriteAllText(Path.Combine(scripts, "03-trial_blocks.play"), "# from its start\nstart trial_blocks\nuntil hero idle within 10s\nexpect hero on start\n");
            string found = ResetAndSolve.ScriptOf(folder, "trial_blocks")!;
            Assert.Equal("03-trial_blocks.play", Path.GetFileName(found));

            var hand = Hands.Make("keys", runtime);
            var monkey = new Monkey(runtime, hand, 3, 60);
            Assert.Null(monkey.Play("trial_blocks", 10).Fault);
            // The same hand goes on to ResetAndSolve, so the monkey lets go first, lest a key it
            // still holds disturb the script.
            monkey.LetGo();
            var played = runtime.Scene;

            Assert.Null(new ResetAndSolve(runtime, hand, 60).Run("trial_blocks", found));
            // A new scene object proves that the level was really loaded again; the name alone
            // would match without a reset.
            Assert.NotSame(played, runtime.Scene);
            Assert.Equal("trial_blocks", runtime.Scene.Name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public void Dispose()
    {
        ContentScene.Reset();
        Tests.Save.SaveTrial.Forget();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
