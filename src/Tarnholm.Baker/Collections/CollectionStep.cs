/*
 * Turns one art folder into a sprite atlas: Run reads the folder's settings, lists its drawings,
 * rasterises them in parallel and hands the images to Atlas.Write. Inputs takes its list from
 * Drawings as Run does, so the declared inputs match what is drawn, and adds the settings file
 * only when it exists.
 */
namespace Tarnholm.Baker;

/// <summary>Bakes the plain SVGs and PNG pictures of content/art/COLLECTION/ into art/COLLECTION.json and its pages.
/// Sprites are named after their files and listed in the ordinal order of those names.</summary>
public sealed class CollectionStep(string collection) : IBakeStep
{
    public string Name => $"art/{collection}";

    string Folder => $"art/{collection}";

    string SettingsFile => $"{Folder}/{CollectionSettings.FileName}";

    public IEnumerable<string> Inputs(BakeContext context) =>
        [.. Drawings(context), .. File.Exists(context.ContentPath(SettingsFile)) ? [SettingsFile] : Array.Empty<string>()];

    IReadOnlyList<string> Drawings(BakeContext context) =>
        [.. context.Files(Folder, "*.svg").Concat(context.Files(Folder, "*.png")).Order(StringComparer.Ordinal)];

    public void Run(BakeContext context)
    {
        var settings = CollectionSettings.Read(context, SettingsFile);
        var drawings = Drawings(context);
        var sprites = new SpriteImage[drawings.Count];
        try
        {
            // Each index fills only its own slot, so the sprites keep the sorted order whichever
            // drawing finishes first.
            Parallel.For(0, drawings.Count, index => sprites[index] = Draw(context, drawings[index], settings.Resolution));
            Atlas.Write(context, collection, sprites, settings.Pad);
        }
        finally
        {
            foreach (var sprite in sprites)
            {
                // A slot is still null when drawing failed before filling it; the pixels must live
                // until Atlas.Write has returned or thrown.
                sprite?.Pixels.Dispose();
            }
        }
    }

    static SpriteImage Draw(BakeContext context, string file, float resolution)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        return file.EndsWith(".png", StringComparison.Ordinal)
            ? PngPicture.Read(name, File.ReadAllBytes(context.ContentPath(file)), resolution, context.Describe(file))
            : SvgRaster.Render(name, context.ReadText(file), resolution, context.Describe(file));
    }
}
