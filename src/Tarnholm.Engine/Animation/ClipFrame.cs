namespace Tarnholm.Engine;

/// <summary>One frame of a clip: the sprite it shows and the event it raises when reached, if any.</summary>
public sealed class ClipFrame(string collection, string sprite, string? eventText, int eventNumber)
{
    public string CollectionName { get; } = collection;

    public string SpriteName { get; } = sprite;

    /// <summary>The event's text; null when the frame raises none.</summary>
    public string? EventText { get; } = eventText;

    public int EventNumber { get; } = eventNumber;

    public bool HasEvent => EventText != null;

    /// <summary>The collection, looked up on first use; null when there is none.</summary>
    public SpriteCollection? Collection { get; private set; }

    /// <summary>The sprite's id in <see cref="Collection"/>; 0 when it has none.</summary>
    public int SpriteId { get; private set; }

    bool resolved;

    internal void Resolve()
    {
        if (!resolved)
        {
            resolved = true;
            Collection = CollectionName.Length > 0 ? SpriteCollection.Find(CollectionName) : null;
            SpriteId = Collection?.IdOf(SpriteName) ?? 0;
        }
    }

    /// <summary>Reads "collection/sprite"; a name alone has no collection.</summary>
    internal static ClipFrame From(BakedFrame frame)
    {
        int slash = frame.Sprite.LastIndexOf('/');
        return slash < 0
            ? new ClipFrame("", frame.Sprite, frame.Event, frame.Number)
            : new ClipFrame(frame.Sprite[..slash], frame.Sprite[(slash + 1)..], frame.Event, frame.Number);
    }
}
