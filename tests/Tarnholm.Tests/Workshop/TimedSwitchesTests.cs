/*
 * Checks that timed switches sharing a name within a scene fit together: a wall switch, its floor
 * switches, and rings with equal numbers of dots.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class TimedSwitchesTests
{
    [Fact]
    public void Check_finds_a_name_without_its_wall_or_floor_switch_rings_of_unequal_dots_and_a_name_inside_another()
    {
        // A switch without isFloor is a wall switch. GatePlate matches the wall's three inner dots
        // and GateStep has one outer dot against two. A ring that a floor switch leaves out is not
        // compared, so GatePlate gives no problem for its outer ring.
        var library = Trial.Library(("scene", "room", """
            objects:
              - { name: GateWall, Sprite: {}, TimedSwitch: { name: gate, inner_sprites: [., ., .], outer_sprites: [., .] } }
              - { name: GatePlate, Sprite: {}, TimedSwitch: { name: gate, isFloor: true, inner_sprites: [., ., .] } }
              - { name: GateStep, Sprite: {}, TimedSwitch: { name: gate, isFloor: true, outer_sprites: [.] } }
              - { name: LanePlate, Sprite: {}, TimedSwitch: { name: lane, isFloor: true, inner_sprites: [.] } }
              - { name: WellWall, Sprite: {}, TimedSwitch: { name: well, inner_sprites: [.] } }
              - { name: BayWall, Sprite: {}, TimedSwitch: { name: bay_gate, inner_sprites: [.] } }
              - { name: BayPlate, Sprite: {}, TimedSwitch: { name: bay_gate, isFloor: true, inner_sprites: [.] } }
            """));
        var problems = new TimedSwitches().Messages(library);
        // Line numbers count from "objects:" as 1, which puts GateStep on 4. The pair bay_gate is
        // complete and even, and is reported only because its name contains "gate", at the first
        // switch that bears it.
        Assert.Equal(
            [
                "scenes/room.yaml:4: The floor switch \"GateStep\" has 1 outer_sprites and its wall switch \"GateWall\" 2; the floor's dots go dark with the wall's, one for one. Give both rings as many dots.",
                "scenes/room.yaml:5: The timed switch \"lane\" of room has floor switches but no wall switch, so its dots never light and nothing counts. Place a wall switch of that name.",
                "scenes/room.yaml:6: The timed switch \"well\" of room has a wall switch but no floor switch, so its trigger finds no ring to pick and starts the outer one. Place a floor switch of that name on its trigger.",
                "scenes/room.yaml:7: The timed switch name \"gate\" lies inside \"bay_gate\" in room, so a trigger for \"bay_gate\" starts the switch \"gate\" too. Rename one.",
            ],
            problems);
    }
}
