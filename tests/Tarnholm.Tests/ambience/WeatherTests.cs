/*
 * Steps lightning, weather configurations and floating furniture through simulated frames and
 * checks their timing. Bolt makes a transparent sprite that carries a Lightning, and Flashes turns
 * its alpha over time into a list of flash times. Flashes advances the stage that the whole test
 * shares, so a second call watches the following ten seconds, not the same ones.
 */
namespace Tarnholm.Tests.ambience;

public sealed class WeatherTests
{
    readonly AmbienceStage stage = new();

    Sprite Bolt(string name)
    {
        var bolt = new SceneObject(name).Add(new Sprite { Color = Color.White.WithAlpha(0) });
        bolt.Object.Add<Lightning>();
        return bolt;
    }

    List<float> Flashes(Sprite bolt)
    {
        List<float> seen = [];
        bool lit = false;
        for (int frame = 0; frame < 500; frame++)
        {
            stage.Runtime.Step(0.02f);
            // Records only the change to full alpha, so a flash that stays at 1 for several frames
            // counts once.
            if (bolt.Color.A == 1 && !lit)
            {
                seen.Add((float)stage.Runtime.Clock.Time);
            }
            lit = bolt.Color.A == 1;
        }
        return seen;
    }

    [Fact]
    public void One_lightning_sprite_flashes_every_three_seconds_and_of_two_only_the_first_ever_does()
    {
        new SceneObject("rain").Add<WeatherConfig>();
        var first = Bolt("first");
        var last = Bolt("last");
        // 500 frames of 0.02 s are 10 s, room for three flashes three seconds apart.
        var times = Flashes(first);
        Assert.Equal(3, times.Count);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 2.99f, 3.05f));
        Assert.Equal(0, last.Color.A);
        stage.Manager!.m_lightning.Remove(last);
        Assert.Equal(3, Flashes(first).Count);
        // The sprite still exists after this, so an empty result shows that flashes come by way of
        // the manager's list.
        stage.Manager.m_lightning.Clear();
        Assert.Empty(Flashes(first));
    }

    [Fact]
    public void Without_a_weather_configuration_there_is_no_lightning_and_no_draw_hangs()
    {
        var bolt = Bolt("bolt");
        Assert.Empty(Flashes(bolt));
        var never = new SceneObject("never").Add(new WeatherConfig { frequency = 0 });
        stage.Run(0.04f);
        // With a frequency of 0 on the only configuration, the draw must still return and choose
        // it; an endless draw would hang here.
        stage.Manager!.m_weather_manager!.changeConfig();
        Assert.Same(never, stage.Manager.m_weather_manager.current_config);
        Assert.False(never.particles.Length > 0);
    }

    [Fact]
    public void Floating_furniture_bobs_between_its_height_and_half_a_unit_above_and_glimpses_in_lightning()
    {
        var piece = new SceneObject("chair").Add(new Furniture());
        piece.Object.Add<Sprite>();
        var lit = new SceneObject("lit chair").Add(new Sprite());
        piece.lightning_sprite = lit;
        List<float> legs = [];
        float y = 0, last = 0;
        bool rising = true;
        for (int frame = 0; frame < 400; frame++)
        {
            stage.Runtime.Step(0.02f);
            float now = piece.Transform.Position.Y;
            // Reads as (now < y) == rising, which is true when the direction turns. Rising from
            // 0.50 to 0.49 gives true == true and closes a leg; falling from 0.01 to 0.02 gives
            // false == false and closes one too. Frame 0 has no earlier sample to compare with.
            if (now < y == rising && frame > 0)
            {
                legs.Add((float)stage.Runtime.Clock.Time - last);
                last = (float)stage.Runtime.Clock.Time;
                rising = !rising;
            }
            y = now;
            Assert.InRange(now, -0.001f, 0.501f);
        }
        // 400 frames are 8 s, and legs of at most 1.75 s leave room for more than three.
        Assert.True(legs.Count >= 3);
        Assert.All(legs, leg => Assert.InRange(leg, 1.15f, 1.75f));
        Assert.Equal(0, lit.Color.A);
        Assert.Contains(piece, stage.Manager!.m_furniture);
    }
}
