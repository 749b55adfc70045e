/*
 * Follows the three signs of the secret bush from saved progress to lit sprites, and on to the
 * frame that opens once all are lit. A sign's state is read from the alpha of the sprite that
 * bears its name, and its record from Save.items. Setup code puts progress in place while a trial
 * starts, so the bush finds it there. One test plays two trials in a row over the same data folder
 * to cover a restart, and the last covers a separate secret sign that unlocks a lamp.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class SecretBushTests
{
    [Fact]
    public void Saved_signs_show_at_once_and_lighting_one_writes_it_into_the_progress_record()
    {
        // The saved items are static, so a sign left there by another test would count as lit
        // here.
        Tarnholm.Save.items.Clear();
        using var trial = InteractableTrial.Start("- { prefab: secret_bush, name: Bush, cell: [3, 3] }", "S...", setup: () =>
        {
            Tarnholm.Save.SetInt("sign1", 1);
            Tarnholm.Save.SetInt("sign3", 1);
        });
        var bush = trial.Get<SecretBush>("Bush");
        // Alpha 1 is a lit sign and 0 a dark one: only sign1 and sign3 were saved, so the middle
        // one stays dark.
        Assert.Equal([1f, 0f, 1f], new[] { "sign1", "sign2", "sign3" }.Select(name => trial.Get<Sprite>(name).Color.A));
        Assert.False(bush.hasAll());

        Assert.True(bush.setSign("sign2", 1, true));
        Assert.Equal(1, Tarnholm.Save.items["sign2"]);
        Assert.True(bush.hasAll());
        // A name that is no sign lights nothing: not the bush, whose name contains every shorter text.
        Assert.False(bush.setSign("sign9", 1, true));
        // Every text contains the empty one, so a search by partial name would find a match here.
        Assert.False(bush.setSign("", 1, true));
        Assert.False(bush.setSign("Bush", 1, true));
        // A refused name must leave no entry in the record either.
        Assert.False(Tarnholm.Save.items.ContainsKey(""));
    }

    [Fact]
    public void With_all_three_lit_the_praying_character_is_let_go_once_the_frame_is_over()
    {
        using var trial = InteractableTrial.Start("- { prefab: secret_bush, name: Bush, cell: [3, 3] }", "S...", setup: () =>
        {
            Tarnholm.Save.SetInt("sign1", 1);
            Tarnholm.Save.SetInt("sign2", 1);
        });
        // He prays with a hold that nothing but the bush lets go of.
        var path = Zaduz.inst!.zaduz_walk!.m_zaduz_path!;
        // An endless pause makes the release plain to see: the value can't run out during the
        // waits below, so a change to -1 has to come from the bush.
        path.m_pause_time = float.MaxValue;
        path.m_pause_current = 0;
        trial.Get<SecretBush>("Bush").setSign("sign3", 1, true);
        trial.Wait(3.2f);
        var frame = Assert.IsType<QRFrameOSF>(trial.Manager.osfManager().current);
        // The open frame alone doesn't free him; the hold must last until it has closed.
        Assert.Equal(float.MaxValue, path.m_pause_time);

        // The trial has no close-up art, so the frame's hotspot has no size: its one step stands for the player's press.
        frame.nextPhase();
        Assert.True(trial.Until(() => !trial.Manager.isOsfPlaying(), 3), "the frame closes");
        // The release comes after the closing, so a few frames pass before it is read.
        trial.Step(2);
        Assert.Equal(-1, path.m_pause_time);
    }

    [Fact]
    public void Signs_lit_before_the_game_was_quit_count_and_the_third_opens_the_frame()
    {
        using var save = new Tarnholm.Tests.Save.SaveTrial();
        string folder = save.Folder;
        const string Bush = "- { prefab: secret_bush, name: Bush, cell: [3, 3] }";
        // The level name is set so that the save has one to carry over; the second trial checks it
        // after loading.
        using (var first = InteractableTrial.Start(Bush, "S...", setup: () => Tarnholm.Save.level_name = "a1_church"))
        {
            // This has to come before the first setSign, so that the signs are written to the
            // folder the second trial loads from.
            DataFolder.Path = folder;
            var bush = first.Get<SecretBush>("Bush");
            Assert.True(bush.setSign("sign1", 1, true));
            Assert.True(bush.setSign("sign2", 1, true));
            first.Wait(2.5f);
            Assert.Equal([1f, 1f, 0f], new[] { "sign1", "sign2", "sign3" }.Select(name => first.Get<Sprite>(name).Color.A));
            // Two signs are not enough: even after the wait no frame may have opened.
            Assert.Null(first.Manager.osfManager().current);
        }

        // The game is quit here; the next run reads the progress from the data folder.
        save.NewProcess();
        using var next = InteractableTrial.Start(Bush, "S...", setup: () =>
        {
            // The folder must be set before loadSave, which reads from it.
            DataFolder.Path = folder;
            Assert.True(Tarnholm.Save.loadSave());
        });
        Assert.Equal("a1_church", Tarnholm.Save.level_name);
        Assert.Equal([1f, 1f, 0f], new[] { "sign1", "sign2", "sign3" }.Select(name => next.Get<Sprite>(name).Color.A));
        Assert.True(next.Get<SecretBush>("Bush").setSign("sign3", 1, true));
        next.Wait(3.2f);
        Assert.IsType<QRFrameOSF>(next.Manager.osfManager().current);
        save.NewProcess();
    }

    [Fact]
    public void A_found_sign_frees_its_lights()
    {
        using var trial = InteractableTrial.Start("- { prefab: hover_lamp, name: Lamp, cell: [1, 1], BellAutomatic: { canActivate: false } }\n- { prefab: secret_sign, name: Sign, cell: [2, 2], SecretSign: { id: lake, activate_bells: [Lamp] } }", "S...");
        // The lamp starts with canActivate false, so a true value afterwards comes from switching
        // the sign on.
        trial.Get<SecretSign>("Sign").isOn = true;
        Assert.True(trial.Get<BellAutomatic>("Lamp").canActivate);
    }
}
