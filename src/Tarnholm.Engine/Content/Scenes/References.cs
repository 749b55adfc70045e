/*
 * Resolves a written path while content is being planned, and leaves the lookup of the real object
 * to the build. Read walks the descriptions through Find and First, swaps the result for its plan,
 * and returns a function that fetches what a given build made of that plan. The plans must already
 * be in the dictionary, with their components filled in, when Read is called.
 */
namespace Tarnholm.Engine;

/// <summary>
/// Resolves references to objects (<c>Bell</c>, <c>Tower/Bell/Rope</c>, <c>.</c> for the object itself) and to
/// their components, within the scene or prefab instance where the reference was written.
/// </summary>
sealed class References(IReadOnlyDictionary<ObjectDescription, ObjectPlan> objects)
{
    /// <summary>
    /// Keyed by identity because nodes are records: in [Bell, Bell] both items have equal text and
    /// line, yet are separate references.
    /// </summary>
    readonly Dictionary<ContentNode, ObjectPlan> resolved = new(ReferenceEqualityComparer.Instance);

    /// <summary>The object a written reference was resolved to, once it has been read.</summary>
    public ObjectPlan? Target(ContentNode node) => resolved.GetValueOrDefault(node);

    /// <summary>
    /// IsSubclassOf is false for the type itself, so Component needs its own test.
    /// </summary>
    public bool Handles(Type type) => type == typeof(SceneObject) || type == typeof(Transform) || type.IsSubclassOf(typeof(Component)) || type == typeof(Component);

    public Func<BuiltObjects, object?> Read(Type type, ContentNode node, FieldContext at)
    {
        if (node is TextNode { IsNothing: true })
        {
            return static _ => null;
        }
        var target = objects[Find(node.AsText(), node, at)];
        // Noted before the component is looked for, so Target knows the object even if that search
        // faults.
        resolved[node] = target;
        if (type == typeof(SceneObject))
        {
            return built => built[target];
        }
        if (type == typeof(Transform))
        {
            return built => built[target].Transform;
        }
        // Takes the first component that is of the type or derives from it. Searching now rather
        // than in the returned function lets a missing one be reported with its line.
        var component = target.Components.Find(held => held.Type.IsAssignableTo(type))
            ?? throw node.Fault($"\"{node.AsText()}\" has no {type.Name}.{Holding(target)}");
        return built => built[component];
    }

    static string Holding(ObjectPlan target) =>
        target.Components.Count == 0 ? " It has no components." : $" It has: {string.Join(", ", target.Components.Select(held => held.Type.Name))}.";

    ObjectDescription Find(string path, ContentNode node, FieldContext at)
    {
        // For Tower/Bell/Rope, First finds Tower, then the loop looks for Bell among its direct
        // children and Rope among Bell's.
        string[] steps = path.Split('/');
        var found = First(steps[0], node, at);
        foreach (string step in steps.Skip(1))
        {
            found = found.Children.Find(child => child.IsCalled(step))
                ?? throw node.Fault($"\"{found.Name}\" has no child \"{step}\".{Spelling.Hint(step, found.Children.Select(child => child.Name))}");
        }
        return found;
    }

    /// <summary>The object a path starts from: the object itself, a top object of the scope, or the one object of that name in it.</summary>
    static ObjectDescription First(string name, ContentNode node, FieldContext at)
    {
        // Only the first step is treated this way, so ./Rope means the owner's child Rope.
        if (name == ".")
        {
            return at.Owner;
        }
        // A top object wins over deeper ones of the same name, which keeps a path from the top
        // usable when the name repeats below.
        if (at.Scope.Roots.Find(root => root.IsCalled(name)) is { } top)
        {
            return top;
        }
        var named = at.Scope.All().Where(thing => thing.IsCalled(name)).ToList();
        return named.Count switch
        {
            1 => named[0],
            0 => throw node.Fault($"No object is named \"{name}\" in {at.Scope.Label}.{Spelling.Hint(name, at.Scope.All().Select(thing => thing.Name))}"),
            _ => throw node.Fault($"{named.Count} objects are named \"{name}\" in {at.Scope.Label}. Write the path from the top, as in \"{PathOf(named[0], at.Scope)}\"."),
        };
    }

    static string PathOf(ObjectDescription target, Scope scope)
    {
        foreach (var root in scope.Roots)
        {
            if (Trail(root, target) is { } trail)
            {
                return string.Join('/', trail.Select(step => step.Name));
            }
        }
        return target.Name;
    }

    /// <summary>
    /// Searches depth first and builds the path on the way back: [Rope], then [Bell, Rope], then
    /// [Tower, Bell, Rope]. Null means the target is not in this branch.
    /// </summary>
    static List<ObjectDescription>? Trail(ObjectDescription from, ObjectDescription target)
    {
        if (from == target)
        {
            return [from];
        }
        foreach (var child in from.Children)
        {
            if (Trail(child, target) is { } below)
            {
                below.Insert(0, from);
                return below;
            }
        }
        return null;
    }
}
