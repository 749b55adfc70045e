/*
 * Holds the editable records of a level, one list per layer in tile_data_container, with the tools
 * that change them. createTiles is the centre: it adds a missing layer, shifts its records, fills
 * its cells and makes it current, and both addLayer and updateTiles go through it. Layer keys,
 * records and depths are lists matched by position, so an entry must be added to or removed from
 * them together. getTileData and setMarked look in current_layer alone.
 */
namespace Tarnholm;

/// <summary>
/// The authoring grid of a level: a tile map filled with one record per cell, whose records the authoring
/// tools move, reset and mark. It does nothing while the game plays.
/// </summary>
public sealed partial class Grid : Component
{
    [SceneField] public float y_size = 60;
    [SceneField] public float x_size = 60;

    public Vector2 pos;
    public TileDataContainer tile_data_container = new();
    public TileData? m_marked_tile;
    public string current_layer = "";

    public readonly string[] object_types = [.. TileData.FlagNames];
    /// <summary>
    /// A step sound's index is its position here, so reordering changes what a kept index means:
    /// grass is 3.
    /// </summary>
    public readonly string[] step_types = ["basic", "stone", "wood", "grass", "water", "gravel", "carpet", "metal", "cave", "wood floor"];
    public readonly string[] lightning_types = ["normal", "shadow", "fire"];

    public void createTiles(string a_layer_name, bool a_overwrite, int a_move_x, int a_move_y)
    {
        if (!tile_data_container.hasLayer(a_layer_name))
        {
            LevelLog.Info("Adding layer " + a_layer_name);
            tile_data_container.tile_data_layer_keys.Add(a_layer_name);
            tile_data_container.tile_data_layer_value.Add([]);
            tile_data_container.tile_data_layer_depth.Add(0);
        }
        // One positive step is enough to shift the layer; with (0, 0) the records stay put and
        // only the filling below runs.
        if (a_move_x > 0 || a_move_y > 0)
        {
            MoveRecords(a_layer_name, a_move_x, a_move_y);
        }
        // Filling comes after the shift, so that cells the records have left can get fresh ones.
        FillCells(a_layer_name, a_overwrite);
        current_layer = a_layer_name;
    }

    public bool addLayer(string a_layer_name)
    {
        if (tile_data_container.hasLayer(a_layer_name))
        {
            return false;
        }
        createTiles(a_layer_name, true, 0, 0);
        return true;
    }

    public bool removeLayer(string a_layer_name)
    {
        var container = tile_data_container;
        // The last layer can't be removed, which also guarantees that keys[0] exists below.
        if (container.tile_data_layer_keys.Count <= 1)
        {
            return false;
        }
        int index = container.indexFromLayer(a_layer_name);
        if (index >= 0)
        {
            container.tile_data_layer_keys.RemoveAt(index);
            container.tile_data_layer_value.RemoveAt(index);
            // The depth list may be shorter than the other two, so its range is checked
            // separately.
            if (index < container.tile_data_layer_depth.Count)
            {
                container.tile_data_layer_depth.RemoveAt(index);
            }
        }
        // The first layer becomes current whichever one was removed, so current_layer can't keep a
        // removed name.
        current_layer = container.tile_data_layer_keys[0];
        return true;
    }

    public string[] getLayerNames() => [.. tile_data_container.tile_data_layer_keys];

    public void setCurrentLayerIndex(int a_index)
    {
        if (a_index >= 0 && a_index < tile_data_container.tile_data_layer_keys.Count)
        {
            current_layer = tile_data_container.tile_data_layer_keys[a_index];
        }
    }

    /// <summary>
    /// A current layer that isn't found reads as index 0, so the result is never negative.
    /// </summary>
    public int getCurrentLayerIndex() => Math.Max(0, tile_data_container.indexFromLayer(current_layer));

    public void setDepthData()
    {
        var container = tile_data_container;
        // Stops at the shorter list: records of a layer without a depth entry keep the depth they
        // have.
        for (int i = 0; i < container.tile_data_layer_value.Count && i < container.tile_data_layer_depth.Count; i++)
        {
            foreach (var record in container.tile_data_layer_value[i])
            {
                record.depth = container.tile_data_layer_depth[i];
            }
        }
    }

    /// <summary>The first solid record decides: every solid record takes the opposite of its upper flag.</summary>
    public void toggleUpperTilesOnLayer(string a_layer)
    {
        var solid = tile_data_container.layerFromName(a_layer)?.Where(record => record.solid).ToList() ?? [];
        if (solid.Count == 0)
        {
            return;
        }
        // Decided once before the loop, so a mixed layer becomes uniform: upper flags true, false,
        // false all end as false.
        bool upper = !solid[0].upper;
        foreach (var record in solid)
        {
            record.upper = upper;
        }
    }

    public void updateTiles(int a_move_x, int a_move_y)
    {
        // Without overwrite, records already in a cell stay and just the gaps are filled.
        // Positions are updated afterwards, when both moved and new records are in place.
        createTiles(current_layer, false, a_move_x, a_move_y);
        tile_data_container.updateTileDataPosition();
    }

    /// <summary>The record of the current layer nearest to a point; the earlier one on a tie.</summary>
    public TileData? getTileData(float a_x, float a_y)
    {
        var records = tile_data_container.layerFromName(current_layer);
        if (records == null)
        {
            return null;
        }
        TileData? nearest = null;
        float best = 100_000_000;
        foreach (var record in records)
        {
            float distance = Vector2.Distance(record.position, new Vector2(a_x, a_y));
            if (distance < best)
            {
                (nearest, best) = (record, distance);
            }
        }
        return nearest;
    }

    /// <summary>
    /// A missing or empty current layer gives null, which clears the mark.
    /// </summary>
    public void setMarked(float a_x, float a_y) => m_marked_tile = getTileData(a_x, a_y);

    public void clearAllTiles()
    {
        // Records are reset in place on all layers; the layers and the number of records stay the
        // same.
        foreach (var record in tile_data_container.tile_data_layer_value.SelectMany(records => records))
        {
            record.reset();
        }
    }

    public void setMouse(float a_pos_x, float a_pos_y) => pos = new Vector2(a_pos_x, a_pos_y);

    public string stepSoundFromIndex(int a_index) => a_index >= 0 && a_index < step_types.Length ? step_types[a_index] : "";

    public string lightningFromIndex(int a_index) => a_index >= 0 && a_index < lightning_types.Length ? lightning_types[a_index] : "";

    /// <summary>
    /// An unknown name gives -1, which stepSoundFromIndex answers with an empty string.
    /// </summary>
    public int stepSoundFromName(string a_name) => Array.IndexOf(step_types, a_name);

    public int lightningFromName(string a_name) => Array.IndexOf(lightning_types, a_name);

    void MoveRecords(string a_layer, int a_move_x, int a_move_y)
    {
        // The highest cells go first, so that with steps of zero or more a record shifted to a
        // higher cell isn't met again and moved twice.
        for (int y = (int)y_size - 1; y >= 0; y--)
        {
            for (int x = (int)x_size - 1; x >= 0; x--)
            {
                tile_data_container.tileFromIndex(x, y, a_layer)?.move(a_move_x, a_move_y);
            }
        }
    }

    void FillCells(string a_layer, bool a_overwrite)
    {
        var records = tile_data_container.layerFromName(a_layer)!;
        var taken = records.Select(record => (record.tile_index.X, record.tile_index.Y)).ToHashSet();
        // Rows run from y_size down to 1 and columns from 0 up: the default 60 by 60 gives 3600
        // cells, y from 1 to 60 and x from 0 to 59.
        for (int y = (int)y_size; y >= 1; y--)
        {
            for (int x = 0; x < x_size; x++)
            {
                if (a_overwrite || !taken.Contains((x, y)))
                {
                    records.Add(new TileData(x, y, a_layer));
                }
            }
        }
    }
}
