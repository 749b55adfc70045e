namespace Tarnholm.Workshop;

/// <summary>
/// What a block of a tile map needs where it stands: a start tile at the corner of a full footprint, a top layer that
/// the map has, its top cells one block up, and on a ladder block the three rungs and the landing of each side. The
/// block never asks whether its top is there, and a ladder that cannot be built is left off without a word.
/// </summary>
public sealed class BlockParts : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        var checkedMaps = new HashSet<string>(StringComparer.Ordinal);
        foreach (var rig in maps.Levels.Values)
        {
            var map = rig.Field("current_level")!.Written;
            if (!checkedMaps.Add(map.AsText()) || maps.Tiles(map) is not { } tiles)
            {
                continue;
            }
            var cells = new MapCells(tiles);
            foreach (var block in MapBlock.Of(tiles))
            {
                CheckBlock(block, cells, BakedMaps.Where(map), problems);
            }
        }
    }

    static void CheckBlock(MapBlock block, MapCells cells, Source where, ContentProblems problems)
    {
        string name = $"The block on {TileWays.Describe(block.Start)}";
        if (block.Corners.Count == 0)
        {
            problems.Add(where, $"{name} has no footprint there, so it holds no tiles and never moves. Start it on the corner of its 3 x 3 ground with the largest x and the smallest y.");
            return;
        }
        if (!cells.Layers.Contains(block.UpperLayer))
        {
            problems.Add(where, $"{name} takes its top layer \"{block.UpperLayer}\" from the end of its message, and the map has no such layer, so it has no top. End the message with the top layer (\"disable\" goes first).");
            return;
        }
        if (FirstGap(block, cells, (x, y) => MapBlock.Square(x - 4, y + 4).Select(cell => (cell, block.UpperLayer))) is { } top)
        {
            problems.Add(where, $"{name} lacks the top cell ({top.Cell.X}, {top.Cell.Y}) on {block.UpperLayer}, so he cannot stand there on it. Mark that cell upper, one block above the footprint.");
        }
        foreach (string side in block.LadderSides)
        {
            if (FirstGap(block, cells, (x, y) => Ladder(side, x, y, block.UpperLayer)) is { } ladder)
            {
                problems.Add(where, $"{name} shows a {side} ladder that lacks the cell ({ladder.Cell.X}, {ladder.Cell.Y}) on {ladder.Layer}, so he can never climb it. Give the ladder its three rungs on {MapBlocksLayer} and its landing on the top layer beside the top.");
            }
        }
    }

    const string MapBlocksLayer = Tarnholm.Baker.MapBlocks.LadderLayer;

    /// <summary>The three rungs of one side, and its landing on the top layer.</summary>
    static IEnumerable<((int X, int Y) Cell, string Layer)> Ladder(string side, int x, int y, string upper) =>
        Enumerable.Range(0, 3).Select(k => (side == "left" ? (x - 2 - k, y + k) : (x - k, y + 2 + k), MapBlocksLayer))
            .Append((side == "left" ? (x - 5, y + 3) : (x - 3, y + 5), upper));

    /// <summary>The first of the cells the block needs at its start that the map lacks (a top cell must be marked upper).</summary>
    static ((int X, int Y) Cell, string Layer)? FirstGap(MapBlock block, MapCells cells, Func<int, int, IEnumerable<((int X, int Y) Cell, string Layer)>> needed)
    {
        foreach (var (cell, layer) in needed(block.X, block.Y))
        {
            var tile = cells.At(layer, cell.X, cell.Y);
            if (tile == null || (layer == block.UpperLayer && !tile.upper))
            {
                return (cell, layer);
            }
        }
        return null;
    }
}
