/*
 * Bakes one room whose tiles carry good and bad messages, and checks that just the bad ones are
 * reported as starting no close-up.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class PuzzleTilesTests
{
    [Fact]
    public void Check_finds_messages_that_start_no_close_up_and_those_that_only_a_door_triggers_item_starts()
    {
        using var baked = new BakedMapsFolder();
        // Tiles a, b, c and h must pass: b shows that an ending such as ":silent" is allowed, and
        // h that a puzzle box callback is no concern of this check. Tile g holds key1 rightly, as
        // the item of a tile with unlockDoor, while f holds the same word as its message.
        baked.Map("room",
            new TileData { name = "start", start = true },
            new TileData { name = "a", message = "drawerLocket" },
            new TileData { name = "b", message = "letter_left:silent" },
            new TileData { name = "c", message = "drawer" },
            new TileData { name = "d", message = "Shoe3" },
            new TileData { name = "e", message = "callback:letterbox" },
            new TileData { name = "f", message = "key1" },
            new TileData { name = "g", unlockDoor = "gate", item = "key1" },
            new TileData { name = "h", message = "callback:undergroundBox:box_one" });
        var library = Trial.Library(("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }"));
        var problems = new PuzzleTiles().Messages(library, baked.Path);

        // Exactly three problems, in tile order. Tile e is caught because "letterbox" holds
        // "letter". The first two are compared by their beginnings only, so the rest of their
        // advice may change freely.
        Assert.Collection(problems,
            problem => Assert.StartsWith("content/maps/room.map:1: The tile \"d\" (0, 0 on ) has the message \"Shoe3\", which holds \"drawer\", \"letter\" or \"Shoe\": leaving it starts a close-up of that name, and as none is so named, the screen stays dim for good. Did you mean \"Shoe1\"?", problem),
            problem => Assert.StartsWith("content/maps/room.map:1: The tile \"e\" (0, 0 on ) has the message \"callback:letterbox\"", problem),
            problem => Assert.Equal("content/maps/room.map:1: The tile \"f\" (0, 0 on ) has the message \"key1\", which starts nothing: that close-up is started by a door trigger's item. Move it to the item of the trigger tile.", problem));
    }
}
