namespace Tarnholm.Engine;

/// <summary>
/// Marks a text field (or a list of texts) of a component as naming content of a kind, so that scene files are
/// checked against what exists: <c>[SceneField, RefersTo(ContentKind.Sound)] public List&lt;string&gt; music = [];</c>
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RefersToAttribute(ContentKind kind) : Attribute
{
    public ContentKind Kind { get; } = kind;
}
