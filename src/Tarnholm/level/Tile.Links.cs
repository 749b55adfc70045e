/*
 * Keeps a tile's named links in two lists, forward and backward, which hold at most one entry per
 * tile index when filled through the add methods. A forward link is mirrored as an edge on
 * search_node, so paths can follow it; a back link is only a record. Each method changes this tile
 * alone, so a caller that wants both directions must also update the other tile.
 */
namespace Tarnholm;

public sealed partial class Tile
{
    /// <summary>A forward link is also an edge of the path search. A missing tile is an authoring error that stops the level.</summary>
    public void addLinkedTile(Tile? a_tile)
    {
        if (a_tile == null)
        {
            LevelLog.Warning("Trying to add null tile link");
            throw new InvalidDataException($"Tile {xIndex},{yIndex} on layer \"{tile_data.layer}\" links to \"{tile_data.link}\", and no tile has that name.");
        }
        // A link to itself is only logged; it is added like any other.
        if (a_tile.index == index)
        {
            LevelLog.Debug($"LINKING TILE TO TILE {xIndex},{yIndex}");
        }
        if (!hasLink(a_tile))
        {
            m_linked_tiles.Add(a_tile);
            // The edge can exist without the link, so it is checked separately. A new edge goes to
            // the end, which keeps SearchNode's up, down, left and right slots valid, as they are
            // positions in that list.
            if (!search_node!.hasNeighbour(a_tile.search_node!))
            {
                search_node.addToNeighbours(a_tile.search_node!);
            }
        }
    }

    public void addBackLinkedTile(Tile a_tile)
    {
        if (a_tile.index == index)
        {
            LevelLog.Debug("LINKING TILE TO TILE");
        }
        if (!hasBackLink(a_tile))
        {
            m_back_linked_tiles.Add(a_tile);
        }
    }

    public bool hasLink(Tile? a_tile) => a_tile != null && m_linked_tiles.Exists(linked => linked.index == a_tile.index);

    public bool hasBackLink(Tile a_tile) => m_back_linked_tiles.Exists(linked => linked.index == a_tile.index);

    public bool hasBackLinedTileOf(string a_name) => m_back_linked_tiles.Exists(linked => linked.tile_data.name == a_name);

    public bool hasLinkedtiles() => m_linked_tiles.Count > 0;

    public bool hasBackLinkedtiles() => m_back_linked_tiles.Count > 0;

    /// <summary>
    /// Drops the forward link, any back link and the search edge held by this tile; the other
    /// tile's own lists are untouched.
    /// </summary>
    public void removeLinkedTile(Tile a_tile)
    {
        m_linked_tiles.Remove(a_tile);
        if (hasBackLink(a_tile))
        {
            m_back_linked_tiles.Remove(a_tile);
        }
        search_node?.m_neighbours.Remove(a_tile.search_node!);
    }

    public void removeLinkedTiles()
    {
        // Walks a copy, because removeLinkedTile shortens the list and changing it during the loop
        // would throw.
        foreach (var linked in m_linked_tiles.ToList())
        {
            removeLinkedTile(linked);
        }
    }

    public void printLinkedTiles()
    {
        LevelLog.Debug($"Print linked tiles {xIndex},{yIndex}");
        foreach (var linked in m_linked_tiles)
        {
            LevelLog.Debug(linked.tile_data.name);
        }
    }
}
