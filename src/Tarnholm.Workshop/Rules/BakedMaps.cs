namespace Tarnholm.Workshop;

/// <summary>The baked tile maps, each read once, and the levels that name them.</summary>
sealed class BakedMaps
{
    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<TileData>?> read = new(StringComparer.Ordinal);
    readonly ContentProblems problems;

    public BakedMaps(CheckedContent content, ContentProblems problems)
    {
        this.problems = problems;
        if (content.Baked is { } baked && Directory.Exists(Path.Combine(baked, "maps")))
        {
            Exists = true;
            foreach (string file in Directory.GetFiles(Path.Combine(baked, "maps"), "*.xml"))
            {
                files[Path.GetFileNameWithoutExtension(file)] = file;
            }
        }
        Levels = content.Scenes.Select(scene => (scene.Name, Rig: Rig(scene))).Where(level => level.Rig != null)
            .ToDictionary(level => level.Name, level => level.Rig!, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Whether anything is baked yet.</summary>
    public bool Exists { get; }

    /// <summary>Every scene that is a level, with the component that names its map.</summary>
    public Dictionary<string, ComponentPlan> Levels { get; }

    /// <summary>The tiles of the map a level's rig names, or null when it has none (the fault is recorded).</summary>
    public List<TileData>? Tiles(ComponentPlan rig) => Tiles(rig.Field("current_level")!.Written);

    /// <summary>The tiles of a baked map, found by name in the table of baked maps.</summary>
    public List<TileData>? Tiles(ContentNode map)
    {
        string name = map.AsText();
        if (read.TryGetValue(name, out var known))
        {
            return known;
        }
        List<TileData>? tiles = null;
        if (!files.TryGetValue(name, out string? file))
        {
            problems.Add(map.Source, $"There is no baked map \"{name}\". Draw content/maps/{name}.map, or name a map that exists.");
        }
        else
        {
            problems.Try(() => tiles = [.. TileMapXml.Read(File.ReadAllText(file), $"artifacts/baked/maps/{name}.xml").tile_data_layer_value.SelectMany(layer => layer)]);
        }
        return read[name] = tiles;
    }

    /// <summary>Each map that a level names, once, with its tiles; a map that cannot be read is left out (the fault is recorded).</summary>
    public IEnumerable<(ContentNode Map, List<TileData> Tiles)> LevelMaps()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var rig in Levels.Values)
        {
            var map = rig.Field("current_level")!.Written;
            if (seen.Add(map.AsText()) && Tiles(map) is { } tiles)
            {
                yield return (map, tiles);
            }
        }
    }

    /// <summary>Where a map's own faults are reported.</summary>
    public static Source Where(ContentNode map) => new($"content/maps/{map.AsText()}.map", 1);

    /// <summary>The component of a scene that names its map.</summary>
    static ComponentPlan? Rig(ScenePlan scene) =>
        scene.All().SelectMany(thing => thing.Components).FirstOrDefault(component => component.Field("current_level")?.Written is TextNode { Text.Length: > 0 });
}
