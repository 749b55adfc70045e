/*
 * Answers what can be reached from a tile and keeps the path being followed. hasPath clears
 * m_available_targets and lets floodFillLevel fill it by recursion over neighbouring tiles;
 * walkPath later chooses among those targets. runInDirection builds a straight path and stores it
 * in m_current_path, which hasPathTile and nextPathTile read, the latter together with
 * m_path_index. Other methods here filter, find or mark search nodes and tiles in lists the caller
 * hands over.
 */
namespace Tarnholm;

public sealed partial class Level
{
    /// <summary>The number of tiles on the path, start and target included; 0 when there is none.</summary>
    public int lengthToTile(Tile a_tile, bool a_direct_path, Tile? a_start_tile) =>
        getPathTo(a_tile, a_direct_path, a_start_tile, null).Count;

    public int hasPathTile(Tile a_tile) =>
        m_current_path?.FindIndex(node => node.owner!.index == a_tile.index) ?? -1;

    /// <summary>
    /// An m_path_index of -1 gives the first node of the path; on the last node the result is null.
    /// </summary>
    public Tile? nextPathTile() =>
        m_current_path != null && m_path_index + 1 < m_current_path.Count && m_path_index + 1 >= 0
            ? m_current_path[m_path_index + 1].owner
            : null;

    /// <summary>A straight run from a tile, following links where they lead; lamp-darkened tiles are crossed without counting.</summary>
    public bool runInDirection(string a_direction, int a_length, Tile a_start_tile)
    {
        LevelLog.Debug($"Run in direction {a_direction} from tile ({a_start_tile.xIndex}, {a_start_tile.yIndex})");
        var (dx, dy) = a_direction switch
        {
            "right" => (1, 0),
            "down" => (0, -1),
            "left" => (-1, 0),
            _ => (0, 1),
        };
        List<SearchNode> run = [a_start_tile.search_node!];
        int counted = 0;
        while (a_length >= 1)
        {
            var last = run[^1].owner!;
            string link = last.tile_data.link;
            // Once the run has three tiles, a link naming the tile just left is not followed and
            // the grid step is taken instead, so that tiles linked both ways do not send the run
            // to and fro. With the run s, a, b and b's link naming a, the next tile is b's grid
            // neighbour.
            bool backToPrevious = run.Count >= 3 && link == run[^2].owner!.tile_data.name;
            var next = link.Length == 0 || backToPrevious
                ? getTileAt(last.xIndex + dx, last.yIndex + dy)
                : tileFromName(link);
            if (next == null)
            {
                break;
            }
            // With a length of 2 and the first tile darkened, the run holds four tiles: the start,
            // the dark one and two counted ones.
            if (next.disabledByLamp is not { exists: true })
            {
                counted++;
            }
            run.Add(next.search_node!);
            if (counted >= a_length)
            {
                break;
            }
        }
        LevelLog.Debug($"Found {run.Count} tiles to run");
        m_current_path = run;
        return true;
    }

    public bool hasPath(Tile? a_target)
    {
        m_available_targets.Clear();
        if (m_start_tile != null)
        {
            floodFillLevel(m_start_tile, [], a_target);
        }
        foreach (var found in m_available_targets)
        {
            LevelLog.Debug($"Found target at ({found.xIndex}, {found.yIndex})");
        }
        return m_available_targets.Count > 0;
    }

    /// <summary>
    /// Returns true only when the tile sought is found, which unwinds the whole recursion. Without
    /// a tile sought it returns false and leaves its finds in m_available_targets, where a target
    /// reached from two sides appears twice.
    /// </summary>
    public bool floodFillLevel(Tile a_from_tile, List<Tile> a_stepped_tiles, Tile? a_target)
    {
        List<Tile> neighbours = [];
        a_from_tile.search_node!.neighBoursToNodes(neighbours);
        foreach (var tile in neighbours)
        {
            if (a_target != null && tile.index == a_target.index)
            {
                m_available_targets.Add(tile);
                return true;
            }
            // A target found in this mode is not walked through, so tiles behind it must be
            // reached another way.
            if (a_target == null && isTarget(tile))
            {
                m_available_targets.Add(tile);
                continue;
            }
            // Matching by cell or name means a tile stepped on also closes the same cell in other
            // layers and its namesakes. Adding the tile before the recursion is what ends the
            // search on loops.
            if (hasTile(tile, a_stepped_tiles, true) || checkDisable(tile))
            {
                continue;
            }
            a_stepped_tiles.Add(tile);
            if (floodFillLevel(tile, a_stepped_tiles, a_target))
            {
                return true;
            }
        }
        return false;
    }

    public bool isTarget(Tile a_test_tile) =>
        m_target_tiles.Exists(tile => tile.index == a_test_tile.index) && a_test_tile.index != m_start_tile?.index;

    /// <summary>Matches by cell, whatever the layer, or by a shared non-empty name.</summary>
    public bool hasTile(Tile a_tile, IEnumerable<Tile?>? a_list, bool a_check_name) => a_list != null && a_list.Any(other =>
        other != null
        && ((other.tile_data.tile_index == a_tile.tile_data.tile_index)
            || (a_check_name && other.tile_data.name == a_tile.tile_data.name
                && (other.tile_data.name.Length > 0 || a_tile.tile_data.name.Length > 0))));

    public void cleanLinkedOnlyTiles(List<Tile> a_list) => a_list.RemoveAll(tile => !MayHaveGridEdges(tile.tile_data));

    public void cleanLinkedOnlyTiles(List<SearchNode> a_list) => a_list.RemoveAll(node => !MayHaveGridEdges(node.owner!.tile_data));

    public SearchNode? getSearchNode(int a_x, int a_y, List<SearchNode> a_list, string a_layer) =>
        a_list.Find(node => node.x == a_x && node.y == a_y && node.owner?.tile_data.layer == a_layer);

    /// <summary>
    /// a_indexes holds x, y pairs in a row: 4, 7, 5, 7 asks for cells (4, 7) and (5, 7). At most
    /// four nodes are appended, in the order of a_list.
    /// </summary>
    public void getSearchNodes(List<SearchNode> a_add_list, List<SearchNode> a_list, string a_layer, int[] a_indexes)
    {
        int added = 0;
        foreach (var node in a_list)
        {
            if (node.owner?.tile_data.layer != a_layer || !HasPair(a_indexes, node.x, node.y))
            {
                continue;
            }
            a_add_list.Add(node);
            if (++added == 4)
            {
                return;
            }
        }
    }

    public void setVisited(SearchNode a_node, List<SearchNode> a_list, bool a_visited)
    {
        foreach (var node in a_list)
        {
            if (node.x == a_node.x && node.y == a_node.y)
            {
                node.visited = a_visited;
            }
        }
    }

    static bool HasPair(int[] a_indexes, int a_x, int a_y)
    {
        for (int i = 0; i + 1 < a_indexes.Length; i += 2)
        {
            if (a_indexes[i] == a_x && a_indexes[i + 1] == a_y)
            {
                return true;
            }
        }
        return false;
    }
}
