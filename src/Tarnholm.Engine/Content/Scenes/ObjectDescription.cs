namespace Tarnholm.Engine;

/// <summary>An object as the files describe it, once bases and prefabs are merged and before its values are read.</summary>
sealed class ObjectDescription(Source where, string name)
{
    public Source Where { get; set; } = where;

    public string Name { get; set; } = name;

    /// <summary>The name a scene renamed it from, by which references written in its prefab still find it.</summary>
    public string? RenamedFrom { get; set; }

    public bool IsCalled(string name) => Name == name || RenamedFrom == name;

    public string Tag { get; set; } = "Untagged";

    public string Layer { get; set; } = "Default";

    public bool Active { get; set; } = true;

    public Vector3 Position { get; set; }

    public float Angle { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public List<ComponentDescription> Components { get; } = [];

    public List<ObjectDescription> Children { get; } = [];

    public IEnumerable<ObjectDescription> SelfAndBelow() => Children.SelectMany(child => child.SelfAndBelow()).Prepend(this);
}
