/*
 * Keeps the layers in three parallel lists, where one index stands for the same layer in each.
 * Callers pass a layer name, which is looked up among the keys and then used to reach the depth or
 * the records. Adding, removing or reordering a layer must therefore touch all three lists alike.
 */
namespace Tarnholm;

/// <summary>A level's tile map: per layer a name, a depth and the records of its cells.</summary>
public sealed class TileDataContainer
{
    public string name = "";
    public List<string> tile_data_layer_keys = [];
    public List<int> tile_data_layer_depth = [];
    public List<List<TileData>> tile_data_layer_value = [];

    public int indexFromLayer(string a_layer) => tile_data_layer_keys.IndexOf(a_layer);

    public bool hasLayer(string a_layer) => tile_data_layer_keys.Contains(a_layer);

    /// <summary>
    /// Gives the live list, so changes to it change the map; null means an unknown name or a key
    /// with no record list.
    /// </summary>
    public List<TileData>? layerFromName(string a_layer)
    {
        int index = indexFromLayer(a_layer);
        return index < 0 || index >= tile_data_layer_value.Count ? null : tile_data_layer_value[index];
    }

    /// <summary>
    /// An empty depth list is first given one 0, so this lookup can change the container and what
    /// is later written from it.
    /// </summary>
    public int depthFromLayer(string a_layer)
    {
        if (tile_data_layer_depth.Count == 0)
        {
            updateDepth();
        }
        int index = indexFromLayer(a_layer);
        if (index < 0)
        {
            LevelLog.Info("NO DEPTH");
            return -1;
        }
        // A depth list shorter than the keys is left over from older maps; such a layer lies at depth 0.
        return index < tile_data_layer_depth.Count ? tile_data_layer_depth[index] : 0;
    }

    public void updateDepth()
    {
        if (tile_data_layer_keys.Count > 0 && tile_data_layer_depth.Count == 0)
        {
            tile_data_layer_depth.Add(0);
        }
    }

    /// <summary>
    /// Scans the layer in order, so the first of two records with the same index is the one found.
    /// </summary>
    public TileData? tileFromIndex(int a_x, int a_y, string a_layer) =>
        layerFromName(a_layer)?.FirstOrDefault(record => record.tile_index.X == a_x && record.tile_index.Y == a_y);

    /// <summary>
    /// Does not check for a record already at that index, and drops the new one silently when the
    /// layer is unknown.
    /// </summary>
    public void addTile(string a_layer, TileData a_record) => layerFromName(a_layer)?.Add(a_record);

    public void removeUnused()
    {
        int removed = 0, kept = 0;
        foreach (var records in tile_data_layer_value)
        {
            // Runs backwards because RemoveAt shifts the later records down; going forwards would
            // skip the one after each removal. A layer left empty stays, which keeps the lists
            // aligned.
            for (int i = records.Count - 1; i >= 0; i--)
            {
                if (records[i].isUnused())
                {
                    records.RemoveAt(i);
                    removed++;
                }
                else
                {
                    kept++;
                }
            }
        }
        LevelLog.Info($"Removed unused tiles, removed:{removed} saved{kept}");
    }

    public void updateTileDataPosition()
    {
        foreach (var records in tile_data_layer_value)
        {
            foreach (var record in records)
            {
                record.calculate_postion();
            }
        }
    }
}
