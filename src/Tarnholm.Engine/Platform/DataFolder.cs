namespace Tarnholm.Engine;

/// <summary>The folder where the game keeps what it writes: preferences, saves, logs. Hosts and tests set it.</summary>
public static class DataFolder
{
    static string? path;

    /// <summary>The folder, made on first use. Without a setting it is a fresh folder under the system's temp folder.</summary>
    public static string Path
    {
        get
        {
            path ??= System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"tarnholm-{Environment.ProcessId}");
            Directory.CreateDirectory(path);
            return path;
        }
        set => path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>A path inside the folder; the name must be a plain file name, never a path of its own.</summary>
    public static string File(string name)
    {
        string plain = name.TrimStart('/', '\\');
        if (plain.Length == 0 || plain.Contains("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(plain))
        {
            throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));
        }
        return System.IO.Path.Combine(Path, plain);
    }
}
