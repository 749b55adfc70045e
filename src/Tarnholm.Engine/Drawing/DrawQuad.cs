namespace Tarnholm.Engine;

/// <summary>
/// One textured quad in world space. Corners run counter-clockwise from the lower left (A, B, C, D).
/// Texture coordinates are shares of the page with v growing down from the page's top row, as the PNG is stored.
/// The tint is straight and clamped to 0..1; the host premultiplies it.
/// </summary>
public struct DrawQuad
{
    public TexturePage? Page;
    public Vector2 A, B, C, D;
    public Vector2 UvA, UvB, UvC, UvD;
    public Color Tint;

    /// <summary>World z: smaller is nearer and drawn later.</summary>
    public float Z;

    /// <summary>"lit" or "unlit".</summary>
    public string Material;

    /// <summary>The component that made the quad.</summary>
    public object? Source;
}
