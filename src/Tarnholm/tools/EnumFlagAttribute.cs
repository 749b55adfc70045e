namespace Tarnholm;

/// <summary>Marks an enumeration field that the editor edits as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute : Attribute;
