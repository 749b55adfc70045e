namespace Tarnholm.Baker;

/// <summary>One letter of the alphabet: its width on the grid and its strokes, each set down at a place.</summary>
public sealed record Glyph(float Width, IReadOnlyList<(string Strokes, Vector2 At)> Strokes);
