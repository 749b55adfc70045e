namespace Tarnholm.Engine;

/// <summary>The scenes the game can load, by name (any case) and by build index.</summary>
public sealed class SceneCatalog
{
    readonly List<string> names = [];
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyList<string> Names => names;

    /// <summary>Adds a scene; <paramref name="build"/> fills an empty scene with its objects.</summary>
    public void Add(string name, Action<Scene> build)
    {
        if (!builders.ContainsKey(name))
        {
            names.Add(name);
        }
        builders[name] = build;
    }

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>The position in the build, or -1 for an unknown name.</summary>
    public int IndexOf(string name) => names.FindIndex(known => string.Equals(known, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The name as the catalog spells it, or null.</summary>
    public string? Spelling(string name) => IndexOf(name) is >= 0 and int index ? names[index] : null;

    internal Action<Scene>? Builder(string name) => builders.GetValueOrDefault(name);
}
