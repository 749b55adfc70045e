/*
 * Picks a tile for the character to walk to and makes the way there the level's current path.
 * closestTile ranks candidates by path length, and the search methods feed it targets, unexplored
 * tiles or tiles found by name. Only walkTo stores a path; walkToClosestLinkedTarget and
 * walkToClosestTileByName just return a tile for the caller to use. Stored paths start at the
 * level's m_start_tile, and the finding itself is done by the level's getPathTo and lengthToTile.
 */
namespace Tarnholm;

public partial class LevelManager
{
    /// <summary>Makes the path to a tile the level's current path; false when there is none.</summary>
    public bool walkTo(Tile? a_to_tile, bool a_direct_path_only, Block? a_running_from_block)
    {
        var level = m_current_level;
        if (a_to_tile == null || level == null)
        {
            LevelLog.Debug("NO TILE");
            return false;
        }
        if (a_to_tile.isEqual(level.m_start_tile))
        {
            return false;
        }
        // A direct path is tried first; the wider search below runs only if that fails and the
        // caller allows it.
        var path = level.getPathTo(a_to_tile, true, level.m_start_tile, a_running_from_block);
        if (path.Count == 0)
        {
            if (a_direct_path_only)
            {
                return false;
            }
            LevelLog.Debug("No direct path found");
            path = level.getPathTo(a_to_tile, false, level.m_start_tile, a_running_from_block);
            if (path.Count == 0)
            {
                return false;
            }
        }
        // Refuses a path that leads through the knocked door. The first node is skipped because
        // the walk starts there: with door index 7, owners 4, 7, 9 are refused, but 7, 8, 9 are
        // accepted.
        if (Zaduz.inst?.knockedDoor is { } door && path.Skip(1).Any(node => node.owner?.index == door.index))
        {
            return false;
        }
        // Path and index change together: -1 stands before the first node, so no position from the
        // old path carries over. Every refusal returns earlier and leaves the current path
        // untouched.
        level.m_current_path = path;
        level.m_path_index = -1;
        return true;
    }

    public Tile? closestTile(List<Tile> a_tiles, bool a_direct_path, Tile? a_start_tile)
    {
        Tile? best = null;
        int bestLength = 100_000_000;
        foreach (var tile in a_tiles)
        {
            int length = m_current_level?.lengthToTile(tile, a_direct_path, a_start_tile) ?? 0;
            // A length of 0 or less rules a tile out, and without a level every length is 0. For
            // lengths 0, 5, 3, 3 the third tile wins, as ties keep the earlier one.
            if (length > 0 && length < bestLength)
            {
                best = tile;
                bestLength = length;
            }
        }
        return best;
    }

    /// <summary>The level's priority target, else the closest target; a trigger whose doors it has opened is neither.</summary>
    public Tile? getClosestTarget(int a_max_length, bool a_direct_path, Tile? a_start_tile) =>
        m_current_level is not { } level
            ? null
            : level.prioTarget() ?? closestTile([.. level.m_target_tiles.Where(tile => !level.isSpentTrigger(tile))], a_direct_path, a_start_tile);

    /// <summary>Walks to the closest target; the answer is whether the walk really begins.</summary>
    public bool walkToClosestTarget(int a_max_length, bool a_direct_path)
    {
        var level = m_current_level;
        if (level == null)
        {
            return false;
        }
        var here = level.getZaduzTile();
        var candidates = level.m_target_tiles.Where(tile => !tile.isEqual(here) && tile.tile_data.target && HasDirectPath(tile)).ToList();
        if (closestTile(candidates, true, level.m_start_tile) is { } closest)
        {
            // If walkTo refuses, for example because of a knocked door, the wider search below is
            // not tried.
            return walkTo(closest, true, null);
        }
        if (a_direct_path)
        {
            return false;
        }
        // Here a priority target goes ahead of any closer one, and the path need not be direct.
        return getClosestTarget(a_max_length, false, null) is { } target && walkTo(target, false, null);
    }

    public bool walkToExplorable(int a_max_length)
    {
        var level = m_current_level;
        if (level == null)
        {
            return false;
        }
        var candidates = level.m_exploration_tiles.Where(tile => HasDirectPath(tile) && !tile.visited).ToList();
        foreach (var tile in candidates)
        {
            LevelLog.Debug($"Adding explorable {tile.xIndex},{tile.yIndex}");
        }
        if (closestTile(candidates, true, level.m_start_tile) is not { } target)
        {
            return false;
        }
        // A limit of 0 or less means no limit. The limit counts path nodes: with 5, a path of 5
        // nodes is accepted and one of 6 is refused.
        if (a_max_length > 0 && level.getPathTo(target, true, level.m_start_tile, null).Count > a_max_length)
        {
            return false;
        }
        walkTo(target, true, null);
        return true;
    }

    /// <summary>The closest linked goal, or the target beyond it; starts no walk.</summary>
    public Tile? walkToClosestLinkedTarget(bool a_check_goal, bool a_direct_path, bool a_target_over_link)
    {
        var level = m_current_level;
        if (level == null)
        {
            return null;
        }
        // Unless the caller asks for it, the level's own goal tile is left out of the search.
        Tile?[] skip = a_check_goal ? [] : [level.m_goal_tile];
        LevelLog.Debug("Start walking to closest linked target");
        var goal = level.getClosestGoal(level.getZaduzTile(), false, skip, a_direct_path);
        if (goal == null)
        {
            LevelLog.Debug("Could not find any linked target");
            return null;
        }
        // A goal that names a door to unlock is itself the answer, even when the caller prefers a
        // target beyond it.
        if (goal.tile_data.unlockDoor.Length > 0)
        {
            return goal;
        }
        // The search starts at the goal, not at the character, which is what makes the target one
        // beyond the link. If none is found the goal is returned.
        var target = getClosestTarget(0, true, goal);
        return a_target_over_link && target != null ? target : goal;
    }

    public Tile? walkToClosestTileByName(string a_name, bool a_contains) =>
        closestTile(m_current_level?.tilesFromName(a_name, a_contains) ?? [], true, m_current_level?.m_start_tile);

    /// <summary>
    /// Needs a current level; both callers check for one first.
    /// </summary>
    bool HasDirectPath(Tile tile) => m_current_level!.getPathTo(tile, true, m_current_level.m_start_tile, null).Count > 0;
}
