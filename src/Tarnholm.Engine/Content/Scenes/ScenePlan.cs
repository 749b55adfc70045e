namespace Tarnholm.Engine;

/// <summary>A scene or prefab, read and checked: the objects one build makes, and the faults found on the way.</summary>
public sealed class ScenePlan(string name, IReadOnlyList<ObjectPlan> roots, IReadOnlyList<ContentException> problems)
{
    public string Name { get; } = name;

    public IReadOnlyList<ObjectPlan> Roots { get; } = roots;

    public IReadOnlyList<ContentException> Problems { get; } = problems;

    /// <summary>Every object, depth first.</summary>
    public IEnumerable<ObjectPlan> All() => Roots.SelectMany(root => root.SelfAndBelow());
}
