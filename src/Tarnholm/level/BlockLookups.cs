namespace Tarnholm;

/// <summary>Which block stands on, near or around a tile, over the level's blocks in the order they started.</summary>
public static class BlockLookups
{
    public static Block? blockFromTile(List<Block> a_blocks, Tile a_tile) =>
        a_blocks.Find(block => block.m_current_tile?.index == a_tile.index);

    public static Block? blockFromMarkedTile(List<Block> a_blocks, Tile a_tile) =>
        a_blocks.Find(block => block.check_list.Contains(a_tile));

    /// <summary>Blocks named like <paramref name="a_me"/> are passed over, not only that block itself.</summary>
    public static Block? hasBlockTopTile(List<Block> a_blocks, Tile a_tile, Block? a_me) =>
        a_blocks.Find(block => (a_me == null || block.name != a_me.name) && block.isLadderTopTile(a_tile));

    public static Block? closestBlock(List<Block> a_blocks, Vector3 a_position, Block? a_skip)
    {
        Block? best = null;
        float nearest = float.MaxValue;
        foreach (var block in a_blocks)
        {
            if (block == a_skip)
            {
                continue;
            }
            float distance = Vector2.Distance(block.position, new Vector2(a_position.X, a_position.Y));
            if (best == null || distance < nearest)
            {
                (best, nearest) = (block, distance);
            }
        }
        return best;
    }
}
