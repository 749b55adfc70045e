namespace Tarnholm;

/// <summary>One recorded lamp or block event: when, what and which, and for a block the tile it moved to.</summary>
public sealed class RecordData
{
    public float timestamp = (float)Runtime.Time.TimeSinceSceneLoad;
    public string? entity_type;
    public string? id;
    public int tile_index = -1;
}
