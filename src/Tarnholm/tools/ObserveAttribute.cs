namespace Tarnholm;

/// <summary>Marks an editor field whose change calls the named methods in the editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ObserveAttribute(params string[] callbackNames) : Attribute
{
    public string[] callbackNames { get; } = callbackNames;
}
