namespace Tarnholm.Baker;

/// <summary>A level's map drawing: its theme, its seed and every drawn cell.</summary>
public sealed record MapDrawing(string Name, string Theme, int Seed, IReadOnlyList<MapCell> Cells);
