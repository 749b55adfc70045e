/*
 * Checks in a running story level that an apartment portal waits until the room's light is low and
 * then names the next level, with and without an exit fade. MakePortal starts the level first,
 * then builds the portal in it and steps one frame, so each case gets a portal the engine has
 * already run. The stage lives as long as the test object, and Dispose ends it.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>An apartment portal put into the raft trial's level, its goal the tile the hero starts on.</summary>
public sealed class ApartmentPortalTests : IDisposable
{
    readonly StoryStage stage = new();

    static LevelManager Manager => LevelManager.instance!;

    ApartmentPortal MakePortal(bool a_exit_fade)
    {
        stage.Start("trial_train");
        var room = new SceneObject("MainLight").Add(new Light { Intensity = 1 });
        var portal = new SceneObject("Portal");
        portal.Add(new Sprite { Color = new Color(1, 1, 1, 0) });
        var fade = a_exit_fade ? new SceneObject("ExitFade").Add(new Sprite { Color = new Color(0, 0, 0, 0) }) : null;
        var made = portal.Add(new ApartmentPortal { main_light = room, goal_name = "start", to_level = "trial_level", to_level_door = "start", exit_fade = fade });
        stage.Step(stage.Frame);
        return made;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 6)]
    public void Once_the_room_light_is_out_the_portal_lights_and_his_reaching_its_goal_changes_the_level(bool exitFade, float seconds)
    {
        var portal = MakePortal(exitFade);
        stage.Step(2);
        Assert.False(portal.isStarting);
        Assert.Null(portal.goal_tile);
        Assert.Equal("", Manager.m_nextLevel);

        portal.main_light!.Intensity = 0.1f;
        stage.Step(0.6f);
        Assert.True(portal.isStarting);
        Assert.Equal(1, portal.sprt!.Color.A);
        Assert.Null(portal.goal_tile);

        // Counted from the dimming, 0.6 s has passed. With 1 this step ends at 0.9 s and the next
        // at 1.1 s; with 6, the fade's case, they end at 5.9 s and 6.1 s.
        stage.Step(seconds - 0.7f);
        Assert.Equal("", Manager.m_nextLevel);
        stage.Step(0.2f);
        Assert.Equal("trial_level", Manager.m_nextLevel);
        if (exitFade)
        {
            Assert.Equal(1, portal.exit_fade!.Color.A);
        }
    }

    public void Dispose() => stage.Dispose();
}
