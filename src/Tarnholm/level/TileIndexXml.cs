using System.Xml.Linq;

namespace Tarnholm;

/// <summary>
/// Reads a level's tile index: a declaration, then a root whose first child lists the kinds
/// (attributes id, type and script, the sprite name as text) and whose second lists the targets (id, tile).
/// </summary>
public static class TileIndexXml
{
    /// <summary>Fills the index and the target list. Entries read before a fault stay in them.</summary>
    public static void Read(string text, string file, IDictionary<string, IndexData> a_index, IList<TargetIndexData> a_targets)
    {
        var document = SafeXml.Parse(text, file);
        var root = RootAfterDeclaration(document, file);
        var groups = root.Nodes().ToList();
        if (groups.Count < 2)
        {
            throw new ContentException(SafeXml.Where(root, file), "The tile index needs two groups: the kinds, then the targets.");
        }
        foreach (var entry in Entries(groups[0], file))
        {
            var kind = new IndexData(entry.Value, Attribute(entry, "type", file), Attribute(entry, "script", file), Attribute(entry, "id", file));
            if (!a_index.TryAdd(kind.id, kind))
            {
                throw new ContentException(SafeXml.Where(entry, file), $"The id \"{kind.id}\" is given twice. Remove one.");
            }
        }
        foreach (var entry in Entries(groups[1], file))
        {
            a_targets.Add(new TargetIndexData(Attribute(entry, "id", file), Attribute(entry, "tile", file)));
        }
    }

    static XElement RootAfterDeclaration(XDocument document, string file)
    {
        var root = document.Root!;
        if (document.Declaration == null || document.FirstNode != root)
        {
            throw new ContentException(SafeXml.Where(root, file), "The tile index must be an XML declaration followed by its root element, and nothing between.");
        }
        return root;
    }

    static IEnumerable<XElement> Entries(XNode group, string file)
    {
        if (group is not XElement element)
        {
            throw new ContentException(SafeXml.Where(group, file), "Only the two group elements may stand inside the root.");
        }
        foreach (var node in element.Nodes())
        {
            yield return node as XElement
                ?? throw new ContentException(SafeXml.Where(node, file), "Only entry elements may stand in a group: remove this comment or text.");
        }
    }

    static string Attribute(XElement entry, string name, string file) =>
        entry.Attribute(name)?.Value
        ?? throw new ContentException(SafeXml.Where(entry, file), $"This entry has no \"{name}\" attribute. Add {name}=\"\" if it has none.");
}
