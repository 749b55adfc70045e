/*
 * Owns an SDL window and its OpenGL context from Open to Dispose. Open is the way in, since the
 * constructor is private: it starts SDL, asks for the context version, creates window and context,
 * and loads the GL functions, so an instance always holds both handles. DesktopHost then calls
 * MakeCurrent, draws at PixelSize and calls Present for each frame.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Tarnholm.Desktop;

/// <summary>The SDL window with its OpenGL 3.3 core context, vsync on, sized in real pixels on dense displays.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    GameWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
    }

    public GL Gl { get; }

    /// <summary>
    /// Lets DesktopHost tell this window's events from those of another window still in the queue.
    /// </summary>
    public SDL_WindowID Id => SDL_GetWindowID(window);

    /// <summary>
    /// Valid until Dispose, which destroys the window behind it.
    /// </summary>
    internal SDL_Window* Handle => window;

    /// <summary>The drawable size in real pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Real pixels per window point: 2 on a typical high-density display.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window) is > 0 and float density ? density : 1;

    /// <summary>The size in pixels of the display the window is on, or nothing when it cannot be told.</summary>
    public (int Width, int Height)? ScreenSize
    {
        get
        {
            var mode = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(window));
            // The mode's size is in points, so it is multiplied by the density: 1920x1080 at
            // density 2 gives 3840x2160.
            return mode == null ? null : ((int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density));
        }
    }

    public bool FullScreen
    {
        // Asked of SDL each time instead of being remembered, so it also follows changes made
        // outside this property.
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(window, value);
    }

    /// <summary>Opens the window, or throws <see cref="HostUnavailableException"/> with one plain sentence.</summary>
    public static GameWindow Open(string title, int width, int height, bool hidden = false)
    {
        Sdl.Start();
        // The attributes shape the window and context created after them, so they must be set
        // before SDL_CreateWindow.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (hidden)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        }
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window == null)
        {
            throw new HostUnavailableException($"Tarnholm cannot open a window: {SDL_GetError()}");
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            // Read before the window is destroyed, because a later SDL call may replace the error
            // text.
            string reason = SDL_GetError() ?? "";
            SDL_DestroyWindow(window);
            throw new HostUnavailableException($"Tarnholm needs OpenGL 3.3, which this machine does not offer: {reason}");
        }
        // The swap interval applies to the current context, and on some platforms so do the
        // function addresses loaded below, so this comes first.
        SDL_GL_MakeCurrent(window, context);
        // One swap per screen refresh: Present can wait for it, which paces the frame loop.
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, 320, 180);
        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        return new GameWindow(window, context, gl);
    }

    /// <summary>Shows the picture in a PNG file as the window's icon; a missing or unreadable file leaves the default.</summary>
    public void SetIcon(string pngPath)
    {
        if (!File.Exists(pngPath))
        {
            return;
        }
        try
        {
            using var file = File.OpenRead(pngPath);
            var image = StbImageSharp.ImageResult.FromStream(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            fixed (byte* pixels = image.Data)
            {
                // The surface uses the image's memory without copying it, so it must be used and
                // destroyed while the array is pinned. ABGR8888 names a packed 32-bit value, which
                // on a little-endian machine lies in memory as the R, G, B, A bytes of the decoded
                // image; a row is four bytes a pixel.
                var surface = SDL_CreateSurfaceFrom(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)pixels, image.Width * 4);
                if (surface != null)
                {
                    SDL_SetWindowIcon(window, surface);
                    SDL_DestroySurface(surface);
                }
            }
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            // An icon is not worth stopping for: a file that cannot be opened or decoded costs a
            // warning.
            Log.Warning($"The window's icon could not be read: {error.Message}");
        }
    }

    /// <summary>
    /// GL calls go to the context current on the calling thread, so this comes before drawing.
    /// </summary>
    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    public void Present() => SDL_GL_SwapWindow(window);

    public void Show()
    {
        // Needed for a window opened hidden; raising it also asks for the input focus.
        SDL_ShowWindow(window);
        SDL_RaiseWindow(window);
    }

    public void Dispose()
    {
        // The context goes first, while the window it was made for still exists. GL objects must
        // be released before this, as DesktopHost does by disposing its renderer ahead of the
        // window.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }
}
