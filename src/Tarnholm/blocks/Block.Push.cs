/*
 * Decides where the character goes when a block steps. moveBlock calls pushZaduz while
 * m_current_tile is still the old tile, to shove him out of the way or refuse the step. It calls
 * zaduzFollow, through LightTheStep, once m_current_tile is the new one, to lead him along in the
 * light. Both move him with forceMove at m_block_speed, the speed of the block's own tween, and
 * clear hasZaduz on the tile he leaves.
 */
namespace Tarnholm;

public sealed partial class Block
{
    /// <summary>Pushing result: he was pushed.</summary>
    public const int Pushed = 1;

    /// <summary>Pushing result: he stands in front and cannot be pushed, so the step is refused.</summary>
    public const int CannotPush = 2;

    /// <summary>Pushing result: nobody stands in front.</summary>
    public const int NobodyInFront = 3;

    /// <summary>Shoves the character standing in front of a step one tile ahead of the block.</summary>
    public int pushZaduz(int a_dx, int a_dy)
    {
        var front = TilesInFront(a_dx, a_dy);
        int at = front.FindIndex(tile => tile.hasZaduz);
        if (at < 0)
        {
            return NobodyInFront;
        }
        var standing = front[at];
        if (Character?.inDarkness == true || Character?.zaduz_walk is not { } walk)
        {
            return CannotPush;
        }
        var to = CurrentLevel?.getTileAt(standing.xIndex + a_dx, standing.yIndex + a_dy, m_current_tile!.tile_data.layer);
        // He can't be pushed off the grid, onto a disabled tile that isn't an upper one, or into a
        // gate door not yet visited.
        if (to == null || (to.DISABLED && !to.tile_data.upper) || (to.tile_data.gate_door && !to.visited))
        {
            return CannotPush;
        }
        // For steps right or down his new tile's z is lowered by his place in the row: second in
        // line, at is 1 and the cut is twice m_z_boost. The tile is kept in z_boost as one whose z
        // was changed.
        if (a_dx == 1 || a_dy == -1)
        {
            z_boost.Add(to);
            to.z_value -= m_z_boost * (at + 1);
        }
        // The upper layer is tried first, and the level's current layer only when that fails.
        bool moved = walk.forceMove(to, m_block_speed, standing, upper_layer, true)
            || walk.forceMove(to, m_block_speed, standing, CurrentLevel?.currentLayer() ?? "", true);
        if (!moved)
        {
            return CannotPush;
        }
        standing.hasZaduz = false;
        return Pushed;
    }

    /// <summary>The existing tiles in front of a step from the current tile, nearest row first.</summary>
    List<Tile> TilesInFront(int a_dx, int a_dy)
    {
        // The current tile is the corner with the highest x and lowest y of a 3 by 3 footprint.
        // From (10, 5) the block covers x 8 to 10 and y 5 to 7, so a step (0, 1) looks at row 8
        // and a step (-1, 0) at column 7.
        var tile = m_current_tile!;
        int x = tile.xIndex, y = tile.yIndex;
        (int x, int y)[] cells = (a_dx, a_dy) switch
        {
            (1, 0) => [(x + 1, y), (x + 1, y + 1), (x + 1, y + 2)],
            (-1, 0) => [(x - 3, y), (x - 3, y + 1), (x - 3, y + 2)],
            (0, 1) => [(x, y + 3), (x - 1, y + 3), (x - 2, y + 3)],
            (0, -1) => [(x, y - 1), (x - 1, y - 1), (x - 2, y - 1)],
            _ => [],
        };
        // Cells off the grid drop out, so a position in the result counts existing tiles only.
        return [.. cells.Select(cell => CurrentLevel?.getTileAt(cell.x, cell.y, tile.tile_data.layer)).OfType<Tile>()];
    }

    /// <summary>Leads the character along with a light block that steps while he stands close to it in its light.</summary>
    public bool zaduzFollow(int a_dx, int a_dy)
    {
        var level = CurrentLevel;
        var walk = Character?.zaduz_walk;
        var last = Character?.onTile;
        if (level == null || walk == null || last == null)
        {
            return false;
        }
        // The block has already moved on, so this is its new middle and one step back is the old
        // one. For tile (10, 5) and step (1, 0) they are (9, 6) and (8, 6).
        var centre = level.getTileAt(m_current_tile!.xIndex - 1, m_current_tile.yIndex + 1);
        var previous = centre == null ? null : level.getTileAt(centre.xIndex - a_dx, centre.yIndex - a_dy);
        var ahead = level.getTileAt(last.xIndex + a_dx, last.yIndex + a_dy);
        // A border is a block tile under him or ahead of him with no link between the two; it
        // can't be crossed directly and needs a path.
        bool border = (last.tile_data.block || ahead?.tile_data.block == true) && !last.hasLink(ahead);
        if (border)
        {
            return LeadAcrossBorder(level, walk, last, centre, previous) || NoLead();
        }
        if (ahead is { DISABLED: false })
        {
            // He follows only if the step doesn't take him further from the middle. With the
            // middle at (9, 6) and him at (11, 6), a step right would make the distance 3 instead
            // of 2, so he stays.
            if (centre != null && GridDistance(ahead, centre) > GridDistance(last, centre))
            {
                return NoLead();
            }
            walk.forceMove(ahead, m_block_speed, last, upper_layer, true);
            last.hasZaduz = false;
            Character!.stuckOnFence |= ahead.tile_data.block;
            return true;
        }
        return LeadByPath(level, walk, last, centre, previous) || NoLead();
    }

    bool LeadAcrossBorder(Level a_level, ZaduzWalk a_walk, Tile a_last, Tile? a_centre, Tile? a_previous)
    {
        var toCentre = a_level.getPathTo(a_centre, true, a_last, null);
        var toPrevious = a_level.getPathTo(a_previous, true, a_last, null);
        var first = toCentre.Count > 1 ? toCentre[1].owner : null;
        if (first is { DISABLED: false, tile_data.block: true })
        {
            Character!.stuckOnFence = true;
        }
        // A longer path to the new middle than to the old one means the block is drawing away from
        // him. Paths of 4 and 3 nodes lead him on, 3 and 4 don't, and beyond 5 nodes he is too far
        // off to lead here.
        if (toCentre.Count > toPrevious.Count && toCentre.Count <= 5 && first is { DISABLED: false })
        {
            a_walk.forceMove(first, m_block_speed, a_last, upper_layer, false);
            a_last.hasZaduz = false;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The same comparison as at a border but without the limit of 5 nodes, used when the tile
    /// straight ahead is missing or disabled.
    /// </summary>
    bool LeadByPath(Level a_level, ZaduzWalk a_walk, Tile a_last, Tile? a_centre, Tile? a_previous)
    {
        var toCentre = a_level.getPathTo(a_centre, true, a_last, null);
        var toPrevious = a_level.getPathTo(a_previous, true, a_last, null);
        var first = toCentre.Count > 1 ? toCentre[1].owner : null;
        if (toCentre.Count > toPrevious.Count && first is { DISABLED: false })
        {
            a_walk.forceMove(first, m_block_speed, a_last, upper_layer, false);
            a_last.hasZaduz = false;
            Character!.stuckOnFence |= first.tile_data.block;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Returns false so that callers can chain it after a failed lead. On the way it sets him idle
    /// if a chased clip is still playing, which would otherwise run on with him standing still.
    /// </summary>
    bool NoLead()
    {
        string clip = Character?.zaduz_walk?.Object.Get<ZaduzAnimation>()?.currentAnimation() ?? "";
        if (clip is "ZaduzChasedBlockUp" or "ZaduzChasedBlockDown")
        {
            CharacterPath?.setIdle(null, null, false);
        }
        return false;
    }

    static float GridDistance(Tile a, Tile b) => Vector2.Distance(a.tile_data.tile_index, b.tile_data.tile_index);

    /// <summary>Walking a path back from its end, the first tile this block lights.</summary>
    public Tile? tileFromPath(List<SearchNode> a_path)
    {
        // Searching from the end finds the lit tile furthest along: with the second and third of
        // four nodes lit, the third is returned. Null means the path misses the light.
        for (int i = a_path.Count - 1; i >= 0; i--)
        {
            var tile = a_path[i].owner;
            if (tile != null && illuminated_tiles.Exists(lit => lit.index == tile.index))
            {
                return tile;
            }
        }
        return null;
    }

    public static float zFromPush() => 1;
}
