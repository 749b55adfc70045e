namespace Tarnholm.Baker;

/// <summary>Where a rectangle went.</summary>
public readonly record struct PackedRect(int Page, int X, int Y, int Width, int Height);
