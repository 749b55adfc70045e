namespace Tarnholm;

/// <summary>
/// One side's ladder of a ladder block: existing level tiles renamed, flagged and linked into a chain from the foot
/// on the ground, up the rungs, to the landing beside the block's top. Torn down and built again at every step.
/// </summary>
public sealed class BlockLadder(Block a_block)
{
    public Block m_block = a_block;
    public Tile? m_ladder_bottom_tile;
    public Tile? m_ladder_top_tile;
    public List<Tile> m_ladder_tiles = [];

    /// <summary>
    /// What each tile written by the build held before it: a foot may be an exit, a stair, a named target or a
    /// fixed ladder, and must be all of that again once the block has moved on.
    /// </summary>
    readonly Dictionary<Tile, (string name, string message, string link, bool ladder)> before = [];

    /// <summary>
    /// The depth of each rung and landing before the build drew it nearer: a landing left behind is floor again and
    /// must lie at the floor's depth, not a layer in front of what stands on it.
    /// </summary>
    readonly Dictionary<Tile, float> depth_before = [];

    /// <summary>Notes a tile's own name, message, link and ladder flag before the build first writes it.</summary>
    public void keep(Tile a_tile)
    {
        var data = a_tile.tile_data;
        before.TryAdd(a_tile, (data.name, data.message, data.link, data.ladder));
    }

    /// <summary>Draws a rung or the landing at the ladder's depth, noting its own depth the first time.</summary>
    public void setDepth(Tile a_tile, float a_z)
    {
        depth_before.TryAdd(a_tile, a_tile.z_value);
        a_tile.z_value = a_z;
    }

    public bool hasZaduz() => m_ladder_tiles.Skip(1).Any(tile => tile.hasZaduz);

    public void resetLadder()
    {
        var character = Zaduz.inst;
        if (character is { onBlockLadder: true, setLadderBlock: { } on } && on.name == m_block.name)
        {
            character.onBlockLadder = false;
        }
        ResetBottom(character);
        foreach (var rung in m_ladder_tiles.Skip(1))
        {
            if (rung.hasZaduz && character != null)
            {
                character.setLadderBlock = m_block;
                character.onBlockLadder = true;
            }
            Restore(rung);
            rung.removeLinkedTiles();
        }
        if (m_ladder_tiles.Count > 0 && m_ladder_tiles[0] != m_ladder_bottom_tile)
        {
            // A chain without its foot starts on a rung, which would keep a path edge up the ladder that is gone.
            Restore(m_ladder_tiles[0]);
            m_ladder_tiles[0].removeLinkedTiles();
        }
        if (m_ladder_top_tile != null)
        {
            resetTopLadder();
        }
        m_ladder_tiles.Clear();
        m_ladder_bottom_tile = m_ladder_top_tile = null;
        before.Clear();
        depth_before.Clear();
    }

    void ResetBottom(Zaduz? a_character)
    {
        if (m_ladder_bottom_tile is not { } bottom)
        {
            return;
        }
        Restore(bottom);
        if (m_ladder_tiles.Count >= 2)
        {
            bottom.removeLinkedTile(m_ladder_tiles[1]);
        }
        if (bottom.hasZaduz && a_character?.fallToTile == null && LevelManager.instance?.getCurrentLevel() is { } level)
        {
            var path = a_character?.zaduz_walk?.m_zaduz_path;
            path?.resetTraverseData();
            path?.setIdle(null, null, false);
            level.setStartTile(bottom, true);
            level.setHasZaduzTile(bottom);
        }
    }

    public void resetTopLadder()
    {
        if (m_ladder_top_tile is not { } top)
        {
            return;
        }
        if (!m_block.hasUppertile(top))
        {
            top.DISABLED = true;
        }
        Restore(top);
        if (m_ladder_tiles.Count > 0)
        {
            top.removeLinkedTile(m_ladder_tiles[^1]);
        }
    }

    /// <summary>Continues the chain to another tile in place of the landing.</summary>
    public void reLinkTopLadder(Tile a_tile)
    {
        if (m_ladder_top_tile == null || m_ladder_tiles.Count == 0)
        {
            return;
        }
        resetTopLadder();
        var last = m_ladder_tiles[^1];
        keep(last);
        last.tile_data.name = "ladder" + m_block.m_current_tile?.index + "-" + m_ladder_tiles.Count;
        last.tile_data.ladder = true;
        setDepth(last, Tile.ClimbingDepth(m_block.m_current_tile?.z_value ?? m_block.Transform.Position.Z));
        last.tile_data.link = a_tile.tile_data.name;
        last.addLinkedTile(a_tile);
        last.addBackLinkedTile(a_tile);
        m_ladder_tiles.Add(a_tile);
    }

    void Restore(Tile a_tile)
    {
        var data = a_tile.tile_data;
        if (depth_before.TryGetValue(a_tile, out float depth))
        {
            a_tile.z_value = depth;
        }
        if (before.TryGetValue(a_tile, out var was))
        {
            (data.name, data.message, data.link, data.ladder) = was;
            return;
        }
        data.ladder = false;
        a_tile.resetLink();
    }
}
