namespace Tarnholm.Engine;

/// <summary>Where a field value is read: its component, its object and the scope its references resolve in.</summary>
sealed record FieldContext(string Component, string Field, ContentKind? Kind, ObjectDescription Owner, Scope Scope);
