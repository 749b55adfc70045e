namespace Tarnholm.Workshop;

/// <summary>
/// A block as the level makes it from its map: the start tile that carries it, and every corner its footprint can
/// reach from there, step by step, as a move takes its nine tiles. A move needs nine tiles on the block's
/// layer and is refused by a block tile marked "blocked", by a block tile not linked from the one the footprint
/// held at its place, and where two of four block tiles are corners; what lights, lamps and gates close at run
/// time is left out.
/// </summary>
sealed class MapBlock
{
    public const int Side = 3;

    MapBlock(TileData start, MapCells cells)
    {
        Start = start;
        var message = start.message.Split(':').Where(token => token != "blockPoint").ToList();
        UpperLayer = message.Count > 0 ? message[^1] : "";
        Corners = Reach(cells);
    }

    public TileData Start { get; }

    public int X => (int)Start.tile_index.X;

    public int Y => (int)Start.tile_index.Y;

    public string Layer => Start.layer;

    /// <summary>The layer of the top: the last part of the start tile's message that is no stop.</summary>
    public string UpperLayer { get; }

    public bool IsLight => Start.objectGraphicsOverride == "block_light";

    /// <summary>Every corner the footprint can stand on, the start first; empty when the start holds no footprint.</summary>
    public List<(int X, int Y)> Corners { get; }

    /// <summary>The ladder sides the block carries: a ladder start named with "left" or "right" carries that one, else both.</summary>
    public IEnumerable<string> LadderSides =>
        !Start.ladder ? [] : Start.name.Contains("left") ? ["left"] : Start.name.Contains("right") ? ["right"] : ["left", "right"];

    /// <summary>The blocks of one map, each with its reach.</summary>
    public static List<MapBlock> Of(List<TileData> tiles)
    {
        var cells = new MapCells(tiles);
        return [.. tiles.Where(tile => tile.block && tile.objectGraphicsOverride.Length > 0).Select(start => new MapBlock(start, cells))];
    }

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

    List<(int X, int Y)> Reach(MapCells cells)
    {
        var start = Footprint(cells, X, Y);
        if (start == null)
        {
            return [];
        }
        var seen = new Dictionary<(int, int), List<TileData>> { [(X, Y)] = start };
        var queue = new Queue<(int X, int Y)>([(X, Y)]);
        while (queue.TryDequeue(out var at))
        {
            foreach (var (dx, dy) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
            {
                var next = (at.X + dx, at.Y + dy);
                if (!seen.ContainsKey(next) && Footprint(cells, next.Item1, next.Item2) is { } taken && MayTake(taken, seen[at]))
                {
                    seen[next] = taken;
                    queue.Enqueue(next);
                }
            }
        }
        return [.. seen.Keys];
    }

    List<TileData>? Footprint(MapCells cells, int x, int y)
    {
        var taken = Square(x, y).Select(cell => cells.At(Layer, cell.X, cell.Y)).OfType<TileData>().ToList();
        return taken.Count == Side * Side ? taken : null;
    }

    static bool MayTake(List<TileData> taken, List<TileData> held)
    {
        for (int k = 0; k < taken.Count; k++)
        {
            var tile = taken[k];
            if (IsBlockTile(tile) && (tile.message.Contains("blocked") || (IsBlockTile(held[k]) && !Linked(tile, held[k]))))
            {
                return false;
            }
        }
        var blockTiles = taken.Where(IsBlockTile).ToList();
        return !(blockTiles.Count == 4 && blockTiles.Count(tile => tile.message.Contains("corner")) == 2);
    }

    /// <summary>A block's start tile stops being a block tile once the block stands on it.</summary>
    static bool IsBlockTile(TileData tile) => tile.block && tile.objectGraphicsOverride.Length == 0;

    static bool Linked(TileData from, TileData to) =>
        (to.name.Length > 0 && from.link.Split(':').Contains(to.name)) || (from.name.Length > 0 && !to.single_linked && to.link.Split(':').Contains(from.name));
}

/// <summary>The tiles of a map by layer and grid cell.</summary>
sealed class MapCells
{
    readonly Dictionary<(string, int, int), TileData> cells = [];

    public MapCells(IEnumerable<TileData> tiles)
    {
        foreach (var tile in tiles)
        {
            cells.TryAdd((tile.layer, (int)tile.tile_index.X, (int)tile.tile_index.Y), tile);
        }
        Layers = [.. cells.Keys.Select(key => key.Item1)];
    }

    public HashSet<string> Layers { get; }

    public TileData? At(string layer, int x, int y) => cells.GetValueOrDefault((layer, x, y));
}
