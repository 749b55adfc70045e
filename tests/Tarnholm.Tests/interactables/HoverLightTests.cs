/*
 * Covers the hover lamp (BellAutomatic), which lights under the cursor or a finger, flickers once
 * it is fully lit and draws the character to its target tile. It also covers the fuse box, which
 * climbs through stages while its lamp is lit and then breaks, putting the lamp out. The tests
 * fill in the lamp's settings by text replacement, light it with HoverLamp and step frames until
 * the state they look for is reached.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class HoverLightTests
{
    /// <summary>
    /// MAX is no valid distance: each test must replace it, or the whole maxDistance setting,
    /// before the text is used as a scene.
    /// </summary>
    const string Lamp = "- { prefab: hover_lamp, name: Lamp, cell: [1, 1], BellAutomatic: { targets: [lamp_target], maxDistance: MAX } }";

    /// <summary>
    /// The spot that reacts to the cursor lies above the lamp's own position, hence the offset of
    /// 1.1.
    /// </summary>
    static void HoverLamp(InteractableTrial trial) =>
        trial.HoverAt(trial.Named("Lamp").Transform.Position + new Vector3(0, 1.1f, 0));

    /// <summary>
    /// The path across S..t has four entries, one for each tile, so a reach of 4 draws him and a
    /// reach of 3 does not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void A_lit_light_draws_the_character_to_a_target_within_its_reach(int maxDistance, bool drawn)
    {
        using var trial = InteractableTrial.Start(Lamp.Replace("MAX", $"{maxDistance}"), "S..t");
        var light = trial.Get<BellAutomatic>("Lamp");
        HoverLamp(trial);
        Assert.True(light.isOn);
        Assert.Equal(drawn, Zaduz.inst!.to_auto_bell == light);
        // A level without a path may hold null here, which counts as length 0.
        Assert.Equal(drawn ? 4 : 0, trial.Level.m_current_path?.Count ?? 0);
    }

    /// <summary>A phone has no mouse that moves: a finger laid on the light lights it.</summary>
    [Fact]
    public void On_a_phone_a_finger_on_the_light_lights_it()
    {
        using var trial = InteractableTrial.Start(Lamp.Replace("MAX", "4"), "S..t");
        // Set after the start, which resets both flags; disposing the trial clears them again.
        MenuManager.isTouch = MenuManager.isMobile = true;
        var light = trial.Get<BellAutomatic>("Lamp");
        var world = trial.Named("Lamp").Transform.Position + new Vector3(0, 1.1f, 0);
        var screen = trial.Manager.camera!.WorldToScreenPoint(world);
        var at = new Vector2(screen.X, screen.Y);
        Input.TouchBegan(7, at);
        trial.Step(2);
        Assert.True(light.isOn);
        Assert.True(Zaduz.inst!.to_auto_bell == light);
        Input.TouchEnded(7, at);
    }

    [Fact]
    public void A_light_that_fades_up_to_full_starts_flickering()
    {
        using var trial = InteractableTrial.Start(Lamp.Replace("MAX", "6"), "S..t");
        var light = trial.Get<BellAutomatic>("Lamp");
        HoverLamp(trial);
        trial.Wait(0.5f);
        Assert.True(light.constOn);
        Assert.True(light.flicker_counter > 0);
        // Flickering swaps the sprite from frame to frame, so only the common prefix of the names
        // can be relied on.
        Assert.StartsWith("hover_lamp_", light.sprite!.SpriteName);

        trial.HoverNothing();
        trial.Wait(0.5f);
        Assert.False(light.isOn);
        // An unlit lamp is dimmed rather than hidden: its red goes down to 0.2.
        Assert.Equal(0.2f, light.sprite.Color.R, 3);
        Assert.True(Zaduz.inst!.forceScareIdle);
    }

    [Fact]
    public void A_light_made_unusable_while_it_flickers_stops_at_once()
    {
        using var trial = InteractableTrial.Start(Lamp.Replace("MAX", "6"), "S..t");
        var light = trial.Get<BellAutomatic>("Lamp");
        HoverLamp(trial);
        trial.Wait(0.5f);
        Assert.True(light.IsPending("animate"));
        light.toggleActive();
        Assert.False(light.IsPending("animate"));
        Assert.False(light.constOn);
        // The counter is noted after the lamp is switched off, so any flicker still scheduled
        // would show up as a change within the next second.
        int counted = light.flicker_counter;
        trial.Wait(1);
        Assert.Equal(counted, light.flicker_counter);
    }

    [Fact]
    public void A_fuse_box_driven_to_its_maximum_blows_and_kills_its_lights()
    {
        // The box is placed beside the lamp, and the second replacement works on the text left by
        // the first, so it must look for "maxDistance: 6" and not for MAX.
        using var trial = InteractableTrial.Start("- { prefab: fuse_box, name: Box, cell: [3, 3] }\n" + Lamp.Replace("MAX", "6").Replace("maxDistance: 6", "maxDistance: 6, fuse_box: Box"), "S..t");
        var light = trial.Get<BellAutomatic>("Lamp");
        var box = trial.Get<FuseBox>("Box");
        Assert.Equal(0, box.maxState);
        HoverLamp(trial);
        // current_state is an index into stages, so 0 is the first stage lit and not a resting
        // value.
        Assert.True(trial.Until(() => box.current_state == 0, 4), "the box never reached its first stage");
        Assert.Equal(1, box.stages[0].Color.A);
        trial.Wait(2.3f);
        Assert.True(box.isBroke);
        // This flag is static and holds for every lamp; the reset between trials sets it back to
        // true.
        Assert.False(BellAutomatic.canAffectZaduz);
        Assert.False(light.isOn);
        Assert.Equal("hover_lamp_OFF", light.sprite!.SpriteName);
        Assert.Equal(1, box.stages[4].Color.A);

        // Once the box is broken, a step up followed by a step down leaves the state at 3, one
        // below the last stage lit above.
        box.nextState();
        box.previousState();
        Assert.Equal(3, box.current_state);
    }

    [Theory]
    [InlineData("disableZaduzAffection: true")]
    [InlineData("maxDistance: 1")]
    public void A_light_that_cannot_draw_him_still_takes_his_scare_back(string setting)
    {
        // The whole setting is replaced, so the first case runs without any maxDistance and the
        // second with a reach too short for the target three tiles away.
        using var trial = InteractableTrial.Start(Lamp.Replace("maxDistance: MAX", setting), "S..t");
        var light = trial.Get<BellAutomatic>("Lamp");
        var clips = Zaduz.inst!.zaduz_walk!.m_zaduz_animation!;
        trial.Step();
        // The scare is set up by hand, in clip, hasZaduz and forceScareIdle alike, as if this lamp
        // had gone out on him. Lighting it must undo all three even though it cannot draw him.
        clips.setZaduzAnimation("ZaduzScaredIdle", false);
        light.hasZaduz = true;
        Zaduz.inst.forceScareIdle = true;
        HoverLamp(trial);
        Assert.True(light.isOn);
        Assert.False(light.hasZaduz);
        Assert.False(Zaduz.inst.forceScareIdle);
        Assert.Equal("ZaduzScaredIdleEnd", clips.m_animated_sprite!.CurrentClipName);
    }

    [Fact]
    public void The_sleep_walker_follows_a_lit_light_to_its_target()
    {
        using var trial = InteractableTrial.Start(Lamp.Replace("MAX", "6"), "S..t");
        trial.Wait(1);
        HoverLamp(trial);
        Assert.True(trial.Until(() => Zaduz.inst!.onTile?.tile_data.name == "lamp_target", 15), $"he stopped on {Zaduz.inst!.onTile?.xIndex}");
    }
}
