namespace Tarnholm;

/// <summary>Where a moved block rests; the block is known by the tile it started on.</summary>
public sealed class BlockSaveData
{
    public int id;
    public int tile_index = -1;
    public int ladder;
    public string item = "";
    public string gfx_override = "";
    public string message = "";

    public BlockSaveData()
    {
    }

    public BlockSaveData(int a_id) => id = a_id;

    public void setData(int a_tile_index, int a_ladder, string a_item, string a_gfx_override, string a_message)
    {
        tile_index = a_tile_index;
        ladder = a_ladder;
        item = a_item;
        gfx_override = a_gfx_override;
        message = a_message;
    }
}
