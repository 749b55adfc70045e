/*
 * Checks two props that change over time: a box that slides along its waypoints and a tower that
 * wears down under hits. Both tests call the prop's own method, then let trial time pass before
 * reading the result.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class PropTests
{
    [Fact]
    public void A_pushed_box_travels_its_waypoints_leg_by_leg_and_then_stays()
    {
        using var trial = InteractableTrial.Start("- { prefab: pushed_box, name: Chest, cell: [2, 1], Box: { animation_waypoints: [Chest/To1, Chest/To2], animation_waypoint_speed: [0.5, 0.5], delay: 0.25 }, children: [{ name: To2, position: [1.2, 0.6, 0] }] }", "S...");
        var box = trial.Get<Box>("Chest");
        var last = box.animation_waypoints[1].Transform.Position;
        box.animate();
        Assert.Equal("", box.base_sound);
        trial.Wait(1.6f);
        Assert.Equal(last, box.Transform.Position);
        Assert.Equal(2, box.current_animation);
        // With both waypoints used up, a further call must leave the box where it is; the wait
        // gives any wrong movement time to show.
        box.animate();
        trial.Wait(1);
        Assert.Equal(last, box.Transform.Position);
    }

    [Fact]
    public void A_wooden_tower_takes_one_hit_a_second_and_breaks_at_the_third()
    {
        using var trial = InteractableTrial.Start("- { prefab: wooden_tower, name: Tower, cell: [2, 0], WoodenTower: { tile: tower } }", "S.w.");
        var tower = trial.Get<WoodenTower>("Tower");
        // Three hits in the same instant count as one, which leaves two lives for the loop below.
        tower.collide();
        tower.collide();
        tower.collide();
        Assert.Equal(2, tower.life);
        for (int hit = 0; hit < 2; hit++)
        {
            // Just over a second, so that the next hit counts again.
            trial.Wait(1.05f);
            tower.collide();
        }
        Assert.Equal(0, tower.life);
        Assert.False(tower.Object.ActiveSelf);
        Assert.False(trial.Tile("tower").tile_data.gate_door);
    }
}
