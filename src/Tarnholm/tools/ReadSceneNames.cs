namespace Tarnholm;

/// <summary>A list of scene names kept with the scene for the editor.</summary>
public sealed class ReadSceneNames : Component
{
    [SceneField] public string[] scenes = [];
}
