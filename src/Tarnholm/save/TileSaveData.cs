namespace Tarnholm;

/// <summary>A tile whose state changed: visited, or stripped of its goal.</summary>
public sealed class TileSaveData
{
    public int id;
    public bool disabledGoal;
    public bool visited;

    public TileSaveData()
    {
    }

    public TileSaveData(int a_id) => id = a_id;
}
