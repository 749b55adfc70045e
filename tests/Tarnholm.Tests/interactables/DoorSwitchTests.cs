/*
 * Drives doors, a flood gate and a fence through InteractableTrial, which bakes rows of letters
 * into a level and steps the engine in frames of 1/60 second. L, R and T are trigger tiles whose
 * unlockDoor names the gate at D; F does the same for the sluice at O. PressTrigger calls the
 * level manager directly, so the character need not walk there, and Wait or Until then runs the
 * frames in which fades and movement finish. Starting and disposing a trial both reset static
 * state such as Zaduz.inst, so trials must not overlap.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class DoorSwitchTests
{
    /// <summary>
    /// The names in switches must match the names of the two switch objects, and door_id is the
    /// tile name behind the letter D. Presses go by tile name, so a switch need not stand on its
    /// trigger: RightSwitch sits in column 5, beyond the four tiles of SLRD.
    /// </summary>
    const string SwitchDoor = """
        - { prefab: switch_door, name: Gate, cell: [3, 0], DoorSwitch: { door_id: gate, switches: [LeftSwitch, RightSwitch] } }
        - { prefab: door_switch, name: LeftSwitch, cell: [1, 0], Switch: { door_id: gate, side_id: Left } }
        - { prefab: door_switch, name: RightSwitch, cell: [5, 0], Switch: { door_id: gate, side_id: Right } }
        """;

    /// <summary>
    /// The names in the second argument are tile names from the map legend, so T is pressed as
    /// "third". In SLRTD, Left and third open the gate while Right stays unpressed; in SLRD, Left
    /// alone leaves it shut.
    /// </summary>
    [Theory]
    [InlineData("SL.D", "", false)]
    [InlineData("SL.D", "Left", true)]
    [InlineData("SLRD", "Left", false)]
    [InlineData("SLRD", "Left Right", true)]
    [InlineData("SLRTD", "Left third", true)]
    [InlineData("SLRTD", "Right", false)]
    public void A_door_opens_when_one_of_one_both_of_two_or_any_two_triggers_are_pressed(string row, string pressed, bool open)
    {
        using var trial = InteractableTrial.Start("", row);
        // Dropping empty entries makes the empty string mean no press at all; otherwise the first
        // row would look up a tile with no name.
        foreach (string name in pressed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            trial.PressTrigger(name);
        }
        Assert.Equal(open, trial.Tile("gate").gate_open);
        Assert.Equal(open, trial.Tile("gate").m_door_switch_interface!.active);
    }

    [Fact]
    public void A_released_trigger_closes_the_door_unless_a_block_stands_in_it()
    {
        using var trial = InteractableTrial.Start("", "SL.D");
        trial.PressTrigger("Left");
        var group = trial.Tile("gate").m_door_switch_interface!;
        // The result does not tell whether the door is open: it is true here with the gate open,
        // and true again below with the gate closed.
        Assert.True(group.updateStatus());
        Assert.True(trial.Tile("gate").gate_open);

        // DISABLED on the gate's tile plays the part of the block. With the trigger released as
        // well, updateStatus returns false and the gate stays open until the tile is enabled
        // again.
        trial.Tile("gate").DISABLED = true;
        trial.Tile("Left").visited = false;
        Assert.False(group.updateStatus());
        Assert.True(trial.Tile("gate").gate_open);

        trial.Tile("gate").DISABLED = false;
        // Nothing closes the gate when the tile is freed; the close comes from this new call to
        // updateStatus.
        Assert.True(group.updateStatus());
        Assert.False(trial.Tile("gate").gate_open);
    }

    [Fact]
    public void Each_side_opens_its_leaf_and_the_door_fades_away_once_both_are_open()
    {
        using var trial = InteractableTrial.Start(SwitchDoor, "SLRD");
        var door = trial.Get<DoorSwitch>("Gate");
        var left = trial.Get<Switch>("LeftSwitch");
        Assert.NotNull(door.door_switch_interface);
        Assert.Contains(left, door.door_switch_interface!.switches);

        // One of two triggers unlocks its own switch and leaf at once, before a frame has run,
        // while the gate tile still waits for the second.
        trial.PressTrigger("Left");
        Assert.True(left.unlocked);
        Assert.True(door.m_left_side!.unlocked);
        Assert.False(door.m_right_side!.unlocked);
        Assert.False(trial.Tile("gate").gate_open);
        // The leaf's circle and sprite fade in over frames, so their alpha is read after 1.1
        // seconds, about 66 steps.
        trial.Wait(1.1f);
        Assert.Equal(1, door.m_left_side.outer_circle!.Color.A, 3);
        Assert.Equal(1, door.m_left_side.Object.Get<Sprite>()!.Color.A, 3);

        trial.PressTrigger("Right");
        Assert.True(trial.Tile("gate").gate_open);
        // The gate tile opens at the press itself, but the leaves need this time to count as open
        // (open_counter reaches 2) and then to fade back to alpha 0.
        trial.Wait(1.8f);
        Assert.Equal(2, door.open_counter);
        Assert.Equal(0, door.m_left_side.Object.Get<Sprite>()!.Color.A, 3);
        Assert.Equal(0, door.m_right_side.outer_circle!.Color.A, 3);
    }

    [Fact]
    public void Resting_the_cursor_on_a_locked_switch_shows_it_and_its_leaf()
    {
        using var trial = InteractableTrial.Start(SwitchDoor, "SLRD");
        var door = trial.Get<DoorSwitch>("Gate");
        var right = trial.Get<Switch>("RightSwitch");
        trial.Hover(right.Object);
        trial.Wait(1.1f);
        Assert.True(right.isHighlighting);
        Assert.Equal(1, right.sprites[^1].Color.A, 3);
        Assert.True(door.m_right_side!.isHighlighting);
        Assert.False(door.m_left_side!.isHighlighting);

        trial.HoverNothing();
        trial.Wait(1.1f);
        Assert.Equal(0, right.sprites[^1].Color.A, 3);
        Assert.Equal(0, door.m_right_side.outer_circle!.Color.A, 3);
    }

    [Fact]
    public void A_flood_gate_toggles_at_every_press_and_never_closes_by_itself()
    {
        using var trial = InteractableTrial.Start("- { prefab: flood_gate, name: Sluice, cell: [3, 0], FloodGate: { gate_name: sluice } }", "SF.O");
        var gate = trial.Get<FloodGate>("Sluice");
        // Position.Y is copied as a number before the press, so the checks below measure the
        // travel of 1.1 units up and back from wherever the prefab puts the hatch.
        var hatch = gate.hatch!.Transform.Position.Y;
        trial.PressTrigger("Flood");
        // The flood trigger does not stay visited after a press, unlike Left and Right, which is
        // why a second press can toggle the gate back.
        Assert.False(trial.Tile("Flood").visited);
        trial.Wait(3.4f);
        Assert.True(gate.isOpen);
        Assert.Equal(hatch + 1.1f, gate.hatch.Transform.Position.Y, 3);
        // With the trigger no longer visited, an ordinary door would close at this call; the
        // sluice must come out of it still open.
        Assert.True(trial.Tile("sluice").m_door_switch_interface!.updateStatus());
        Assert.True(trial.Tile("sluice").gate_open);

        trial.PressTrigger("Flood");
        trial.Wait(3.4f);
        Assert.False(gate.isOpen);
        Assert.Equal(hatch, gate.hatch.Transform.Position.Y, 3);
    }

    [Fact]
    public void He_presses_a_flood_trigger_once_as_he_walks_over_it_and_walks_on()
    {
        // Before, the press cleared the trigger at once, so the step off it pressed it again every second for ever.
        using var trial = InteractableTrial.Start("- { prefab: flood_gate, name: Sluice, cell: [3, 0], FloodGate: { gate_name: sluice } }", "SF.W", "...O");
        // The sluice lies in the second row, off the straight line from the start to the west
        // target, so he crosses F on his way without having to pass the gate.
        var gate = trial.Get<FloodGate>("Sluice");
        int flips = 0;
        bool open = false;
        // The condition runs before every step, so it doubles as a probe that sees each change of
        // the gate. Until evaluates it once more at the end, which adds nothing because flips
        // counts changes against the remembered state.
        bool arrived = trial.Until(() =>
        {
            if (trial.Tile("sluice").gate_open != open)
            {
                open = !open;
                flips++;
            }
            return Zaduz.inst?.onTile?.tile_data.name == "west";
        }, 20);
        Assert.True(arrived);
        trial.Wait(3.4f);
        Assert.Equal(1, flips);
        Assert.True(gate.isOpen);
    }

    [Fact]
    public void A_fence_plays_only_once()
    {
        using var trial = InteractableTrial.Start("- { prefab: fence, name: Fence, cell: [3, 0] }", "S..D");
        var fence = trial.Get<Fence>("Fence");
        fence.play();
        Assert.Equal("FenceUnlock", fence.Object.Get<SpriteAnimator>()!.CurrentClipName);
        // The first clip has to end before the second call; otherwise IsPlaying would still be
        // true from the first and prove nothing about the second.
        trial.Wait(1);
        fence.play();
        Assert.False(fence.Object.Get<SpriteAnimator>()!.IsPlaying);
    }

    [Fact]
    public void Walking_through_an_open_fence_gate_parts_the_fence_with_its_sounds_once()
    {
        using var trial = InteractableTrial.Start("- { prefab: fence, name: Fence, cell: [3, 0] }", "SL.D");
        var gate = trial.Tile("gate");
        // The message on the gate's tile is what ties walking through it to the fence, so it must
        // be set before canWalkTile is asked.
        gate.tile_data.message = "fence";
        trial.Tile("Left").tile_data.single_linked = true;
        trial.PressTrigger("Left");
        var path = (ZaduzPath)Zaduz.inst!.zaduz_walk!.m_zaduz_path;
        var mixer = trial.Runtime.System<Mixer>();

        // canWalkTile does more than answer: the fence, both sounds and the visited mark checked
        // below follow from this call, with no frame stepped in between. The tile passed with the
        // gate is the floor in column 2, just before the gate in column 3.
        Assert.True(path.canWalkTile(gate, trial.Level.tileFromIndex(2, 0, "", "")));
        Assert.True(trial.Get<Fence>("Fence").hasPlayed);
        Assert.True(mixer.IsPlaying("gate") && mixer.IsPlaying("fence_unlock"));
        Assert.True(gate.visited);
    }
}
