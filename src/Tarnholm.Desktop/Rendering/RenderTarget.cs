/*
 * Pairs a colour texture with a framebuffer that draws into it, so one pass can write the picture
 * and a later one sample it through Texture. The size is fixed at construction, so a new size
 * needs a new object. Constructing, Bind, Clear and Read all leave this framebuffer bound, so
 * callers must bind their next target themselves.
 */
using Silk.NET.OpenGL;

namespace Tarnholm.Desktop;

/// <summary>An offscreen picture with premultiplied colour that passes draw into and read from.</summary>
sealed unsafe class RenderTarget : IDisposable
{
    readonly GL gl;

    public RenderTarget(GL gl, int width, int height)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // The null data only reserves storage: the pixels are undefined until cleared or drawn.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // Only level 0 exists, and GL's default minifying filter expects mipmaps, so sampling
        // would fail without this.
        TextureCache.Filter(gl, TextureMinFilter.Linear);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
        {
            throw new InvalidOperationException($"An offscreen picture of {width} x {height} cannot be made: {status}.");
        }
    }

    public int Width { get; }

    public int Height { get; }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        // The viewport is not framebuffer state; without this, a half-size target would keep the
        // previous target's viewport.
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Clear(float r, float g, float b, float a)
    {
        Bind();
        gl.ClearColor(r, g, b, a);
        // An enabled scissor limits this clear, which PostEffects.Outline relies on to wipe only
        // part of its mask.
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Top row first, RGBA bytes.</summary>
    public byte[] Read()
    {
        var pixels = new byte[Width * Height * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        fixed (byte* first = pixels)
        {
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, first);
        }
        // GL returns the bottom row first, hence the flip; four-byte pixels keep rows on GL's
        // default four-byte alignment, without padding.
        return Png.FlipRows(pixels, Width, Height);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
    }
}
