namespace Tarnholm.Engine;

/// <summary>The folder where the game keeps what it writes: preferences, saves, logs. Hosts and tests set it.</summary>
public static class DataFolder
{
    static string? path;
    static string? throwAway;

    /// <summary>The folder, made on first use. Without a setting it is a fresh folder under the system's temp folder.</summary>
    public static string Path
    {
        get
        {
            if (path == null)
            {
                // A folder of its own, made new: one named by the process id alone may be an earlier process's,
                // left with its saves by a hard stop.
                path = throwAway = Directory.CreateTempSubdirectory($"tarnholm-{Environment.ProcessId}-").FullName;
            }
            Directory.CreateDirectory(path);
            return path;
        }
        set => path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>Makes the folder a fresh one under the system's temp folder, to be removed by <see cref="RemoveThrowAway"/>.</summary>
    public static void UseThrowAway(string prefix) => path = throwAway = Directory.CreateTempSubdirectory(prefix).FullName;

    /// <summary>Removes the temp folder this process wrote into, if it did; a folder that was set stays.</summary>
    public static void RemoveThrowAway()
    {
        if (throwAway == null)
        {
            return;
        }
        try
        {
            if (Directory.Exists(throwAway))
            {
                Directory.Delete(throwAway, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's own clean-up of its temp folder.
        }
        if (path == throwAway)
        {
            path = null;
        }
        throwAway = null;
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
