namespace Tarnholm;

/// <summary>The states of one level's objects. A list stays absent until something needs it.</summary>
public sealed class SaveData
{
    public int level = -1;
    public int zaduz_tile_index = -1;
    public int underground_waypoint = -1;
    public int train_position = -1;
    public List<int>? items;
    public List<string>? cursor_abilities;
    public List<LampSaveData>? lamp_data;
    public List<BlockSaveData>? block_data;
    public List<DoorSaveData>? door_data;
    public List<FadeSaveData>? fade_data;
    public List<TileSaveData>? tile_data;
}
