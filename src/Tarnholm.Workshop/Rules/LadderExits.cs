namespace Tarnholm.Workshop;

/// <summary>
/// Where he may step off a block ladder's top onto another tile, a marker cell on the ladder layer at the top's place
/// names that tile by its link, and the ladder joins the two when it is built there. A marker where no ladder's top
/// ever comes is never read, and one whose link names no tile of the map leads nowhere.
/// </summary>
public sealed class LadderExits : ICheckRule
{
    const string LadderLayer = Tarnholm.Baker.MapBlocks.LadderLayer;

    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        foreach (var (map, tiles) in maps.EachMap())
        {
            var tops = MapBlock.Of(tiles)
                .SelectMany(block => block.LadderSides.SelectMany(side => block.Corners.Select(corner => Top(side, corner.X, corner.Y))))
                .ToHashSet();
            var names = tiles.Select(tile => tile.name).Where(name => name.Length > 0).ToHashSet(StringComparer.Ordinal);
            foreach (var marker in tiles.Where(tile => tile.layer == LadderLayer && tile.link.Length > 0))
            {
                var cell = ((int)marker.tile_index.X, (int)marker.tile_index.Y);
                if (!tops.Contains(cell))
                {
                    problems.Add(BakedMaps.Where(map), $"The exit marker {TileWays.Describe(marker)} lies where no block ladder's top ever comes, so he never steps off to \"{marker.link}\" there. Put it on the ladder layer at the top of a place the block can reach, or take its link off.");
                }
                else if (!names.Contains(marker.link))
                {
                    problems.Add(BakedMaps.Where(map), $"The exit marker {TileWays.Describe(marker)} links to \"{marker.link}\", and no tile of the map has that name, so the ladder's top leads nowhere. Link it to the tile he steps off to.");
                }
            }
        }
    }

    /// <summary>The cell of a ladder's top, and of its exit marker, where the block is cornered at (x, y).</summary>
    internal static (int X, int Y) Top(string side, int x, int y) => side == "left" ? (x - 5, y + 3) : (x - 3, y + 5);
}
