namespace Tarnholm;

/// <summary>Two tiles, by their indices, that the level has linked as a pair.</summary>
public sealed class TileLink(int a_tile_a = -1, int a_tile_b = -1)
{
    public int tile_a = a_tile_a;
    public int tile_b = a_tile_b;
}
