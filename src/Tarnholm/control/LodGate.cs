namespace Tarnholm;

/// <summary>A named gate that opens or closes groups of objects that name it.</summary>
public sealed class LodGate : Component
{
    public static List<LodGate> allGates = [];

    [SceneField] public bool isActive;
    [SceneField] public string id = "";

    protected override void OnStart() => allGates.Add(this);

    protected override void OnFrame()
    {
        if (!allGates.Contains(this))
        {
            allGates.Add(this);
        }
    }

    protected override void OnDestroy() => allGates.Remove(this);
}
