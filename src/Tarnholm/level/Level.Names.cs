namespace Tarnholm;

public sealed partial class Level
{
    /// <summary>The tile of that name; among several, the one nearest the character, the first met on a tie.</summary>
    public Tile? tileFromName(string a_name, string a_layer = "")
    {
        var matches = AllTiles.Where(tile => tile.tile_data.name == a_name && (a_layer.Length == 0 || tile.tile_data.layer == a_layer)).ToList();
        if (matches.Count <= 1)
        {
            return matches.FirstOrDefault();
        }
        var from = getZaduzTile();
        if (from == null)
        {
            return matches[0];
        }
        return Nearest(matches, tile => Vector2.Distance(tile.tile_data.position, from.tile_data.position));
    }

    public List<Tile> tilesFromName(string a_name, bool a_contains) =>
        [.. AllTiles.Where(tile => a_contains ? tile.tile_data.name.Contains(a_name) : tile.tile_data.name == a_name)];

    public Tile? tileFromIndex(int a_index) => AllTiles.FirstOrDefault(tile => tile.index == a_index);

    public Tile? getFirstStartTile() => AllTiles.FirstOrDefault(tile => tile.tile_data.start);

    /// <summary>The first candidate of smallest measure: a later one wins only when strictly nearer.</summary>
    static Tile? Nearest(IEnumerable<Tile> candidates, Func<Tile, float> measure)
    {
        Tile? best = null;
        float bestMeasure = float.MaxValue;
        foreach (var tile in candidates)
        {
            float value = measure(tile);
            if (best == null || value < bestMeasure)
            {
                best = tile;
                bestMeasure = value;
            }
        }
        return best;
    }
}
