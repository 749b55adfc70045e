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

    /// <summary>The single value written for a field, or the fallback when the files leave it unset.</summary>
    public string Text(string name, string fallback = "") => Field(name)?.Written is TextNode { IsNothing: false } text ? text.Text : fallback;

    /// <summary>The objects a field refers to; none when it is unset.</summary>
    public IReadOnlyList<ObjectPlan> Objects(string name) => Field(name)?.Objects ?? [];

    public override string ToString() => Type.Name;
}
