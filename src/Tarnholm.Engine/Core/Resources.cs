namespace Tarnholm.Engine;

/// <summary>Named things that code instantiates: each is made afresh, children, components and references included.</summary>
public sealed class Resources
{
    readonly Dictionary<string, Func<SceneObject>> makers = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => makers.Keys;

    public void Add(string name, Func<SceneObject> make) => makers[name] = make;

    public bool Has(string name) => makers.ContainsKey(name);

    /// <summary>A new instance at its own authored position, or null for an unknown name (logged).</summary>
    public SceneObject? Instantiate(string name)
    {
        if (makers.TryGetValue(name, out var make))
        {
            return make();
        }
        Log.Error($"No resource is named \"{name}\".");
        return null;
    }
}
