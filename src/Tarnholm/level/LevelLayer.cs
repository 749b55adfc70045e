namespace Tarnholm;

/// <summary>The lookup grid of one layer: the tile in each cell, sized by the largest cell of the level.</summary>
public sealed class LevelLayer
{
    public string m_name = "";
    public Vector2 m_size;
    public Tile?[,] m_tile_lookup;

    public LevelLayer(string a_name, float a_size_x, float a_size_y)
    {
        m_name = a_name;
        m_size = new Vector2(a_size_x, a_size_y);
        m_tile_lookup = new Tile?[(int)a_size_x + 1, (int)a_size_y + 1];
    }

    public bool addTile(int a_x, int a_y, Tile a_tile)
    {
        if (!inside(a_x, a_y))
        {
            return false;
        }
        m_tile_lookup[a_x, a_y] = a_tile;
        return true;
    }

    public Tile? tileAt(int a_x, int a_y) => inside(a_x, a_y) ? m_tile_lookup[a_x, a_y] : null;

    bool inside(int a_x, int a_y) => a_x >= 0 && a_x <= m_size.X && a_y >= 0 && a_y <= m_size.Y;
}
