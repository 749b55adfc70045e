namespace Tarnholm;

/// <summary>Whether a lamp is on (1) or off (0).</summary>
public sealed class LampSaveData
{
    public int id;
    public int on;

    public LampSaveData()
    {
    }

    public LampSaveData(int a_id) => id = a_id;
}
