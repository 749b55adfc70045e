using System.Text;

namespace Tarnholm.Engine;

/// <summary>
/// The scene and prefab files of the game, by name. It reads them, checks them, and fills a
/// <see cref="Runtime"/>'s scene catalog and resources with builders. Names are looked up here and never
/// taken for paths.
/// </summary>
public sealed class SceneLibrary(ContentNames? names = null, ISceneDialect? dialect = null)
{
    readonly Dictionary<string, ContentFile> scenes = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, ContentFile> prefabs = new(StringComparer.Ordinal);
    readonly Dictionary<string, ScenePlan> scenePlans = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, ScenePlan> prefabPlans = new(StringComparer.Ordinal);

    public ContentNames Names { get; } = names ?? new ContentNames();

    public ISceneDialect? Dialect { get; } = dialect;

    public IEnumerable<string> SceneNames => scenes.Values.Select(file => file.Name);

    public IEnumerable<string> PrefabNames => prefabs.Keys;

    /// <summary>Reads <c>scenes/*.yaml</c> and <c>prefabs/*.yaml</c> of a folder; messages name the files as <paramref name="shownAs"/>/scenes/NAME.yaml.</summary>
    public void AddFolder(string folder, string shownAs = "content")
    {
        foreach (var (kind, add) in new (string, Action<string, string, string>)[] { ("scenes", AddScene), ("prefabs", AddPrefab) })
        {
            string path = Path.Combine(folder, kind);
            if (!Directory.Exists(path))
            {
                continue;
            }
            foreach (string file in Directory.GetFiles(path, "*.yaml").Order(StringComparer.Ordinal))
            {
                add(Path.GetFileNameWithoutExtension(file), $"{shownAs}/{kind}/{Path.GetFileName(file)}", File.ReadAllText(file, Encoding.UTF8));
            }
        }
    }

    public void AddScene(string name, string shown, string text) => Enter(scenes, name, shown, text, ContentKind.Scene);

    public void AddPrefab(string name, string shown, string text) => Enter(prefabs, name, shown, text, ContentKind.Prefab);

    /// <summary>A scene read and checked once, then kept.</summary>
    public ScenePlan PlanScene(string name) => Planned(scenePlans, name, problems => new SceneReader(this, problems).Scene(name, Asked("scene", name))?.Roots);

    public ScenePlan PlanPrefab(string name) => Planned(prefabPlans, name, problems => new SceneReader(this, problems).Prefab(name, Asked("prefab", name)) is { } made ? [made.Root] : null);

    /// <summary>Every fault of every scene and prefab.</summary>
    public IReadOnlyList<ContentException> Check()
    {
        var all = new ContentProblems();
        foreach (string name in SceneNames)
        {
            all.AddRange(PlanScene(name).Problems);
        }
        foreach (string name in PrefabNames)
        {
            all.AddRange(PlanPrefab(name).Problems);
        }
        return all.All;
    }

    /// <summary>
    /// Makes the objects of a scene; throws the first fault of a scene that has any. The plans of other scenes are let
    /// go, so that a play-through does not keep every scene it has passed; a scene met again is planned afresh.
    /// </summary>
    public IReadOnlyList<SceneObject> BuildScene(string name)
    {
        var plan = PlanScene(name);
        scenePlans.Clear();
        scenePlans[name] = plan;
        Refuse(plan);
        List<SceneObject> made = [];
        Runtime.Current.Build(() => made = SceneBuilder.Make(plan.Roots));
        return made;
    }

    /// <summary>A new instance of a prefab, with its references on its own objects.</summary>
    public SceneObject Instantiate(string name)
    {
        var plan = PlanPrefab(name);
        Refuse(plan);
        SceneObject? made = null;
        Runtime.Current.Build(() => made = SceneBuilder.Make(plan.Roots)[0]);
        return made!;
    }

    /// <summary>Enters every scene into the runtime's catalog and every prefab into its resources.</summary>
    public void Install(Runtime runtime)
    {
        foreach (string name in SceneNames)
        {
            runtime.Scenes.Add(name, _ => BuildScene(name));
        }
        foreach (string name in PrefabNames)
        {
            runtime.Resources.Add(name, () => Instantiate(name));
        }
    }

    internal ContentFile? SceneFile(string name) => scenes.GetValueOrDefault(name);

    internal ContentFile? PrefabFile(string name) => prefabs.GetValueOrDefault(name);

    static void Refuse(ScenePlan plan)
    {
        var problems = new ContentProblems();
        problems.AddRange(plan.Problems);
        problems.ThrowIfAny();
    }

    ScenePlan Planned(Dictionary<string, ScenePlan> plans, string name, Func<ContentProblems, List<ObjectDescription>?> read)
    {
        if (plans.TryGetValue(name, out var known))
        {
            return known;
        }
        var problems = new ContentProblems();
        var roots = read(problems);
        var objects = roots == null ? [] : new ScenePlanner(Names, problems).Plan(roots);
        return plans[name] = new ScenePlan(name, objects, problems.All);
    }

    Source Asked(string kind, string name) => new((kind == "scene" ? SceneFile(name) : PrefabFile(name))?.Shown ?? $"({kind} {name})", 1);

    void Enter(Dictionary<string, ContentFile> files, string name, string shown, string text, ContentKind kind)
    {
        ContentFile file;
        try
        {
            file = new ContentFile(name, shown, Yaml.Parse(text, shown), null);
        }
        catch (ContentException fault)
        {
            file = new ContentFile(name, shown, null, fault);
        }
        if (files.TryGetValue(name, out var twin))
        {
            file = file with { Top = null, Fault = new ContentException(new(shown, 1), $"\"{name}\" is also the name of {twin.Shown}. Rename one of them.") };
        }
        files[name] = file;
        Names.Add(kind, [name]);
        scenePlans.Clear();
        prefabPlans.Clear();
    }
}
