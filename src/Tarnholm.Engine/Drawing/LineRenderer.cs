namespace Tarnholm.Engine;

/// <summary>
/// A line through points, drawn as one flat quad a segment, its colour and width running from start to end.
/// Points are in world space unless <see cref="UseWorldSpace"/> is off, when they follow the object's transform.
/// </summary>
public sealed class LineRenderer : Component, IDrawSource
{
    Vector3[] points = [Vector3.Zero, Vector3.UnitX];

    [SceneField]
    public bool UseWorldSpace { get; set; } = true;

    [SceneField]
    public Color StartColor { get; set; } = Color.White;

    [SceneField]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>In world units at the first point.</summary>
    [SceneField]
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>In world units at the last point.</summary>
    [SceneField]
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets the width at both ends.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    [SceneField]
    public string Material { get; set; } = Sprite.Unlit;

    public int PositionCount
    {
        get => points.Length;
        set => Array.Resize(ref points, Math.Max(value, 0));
    }

    /// <summary>The points, in order. Setting copies them.</summary>
    [SceneField]
    public Vector3[] Points
    {
        get => points;
        set => points = [.. value];
    }

    public Vector3 GetPosition(int index) => points[index];

    public void SetPosition(int index, Vector3 position) => points[index] = position;

    public void Emit(DrawList list, Camera camera)
    {
        int segments = points.Length - 1;
        for (int i = 0; i < segments; i++)
        {
            var from = World(points[i]);
            var to = World(points[i + 1]);
            EmitSegment(list, from, to, (float)i / segments, (float)(i + 1) / segments);
        }
    }

    void EmitSegment(DrawList list, Vector3 from, Vector3 to, float shareFrom, float shareTo)
    {
        var along = new Vector2(to.X - from.X, to.Y - from.Y);
        float length = along.Length();
        if (length <= 0)
        {
            return;
        }
        var side = new Vector2(-along.Y, along.X) / length;
        var start = side * (StartWidth + (EndWidth - StartWidth) * shareFrom) / 2;
        var end = side * (StartWidth + (EndWidth - StartWidth) * shareTo) / 2;
        Vector2 a = new(from.X, from.Y), b = new(to.X, to.Y);
        var tint = Color.Lerp(StartColor, EndColor, (shareFrom + shareTo) / 2);
        list.Add(TexturePage.White, a - start, b - end, b + end, a + start, Vector2.Zero, Vector2.One, tint, (from.Z + to.Z) / 2, Material, this);
    }

    Vector3 World(Vector3 point) => UseWorldSpace ? point : Transform.TransformPoint(point);
}
