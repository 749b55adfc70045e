/*
 * Finds tiles of a built level by cell, position, name, flag or length of path. Cell lookups use
 * the grids in m_level_layers or scan the lists in m_tiles, while nearest-tile lookups hand a
 * filtered list and a measure to Nearest, where the first met wins a tie. ClosestByPath compares
 * getPathTo lengths instead of distances. walkPath ranks the tiles that hasPath has left in
 * m_available_targets, so hasPath has to run first. Some methods also change tiles, such as
 * disableTiles for a lamp and setBridgeTilesDisabled for bridges.
 */
namespace Tarnholm;

public sealed partial class Level
{
    /// <summary>
    /// Looks only in the grid of m_current_layer, so the same cell can give another tile once that
    /// layer changes.
    /// </summary>
    public Tile? getTileAt(int a_x, int a_y) =>
        m_level_layers.TryGetValue(m_current_layer, out var grid) ? grid.tileAt(a_x, a_y) : null;

    public Tile? getTileAt(float a_x, float a_y) => getTileAt((int)a_x, (int)a_y);

    public Tile? getTileAt(float a_x, float a_y, string a_layer) =>
        a_layer.Length > 0 && m_tiles.TryGetValue(a_layer, out var tiles) ? getTileAt(a_x, a_y, tiles) : null;

    public Tile? getTileAt(float a_x, float a_y, List<Tile>? a_tiles)
    {
        if (a_tiles == null)
        {
            return null;
        }
        foreach (var tile in a_tiles)
        {
            // Compared exactly, without rounding: 2.5 does not find the tile of cell 2.
            if (tile.tile_data.tile_index.X == a_x && tile.tile_data.tile_index.Y == a_y)
            {
                return tile;
            }
        }
        return null;
    }

    public Tile? tileFromLevelLayer(int a_x, int a_y, string a_layer)
    {
        if (m_level_layers.TryGetValue(a_layer, out var grid))
        {
            return grid.tileAt(a_x, a_y);
        }
        LevelLog.Debug("No layer with the name " + a_layer);
        return null;
    }

    /// <summary>
    /// A named layer is the only one searched, and a_skip_layer then has no effect. With an empty
    /// a_layer the first layer that has a tile in the cell wins.
    /// </summary>
    public Tile? tileFromIndex(int a_x, int a_y, string a_layer, string a_skip_layer)
    {
        if (a_layer.Length > 0)
        {
            return tileFromLevelLayer(a_x, a_y, a_layer);
        }
        foreach (var (name, grid) in m_level_layers)
        {
            if ((a_skip_layer.Length == 0 || name != a_skip_layer) && grid.tileAt(a_x, a_y) is { } tile)
            {
                return tile;
            }
        }
        return null;
    }

    /// <summary>The tile in the same cell on the nearest layer below.</summary>
    public Tile? closestTileInOtherLayer(float a_x, float a_y, string a_layer)
    {
        int depth = layerIndexFromString(a_layer);
        Tile? best = null;
        int bestDepth = int.MinValue;
        foreach (string layer in m_tiles.Keys)
        {
            int other = layerIndexFromString(layer);
            // With layers at depths 0, 1 and 3 and a start at 3, layer 1 is taken if it has a tile
            // in the cell, otherwise layer 0.
            if (other < depth && other > bestDepth && getTileAt(a_x, a_y, layer) is { } tile)
            {
                best = tile;
                bestDepth = other;
            }
        }
        return best;
    }

    public Tile? tileFromPosition(Vector2 a_position, string a_layer)
    {
        // An empty layer name stands for the layer of index 0. There is no limit on distance, so a
        // position far outside the map still gets a tile if the layer has one.
        string layer = a_layer.Length == 0 ? layerStringFromIndex(0) : a_layer;
        return m_tiles.TryGetValue(layer, out var tiles) ? Nearest(tiles, tile => WorldDistance(tile, a_position)) : null;
    }

    public List<Tile> tilesFromPosition(Vector2 a_position) =>
        [.. m_tiles.Keys.Select(layer => tileFromPosition(a_position, layer)).OfType<Tile>()];

    /// <summary>The tiles whose centre lies inside a shape; null for a layer the level does not have.</summary>
    public List<Tile>? tileWithinCollider(Func<Vector2, bool> a_contains, string a_fromLayer)
    {
        if (a_fromLayer.Length == 0)
        {
            return [.. AllTiles.Where(tile => a_contains(tile.tile_data.position))];
        }
        return m_tiles.TryGetValue(a_fromLayer, out var tiles) ? [.. tiles.Where(tile => a_contains(tile.tile_data.position))] : null;
    }

    public Tile? closestTileWithName(Vector2 a_position, string a_name) =>
        Nearest(AllTiles.Where(tile => tile.tile_data.name == a_name), tile => WorldDistance(tile, a_position));

    public Tile? closestAvailableTile(Vector2 a_position, string a_layer) =>
        m_tiles.TryGetValue(a_layer, out var tiles)
            ? Nearest(tiles.Where(tile => !tile.DISABLED), tile => WorldDistance(tile, a_position))
            : null;

    /// <summary>The first tile whose object sprite belongs to the scene object.</summary>
    public Tile? getOwnerTile(SceneObject a_game_object) =>
        AllTiles.FirstOrDefault(tile => tile.object_sprite != null && tile.object_sprite.Object == a_game_object);

    /// <summary>
    /// Tile names are matched against a_type; when none fits, 100,000,000 comes back, so a caller
    /// testing for nearness reads it as far away.
    /// </summary>
    public float distanceToClosestType(Vector2 a_position, string a_type) =>
        AllTiles.Where(tile => tile.tile_data.name == a_type).Select(tile => WorldDistance(tile, a_position)).DefaultIfEmpty(100_000_000).Min();

    /// <summary>
    /// Light here means not DISABLED; m_light_tiles is not consulted. Distance is counted in cells,
    /// and the tile he stands on counts too, at 0.
    /// </summary>
    public Tile? closestLightTile()
    {
        var from = getZaduzTile();
        return from == null ? null : Nearest(AllTiles.Where(tile => !tile.DISABLED), tile => GridDistance(tile, from));
    }

    public List<(Tile tile, float distance)> closestLightTilesList()
    {
        var from = getZaduzTile();
        if (from == null)
        {
            return [];
        }
        List<(Tile tile, float distance)> list = [.. AllTiles.Where(tile => !tile.DISABLED).Select(tile => (tile, GridDistance(tile, from)))];
        list.Sort(compareTileDistance);
        return list;
    }

    public static int compareTileDistance((Tile tile, float distance) a, (Tile tile, float distance) b) => a.distance.CompareTo(b.distance);

    public Tile? closestScareTile(Tile a_from_tile) =>
        m_tiles.TryGetValue(m_current_layer, out var tiles)
            ? Nearest(tiles.Where(tile => tile.tile_data.message == "scare"), tile =>
            {
                var d = tile.tile_data.tile_index - a_from_tile.tile_data.tile_index;
                // The squared distance orders tiles as the distance would, without the root: an
                // offset of (3, 4) measures 25.
                return (int)(d.X * d.X + d.Y * d.Y);
            })
            : null;

    /// <summary>
    /// a_exit_goal keeps only goals that unlock a door. Skipping goes by cell or name, so a skipped
    /// goal also rules out others of the same name.
    /// </summary>
    public Tile? getClosestGoal(Tile? a_from_tile, bool a_exit_goal, IEnumerable<Tile?>? a_skip_tiles, bool a_direct_path) =>
        ClosestByPath(goal_tiles.Where(goal =>
            (!a_exit_goal || goal.tile_data.unlockDoor.Length > 0) && !hasTile(goal, a_skip_tiles, true)), a_direct_path, false);

    public Tile? getClosestTileByNamet(string a_name, Tile? a_from_tile) =>
        ClosestByPath(AllTiles.Where(tile => tile.tile_data.name == a_name), false, true);

    public Tile? getClosestTarget(Tile? a_from_tile) =>
        ClosestByPath(AllTiles.Where(tile => tile.tile_data.goal || tile.tile_data.target), true, true);

    /// <summary>The candidate with the shortest non-empty path from the start; the first wins a tie.</summary>
    Tile? ClosestByPath(IEnumerable<Tile> a_candidates, bool a_check_disabled, bool a_log)
    {
        Tile? best = null;
        int shortest = int.MaxValue;
        foreach (var candidate in a_candidates.ToList())
        {
            int length = getPathTo(candidate, a_check_disabled, m_start_tile, null).Count;
            // A length of 0 means no path; without this test an unreachable candidate would beat
            // every reachable one.
            if (length > 0 && length < shortest)
            {
                best = candidate;
                shortest = length;
                if (a_log)
                {
                    LevelLog.Debug($"Setting closest target ({candidate.xIndex}, {candidate.yIndex}) {length}");
                }
            }
        }
        return best;
    }

    /// <summary>
    /// A goal is a sub-goal unless it has both a link and a door to unlock; having just one of them
    /// leaves it a sub-goal.
    /// </summary>
    public bool isSubGoal(Tile a_tile) =>
        a_tile.tile_data.goal && !(a_tile.tile_data.link.Length > 0 && a_tile.tile_data.unlockDoor.Length > 0);

    public void resetSubGoals()
    {
        // goal_tiles still holds a tile whose goal flag was cleared, which is how the flag can be
        // put back.
        foreach (var goal in goal_tiles.Where(goal => goal.tile_data.unlockDoor.Length == 0))
        {
            goal.tile_data.goal = true;
        }
    }

    /// <summary>The first single-linked target still to be worked; a trigger whose doors stand open is done with.</summary>
    public Tile? prioTarget() => m_target_tiles.Find(tile => tile.tile_data.single_linked && !isSpentTrigger(tile));

    /// <summary>
    /// A single-linked door trigger that is done with: every door it names stands open. A flood gate's trigger is
    /// worked again and again, and a timed switch is no single-linked trigger, so neither is ever done with.
    /// </summary>
    public bool isSpentTrigger(Tile a_trigger)
    {
        if (!a_trigger.tile_data.single_linked || a_trigger.tile_data.unlockDoor.Length == 0 || a_trigger.tile_data.link.Length > 0)
        {
            return false;
        }
        List<Tile> doors = [.. a_trigger.tile_data.unlockDoor.Split(':').Where(name => name.Length > 0).SelectMany(name => tilesFromName(name, false))];
        // The count is tested because TrueForAll is true for an empty list, which would make a
        // trigger naming no existing door count as spent. A named tile without a door switch
        // interface keeps the trigger unspent.
        return doors.Count > 0 && doors.TrueForAll(door => door.m_door_switch_interface is { floodGate: false } && door.gate_open);
    }

    public void targetsOfType(List<Tile> a_add_list, List<Tile> a_target_list, string a_type) =>
        a_add_list.AddRange(a_target_list.Where(tile => a_type switch
        {
            "target" => tile.tile_data.target,
            "goal" => tile.tile_data.goal,
            "item" => tile.tile_data.item.Length > 0 && !tile.visited,
            _ => false,
        }));

    public void targetTiles(List<Tile> a_list, string a_type) =>
        a_list.AddRange(m_target_tiles.Where(tile => a_type switch
        {
            "door" => tile.tile_data.gate_door && !tile.gate_open,
            "target" => tile.tile_data.target && !tile.hasZaduz,
            "goal" => tile.tile_data.goal,
            _ => false,
        }));

    /// <summary>
    /// When there is no knocked door, the index is compared with null, which is unequal, so no
    /// switch is ruled out.
    /// </summary>
    public void explorableTiles(List<Tile> a_list, string a_type) =>
        a_list.AddRange(m_exploration_tiles.Where(tile => a_type switch
        {
            "switch" => tile.tile_data.unlockDoor.Length > 0 && tile.tile_data.single_linked && !tile.visited
                && tile.index != Zaduz.inst?.knockedDoor?.index,
            "target" => tile.tile_data.target && !tile.hasZaduz,
            _ => false,
        }));

    public void activateTarget(Tile a_tile)
    {
        int x = a_tile.xIndex, y = a_tile.yIndex;
        (int dx, int dy)[] around = [(1, -1), (1, 0), (1, 1), (0, -1), (0, 1), (-1, -1), (-1, 0), (-1, 1)];
        // Nine entries: the tile, then its eight neighbours in a fixed order, with null where no
        // layer has a tile, so an entry's place tells its direction.
        List<Tile?> targets = [a_tile, .. around.Select(step => tileFromIndex(x + step.dx, y + step.dy, "", ""))];
        if (Zaduz.inst != null)
        {
            Zaduz.inst.target_tiles = targets;
        }
    }

    public List<SearchNode> walkPath(bool a_start_walk)
    {
        List<Tile> candidates = [];
        // The first type with any candidate settles the choice before path lengths are looked at:
        // a goal 12 tiles away is preferred to an item 3 away.
        foreach (string type in new[] { "goal", "target", "sprint", "item" })
        {
            targetsOfType(candidates, m_available_targets, type);
            if (candidates.Count > 0)
            {
                break;
            }
        }
        List<SearchNode> chosen = [];
        int shortest = 1_000_000, chosenAt = -1;
        for (int i = 0; i < candidates.Count; i++)
        {
            var path = getPathTo(candidates[i], true, null, null);
            if (path.Count > 0 && path.Count < shortest)
            {
                (chosen, shortest, chosenAt) = (path, path.Count, i);
            }
        }
        if (a_start_walk)
        {
            LevelLog.Debug($"Shortest path index {chosenAt} {chosen.Count} target it {(chosen.Count > 0 ? chosen[^1].owner!.tile_data.name : "")}");
            // With no usable path this stores an empty list, not null. Clearing the targets means
            // hasPath must run again before the next choice.
            m_current_path = chosen;
            m_available_targets.Clear();
        }
        else
        {
            // Asking without walking drops the current path but keeps the targets, so a second
            // call can choose among them.
            m_current_path = null;
        }
        return chosen;
    }

    public List<Tile>? setBridgeTilesDisabled(bool a_value, Vector2 a_position)
    {
        List<Tile> changed = [.. m_bridge_tiles.Where(tile => WithinReach(tile, a_position))];
        foreach (var tile in changed)
        {
            tile.DISABLED = a_value;
        }
        return changed.Count > 0 ? changed : null;
    }

    /// <summary>
    /// Checks the bridge flag as it stands now, whereas wasBridge goes only by the list filled at
    /// construction.
    /// </summary>
    public Tile? bridgeTileWithinReach(Vector2 a_position, bool a_include_train_tiles) =>
        m_bridge_tiles.Find(tile => tile.tile_data.bridge && WithinReach(tile, a_position));

    public bool wasBridge(Tile a_tile) => m_bridge_tiles.Contains(a_tile);

    public bool isLightTile(Tile a_tile) => m_light_tiles.Contains(a_tile);

    /// <summary>The darkness of a lamp: tiles strictly within its distance lose their walkability or their message.</summary>
    public List<Tile> disableTiles(Lamp? a_lamp, float a_x, float a_y, float a_distance, bool a_disable, string a_type, bool a_disable_message, bool a_can_scare)
    {
        var centre = new Vector2(a_x, a_y);
        // Ladder tiles are left out, so a lamp does not disable them here. An empty a_type takes
        // any name.
        List<Tile> collected = [.. AllTiles.Where(tile => WorldDistance(tile, centre) < a_distance && !tile.tile_data.ladder
            && (a_type.Length == 0 || tile.tile_data.name == a_type))];
        foreach (var tile in collected)
        {
            if (a_can_scare && tile.hasZaduz && Zaduz.inst != null)
            {
                // A lamp coming on scares him; darkness lifted without a lamp calms him.
                Zaduz.inst.scared = a_lamp != null;
            }
            if (!a_disable_message)
            {
                // The lamp is recorded even when a_disable is false, so passing null is what
                // clears the mark that runInDirection reads.
                tile.disabledByLamp = a_lamp;
                tile.DISABLED = a_disable;
                tile.setMarked(a_disable);
            }
            else if (a_disable)
            {
                tile.disableMessage(-1);
            }
            else
            {
                tile.resetMessage();
            }
        }
        return collected;
    }

    /// <summary>
    /// Replaces the tile in the m_tiles lists alone; the grids and the typed lists are not touched
    /// here.
    /// </summary>
    public void setTile(int a_index, Tile a_to_tile)
    {
        foreach (var tiles in m_tiles.Values)
        {
            for (int i = 0; i < tiles.Count; i++)
            {
                if (tiles[i].index == a_index)
                {
                    tiles[i] = a_to_tile;
                }
            }
        }
    }

    public void printZaduzTile()
    {
        foreach (var tile in AllTiles.Where(tile => tile.hasZaduz))
        {
            LevelLog.Debug($"({tile.xIndex}, {tile.yIndex})");
        }
    }

    public void printLinkedTilesInLayer(string a_layer)
    {
        LevelLog.Debug("PRINT LINKED TILES IN LAYER " + a_layer);
        // An unknown layer gives an empty list, so only the heading is logged.
        foreach (var tile in m_tiles.GetValueOrDefault(a_layer, []).Where(tile => tile.hasLinkedtiles()))
        {
            tile.printLinkedTiles();
        }
    }

    public void printLinkedTilesContainng(string a_string)
    {
        LevelLog.Debug("PRINT LINKED TILES CONTAINING " + a_string);
        foreach (var tile in AllTiles.Where(tile => tile.tile_data.name.Contains(a_string)))
        {
            LevelLog.Debug(tile.tile_data.name);
        }
        LevelLog.Debug("END PRINT LINKED TILES CONTAINING " + a_string);
    }

    /// <summary>
    /// A bridge tile's name is its reach, as a number: a tile named 2.5 is reached at a distance of
    /// 2.5 or less, and a name that is no number is never in reach. The invariant culture keeps the
    /// point a decimal sign on every machine.
    /// </summary>
    bool WithinReach(Tile a_tile, Vector2 a_position) =>
        a_tile.tile_data.name.Length > 0
        && float.TryParse(a_tile.tile_data.name, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float reach)
        && WorldDistance(a_tile, a_position) <= reach;

    static float WorldDistance(Tile a_tile, Vector2 a_position) => Vector2.Distance(a_tile.tile_data.position, a_position);

    /// <summary>
    /// Measures in cells, while WorldDistance measures between positions, so the two results must
    /// not be compared.
    /// </summary>
    static float GridDistance(Tile a_tile, Tile a_from) => Vector2.Distance(a_tile.tile_data.tile_index, a_from.tile_data.tile_index);
}
