namespace Tarnholm.Desktop;

/// <summary>The machine lacks what the game needs to show itself: a display, or OpenGL 3.3.</summary>
public sealed class HostUnavailableException(string message) : Exception(message);
