namespace Tarnholm.Engine;

/// <summary>One field value as written, and the scope its references resolve in.</summary>
sealed record FieldSetting(SceneField Field, ContentNode Value, Scope Scope);
