namespace Tarnholm.Engine;

/// <summary>Makes objects from plans: all objects, then all components, then every field, so that references find what they name.</summary>
static class SceneBuilder
{
    /// <summary>Call inside <see cref="Runtime.Build"/>, so that nothing is created before all is made.</summary>
    public static List<SceneObject> Make(IEnumerable<ObjectPlan> roots, Transform? parent = null)
    {
        var built = new BuiltObjects();
        var made = roots.Select(root => Shape(root, parent, built)).ToList();
        foreach (var (plan, component) in built.Components)
        {
            foreach (var field in plan.Fields)
            {
                field.Field.Set(component, field.Make(built));
            }
        }
        foreach (var (plan, component) in built.Components)
        {
            component.Enabled = plan.Enabled;
        }
        foreach (var (plan, thing) in built.Objects)
        {
            thing.SetActive(plan.Active);
        }
        return made;
    }

    static SceneObject Shape(ObjectPlan plan, Transform? parent, BuiltObjects built)
    {
        var thing = new SceneObject(plan.Name, parent) { Tag = plan.Tag, Layer = plan.Layer };
        thing.Transform.LocalPosition = plan.Position;
        thing.Transform.LocalAngle = plan.Angle;
        thing.Transform.LocalScale = plan.Scale;
        built.Objects[plan] = thing;
        foreach (var component in plan.Components)
        {
            built.Components[component] = thing.Add((Component)Activator.CreateInstance(component.Type, nonPublic: true)!);
        }
        foreach (var child in plan.Children)
        {
            Shape(child, thing.Transform, built);
        }
        return thing;
    }
}
