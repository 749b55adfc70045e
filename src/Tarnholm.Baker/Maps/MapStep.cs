/*
 * Bakes one level's drawing into two XML files. Run reads the drawing through MapReader, lets
 * MapTiles turn it into tile records and writes them as the tile map, then writes an index built
 * from DefaultKinds alone. A fault in the drawing throws while the first output is still being
 * built, so neither file is written by that run.
 */
using System.Text;
using System.Xml.Linq;

namespace Tarnholm.Baker;

/// <summary>Bakes the map drawing content/maps/NAME.map into the level's tile map maps/NAME.xml and its tile index maps/NAME_index.xml.</summary>
public sealed class MapStep(string level) : IBakeStep
{
    /// <summary>The kinds every level's index lists; only the block carries a script.</summary>
    public static readonly IndexData[] DefaultKinds =
    [
        new("basic_tile", "tile", "", ""),
        new("basic_tile", "tile", "", "basic_tile"),
        new("bridge_tile", "tile", "", "bridge"),
        new("upper_tile", "tile", "", "upper_tile"),
        new("key", "tile", "", "key"),
        new("block_tile", "tile", "", "block_tile"),
        new("block", "object", "Block", "block"),
        new("goal", "object", "", "goal"),
        new("zaduz", "object", "", "zaduz"),
        new("target", "object", "", "target"),
        new("stair", "object", "", "stair"),
        new("gate_switch", "object", "", "gate_switch"),
        new("gate_door", "object", "", "gate_door"),
    ];

    public string Name => $"maps/{level}";

    string File => $"maps/{level}.map";

    public IEnumerable<string> Inputs(BakeContext context) => [File];

    public void Run(BakeContext context)
    {
        // ReadText gets the path to load, while Describe gives the name that errors show and from
        // which the reader takes the map's name.
        var map = MapReader.ReadDocument(context.ReadText(File), context.Describe(File));
        context.Write($"maps/{level}.xml", Encoding.UTF8.GetBytes(TileMapXml.Write(MapTiles.Build(map))));
        context.Write($"maps/{level}_index.xml", Encoding.UTF8.GetBytes(IndexText()));
    }

    /// <summary>
    /// Takes nothing from the level, so the index text is the same for every map.
    /// </summary>
    public static string IndexText()
    {
        var kinds = new XElement("kinds", DefaultKinds.Select(kind =>
            new XElement("entry", new XAttribute("id", kind.id), new XAttribute("type", kind.type), new XAttribute("script", kind.script), kind.name)));
        var document = new XDocument(new XDeclaration("1.0", "utf-8", null), new XElement("tile_index", kinds, new XElement("targets")));
        // XDocument.ToString leaves out the XML declaration, so it is put in front by hand.
        return document.Declaration + "\n" + document.Root;
    }
}
