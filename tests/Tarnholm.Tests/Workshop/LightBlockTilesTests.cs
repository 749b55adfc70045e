/*
 * Checks the warning for a light block whose light would burn on after some of its resting places
 * and go out after others. Both tests build a ground of tiles in memory, bake it as the map
 * "room", name that map in a one-object scene, and pass library and baked folder to
 * LightBlockTiles. What decides is whether "on" occurs in the name of the tile under the block's
 * corner at rest. The first test varies those names, and the second varies which places count as
 * rests.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class LightBlockTilesTests
{
    /// <summary>
    /// "stone" and "pontoon" hold "on" and "floor" does not. The first row mixes them, so it is
    /// reported. The other two rows agree at all three resting places, lit for good on pontoon or
    /// going out on floor, and both pass.
    /// </summary>
    [Theory]
    [InlineData("stone", "floor", true)]
    [InlineData("pontoon", "pontoon", false)]
    [InlineData("floor", "floor", false)]
    public void A_light_block_lit_for_good_on_some_of_its_resting_places_alone_is_reported(string restName, string groundName, bool reported)
    {
        using var baked = new BakedMapsFolder();
        // Ground five cells wide and three deep: the block's corner may rest at x 2, 3 or 4 of the bottom row.
        var ground = from x in Enumerable.Range(0, 5)
                     from y in Enumerable.Range(0, 3)
                     select new TileData
                     {
                         // One resting place gets the odd name. The block's own tile at (4, 0)
                         // keeps groundName, which is why the expected message quotes that name
                         // first.
                         name = x == 3 && y == 0 ? restName : groundName,
                         solid = true,
                         layer = "ground",
                         tile_index = new(x, y),
                         block = x == 4 && y == 0,
                         objectGraphicsOverride = x == 4 && y == 0 ? "block_light" : "",
                     };
        baked.Map("room", [.. ground]);
        var library = Trial.Library(("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }"));
        var problems = new LightBlockTiles().Messages(library, baked.Path);

        Assert.Equal(reported ? [$"content/maps/room.map:1: The light block on \"{groundName}\" (4, 0 on ground) can come to rest on \"stone\" (3, 0 on ground), whose name holds \"on\": there its light burns for good, and elsewhere it goes out. Rename the tile, or name every tile of its way so if its light is never to go out."] : [],
            problems);
    }

    /// <summary>
    /// Without the lid the corner can rest at x 2, on floor, as well as on pontoon at x 3 to 5, a
    /// mix that is reported. With it, the one rest left is on pontoon.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_light_block_rests_only_where_its_top_layer_lies_over_its_footprint(bool withTop, bool reported)
    {
        using var baked = new BakedMapsFolder();
        // A pontoon three cells wide at the east end of a floor six wide; the block's top, one block high, lies over the pontoon alone.
        var ground = from x in Enumerable.Range(0, 6)
                     from y in Enumerable.Range(0, 3)
                     select new TileData
                     {
                         name = x >= 3 ? "pontoon" : "floor",
                         solid = true,
                         layer = "ground",
                         tile_index = new(x, y),
                         block = x == 5 && y == 0,
                         objectGraphicsOverride = x == 5 && y == 0 ? "block_light" : "",
                         message = x == 5 && y == 0 && withTop ? "lid" : "",
                     };
        // The lid is drawn shifted by (-4, +4) from the ground it covers: pontoon cells x 3 to 5,
        // y 0 to 2 become lid tiles x -1 to 1, y 4 to 6. Change the shift and the lid covers other
        // ground.
        var top = from x in Enumerable.Range(3, 3) from y in Enumerable.Range(0, 3) select new TileData { layer = "lid", tile_index = new(x - 4, y + 4) };
        baked.Map("room", [.. ground, .. withTop ? top : []]);
        var library = Trial.Library(("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }"));
        Assert.Equal(reported, new LightBlockTiles().Messages(library, baked.Path).Count > 0);
    }
}
