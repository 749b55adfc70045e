namespace Tarnholm.Engine;

/// <summary>A scene or prefab file as read: its parsed text, or the fault that stopped the reading.</summary>
sealed record ContentFile(string Name, string Shown, ContentNode? Top, ContentException? Fault);
