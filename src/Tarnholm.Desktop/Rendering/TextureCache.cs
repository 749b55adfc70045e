using Silk.NET.OpenGL;
using StbImageSharp;

namespace Tarnholm.Desktop;

/// <summary>
/// Textures of atlas pages and grading tables, uploaded on first use from their PNG files and premultiplied on
/// the way. A page keeps its texture in its host handle, marked with the context that owns it.
/// </summary>
sealed unsafe class TextureCache : IDisposable
{
    static int contexts;

    readonly GL gl;
    readonly int context = Interlocked.Increment(ref contexts);
    readonly List<uint> made = [];
    readonly Dictionary<string, uint> tables = [];
    readonly HashSet<string> reported = [];
    readonly HashSet<TexturePage> loaded = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<TexturePage> keep = new(ReferenceEqualityComparer.Instance);

    /// <summary>About how much of a picture goes to its texture at a time.</summary>
    const int BandBytes = 1 << 18;

    byte[] band = [];

    public TextureCache(GL gl)
    {
        this.gl = gl;
        // Of the pages' own kind, filtered and with sides that are no power of two, so that drawing with it needs
        // no shader code of its own in a software renderer.
        White = Upload(3, 3, [.. Enumerable.Repeat((byte)255, 3 * 3 * 4)], TextureMinFilter.Linear);
        Identity = Upload(256, 16, IdentityTable(), TextureMinFilter.Linear);
    }

    public uint White { get; }

    /// <summary>The grading table that changes nothing.</summary>
    public uint Identity { get; }

    public uint Page(TexturePage? page)
    {
        if (page == null || page.File == TexturePage.White.File)
        {
            return White;
        }
        if (page.HostHandle is PageTexture { } known && known.Context == context)
        {
            return known.Id;
        }
        uint id = Load(page.File, TextureMinFilter.Linear) ?? White;
        page.HostHandle = new PageTexture(id, context);
        if (id != White)
        {
            loaded.Add(page);
        }
        return id;
    }

    /// <summary>Pages uploaded now, in this context.</summary>
    public int PageCount => loaded.Count;

    /// <summary>
    /// When a new scene begins: the textures of pages that none of its quads names are deleted, so that the pictures
    /// of earlier scenes do not pile up over a play-through. A page shown again later is read afresh.
    /// </summary>
    public void KeepOnly(IReadOnlyList<DrawList> passes)
    {
        keep.Clear();
        foreach (var pass in passes)
        {
            foreach (var quad in pass.Quads)
            {
                if (quad.Page != null)
                {
                    keep.Add(quad.Page);
                }
            }
        }
        loaded.RemoveWhere(page =>
        {
            if (keep.Contains(page))
            {
                return false;
            }
            if (page.HostHandle is PageTexture { } known && known.Context == context)
            {
                gl.DeleteTexture(known.Id);
                made.Remove(known.Id);
                page.HostHandle = null;
            }
            return true;
        });
        keep.Clear();
    }

    /// <summary>A grading strip of content/grading by name; an unknown name grades nothing.</summary>
    public uint Table(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return Identity;
        }
        if (!tables.TryGetValue(name, out uint id))
        {
            id = Load(Path.Combine("grading", name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name : name + ".png"), TextureMinFilter.Linear) ?? Identity;
            tables[name] = id;
        }
        return id;
    }

    public static void Filter(GL gl, TextureMinFilter filter)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)(filter == TextureMinFilter.Nearest ? TextureMagFilter.Nearest : TextureMagFilter.Linear));
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    public void Dispose()
    {
        foreach (uint id in made)
        {
            gl.DeleteTexture(id);
        }
    }

    uint? Load(string file, TextureMinFilter filter)
    {
        string path = Path.IsPathRooted(file) ? file : ContentFolder.File(file);
        try
        {
            using (var rows = PngRows.Open(path))
            {
                if (rows != null)
                {
                    return Stream(rows, filter);
                }
            }
            using var stream = File.OpenRead(path);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            Premultiply(image.Data);
            return Upload(image.Width, image.Height, image.Data, filter);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException or InvalidDataException)
        {
            if (reported.Add(path))
            {
                Log.Error($"{path}: cannot be read as a picture ({error.Message}); drawn as plain white.");
            }
            return null;
        }
    }

    /// <summary>
    /// A picture sent to its texture a band of rows at a time as it is read: the whole picture exists only in the
    /// texture, where a page of 16 MB would otherwise pass through two or three copies of itself on the way.
    /// </summary>
    uint Stream(PngRows rows, TextureMinFilter filter)
    {
        int bandRows = Math.Clamp(BandBytes / (rows.Width * 4), 1, rows.Height);
        if (band.Length < bandRows * rows.Width * 4)
        {
            band = new byte[bandRows * rows.Width * 4];
        }
        uint id = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, id);
        try
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)rows.Width, (uint)rows.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)null);
            for (int y = 0; y < rows.Height;)
            {
                int read = rows.Read(band.AsSpan(0, bandRows * rows.Width * 4));
                var filled = band.AsSpan(0, read * rows.Width * 4);
                Premultiply(filled);
                fixed (byte* first = filled)
                {
                    gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, y, (uint)rows.Width, (uint)read, PixelFormat.Rgba, PixelType.UnsignedByte, first);
                }
                y += read;
            }
        }
        catch
        {
            gl.DeleteTexture(id);
            throw;
        }
        made.Add(id);
        Filter(gl, filter);
        return id;
    }

    uint Upload(int width, int height, byte[] rgba, TextureMinFilter filter)
    {
        uint id = gl.GenTexture();
        made.Add(id);
        gl.BindTexture(TextureTarget.Texture2D, id);
        fixed (byte* first = rgba)
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, first);
        }
        Filter(gl, filter);
        return id;
    }

    internal static void Premultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    /// <summary>The 256 x 16 strip that maps each colour to itself: 16 slices of red across, green up, blue by slice.</summary>
    public static byte[] IdentityTable()
    {
        var rgba = new byte[256 * 16 * 4];
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                int at = (y * 256 + x) * 4;
                rgba[at] = (byte)(x % 16 * 17);
                rgba[at + 1] = (byte)(y * 17);
                rgba[at + 2] = (byte)(x / 16 * 17);
                rgba[at + 3] = 255;
            }
        }
        return rgba;
    }

    sealed record PageTexture(uint Id, int Context);
}
