/*
 * Opens and closes the pause menu of a running level and checks when the paused flag, the clock's
 * TimeScale and the game's key binding change. Each test begins with InLevel, calls show or hide
 * or presses a key, and then steps to a moment inside or beyond the 0.5 fade to compare the two
 * sides.
 */
using Tarnholm.Tests.Level;

namespace Tarnholm.Tests.Frontend;

/// <summary>The pause menu of a level: its fades, when time stands still, and how a choice holds the keys.</summary>
public sealed class PauseMenuTests
{
    /// <summary>A level a moment after it has started, its pause menu ready.</summary>
    static LevelManagerTrial InLevel()
    {
        var trial = new LevelManagerTrial();
        trial.Start("a1_water_entrance");
        trial.Step(1.2f);
        return trial;
    }

    [Fact]
    public void Time_stops_only_when_the_menu_has_faded_in_and_runs_again_as_soon_as_it_begins_to_close()
    {
        using var trial = InLevel();
        var manager = trial.Manager;
        var menu = manager.m_ingame_menu!;

        menu.show(0.5f);
        var opening = menu.showTween;
        menu.show(0.5f);
        Assert.Same(opening, menu.showTween);
        // After 0.3 the fade of 0.5 is still running; after 0.6 it is over, and only then does
        // time stop.
        trial.Step(0.3f);
        Assert.False(manager.m_paused);
        Assert.Equal(1, trial.Runtime.Clock.TimeScale);
        trial.Step(0.3f);
        Assert.True(manager.m_paused);
        Assert.Equal(0, trial.Runtime.Clock.TimeScale);
        Assert.Null(menu.showTween);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1), menu.resume!.Transform.LocalScale);

        menu.hide(0.5f);
        var closing = menu.showTween;
        Assert.False(manager.m_paused);
        Assert.Equal(1, trial.Runtime.Clock.TimeScale);
        menu.hide(0.5f);
        Assert.Same(closing, menu.showTween);
        Assert.False(manager.m_paused);
        trial.Step(0.6f);
        Assert.Null(menu.showTween);
    }

    [Fact]
    public void A_choice_with_Return_holds_the_game_keys_until_the_panel_has_faded_out()
    {
        using var trial = InLevel();
        var manager = trial.Manager;
        var menu = manager.m_ingame_menu!;
        menu.show(0.5f);
        trial.Step(0.6f);
        Assert.True(manager.m_paused);

        Input.KeyDown(Key.Return);
        // The runtime is stepped by hand so that the press and the release of Return fall into
        // separate frames. The binding must still be off 0.3 later, inside the fade, and on again
        // after 0.7.
        trial.Runtime.Step(0.02f);
        Input.NextFrame();
        Input.KeyUp(Key.Return);
        trial.Runtime.Step(0.02f);
        Assert.False(manager.m_paused);
        Assert.False(TarnholmInput.input_binding!.Enabled);
        trial.Step(0.3f);
        Assert.False(TarnholmInput.input_binding!.Enabled);
        trial.Step(0.4f);
        Assert.True(TarnholmInput.input_binding!.Enabled);
    }
}
