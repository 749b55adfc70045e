/*
 * Runs a timed door made of a wall ring, a floor ring and a fence, and checks that their lights
 * and movement keep time with the trigger tile. Pressing the trigger opens the gate, raises the
 * fence and lights the dots, which then go dark one by one. The waits add up from the press, so
 * changing one shifts the checks after it.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class TimedSwitchTests
{
    /// <summary>
    /// The shared name "gate" ties the three parts together and is also the name of the door tile;
    /// the trigger tile is "timer".
    /// </summary>
    const string TimedDoor = """
        - { prefab: timed_switch_wall, name: Wall, position: [1.2, 2, -1], TimedSwitch: { name: gate } }
        - { prefab: timed_switch_floor, name: Floor, cell: [1, 0], TimedSwitch: { name: gate } }
        - { prefab: timed_fence, name: Fence, cell: [3, 0], TimedSwitchFence: { name: gate } }
        """;

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void The_dots_light_in_a_second_then_go_dark_one_per_time_step(bool eyeTracker, float step)
    {
        using var trial = InteractableTrial.Start(TimedDoor, "SK.D");
        trial.Manager.hasEyetracker = eyeTracker;
        var wall = trial.Get<TimedSwitch>("Wall");
        var floor = trial.Get<TimedSwitch>("Floor");
        trial.PressTrigger("timer");
        trial.Wait(1.02f);
        Assert.All(wall.inner_sprites.Concat(floor.inner_sprites), dot => Assert.Equal(1, dot.Color.A, 3));

        // One step after lighting up, the first dot is dark and the second still lit; the extra
        // 0.03 s carries the check just past the change.
        trial.Wait(step + 0.03f);
        Assert.Equal(0, wall.inner_sprites[0].Color.A);
        Assert.Equal(0, floor.inner_sprites[0].Color.A);
        Assert.Equal(1, wall.inner_sprites[1].Color.A, 3);

        // Four more steps cover the remaining dots: at 2 s a step this ends about 11.15 s after
        // the press.
        trial.Wait(step * 4 + 0.1f);
        Assert.All(wall.inner_sprites, dot => Assert.Equal(0, dot.Color.A));
        Assert.False(wall.innerTimeSet!.isOn);
        // The count rests at 4, the index of the fifth dot, and doesn't run past the end.
        Assert.Equal(4, wall.innerTimeSet.current_count);
    }

    [Fact]
    public void The_fence_rises_while_the_door_is_open_and_sinks_when_the_trigger_is_released()
    {
        using var trial = InteractableTrial.Start(TimedDoor, "SK.D");
        var fence = trial.Get<TimedSwitchFence>("Fence");
        float low = fence.Transform.Position.Y;
        trial.PressTrigger("timer");
        Assert.True(trial.Tile("gate").gate_open);
        trial.Wait(1.1f);
        Assert.Equal(low + 1.3f, fence.Transform.Position.Y, 3);
        Assert.Equal(1, fence.complete_sprite!.Color.A, 3);

        // Clearing visited releases the trigger by hand: the gate shuts at once, while the fence
        // needs about a second to sink.
        trial.Tile("timer").visited = false;
        Assert.False(trial.Tile("gate").gate_open);
        trial.Wait(1.1f);
        Assert.Equal(low, fence.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_floor_ring_never_pressed_counts_as_uncovered()
    {
        using var trial = InteractableTrial.Start(TimedDoor, "SK.D");
        Assert.False(TimedSwitch.canActivateSwitch("gate", 1));
        Assert.True(TimedSwitch.canActivateSwitch("gate", 0));
        trial.PressTrigger("timer");
        // After a press, a disabled trigger tile makes the ring count as covered, so asking for 1
        // now succeeds.
        trial.Tile("timer").DISABLED = true;
        Assert.True(TimedSwitch.canActivateSwitch("gate", 1));
    }

    [Fact]
    public void A_one_dot_floor_ring_under_a_longer_wall_ring_goes_dark_once_and_waits()
    {
        using var trial = InteractableTrial.Start(TimedDoor.Replace("Floor, cell: [1, 0], TimedSwitch: { name: gate }", "Floor, cell: [1, 0], TimedSwitch: { name: gate, inner_sprites: [Floor/Dot1] }"), "SK.D");
        var floor = trial.Get<TimedSwitch>("Floor");
        // Replace leaves the text as it was when nothing matches, so this proves that the one-dot
        // ring is really in play.
        Assert.Single(floor.inner_sprites);
        trial.PressTrigger("timer");
        // One second of lighting and five steps of 2 s make 11 s: the wall has finished, and the
        // floor's only dot has had to stay dark through the wall's later steps.
        trial.Wait(11.2f);
        Assert.Equal(0, floor.inner_sprites[0].Color.A);
        Assert.Equal(0, trial.Get<TimedSwitch>("Wall").inner_sprites[4].Color.A);
    }
}
