namespace Tarnholm.Baker;

/// <summary>
/// The warm lights of a map drawing: every cell whose legend entry is lit by fire (<c>lightning: fire</c>) and every
/// goal, for the way out is the warmest thing on screen. Read from the drawing's own text, in cells and blocks.
/// </summary>
public static class MapLights
{
    public static IReadOnlyList<Vector3> Read(string text, string file, MapDrawing drawing)
    {
        var map = Yaml.Parse(text, file).AsMap();
        var lit = LitSymbols(map);
        if (lit.Count == 0 || map["layers"] is not { } layers)
            return [];
        var lights = new List<Vector3>();
        foreach (var layer in layers.AsList().Select(node => node.AsMap()))
        {
            var rows = Rows(layer["rows"]?.AsText() ?? "");
            for (var row = 0; row < rows.Count; row++)
                for (var x = 0; x < rows[row].Length; x++)
                    if (lit.TryGetValue(rows[row][x], out var height))
                        lights.Add(new(x, rows.Count - 1 - row, height));
        }
        return [.. lights.Where(light => drawing.Cells.Any(cell => cell.X == (int)light.X && cell.Y == (int)light.Y))];
    }

    static Dictionary<char, float> LitSymbols(MapNode map)
    {
        var lit = new Dictionary<char, float>();
        if (map["legend"] is not { } legend)
            return lit;
        foreach (var (key, value) in legend.AsMap().Entries)
        {
            if (key.Text.Length != 1 || value is not MapNode entry)
                continue;
            var fire = entry["lightning"] is TextNode { Text: "fire" };
            var goal = entry["goal"] is TextNode { Text: "true" };
            if (fire || goal)
                lit[key.Text[0]] = entry["height"]?.AsFloat() ?? 0;
        }
        return lit;
    }

    static List<string> Rows(string block)
    {
        var rows = block.Replace("\r", "").Split('\n').ToList();
        while (rows.Count > 0 && rows[^1].Length == 0)
            rows.RemoveAt(rows.Count - 1);
        return rows;
    }
}
