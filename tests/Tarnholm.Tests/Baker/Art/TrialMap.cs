using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Art;

/// <summary>Small map drawings written inline: one character a cell, the top row the highest y.</summary>
static class TrialMap
{
    /// <summary>Character -> look, height in blocks, layer depth.</summary>
    static readonly Dictionary<char, (string Look, float Height, int Depth)> Legend = new()
    {
        ['.'] = ("floor", 0, 0),
        [':'] = ("floor", 1, 1),
        ['#'] = ("wall", 1.6f, 0),
        ['a'] = ("stair_up_y", 0, 0),
        ['b'] = ("stair_up_y", 1 / 3f, 0),
        ['c'] = ("stair_up_y", 2 / 3f, 0),
        ['>'] = ("stair_up_x", 0, 0),
        ['H'] = ("ladder", 0, 0),
        ['~'] = ("water", 0, 0),
    };

    public static MapDrawing Drawing(string theme, int seed, params string[] rows)
    {
        var cells = new List<MapCell>();
        for (var row = 0; row < rows.Length; row++)
            for (var x = 0; x < rows[row].Length; x++)
            {
                if (!Legend.TryGetValue(rows[row][x], out var entry))
                    continue;
                var layer = entry.Depth == 0 ? "ground" : "upper";
                cells.Add(new MapCell(x, rows.Length - 1 - row, layer, entry.Depth, entry.Look, entry.Height, new Source("trial.map", row + 1)));
            }
        return new MapDrawing("trial", theme, seed, cells);
    }

    /// <summary>The lake-and-church trial: a walkway on the water, a stair up to a walled terrace.</summary>
    public static MapDrawing Church(int seed = 7) => Drawing("church", seed,
        "  #########~",
        "  #:::::::~~",
        "  #::::::::~",
        "  #::::::::~",
        "~~~:::::::~~",
        "~~~~~~c~~~~~",
        "~.....b...~~",
        "~.....a.....",
        "~...........",
        "~~.......~~~");
}
