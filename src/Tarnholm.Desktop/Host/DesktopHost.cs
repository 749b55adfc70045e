using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Tarnholm.Desktop;

/// <summary>
/// Runs a <see cref="Runtime"/> in a window: each frame takes the device events into the input, steps the
/// game on the measured frame time, feeds the sound device and draws. Losing the focus pauses the game.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    readonly Runtime runtime;
    readonly InputFeed feed;
    readonly ScreenLink screen;
    readonly Stopwatch frameClock = Stopwatch.StartNew();
    bool closed;
    bool pointerShown = true;
    bool shownOnce;

    public DesktopHost(Runtime runtime, bool hidden = false, AudioOut.SpanAction? sound = null)
    {
        this.runtime = runtime;
        Window = GameWindow.Open("Tarnholm", 1280, 720, hidden);
        Renderer = new Renderer(Window.Gl) { ShowGui = true };
        feed = new InputFeed(Window);
        Audio = new AudioOut(sound ?? runtime.System<Mixer>().Render);
        SDL_StartTextInput(Window.Handle);
        screen = new ScreenLink(Window, Renderer);
    }

    public GameWindow Window { get; }

    public Renderer Renderer { get; }

    public AudioOut Audio { get; }

    /// <summary>Whether the game is still running: the window is open and the game has not asked to quit.</summary>
    public bool IsRunning => !closed && !runtime.QuitRequested;

    /// <summary>
    /// A key of the keyboard going down or up, put into the window's own event queue as the keyboard would: the next
    /// frame takes it with the other device events.
    /// </summary>
    public void PushKey(Key key, bool down)
    {
        SDL_Event e = default;
        e.type = (uint)(down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP);
        e.key.windowID = SDL_GetWindowID(Window.Handle);
        e.key.scancode = KeyMap.CodeOf(key);
        e.key.down = down;
        if (!SDL_PushEvent(&e))
        {
            throw new InvalidOperationException($"the key {key} could not be put into the window's events: {SDL_GetError()}");
        }
    }

    /// <summary>Frames until the window closes or the game quits.</summary>
    public void Run()
    {
        while (IsRunning)
        {
            Frame();
        }
    }

    /// <summary>One frame: events into the input, the game's step, sound, picture.</summary>
    public void Frame()
    {
        float seconds = Math.Min((float)frameClock.Elapsed.TotalSeconds, Clock.MaxFrame);
        frameClock.Restart();
        TakeEvents();
        Input.NextFrame();
        ShowPointer(Input.PointerVisible);
        if (FilmPlayer.Hold(seconds))
        {
            // A film holds the game: it is not stepped, and the film is drawn in its place.
            Audio.Feed(seconds);
            DrawFilm(FilmPlayer.Showing!);
            return;
        }
        runtime.Step(seconds);
        // The developer tools' GUI answers this frame's input and is drawn over it.
        Gui.Begin();
        runtime.Gui();
        screen.Follow();
        Audio.Feed(seconds);
        Draw();
    }

    void DrawFilm(Film film)
    {
        Window.MakeCurrent();
        var (width, height) = Window.PixelSize;
        Renderer.RenderFilm(film, FilmPlayer.Elapsed, 0, width, height);
        Present();
    }

    /// <summary>
    /// Shows a frame that something else has stepped, such as a play script: the window's own events are handled
    /// (closing it stops the game) but the player's input is not taken, and the sound of that much time is fed.
    /// </summary>
    public void Watch(float seconds)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if ((SDL_EventType)e.type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
            {
                closed = true;
            }
        }
        Audio.Feed(seconds);
        Draw();
    }

    /// <summary>Shows the drawn frame; the first one tells how long the launch took.</summary>
    void Present()
    {
        Window.Present();
        if (!shownOnce)
        {
            shownOnce = true;
            using var self = Process.GetCurrentProcess();
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"First picture {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after launch."));
        }
    }

    /// <summary>Draws the current frame to the window without stepping the game.</summary>
    public void Draw()
    {
        Window.MakeCurrent();
        var (width, height) = Window.PixelSize;
        Renderer.Render(runtime, 0, width, height);
        Present();
    }

    public void Dispose()
    {
        feed.Dispose();
        Audio.Dispose();
        Renderer.Dispose();
        Window.Dispose();
    }

    void ShowPointer(bool visible)
    {
        if (visible != pointerShown)
        {
            pointerShown = visible;
            _ = visible ? SDL_ShowCursor() : SDL_HideCursor();
        }
    }

    void TakeEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (!feed.Take(e))
            {
                Handle(e);
            }
            else if ((SDL_EventType)e.type == SDL_EventType.SDL_EVENT_KEY_DOWN)
            {
                ToggleFullScreenOn(e.key);
            }
        }
    }

    void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            // A window's own events count only for this window: one closed before it may leave its last word queued.
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED when e.window.windowID == Window.Id:
                closed = true;
                runtime.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when e.window.windowID == Window.Id:
                Input.FocusLost();
                runtime.Pause(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED when e.window.windowID == Window.Id:
                runtime.Pause(false);
                break;
            case SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED:
                Audio.DeviceRemoved(e.adevice.which);
                break;
        }
    }

    /// <summary>F11 or Alt+Return flips between a window and the full screen.</summary>
    void ToggleFullScreenOn(in SDL_KeyboardEvent key)
    {
        bool altReturn = key.scancode == SDL_Scancode.SDL_SCANCODE_RETURN && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;
        if (!key.repeat && (key.scancode == SDL_Scancode.SDL_SCANCODE_F11 || altReturn))
        {
            Window.FullScreen = !Window.FullScreen;
        }
    }
}
