/*
 * Applies written object maps to descriptions. `Place` chooses the target: a sibling of the same
 * name, a new prefab instance or a blank object. `Apply` then runs the entries in written order,
 * and `children` leads back to `Place`, so overrides merge at any depth. A key that is no object
 * key names a component, whose fields are stored unread, with the scope they were written in.
 * `SetOnHolders` reaches components by type instead of by object name.
 */
namespace Tarnholm.Engine;

sealed partial class SceneReader
{
    /// <summary>Adds an object to its siblings, or, when one of that name is there already, changes that one.</summary>
    void Place(List<ObjectDescription> siblings, MapNode written, Scope scope, MapNode sceneTop)
    {
        var raw = library.Dialect?.RewriteObject(written, sceneTop) ?? written;
        var prefab = raw["prefab"];
        // Compares with the names the siblings have now, so an object renamed earlier is found by
        // its new name only. Without a `name` nothing matches and a new object is made.
        var existing = raw["name"] is { } name ? siblings.Find(sibling => sibling.Name == name.AsText()) : null;
        ObjectDescription target;
        if (existing != null)
        {
            if (prefab != null)
            {
                throw prefab.Fault($"\"{existing.Name}\" stands here already ({existing.Where}). Leave out \"prefab\" to change that one, or give this one another name.");
            }
            target = existing;
        }
        else if (prefab != null)
        {
            // Null means the fault is noted already, so the object is just left out. The
            // instance's own settings were applied in the prefab's scope; the entries written here
            // follow below in the scope of the placing file.
            if (Prefab(prefab.AsText(), prefab.Source) is not { } instance)
            {
                return;
            }
            target = instance.Root;
            target.Where = raw.Source;
            siblings.Add(target);
        }
        else
        {
            target = new ObjectDescription(raw.Source, "Object");
            // Joins the siblings before its entries are applied, so one bad entry does not remove
            // the whole object.
            siblings.Add(target);
        }
        Apply(target, raw, scope, sceneTop);
    }

    void Apply(ObjectDescription target, MapNode raw, Scope scope, MapNode sceneTop)
    {
        foreach (var (key, value) in raw.Entries)
        {
            problems.Try(() => ApplyEntry(target, key, value, scope, sceneTop));
        }
    }

    void ApplyEntry(ObjectDescription target, TextNode key, ContentNode value, Scope scope, MapNode sceneTop)
    {
        switch (key.Text)
        {
            case "name": target.Name = value.AsText(); break;
            // Keeps the first name over several renames: A to B to C leaves RenamedFrom at A and
            // Name at C.
            case "rename": target.RenamedFrom ??= target.Name; target.Name = value.AsText(); break;
            // `Place` has dealt with this key. Without the case it would fall to the default and
            // be looked up as a component.
            case "prefab": break;
            case "tag": target.Tag = value.AsText(); break;
            case "layer": target.Layer = value.AsText(); break;
            case "active": target.Active = value.AsBool(); break;
            case "position": target.Position = ValueReader.Vector3(value); break;
            case "angle": target.Angle = value.AsFloat(); break;
            // One number scales x and y and leaves z at 1, so 2 gives (2, 2, 1). A list of two
            // also gets z 1, where a position would get 0.
            case "scale": target.Scale = value is ListNode ? ValueReader.Vector3(value, 1) : new Vector3(value.AsFloat(), value.AsFloat(), 1); break;
            case "children":
                foreach (var child in value.AsList())
                {
                    problems.Try(() => Place(target.Children, child.AsMap(), scope, sceneTop));
                }
                break;
            default: SetFields(OnObject(target, key), value.AsMap(), scope); break;
        }
    }

    /// <summary>The component of the type a key names, added to the object when it has none yet.</summary>
    static ComponentDescription OnObject(ObjectDescription target, TextNode key)
    {
        var type = TypeOf(key);
        // Matches the exact type, not a derived one. A second mention of a type, as in an
        // override, changes the component that is there.
        var component = target.Components.Find(known => known.Type == type);
        if (component == null)
        {
            component = new ComponentDescription(type, key.Source);
            target.Components.Add(component);
        }
        return component;
    }

    /// <summary>
    /// The hint also draws on the object keys, because a misspelt one such as "postion" ends up
    /// here too.
    /// </summary>
    static Type TypeOf(TextNode key) =>
        ComponentTypes.Find(key.Text, out string? clash)
        ?? throw key.Fault(clash ?? $"There is no component \"{key.Text}\".{Spelling.Hint(key.Text, ObjectKeys.Concat(ComponentTypes.Names))}");

    void SetFields(ComponentDescription component, MapNode fields, Scope scope)
    {
        var known = SceneFields.Of(component.Type);
        foreach (var (key, value) in fields.Entries)
        {
            problems.Try(() =>
            {
                // Taken before the field lookup, so a scene field called "enabled" could not be
                // reached from a file.
                if (key.Text == "enabled")
                {
                    component.Enabled = value.AsBool();
                    return;
                }
                var field = known.Find(key.Text) ?? throw key.Fault(NoField(component.Type, key.Text, known));
                // Replaces an earlier setting whole, along with its scope. Lists are not merged:
                // [c] over [a, b] leaves [c].
                component.Fields[key.Text] = new FieldSetting(field, value, scope);
            });
        }
    }

    static string NoField(Type type, string name, SceneFields known)
    {
        string hint = Spelling.Hint(name, known.Names);
        if (hint.Length == 0)
        {
            hint = known.All.Count == 0 ? " It has no fields that a scene can set." : $" Its fields are: {string.Join(", ", known.Names)}.";
        }
        return $"{type.Name} has no field \"{name}\".{hint}";
    }

    /// <summary>Sets fields of a component on whichever one object of the scene holds it: <c>set: { LevelManager: { ... } }</c>.</summary>
    void SetOnHolders(Scope scope, MapNode settings)
    {
        foreach (var (key, value) in settings.Entries)
        {
            problems.Try(() =>
            {
                var type = TypeOf(key);
                // Searches the scope's current roots and what is below them, placed prefab
                // instances included, so the roots must be set before this is called.
                var holders = scope.All().Where(thing => thing.Components.Exists(component => component.Type == type)).ToList();
                if (holders.Count != 1)
                {
                    throw key.Fault(holders.Count == 0
                        ? $"No object of this scene has a {type.Name}. Place one, or extend a scene that has one."
                        : $"Several objects have a {type.Name} ({string.Join(", ", holders.Select(holder => holder.Name))}). Set its fields on the object itself.");
                }
                SetFields(holders[0].Components.First(component => component.Type == type), value.AsMap(), scope);
            });
        }
    }
}
