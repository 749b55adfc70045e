/*
 * Picks the tile the bell offers as the character's goal. closest_target refreshes the linked
 * tiles, tries the goal of a starting portal, and failing that takes the only linked tile or the
 * best ranked of several. The level measures the path lengths; Usable judges them everywhere but
 * in the portal search.
 */
namespace Tarnholm;

public partial class Bell
{
    /// <summary>The tile the character walks to for this bell, or none.</summary>
    public Tile? closest_target()
    {
        updateLinkedTiles();
        var level = Manager?.getCurrentLevel();
        if (level == null)
        {
            return null;
        }
        return StartingPortalGoal(level) ?? (linked_targets.Count == 1 ? OnlyTarget(level, linked_targets[0]) : RankedTarget(level));
    }

    Tile? StartingPortalGoal(Level a_level)
    {
        // The first fitting portal in list order wins, not the nearest. The limit is tested
        // directly, so with max_tile_distance at -1 no portal goal is taken.
        foreach (var portal in apt_portals.Where(portal => portal.IsAlive() && portal.isStarting))
        {
            if (portal.goal_tile is { } goal && a_level.lengthToTile(goal, true, null) is var length && length >= 1 && length < max_tile_distance)
            {
                return goal;
            }
        }
        return null;
    }

    Tile? OnlyTarget(Level a_level, Tile a_target)
    {
        // Without a limit the tile is returned unmeasured, whatever its path length.
        if (max_tile_distance == -1)
        {
            return a_target;
        }
        return Usable(a_level.lengthToTile(a_target, true, null)) || Usable(a_level.lengthToTile(a_target, false, null)) ? a_target : null;
    }

    /// <summary>
    /// Takes the first usable "prio" tile whatever its length, then the nearest tile that is
    /// neither "second" nor "third", then the nearest "second", then "third", and last the nearest
    /// by the lengths measured with false. An empty list falls through to null.
    /// </summary>
    Tile? RankedTarget(Level a_level)
    {
        var walkable = linked_targets.Select(tile => (tile, length: a_level.lengthToTile(tile, true, null))).ToList();
        var prio = walkable.Find(entry => entry.tile.tile_data.item == "prio" && Usable(entry.length)).tile;
        if (prio != null)
        {
            return prio;
        }
        var nearest = Nearest(walkable.Where(entry => entry.tile.tile_data.item is not ("second" or "third")));
        if (nearest != null)
        {
            return nearest;
        }
        var later = Nearest(walkable.Where(entry => entry.tile.tile_data.item == "second"))
            ?? Nearest(walkable.Where(entry => entry.tile.tile_data.item == "third"));
        if (later != null)
        {
            a_level.resetSubGoals();
            return later;
        }
        return Nearest(linked_targets.Select(tile => (tile, a_level.lengthToTile(tile, false, null))));
    }

    /// <summary>The usable entry with the smallest length; the earlier one on ties.</summary>
    Tile? Nearest(IEnumerable<(Tile tile, int length)> a_entries)
    {
        // Lengths 4, 0, 3, 3 give the third entry: 0 is not usable, and an equal length does not
        // replace the best.
        Tile? best = null;
        int bestLength = int.MaxValue;
        foreach (var (tile, length) in a_entries)
        {
            if (Usable(length) && length < bestLength)
            {
                (best, bestLength) = (tile, length);
            }
        }
        return best;
    }

    /// <summary>
    /// The limit is exclusive: with 5, lengths 1 to 4 pass. -1 lifts the limit, but 0 and below
    /// still fail.
    /// </summary>
    bool Usable(int a_length) => a_length >= 1 && (max_tile_distance == -1 || a_length < max_tile_distance);
}
