/*
 * Checks that a tile is reported when the sprite it would show exists in its level's collection,
 * and that a level which shows debug tiles is left alone.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class TileSpritesTests
{
    [Fact]
    public void A_tile_sprite_its_level_holds_is_found_unless_the_level_shows_debug_tiles()
    {
        using var baked = new BakedMapsFolder();
        // The bridge names no sprite and gets "bridge_tile" from being a bridge; the third tile
        // names its own by tileGraphicsOverride.
        baked.Map("room",
            new TileData(0, 0, "ground") { name = "start", start = true, solid = true },
            new TileData(1, 0, "ground") { name = "2", bridge = true },
            new TileData(2, 0, "ground") { solid = true, tileGraphicsOverride = "flagstone" });
        var library = Trial.Library(
            ("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room, data: map_room } }"),
            ("scene", "debug_room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room, data: map_room, m_show_debug_tiles: true } }"));
        // A sprite's full name is the rig's data, a slash and the tile's sprite. The check can
        // only find what is listed here, and the start tile matches neither name.
        library.Names.Add(ContentKind.Sprite, ["map_room/bridge_tile", "map_room/flagstone"]);
        var problems = new TileSprites().Messages(library, baked.Path);
        // Both scenes share map and collection, yet only room is named, since debug_room sets
        // m_show_debug_tiles.
        Assert.Equal(
            [
                "content/maps/room.map:1: The tile \"2\" (1, 0 on ground) shows the sprite \"map_room/bridge_tile\" of room, which pops into view whenever the tile opens again. Paint the floor as scenery and give the tile no sprite, or show debug tiles in room.",
                "content/maps/room.map:1: The tile (2, 0 on ground) shows the sprite \"map_room/flagstone\" of room, which pops into view whenever the tile opens again. Paint the floor as scenery and give the tile no sprite, or show debug tiles in room.",
            ],
            problems);
    }
}
