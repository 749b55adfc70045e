namespace Tarnholm.Baker;

/// <summary>Where a step reads and writes. Paths handed in and out are relative, with '/' separators.</summary>
/// <param name="content">The content folder.</param>
/// <param name="output">The folder this step writes to; its files replace the step's last output only if it succeeds.</param>
/// <param name="baked">The folder of finished output, which a step that reads other steps' work reads from.</param>
public sealed class BakeContext(string content, string output, string baked)
{
    /// <summary>The content folder, as a full path.</summary>
    public string Content { get; } = Path.GetFullPath(content);

    /// <summary>The folder that this step writes to, as a full path.</summary>
    public string Output { get; } = Path.GetFullPath(output);

    /// <summary>The folder of finished output, as a full path.</summary>
    public string Baked { get; } = Path.GetFullPath(baked);

    /// <summary>A context that writes elsewhere, for one step's run.</summary>
    public BakeContext WritingTo(string output) => new(Content, output, Baked);

    /// <summary>The full path of a content file.</summary>
    public string ContentPath(string relative) => Path.Combine(Content, relative);

    /// <summary>The name that errors give for a content file, such as <c>content/art/props/bell.svg</c>.</summary>
    public string Describe(string relative) => $"{Path.GetFileName(Content)}/{relative}";

    /// <summary>A place in a content file, for errors.</summary>
    public Source At(string relative, int line) => new(Describe(relative), line);

    public string ReadText(string relative) => File.ReadAllText(ContentPath(relative));

    /// <summary>The files directly in a content folder that match a pattern, in ordinal order; none if the folder is missing.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern) => List(folder, pattern, Directory.GetFiles);

    /// <summary>The folders directly in a content folder, in ordinal order; none if the folder is missing.</summary>
    public IReadOnlyList<string> Folders(string folder) => List(folder, "*", Directory.GetDirectories);

    /// <summary>Writes a file under <see cref="Output"/>, making its folder.</summary>
    public void Write(string relative, byte[] bytes)
    {
        string path = Path.Combine(Output, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    IReadOnlyList<string> List(string folder, string pattern, Func<string, string, string[]> find)
    {
        string path = ContentPath(folder);
        if (!Directory.Exists(path))
        {
            return [];
        }
        return [.. find(path, pattern)
            .Select(found => Path.GetRelativePath(Content, found).Replace('\\', '/'))
            .Where(found => !Path.GetFileName(found).StartsWith('.'))
            .Order(StringComparer.Ordinal)];
    }
}
