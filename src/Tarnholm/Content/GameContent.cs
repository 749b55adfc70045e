namespace Tarnholm;

/// <summary>Enters the game's scenes and prefabs, read with its dialect, into a runtime at start.</summary>
public static class GameContent
{
    /// <summary>
    /// Reads <c>scenes/</c> and <c>prefabs/</c> of a content folder (the baked content folder when none is given),
    /// checks names against what was baked there, and fills the runtime's scene catalog and resources.
    /// </summary>
    public static SceneLibrary Install(Runtime runtime, string? folder = null, ContentNames? names = null)
    {
        string content = folder ?? ContentFolder.Path;
        var library = new SceneLibrary(names ?? ContentNames.FromBaked(content), new TarnholmDialect());
        library.AddFolder(content);
        library.Install(runtime);
        return library;
    }
}
