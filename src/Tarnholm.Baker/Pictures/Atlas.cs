using SkiaSharp;

namespace Tarnholm.Baker;

/// <summary>Packs sprites into a collection: <c>art/NAME.json</c> and its straight-alpha PNG pages.</summary>
public static class Atlas
{
    /// <summary>Trims transparent borders, pads each sprite by extending its edge texels (so that bilinear
    /// filtering never picks up a neighbour), packs onto pages of at most 2048 texels (one more where a side would
    /// be a power of two) and writes the collection.</summary>
    /// <param name="sprites">In collection order: the first gets id 1.</param>
    /// <param name="pad">Texels of padding around each sprite.</param>
    /// <exception cref="ContentException">Two sprites share a name, or one is too large for a page.</exception>
    public static void Write(BakeContext context, string collection, IReadOnlyList<SpriteImage> sprites, int pad = 2)
    {
        RefuseTwins(collection, sprites);
        var trimmed = Trim(sprites);
        try
        {
            RefuseGiants(collection, trimmed, pad);
            var packing = ShelfPacker.Pack([.. trimmed.Select(sprite => (sprite.Area.Width + 2 * pad, sprite.Area.Height + 2 * pad))]);
            var pages = DrawPages(collection, trimmed, packing, pad);
            Parallel.For(0, pages.Count, page => context.Write($"art/{pages[page].File}", pages[page].Png));
            var record = new BakedCollection([.. pages.Select(page => page.File)], [.. trimmed.Select((sprite, index) => Describe(sprite, packing.Places[index], pad))]);
            context.Write($"art/{collection}.json", BakedFile.Write(record));
        }
        finally
        {
            foreach (var sprite in trimmed.Where(sprite => sprite.Pixels != sprite.Source.Pixels))
            {
                sprite.Pixels.Dispose();
            }
        }
    }

    sealed record Trimmed(SpriteImage Source, SKBitmap Pixels, SKRectI Area);

    static void RefuseTwins(string collection, IReadOnlyList<SpriteImage> sprites)
    {
        var twin = sprites.GroupBy(sprite => sprite.Name, StringComparer.Ordinal).FirstOrDefault(group => group.Count() > 1);
        if (twin != null)
        {
            throw new ContentException(new($"art/{collection}", 1), $"Two sprites are named \"{twin.Key}\". Rename one.");
        }
    }

    static Trimmed[] Trim(IReadOnlyList<SpriteImage> sprites)
    {
        var trimmed = new Trimmed[sprites.Count];
        Parallel.For(0, sprites.Count, index =>
        {
            var straight = Texels.Straight(sprites[index].Pixels);
            trimmed[index] = new Trimmed(sprites[index], straight, OpaqueArea(straight));
        });
        return trimmed;
    }

    /// <summary>The smallest rectangle holding every texel that is not fully transparent; one texel for an empty drawing.</summary>
    static SKRectI OpaqueArea(SKBitmap bitmap)
    {
        var texels = Texels.Of(bitmap);
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        for (int y = 0; y < bitmap.Height; y++)
        {
            var row = texels.Slice(y * bitmap.Width, bitmap.Width);
            for (int x = 0; x < row.Length; x++)
            {
                if (row[x] >> 24 != 0)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), y);
                }
            }
        }
        return right < 0 ? new SKRectI(0, 0, 1, 1) : new SKRectI(left, top, right + 1, bottom + 1);
    }

    static void RefuseGiants(string collection, Trimmed[] trimmed, int pad)
    {
        foreach (var sprite in trimmed)
        {
            if (Math.Max(sprite.Area.Width, sprite.Area.Height) + 2 * pad > ShelfPacker.MaxPage)
            {
                throw new ContentException(new($"art/{collection}/{sprite.Source.Name}", 1),
                    $"Trimmed and padded, this sprite is {sprite.Area.Width + 2 * pad} x {sprite.Area.Height + 2 * pad} texels, more than a {ShelfPacker.MaxPage} page holds. Draw it smaller or lower the resolution.");
            }
        }
    }

    sealed record Page(string File, byte[] Png);

    static IReadOnlyList<Page> DrawPages(string collection, Trimmed[] trimmed, Packing packing, int pad)
    {
        var pages = new Page[packing.Pages.Count];
        Parallel.For(0, pages.Length, page =>
        {
            var (width, height) = (NoPowerOfTwo(packing.Pages[page].Width), NoPowerOfTwo(packing.Pages[page].Height));
            using var pixels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            var target = Texels.Of(pixels);
            target.Clear();
            for (int index = 0; index < trimmed.Length; index++)
            {
                if (packing.Places[index].Page == page)
                {
                    Stamp(trimmed[index], target, width, packing.Places[index], pad);
                }
            }
            pages[page] = new Page($"{collection}_{page}.png", Texels.Png(pixels));
        });
        return pages;
    }

    /// <summary>
    /// A page side grown by empty texels until it is no power of two. A software renderer compiles its shaders
    /// apart for textures whose sides are powers of two; with every page of one kind, one compiled sprite shader
    /// serves them all.
    /// </summary>
    static int NoPowerOfTwo(int side)
    {
        while (int.IsPow2(side))
        {
            side++;
        }
        return side;
    }

    /// <summary>Copies the trimmed sprite into its place, the padding repeating the nearest edge texel.</summary>
    static void Stamp(Trimmed sprite, Span<uint> page, int pageWidth, PackedRect place, int pad)
    {
        var source = Texels.Of(sprite.Pixels);
        int sourceWidth = sprite.Pixels.Width;
        var area = sprite.Area;
        for (int y = 0; y < place.Height; y++)
        {
            int sourceY = area.Top + Math.Clamp(y - pad, 0, area.Height - 1);
            for (int x = 0; x < place.Width; x++)
            {
                int sourceX = area.Left + Math.Clamp(x - pad, 0, area.Width - 1);
                page[(place.Y + y) * pageWidth + place.X + x] = source[sourceY * sourceWidth + sourceX];
            }
        }
    }

    static BakedSprite Describe(Trimmed sprite, PackedRect place, int pad)
    {
        var source = sprite.Source;
        return new BakedSprite(source.Name, place.Page, place.X + pad, place.Y + pad, sprite.Area.Width, sprite.Area.Height,
            (sprite.Area.Left - source.AnchorX) / source.Resolution, (sprite.Area.Top - source.AnchorY) / source.Resolution, source.Resolution);
    }
}
