using System.Diagnostics;
using SDL;
using Tarnholm.Desktop;
using static SDL.SDL3;

namespace Tarnholm.Tests.Desktop;

/// <summary>
/// The main menu played by a gamepad in a real window. The pad is SDL's virtual one, plugged into this process: its
/// buttons and stick come to the game as the window's own gamepad events, read by the same feed as a real pad's.
/// </summary>
public sealed unsafe class PadWindowTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-pad-{Guid.NewGuid():N}");
    readonly Runtime runtime;
    readonly DesktopHost host;
    readonly SDL_JoystickID id;
    readonly SDL_Joystick* stick;

    public PadWindowTests()
    {
        ContentScene.Reset();
        MenuManager.ResetSettings();
        DataFolder.Path = data;
        runtime = new Runtime();
        GameContent.Install(runtime);
        runtime.RunScene("startup");
        host = new DesktopHost(runtime);
        host.Window.Show();
        SDL_INIT_INTERFACE(out SDL_VirtualJoystickDesc description);
        description.type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD;
        description.naxes = 6;
        description.nbuttons = 15;
        id = SDL_AttachVirtualJoystick(&description);
        stick = SDL_OpenJoystick(id);
    }

    public void Dispose()
    {
        SDL_CloseJoystick(stick);
        SDL_DetachVirtualJoystick(id);
        host.Dispose();
        ContentScene.Reset();
        MenuManager.ResetSettings();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Real frames for that long of the game's own clock, or until the condition holds; false if it never did. On a
    /// busy machine a frame can take longer than the game lets one frame advance it, so the game's clock is the
    /// measure, with the wall clock as a last bound.
    /// </summary>
    bool Play(float seconds, Func<bool>? until = null)
    {
        var wall = Stopwatch.StartNew();
        double start = runtime.Clock.RealTime;
        while (runtime.Clock.RealTime - start < seconds && wall.Elapsed.TotalSeconds < 10 * seconds + 30)
        {
            if (until?.Invoke() == true)
            {
                return true;
            }
            host.Frame();
            Thread.Sleep(5);
        }
        return until == null;
    }

    void Until(string scene, float seconds) =>
        Assert.True(Play(seconds, () => runtime.Scene.Name == scene), $"no scene {scene} within {seconds} s; the game shows {runtime.Scene.Name}");

    void Button(SDL_GamepadButton button, bool down)
    {
        SDL_SetJoystickVirtualButton(stick, (int)button, down);
        SDL_UpdateJoysticks();
    }

    void Tap(SDL_GamepadButton button)
    {
        Button(button, true);
        Play(0.15f);
        Button(button, false);
        Play(0.6f);
    }

    [WindowFact]
    public void A_pad_steps_the_main_menu_and_its_settings_page_by_the_d_pad_and_chooses_New_Game()
    {
        Until("main_menu", 30);
        Play(3);
        Assert.Contains((int)id, Input.Gamepads);

        // Settings by the d-pad, and back: from its first option up to Back, which wraps round.
        Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN);
        Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        Assert.Equal("Settings", MenuManager.shown?.current_menu?.Name);
        Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP);
        Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        Assert.Equal("Main", MenuManager.shown?.current_menu?.Name);

        // Up to New Game (Continue is greyed with no save). The road on from there, through the controls intro, the
        // pause menu, Quit and Continue in a new run, is played by the pad in a real window by the scripts
        // walkthrough/continue/7-pad-quit.play and 8-pad-continue.play.
        Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP);
        Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH);
        Until("menu", 20);
    }
}
