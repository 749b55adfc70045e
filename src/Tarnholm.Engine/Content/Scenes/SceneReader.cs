/*
 * Opens scene and prefab files by name and builds their descriptions from the base upwards.
 * `SceneObjects` and `PrefabRoot` call themselves for `extends`, then apply their own file on top
 * of the result; prefabs placed within objects come back in through `Prefab`. All these calls
 * share one chain of open names, which stops circles. A failed file gives null, with its fault
 * already in the problem list, so callers need not report it again.
 */
namespace Tarnholm.Engine;

/// <summary>
/// Reads scene and prefab files into object descriptions: follows <c>extends</c> and <c>prefab</c>, merges
/// overrides onto their bases by object name, and notes each fault with its file and line.
/// </summary>
sealed partial class SceneReader(SceneLibrary library, ContentProblems problems)
{
    /// <summary>
    /// Feeds the spelling hints. A new key also needs its case in `ApplyEntry`, or it is taken for
    /// a component name.
    /// </summary>
    internal static readonly string[] ObjectKeys = ["name", "rename", "prefab", "tag", "layer", "active", "position", "angle", "scale", "children"];
    internal static readonly string[] SceneKeys = ["extends", "objects", "set"];
    /// <summary>
    /// Stands in for the scene's top map when a prefab is read, since a prefab has no scene around
    /// it.
    /// </summary>
    static readonly MapNode Nothing = new(new Source("", 0), []);

    /// <summary>
    /// The scenes and prefabs being read at this moment, outermost first. `Enter` adds a label and
    /// the finally block of the same read removes it, so one prefab can be placed many times side
    /// by side.
    /// </summary>
    readonly List<string> chain = [];

    /// <summary>A whole scene: its objects and the scope in which its own references resolve.</summary>
    public Scope? Scene(string name, Source asked)
    {
        var scope = new Scope($"scene {name}");
        var roots = SceneObjects(name, scope, asked);
        if (roots == null)
        {
            return null;
        }
        scope.Roots = roots;
        return scope;
    }

    /// <summary>A fresh instance of a prefab, in a scope of its own.</summary>
    public (Scope Scope, ObjectDescription Root)? Prefab(string name, Source asked)
    {
        var scope = new Scope($"prefab {name}");
        var root = PrefabRoot(name, scope, asked);
        if (root == null)
        {
            return null;
        }
        scope.Roots = [root];
        return (scope, root);
    }

    List<ObjectDescription>? SceneObjects(string name, Scope scope, Source asked)
    {
        var file = Open(library.SceneFile(name), "scene", name, library.SceneNames, asked);
        // `Enter` comes last and outside the try: the finally block must remove a label only if
        // one was added.
        if (file == null || !Enter($"scene {name}", asked))
        {
            return null;
        }
        try
        {
            var top = file.Top!.AsMap();
            top = library.Dialect?.RewriteScene(top) ?? top;
            // Checked after the dialect's rewrite, so keys of the dialect's own must be gone by
            // then.
            RefuseUnknown(top, SceneKeys, "a scene");
            // A base that fails counts as empty, so that the faults of this file are still found.
            // The base shares the scope, so its references see the objects of the extending scene
            // too.
            var roots = top["extends"] is { } extends ? SceneObjects(extends.AsText(), scope, extends.Source) ?? [] : [];
            scope.Roots = roots;
            foreach (var item in top["objects"]?.AsList() ?? [])
            {
                problems.Try(() => Place(roots, item.AsMap(), scope, top));
            }
            // Comes after the objects, so that it can reach components that this very file places.
            if (top["set"] is { } settings)
            {
                problems.Try(() => SetOnHolders(scope, settings.AsMap()));
            }
            return roots;
        }
        catch (ContentException problem)
        {
            problems.Add(problem);
            return null;
        }
        finally
        {
            chain.RemoveAt(chain.Count - 1);
        }
    }

    ObjectDescription? PrefabRoot(string name, Scope scope, Source asked)
    {
        var file = Open(library.PrefabFile(name), "prefab", name, library.PrefabNames, asked);
        if (file == null || !Enter($"prefab {name}", asked))
        {
            return null;
        }
        try
        {
            var top = file.Top!.AsMap();
            // Unlike a scene, a prefab is given up when its base fails, as there is no root to
            // apply anything to.
            var root = top["extends"] is { } extends ? PrefabRoot(extends.AsText(), scope, extends.Source) : new ObjectDescription(top.Source, name);
            if (root == null)
            {
                return null;
            }
            scope.Roots = [root];
            // `Apply` would take `extends` for the name of a component.
            var own = top.Without("extends");
            Apply(root, library.Dialect?.RewriteObject(own, Nothing) ?? own, scope, Nothing);
            // The root does not inherit the name of its base: prefab "bigbell" extending "bell" is
            // called "bigbell" unless it writes a name.
            if (top["name"] == null)
            {
                root.Name = name;
            }
            return root;
        }
        catch (ContentException problem)
        {
            problems.Add(problem);
            return null;
        }
        finally
        {
            chain.RemoveAt(chain.Count - 1);
        }
    }

    /// <summary>
    /// A missing file is reported where its name was written; a file that could not be parsed
    /// brings a fault with its own place.
    /// </summary>
    ContentFile? Open(ContentFile? file, string kind, string name, IEnumerable<string> known, Source asked)
    {
        if (file == null)
        {
            problems.Add(asked, $"There is no {kind} \"{name}\".{Spelling.Hint(name, known)}");
            return null;
        }
        if (file.Fault != null)
        {
            problems.Add(file.Fault);
            return null;
        }
        return file;
    }

    /// <summary>Refuses a base that leads back to itself.</summary>
    bool Enter(string label, Source asked)
    {
        // With a chain of "scene a", "scene b", asking for "scene a" finds index 0 and reports a
        // -> b -> a. Asking for "scene b" finds the last index, so it is built on itself. The kind
        // in the label keeps a scene and a prefab of one name apart.
        int at = chain.IndexOf(label);
        if (at < 0)
        {
            chain.Add(label);
            return true;
        }
        string problem = at == chain.Count - 1
            ? $"{label} is built on itself. Name another {label.Split(' ')[0]} here."
            : $"These are built on one another in a circle: {string.Join(" -> ", chain.Skip(at).Append(label))}. Break the circle.";
        problems.Add(asked, problem);
        return false;
    }

    void RefuseUnknown(MapNode map, string[] allowed, string what)
    {
        foreach (var (key, _) in map.Entries)
        {
            if (!allowed.Contains(key.Text))
            {
                problems.Add(key.Source, $"Unknown key \"{key.Text}\" in {what}.{Spelling.Hint(key.Text, allowed)} The keys are: {string.Join(", ", allowed)}.");
            }
        }
    }
}
