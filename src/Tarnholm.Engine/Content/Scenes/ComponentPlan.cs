namespace Tarnholm.Engine;

/// <summary>A component ready to be made, with the values of its fields.</summary>
public sealed class ComponentPlan
{
    internal ComponentPlan(Type type, Source where, bool enabled) => (Type, Where, Enabled) = (type, where, enabled);

    public Type Type { get; }

    public Source Where { get; }

    public bool Enabled { get; }

    public List<PlannedField> Fields { get; } = [];

    /// <summary>The field of that name, if the files set it.</summary>
    public PlannedField? Field(string name) => Fields.Find(field => field.Field.Name == name);

    public override string ToString() => Type.Name;
}
