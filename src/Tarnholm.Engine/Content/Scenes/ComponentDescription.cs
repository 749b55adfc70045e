namespace Tarnholm.Engine;

/// <summary>A component as the files describe it: its type and the fields set, each with where and in which scope it was written.</summary>
sealed class ComponentDescription(Type type, Source where)
{
    public Type Type { get; } = type;

    public Source Where { get; set; } = where;

    public bool Enabled { get; set; } = true;

    /// <summary>By field name; a later file's setting replaces an earlier one.</summary>
    public Dictionary<string, FieldSetting> Fields { get; } = new(StringComparer.Ordinal);
}
