namespace Tarnholm.Engine;

/// <summary>What a <see cref="ICheckRule"/> looks at: the scenes and prefabs as read, and where the content lies.</summary>
/// <param name="Library">The scene and prefab files, with the names of what was baked.</param>
/// <param name="Source">The content folder as committed: scenes/, prefabs/, maps/, art/ and the rest.</param>
/// <param name="Baked">The Baker's output folder, or null when nothing was baked.</param>
public sealed record CheckedContent(SceneLibrary Library, string Source, string? Baked)
{
    /// <summary>Every scene, read and planned.</summary>
    public IEnumerable<ScenePlan> Scenes => Library.SceneNames.Select(Library.PlanScene);

    public IEnumerable<ScenePlan> Prefabs => Library.PrefabNames.Select(Library.PlanPrefab);
}
