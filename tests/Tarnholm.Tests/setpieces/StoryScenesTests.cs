/*
 * Plays whole story scenes on a StoryStage and checks texts, animation, music and the scene that
 * follows at points along their time. Most tests call Step with set lengths to reach each moment,
 * then Step with a condition to wait for the next scene, and add the parts up to get the scene's
 * full length. The intro and the end also need key presses, sent through Input between the steps.
 * The last test goes through a real level change, because the door decides how the flat is
 * furnished.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The story's scenes off the road run by themselves from start to the scene they hand over to.</summary>
public sealed class StoryScenesTests
{
    /// <summary>
    /// The checkpoints have to hold at each rate. Step overshoots by up to one frame per call, and
    /// the ranges leave room for that.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_end_of_the_act_shows_its_texts_wakes_him_and_returns_to_the_menu_with_the_music_stopped_and_restored(float fps)
    {
        using var stage = new StoryStage(fps);
        stage.Start("a1_end");
        // Starting this scene sets the gate counter back to 3, so the mansion hall counts from the
        // top again.
        Assert.Equal(3, Tarnholm.Save.GetInt("gateState", 0));
        stage.Mixer.Play("apartment");
        // Read while the track plays, because the scene fades it out and must put this same volume
        // back after stopping it.
        float volume = stage.Mixer.GetVolume("apartment");

        stage.Step(3.6f);
        Assert.True(stage.Alpha("TextOne") > 0.95f);
        stage.Step(6.6f);
        Assert.Equal(0, stage.Alpha("Black"), 2);
        stage.Step(3.5f);
        Assert.Equal("ZaduzFallScaredStand", stage.Get<SpriteAnimator>("Zaduz").CurrentClipName);
        stage.Step(5.4f);
        Assert.True(stage.Alpha("TextTwo") > 0.5f);

        float left = stage.Step(10, () => stage.Scene == "main_menu");
        Assert.Equal("main_menu", stage.Scene);
        // The checks above fall at 3.6, 10.2, 13.7 and 19.1 seconds, which leaves about 4.4 to 5.5
        // seconds until the menu.
        Assert.InRange(3.6f + 6.6f + 3.5f + 5.4f + left, 23.5f, 24.6f);
        Assert.False(stage.Mixer.IsPlaying("apartment"));
        Assert.Equal(volume, stage.Mixer.GetVolume("apartment"));
    }

    [Fact]
    public void The_closing_apartment_clears_the_save_turns_the_rooms_shows_each_thanks_and_leaves_with_fresh_managers()
    {
        using var stage = new StoryStage();
        Tarnholm.Save.SetString("door", "start_second");
        stage.Start("a1_apartment");
        Assert.Single(stage.Runtime.FindAllWithTag("AudioManager"));
        Assert.True(stage.Mixer.IsPlaying("apartment"));

        stage.Step(10.1f);
        Assert.Equal(0, stage.Get<Sprite>("Bedroom").Transform.LocalAngle, 2);
        Assert.Equal(0, stage.Alpha("Sleeper"));
        Assert.Equal("ZaduzFallScaredStand", stage.Get<SpriteAnimator>("Zaduz").CurrentClipName);

        stage.Step(6.2f);
        Assert.Equal((1, 0), (stage.Alpha("ThanksOne"), stage.Alpha("ThanksTwo")));
        stage.Step(3);
        Assert.Equal(1, stage.Alpha("ThanksTwo"));

        float left = stage.Step(5, () => stage.Scene == "main_menu");
        // The thanks were checked at 16.3 and 19.3 seconds; the rest is the wait for the menu.
        Assert.InRange(10.1f + 6.2f + 3 + left, 23.5f, 24.4f);
        // The audio manager must go with the scene, so that the menu does not begin with an old
        // one.
        Assert.Empty(stage.Runtime.FindAllWithTag("AudioManager"));
        Assert.False(stage.Mixer.IsPlaying("apartment"));
    }

    [Fact]
    public void The_intro_wipes_the_preferences_and_waits_for_both_controls_before_the_black_hands_over_to_the_first_level()
    {
        using var stage = new StoryStage();
        Preferences.SetString("save", "level:a1_church");
        stage.Start("intro");
        // The fallback of 9 shows that debug_mode was really written as 0; a key that was merely
        // missing would give 9.
        Assert.Equal(("", "start", 0), (Preferences.GetString("save"), Preferences.GetString("door"), Preferences.GetInt("debug_mode", 9)));

        Input.KeyDown(Key.Return);
        stage.Step(0.1f);
        Input.KeyUp(Key.Return);
        // Six seconds are longer than the whole handover takes, so still being in the intro shows
        // that it waits for the second control and is not just slow.
        stage.Step(6);
        Assert.Equal("intro", stage.Scene);
        Assert.Equal(0, stage.Alpha("Black"));

        Input.KeyDown(Key.Right);
        stage.Step(0.1f);
        Input.KeyUp(Key.Right);
        float handed = stage.Step(6, () => stage.Scene == "a1_ritual");
        Assert.Equal("a1_ritual", stage.Scene);
        // Counted from the release of the second key, as the black only starts once both controls
        // have been used.
        Assert.InRange(handed, 3.8f, 4.3f);
    }

    [Fact]
    public void The_end_fades_its_music_on_Activate_and_quits_on_Escape()
    {
        using var stage = new StoryStage();
        stage.Start("end");
        stage.Mixer.Play("end_music");
        Input.KeyDown(Key.Return);
        stage.Step(1.2f);
        Assert.False(stage.Mixer.IsPlaying("end_music"));
        Assert.False(stage.Runtime.QuitRequested);

        Input.KeyDown(Key.Escape);
        stage.Step(0.1f);
        Assert.True(stage.Runtime.QuitRequested);
    }

    [Theory]
    [InlineData("start_first", true)]
    [InlineData("start_second", false)]
    public void The_flat_is_furnished_for_the_visit_its_door_names(string door, bool first)
    {
        using var stage = new StoryStage();
        // Arriving from another level, as the portal machines send him, with the door they name.
        stage.Start("a1_under_church_portal");
        stage.Step(0.5f);
        LevelManager.instance!.nextLevel("a1_apartment_first", door, false);
        stage.Step(5, () => stage.Scene == "a1_apartment_first");
        stage.Step(1);
        Assert.Equal(door, LevelManager.instance!.getCurrentLevel()!.m_start_tile_safe!.tile_data.name);
        var objects = stage.Runtime.Objects.ToList();
        // One set of furniture is active and the other is not. The list has to be searched with
        // inactive objects included, since one of the two is switched off in either case.
        Assert.Equal((first, !first), (objects.First(o => o.Name == "FirstVisit").ActiveSelf, objects.First(o => o.Name == "SecondVisit").ActiveSelf));
    }
}
