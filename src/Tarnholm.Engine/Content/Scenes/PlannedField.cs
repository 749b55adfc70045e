namespace Tarnholm.Engine;

/// <summary>A field value as written and as it will be set.</summary>
public sealed class PlannedField
{
    readonly Func<BuiltObjects, object?> make;

    internal PlannedField(SceneField field, ContentNode written, Func<BuiltObjects, object?> make) =>
        (Field, Written, this.make) = (field, written, make);

    public SceneField Field { get; }

    /// <summary>The value as the file gives it, with its place.</summary>
    public ContentNode Written { get; }

    /// <summary>The objects the value refers to, in the order written; empty for a value that names none.</summary>
    public IReadOnlyList<ObjectPlan> Objects { get; internal init; } = [];

    /// <summary>The value as it will be set, for a value that refers to no object (a number, a colour, a text).</summary>
    public object? Value() => make(new BuiltObjects());

    internal object? Make(BuiltObjects built) => make(built);
}
