namespace Tarnholm.Engine;

/// <summary>
/// Where an object stands: a position, a turn about z in degrees and a scale, relative to its parent.
/// Scales of 0 and mirroring by -1 are common; no conversion between world and local ever yields NaN.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = [];
    Vector3 localPosition;
    Vector3 localScale = Vector3.One;
    float localAngle;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    /// <summary>The children in the order they were added.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform? FirstChild => children.Count > 0 ? children[0] : null;

    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = Finite(value, localPosition);
    }

    /// <summary>Turn about z in degrees, counter-clockwise, kept as written (not wrapped).</summary>
    public float LocalAngle
    {
        get => localAngle;
        set => localAngle = float.IsFinite(value) ? value : localAngle;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = Finite(value, localScale);
    }

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The turn about z in the world; a mirrored parent turns its children the other way.</summary>
    public float Angle
    {
        get => Parent == null ? localAngle : Parent.Angle + Parent.Handedness * localAngle;
        set => LocalAngle = Parent == null ? value : (value - Parent.Angle) * Parent.Handedness;
    }

    /// <summary>The product of the scales from the root down, each axis on its own.</summary>
    public Vector3 WorldScale => Parent == null ? localScale : Parent.WorldScale * localScale;

    /// <summary>-1 when an odd number of mirrorings lie between the world and this transform, else 1.</summary>
    public float Handedness
    {
        get
        {
            float own = localScale.X * localScale.Y < 0 ? -1 : 1;
            return Parent == null ? own : own * Parent.Handedness;
        }
    }

    /// <summary>Takes a point from this transform's space into the world.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var inParent = ToParent(local);
        return Parent == null ? inParent : Parent.TransformPoint(inParent);
    }

    /// <summary>Takes a point from the world into this transform's space. A zero scale leaves that axis as it is.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        return FromParent(inParent);
    }

    /// <summary>Takes a direction, without position, into the world.</summary>
    public Vector3 TransformVector(Vector3 local) => TransformPoint(local) - TransformPoint(Vector3.Zero);

    /// <summary>Moves under another parent, or to the top with null. The world position, turn and scale stay.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent || parent == this || (parent != null && parent.IsUnder(this)))
        {
            return;
        }
        var (position, angle, scale) = (Position, Angle, WorldScale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            Position = position;
            Angle = angle;
            LocalScale = parent == null ? scale : Divide(scale, parent.WorldScale);
        }
        Object.ParentChanged();
    }

    /// <summary>Whether this transform lies somewhere below the other.</summary>
    public bool IsUnder(Transform other)
    {
        for (var step = Parent; step != null; step = step.Parent)
        {
            if (step == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A child by its object's name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Object.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    internal void Detach() => Parent?.children.Remove(this);

    Vector3 ToParent(Vector3 local)
    {
        var (sin, cos) = MathF.SinCos(localAngle * (MathF.PI / 180));
        float x = local.X * localScale.X, y = local.Y * localScale.Y;
        return new(localPosition.X + x * cos - y * sin, localPosition.Y + x * sin + y * cos, localPosition.Z + local.Z * localScale.Z);
    }

    Vector3 FromParent(Vector3 inParent)
    {
        var (sin, cos) = MathF.SinCos(localAngle * (MathF.PI / 180));
        float dx = inParent.X - localPosition.X, dy = inParent.Y - localPosition.Y;
        return new(
            SafeDivide(dx * cos + dy * sin, localScale.X),
            SafeDivide(-dx * sin + dy * cos, localScale.Y),
            SafeDivide(inParent.Z - localPosition.Z, localScale.Z));
    }

    static float SafeDivide(float value, float by) => by == 0 ? value : value / by;

    static Vector3 Divide(Vector3 value, Vector3 by) => new(SafeDivide(value.X, by.X), SafeDivide(value.Y, by.Y), SafeDivide(value.Z, by.Z));

    static Vector3 Finite(Vector3 value, Vector3 fallback) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) ? value : fallback;
}
