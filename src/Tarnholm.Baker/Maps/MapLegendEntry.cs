namespace Tarnholm.Baker;

/// <summary>What one legend character stands for: the fields of its tiles, and its look for the painter.</summary>
public sealed record MapLegendEntry(char Symbol, MapNode Fields, string Look, float Height, bool Chain, Source Where)
{
    /// <summary>The keys that are tile-map record fields, as opposed to keys for the painter or for expansion.</summary>
    public static readonly string[] RecordKeys =
    [
        "name", "start", "goal", "solid", "target", "block", "bridge", "upper", "ladder", "gate_door", "block_tile",
        "single_linked", "message", "item", "link", "tileGraphicsOverride", "objectGraphicsOverride", "unlockDoor",
        "lightning", "step_sound",
    ];

    public static readonly string[] Looks = ["floor", "stair_up_x", "stair_up_y", "ladder", "water", "wall", "none"];

    /// <summary>The settings of a block line (its top layer, ladder and kind), or none for any other entry.</summary>
    public MapNode? Rails { get; init; }

    /// <summary>A cell becomes a tile when its legend sets any record field.</summary>
    public bool IsTile => Fields.Entries.Count > 0 || Chain || Rails != null;

    public static MapLegendEntry Read(TextNode key, ContentNode value)
    {
        if (key.Text.Length != 1)
        {
            throw key.Fault($"A legend key is one character, not \"{key.Text}\". Quote it, as in \"{key.Text[..1]}\":");
        }
        var map = value.AsMap().Allow([.. RecordKeys, "look", "height", "chain", "rails"]);
        var fields = map.Without("look", "height", "chain", "rails");
        foreach (var (field, _) in fields.Entries)
        {
            CheckType(fields, field.Text);
        }
        bool chain = map["chain"]?.AsBool() ?? false;
        var rails = map["rails"]?.AsMap().Allow(MapBlocks.Keys);
        bool isTile = fields.Entries.Count > 0 || chain || rails != null;
        string look = map["look"]?.AsText() ?? (isTile ? "floor" : "none");
        if (!Looks.Contains(look))
        {
            throw map["look"]!.Fault($"Unknown look \"{look}\". Use one of {string.Join(", ", Looks)}.{Spelling.Hint(look, Looks)}");
        }
        return new MapLegendEntry(key.Text[0], fields, look, map["height"]?.AsFloat() ?? 0, chain, key.Source) { Rails = rails };
    }

    static void CheckType(MapNode fields, string field)
    {
        var node = fields[field]!;
        if (TileData.FlagNames.Contains(field))
        {
            node.AsBool();
        }
        else
        {
            string text = node.AsText();
            if (field is "name" or "link" or "unlockDoor" or "item" && text.Contains('-'))
            {
                throw node.Fault($"\"{text}\" holds a \"-\", which the saved progress cannot carry. Use \"_\" instead.");
            }
            if (field is "name" && text.Contains(':'))
            {
                throw node.Fault($"The name \"{text}\" holds a \":\", which separates names in links. Use \"_\" instead.");
            }
        }
    }

    public string Text(string field, string fallback = "") => Fields[field]?.AsText() ?? fallback;

    public bool Flag(string field) => Fields[field]?.AsBool() ?? false;
}
