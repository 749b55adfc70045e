namespace Tarnholm.Desktop;

/// <summary>
/// Keeps the game's view of its screen and the window in step. The game first sees the display's own size, which
/// it keeps as the native resolution; after that it sees the window's size whenever that changes. A flip of full
/// screen goes either way: the player's key flips the window and the game hears of it, the game's menu flips the
/// device and the window follows. A full-screen resolution request below the display's size draws the world at
/// that share of the pixels, stretched to fill; a window always draws every pixel and keeps the size the player
/// gives it.
/// </summary>
sealed class ScreenLink
{
    readonly GameWindow window;
    readonly Renderer renderer;
    (int Width, int Height) windowSize;
    bool fullScreen;
    float fullScreenResolution = 1;

    public ScreenLink(GameWindow window, Renderer renderer)
    {
        this.window = window;
        this.renderer = renderer;
        windowSize = window.PixelSize;
        fullScreen = window.FullScreen;
        if (GameServices.Device is LocalDevice device)
        {
            device.ScreenSize = window.ScreenSize is { Width: > 0, Height: > 0 } display ? display : windowSize;
            device.FullScreen = fullScreen;
        }
    }

    /// <summary>After each step of the game: its requests to the window, then the window's news to it.</summary>
    public void Follow()
    {
        if (GameServices.Device is not LocalDevice device)
        {
            return;
        }
        if (device.FullScreen != fullScreen)
        {
            window.FullScreen = device.FullScreen;
        }
        if (device.TakeResolution() is { FullScreen: true } request)
        {
            window.FullScreen = true;
            int displayHeight = window.ScreenSize?.Height ?? request.Height;
            fullScreenResolution = request.Height / (float)Math.Max(1, displayHeight);
        }
        fullScreen = device.FullScreen = window.FullScreen;
        if (window.PixelSize != windowSize)
        {
            windowSize = window.PixelSize;
            device.ScreenSize = windowSize;
        }
        renderer.Resolution = fullScreen ? fullScreenResolution : 1;
    }
}
