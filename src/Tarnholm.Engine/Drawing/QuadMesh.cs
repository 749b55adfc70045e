namespace Tarnholm.Engine;

/// <summary>
/// A four-cornered mesh whose corners move freely in the object's space: A, B, C, D counter-clockwise from the
/// lower left. It shows a sprite stretched over it, or flat colour without one.
/// </summary>
public sealed class QuadMesh : Component, IDrawSource, ITinted
{
    readonly Vector2[] corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    SpriteCollection? collection;
    string spriteName = "";

    [SceneField]
    public Color Color { get; set; } = Color.White;

    [SceneField]
    public string Material { get; set; } = Sprite.Unlit;

    /// <summary>The collection of the picture shown; none shows flat colour.</summary>
    [SceneField, RefersTo(ContentKind.Collection)]
    public string CollectionName
    {
        get => collection?.Name ?? "";
        set => collection = SpriteCollection.Find(value);
    }

    /// <summary>The picture shown, by name; an unknown one shows flat colour.</summary>
    [SceneField]
    public string SpriteName
    {
        get => spriteName;
        set => spriteName = value ?? "";
    }

    /// <summary>The corners in order A, B, C, D. Setting copies the first four.</summary>
    [SceneField]
    public Vector2[] Corners
    {
        get => [.. corners];
        set => value.AsSpan(0, Math.Min(4, value.Length)).CopyTo(corners);
    }

    public Vector2 GetCorner(int index) => corners[index];

    public void SetCorner(int index, Vector2 corner) => corners[index] = corner;

    public void Emit(DrawList list, Camera camera)
    {
        var frame = WorldFrame.Of(Transform);
        var (page, uvMin, uvMax) = collection?.Get(spriteName) is { Page: { } shown } definition
            ? (shown, definition.UvMin, definition.UvMax)
            : (TexturePage.White, Vector2.Zero, Vector2.One);
        list.Add(page, frame.At(corners[0]), frame.At(corners[1]), frame.At(corners[2]), frame.At(corners[3]), uvMin, uvMax, Color, frame.Z, Material, this);
    }
}
