namespace Tarnholm;

/// <summary>Kept for scenes that name it: the GUI here names its controls itself, so it draws and does nothing.</summary>
public sealed class ConsoleNamedKeyBugFix : Component;
