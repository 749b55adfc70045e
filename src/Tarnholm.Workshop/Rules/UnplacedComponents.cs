using System.Text.RegularExpressions;

namespace Tarnholm.Workshop;

/// <summary>
/// Every component type of the game is started somewhere: placed by a scene or a prefab, or added by the game's
/// code. A type that nothing places is named, so that a new component is never left unused.
/// </summary>
public sealed partial class UnplacedComponents : ICheckRule
{
    /// <summary>Bases that scenes place only through the types built on them.</summary>
    static readonly HashSet<string> Bases = new(StringComparer.Ordinal)
    {
        "Block", "Light", "MoveAble", "OSFActionBase", "OSFPrefabBase", "ScriptedScenesBase",
    };

    public void Check(CheckedContent content, ContentProblems problems)
    {
        if (!IsTheWholeGame(content))
        {
            return;
        }
        var where = new Source(Path.Combine("content", "scenes"), 1);
        foreach (string name in Unplaced(content, GameComponents()))
        {
            problems.Add(where, $"No scene or prefab places the component {name}, and no code adds it. Place it in a scene that is played, or remove it.");
        }
    }

    /// <summary>The names of those <paramref name="components"/> that nothing places or adds, in order.</summary>
    public static IEnumerable<string> Unplaced(CheckedContent content, IEnumerable<Type> components)
    {
        var placed = content.Scenes.Concat(content.Prefabs).SelectMany(plan => plan.All())
            .SelectMany(thing => thing.Components).Select(component => component.Type).ToHashSet();
        var added = AddedByCode(Path.Combine(content.Source, "..", "src"));
        return components.Where(type => !placed.Contains(type)).Select(type => type.Name)
            .Where(name => !added.Contains(name) && !Bases.Contains(name))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Only the game's own tree holds every place a component may start: the scenes read are those of the content
    /// folder, and the code lies beside it.
    /// </summary>
    static bool IsTheWholeGame(CheckedContent content)
    {
        string scenes = Path.Combine(content.Source, "scenes");
        if (!Directory.Exists(scenes) || !Directory.Exists(Path.Combine(content.Source, "..", "src")))
        {
            return false;
        }
        var files = Directory.GetFiles(scenes, "*.yaml").Select(Path.GetFileNameWithoutExtension).ToHashSet(StringComparer.Ordinal);
        return files.SetEquals(content.Library.SceneNames);
    }

    /// <summary>The components of the game and of its engine.</summary>
    static IEnumerable<Type> GameComponents() =>
        new[] { typeof(Component).Assembly, typeof(LevelManager).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsAbstract: false, IsPublic: true, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(Component)));

    /// <summary>The names in <c>Add&lt;Name&gt;</c> anywhere in the source, when the source lies beside the content.</summary>
    static HashSet<string> AddedByCode(string source)
    {
        HashSet<string> names = new(StringComparer.Ordinal);
        if (!Directory.Exists(source))
        {
            return names;
        }
        foreach (string file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match match in AddCall().Matches(File.ReadAllText(file)))
            {
                names.Add(match.Groups[1].Value);
            }
        }
        return names;
    }

    [GeneratedRegex(@"\bAdd(?:Component)?<([A-Za-z_][A-Za-z0-9_]*)>")]
    private static partial Regex AddCall();
}
