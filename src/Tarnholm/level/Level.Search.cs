/*
 * Finds a route between two tiles of the level and holds the rules for which tiles are closed.
 * getPathTo runs three steps in order: PrepareNodes resets the search nodes, SpreadDistances
 * numbers them outward from the start, wave by wave, and WalkBack reads the route back from the
 * target. The steps share the nodes' own distance and visited fields, next_list and the stamped
 * lookup grid, so one search must end before another begins on the same level. A distance of -1
 * means not reached; visited means closed or already expanded.
 */
using System.Runtime.InteropServices;

namespace Tarnholm;

public sealed partial class Level
{
    /// <summary>
    /// WalkBack does not require the next node to be nearer than the current one, so this cap is
    /// what ends a walk that circles.
    /// </summary>
    const int WalkBackLimit = 10_000;

    // The first processed node of each cell, per layer; a cell counts only when stamped by the running search.
    SearchNode?[][] processedAt = [];
    /// <summary>
    /// Holds, per layer slot and cell, the number of the search that last filled processedAt there;
    /// an entry with another number is stale.
    /// </summary>
    int[][] processedStamp = [];
    int searchStamp;
    int gridColumns;
    int gridRows;

    /// <summary>
    /// The path from the start to the target, start first; empty when there is none. Breadth-first in hops,
    /// read back from the target by always taking the candidate of smallest distance:
    /// up, down, right, left, then the back links, the earlier winning a tie.
    /// </summary>
    public List<SearchNode> getPathTo(Tile? a_target, bool a_check_disabled, Tile? a_start_tile, Block? a_running_from_block)
    {
        var start = a_start_tile ?? m_start_tile ?? getZaduzTile();
        if (start?.search_node == null || a_target == null)
        {
            LevelLog.Debug("No goal");
            return [];
        }
        var passedOver = a_running_from_block?.check_list.Select(tile => tile.index).ToHashSet();
        var (startNode, targetNode) = PrepareNodes(start, a_target, a_check_disabled, passedOver);
        if (targetNode == null)
        {
            LevelLog.Debug("No goal");
            return [];
        }
        var processed = SpreadDistances(startNode);
        // The distance is still -1 when the target is closed, cut off or the start tile itself:
        // PrepareNodes tests for the target first, so that node does not get the start's 0.
        return targetNode.distance == -1 ? [] : WalkBack(targetNode, startNode, processed);
    }

    (SearchNode start, SearchNode? target) PrepareNodes(Tile a_start, Tile a_target, bool a_check_disabled, HashSet<int>? a_passed_over)
    {
        var startNode = a_start.search_node!;
        SearchNode? targetNode = null;
        bool scared = Zaduz.inst?.scared ?? false;
        bool dark = LevelManager.instance?.m_dark_level ?? false;
        int targetIndex = a_target.index, startIndex = a_start.index;
        foreach (var node in CollectionsMarshal.AsSpan(m_search_nodes))
        {
            var tile = node.owner!;
            node.distance = -1;
            if (a_passed_over != null && a_passed_over.Contains(tile.index))
            {
                // The tiles of a block the character flees stay closed, whatever earlier searches left on them.
                node.visited = true;
                if (tile.index == startIndex)
                {
                    node.distance = 0;
                    startNode = node;
                }
                // Skipping the rest also keeps a target among these tiles from being found, so
                // getPathTo returns an empty path.
                continue;
            }
            // Without a_check_disabled every tile that reaches this line is open to the search,
            // lamps and shut gates included.
            node.visited = a_check_disabled && Blocked(tile, scared, dark);
            if (tile.index == targetIndex)
            {
                targetNode = node;
            }
            else if (tile.index == startIndex)
            {
                node.distance = 0;
                startNode = node;
            }
        }
        return (startNode, targetNode);
    }

    /// <summary>
    /// The start is expanded without a look at its visited flag, so a character on a closed tile
    /// can still leave it. The spread does not stop at the target but runs until no reachable open
    /// node is left.
    /// </summary>
    List<SearchNode> SpreadDistances(SearchNode a_start)
    {
        BeginProcessedLookup();
        List<SearchNode> processed = [];
        next_list.Clear();
        calculateDistance(a_start, processed);
        if (next_list.Count == 0)
        {
            LevelLog.Debug("No nodes in next list");
        }
        // The two lists trade places each round, so calculateDistance adds to one while the loop
        // reads the other; a span over a List must not be used while that list grows.
        List<SearchNode> wave = [];
        while (next_list.Count > 0)
        {
            (wave, next_list) = (next_list, wave);
            next_list.Clear();
            foreach (var node in CollectionsMarshal.AsSpan(wave))
            {
                // A node beside several expanded ones is queued more than once; only its first
                // turn expands it.
                if (!node.visited)
                {
                    calculateDistance(node, processed);
                }
            }
            wave.Clear();
        }
        return processed;
    }

    /// <summary>Expands one node: every unvisited neighbour joins the next wave and may get a shorter distance.</summary>
    public void calculateDistance(SearchNode a_node, List<SearchNode> a_node_list)
    {
        foreach (var neighbour in CollectionsMarshal.AsSpan(a_node.m_neighbours))
        {
            if (neighbour.visited)
            {
                continue;
            }
            next_list.Add(neighbour);
            if (neighbour.distance == -1 || a_node.distance + 1 < neighbour.distance)
            {
                neighbour.distance = a_node.distance + 1;
            }
        }
        a_node.visited = true;
        a_node_list.Add(a_node);
        MarkProcessed(a_node);
    }

    /// <summary>
    /// For a target at distance 2 with candidates at 3, 1 and 1, the first 1 is taken; its
    /// candidate at 0 ends the walk, and the reversed list reads start, middle, target. The result
    /// is empty when a node has no usable candidate or the cap is reached.
    /// </summary>
    List<SearchNode> WalkBack(SearchNode a_target, SearchNode a_start, List<SearchNode> a_processed)
    {
        List<SearchNode> path = [a_target];
        List<SearchNode> candidates = [];
        var current = a_target;
        for (int step = 0; step < WalkBackLimit; step++)
        {
            GatherCandidates(current, candidates);
            SearchNode? best = null;
            foreach (var candidate in candidates)
            {
                candidate.visited = true;
                if (candidate.x < 0 || (best != null && candidate.distance >= best.distance))
                {
                    continue;
                }
                best = candidate;
                if (candidate.distance == 0)
                {
                    path.Add(a_start);
                    path.Reverse();
                    return path;
                }
            }
            if (best == null)
            {
                return [];
            }
            path.Add(best);
            current = best;
        }
        LevelLog.DebugError("Iinfinite loop in pathfinding");
        return [];
    }

    void GatherCandidates(SearchNode a_current, List<SearchNode> a_candidates)
    {
        a_candidates.Clear();
        var tile = a_current.owner!;
        if (!tile.tile_data.ladder || IsLadderEnd(tile.tile_data))
        {
            AddProcessed(a_candidates, a_current.layerSlot, a_current.x, a_current.y + 1);
            AddProcessed(a_candidates, a_current.layerSlot, a_current.x, a_current.y - 1);
            AddProcessed(a_candidates, a_current.layerSlot, a_current.x + 1, a_current.y);
            AddProcessed(a_candidates, a_current.layerSlot, a_current.x - 1, a_current.y);
            // This must run before the back links are added: they may lead to middle ladder tiles
            // and plain block tiles, which the filter would drop.
            a_candidates.RemoveAll(node => !MayHaveGridEdges(node.owner!.tile_data));
        }
        foreach (var back in tile.m_back_linked_tiles)
        {
            AddProcessed(a_candidates, back.search_node!.layerSlot, back.xIndex, back.yIndex);
        }
    }

    void AddProcessed(List<SearchNode> a_candidates, int a_slot, int a_x, int a_y)
    {
        int cell = Cell(a_x, a_y);
        if (cell >= 0 && processedStamp[a_slot][cell] == searchStamp)
        {
            a_candidates.Add(processedAt[a_slot][cell]!);
        }
    }

    /// <summary>
    /// Raising searchStamp empties the whole lookup without clearing it. New arrays hold 0 and the
    /// first search is stamped 1, so unfilled cells do not match. It has to run before a search
    /// expands its first node, because calculateDistance records nodes under the current stamp.
    /// </summary>
    void BeginProcessedLookup()
    {
        (gridColumns, gridRows) = ((int)level_size.X + 1, (int)level_size.Y + 1);
        int cells = gridColumns * gridRows;
        if (processedAt.Length != layerSlots.Count || (processedAt.Length > 0 && processedAt[0].Length != cells))
        {
            processedAt = [.. Enumerable.Range(0, layerSlots.Count).Select(_ => new SearchNode?[cells])];
            processedStamp = [.. Enumerable.Range(0, layerSlots.Count).Select(_ => new int[cells])];
        }
        searchStamp++;
    }

    /// <summary>
    /// The first node processed in a cell keeps it; as the waves run outward, a later one in the
    /// same cell is no nearer to the start.
    /// </summary>
    void MarkProcessed(SearchNode a_node)
    {
        int cell = Cell(a_node.x, a_node.y);
        if (cell >= 0 && processedStamp[a_node.layerSlot][cell] != searchStamp)
        {
            processedStamp[a_node.layerSlot][cell] = searchStamp;
            processedAt[a_node.layerSlot][cell] = a_node;
        }
    }

    /// <summary>
    /// Cells are numbered column by column: with 5 rows, column 2 and row 3 give 13. The cast turns
    /// a negative coordinate into a huge number, so one comparison per axis rejects both sides, and
    /// the result is -1.
    /// </summary>
    int Cell(int a_x, int a_y) =>
        (uint)a_x >= (uint)gridColumns || (uint)a_y >= (uint)gridRows ? -1 : a_x * gridRows + a_y;

    public static bool IsLadderEnd(TileData a_record) =>
        a_record.message.Contains("bottomLadder") || a_record.message.Contains("topLadder");

    /// <summary>Middle ladder tiles and plain block tiles are reached only through links.</summary>
    public static bool MayHaveGridEdges(TileData a_record) =>
        (!a_record.ladder || IsLadderEnd(a_record)) && (!a_record.block || a_record.objectGraphicsOverride.Length > 0 || a_record.upper);

    /// <summary>The walkability rule: true when the tile is closed to the character.</summary>
    public bool checkDisable(Tile a_tile) =>
        Blocked(a_tile, Zaduz.inst?.scared ?? false, LevelManager.instance?.m_dark_level ?? false);

    /// <summary>
    /// A lamp closes a tile to a calm character whatever else holds. A scared one passes lamps, and
    /// also a DISABLED tile that is lamplit or in a dark level, provided hasStuckTo is false. The
    /// gate counts only for tiles that are not DISABLED.
    /// </summary>
    static bool Blocked(Tile a_tile, bool scared, bool dark)
    {
        bool lamp = a_tile.disabledByLamp is { exists: true };
        if (lamp && !scared)
        {
            return true;
        }
        if (a_tile.DISABLED)
        {
            return !((lamp || dark) && scared && !a_tile.hasStuckTo);
        }
        return a_tile.tile_data.gate_door && !a_tile.gate_open;
    }

    /// <summary>
    /// Tests the gate alone, where checkDisable also weighs lamps, DISABLED, fear and darkness.
    /// </summary>
    public bool isWalkable(Tile a_tile) => !(a_tile.tile_data.gate_door && !a_tile.gate_open);

    public bool checkAssociation(Tile a_tile) => true;
}
