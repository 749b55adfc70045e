namespace Tarnholm.Baker;

/// <summary>The places of packed rectangles, and the size that each page needs.</summary>
public sealed record Packing(IReadOnlyList<PackedRect> Places, IReadOnlyList<(int Width, int Height)> Pages);
