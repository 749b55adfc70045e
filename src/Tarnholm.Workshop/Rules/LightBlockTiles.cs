namespace Tarnholm.Workshop;

/// <summary>
/// A light block burns for good while it stands on a tile whose name holds "on" anywhere in it. A block that can
/// come to rest both on such a tile and on others keeps its light there alone, which a name such as "stone" does by
/// accident. A block whose every resting place is so named is a light that never goes out, and is left alone.
/// </summary>
public sealed class LightBlockTiles : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        foreach (var (map, tiles) in maps.EachMap())
        {
            foreach (var block in tiles.Where(tile => tile is { block: true, objectGraphicsOverride: "block_light" }))
            {
                var rests = RestingPlaces(block, tiles);
                if (rests.Exists(IsLit) && !rests.TrueForAll(IsLit))
                {
                    foreach (var lit in rests.Where(IsLit).DistinctBy(tile => tile.name))
                    {
                        problems.Add(BakedMaps.Where(map), $"The light block on {TileWays.Describe(block)} can come to rest on {TileWays.Describe(lit)}, whose name holds \"on\": there its light burns for good, and elsewhere it goes out. Rename the tile, or name every tile of its way so if its light is never to go out.");
                    }
                }
            }
        }
    }

    static bool IsLit(TileData tile) => tile.name.Contains("on", StringComparison.Ordinal);

    /// <summary>
    /// The tiles a block's corner may stand on: those whose 3 x 3 footprint lies on its ground, the cells under its
    /// top layer (one block high, four grid steps up the screen), or the whole layer for a block without one.
    /// </summary>
    static List<TileData> RestingPlaces(TileData block, List<TileData> tiles)
    {
        string top = block.message.Split(':').LastOrDefault(token => token != "blockPoint") ?? "";
        var cells = tiles.Select(tile => (tile.layer, (int)tile.tile_index.X, (int)tile.tile_index.Y)).ToHashSet();
        bool hasTop = tiles.Exists(tile => tile.layer == top);
        bool OnGround(int x, int y) => cells.Contains((block.layer, x, y)) && (!hasTop || cells.Contains((top, x - 4, y + 4)));
        return tiles.Where(tile => tile.layer == block.layer && Footprint(tile).All(cell => OnGround(cell.x, cell.y))).ToList();
    }

    static IEnumerable<(int x, int y)> Footprint(TileData corner)
    {
        int cx = (int)corner.tile_index.X, cy = (int)corner.tile_index.Y;
        return from x in Enumerable.Range(cx - 2, 3) from y in Enumerable.Range(cy, 3) select (x, y);
    }
}
