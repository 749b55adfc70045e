namespace Tarnholm;

/// <summary>A door's saved state; reserved, it carries only its id.</summary>
public sealed class DoorSaveData
{
    public int id;

    public DoorSaveData()
    {
    }

    public DoorSaveData(int a_id) => id = a_id;
}
