namespace Tarnholm;

/// <summary>Cloud saved games kept as files in a folder of their own, for desktops and trials.</summary>
public sealed class LocalCloudSaves(string folder, bool signedIn = true) : ICloudSaves
{
    readonly Queue<Action> completions = [];

    public bool IsSignedIn { get; set; } = signedIn;

    /// <summary>When set, completions wait for <see cref="RunCompletions"/>, as they would on a real service.</summary>
    public bool Deferred { get; set; }

    public void Open(string name, Action<bool, ICloudGame?> completed) =>
        Complete(() => completed(IsKnownName(name), IsKnownName(name) ? new Game(name) : null));

    public void Read(ICloudGame game, Action<bool, byte[]> completed) => Complete(() =>
    {
        try
        {
            string path = PathOf(game);
            completed(true, File.Exists(path) ? File.ReadAllBytes(path) : []);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            completed(false, []);
        }
    });

    public void Commit(ICloudGame game, byte[] data, Action<bool> completed) => Complete(() =>
    {
        try
        {
            Directory.CreateDirectory(folder);
            string temporary = PathOf(game) + ".tmp";
            File.WriteAllBytes(temporary, data);
            File.Move(temporary, PathOf(game), overwrite: true);
            completed(true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            completed(false);
        }
    });

    public void RunCompletions()
    {
        while (completions.TryDequeue(out var completion))
        {
            completion();
        }
    }

    void Complete(Action completion)
    {
        if (Deferred)
        {
            completions.Enqueue(completion);
        }
        else
        {
            completion();
        }
    }

    string PathOf(ICloudGame game) => Path.Combine(folder, game.Name);

    // The saved game's name becomes a file name, so it may hold nothing that leads elsewhere.
    static bool IsKnownName(string name) =>
        name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '_');

    sealed record Game(string Name) : ICloudGame;
}
