/*
 * Copies the scene's list into a container on creation; lookups and edits then use the container
 * and leave the scene's list as it was.
 */
namespace Tarnholm;

/// <summary>An editor list of close-up puzzle prefab names.</summary>
public sealed class OSFEditorData : Component
{
    [SceneField] public List<string> m_osf_prefabs = [];
    [SceneField] public string sprite_data = "";

    public OSFEditorDataContainer container = new();

    protected override void OnCreate() => container.m_osf_prefabs.AddRange(m_osf_prefabs);

    public string prefabNameFromIndex(int a_index) => container.m_osf_prefabs[a_index];

    public string[] prefabList() => [.. container.m_osf_prefabs];

    public void addOSF(string a_name) => container.m_osf_prefabs.Add(a_name);

    /// <summary>
    /// Removes the first match only, so a name added twice stays once.
    /// </summary>
    public void removeOSF(string a_name) => container.m_osf_prefabs.Remove(a_name);
}
