namespace Tarnholm.Desktop;

/// <summary>
/// Renders a runtime's current frame at any size without showing a window, for shots and contact sheets.
/// One hidden window serves every shot of the process.
/// </summary>
public sealed class Offscreen : IDisposable
{
    static Offscreen? shared;

    readonly GameWindow window;
    readonly Renderer renderer;
    RenderTarget? kept;

    public Offscreen()
    {
        if (!Display.Ensure())
        {
            throw new HostUnavailableException("Tarnholm cannot reach a display, and no virtual one (Xvfb) could be started.");
        }
        window = GameWindow.Open("Tarnholm", 320, 180, hidden: true);
        renderer = new Renderer(window.Gl);
    }

    /// <summary>The share of the pixels the world is drawn at, as a full screen at a lower resolution draws it.</summary>
    public float Resolution
    {
        get => renderer.Resolution;
        set => renderer.Resolution = value;
    }

    /// <summary>Whether a picture shows the developer tools' GUI that the caller's pass left in its list.</summary>
    public bool ShowGui
    {
        get => renderer.ShowGui;
        set => renderer.ShowGui = value;
    }

    /// <summary>Atlas pages that hold a texture now.</summary>
    public int PageCount => renderer.PageCount;

    /// <summary>Sprite draw calls of the last picture.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Renders the frame as it stands now; RGBA bytes, top row first.</summary>
    public byte[] Render(Runtime runtime, int width, int height)
    {
        window.MakeCurrent();
        using var target = new RenderTarget(window.Gl, width, height);
        renderer.Render(runtime, target.Framebuffer, width, height);
        return target.Read();
    }

    /// <summary>
    /// Draws the frame as it stands now into a target kept from call to call, and waits until it is drawn, as a
    /// window's frame would be: for measures of drawing, where reading the pixels back would only add its own cost.
    /// </summary>
    public void Draw(Runtime runtime, int width, int height)
    {
        window.MakeCurrent();
        if (kept is not { } target || target.Width != width || target.Height != height)
        {
            kept?.Dispose();
            kept = target = new RenderTarget(window.Gl, width, height);
        }
        renderer.Render(runtime, target.Framebuffer, width, height);
        window.Gl.Finish();
    }

    /// <summary>Renders the frame and writes it as a PNG file.</summary>
    public void Save(Runtime runtime, int width, int height, string pngPath) =>
        Png.Write(pngPath, width, height, Render(runtime, width, height));

    /// <summary>The Workshop's shot: the runtime's current frame at a size, to a PNG file.</summary>
    public static void Shot(Runtime runtime, int width, int height, string pngPath)
    {
        shared ??= new Offscreen();
        shared.Save(runtime, width, height, pngPath);
    }

    public void Dispose()
    {
        kept?.Dispose();
        renderer.Dispose();
        window.Dispose();
        if (shared == this)
        {
            shared = null;
        }
    }
}
