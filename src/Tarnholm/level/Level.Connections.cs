/*
 * Connects a level's tiles in four ways: search edges between grid neighbours, links by name,
 * door-switch groups and ladder chains. The methods for these walk the level's nodes or tiles,
 * which must therefore exist first, and take their rules from each tile's record. addLink and
 * removeLink instead join or part two tiles given by index, with m_tile_links holding the pairs
 * and m_block_ladder the tiles of block ladders.
 */
namespace Tarnholm;

public sealed partial class Level
{
    /// <summary>
    /// Gives every node directed edges to its grid neighbours on its layer, in tile creation order;
    /// the direction fields say which entry is which.
    /// </summary>
    public void setSearchTimesNeighbour()
    {
        // A lookup gives an empty sequence for a cell without nodes, so the level's borders need
        // no range checks, and it can hold several nodes for one cell.
        var byCell = m_search_nodes.ToLookup(node => (node.layerSlot, node.x, node.y));
        (int dx, int dy, int direction)[] steps = [(0, 1, 0), (0, -1, 1), (1, 0, 2), (-1, 0, 3)];
        foreach (var source in m_search_nodes)
        {
            var record = source.owner!.tile_data;
            // Such a block gets no outgoing edges. Edges into it are decided separately, by
            // MayHaveGridEdges on the candidate.
            if (record.block && record.objectGraphicsOverride.Length == 0 && !record.upper)
            {
                continue;
            }
            var found = new List<(SearchNode node, int direction)>();
            foreach (var (dx, dy, direction) in steps)
            {
                foreach (var candidate in byCell[(source.layerSlot, source.x + dx, source.y + dy)])
                {
                    if (MayHaveGridEdges(candidate.owner!.tile_data))
                    {
                        found.Add((candidate, direction));
                    }
                }
            }
            // Candidates in creation order, and for one candidate the directions in order up, down, right, left.
            foreach (var (node, direction) in found.OrderBy(entry => entry.node.id).ThenBy(entry => entry.direction))
            {
                // On a node without neighbours, an upper candidate with id 7 and a right one with
                // id 3 give right = 0 and up = 1.
                source.addToNeighbours(node);
                // The direction field holds a position in m_neighbours, so reordering that list
                // later would make it point at the wrong node. If two candidates share a
                // direction, the one with the higher id keeps the field.
                SetDirection(source, direction, source.m_neighbours.Count - 1);
            }
        }
    }

    static void SetDirection(SearchNode a_node, int a_direction, int a_position)
    {
        switch (a_direction)
        {
            case 0: a_node.up = a_position; break;
            case 1: a_node.down = a_position; break;
            case 2: a_node.right = a_position; break;
            default: a_node.left = a_position; break;
        }
    }

    /// <summary>Links each tile to the tiles its record names. Exits are left alone: their link names the next scene.</summary>
    public void linkTiles()
    {
        foreach (var tile in AllTiles.ToList())
        {
            var record = tile.tile_data;
            if (record.link.Length == 0 || (record.goal && record.unlockDoor.Length > 0))
            {
                continue;
            }
            // A link may name several tiles: "a:b" links this tile to both a and b.
            foreach (string name in record.link.Split(':'))
            {
                LinkTo(tile, tileFromName(name));
            }
        }
    }

    void LinkTo(Tile a_from, Tile? a_to)
    {
        a_from.addLinkedTile(a_to);
        // The target must exist: the ! only quiets the compiler, and reading the layer of a null
        // target throws.
        var to = a_to!;
        bool otherLayer = a_from.tile_data.layer != to.tile_data.layer;
        // The flag is only ever raised here, so one link to another layer marks the tile whatever
        // its other links do.
        a_from.layer_change |= otherLayer;
        // A single_linked tile gets a one-way link, but the back links below are still recorded on
        // both ends.
        if (!a_from.tile_data.single_linked)
        {
            to.addLinkedTile(a_from);
            to.layer_change |= otherLayer;
        }
        a_from.addBackLinkedTile(to);
        to.addBackLinkedTile(a_from);
    }

    /// <summary>Gathers the triggers into one door-switch group per door tile.</summary>
    public void linkGates()
    {
        var manager = LevelManager.instance!;
        foreach (var tile in AllTiles)
        {
            // A tile that has a link is no trigger here, even when it names a door.
            if (tile.tile_data.unlockDoor.Length == 0 || tile.tile_data.link.Length > 0)
            {
                continue;
            }
            foreach (string name in tile.tile_data.unlockDoor.Split(':'))
            {
                DoorSwitches.addDoorSwitchInterface(this, manager.m_door_switch_interface, tile, name);
            }
        }
        // This waits until all groups exist. Set earlier, the field would make a tile that is both
        // trigger and door look as if it had its group already, and addDoorSwitchInterface would
        // make none for it.
        foreach (var group in manager.m_door_switch_interface)
        {
            foreach (var trigger in group.triggers)
            {
                // A trigger in several groups keeps the last one in the list.
                trigger.m_door_switch_interface = group;
            }
        }
    }

    public void linkLadderChains()
    {
        foreach (var top in m_ladder_tiles.Where(tile => tile.tile_data.message.Contains("topLadder")))
        {
            LevelLog.Debug("Adding new chain beginning with " + top.tile_data.name);
            // With top linking to mid and mid to a bottomLadder tile, the chain is top, mid,
            // bottom. The whole link is taken as one name, without splitting at colons.
            List<Tile> chain = [top];
            // A ladder whose links run in a circle ends where it would come round again.
            while (tileFromName(chain[^1].tile_data.link) is { } next && !chain.Contains(next))
            {
                LevelLog.Debug("Adding chain " + next.tile_data.name);
                chain.Add(next);
                // Tested after the add, so the bottom tile belongs to the chain.
                if (next.tile_data.message.Contains("bottomLadder"))
                {
                    break;
                }
            }
            LevelLog.Debug("Finished chain");
            LevelLog.Debug("");
            m_ladder_chains.Add(chain);
        }
    }

    /// <summary>
    /// Records the pair only; unlike addLink it leaves both tiles untouched.
    /// </summary>
    public void addTileLink(Tile a_tile, Tile b_tile) => m_tile_links.Add(new TileLink(a_tile.index, b_tile.index));

    public void addLink(TileLink a_link, bool a_block_ladder)
    {
        // The pair is recorded before the tiles are looked up, so it stays listed even if one
        // isn't found.
        m_tile_links.Add(a_link);
        var a = tileFromIndex(a_link.tile_a);
        var b = tileFromIndex(a_link.tile_b);
        if (a == null || b == null)
        {
            return;
        }
        (a.tile_data.name, b.tile_data.name) = ("l1a", "l1b");
        (a.tile_data.link, b.tile_data.link) = ("l1b", "l1a");
        a.addLinkedTile(b);
        b.addLinkedTile(a);
        a.object_misc = b.object_misc = "ladder";
        a.addBackLinkedTile(b);
        b.addBackLinkedTile(a);
        if (a_block_ladder)
        {
            a.tile_data.ladder = b.tile_data.ladder = true;
            m_block_ladder.Add(a);
            m_block_ladder.Add(b);
        }
    }

    public void removeLink(TileLink a_link)
    {
        // Runs before the pair is searched, so both tiles leave the block ladders even when no
        // such link is recorded.
        m_block_ladder.RemoveAll(tile => tile.index == a_link.tile_a || tile.index == a_link.tile_b);
        // The order of the ends counts: a link stored as (3, 8) isn't found by (8, 3).
        var pair = m_tile_links.Find(link => link.tile_a == a_link.tile_a && link.tile_b == a_link.tile_b);
        if (pair == null)
        {
            return;
        }
        if (tileFromIndex(pair.tile_a) is { } a && tileFromIndex(pair.tile_b) is { } b)
        {
            a.removeLinkedTile(b);
            b.removeLinkedTile(a);
            a.object_misc = b.object_misc = "";
        }
        m_tile_links.Remove(a_link);
    }

    public bool isBlockLadder(Tile a_tile) => m_block_ladder.Exists(tile => tile.index == a_tile.index);

    /// <summary>
    /// Asks tile_a alone, so the order of the arguments matters where a link runs one way.
    /// </summary>
    public bool linkedToEachother(Tile tile_a, Tile tile_b) => tile_a.hasLink(tile_b);
}
