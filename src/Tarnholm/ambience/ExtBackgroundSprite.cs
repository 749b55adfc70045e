namespace Tarnholm;

/// <summary>
/// A large background picture whose one sprite is drawn with several materials: its triangle list is split into
/// sub-meshes, one a material, by material index triples (material, first index, index count). Everything else is
/// the plain sprite's, so fades and tints reach it like any sprite. The picture's mesh is its rectangle, four
/// vertices and two triangles.
/// </summary>
public sealed partial class ExtBackgroundSprite : Sprite
{
    /// <summary>Consecutive triples: material instance, first position in the triangle list, number of indices.</summary>
    [SceneField] public int[] material_index_data = [];

    /// <summary>The collection's material instances that the triples name, by material name.</summary>
    [SceneField] public List<string> material_instances = [Unlit];

    public MeshData? mesh;
    public Vector3[] meshVertices = [];
    public Vector3[] meshNormals = [];
    public Vector4[] meshTangents = [];
    public Color[] meshColors = [];

    /// <summary>The materials the renderer draws, one a sub-mesh.</summary>
    public string[] SharedMaterials { get; private set; } = [];

    int SubMeshCount => material_index_data.Length > 3 ? material_index_data.Length / 3 : 1;

    protected override void OnCreate()
    {
        mesh = new MeshData();
        if (Collection != null)
        {
            if (SpriteId < 0 || SpriteId > Collection.Count)
            {
                SpriteId = 0;
            }
            Build();
        }
    }

    protected override void OnDestroy() => mesh = null;

    /// <summary>The full rebuild: streams, triangles, bounds and materials.</summary>
    public void Build()
    {
        meshVertices = new Vector3[DefinitionMesh.VertexCount];
        meshColors = new Color[DefinitionMesh.VertexCount];
        meshNormals = [];
        meshTangents = [];
        FillStreams();
        mesh ??= new MeshData();
        AssignStreams();
        SetTriangles();
        UpdateMaterial();
    }

    /// <summary>Refills every stream and the triangles of the existing mesh; materials stay.</summary>
    public void UpdateGeometry()
    {
        if (mesh == null)
        {
            return;
        }
        if (meshVertices.Length != DefinitionMesh.VertexCount)
        {
            meshVertices = new Vector3[DefinitionMesh.VertexCount];
            meshColors = new Color[DefinitionMesh.VertexCount];
        }
        FillStreams();
        AssignStreams();
        SetTriangles();
    }

    /// <summary>Refills the vertex colours alone; nothing before the first build.</summary>
    public void UpdateColors()
    {
        if (mesh == null || meshColors.Length == 0)
        {
            return;
        }
        Array.Fill(meshColors, Color);
        mesh.colors = [.. meshColors];
    }

    /// <summary>Refills positions and texture coordinates; nothing before the first build.</summary>
    public void UpdateVertices()
    {
        if (mesh == null || meshVertices.Length == 0)
        {
            return;
        }
        DefinitionMesh.Positions(Definition, Scale, meshVertices);
        mesh.vertices = [.. meshVertices];
        mesh.uv = DefinitionMesh.TextureCoordinates(Definition);
        mesh.bounds = LocalBounds;
    }

    /// <summary>Gives the renderer one material a sub-mesh, changing nothing when they already match.</summary>
    public void UpdateMaterial()
    {
        var expected = new string[SubMeshCount];
        for (int k = 0; k < expected.Length; k++)
        {
            expected[k] = SubMeshCount == 1 ? Material : InstanceMaterial(material_index_data[3 * k]);
        }
        if (!expected.AsSpan().SequenceEqual(SharedMaterials))
        {
            SharedMaterials = expected;
        }
    }

    public int GetCurrentVertexCount() => meshVertices.Length;

    /// <summary>The forced rebuild.</summary>
    public void ForceBuild() => Build();

    void FillStreams()
    {
        DefinitionMesh.Positions(Definition, Scale, meshVertices);
        Array.Fill(meshColors, Color);
    }

    void AssignStreams()
    {
        mesh!.vertices = [.. meshVertices];
        mesh.normals = [.. meshNormals];
        mesh.tangents = [.. meshTangents];
        mesh.colors = [.. meshColors];
        mesh.uv = DefinitionMesh.TextureCoordinates(Definition);
        mesh.bounds = LocalBounds;
    }

    void SetTriangles()
    {
        int[] all = DefinitionMesh.Triangles;
        if (material_index_data.Length < 4)
        {
            mesh!.subMeshes = [all];
            return;
        }
        var parts = new int[material_index_data.Length / 3][];
        for (int i = 0; i + 2 < material_index_data.Length; i += 3)
        {
            int first = Math.Clamp(material_index_data[i + 1], 0, all.Length);
            int count = Math.Clamp(material_index_data[i + 2], 0, all.Length - first);
            parts[i / 3] = all[first..(first + count)];
        }
        mesh!.subMeshes = parts;
    }

    string InstanceMaterial(int index) => index >= 0 && index < material_instances.Count ? material_instances[index] : Material;
}
