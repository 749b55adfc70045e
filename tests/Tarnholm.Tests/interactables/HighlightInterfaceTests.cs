/*
 * Tests HighlightInterface on a bare object instead of a prefab: its fade, its dwell timer for eye
 * trackers, its outline and its idle pulse. Lone builds an object with an outline and a
 * transparent child sprite, adds the component and registers the sprite with a fade of 0.5
 * seconds. The tests then call on and off directly and step frames, since the tweens and the dwell
 * advance with time.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class HighlightInterfaceTests
{
    static (InteractableTrial trial, HighlightInterface highlight, Sprite glow) Lone(bool eyeTracker = false)
    {
        var trial = InteractableTrial.Start("- { name: Thing, Outline: {}, children: [{ name: ThingGlow, Sprite: { CollectionName: bells, SpriteName: bell_highlight, Color: [1, 1, 1, 0] } }] }", "S.");
        // Set before the component is added, so it is in place when the first step runs.
        trial.Manager.hasEyetracker = eyeTracker;
        var highlight = trial.Named("Thing").Add<HighlightInterface>();
        var glow = trial.Get<Sprite>("ThingGlow");
        highlight.addHighlightSprite(glow, 0.5f);
        trial.Step();
        return (trial, highlight, glow);
    }

    [Fact]
    public void The_dwell_counts_as_activation_exactly_at_its_cap_and_holds_until_reset()
    {
        var (trial, highlight, glow) = Lone(eyeTracker: true);
        using var owned = trial;
        // Half a second is 30 frames of 1/60: after 29 the dwell is short of the cap, and the 30th
        // reaches it.
        highlight.highlight_timer_cap = 0.5f;
        highlight.on(HighlightInterface.HighlightColor, false);
        trial.Step(29);
        Assert.False(highlight.can_auto_activate);
        trial.Step();
        Assert.True(highlight.can_auto_activate);
        Assert.Single(highlight.fade_tween);

        // Calling on again while highlighted must not restart a dwell that has been reached;
        // resetAutoHighlight is what clears it.
        highlight.on(HighlightInterface.HighlightColor, false);
        Assert.True(highlight.can_auto_activate);
        highlight.resetAutoHighlight();
        Assert.Equal(0, highlight.highlight_timer);
        // With true the sprite is hidden and its tween dropped at once, as no frame is stepped
        // before the check.
        highlight.off(true);
        Assert.Equal((0f, 0), (glow.Color.A, highlight.fade_tween.Count));
    }

    [Fact]
    public void Cancelled_tweens_hide_the_sprites_but_a_new_on_waits_for_an_off()
    {
        var (trial, highlight, glow) = Lone();
        using var owned = trial;
        highlight.on(HighlightInterface.HighlightColor, false);
        trial.Wait(0.6f);
        Assert.Equal(1, glow.Color.A, 3);
        highlight.cancelTweens();
        // cancelTweens leaves isHighlighted true, so this call finds the highlight already on and
        // starts no fade.
        highlight.on(HighlightInterface.HighlightColor, false);
        trial.Wait(0.6f);
        Assert.True(highlight.isHighlighted);
        Assert.Equal(0, glow.Color.A);
    }

    /// <summary>
    /// Opaque magenta (1, 0, 1, 1) means that no override is set, so the caller's HighlightColor
    /// with red 0.77 comes through. Transparent black counts as a real override and gives red 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, 0.77f)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, 1, 1, 1, 1)]
    public void An_outline_takes_the_callers_colour_unless_an_override_is_set(float r, float g, float b, float a, float red)
    {
        using var trial = InteractableTrial.Start("- { name: Thing, Outline: {} }", "S.");
        var highlight = trial.Named("Thing").Add<HighlightInterface>();
        highlight.highlight_color_override = new Color(r, g, b, a);
        trial.Step();
        var outline = trial.Named("Thing").Get<Outline>()!;
        Assert.False(outline.Enabled);
        highlight.on(HighlightInterface.HighlightColor, false);
        Assert.True(outline.Enabled);
        Assert.Equal(red, outline.Color.R, 3);
        highlight.off(false);
        Assert.False(outline.Enabled);
    }

    [Fact]
    public void On_a_touch_phone_a_highlight_is_set_but_shows_nothing()
    {
        var (trial, highlight, glow) = Lone();
        using var owned = trial;
        // These flags are static and starting a trial clears them, so they are set after Lone; the
        // finally block keeps a failed check from leaving them on.
        MenuManager.isMobile = MenuManager.isTouch = true;
        try
        {
            // Asking for the pulse makes the null idle_tween below meaningful, since without it no
            // pulse would be expected anyway.
            highlight.shouldIdle = true;
            highlight.on(HighlightInterface.HighlightColor, false);
            trial.Wait(0.6f);
            Assert.True(highlight.isHighlighted);
            Assert.Equal(0, glow.Color.A);
            Assert.Null(highlight.idle_tween);
        }
        finally
        {
            MenuManager.isMobile = MenuManager.isTouch = false;
        }
    }

    [Fact]
    public void An_idle_highlight_pulses_between_full_and_four_fifths()
    {
        var (trial, highlight, glow) = Lone();
        using var owned = trial;
        highlight.shouldIdle = true;
        highlight.on(HighlightInterface.HighlightColor, false);
        // The fade in takes 0.5 seconds and each half of the pulse another 0.5, so the reads near
        // 0.5, 1.0 and 1.5 seconds meet 1, 0.8 and 1. One decimal of precision absorbs the few
        // frames of offset.
        trial.Wait(0.52f);
        Assert.Equal(1, glow.Color.A, 1);
        trial.Wait(0.5f);
        Assert.Equal(0.8f, glow.Color.A, 1);
        trial.Wait(0.5f);
        Assert.Equal(1, glow.Color.A, 1);
        highlight.off(true);
        Assert.Null(highlight.idle_tween);
    }
}
