namespace Tarnholm.Workshop;

/// <summary>Follows an object reference of a plan (<c>Door</c>, <c>Door/Glow</c>) the way the loader does.</summary>
static class PlanReferences
{
    /// <summary>
    /// The object a reference written on <paramref name="from"/> names: the path is tried from the nearest instance
    /// above, and a first name that is no child there is looked for anywhere below it. Null when nothing matches.
    /// </summary>
    public static ObjectPlan? Reach(ScenePlan plan, ObjectPlan from, string path)
    {
        string[] steps = path.Split('/');
        foreach (var scope in Above(plan, from))
        {
            var at = scope.Children.Find(child => child.Name == steps[0]) ?? scope.SelfAndBelow().Skip(1).FirstOrDefault(thing => thing.Name == steps[0]);
            foreach (string step in steps.Skip(1))
            {
                at = at?.Children.Find(child => child.Name == step);
            }
            if (at != null)
            {
                return at;
            }
        }
        return null;
    }

    /// <summary>The object an object-valued field names, or null when it is unset or names nothing.</summary>
    public static ObjectPlan? Reach(ScenePlan plan, ObjectPlan from, ComponentPlan component, string field) =>
        component.Field(field)?.Written is TextNode { Text.Length: > 0 } text ? Reach(plan, from, text.Text) : null;

    /// <summary>The object itself and those above it, nearest first.</summary>
    static IEnumerable<ObjectPlan> Above(ScenePlan plan, ObjectPlan thing)
    {
        foreach (var root in plan.Roots)
        {
            if (Trail(root, thing) is { } trail)
            {
                return trail;
            }
        }
        return [thing];
    }

    static List<ObjectPlan>? Trail(ObjectPlan at, ObjectPlan thing)
    {
        if (at == thing)
        {
            return [at];
        }
        foreach (var child in at.Children)
        {
            if (Trail(child, thing) is { } trail)
            {
                trail.Add(at);
                return trail;
            }
        }
        return null;
    }
}
