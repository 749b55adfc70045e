/*
 * Drives a DesktopHost window with device input and checks what the game sees through the static
 * Input class, the runtime's pause state and the sound output. Open builds the window and runs its
 * first frames; a test then sends input through xdotool, a virtual joystick or events pushed into
 * SDL's queue, and calls host.Frame to have it taken. Input is shared by the whole process, so
 * Open resets it first. Input sent from outside the process arrives late, so those tests wait for
 * it before the next frame.
 */
using SDL;
using Tarnholm.Desktop;
using static SDL.SDL3;

namespace Tarnholm.Tests.Desktop;

/// <summary>A real window fed by real device events: xdotool's keys and clicks, a virtual gamepad, focus, sound.</summary>
public sealed unsafe class DeviceTests
{
    static DesktopHost Open(Runtime runtime, AudioOut.SpanAction? sound = null)
    {
        Input.Reset();
        runtime.Scenes.Add("devices", _ => new SceneObject("Camera").Add<Camera>());
        runtime.RunScene("devices");
        var host = new DesktopHost(runtime, sound: sound);
        host.Window.Show();
        // Twenty frames with pauses give the window at least 200 ms to appear before a test sends
        // it anything.
        for (int i = 0; i < 20; i++)
        {
            host.Frame();
            Thread.Sleep(10);
        }
        return host;
    }

    /// <summary>Lets the X server deliver what xdotool sent before the next frame takes it.</summary>
    static void Settle() => Thread.Sleep(150);

    /// <summary>
    /// Waits, for at most five seconds, until events of these kinds wait in the queue, so that a busy X server has
    /// delivered what xdotool sent; they stay queued for the next frame to take.
    /// </summary>
    static void Delivered(params SDL_EventType[] kinds)
    {
        // One clock serves all the kinds, so the five seconds are a total. Running out of time
        // raises nothing here; the caller's assertions fail instead.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var kind in kinds)
        {
            // SDL_HasEvent looks only at events already queued, so the queue is pumped before each
            // look.
            SDL_PumpEvents();
            while (!SDL_HasEvent((uint)kind) && clock.Elapsed.TotalSeconds < 5)
            {
                Thread.Sleep(10);
                SDL_PumpEvents();
            }
        }
    }

    [WindowFact]
    public void A_key_tap_and_a_click_between_two_frames_are_seen_in_the_next_frame()
    {
        using var host = Open(new Runtime { Strict = true });
        string window = XTool.WindowId();
        XTool.Do($"windowfocus --sync {window}");
        XTool.Do($"mousemove --window {window} 640 360");
        // The focus change and the pointer move are taken by a frame of their own, leaving only
        // the tap and the click for the frame under test.
        Settle();
        host.Frame();

        XTool.Do("key --delay 0 a");
        XTool.Do("click 1");
        // Waiting for the releases is enough, as each follows its press. Both halves of the tap
        // then fall within one frame.
        Delivered(SDL_EventType.SDL_EVENT_KEY_UP, SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP);
        host.Frame();

        Assert.True(Input.WasKeyPressed(Key.A));
        Assert.True(Input.WasMousePressed(MouseButton.Left));
        // Window point (640, 360) becomes (960, 540) on the logical screen, a scale of 1.5 for a
        // 1280 by 720 window.
        Assert.Equal(960, Input.MousePosition.X, 2f);
        Assert.Equal(540, Input.MousePosition.Y, 2f);
        // A press counts for one frame only, and the release taken along with it must leave the
        // key up.
        host.Frame();
        Assert.False(Input.WasKeyPressed(Key.A));
        Assert.False(Input.IsKeyHeld(Key.A));
    }

    [WindowFact]
    public void A_gamepad_plugged_in_while_playing_is_heard_and_its_stick_points_up()
    {
        // The window opens before the pad is attached, so the pad has to be noticed through its
        // arrival event.
        using var host = Open(new Runtime { Strict = true });
        SDL_INIT_INTERFACE(out SDL_VirtualJoystickDesc description);
        description.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
        description.naxes = 6;
        description.nbuttons = 15;
        var id = SDL_AttachVirtualJoystick(&description);
        // SDL returns 0 when it could not attach the joystick.
        Assert.NotEqual(0u, (uint)id);
        var stick = SDL_OpenJoystick(id);
        try
        {
            host.Frame();
            Assert.Contains((int)id, Input.Gamepads);

            SDL_SetJoystickVirtualButton(stick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            // SDL's stick axes are negative upwards, while the game expects up as +1, so the
            // lowest short must read as 1.
            SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
            // The virtual button and axis values take effect when SDL updates its joysticks.
            SDL_UpdateJoysticks();
            host.Frame();
            Assert.True(Input.IsPadHeld(GamepadButton.South));
            Assert.Equal(1, Input.PadAxis(GamepadAxis.LeftY), 0.01f);
        }
        finally
        {
            // The virtual pad belongs to the process, so it is detached even after a failed
            // assertion, or later tests would find it plugged in.
            SDL_CloseJoystick(stick);
            SDL_DetachVirtualJoystick(id);
        }
        host.Frame();
        Assert.DoesNotContain((int)id, Input.Gamepads);
    }

    [WindowFact]
    public void Losing_the_focus_pauses_the_game_and_lets_go_of_held_keys()
    {
        var runtime = new Runtime { Strict = true };
        using var host = Open(runtime);
        // The last words of a window closed before this one are not this window's.
        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, host, other: true);
        Push(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED, host, other: true);
        host.Frame();
        Assert.False(runtime.IsPaused);
        Assert.True(host.IsRunning);

        // The key goes straight into Input, with no device event behind it, so only the focus loss
        // can release it.
        Input.KeyDown(Key.Space);
        host.Frame();
        Assert.True(Input.IsKeyHeld(Key.Space));
        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, host);
        host.Frame();
        Assert.True(runtime.IsPaused);
        Assert.False(Input.IsKeyHeld(Key.Space));

        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, host);
        host.Frame();
        Assert.False(runtime.IsPaused);
    }

    [WindowFact]
    public void The_mixers_samples_reach_the_sound_device()
    {
        // The phase is kept across calls, so the sine runs on unbroken from one buffer to the
        // next.
        long phase = 0;
        void Tone(Span<float> stereo, int rate)
        {
            // Left and right samples alternate; each pair gets the same value and moves the phase
            // on by one.
            for (int i = 0; i < stereo.Length; i += 2)
            {
                stereo[i] = stereo[i + 1] = 0.25f * MathF.Sin(2 * MathF.PI * 440 * phase++ / rate);
            }
        }
        // The host is disposed at the end of this block, before the sound file is read.
        using (var host = Open(new Runtime { Strict = true }, Tone))
        {
            Assert.True(host.Audio.HasDevice, "the disk sound driver opened no device");
            for (int i = 0; i < 30; i++)
            {
                host.Frame();
                Thread.Sleep(16);
            }
        }
        // The disk driver starts its file afresh for each device it opens.
        var written = File.ReadAllBytes(WindowSession.SoundFile).AsSpan();
        // A trailing partial sample is cut off: 10 bytes would give 8, that is two floats.
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(written[..(written.Length / 4 * 4)]);
        Assert.True(samples.Length > 4800, $"only {samples.Length} samples were written");
        float loudest = 0;
        foreach (float sample in samples)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }
        // The peak must match the tone's amplitude, which shows that the samples arrive neither
        // scaled nor silent.
        Assert.Equal(0.25f, loudest, 0.02f);
    }

    [WindowFact]
    public void Two_fingers_become_touches_after_the_mouse_on_the_logical_screen()
    {
        using var host = Open(new Runtime { Strict = true });
        Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.5f, host);
        Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9, 0.25f, 1, host);
        host.Frame();
        // The mouse can appear among the touches under its own id, so it is left out of the count.
        var fingers = Input.Touches.Where(touch => touch.Id != Input.MouseTouchId).ToList();
        Assert.Equal(2, fingers.Count);
        Assert.All(fingers, touch => Assert.Equal(TouchPhase.Began, touch.Phase));
        Assert.Equal(new Vector2(960, 540), fingers[0].Position);
        // Finger y runs down from the top and logical y runs up: (0.25, 1) gives x = 0.25 * 1920 =
        // 480 and y = 0.
        Assert.Equal(new Vector2(480, 0), fingers[1].Position);

        Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 7, 0.5f, 0.5f, host);
        host.Frame();
        // A lifted finger is still listed in the frame that ends it, under the id it began with.
        Assert.Equal(TouchPhase.Ended, Input.Touches.First(touch => touch.Id == fingers[0].Id).Phase);
    }

    /// <summary>
    /// Queues a finger event for the host's window; x and y are fractions of the window's size,
    /// from 0 to 1.
    /// </summary>
    static void Finger(SDL_EventType type, ulong finger, float x, float y, DesktopHost host)
    {
        var e = new SDL_Event();
        e.tfinger.type = type;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.touchID = (SDL_TouchID)1;
        e.tfinger.x = x;
        e.tfinger.y = y;
        e.tfinger.windowID = host.Window.Id;
        SDL_PushEvent(&e);
    }

    static void Push(SDL_EventType type, DesktopHost host, bool other = false)
    {
        var e = new SDL_Event();
        e.window.type = type;
        // The offset makes an id that differs from this window's, standing for another window.
        e.window.windowID = other ? (SDL_WindowID)((uint)host.Window.Id + 1000) : host.Window.Id;
        SDL_PushEvent(&e);
    }
}
