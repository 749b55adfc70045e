/*
 * Converts a tile map to and from indented XML. Read parses the text, checks the root's name and
 * hands each record element to a Reader, which holds the file name so that every bad value is
 * reported with its place. Write builds the same element tree from the container, with
 * RecordElement as the counterpart of Reader.Record. The two must agree on element names and value
 * formats: a field added to just one of them is lost on a round trip.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Tarnholm;

/// <summary>
/// The XML form of a tile map: each field an element named after it, in declaration order.
/// Reading matches elements by name, so a missing element keeps the field's default and an unknown one is ignored.
/// </summary>
public static class TileMapXml
{
    public static TileDataContainer Read(string text, string file)
    {
        var root = SafeXml.Parse(text, file).Root!;
        if (root.Name.LocalName != nameof(TileDataContainer))
        {
            throw new ContentException(SafeXml.Where(root, file), $"The root element is <{root.Name.LocalName}>, not <TileDataContainer>.");
        }
        var reader = new Reader(file);
        var container = new TileDataContainer { name = reader.Text(root, "name", "") };
        // The spread fills each list at once, so a bad number or flag throws here in Read and not
        // later, when a caller walks the list. A missing list element gives an empty list.
        container.tile_data_layer_keys = [.. Children(root, "tile_data_layer_keys").Select(key => key.Value)];
        container.tile_data_layer_depth = [.. Children(root, "tile_data_layer_depth").Select(reader.Int)];
        // Each child of the list is a layer and each child of a layer a record, whatever the
        // elements are called; only the nesting counts.
        container.tile_data_layer_value = [.. Children(root, "tile_data_layer_value").Select(layer => Children(layer).Select(reader.Record).ToList())];
        return container;
    }

    public static string Write(TileDataContainer container)
    {
        var root = new XElement(nameof(TileDataContainer),
            new XElement("name", container.name),
            new XElement("tile_data_layer_keys", container.tile_data_layer_keys.Select(key => new XElement("string", key))),
            new XElement("tile_data_layer_depth", container.tile_data_layer_depth.Select(depth => new XElement("int", depth))),
            new XElement("tile_data_layer_value", container.tile_data_layer_value.Select(layer =>
                new XElement("ArrayOfTileData", layer.Select(RecordElement)))));
        // UTF8Encoding(false) leaves out the byte order mark, which would otherwise stay as a
        // stray first character in the returned string.
        var settings = new XmlWriterSettings { Indent = true, Encoding = new UTF8Encoding(false) };
        // Written to bytes and then decoded, because an XmlWriter over a string would declare
        // utf-16 instead of utf-8.
        using var bytes = new MemoryStream();
        // The writer has its own block so that it is disposed, and its buffer flushed, before the
        // bytes are taken; otherwise the end of the document could be missing.
        using (var writer = XmlWriter.Create(bytes, settings))
        {
            new XDocument(new XDeclaration("1.0", "utf-8", null), root).Save(writer);
        }
        return Encoding.UTF8.GetString(bytes.ToArray());
    }

    static XElement RecordElement(TileData record) => new(nameof(TileData),
        new XElement("icon", record.icon),
        new XElement("name", record.name),
        Vector("position", record.position),
        Vector("tile_index", record.tile_index),
        Flag("start", record.start),
        Flag("goal", record.goal),
        Flag("solid", record.solid),
        Flag("target", record.target),
        Flag("block", record.block),
        Flag("bridge", record.bridge),
        Flag("upper", record.upper),
        Flag("ladder", record.ladder),
        Flag("gate_door", record.gate_door),
        Flag("block_tile", record.block_tile),
        Flag("single_linked", record.single_linked),
        new XElement("message", record.message),
        new XElement("item", record.item),
        new XElement("link", record.link),
        new XElement("tileGraphicsOverride", record.tileGraphicsOverride),
        new XElement("objectGraphicsOverride", record.objectGraphicsOverride),
        new XElement("unlockDoor", record.unlockDoor),
        new XElement("lightning", record.lightning),
        new XElement("step_sound", record.step_sound),
        new XElement("layer", record.layer),
        new XElement("depth", record.depth.ToString(CultureInfo.InvariantCulture)),
        new XElement("z_value", Number(record.z_value)));

    static XElement Vector(string name, Vector2 value) =>
        new(name, new XElement("x", Number(value.X)), new XElement("y", Number(value.Y)));

    /// <summary>
    /// Lower case matters: Reader.Flag rejects "True".
    /// </summary>
    static XElement Flag(string name, bool value) => new(name, value ? "true" : "false");

    /// <summary>
    /// "R" gives digits that parse back to the same float, and the invariant culture keeps the
    /// decimal point whatever the user's locale.
    /// </summary>
    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    static IEnumerable<XElement> Children(XElement parent, string name) =>
        parent.Element(name)?.Elements() ?? [];

    static IEnumerable<XElement> Children(XElement parent) => parent.Elements();

    sealed class Reader(string file)
    {
        public TileData Record(XElement element)
        {
            // The position is taken as stored and not recalculated from tile_index. The fallbacks
            // "normal" and "basic" repeat the initial values in TileData and must be changed along
            // with them, since the assignment here replaces those values even when the element is
            // missing.
            var record = new TileData
            {
                icon = Text(element, "icon", ""),
                name = Text(element, "name", ""),
                position = Vector(element, "position"),
                tile_index = Vector(element, "tile_index"),
                start = Flag(element, "start"),
                goal = Flag(element, "goal"),
                solid = Flag(element, "solid"),
                target = Flag(element, "target"),
                block = Flag(element, "block"),
                bridge = Flag(element, "bridge"),
                upper = Flag(element, "upper"),
                ladder = Flag(element, "ladder"),
                gate_door = Flag(element, "gate_door"),
                block_tile = Flag(element, "block_tile"),
                single_linked = Flag(element, "single_linked"),
                message = Text(element, "message", ""),
                item = Text(element, "item", ""),
                link = Text(element, "link", ""),
                tileGraphicsOverride = Text(element, "tileGraphicsOverride", ""),
                objectGraphicsOverride = Text(element, "objectGraphicsOverride", ""),
                unlockDoor = Text(element, "unlockDoor", ""),
                lightning = Text(element, "lightning", "normal"),
                step_sound = Text(element, "step_sound", "basic"),
                layer = Text(element, "layer", ""),
            };
            // Assigned only when present, so an absent element leaves the field's own default.
            if (element.Element("depth") is { } depth)
            {
                record.depth = Int(depth);
            }
            if (element.Element("z_value") is { } z)
            {
                record.z_value = Float(z);
            }
            return record;
        }

        /// <summary>
        /// The fallback serves a missing element only: an empty lightning element gives "", not
        /// "normal". The text is not trimmed, unlike numbers and flags.
        /// </summary>
        public string Text(XElement parent, string name, string fallback) => parent.Element(name)?.Value ?? fallback;

        /// <summary>
        /// Surrounding blanks are allowed, but "2.5", an empty element or a number beyond the int
        /// range throws.
        /// </summary>
        public int Int(XElement element) =>
            int.TryParse(element.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
                ? value
                : throw Fault(element, $"\"{element.Value}\" is not a whole number.");

        /// <summary>
        /// The finite test is needed because TryParse accepts "NaN" and "Infinity", and turns a
        /// number too large for a float, such as 1e99, into infinity.
        /// </summary>
        float Float(XElement element) =>
            float.TryParse(element.Value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
                ? value
                : throw Fault(element, $"\"{element.Value}\" is not a number.");

        /// <summary>
        /// A missing element means false, but an empty one throws.
        /// </summary>
        bool Flag(XElement parent, string name) => parent.Element(name) is not { } element ? false : element.Value.Trim() switch
        {
            "true" or "1" => true,
            "false" or "0" => false,
            var other => throw Fault(element, $"\"{other}\" is neither true nor false."),
        };

        /// <summary>
        /// A missing vector is zero and a missing x or y is 0, while one that is present must hold
        /// a valid number.
        /// </summary>
        Vector2 Vector(XElement parent, string name)
        {
            if (parent.Element(name) is not { } element)
            {
                return Vector2.Zero;
            }
            float x = element.Element("x") is { } ex ? Float(ex) : 0;
            float y = element.Element("y") is { } ey ? Float(ey) : 0;
            return new Vector2(x, y);
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so that callers can use it in a throw
        /// expression inside a conditional or switch.
        /// </summary>
        ContentException Fault(XElement element, string problem) =>
            new(SafeXml.Where(element, file), $"<{element.Name.LocalName}>: {problem}");
    }
}
