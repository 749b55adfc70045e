/*
 * Gives a test its own content and output folders under the system's temp path, with helpers to
 * edit, bake and read them back. The constructor creates the content folder and, if asked, copies
 * the sample into it; the output folder is left for the bake to make. Dispose deletes the whole
 * root, so a test holds the trial in a using statement.
 */
using System.Runtime.CompilerServices;

namespace Tarnholm.Tests.Baker;

/// <summary>A throwaway copy of the sample content and an empty output folder beside it.</summary>
public sealed class BakerTrial : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), $"tarnholm-bake-{Guid.NewGuid():N}");

    public BakerTrial(bool withSample = true)
    {
        Directory.CreateDirectory(Content);
        if (withSample)
        {
            CopyFolder(SampleFolder(), Content);
        }
    }

    public string Content => Path.Combine(root, "content");

    public string Output => Path.Combine(root, "baked");

    /// <summary>
    /// A new Bakehouse is made for each call, so a second bake does not reuse the first one's
    /// instance.
    /// </summary>
    public Tarnholm.Baker.BakeReport Bake() => new Tarnholm.Baker.Bakehouse(Content, Output).Bake();

    public string ContentFile(string relative) => Path.Combine(Content, relative);

    public string OutputFile(string relative) => Path.Combine(Output, relative);

    public void Write(string relative, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ContentFile(relative))!);
        File.WriteAllText(ContentFile(relative), text);
    }

    public T Read<T>(string relative) => BakedFile.Read<T>(OutputFile(relative));

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is left out, so the
    /// sample is read from the source tree and must still be there when the tests run.
    /// </summary>
    static string SampleFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Sample");

    static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
