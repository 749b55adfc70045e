using SkiaSharp;

namespace Tarnholm.Baker;

/// <summary>Reads a PNG picture as a sprite: one texel is one texel of the collection, and the anchor is the
/// picture's centre, since a picture has no origin of its own.</summary>
public static class PngPicture
{
    /// <summary>Larger than this cannot fit a page, whatever the trimming.</summary>
    const int MaxSide = 2048;

    static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0d, 0x0a, 0x1a, 0x0a];

    /// <param name="name">The sprite's name.</param>
    /// <param name="png">The file's bytes.</param>
    /// <param name="resolution">Texels per logical pixel.</param>
    /// <param name="file">The name that errors give for the file.</param>
    /// <exception cref="ContentException">The file is no PNG, cannot be decoded, or is too large for a page.</exception>
    public static SpriteImage Read(string name, byte[] png, float resolution, string file)
    {
        if (!png.AsSpan().StartsWith(Signature))
        {
            throw new ContentException(new(file, 1), "This is not a PNG picture: it lacks the PNG signature. Save it again as PNG.");
        }
        using var codec = SKCodec.Create(new SKMemoryStream(png));
        if (codec == null)
        {
            throw new ContentException(new(file, 1), "This PNG picture cannot be read: its header is damaged. Save it again as PNG.");
        }
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width > MaxSide || height > MaxSide)
        {
            throw new ContentException(new(file, 1),
                $"The picture is {width} x {height} texels, more than a {MaxSide} page holds. Save it smaller.");
        }
        var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var result = codec.GetPixels(pixels.Info, pixels.GetPixels());
        if (result != SKCodecResult.Success)
        {
            pixels.Dispose();
            throw new ContentException(new(file, 1), $"This PNG picture cannot be decoded ({result}). Save it again as PNG.");
        }
        return new SpriteImage(name, pixels, width / 2f, height / 2f, resolution);
    }
}
