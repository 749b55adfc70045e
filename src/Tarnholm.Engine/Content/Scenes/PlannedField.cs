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

    internal object? Make(BuiltObjects built) => make(built);
}
