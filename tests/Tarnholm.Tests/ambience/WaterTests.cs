/*
 * Runs waterfalls, waves, drifting props, dust and foam on an AmbienceStage, then reads back
 * positions, colours and vertices. xUnit builds the class anew for each fact, so each test has its
 * own stage. Within a test the clock runs on from one Run or Until to the next, so the times add
 * up and the order of the calls matters.
 */
namespace Tarnholm.Tests.ambience;

public sealed class WaterTests
{
    readonly AmbienceStage stage = new(withLevel: false);

    [Fact]
    public void A_waterfall_waits_once_then_falls_again_at_once_and_setAlpha_zero_ends_it_after_the_fall()
    {
        var target = new SceneObject("foot");
        target.Transform.Position = new(0, -3, 0);
        var fall = new SceneObject("fall").Add(new Waterfall { target = target, speed = 3, start_delay = 2 });
        var sheet = fall.Object.Add<Sprite>();
        // Stops at 1.98 s, just short of the start_delay of 2; the next run reaches 2.58 s, when
        // the sheet must be on its way down.
        stage.Run(1.98f);
        Assert.Equal(0, fall.Transform.Position.Y, 3);
        stage.Run(0.6f);
        Assert.True(fall.Transform.Position.Y < 0);
        Assert.Equal(0.35f, sheet.Color.A, 2);
        stage.Run(2.44f);
        Assert.InRange(sheet.Color.A, 0, 0.2f);
        // The clock goes from 5.02 s to 5.22 s, just after the first fall. A second wait of 2 s
        // would still hold the sheet at 0, so a height below 0 shows that the delay is not
        // repeated.
        stage.Run(0.2f);
        Assert.True(fall.Transform.Position.Y is < 0 and > -1);
        fall.setAlpha(0);
        stage.Run(3.2f);
        Assert.Equal(0, sheet.Color.A, 3);
        stage.Run(3);
        Assert.Equal(-3, fall.Transform.Position.Y, 3);
    }

    [Fact]
    public void Three_waves_roll_half_a_second_apart_and_come_again_within_their_time()
    {
        var group = new SceneObject("waves").Add<WaterWaves>();
        var waves = Enumerable.Range(0, 3).Select(i =>
        {
            var wave = new SceneObject("wave" + i, group.Transform).Add(new Wave { to_position = new(0, 1) });
            wave.Object.Add<Sprite>();
            new SceneObject("foam", wave.Transform).Add<Sprite>();
            return wave;
        }).ToArray();
        // Until must count from its own call: the second and third results are near 0.5, where a
        // running clock would give more than 4.
        float first = stage.Until(() => waves[0].Transform.Position.Y > 0);
        Assert.InRange(first, 4, 6.05f);
        float second = stage.Until(() => waves[1].Transform.Position.Y > 0);
        float third = stage.Until(() => waves[2].Transform.Position.Y > 0);
        Assert.InRange(second, 0.45f, 0.55f);
        Assert.InRange(third, 0.45f, 0.55f);
        Assert.Equal(3.5f, group.total_wave_time);
        Assert.InRange(group.current_timer, 4.5f, 5.5f);
    }

    [Fact]
    public void A_drifting_prop_whose_area_holds_no_reachable_point_stays_where_it_is()
    {
        // The pond lies over 100 units from the lily, whose range is 1, so no point satisfies
        // both. The leaf has no area and serves as the control that does move.
        var pond = new SceneObject("pond").Add(new CircleShape { Radius = 0.1f });
        pond.Transform.Position = new(100, 100, 0);
        var lily = new SceneObject("lily").Add(new Nackros { range = 1, area = pond });
        lily.Object.Add<Sprite>();
        var free = new SceneObject("leaf").Add(new Nackros { range = 1 });
        stage.Run(35, 0.1f);
        Assert.Equal(Vector3.Zero, lily.Transform.Position);
        Assert.NotEqual(Vector3.Zero, free.Transform.Position);
        Assert.InRange(free.Transform.Position.X, -3, 3);
    }

    [Fact]
    public void A_dust_cloud_moves_along_its_diagonal_and_foam_rocks_its_first_vertices()
    {
        var dust = new SceneObject("dust").Add<DustCloud>();
        stage.Prefab("WaterFoam", made => made.Add<QuadMesh>());
        // Three bottom and top pairs at x 0, 1 and 2 make two quads, each sharing the middle pair.
        var foam = new SceneObject("foam").Add(new WaterFoam { vertext_positions = [new(0, 0, 0), new(0, 0.2f, 0), new(1, 0, 0), new(1, 0.2f, 0), new(2, 0, 0), new(2, 0.2f, 0)] });
        stage.Run(0.26f);
        Assert.Equal(dust.Transform.Position.X, dust.Transform.Position.Y);
        Assert.Equal(2, foam.foam_parts.Count);
        var quad = foam.foam_parts[0].sprite!;
        // Corner 3 rests at 0.2 and corner 1 at 0: one is up by 0.01 to 0.05 while the other is
        // down by as much.
        Assert.InRange(quad.GetCorner(3).Y, 0.21f, 0.25f);
        Assert.InRange(quad.GetCorner(1).Y, -0.05f, -0.01f);
        Assert.Equal(new Vector2(2, 0), foam.foam_parts[1].sprite!.GetCorner(1));
        stage.Run(0.76f);
        Assert.Equal(0.2f, quad.GetCorner(3).Y, 2);
    }
}
