/*
 * Tests the DoorTiles rule, which compares the triggers and doors of a baked map with the door,
 * bell, flood gate and fence objects of its scene. Gate and Trigger build the two kinds of tile,
 * and Check bakes them into a map "room", pairs it with a scene whose rig names that level, and
 * returns the messages. Each test mixes sound setups with faulty ones and compares the whole list,
 * so an extra message fails it as surely as a missing one.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class DoorTilesTests
{
    /// <summary>
    /// The message marks a gate that parts a fence, and x places it for the search for the nearest
    /// fence; y stays 0.
    /// </summary>
    static TileData Gate(string name, string message = "", float x = 0) => new() { name = name, gate_door = true, message = message, position = new(x, 0) };

    /// <summary>
    /// The item's meaning depends on "single": a single-linked trigger plays it as a close-up,
    /// while a timed switch reads it as its number of seconds.
    /// </summary>
    static TileData Trigger(string name, string door, string item = "", bool single = false) => new() { name = name, unlockDoor = door, item = item, single_linked = single };

    static List<string> Check(TileData[] tiles, string objects)
    {
        using var baked = new BakedMapsFolder();
        baked.Map("room", [new TileData { name = "start", start = true }, .. tiles]);
        var library = Trial.Library(("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }\n" + objects));
        return new DoorTiles().Messages(library, baked.Path);
    }

    [Fact]
    public void Check_finds_triggers_that_open_nothing_doors_that_never_shut_and_items_of_the_wrong_kind()
    {
        // key_spot and timer show the two right uses of an item, a named close-up and a number of
        // seconds; lever and plate swap them. "rune" is silent although no tile is called "sign",
        // because the DrawerFeedback in the scene bears that door name. "exit" has both a link and
        // an unlockDoor like "rung", but it is a goal and is not reported.
        var found = Check(
            [
                Gate("hall_gate"),
                Trigger("key_spot", "hall_gate", "drawerLocket", single: true),
                Trigger("timer", "hall_gate", "6"),
                Trigger("lever", "hall_gate", "12", single: true),
                Trigger("plate", "hall_gate", "key1"),
                Trigger("pull", "hal_gate"),
                Trigger("rune", "sign"),
                new TileData { name = "porch" },
                Trigger("knob", "porch"),
                new TileData { name = "rung", link = "loft", unlockDoor = "hall_gate" },
                new TileData { name = "exit", goal = true, link = "hall", unlockDoor = "hall_gate" },
            ],
            "  - { name: Sign, DrawerFeedback: { door_name: sign } }");
        // The messages follow the order of the tiles. The fault of "porch" is found through
        // "knob", which opens it, yet it is told as a fault of the door.
        Assert.Equal(
            [
                "content/maps/room.map:1: The trigger \"lever\" is single-linked, a lever or a key, so it plays its item \"12\" as a close-up, and none bears a number for a name: the screen stays dimmed. Clear single_linked for a timed switch, or name the close-up.",
                "content/maps/room.map:1: The trigger \"plate\" is not single-linked, so it is a timed switch, and its item \"key1\" is no number of seconds: its door shuts at once and no close-up plays. Mark it single_linked for a lever or a key, or give the seconds.",
                "content/maps/room.map:1: The trigger \"pull\" opens \"hal_gate\", and no tile of room bears that name, so nothing opens. Did you mean \"hall_gate\"? Name the door's tiles \"hal_gate\", or mend the unlockDoor.",
                "content/maps/room.map:1: A tile \"porch\" of room is a door that \"knob\" opens, but it is not gate_door, so it never shuts the way. Mark it gate_door.",
                "content/maps/room.map:1: The tile \"rung\" names the door \"hall_gate\" in its unlockDoor but has a link, and a tile with a link is no trigger: stepping on it never opens the door. Move the link or the unlockDoor to a tile of its own.",
            ],
            found);
    }

    /// <summary>
    /// Every kind of door has a sound example beside its faults: Left with its Switch, Frame with
    /// one trigger, Weir with one tile, and Rail by its gate. These must add nothing to the list.
    /// </summary>
    [Fact]
    public void Check_finds_leaves_bells_gates_and_fences_that_never_open()
    {
        // Chime has two triggers where one is allowed, and "Chim" is near enough to be offered
        // "Chime". yard_gate has a trigger and stands one unit from its fence, but lacks the
        // message "fence", so it does not count as that fence's gate.
        var found = Check(
            [
                Gate("leaf_gate"),
                Trigger("Left", "leaf_gate"),
                Trigger("Right", "leaf_gate"),
                Trigger("Side", "leaf_gate"),
                Trigger("Chime", "bellDoor"),
                Trigger("Chime", "bellDoor"),
                Trigger("Frame", "bellDoor"),
                Trigger("Chim", "bellDoor"),
                Gate("sluice"),
                Gate("sluice"),
                Gate("weir"),
                Gate("rail_gate", "fence", x: 0),
                Trigger("rail_key", "rail_gate", single: true),
                Gate("yard_gate", x: 20),
                Trigger("yard_key", "yard_gate", single: true),
            ],
            """
              - { name: Door, DoorSwitch: { door_id: leaf_gate } }
              - { name: LeftSwitch, Switch: { door_id: leaf_gate, side_id: Left } }
              - { name: Lost, DoorSwitch: { door_id: lost_gate } }
              - { name: Chime, Bell: {}, BellDoor: {} }
              - { name: Frame, children: [{ name: Body, Bell: { m_can_use: false, isBell: false }, BellDoor: {} }] }
              - { name: Sluices, FloodGate: { gate_name: sluice } }
              - { name: Weir, FloodGate: { gate_name: weir } }
              - { name: Rail, tag: fence, position: [1, 0], Fence: {} }
              - { name: Yard, tag: fence, position: [19, 0], Fence: {} }
              - { name: Loose, position: [1, 0], Fence: {} }
            """);
        // The order goes by kind of door, not by line: the untagged fence comes first, then
        // leaves, bells, flood gates, and last the fence without a gate. Loose stands exactly
        // where Rail does, so its tag alone sets them apart. Frame's bell sits on the child Body,
        // yet the trigger bears the parent's name and is accepted.
        Assert.Equal(
            [
                "scenes/room.yaml:12: The fence \"Loose\" is tagged \"Untagged\", so no gate ever finds it and it never parts. Tag it \"fence\".",
                "scenes/room.yaml:3: The trigger \"Right\" opens the door \"leaf_gate\" of \"Door\", and no Switch of that door has side_id \"Right\", so its leaf never opens. Place one.",
                "content/maps/room.map:1: The trigger \"Side\" opens the two-leaf door \"leaf_gate\", whose leaves open only for a trigger named \"Left\", \"Right\" or \"Center\". Name it by the side it opens.",
                "scenes/room.yaml:5: No trigger of room opens the door \"lost_gate\" of \"Lost\", so its leaves never open. Name \"lost_gate\" in the unlockDoor of its triggers.",
                "scenes/room.yaml:6: The bell \"Chime\" stands behind a bell door and starts usable, so opening the door makes it unusable. Set m_can_use: false.",
                "scenes/room.yaml:6: The bell door \"Chime\" needs one trigger named \"Chime\" whose unlockDoor holds \"bellDoor\"; room has 2, and each further one shuts the bell again. Keep one.",
                "content/maps/room.map:1: The trigger \"Chim\" opens a bell door, and no bell door of room has that name. Did you mean \"Chime\"? Name the trigger after the bell's object.",
                "scenes/room.yaml:8: The flood gate \"Sluices\" needs one tile named \"sluice\"; room has 2, and only one of them becomes a toggle. Give the gate one tile of its own name.",
                "scenes/room.yaml:11: The fence \"Yard\" is the nearest fence of no gate tile whose message holds \"fence\" that a single-linked trigger opens, so it never parts. Stand it by its gate and give the gate tile the message \"fence\".",
            ],
            found);
    }
}
