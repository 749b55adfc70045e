namespace Tarnholm;

/// <summary>The mesh of a sprite definition: its rectangle as four vertices from the lower left, counter-clockwise, and two triangles.</summary>
public static class DefinitionMesh
{
    public const int VertexCount = 4;

    public static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    public static int[] TriangleList => [.. Triangles];

    public static void Positions(SpriteDefinition definition, Vector2 scale, Vector3[] into)
    {
        var extent = definition.Extent.Scale(scale);
        into[0] = new(extent.Min.X, extent.Min.Y, 0);
        into[1] = new(extent.Max.X, extent.Min.Y, 0);
        into[2] = new(extent.Max.X, extent.Max.Y, 0);
        into[3] = new(extent.Min.X, extent.Max.Y, 0);
    }

    public static Vector2[] TextureCoordinates(SpriteDefinition definition) =>
    [
        new(definition.UvMin.X, definition.UvMax.Y),
        new(definition.UvMax.X, definition.UvMax.Y),
        new(definition.UvMax.X, definition.UvMin.Y),
        new(definition.UvMin.X, definition.UvMin.Y),
    ];
}
