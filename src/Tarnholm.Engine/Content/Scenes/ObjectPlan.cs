namespace Tarnholm.Engine;

/// <summary>An object ready to be made: every value read and every reference resolved. Made afresh by each build.</summary>
public sealed class ObjectPlan
{
    internal ObjectPlan(Source where, string name) => (Where, Name) = (where, name);

    public Source Where { get; }

    public string Name { get; }

    public string Tag { get; internal init; } = "Untagged";

    public string Layer { get; internal init; } = "Default";

    public bool Active { get; internal init; } = true;

    public Vector3 Position { get; internal init; }

    public float Angle { get; internal init; }

    public Vector3 Scale { get; internal init; } = Vector3.One;

    public List<ComponentPlan> Components { get; } = [];

    public List<ObjectPlan> Children { get; } = [];

    /// <summary>The object this one is a child of; null for a top object.</summary>
    public ObjectPlan? Parent { get; internal set; }

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<ObjectPlan> SelfAndBelow() => Children.SelectMany(child => child.SelfAndBelow()).Prepend(this);

    /// <summary>Where the object stands in the world, its parents' places, turns and scales taken in.</summary>
    public Vector2 WorldPosition()
    {
        var local = new Vector2(Position.X, Position.Y);
        if (Parent is not { } parent)
        {
            return local;
        }
        float turn = parent.Angle * MathF.PI / 180;
        var scaled = local * new Vector2(parent.Scale.X, parent.Scale.Y);
        var turned = new Vector2(scaled.X * MathF.Cos(turn) - scaled.Y * MathF.Sin(turn), scaled.X * MathF.Sin(turn) + scaled.Y * MathF.Cos(turn));
        return parent.WorldPosition() + turned;
    }

    public ComponentPlan? Find<T>() => Components.Find(component => component.Type.IsAssignableTo(typeof(T)));

    public override string ToString() => Name;
}
