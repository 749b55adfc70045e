namespace Tarnholm.Desktop;

/// <summary>A rectangle of target pixels, from the lower left as OpenGL counts.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height);
