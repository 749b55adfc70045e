using SDL;
using static SDL.SDL3;

namespace Tarnholm.Workshop;

/// <summary>
/// A gamepad that exists only in this process: the windowing library's virtual one. What the hand does with it
/// comes to the game as the window's own gamepad events, read by the same feed as a real pad's.
/// </summary>
sealed unsafe class VirtualPad : IPad, IDisposable
{
    SDL_JoystickID id;
    SDL_Joystick* stick;

    /// <summary>Plugged in once, when first used; the window hears it as a pad being added.</summary>
    public void PlugIn()
    {
        if (stick != null)
        {
            return;
        }
        SDL_INIT_INTERFACE(out SDL_VirtualJoystickDesc description);
        description.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
        description.naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT;
        description.nbuttons = (ushort)(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT + 1);
        id = SDL_AttachVirtualJoystick(&description);
        stick = id == 0 ? null : SDL_OpenJoystick(id);
        if (stick == null)
        {
            throw new InvalidOperationException($"no virtual gamepad could be plugged in: {SDL_GetError()}");
        }
    }

    public void Button(GamepadButton button, bool down)
    {
        SDL_SetJoystickVirtualButton(stick, (int)Of(button), down);
        SDL_UpdateJoysticks();
    }

    /// <summary>The library's sticks point y down; the game's way is y up.</summary>
    public void Stick(Vector2 way)
    {
        SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, Axis(way.X));
        SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, Axis(-way.Y));
        SDL_UpdateJoysticks();
    }

    public void Dispose()
    {
        if (stick != null)
        {
            SDL_CloseJoystick(stick);
            SDL_DetachVirtualJoystick(id);
            stick = null;
        }
    }

    static short Axis(float value) => (short)Math.Clamp(MathF.Round(value * short.MaxValue), short.MinValue, short.MaxValue);

    static SDL_GamepadButton Of(GamepadButton button) => button switch
    {
        GamepadButton.South => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH,
        GamepadButton.East => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST,
        GamepadButton.West => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST,
        GamepadButton.North => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH,
        GamepadButton.LeftBumper => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER,
        GamepadButton.RightBumper => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER,
        GamepadButton.Start => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START,
        GamepadButton.Select => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK,
        GamepadButton.LeftStick => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK,
        GamepadButton.RightStick => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK,
        GamepadButton.DpadUp => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP,
        GamepadButton.DpadDown => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN,
        GamepadButton.DpadLeft => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT,
        _ => SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT,
    };
}
