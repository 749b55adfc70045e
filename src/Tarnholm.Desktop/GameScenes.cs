namespace Tarnholm.Desktop;

/// <summary>The scenes the game can run: those of the content folder, and the trial scene beside them.</summary>
static class GameScenes
{
    /// <summary>The scene the game opens with, once the front end exists.</summary>
    const string Opening = "startup";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Add(TrialScene.Name, TrialScene.Build);
        if (Directory.Exists(ContentFolder.File("scenes")))
        {
            GameContent.Install(runtime);
        }
    }

    /// <summary>The scene the game opens with: the start-up scene, or the trial scene until there is one.</summary>
    public static string First(Runtime runtime) => runtime.Scenes.Has(Opening) ? Opening : TrialScene.Name;
}
