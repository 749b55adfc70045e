/*
 * Opens close-ups through a fresh FeedbackTrial per test, lets simulated time run, and checks that
 * the level gets its view and controls back. The marks of a finished close-up are isOsfPlaying
 * being false, the blur area back at m_baseBlur and the overlay's alpha at 0. Saved items and
 * static flags that steer a close-up are set before it is played, because the outcome under test
 * depends on them.
 */
namespace Tarnholm.Tests.Feedback;

/// <summary>The close-ups that could be left in a state no player could get out of, and what they do now.</summary>
public class MendedFaultTests
{
    [Fact]
    public void Without_touch_the_letter_halves_in_the_water_entrance_hand_back_instead_of_a_drag_window()
    {
        using var trial = new FeedbackTrial();
        trial.Start("a1_water_entrance");
        Tarnholm.Save.setItem("letter_right", 1);
        trial.Play("letter_left");

        Assert.True(trial.WorkCurrent(() => trial.PressKey()));
        trial.Step(1);

        Assert.False(trial.Level.isOsfPlaying());
        // Passes when no close-up is left or when it is still letter_left, so only a chain into
        // another one, such as letter_combi, fails here.
        Assert.Equal("letter_left", trial.Current?.name ?? "letter_left");
        // The last argument is a number of decimals: an alpha that rounds to 0.00 counts as gone.
        Assert.Equal(0, trial.Overlay.Color.A, 2);
    }

    [Fact]
    public void Elsewhere_the_letter_halves_chain_into_the_joined_letter()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        // The saved half is the same as in the water entrance test; only the scene differs, so the
        // scene decides between chaining and handing back.
        Tarnholm.Save.setItem("letter_right", 1);
        trial.Play("letter_left");

        trial.WorkCurrent(() => trial.PressKey());

        Assert.Equal("letter_combi", trial.Current?.name);
        Assert.True(trial.Level.isOsfPlaying());
    }

    [Fact]
    public void A_silent_start_on_a_touch_phone_leaves_the_cursor_free()
    {
        using var trial = new FeedbackTrial(touch: true, mobile: true);
        trial.Start();
        // The name carries a ":silent" suffix, and half a second later the level must be free with
        // no key or tap given.
        trial.Play("key2:silent");
        trial.Step(0.5f);

        Assert.False(trial.Cursor.isLocked);
        Assert.False(trial.Level.isOsfPlaying());
    }

    [Fact]
    public void The_locket_picture_hands_the_level_view_back_when_it_has_faded()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        var hero = Zaduz.inst!.zaduz_walk!.m_zaduz_animation!.m_animated_sprite;
        // The test pauses the hero itself, so the later check that he moves again holds only if
        // something in the run clears the flag.
        hero.Paused = true;
        trial.Play("locket");
        trial.Step(2);
        // Proves that the picture really opened and blurred the view; without it, the return to
        // the base blur would also pass for a picture that never showed.
        Assert.True(trial.Blur.Area > 10);

        // No key is pressed in these five seconds altogether, so the picture has to end by itself.
        trial.Step(3);

        Assert.False(trial.Level.isOsfPlaying());
        Assert.False(hero.Paused);
        Assert.Equal(trial.Level.m_baseBlur, trial.Blur.Area, 2);
        Assert.Equal(0, trial.Overlay.Color.A, 2);
    }

    [Fact]
    public void The_combined_locket_closes_once_even_when_taps_come_after_the_key_has_turned()
    {
        using var trial = new FeedbackTrial(touch: true);
        trial.Start();
        int ends = 0;
        // Only this exact log line counts, so ends holds how often the close-up finished.
        void Count(LogLevel level, string line) => ends += line == "Ended drawerLocketKeyCombined" ? 1 : 0;
        Log.AddSink(Count);
        // The sink is taken out in the finally block even when an assertion or a step throws, or
        // it would go on counting lines logged by later tests.
        try
        {
            trial.Play("drawerLocketKeyCombined");
            // The condition doubles as the player: each time it is asked it taps the middle of the
            // screen, and it stops the wait once the level is free.
            trial.Step(8, () =>
            {
                trial.Tap(new Vector2(960, 540));
                return !trial.Level.isOsfPlaying();
            });
            // Returning false keeps the taps coming for the full two seconds after the close, when
            // a second ending would raise ends to 2.
            trial.Step(2, () =>
            {
                trial.Tap(new Vector2(960, 540));
                return false;
            });
        }
        finally
        {
            Log.RemoveSink(Count);
        }

        Assert.Equal(1, ends);
        Assert.False(trial.Level.isOsfPlaying());
    }

    [Fact]
    public void Without_the_turning_key_in_the_scene_the_locket_and_key_hand_back_instead_of_chaining()
    {
        using var trial = new FeedbackTrial();
        trial.Start("osf_room_bare");
        Tarnholm.Save.setItem("drawerLocket", 1);
        trial.Play("drawerLocketKey");

        Assert.True(trial.WorkCurrent(() => trial.PressKey()));
        trial.Step(1);

        Assert.False(trial.Level.isOsfPlaying());
        Assert.Equal(trial.Level.m_baseBlur, trial.Blur.Area, 2);
        // The default of 0 is what a missing entry would give, so 1 shows the small key was
        // recorded although the chain was not taken.
        Assert.Equal(1, Tarnholm.Save.GetInt("drawerLocketKey", 0));
    }

    [Fact]
    public void The_small_key_draws_the_cursor_to_itself()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        trial.Play("drawerLocketKey");
        trial.Step(2);

        var key = ((DrawerLocketKeyOSF)trial.Current!).key_go!;
        Assert.Equal(key.Transform.Position, trial.Runner.interact_go!.Transform.Position);
        // Compares references, so the cursor must be drawn by the runner's own interact object and
        // not by another one at the same place.
        Assert.Same(trial.Runner.interact_go, trial.Cursor.m_interact_override.target);
    }

    [Fact]
    public void A_puzzle_box_that_is_not_among_the_resources_closes_and_frees_the_level()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        // Set to false by hand so that finding it true afterwards shows the closing box restored
        // it.
        Block.canUseBlock = false;

        // The start is accepted even though the box does not exist; the failure is dealt with
        // during the two seconds that follow.
        Assert.True(trial.Runner.playOSF("undergroundBox", "no_such_box"));
        trial.Step(2);

        Assert.False(trial.Level.isOsfPlaying());
        Assert.True(Block.canUseBlock);
        Assert.False(trial.Level.cameraLocked);
        Assert.Equal(trial.Level.m_baseBlur, trial.Blur.Area, 2);
        Assert.Equal(0, trial.Overlay.Color.A, 2);
    }

    [Fact]
    public void Coming_back_while_the_place_overlay_fades_out_fades_it_in_again()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        // The place is built by hand: a circle of radius 1 at (30, 30), far from the hero's home,
        // and a picture of alpha 0, both under the object that receives LocationOSF.
        var place = new SceneObject("Place");
        var zone = new SceneObject("Zone", place.Transform);
        zone.Transform.Position = new Vector3(30, 30, 0);
        zone.Add(new CircleShape { Radius = 1 });
        var picture = new SceneObject("Picture", place.Transform).Add<Sprite>();
        picture.CollectionName = "osf";
        picture.SpriteName = "qr_frame";
        picture.Color = new Color(1, 1, 1, 0);
        var overlay = place.Add<LocationOSF>();
        var hero = Zaduz.inst!.Transform;
        var home = hero.Position;
        trial.Frame();

        // In for 1.2 seconds, out for 0.5, in again for 1.2. Only X and Y change; the hero keeps
        // his own Z.
        hero.Position = new Vector3(30, 30, home.Z);
        trial.Step(1.2f);
        hero.Position = home;
        trial.Step(0.5f);
        float reached = picture.Color.A;
        hero.Position = new Vector3(30, 30, home.Z);
        trial.Step(1.2f);

        // The alpha read on the way out must lie between 0.2 and 0.8, or the second entry would
        // not have interrupted a fade and the test would prove nothing.
        Assert.InRange(reached, 0.2f, 0.8f);
        Assert.True(overlay.isOverlapping);
        Assert.Equal(1, picture.Color.A, 2);
    }

    [Fact]
    public void A_second_delayed_start_is_started_once_and_the_first_timer_leaves_it_standing()
    {
        using var trial = new FeedbackTrial();
        trial.Start();
        Assert.True(trial.Level.playScript("letter_left", true, 0.2f));
        Assert.True(trial.Level.playScript("locket", true, 0.5f));

        // The first look, at 0.35 seconds, falls after the first timer of 0.2 and before the
        // second of 0.5; the next, at 0.75, falls after both. The same object must be current each
        // time, so neither timer may start locket anew.
        trial.Step(0.35f);
        var started = trial.Current;
        trial.Step(0.4f);

        Assert.Equal("locket", started?.name);
        Assert.Same(started, trial.Current);
        Assert.True(trial.Level.isOsfPlaying());
    }
}
