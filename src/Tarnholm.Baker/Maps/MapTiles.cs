/*
 * Builds a level's tile records from the drawing's cells, then completes and checks them. Build
 * makes one record for each tile cell and files it twice: in its layer's list inside the
 * container, and in a dictionary keyed by cell. The later passes work through the dictionary, and
 * as both hold the same objects, their changes reach the container. Chains must be expanded before
 * links are checked, because expansion gives records new names and links. A failed check throws,
 * so no container is returned.
 */
namespace Tarnholm.Baker;

/// <summary>Turns a map drawing into the level's tile map, expanding chained legend entries and checking every link.</summary>
public static class MapTiles
{
    public static TileDataContainer Build(MapDocument map)
    {
        var container = new TileDataContainer { name = map.Name };
        Dictionary<MapDocument.Cell, TileData> records = [];
        foreach (var layer in map.Layers)
        {
            // Keys, depths and record lists run in parallel by index, so a layer without tiles
            // still adds an empty list.
            container.tile_data_layer_keys.Add(layer.Name);
            container.tile_data_layer_depth.Add(layer.Depth);
            var layerRecords = new List<TileData>();
            container.tile_data_layer_value.Add(layerRecords);
            foreach (var cell in map.Cells.Where(cell => cell.Layer == layer && cell.Entry.IsTile))
            {
                var record = MakeRecord(cell);
                records[cell] = record;
                layerRecords.Add(record);
            }
        }
        ExpandChains(map, records);
        CheckLinks(map, records);
        CheckStart(map, records);
        return container;
    }

    static TileData MakeRecord(MapDocument.Cell cell)
    {
        var entry = cell.Entry;
        // The rise counts quarter blocks: height 1.5 gives 6. A height of 0.3 comes to 1.2
        // quarters, which is no whole number, so the check below refuses it; the small tolerance
        // only absorbs float rounding.
        int rise = MapCell.RiseOf(entry.Height);
        if (MathF.Abs(entry.Height * 4 - rise) > 0.001f)
        {
            throw new ContentException(entry.Where, $"A height of {entry.Height} blocks cannot be walked on; heights go in quarter blocks (0.25, 0.5, 1 ...).");
        }
        if (cell.X - rise < 0)
        {
            throw new ContentException(cell.Where, $"This cell's tile would lie left of the grid (x {cell.X - rise}); a cell raised by {entry.Height} blocks needs x of at least {rise}. Move the drawing right.");
        }
        // A raised tile moves left and up by its rise: a cell at (8, 2) with height 1.5 is
        // recorded at (2, 8). At x 5 it would land on -1, which the check above refuses.
        var record = new TileData(cell.X - rise, cell.Y + rise, cell.Layer.Name) { depth = cell.Layer.Depth };
        foreach (string flag in TileData.FlagNames)
        {
            record.setObjectType(flag, entry.Flag(flag));
        }
        record.name = entry.Text("name");
        record.message = entry.Text("message");
        record.item = entry.Text("item");
        record.link = entry.Text("link");
        record.tileGraphicsOverride = entry.Text("tileGraphicsOverride");
        record.objectGraphicsOverride = entry.Text("objectGraphicsOverride");
        record.unlockDoor = entry.Text("unlockDoor");
        record.lightning = entry.Text("lightning", "normal");
        record.step_sound = entry.Text("step_sound", "basic");
        record.calculate_z();
        return record;
    }

    /// <summary>
    /// The cells of a chained entry become one linked run, from the lowest layer and lowest row up:
    /// each links to the next, and a ladder's first and last cells are its bottom and top.
    /// </summary>
    static void ExpandChains(MapDocument map, Dictionary<MapDocument.Cell, TileData> records)
    {
        // Layers may share a depth; their order in the drawing then decides which comes first in a
        // run.
        var layerOrder = map.Layers.Select((layer, i) => (layer, i)).ToDictionary(pair => pair.layer, pair => pair.i);
        foreach (var chain in map.Cells.Where(cell => cell.Entry.Chain).GroupBy(cell => cell.Entry.Symbol))
        {
            var run = chain.OrderBy(cell => cell.Layer.Depth).ThenBy(cell => layerOrder[cell.Layer]).ThenBy(cell => cell.Y).ThenBy(cell => cell.X).ToList();
            var entry = run[0].Entry;
            // An unnamed entry takes its stem from the character code: two cells of H become
            // chain72_1 and chain72_2, the first linking to the second.
            string stem = entry.Text("name", $"chain{(int)entry.Symbol}");
            for (int i = 0; i < run.Count; i++)
            {
                var record = records[run[i]];
                record.name = $"{stem}_{i + 1}";
                // The last cell keeps the link written in the legend, so a run can lead on to
                // another tile.
                record.link = i + 1 < run.Count ? $"{stem}_{i + 2}" : record.link;
            }
            // A single cell gets neither mark, since it would be bottom and top at once.
            if (entry.Flag("ladder") && run.Count >= 2)
            {
                records[run[0]].message = Tile.addToString(records[run[0]].message, "bottomLadder");
                records[run[^1]].message = Tile.addToString(records[run[^1]].message, "topLadder");
            }
        }
    }

    static void CheckLinks(MapDocument map, Dictionary<MapDocument.Cell, TileData> records)
    {
        var names = records.Values.Select(record => record.name).Where(name => name.Length > 0).ToHashSet();
        foreach (var (cell, record) in records)
        {
            // An exit's link is not looked up among this map's names: a goal with link
            // a1_inside_church and unlockDoor start passes, though no tile here is called that.
            bool isExit = record.goal && record.unlockDoor.Length > 0;
            if (record.link.Length == 0 || isExit)
            {
                continue;
            }
            // A link may hold several names parted by colons, and each must exist. A trailing
            // colon yields an empty name, which is refused because empty names are left out of the
            // set.
            foreach (string name in record.link.Split(':'))
            {
                if (!names.Contains(name))
                {
                    throw new ContentException(cell.Entry.Where,
                        $"'{cell.Entry.Symbol}' links to \"{name}\", and no tile of {map.Name} has that name.{Spelling.Hint(name, names)} Name a tile so, or mend the link.");
                }
            }
        }
    }

    static void CheckStart(MapDocument map, Dictionary<MapDocument.Cell, TileData> records)
    {
        // One start record is enough, and several pass too. Only tile cells have records, so a
        // cell that is merely painted cannot count.
        if (!records.Values.Any(record => record.start))
        {
            var where = map.Layers.Count > 0 ? map.Layers[0].Where : new Source(map.Name, 1);
            throw new ContentException(where, "The map has no start tile. Give a legend entry start: true and a name such as start.");
        }
    }
}
