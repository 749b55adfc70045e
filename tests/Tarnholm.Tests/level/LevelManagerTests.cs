/*
 * Follows the level manager through a level's life: start, walking, fades, the change to another
 * scene, restart and pause. Each test starts a1_water_entrance through LevelManagerTrial, steps
 * past the opening, acts on the manager and then reads the save, the mixer and the running scene.
 * A scene change replaces the static LevelManager.instance, so a manager fetched earlier refers to
 * the old scene from then on.
 */
namespace Tarnholm.Tests.Level;

/// <summary>The trial level, baked from its drawing, run through the real engine and scene loader.</summary>
public sealed class LevelManagerTests
{
    [Fact]
    public void A_level_starts_from_its_map_finds_paths_fades_plays_and_leaves_through_eyelids_music_fade_and_autosave()
    {
        using var trial = new LevelManagerTrial();
        Tarnholm.Save.level_name = "a1_ritual";
        var runtime = trial.Start("a1_water_entrance");
        var manager = trial.Manager;
        var level = manager.m_current_level!;

        Assert.Equal(13 + 5, level.AllTiles.Count());
        var start = level.tilesFromName("start", false).Single();
        Assert.Same(start, Zaduz.inst!.onTile);
        Assert.Equal(start.tile_data.position, XY(runtime.FindWithTag("Zaduz")!.Transform.Position));
        Assert.Contains(level.tilesFromName("stair_top", false).Single(), level.tilesFromName("stair_foot", false).Single().m_linked_tiles);
        Assert.Equal(("gate", 1), (manager.m_door_switch_interface.Single().door_name, manager.m_door_switch_interface.Single().triggers.Count));
        Assert.True(manager.cameraLocked);

        // The camera is locked during the opening. After this wait it is free and both music
        // groups are playing.
        trial.Step(1.2f);
        Assert.False(manager.cameraLocked);
        Assert.All(LevelManagerTrial.Music, group => Assert.True(trial.Mixer.IsPlaying(group)));

        var goal = level.m_goal_tile!;
        // He already stands on the start tile, so there is nowhere to walk and the call returns
        // false.
        Assert.False(manager.walkTo(start, false, null));
        Assert.True(manager.walkTo(goal, true, null));
        Assert.Equal(("start", "goal"), (level.m_current_path![0].owner!.tile_data.name, level.m_current_path[^1].owner!.tile_data.name));
        // The path is laid out from start to goal, but an index of -1 shows that no step along it
        // has been taken.
        Assert.Equal(-1, level.m_path_index);

        var lantern = runtime.Objects.First(thing => thing.Name == "Lantern").Get<Sprite>()!;
        Assert.True(manager.activateFade("lantern", 0, 0));
        // The result tells whether anything answers to the name, so an unknown one gives false.
        Assert.False(manager.activateFade("nothing", 0, 0));
        trial.Step(0.6f);
        Assert.Equal(0, lantern.Color.A);

        Tarnholm.Save.SetString("door", "start");
        manager.nextLevel(goal);
        var loader = manager.level_loader!;
        Assert.True(manager.fadingIn && loader.isLoading && loader.waitForSound);
        // While the change is under way new sounds are refused, so nothing can restart the music
        // that is fading.
        Assert.False(manager.playSound("trial_music"));
        // Step returns the time it spent, so this measures how long the eyelids take to shut
        // before loading begins: about half a second.
        float lidsShut = trial.Step(2, () => loader.loader != null);
        Assert.InRange(lidsShut, 0.45f, 0.6f);
        Assert.Equal("a1_infront_church", Tarnholm.Save.level_name);
        // The scene and door being left move into lastScene and lastSceneDoor, while door takes
        // the entrance of the next scene. All this is saved while the old scene is still running.
        Assert.Equal(("a1_water_entrance", "start", "start"), (Tarnholm.Save.GetString("lastScene", ""), Tarnholm.Save.GetString("door", ""), Tarnholm.Save.GetString("lastSceneDoor", "")));
        Assert.Equal("a1_water_entrance", runtime.Scene.Name);

        // The earlier time is added so that the total counts from the call to nextLevel. The music
        // needs about 4 seconds, and the new scene appears only once it has ended.
        float musicFaded = lidsShut + trial.Step(5, () => !loader.waitForSound);
        Assert.InRange(musicFaded, 3.9f, 4.2f);
        Assert.All(LevelManagerTrial.Music, group => Assert.False(trial.Mixer.IsPlaying(group)));
        trial.Step(0.1f, () => runtime.Scene.Name == "a1_infront_church");
        Assert.Equal("a1_infront_church", runtime.Scene.Name);
        Assert.Single(runtime.FindAllWithTag("AudioManager"));

        trial.Step(1.2f);
        Assert.NotSame(manager, LevelManager.instance);
        Assert.True(trial.Mixer.IsPlaying("trial_wind"));
        Assert.False(trial.Mixer.IsPlaying("trial_music"));
    }

    [Fact]
    public void A_restart_keeps_where_the_player_came_from_and_does_not_start_the_music_again()
    {
        using var trial = new LevelManagerTrial();
        trial.Start("a1_water_entrance");
        trial.Step(1.2f);
        // These differ from what a normal change out of this level would write, so finding them
        // again shows that the restart left them alone.
        Tarnholm.Save.SetString("lastScene", "a1_ritual");
        Tarnholm.Save.SetString("lastSceneDoor", "start_far");
        var first = trial.Manager;

        first.restartLevel();
        Assert.False(first.level_loader!.waitForSound);
        // The scene keeps its name over a restart, so the new one is recognised by a different
        // manager instance.
        trial.Step(1, () => LevelManager.instance != first);
        trial.Step(1.5f);

        Assert.NotSame(first, trial.Manager);
        Assert.Equal(("a1_ritual", "start_far", "start"), (Tarnholm.Save.GetString("lastScene", ""), Tarnholm.Save.GetString("lastSceneDoor", ""), Tarnholm.Save.GetString("door", "")));
        // One voice for each of the two groups. Music started a second time would raise the count.
        Assert.Equal(LevelManagerTrial.Music.Length, trial.Mixer.VoiceCount);
    }

    [Theory]
    [InlineData("a1_infront_church", "a1_infront_church")]
    [InlineData("secret_bush", "a1_water_entrance")]
    public void A_change_saves_progress_only_for_a_story_scene_further_on(string next, string saved)
    {
        using var trial = new LevelManagerTrial();
        trial.Start("a1_water_entrance");
        // Sets the progress to the current level, so the check at the end tells a save that moved
        // on from one that was kept.
        Tarnholm.Save.doSave("a1_water_entrance");
        trial.Step(1.2f);

        trial.Manager.nextLevel(next, "start", true);
        trial.Step(6, () => trial.Runtime.Scene.Name == next);

        Assert.Equal(next, trial.Runtime.Scene.Name);
        // secret_bush is reached like the other scene, but the saved level stays
        // a1_water_entrance.
        Assert.Equal(saved, Tarnholm.Save.level_name);
    }

    [Fact]
    public void The_pause_key_opens_the_menu_and_is_ignored_while_the_scene_changes()
    {
        using var trial = new LevelManagerTrial();
        trial.Start("a1_water_entrance");
        trial.Step(1.2f);
        var manager = trial.Manager;

        Press(Key.Escape, trial);
        // The pause menu stops the game once its opening fade has ended.
        trial.Step(0.6f);
        Assert.True(manager.m_paused);
        // The menu is closed first, so that the second press would open it again if the scene
        // change did not block it.
        manager.m_ingame_menu!.hide(0);
        manager.nextLevel(manager.m_current_level!.m_goal_tile!);
        Press(Key.Escape, trial);
        Assert.False(manager.m_paused);
        Assert.False(trial.Runtime.QuitRequested);
    }

    /// <summary>
    /// Gives the press and the release a frame each, moving the input on after both, so that a key
    /// counts as newly pressed for one frame only.
    /// </summary>
    static void Press(Key key, LevelManagerTrial trial)
    {
        Input.KeyDown(key);
        trial.Runtime.Step(0.02f);
        Input.NextFrame();
        Input.KeyUp(key);
        trial.Runtime.Step(0.02f);
        Input.NextFrame();
    }

    static Vector2 XY(Vector3 at) => new(at.X, at.Y);
}
