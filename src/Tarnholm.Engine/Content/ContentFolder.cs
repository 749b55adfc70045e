namespace Tarnholm.Engine;

/// <summary>
/// Where the baked content lies: art/, clips/, sounds/, maps/, text/, grading/, scenes/ and prefabs/.
/// Beside the program as "content" unless a host or test sets it.
/// </summary>
public static class ContentFolder
{
    static string? path;

    public static string Path
    {
        get => path ??= System.IO.Path.Combine(AppContext.BaseDirectory, "content");
        set => path = System.IO.Path.GetFullPath(value);
    }

    /// <summary>A file of the content by its relative path; names come from tables of known content, never from players.</summary>
    public static string File(string relative) => System.IO.Path.Combine(Path, relative);
}
