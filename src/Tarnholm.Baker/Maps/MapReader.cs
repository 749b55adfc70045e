namespace Tarnholm.Baker;

/// <summary>
/// Reads a level's map drawing: a theme, a seed, layers drawn one character to a cell (the top text row is the
/// highest y, the left column x = 0; a space is no cell) and a legend that says what each character is.
/// A legend entry that sets any tile-map record field makes a tile; <c>look</c> and <c>height</c> tell the painter;
/// <c>chain: true</c> links every cell of that character into one run, from the lowest layer and row up, and
/// for a ladder makes the first cell its bottom and the last its top; <c>rails:</c> makes the cells of that character
/// the ground a block moves over, with its top and ladder cells (see <see cref="MapBlocks"/>).
/// </summary>
/// <example>
/// <code>
/// theme: church
/// seed: 7
/// layers:
///   - name: ground
///     depth: 0
///     rows: |
///       ##H##
///       S.H.G
/// legend:
///   S: { start: true, name: start, solid: true }
///   G: { goal: true, name: goal, solid: true, link: a1_inside_church, unlockDoor: start }
///   ".": { solid: true }
///   "#": { look: wall, height: 1.5 }
///   H: { ladder: true, chain: true, solid: true, look: ladder }
/// </code>
/// </example>
public static class MapReader
{
    public static readonly string[] Themes = ["church", "apartment", "coast", "underground", "mansion"];

    public static MapDrawing Read(string path, string relativeName) => ReadDocument(File.ReadAllText(path), relativeName).ToDrawing();

    /// <param name="relativeName">The file as errors name it, such as <c>content/maps/a1_church.map</c>.</param>
    public static MapDocument ReadDocument(string text, string relativeName)
    {
        var top = Yaml.Parse(text, relativeName).AsMap().Allow("theme", "seed", "layers", "legend");
        string theme = top.Require("theme").AsText();
        if (!Themes.Contains(theme))
        {
            throw top["theme"]!.Fault($"Unknown theme \"{theme}\". Use one of {string.Join(", ", Themes)}.{Spelling.Hint(theme, Themes)}");
        }
        var legend = ReadLegend(top.Require("legend").AsMap());
        List<MapDocument.Layer> layers = [];
        List<MapDocument.Cell> cells = [];
        foreach (var layerNode in top.Require("layers").AsList())
        {
            var layer = ReadLayer(layerNode.AsMap(), layers);
            layers.Add(layer);
            cells.AddRange(ReadRows(layerNode.AsMap().Require("rows"), layer, legend));
        }
        MapBlocks.Expand(layers, cells);
        string name = Path.GetFileNameWithoutExtension(relativeName);
        return new MapDocument(name, theme, top["seed"]?.AsInt() ?? 0, layers, cells);
    }

    static Dictionary<char, MapLegendEntry> ReadLegend(MapNode legend)
    {
        Dictionary<char, MapLegendEntry> entries = [];
        foreach (var (key, value) in legend.Entries)
        {
            var entry = MapLegendEntry.Read(key, value);
            if (entry.Symbol == ' ')
            {
                throw key.Fault("A space is always an empty cell; give this entry another character.");
            }
            entries[entry.Symbol] = entry;
        }
        return entries;
    }

    static MapDocument.Layer ReadLayer(MapNode layer, List<MapDocument.Layer> earlier)
    {
        layer.Allow("name", "depth", "rows");
        string name = layer.Require("name").AsText();
        if (earlier.Exists(other => other.Name == name))
        {
            throw layer.Require("name").Fault($"A second layer is named \"{name}\". Layer names must differ.");
        }
        return new MapDocument.Layer(name, layer["depth"]?.AsInt() ?? 0, layer.Source);
    }

    static IEnumerable<MapDocument.Cell> ReadRows(ContentNode rowsNode, MapDocument.Layer layer, Dictionary<char, MapLegendEntry> legend)
    {
        string[] rows = rowsNode.AsText().TrimEnd('\n', '\r').Split('\n');
        // A block of text starts on the line after its key.
        int firstLine = rowsNode.Source.Line + (rowsNode.AsText().Contains('\n') ? 1 : 0);
        for (int row = 0; row < rows.Length; row++)
        {
            string line = rows[row].TrimEnd('\r');
            int y = rows.Length - 1 - row;
            var where = rowsNode.Source with { Line = firstLine + row };
            for (int x = 0; x < line.Length; x++)
            {
                char symbol = line[x];
                if (symbol == ' ')
                {
                    continue;
                }
                if (!legend.TryGetValue(symbol, out var entry))
                {
                    throw new ContentException(where, $"Column {x + 1} holds '{symbol}', which the legend does not list. Add \"{symbol}\": to the legend or use a listed character.");
                }
                yield return new MapDocument.Cell(x, y, layer, entry, where);
            }
        }
    }
}
