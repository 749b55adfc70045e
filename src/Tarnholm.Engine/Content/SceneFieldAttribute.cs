namespace Tarnholm.Engine;

/// <summary>Marks a field or property of a component that scene and prefab files may set by its name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneFieldAttribute : Attribute;
