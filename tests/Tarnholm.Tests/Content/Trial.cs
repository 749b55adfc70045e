/*
 * Builds scene libraries from inline text and runs their scenes, so that a test needs no content
 * files on disk.
 */
namespace Tarnholm.Tests.Content;

/// <summary>Small scene libraries written in the tests.</summary>
static class Trial
{
    /// <summary>Files given as ("scene" or "prefab", name, text).</summary>
    public static SceneLibrary Library(params (string Kind, string Name, string Text)[] files) => Library(null, files);

    public static SceneLibrary Library(ISceneDialect? dialect, params (string Kind, string Name, string Text)[] files)
    {
        var names = new ContentNames();
        // Sound references in the texts are checked against these names, so a test's valid sound
        // must be listed here.
        names.Add(ContentKind.Sound, ["church_monks", "bell_low"]);
        var library = new SceneLibrary(names, dialect);
        foreach (var (kind, name, text) in files)
        {
            // A kind other than "scene", even a misspelt one, is added as a prefab.
            if (kind == "scene")
            {
                library.AddScene(name, $"scenes/{name}.yaml", text);
            }
            else
            {
                library.AddPrefab(name, $"prefabs/{name}.yaml", text);
            }
        }
        return library;
    }

    /// <summary>A fresh runtime running the named scene of the library.</summary>
    public static Runtime Run(SceneLibrary library, string scene)
    {
        var runtime = new Runtime { Strict = true };
        // The library must be installed before RunScene can find the scene by name.
        library.Install(runtime);
        runtime.RunScene(scene);
        return runtime;
    }

    /// <summary>
    /// Takes the first of several objects with the same name, and throws if there is none.
    /// </summary>
    public static SceneObject Named(this Runtime runtime, string name) => runtime.Objects.First(thing => thing.Name == name);
}
