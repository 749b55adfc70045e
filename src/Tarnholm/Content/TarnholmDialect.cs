namespace Tarnholm;

/// <summary>
/// The game's own keys in scene files: <c>map:</c> (the level's tile map and its painted ground) and <c>theme:</c> for a level, component names at the top
/// (<c>LevelManager: { m_background_music: [church_monks] }</c>) for the one object that holds that component,
/// and <c>cell: [x, y]</c> (with <c>depth:</c>, the layer depth) to place an object on the grid.
/// </summary>
/// <param name="manager">The component of the level rig that <c>map:</c> sets.</param>
public sealed class TarnholmDialect(string manager = "LevelManager") : ISceneDialect
{
    /// <summary>What <c>map: NAME</c> sets on the level rig: a field, and how the name is written into it.</summary>
    static readonly (string Field, string Format)[] MapFields =
    [
        ("current_level", "{0}"),
        ("tile_index_file", "{0}_index"),
        ("data", "map_{0}"),
    ];

    /// <summary>The prefab that <c>theme: NAME</c> places, and the name it gets.</summary>
    const string ThemePrefab = "backdrop_{0}", ThemeObject = "Backdrop";

    static readonly string[] EngineKeys = ["extends", "objects", "set"];

    public MapNode RewriteScene(MapNode scene)
    {
        List<(TextNode, ContentNode)> kept = [];
        var settings = new Dictionary<string, MapNode>(StringComparer.Ordinal);
        List<ContentNode> added = [];
        foreach (var (key, value) in scene.Entries)
        {
            switch (key.Text)
            {
                case "map":
                    SetFromMap(settings, value);
                    added.Add(Scenery(value));
                    break;
                case "theme": added.Add(Backdrop(value)); break;
                case "set": Merge(settings, value.AsMap()); break;
                case var other when EngineKeys.Contains(other) || !IsComponentName(other): kept.Add((key, value)); break;
                default: Merge(settings, new MapNode(key.Source, [(key, value)])); break;
            }
        }
        var rewritten = new MapNode(scene.Source, kept);
        if (added.Count > 0)
        {
            var objects = rewritten["objects"];
            rewritten = rewritten.With("objects", new ListNode(objects?.Source ?? added[0].Source, [.. objects?.AsList() ?? [], .. added]));
        }
        if (settings.Count > 0)
        {
            var at = settings.Values.First().Source;
            rewritten = rewritten.With("set", new MapNode(at, [.. settings.Select(entry => (new TextNode(entry.Value.Source, entry.Key), (ContentNode)entry.Value))]));
        }
        return rewritten;
    }

    public MapNode RewriteObject(MapNode description, MapNode scene)
    {
        if (description["cell"] is not { } cell)
        {
            return description["depth"] is { } stray ? throw stray.Fault("\"depth\" goes with \"cell\"; give the cell too.") : description;
        }
        if (description["position"] != null)
        {
            throw cell.Fault("Give either \"cell\" or \"position\", not both.");
        }
        return description.Without("cell", "depth").With("position", CellPosition.Position(cell, description["depth"]));
    }

    /// <summary>Component keys are the game's type names; a capital first letter is taken as one misspelt.</summary>
    static bool IsComponentName(string key) => ComponentTypes.Find(key, out _) != null || char.IsUpper(key[0]);

    void SetFromMap(Dictionary<string, MapNode> settings, ContentNode value)
    {
        string map = value.AsText();
        foreach (var (field, format) in MapFields)
        {
            var fieldValue = new TextNode(value.Source, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, map));
            Merge(settings, new MapNode(value.Source, [(new TextNode(value.Source, manager), new MapNode(value.Source, [(new TextNode(value.Source, field), fieldValue)]))]));
        }
    }

    /// <summary>The object that lays out the map's painted ground.</summary>
    static MapNode Scenery(ContentNode map)
    {
        var at = map.Source;
        return new MapNode(at, [
            (new TextNode(at, "name"), new TextNode(at, "Scenery")),
            (new TextNode(at, nameof(MapScenery)), new MapNode(at, [(new TextNode(at, "map"), map)])),
        ]);
    }

    static MapNode Backdrop(ContentNode theme)
    {
        var at = theme.Source;
        return new MapNode(at, [
            (new TextNode(at, "prefab"), new TextNode(at, string.Format(System.Globalization.CultureInfo.InvariantCulture, ThemePrefab, theme.AsText()))),
            (new TextNode(at, "name"), new TextNode(at, ThemeObject)),
        ]);
    }

    /// <summary>Adds component settings; a field set again replaces the earlier value.</summary>
    static void Merge(Dictionary<string, MapNode> settings, MapNode components)
    {
        foreach (var (key, value) in components.Entries)
        {
            var fields = value.AsMap();
            if (settings.TryGetValue(key.Text, out var known))
            {
                foreach (var (field, fieldValue) in fields.Entries)
                {
                    known = known.With(field.Text, fieldValue);
                }
                fields = known;
            }
            settings[key.Text] = fields;
        }
    }
}
