/*
 * Renders into an array with one slot per sprite, so parallel workers never share a slot and the
 * atlas receives the images in list order, whichever finishes first.
 */
namespace Tarnholm.Baker;

/// <summary>Rasterises painted sprites on all cores and packs them into a collection.</summary>
public static class ArtBake
{
    public static void WriteCollection(BakeContext context, string collection, IReadOnlyList<(string Name, string Svg)> sprites, string file)
    {
        var images = new SpriteImage[sprites.Count];
        try
        {
            Parallel.For(0, sprites.Count, index =>
                images[index] = SvgRaster.Render(sprites[index].Name, sprites[index].Svg, 1, $"{file} ({sprites[index].Name})"));
            Atlas.Write(context, collection, images);
        }
        finally
        {
            // A slot stays null if its render failed or never started.
            foreach (var image in images)
                image?.Pixels.Dispose();
        }
    }
}
