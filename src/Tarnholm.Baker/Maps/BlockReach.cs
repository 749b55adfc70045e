namespace Tarnholm.Baker;

/// <summary>What a block's move asks of one tile of its layer.</summary>
/// <param name="IsBlockTile">A tile flagged block that carries no block: it may fence the block in.</param>
public readonly record struct BlockGround(bool IsBlockTile, string Message, string Name, string Link, bool SingleLinked);

/// <summary>
/// Every corner a block's footprint can reach from its start, step by step, as a move takes its nine tiles: a move
/// needs nine tiles on the block's layer and is refused by a block tile marked "blocked", by a block tile not linked
/// from the one the footprint held at its place, and where two of four block tiles are corners. What lights, lamps
/// and gates close while the level runs is left out, so the reach is all the block may ever cover. The map baker
/// gives the block its top and ladders over this reach, and the content check asks for them there.
/// </summary>
public static class BlockReach
{
    public const int Side = 3;

    /// <summary>The cells (x - i, y + j) of a square cornered at (x, y), i the outer loop: position 4 is the centre.</summary>
    public static IEnumerable<(int X, int Y)> Square(int x, int y, int size = Side)
    {
        for (int i = 0; i < size; i++)
        {
            for (int j = 0; j < size; j++)
            {
                yield return (x - i, y + j);
            }
        }
    }

    /// <summary>The corners reachable from (x, y), the start first; empty when the start holds no footprint.</summary>
    /// <param name="at">The tile of the block's layer at a tile index, or null where there is none.</param>
    public static List<(int X, int Y)> From(int x, int y, Func<int, int, BlockGround?> at)
    {
        var start = Footprint(at, x, y);
        if (start == null)
        {
            return [];
        }
        var seen = new Dictionary<(int, int), BlockGround[]> { [(x, y)] = start };
        var queue = new Queue<(int X, int Y)>([(x, y)]);
        while (queue.TryDequeue(out var from))
        {
            foreach (var (dx, dy) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
            {
                var next = (from.X + dx, from.Y + dy);
                if (!seen.ContainsKey(next) && Footprint(at, next.Item1, next.Item2) is { } taken && MayTake(taken, seen[from]))
                {
                    seen[next] = taken;
                    queue.Enqueue(next);
                }
            }
        }
        return [.. seen.Keys];
    }

    static BlockGround[]? Footprint(Func<int, int, BlockGround?> at, int x, int y)
    {
        var taken = Square(x, y).Select(cell => at(cell.X, cell.Y)).OfType<BlockGround>().ToArray();
        return taken.Length == Side * Side ? taken : null;
    }

    static bool MayTake(BlockGround[] taken, BlockGround[] held)
    {
        for (int k = 0; k < taken.Length; k++)
        {
            var tile = taken[k];
            if (tile.IsBlockTile && (tile.Message.Contains("blocked") || (held[k].IsBlockTile && !Linked(tile, held[k]))))
            {
                return false;
            }
        }
        var blockTiles = taken.Where(tile => tile.IsBlockTile).ToList();
        return !(blockTiles.Count == 4 && blockTiles.Count(tile => tile.Message.Contains("corner")) == 2);
    }

    static bool Linked(BlockGround from, BlockGround to) =>
        (to.Name.Length > 0 && from.Link.Split(':').Contains(to.Name)) || (from.Name.Length > 0 && !to.SingleLinked && to.Link.Split(':').Contains(from.Name));
}
