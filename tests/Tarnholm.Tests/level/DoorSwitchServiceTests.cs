/*
 * Presses a bell-door trigger in a small interactable level and checks its effects together: the
 * drawer shows, the bell door opens and the door's tile counts as visited.
 */
using Tarnholm.Tests.Interactables;

namespace Tarnholm.Tests.Level;

public sealed class DoorSwitchServiceTests
{
    /// <summary>A bell-door trigger once skipped the drawers it names and went straight to its door.</summary>
    [Fact]
    public void A_pressed_bell_door_trigger_plays_the_drawer_of_its_name_and_opens_only_its_bell_door()
    {
        // The drawer's colour ends in 00, so it starts fully transparent and an alpha of 1 after
        // the press can only come from the drawer having played.
        const string Objects = """
            - { prefab: bell_door, name: DoorBell, cell: [2, 0], children: [{ name: Body, Bell: { linked_target: west } }] }
            - { name: Drawer, Sprite: { CollectionName: level, SpriteName: white, Color: "#ffffff00" }, DrawerFeedback: { door_name: bellDoor } }
            """;
        using var trial = InteractableTrial.Start(Objects, "Sb..W");
        var drawer = trial.Get<Sprite>("Drawer");

        trial.PressTrigger("DoorBell");

        Assert.Equal(1, drawer.Color.A);
        Assert.True(trial.Get<BellDoor>("DoorBell").isOpen);
        Assert.True(trial.Tile("DoorBell").visited);
    }
}
