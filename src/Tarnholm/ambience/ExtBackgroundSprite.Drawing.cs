/*
 * Sends the sprite's mesh to the draw list. Emit refreshes the vertex colours when the sprite's
 * colour has changed, picks a material for each sub-mesh, and passes its indices to EmitTriangles,
 * which places the corners in the world through At.
 */
namespace Tarnholm;

public sealed partial class ExtBackgroundSprite
{
    Color builtColor;

    /// <summary>Draws each sub-mesh's triangles with its own material; a triangle goes out as a quad with a doubled corner.</summary>
    public override void Emit(DrawList list, Camera camera)
    {
        var definition = Definition;
        if (definition.Page == null || mesh == null || mesh.vertices.Length < 4)
        {
            return;
        }
        if (builtColor != Color)
        {
            builtColor = Color;
            UpdateColors();
        }
        for (int part = 0; part < mesh.subMeshes.Length; part++)
        {
            // Sub-meshes beyond the end of SharedMaterials fall back to the sprite's own material;
            // on the unlit layer both choices are overridden.
            string material = part < SharedMaterials.Length ? SharedMaterials[part] : Material;
            EmitTriangles(list, definition.Page, mesh.subMeshes[part], Object.Layer == UnlitLayer ? Unlit : material);
        }
    }

    void EmitTriangles(DrawList list, TexturePage page, int[] indices, string material)
    {
        // Leftover indices that do not fill a triangle are skipped: seven indices give two
        // triangles.
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            // The first corner's colour tints the whole triangle, and depth comes from the object,
            // so all triangles of the mesh share one Z.
            list.Add(new DrawQuad
            {
                Page = page,
                A = At(mesh!.vertices[a]),
                B = At(mesh.vertices[b]),
                C = At(mesh.vertices[c]),
                D = At(mesh.vertices[c]),
                UvA = mesh.uv[a],
                UvB = mesh.uv[b],
                UvC = mesh.uv[c],
                UvD = mesh.uv[c],
                Tint = mesh.colors.Length > a ? mesh.colors[a] : Color,
                Z = Transform.Position.Z + SortingOffset,
                Material = material,
                Source = this,
            });
        }
    }

    Vector2 At(Vector3 vertex)
    {
        var world = Transform.TransformPoint(vertex);
        return new(world.X, world.Y);
    }
}
