using System.Reflection;

namespace Tarnholm.Engine;

/// <summary>The component types of the loaded assemblies, by the names that scene files give them.</summary>
public static class ComponentTypes
{
    static readonly Lock Guard = new();
    static readonly Dictionary<string, List<Type>> byName = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> scanned = [];
    static int scannedAssemblies = -1;

    /// <summary>Every name a scene file may use for a component.</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (Guard)
            {
                Scan();
                return byName.Keys.ToArray();
            }
        }
    }

    /// <summary>The type of a name (its short name, or its full name when short names clash); null with a reason when none fits.</summary>
    public static Type? Find(string name, out string? problem)
    {
        lock (Guard)
        {
            Scan();
            problem = null;
            if (byName.TryGetValue(name, out var types) && types.Count == 1)
            {
                return types[0];
            }
            if (types != null)
            {
                problem = $"Several components are named \"{name}\": {string.Join(", ", types.Select(type => type.FullName))}. Write the full name.";
            }
            return null;
        }
    }

    /// <summary>
    /// Reads the component types of assemblies loaded since the last look. Only the engine's own assembly and those
    /// that refer to it can hold one, so the framework's many types are never walked.
    /// </summary>
    static void Scan()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (assemblies.Length == scannedAssemblies)
        {
            return;
        }
        scannedAssemblies = assemblies.Length;
        var engine = typeof(Component).Assembly;
        string engineName = engine.GetName().Name!;
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic || !scanned.Add(assembly) || (assembly != engine && !assembly.GetReferencedAssemblies().Any(name => name.Name == engineName)))
            {
                continue;
            }
            foreach (var type in LoadableTypes(assembly))
            {
                if (type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(Component)))
                {
                    Enter(byName, type.Name, type);
                    Enter(byName, type.FullName!.Replace('+', '.'), type);
                }
            }
        }
    }

    static void Enter(Dictionary<string, List<Type>> found, string name, Type type)
    {
        if (!found.TryGetValue(name, out var types))
        {
            found[name] = types = [];
        }
        types.Add(type);
    }

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }
}
