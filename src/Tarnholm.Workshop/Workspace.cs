namespace Tarnholm.Workshop;

/// <summary>Where the content lies: the committed content folder of the repository, and what the Baker made of it.</summary>
sealed class Workspace
{
    Workspace(string root) => Root = root;

    public string Root { get; }

    public string Content => Path.Combine(Root, "content");

    /// <summary>The Baker's output, or null when nothing was baked yet.</summary>
    public string? Baked => Directory.Exists(Path.Combine(Root, "artifacts", "baked")) ? Path.Combine(Root, "artifacts", "baked") : null;

    /// <summary>The repository around the working folder, or the content beside the program.</summary>
    public static Workspace Find()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tarnholm.slnx")))
            {
                return new Workspace(folder.FullName);
            }
        }
        return new Workspace(AppContext.BaseDirectory);
    }

    /// <summary>Reads every scene and prefab with the game's dialect; names are checked against the bake when there is one.</summary>
    public SceneLibrary Library()
    {
        var names = Baked is { } baked ? ContentNames.FromBaked(baked) : new ContentNames();
        var library = new SceneLibrary(names, new TarnholmDialect());
        library.AddFolder(Content, "content");
        if (Baked is { } folder)
        {
            ContentFolder.Path = folder;
        }
        return library;
    }
}
