namespace Tarnholm;

/// <summary>The mesh a background sprite owns: its vertex streams and one triangle list a material.</summary>
public sealed class MeshData
{
    public Vector3[] vertices = [];
    public Vector3[] normals = [];
    public Vector4[] tangents = [];
    public Color[] colors = [];
    public Vector2[] uv = [];
    public int[][] subMeshes = [];
    public Rect bounds;
}
