namespace Tarnholm;

/// <summary>A fade layer's saved state; reserved, it carries only its id.</summary>
public sealed class FadeSaveData
{
    public int id;

    public FadeSaveData()
    {
    }

    public FadeSaveData(int a_id) => id = a_id;
}
