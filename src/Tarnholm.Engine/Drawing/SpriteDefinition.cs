namespace Tarnholm.Engine;

/// <summary>One sprite of a collection: its page, where it lies on it, and its extent around its anchor.</summary>
public sealed class SpriteDefinition
{
    /// <summary>The dummy at id 0: no page and no extent.</summary>
    public static readonly SpriteDefinition None = new(0, "", null, default, default, default);

    internal SpriteDefinition(int id, string name, TexturePage? page, Vector2 uvMin, Vector2 uvMax, Rect extent)
    {
        Id = id;
        Name = name;
        Page = page;
        UvMin = uvMin;
        UvMax = uvMax;
        Extent = extent;
    }

    /// <summary>Counts from 1 in collection order; 0 is the dummy.</summary>
    public int Id { get; }

    public string Name { get; }

    public TexturePage? Page { get; }

    /// <summary>The upper-left corner on the page, as shares of its size (v grows down).</summary>
    public Vector2 UvMin { get; }

    /// <summary>The lower-right corner on the page, as shares of its size.</summary>
    public Vector2 UvMax { get; }

    /// <summary>In world units around the anchor, y up; unscaled and unflipped.</summary>
    public Rect Extent { get; }

    public override string ToString() => Name;
}
