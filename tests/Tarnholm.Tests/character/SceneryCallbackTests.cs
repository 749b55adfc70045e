/*
 * Sends callback strings to the path object of an idle hero and reads what they change in the
 * scene and on him. The text after the second colon names the target: a sign's id, a butterfly's
 * id or a sound. The result of doCallback tells whether he is held, which is true for a found sign
 * and false for the butterfly and the shaft.
 */
namespace Tarnholm.Tests.Character;

/// <summary>Tile messages that wake the level's scenery, and whether they hold the sleepwalker while they do.</summary>
public class SceneryCallbackTests
{
    static HeroTrial Idle() => HeroTrial.Run("hero_row", 60, walk => walk.startDelay = 100);

    [Theory]
    [InlineData("north", 1f, "north", true)]
    [InlineData("north", 0f, "north", false)]
    [InlineData("north", 1f, "south", false)]
    public void A_sign_he_finds_wakes_its_lights_and_holds_him_to_look_only_when_it_can_be_seen(string id, float alpha, string named, bool found)
    {
        using var trial = Idle();
        var holder = new SceneObject("Sign");
        // Alpha is the sole difference between the first two rows: the id matches in both, but at
        // 0 the sign stays off and he is not held.
        holder.Add(new Sprite { Color = new Color(1, 1, 1, alpha) });
        var sign = holder.Add(new SecretSign { id = id, scale = -1 });
        trial.For(0.1f);

        var path = trial.Walk.m_zaduz_path;
        Assert.Equal(found, path.doCallback("callback:secretSign:" + named));
        Assert.Equal(found, sign.isOn);
        // A found sign sets a pause of 2.25, and -1 is the value without one. He also takes the
        // sign's scale of -1 as his own X scale, while a sign that is not found leaves him at 1.
        Assert.Equal(found ? 2.25f : -1, path.m_pause_time);
        Assert.Equal(found ? -1 : 1, trial.Walk.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData("box", true, "box", true)]
    [InlineData("box", false, "box", false)]
    [InlineData("box", true, "roof", false)]
    public void A_butterfly_of_the_named_id_takes_off_only_from_rest(string id, bool resting, string named, bool flies)
    {
        using var trial = Idle();
        var flier = new SceneObject("Butterfly").Add(new Butterfly { id = id, idle = resting, returnToIdle = true });
        trial.For(0.1f);
        // Read after the opening frames, so a take-off counts as a change from idle to not idle
        // made across the callback.
        bool wasIdle = flier.idle;

        Assert.False(trial.Walk.m_zaduz_path.doCallback("callback:butterfly:" + named));
        Assert.Equal(flies, wasIdle && !flier.idle);
    }

    [Fact]
    public void The_shaft_becomes_the_next_scene_and_its_sound_joins_the_music_without_holding_him()
    {
        using var trial = Idle();
        Assert.False(trial.Walk.m_zaduz_path.doCallback("callback:nextLevelShaft:drone"));
        Assert.Equal("a1_underground_shaft", trial.Manager.m_nextLevel);
        Assert.Contains("drone", trial.Manager.m_background_music);
    }
}
