/*
 * Looks up and edits the pairs of a map without changing it: the indexer scans the entries in
 * order, while With and Without return a new map.
 */
namespace Tarnholm.Engine;

/// <summary>Keys and their values, in the order they were written.</summary>
public sealed record MapNode(Source Source, IReadOnlyList<(TextNode Key, ContentNode Value)> Entries) : ContentNode(Source)
{
    public ContentNode? this[string key]
    {
        get
        {
            foreach (var entry in Entries)
            {
                if (entry.Key.Text == key)
                {
                    return entry.Value;
                }
            }
            return null;
        }
    }

    /// <summary>
    /// A key written without a value passes, since its node marks nothing but is not null.
    /// </summary>
    public ContentNode Require(string key) => this[key] ?? throw Fault($"\"{key}\" is missing here.");

    /// <summary>
    /// The key moves to the end even if it was present, and takes its line from the value.
    /// </summary>
    public MapNode With(string key, ContentNode value) =>
        new(Source, [.. Without(key).Entries, (new TextNode(value.Source, key), value)]);

    public MapNode Without(params string[] keys) => new(Source, [.. Entries.Where(entry => !keys.Contains(entry.Key.Text))]);

    /// <summary>Refuses any other key, so that a misspelt one is never silently ignored.</summary>
    public MapNode Allow(params string[] keys)
    {
        foreach (var (key, _) in Entries)
        {
            if (!keys.Contains(key.Text))
            {
                throw key.Fault($"Unknown key \"{key.Text}\".{Spelling.Hint(key.Text, keys)}");
            }
        }
        return this;
    }
}
