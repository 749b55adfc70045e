namespace Tarnholm;

/// <summary>The list of close-up puzzle prefab names behind <see cref="OSFEditorData"/>.</summary>
public sealed class OSFEditorDataContainer
{
    public List<string> m_osf_prefabs = [];
}
