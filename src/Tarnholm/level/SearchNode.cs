namespace Tarnholm;

/// <summary>The path-search node of one tile: its out-edges and the marks of the last search.</summary>
public sealed class SearchNode
{
    public int id = -1;
    public List<SearchNode> m_neighbours = [];
    public int up = -1;
    public int down = -1;
    public int left = -1;
    public int right = -1;
    public int x = -1;
    public int y = -1;
    public int distance = -1;
    public bool visited;
    public Tile? owner;

    /// <summary>Which layer of the level the owner lies on, as a small number for fast lookups.</summary>
    internal int layerSlot;

    public void addToNeighbours(SearchNode a_node) => m_neighbours.Add(a_node);

    public bool hasNeighbour(SearchNode a_search_node) => m_neighbours.Contains(a_search_node);

    public void neighBoursToNodes(List<Tile> a_add_list)
    {
        foreach (var neighbour in m_neighbours)
        {
            a_add_list.Add(neighbour.owner!);
        }
    }

    public Tile? tileFromDirection(Vector2 a_direction)
    {
        int slot = a_direction switch
        {
            { X: 0, Y: 1 } => up,
            { X: 0, Y: -1 } => down,
            { X: 1, Y: 0 } => right,
            { X: -1, Y: 0 } => left,
            _ => -1,
        };
        return slot < 0 ? null : m_neighbours[slot].owner;
    }
}
