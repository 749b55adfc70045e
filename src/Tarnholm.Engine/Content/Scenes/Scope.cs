namespace Tarnholm.Engine;

/// <summary>Where the references written in one file resolve: a whole scene, or one instance of a prefab.</summary>
sealed class Scope(string label)
{
    /// <summary>"scene a1_church" or "prefab bell", for messages.</summary>
    public string Label { get; } = label;

    public List<ObjectDescription> Roots { get; set; } = [];

    /// <summary>Every object of the scope, depth first.</summary>
    public IEnumerable<ObjectDescription> All() => Roots.SelectMany(root => root.SelfAndBelow());
}
