/*
 * Checks how the level manager picks what the player can walk to or use: the closest target tile,
 * the closest interactable object and the seconds a timed switch grants. The tile tests draw a
 * level with Trial and hand it to the manager as its current level. The object tests need no
 * level: they register scene objects on a bare manager and ask for the one closest to the origin.
 */
namespace Tarnholm.Tests.Level;

public sealed class LevelManagerWalkingTests
{
    [Fact]
    public void A_priority_target_out_of_reach_is_no_walk()
    {
        // The blank between the tiles leaves a gap at x = 3, so the target at x = 4 has no path
        // from the start.
        var trial = Trial.Yaml("""
            theme: church
            layers:
              - name: ground
                depth: 0
                rows: |
                  S.. P
            legend:
              S: { start: true, name: start, solid: true }
              ".": { solid: true }
              P: { target: true, single_linked: true, name: far, solid: true }
            """);
        var manager = LevelManager.instance!;
        manager.m_current_level = trial.Level;

        Assert.False(manager.walkToClosestTarget(0, false));
        // A refused walk must also leave no path behind.
        Assert.Null(trial.Level.m_current_path);
    }

    [Theory]
    [InlineData(false, false, "lever")]
    [InlineData(true, false, "far")]
    [InlineData(true, true, "lever")]
    public void A_lever_whose_door_stands_open_is_no_target_unless_it_works_a_flood_gate(bool open, bool flood, string chosen)
    {
        var trial = Trial.Yaml("""
            theme: church
            layers:
              - name: ground
                depth: 0
                rows: |
                  P.S..T d
            legend:
              S: { start: true, name: start, solid: true }
              ".": { solid: true }
              P: { target: true, single_linked: true, name: lever, unlockDoor: gate, item: gateLever, solid: true }
              T: { target: true, name: far, solid: true }
              d: { gate_door: true, name: gate, solid: true }
            """);
        var manager = LevelManager.instance!;
        manager.m_current_level = trial.Level;
        var gate = trial.Named("gate");
        // The open state sits on the door's tile, but the flood gate flag belongs to the group
        // that the door shares with its lever. With the door open, the flag alone decides whether
        // the lever still counts.
        gate.gate_open = open;
        gate.m_door_switch_interface!.floodGate = flood;

        // The lever is nearer than the far target, so an open door's lever must be passed over, not merely outranked.
        Assert.Equal(chosen, manager.getClosestTarget(0, true, trial.Named("start"))?.tile_data.name);
    }

    [Fact]
    public void The_closest_interactable_skips_destroyed_entries_and_drops_them_with_their_highlight_and_type()
    {
        var runtime = new Runtime { Strict = true };
        var manager = new SceneObject("Rig").Add<LevelManager>();
        var gone = new SceneObject("Gone");
        var near = new SceneObject("Near") { Tag = "Lamp" };
        near.Transform.Position = new Vector3(1.4f, 0, 0);
        manager.addInteractList(gone, 150, gone, "bell");
        manager.addInteractList(near, 150, null, "lamp");
        // Destroyed after it was registered, so the manager still holds an entry for it that has
        // to be skipped and dropped.
        gone.Destroy();

        // The closest object left is the lamp, which was registered without a highlight, so the
        // answer is null rather than the highlight of the destroyed one.
        Assert.Null(manager.getClosestInteractHighlight(Vector3.Zero));
        // The second value is the registered reach, 150 hundredths, and not the distance, which is
        // 1.4. The lamp is just within it.
        Assert.Equal((near, 1.5f), manager.getClosestInteract(Vector3.Zero));
        Assert.Equal(["lamp"], manager.m_interact_list_type);
        near.Add<Lamp>().disabled = true;
        // With nothing left to choose, the result is a null target and -1.
        Assert.Equal((null, -1), manager.getClosestInteract(Vector3.Zero));
        // The local is not used after it is made, so this keeps the collector from taking the
        // runtime before the checks are done.
        GC.KeepAlive(runtime);
    }

    [Theory]
    [InlineData("BlockInteract", false, true)]
    [InlineData("BlockInteract", true, false)]
    [InlineData("Lamp", true, false)]
    [InlineData("Lamp", false, true)]
    [InlineData("bigBell", true, true)]
    public void An_inactive_block_or_a_disabled_lamp_is_never_the_closest_interactable(string tag, bool switchedOff, bool chosen)
    {
        var runtime = new Runtime { Strict = true };
        var manager = new SceneObject("Rig").Add<LevelManager>();
        var owner = new SceneObject("Owner");
        // The handle is what gets registered, but a block's inactive flag sits on its parent,
        // whereas a lamp's disabled flag sits on the handle itself.
        var handle = new SceneObject("Handle", owner.Transform) { Tag = tag };
        if (tag == "BlockInteract")
        {
            owner.Add(new Block()).isInactive = switchedOff;
        }
        else if (tag == "Lamp")
        {
            handle.Add<Lamp>().disabled = switchedOff;
        }
        // For bigBell neither branch above has run, so switchedOff has no effect and the handle
        // stays eligible.
        manager.addInteractList(handle, 150, null, tag);

        Assert.Equal(chosen ? handle : null, manager.getClosestInteract(Vector3.Zero).target);
        GC.KeepAlive(runtime);
    }

    [Theory]
    [InlineData("2.5", false, 2.5f)]
    [InlineData("2.5", true, 3.75f)]
    [InlineData("key", false, 0f)]
    public void A_switch_tile_gives_the_seconds_in_its_item_and_none_for_a_pick_up(string item, bool eyes, float seconds)
    {
        // The doubled dollar sign makes {{item}} the inserted value and leaves the single braces
        // of the YAML as they are.
        var trial = Trial.Yaml($$"""
            theme: church
            layers:
              - name: ground
                depth: 0
                rows: |
                  dST
            legend:
              S: { start: true, name: start, solid: true }
              d: { gate_door: true, name: gate, solid: true }
              T: { solid: true, unlockDoor: "gate", item: "{{item}}", single_linked: true }
            """);
        var manager = LevelManager.instance!;
        manager.m_current_level = trial.Level;
        manager.hasEyetracker = eyes;

        // With the eye tracker the time is half as long again: 2.5 * 1.5 = 3.75. An item that is
        // not a number, such as key, gives 0.
        Assert.Equal(seconds, manager.timeFromTimedSwitch("gate"), 3);
        // No tile unlocks "bell", and -1 keeps that case apart from a switch that has no time,
        // which gives 0.
        Assert.Equal(-1, manager.timeFromTimedSwitch("bell"));
    }
}
