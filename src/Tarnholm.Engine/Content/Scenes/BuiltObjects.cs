namespace Tarnholm.Engine;

/// <summary>What one build made of each plan, so that references land on the objects of the same build.</summary>
public sealed class BuiltObjects
{
    internal Dictionary<ObjectPlan, SceneObject> Objects { get; } = [];

    internal Dictionary<ComponentPlan, Component> Components { get; } = [];

    public SceneObject this[ObjectPlan plan] => Objects[plan];

    public Component this[ComponentPlan plan] => Components[plan];
}
