using SDL;
using static SDL.SDL3;

namespace Tarnholm.Desktop;

/// <summary>Starts SDL once per process: video, events and gamepads are needed; audio is tried on its own.</summary>
static class Sdl
{
    static bool started;

    public static void Start()
    {
        if (started)
        {
            return;
        }
        NativeHeap.MapLargeBlocks();
        SDL_SetHint(SDL_HINT_APP_NAME, "Tarnholm");
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        // Fingers reach the game as touches; copies of them as mouse clicks would count twice.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS | SDL_InitFlags.SDL_INIT_GAMEPAD | SDL_InitFlags.SDL_INIT_JOYSTICK))
        {
            throw new HostUnavailableException($"Tarnholm cannot reach a display: {SDL_GetError()}");
        }
        started = true;
    }
}
