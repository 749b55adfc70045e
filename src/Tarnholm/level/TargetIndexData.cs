namespace Tarnholm;

/// <summary>An entry of the tile index's second group. Kept as read; nothing in play looks at it.</summary>
public record struct TargetIndexData(string id, string tile);
