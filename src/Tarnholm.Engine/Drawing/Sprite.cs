namespace Tarnholm.Engine;

/// <summary>
/// A picture from a <see cref="SpriteCollection"/>, drawn at its object's transform around its anchor. Its colour
/// is game state: stored as set, unclamped, and clamped only when drawn. Size and bounds come from the baked data,
/// so they are there without a window.
/// </summary>
public class Sprite : Component, IDrawSource, ITinted
{
    public const string Lit = "lit";
    public const string Unlit = "unlit";

    /// <summary>Objects on this layer are never lit.</summary>
    public const string UnlitLayer = "NoLight";

    SpriteCollection? collection;
    string? wantedName;
    int id;
    string material = Unlit;
    Vector2 scale = Vector2.One;

    /// <summary>The collection by name, from the table of collections; an unknown one leaves none.</summary>
    [SceneField]
    public string CollectionName
    {
        get => collection?.Name ?? "";
        set => Collection = SpriteCollection.Find(value);
    }

    /// <summary>The collection the sprite comes from. Changing it looks the current sprite's name up in the new one.</summary>
    public SpriteCollection? Collection
    {
        get => collection;
        set
        {
            string name = SpriteName;
            collection = value;
            Resolve(name);
        }
    }

    /// <summary>The current sprite's name; empty for none. Setting an unknown name gives id 0, with no error.</summary>
    [SceneField]
    public string SpriteName
    {
        get => collection == null ? wantedName ?? "" : collection[id].Name;
        set => Resolve(value);
    }

    /// <summary>The current sprite's id in its collection; 0 is none.</summary>
    public int SpriteId
    {
        get => id;
        set
        {
            id = collection != null && value > 0 && value <= collection.Count ? value : 0;
            wantedName = null;
        }
    }

    /// <summary>The current sprite's baked data; the dummy when there is none.</summary>
    public SpriteDefinition Definition => collection?[id] ?? SpriteDefinition.None;

    [SceneField]
    public Color Color { get; set; } = Color.White;

    [SceneField]
    public bool FlipX { get; set; }

    [SceneField]
    public bool FlipY { get; set; }

    /// <summary>The sprite's own scale, apart from its transform's.</summary>
    [SceneField]
    public Vector2 Scale
    {
        get => scale;
        set => scale = float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : scale;
    }

    /// <summary>"lit" or "unlit"; any other name changes nothing.</summary>
    [SceneField]
    public string Material
    {
        get => material;
        set => material = value is Lit or Unlit ? value : material;
    }

    /// <summary>Added to the world z when the sprite is sorted: negative draws it nearer.</summary>
    [SceneField]
    public float SortingOffset { get; set; }

    /// <summary>The drawn extent around the anchor in the object's own space: sprite scale and flips applied.</summary>
    public virtual Rect LocalBounds => Flipped(Definition.Extent.Scale(scale));

    /// <summary>The smallest world rectangle holding the drawn sprite.</summary>
    public Rect WorldBounds
    {
        get
        {
            var local = LocalBounds;
            var a = World(local.Min);
            var b = World(new(local.Max.X, local.Min.Y));
            var c = World(local.Max);
            var d = World(new(local.Min.X, local.Max.Y));
            return new(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Switches to a sprite by name in the current collection; false (and id 0) when it has none.</summary>
    public bool SetSprite(string name)
    {
        Resolve(name);
        return id != 0;
    }

    /// <summary>Switches collection and sprite at once.</summary>
    public void SetSprite(SpriteCollection? from, int spriteId)
    {
        collection = from;
        SpriteId = spriteId;
    }

    /// <summary>The id of a sprite of the current collection by name; 0 when there is none.</summary>
    public int GetSpriteIdByName(string name) => collection?.IdOf(name) ?? 0;

    public virtual void Emit(DrawList list, Camera camera)
    {
        var definition = Definition;
        if (definition.Page == null)
        {
            return;
        }
        var local = definition.Extent.Scale(scale);
        Vector2 uvMin = definition.UvMin, uvMax = definition.UvMax;
        if (FlipX)
        {
            local = new(new(-local.Max.X, local.Min.Y), new(-local.Min.X, local.Max.Y));
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }
        if (FlipY)
        {
            local = new(new(local.Min.X, -local.Max.Y), new(local.Max.X, -local.Min.Y));
            (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        }
        EmitRect(list, definition.Page, local, uvMin, uvMax);
    }

    /// <summary>Adds one quad of a rectangle in the object's space, kept counter-clockwise under a mirroring transform.</summary>
    protected void EmitRect(DrawList list, TexturePage page, Rect local, Vector2 uvMin, Vector2 uvMax)
    {
        var frame = WorldFrame.Of(Transform);
        var a = frame.At(local.Min);
        var b = frame.At(new(local.Max.X, local.Min.Y));
        var c = frame.At(local.Max);
        var d = frame.At(new(local.Min.X, local.Max.Y));
        if (frame.Mirrored)
        {
            (a, b, c, d) = (b, a, d, c);
            (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        }
        list.Add(page, a, b, c, d, uvMin, uvMax, Color, frame.Z + SortingOffset, DrawnMaterial, this);
    }

    /// <summary>The material as drawn: objects on "NoLight" are never lit.</summary>
    protected string DrawnMaterial => Object.Layer == UnlitLayer ? Unlit : material;

    Rect Flipped(Rect local)
    {
        var (min, max) = (local.Min, local.Max);
        if (FlipX)
        {
            (min.X, max.X) = (-max.X, -min.X);
        }
        if (FlipY)
        {
            (min.Y, max.Y) = (-max.Y, -min.Y);
        }
        // A negative sprite scale turns the rectangle inside out; put it right.
        return new(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    Vector2 World(Vector2 local)
    {
        var world = Transform.TransformPoint(new(local, 0));
        return new(world.X, world.Y);
    }

    void Resolve(string name)
    {
        if (collection == null)
        {
            wantedName = name;
            id = 0;
            return;
        }
        wantedName = null;
        id = collection.IdOf(name);
    }
}
