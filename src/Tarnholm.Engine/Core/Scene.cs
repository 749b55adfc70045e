namespace Tarnholm.Engine;

/// <summary>One loaded scene: its name and build index. Its objects live in the <see cref="Runtime"/>.</summary>
public sealed class Scene(string name, int buildIndex)
{
    public string Name { get; } = name;

    public int BuildIndex { get; } = buildIndex;

    public override string ToString() => Name;
}
