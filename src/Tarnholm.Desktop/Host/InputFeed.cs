/*
 * Sorts SDL events by type and passes what they say to the static Input class, one event per call
 * of Take. Keys are translated by KeyMap, pointer and finger positions by LogicalScreen with the
 * window's current size, and buttons and axes by the small switches at the end. The one state kept
 * is the table of open gamepads, filled and emptied by the added and removed events. Dispose
 * closes the gamepads still open in it.
 */
using SDL;
using static SDL.SDL3;

namespace Tarnholm.Desktop;

/// <summary>
/// Turns SDL's device events into the engine's input feed, in the order they came. Positions are mapped to the
/// logical screen here and nowhere else.
/// </summary>
sealed unsafe class InputFeed(GameWindow window)
{
    /// <summary>
    /// Open gamepads by SDL's instance id; each handle here is owned by this class and closed on
    /// removal or in Dispose. The pointers are stored as IntPtr because a pointer type cannot be a
    /// generic argument.
    /// </summary>
    readonly Dictionary<SDL_JoystickID, IntPtr> pads = [];

    /// <summary>Takes one event; false when it was not an input event.</summary>
    public bool Take(in SDL_Event e)
    {
        // A recognised event returns true even when nothing reaches the engine, as with an
        // unmapped pad button. An event that fails its case's guard goes on to the default and
        // returns false.
        switch ((SDL_EventType)e.type)
        {
            // A held key makes the system send repeated key-downs; they are left out, so the
            // engine hears one press until the key comes up.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                Input.KeyDown(KeyMap.Of(e.key.scancode));
                return true;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Input.KeyUp(KeyMap.Of(e.key.scancode));
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.TextTyped(Marshal(e.text.text));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                Input.MouseMoved(Logical(e.motion.x, e.motion.y));
                return true;
            // The guard covers both patterns, down and up, so a mouse event that SDL made from a
            // touch is passed over in either case.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL_TOUCH_MOUSEID:
                // The position goes first, so that the engine has the pointer at the place of the
                // click when the button changes. A button that Button does not know still moves
                // the pointer.
                Input.MouseMoved(Logical(e.button.x, e.button.y));
                if (Button(e.button.button) is { } button)
                {
                    Input.MouseButtonChanged(button, e.button.down);
                }
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // With flipped ("natural") scrolling SDL reports the opposite sign, so it is
                // turned back: a flipped -1 is passed on as 1.
                Input.WheelMoved(e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(e);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                PadAdded(e.gdevice.which);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                PadRemoved(e.gdevice.which);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (PadButton((SDL_GamepadButton)e.gbutton.button) is { } padButton)
                {
                    Input.GamepadButtonChanged((int)e.gbutton.which, padButton, e.gbutton.down);
                }
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                PadAxis(e.gaxis);
                return true;
            default:
                return false;
        }
    }

    public void Dispose()
    {
        // Only the handles are closed here; unlike PadRemoved, this sends the engine no
        // GamepadRemoved.
        foreach (var pad in pads.Values)
        {
            SDL_CloseGamepad((SDL_Gamepad*)pad);
        }
        pads.Clear();
    }

    Vector2 Logical(float x, float y)
    {
        // Mouse positions come in window points, y down, so the density turns them into pixels
        // first. In a window of 1280 x 720 pixels at density 2, the point (320, 90) is pixel (640,
        // 180), which lies 540 above the bottom, and so becomes (960, 810) on the logical screen.
        var (width, height) = window.PixelSize;
        return LogicalScreen.FromWindow(new(x, y), window.PixelDensity, width, height);
    }

    /// <summary>Fingers come in 0..1 of the window; the engine numbers them after the mouse's touch 0.</summary>
    void Finger(in SDL_Event e)
    {
        var (width, height) = window.PixelSize;
        // Multiplying the fractions by the pixel size already gives pixels, hence a density of 1.
        // At 1280 x 720 a finger at (0.5, 0.25) is pixel (640, 180), or (960, 810) on the logical
        // screen.
        var at = LogicalScreen.FromWindow(new(e.tfinger.x * width, e.tfinger.y * height), 1, width, height);
        long finger = (long)e.tfinger.fingerID;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Input.TouchBegan(finger, at);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Input.TouchMoved(finger, at);
                break;
            // Up and cancelled both land here, so a touch the system takes away still ends for the
            // engine.
            default:
                Input.TouchEnded(finger, at);
                break;
        }
    }

    void PadAdded(SDL_JoystickID which)
    {
        // A pad already in the table is not opened or announced again. If SDL cannot open it,
        // nothing is stored, and its later removal is ignored too.
        if (!pads.ContainsKey(which) && SDL_OpenGamepad(which) is var pad && pad != null)
        {
            pads[which] = (IntPtr)pad;
            Input.GamepadAdded((int)which);
        }
    }

    void PadRemoved(SDL_JoystickID which)
    {
        // Removing the entry first hands over the handle and makes a second removal event for the
        // same pad do nothing.
        if (pads.Remove(which, out var pad))
        {
            SDL_CloseGamepad((SDL_Gamepad*)pad);
            Input.GamepadRemoved((int)which);
        }
    }

    static void PadAxis(in SDL_GamepadAxisEvent e)
    {
        var axis = (SDL_GamepadAxis)e.axis;
        // The axis is a signed 16-bit number, so its low end is one step further from zero than
        // its high end: 32767 gives 1, while -32768 gives slightly less than -1 and is raised to
        // -1.
        float value = Math.Max(e.value / 32767f, -1);
        GamepadAxis? ours = axis switch
        {
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => GamepadAxis.LeftX,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => GamepadAxis.LeftY,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX => GamepadAxis.RightX,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY => GamepadAxis.RightY,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER => GamepadAxis.LeftTrigger,
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => GamepadAxis.RightTrigger,
            _ => null,
        };
        if (ours is { } known)
        {
            // SDL's sticks point y down; the game's y is up.
            bool vertical = known is GamepadAxis.LeftY or GamepadAxis.RightY;
            // A stick pushed fully up arrives as -1 and leaves as 1; the x axes and the triggers
            // keep their sign.
            Input.GamepadAxisChanged((int)e.which, known, vertical ? -value : value);
        }
    }

    /// <summary>
    /// SDL counts the middle button as 2 and the right one as 3. Numbers above 5 give null, and
    /// Take then sends no button change.
    /// </summary>
    static MouseButton? Button(byte button) => button switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        4 => MouseButton.Back,
        5 => MouseButton.Forward,
        _ => null,
    };

    static GamepadButton? PadButton(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftBumper,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightBumper,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Select,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => GamepadButton.LeftStick,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => GamepadButton.RightStick,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.DpadUp,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.DpadDown,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.DpadLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.DpadRight,
        _ => null,
    };

    /// <summary>
    /// Copies SDL's zero-terminated UTF-8 into a managed string; a null pointer gives an empty one.
    /// The full name is needed because this method hides the Marshal class.
    /// </summary>
    static string Marshal(byte* text) => System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
}
