using SkiaSharp;

namespace Tarnholm.Baker;

/// <summary>The pixels of a tightly packed RGBA bitmap, one <see cref="uint"/> each (alpha in the top byte).</summary>
static class Texels
{
    public static unsafe Span<uint> Of(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.RowBytes != bitmap.Width * 4)
        {
            throw new ArgumentException("Expected a tightly packed RGBA bitmap.", nameof(bitmap));
        }
        return new Span<uint>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height);
    }

    /// <summary>A straight-alpha RGBA copy, or the bitmap itself when it is one already.</summary>
    public static SKBitmap Straight(SKBitmap bitmap)
    {
        if (bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType is SKAlphaType.Unpremul or SKAlphaType.Opaque && bitmap.RowBytes == bitmap.Width * 4)
        {
            return bitmap;
        }
        var straight = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var source = bitmap.PeekPixels();
        if (!source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0))
        {
            throw new InvalidOperationException("The bitmap could not be converted to straight alpha.");
        }
        return straight;
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
