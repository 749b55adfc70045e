/*
 * Pulls parser events one at a time and builds a node tree from them by recursion. Parse opens the
 * stream and the document, then ReadNode takes one event and hands a list or map to ReadList or
 * ReadMap, which call ReadNode for each part and consume the closing event. They share the
 * parser's position and the anchors met so far, so the order of reads matters.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tarnholm.Engine;

/// <summary>Reads YAML into <see cref="ContentNode"/>s.</summary>
public sealed class Yaml
{
    readonly Parser parser;
    readonly string file;
    readonly Dictionary<AnchorName, ContentNode> anchors = [];

    Yaml(string text, string file) => (parser, this.file) = (new Parser(new StringReader(text)), file);

    /// <param name="text">One document.</param>
    /// <param name="file">The name that errors give for it.</param>
    public static ContentNode Parse(string text, string file)
    {
        var yaml = new Yaml(text, file);
        try
        {
            yaml.parser.Consume<StreamStart>();
            return yaml.parser.TryConsume<DocumentStart>(out _) ? yaml.ReadNode() : new TextNode(new(file, 1), "", true);
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            // An InvalidOperationException carries no position, so the line comes from the event
            // the parser stands on, or is 1.
            long line = (error as YamlException)?.Start.Line ?? yaml.parser.Current?.End.Line ?? 1;
            throw new ContentException(new(file, (int)line), $"This is not valid YAML. {error.Message}");
        }
    }

    ContentNode ReadNode()
    {
        var start = parser.Consume<ParsingEvent>();
        var source = new Source(file, (int)start.Start.Line);
        // Only unquoted text can mean nothing: a quoted "null" stays a text. An alias yields the
        // anchored node itself, with the line of the anchor.
        ContentNode node = start switch
        {
            AnchorAlias alias => anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(source, $"No anchor \"{alias.Value}\" stands before this alias."),
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new TextNode(source, "", true),
            Scalar scalar => new TextNode(source, scalar.Value),
            SequenceStart => ReadList(source),
            _ => ReadMap(source),
        };
        // Entered after the node is complete, so an alias inside its own anchor is refused. A
        // repeated anchor replaces the earlier one for later aliases.
        if (start is NodeEvent { Anchor.IsEmpty: false } anchored)
        {
            anchors[anchored.Anchor] = node;
        }
        return node;
    }

    ListNode ReadList(Source source)
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }
        return new ListNode(source, items);
    }

    MapNode ReadMap(Source source)
    {
        List<(TextNode, ContentNode)> entries = [];
        HashSet<string> seen = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // Looked at before ReadNode consumes it, because ReadNode would turn a key written
            // null into an empty text.
            var written = parser.Current as Scalar;
            var key = new TextNode(ReadNode().Source, written?.Value ?? throw new ContentException(source, "A key must be a single word."));
            if (!seen.Add(key.Text))
            {
                throw key.Fault($"\"{key.Text}\" is given twice. Remove one.");
            }
            entries.Add((key, ReadNode()));
        }
        return new MapNode(source, entries);
    }
}
