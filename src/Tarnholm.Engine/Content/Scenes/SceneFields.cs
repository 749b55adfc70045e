/*
 * Finds by reflection which fields and properties of a component type carry the scene field
 * attribute, and holds them by name. `Of` is the way in, as the constructor is private: under a
 * lock it builds the table of a type on the first request and returns that same table afterwards.
 */
using System.Reflection;

namespace Tarnholm.Engine;

/// <summary>The members of a component type that scene files may set: those marked <see cref="SceneFieldAttribute"/>.</summary>
public sealed class SceneFields
{
    static readonly Dictionary<Type, SceneFields> Cache = [];

    readonly Dictionary<string, SceneField> byName = new(StringComparer.Ordinal);

    SceneFields(Type type)
    {
        // Walks from the type up through its bases, one level at a time, because reflection on a
        // derived type leaves out the private members of its bases. The most derived level comes
        // first and TryAdd keeps the first entry, so a redeclared member hides the base member of
        // the same name.
        for (var step = type; step != null && step != typeof(object); step = step.BaseType)
        {
            foreach (var member in step.GetMembers(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (member is FieldInfo or PropertyInfo && member.IsDefined(typeof(SceneFieldAttribute), true))
                {
                    byName.TryAdd(member.Name, new SceneField(member));
                }
            }
        }
    }

    public IReadOnlyCollection<SceneField> All => byName.Values;

    public IEnumerable<string> Names => byName.Keys;

    public static SceneFields Of(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var fields))
            {
                Cache[type] = fields = new SceneFields(type);
            }
            return fields;
        }
    }

    /// <summary>A member by its exact name, or null.</summary>
    public SceneField? Find(string name) => byName.GetValueOrDefault(name);
}
