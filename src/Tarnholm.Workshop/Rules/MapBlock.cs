using Tarnholm.Baker;

namespace Tarnholm.Workshop;

/// <summary>
/// A block as the level makes it from its map: the start tile that carries it, and every corner its footprint can
/// reach from there (see <see cref="BlockReach"/>).
/// </summary>
sealed class MapBlock
{
    public const int Side = BlockReach.Side;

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
    public static IEnumerable<(int X, int Y)> Square(int x, int y, int size = Side) => BlockReach.Square(x, y, size);

    List<(int X, int Y)> Reach(MapCells cells) =>
        BlockReach.From(X, Y, (x, y) => cells.At(Layer, x, y) is { } tile ? new BlockGround(IsBlockTile(tile), tile.message, tile.name, tile.link, tile.single_linked) : null);

    /// <summary>A block's start tile stops being a block tile once the block stands on it.</summary>
    static bool IsBlockTile(TileData tile) => tile.block && tile.objectGraphicsOverride.Length == 0;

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
