/*
 * Turns a SaveData record into XML text and back for SaveManager. Write and Read are mirror images
 * joined only by the element names, so a field added or renamed in one must change in the other.
 * Small helpers build or read one number, flag or list each, and Read fills in a default wherever
 * an element is missing.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tarnholm;

/// <summary>The XML form of a level's object states: one element per field, lists as one element per entry.</summary>
public static class SaveDataXml
{
    public static string Write(SaveData data)
    {
        var root = new XElement(nameof(SaveData),
            Number("level", data.level),
            Number("zaduz_tile_index", data.zaduz_tile_index),
            Number("underground_waypoint", data.underground_waypoint),
            Number("train_position", data.train_position),
            List("items", data.items, item => Number("int", item)),
            List("cursor_abilities", data.cursor_abilities, ability => new XElement("string", ability)),
            List("lamp_data", data.lamp_data, lamp => new XElement(nameof(LampSaveData), Number("id", lamp.id), Number("on", lamp.on))),
            List("block_data", data.block_data, block => new XElement(nameof(BlockSaveData),
                Number("id", block.id), Number("tile_index", block.tile_index), Number("ladder", block.ladder),
                new XElement("item", block.item), new XElement("gfx_override", block.gfx_override), new XElement("message", block.message))),
            List("door_data", data.door_data, door => new XElement(nameof(DoorSaveData), Number("id", door.id))),
            List("fade_data", data.fade_data, fade => new XElement(nameof(FadeSaveData), Number("id", fade.id))),
            List("tile_data", data.tile_data, tile => new XElement(nameof(TileSaveData),
                Number("id", tile.id), Flag("disabledGoal", tile.disabledGoal), Flag("visited", tile.visited))));
        // Turning an XDocument into a string leaves out its declaration, so the declaration is put
        // in front of the root by hand.
        return new XDocument(new XDeclaration("1.0", "utf-8", null), root).Declaration + "\n" + root;
    }

    public static SaveData Read(string text, string file)
    {
        var root = SafeXml.Parse(text, file).Root!;
        return new SaveData
        {
            level = Int(root, "level", -1),
            zaduz_tile_index = Int(root, "zaduz_tile_index", -1),
            underground_waypoint = Int(root, "underground_waypoint", -1),
            train_position = Int(root, "train_position", -1),
            items = Entries(root, "items", entry => ParseInt(entry.Value)),
            cursor_abilities = Entries(root, "cursor_abilities", entry => entry.Value),
            lamp_data = Entries(root, "lamp_data", entry => new LampSaveData(Int(entry, "id", 0)) { on = Int(entry, "on", 0) }),
            block_data = Entries(root, "block_data", entry => new BlockSaveData(Int(entry, "id", 0))
            {
                tile_index = Int(entry, "tile_index", -1),
                ladder = Int(entry, "ladder", 0),
                item = entry.Element("item")?.Value ?? "",
                gfx_override = entry.Element("gfx_override")?.Value ?? "",
                message = entry.Element("message")?.Value ?? "",
            }),
            door_data = Entries(root, "door_data", entry => new DoorSaveData(Int(entry, "id", 0))),
            fade_data = Entries(root, "fade_data", entry => new FadeSaveData(Int(entry, "id", 0))),
            tile_data = Entries(root, "tile_data", entry => new TileSaveData(Int(entry, "id", 0))
            {
                disabledGoal = entry.Element("disabledGoal")?.Value == "true",
                visited = entry.Element("visited")?.Value == "true",
            }),
        };
    }

    /// <summary>
    /// The invariant culture keeps digits and the minus sign the same on every machine; ParseInt
    /// reads with the same culture.
    /// </summary>
    static XElement Number(string name, int value) => new(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Read compares with exactly "true", so the lower-case spelling matters: "True" would come
    /// back as false.
    /// </summary>
    static XElement Flag(string name, bool value) => new(name, value ? "true" : "false");

    /// <summary>
    /// An absent list yields null, which XElement skips as content, so no element is written and
    /// Entries gives null again. An empty list writes an empty element and comes back as an empty
    /// list.
    /// </summary>
    static XElement? List<T>(string name, List<T>? list, Func<T, XElement> entry) =>
        list == null ? null : new XElement(name, list.Select(entry));

    /// <summary>
    /// Takes each child element in file order without checking its name, so the entry names chosen
    /// in Write serve only the reader's eye.
    /// </summary>
    static List<T>? Entries<T>(XElement root, string name, Func<XElement, T> entry) =>
        root.Element(name) is { } list ? [.. list.Elements().Select(entry)] : null;

    /// <summary>
    /// The fallback covers only a missing element. With fallback -1, no "level" element gives -1,
    /// but one holding "abc" gives 0 from ParseInt.
    /// </summary>
    static int Int(XElement parent, string name, int fallback) =>
        parent.Element(name) is { } element ? ParseInt(element.Value) : fallback;

    /// <summary>
    /// Text that is no whole number, or lies outside the int range, becomes 0 instead of failing
    /// the load: " 12 " gives 12, "3000000000" gives 0.
    /// </summary>
    static int ParseInt(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
