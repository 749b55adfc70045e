using System.Diagnostics;
using SDL;
using Tarnholm.Desktop;
using static SDL.SDL3;

namespace Tarnholm.Tests.Desktop;

/// <summary>
/// The main menu played by a gamepad or by the keys in a real window. The pad is SDL's virtual one, plugged into this
/// process: its buttons and stick come to the game as the window's own gamepad events, read by the same feed as a
/// real pad's. The keys are put into the window's own events as the keyboard puts them.
/// </summary>
public sealed unsafe class MenuWindowTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-pad-{Guid.NewGuid():N}");
    readonly Runtime runtime;
    readonly DesktopHost host;
    readonly SDL_JoystickID id;
    readonly SDL_Joystick* stick;

    public MenuWindowTests()
    {
        ContentScene.Reset();
        MenuManager.ResetSettings();
        // A film an earlier test left showing would hold this game until it ran out.
        if (FilmPlayer.IsShowing)
        {
            FilmPlayer.End();
        }
        Input.Reset();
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
        LanguageMenu.language_override = "";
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

    /// <summary>The stick pushed up or down a moment. It, or the action button, also takes the menus back from the pointer.</summary>
    void StickStep(short value)
    {
        SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, value);
        SDL_UpdateJoysticks();
        Play(0.15f);
        SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, 0);
        SDL_UpdateJoysticks();
        Play(0.6f);
    }

    (int X, int Y) Place()
    {
        int x, y;
        SDL_GetWindowPosition(SDL_GetWindowFromID(host.Window.Id), &x, &y);
        return (x, y);
    }

    void Until(Func<bool> condition, string what) => Assert.True(Play(5, condition), what);

    /// <summary>A hand on the pad or the keys: a step down or up the menu, and the choice.</summary>
    sealed class MenuHand(MenuWindowTests window, string name)
    {
        public void Down() => Step(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN, short.MaxValue, Key.Down);

        public void Up() => Step(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP, short.MinValue, Key.Up);

        public void Choose() => Tap(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, Key.Return);

        /// <summary>
        /// Once the pointer has come over the window the menus follow it until the stick moves, so the pad steps by
        /// the stick from then on; a key of the keyboard steps as it always does.
        /// </summary>
        public bool ByStick { get; set; }

        void Step(SDL_GamepadButton button, short stick, Key key)
        {
            if (name == "pad" && ByStick)
            {
                window.StickStep(stick);
            }
            else
            {
                Tap(button, key);
            }
        }

        void Tap(SDL_GamepadButton button, Key key)
        {
            if (name == "pad")
            {
                window.Button(button, true);
            }
            else
            {
                window.host.PushKey(key, true);
            }
            window.Play(0.15f);
            if (name == "pad")
            {
                window.Button(button, false);
            }
            else
            {
                window.host.PushKey(key, false);
            }
            window.Play(0.6f);
        }
    }

    [WindowTheory]
    [InlineData("pad")]
    [InlineData("keys")]
    public void A_hand_works_every_setting_the_language_menu_and_the_information_page_and_chooses_New_Game(string name)
    {
        var hand = new MenuHand(this, name);
        Until("main_menu", 30);
        Play(3);
        Assert.Contains((int)id, Input.Gamepads);

        // From New Game (Continue is greyed with no save) down to Settings; its first option is the controller.
        hand.Down();
        hand.Choose();
        Assert.Equal("Settings", MenuManager.shown?.current_menu?.Name);
        hand.Choose();
        Until(() => Preferences.GetInt("isMouse", -1) == 1, "the controller did not turn to the mouse");
        hand.Choose();
        Until(() => Preferences.GetInt("isMouse", -1) == 0, "the controller did not turn back to keys and pad");

        hand.Down();
        hand.Choose();
        Until(() => Preferences.GetInt("quality", 1) == 2, "the quality did not go a step down");

        // With no window manager (a bare virtual display) full screen shows only as the window going to the screen's
        // corner, and leaving it shows nothing: the option is chosen again, as a player would.
        var placed = Place();
        hand.Down();
        hand.Choose();
        Until(() => host.Window.FullScreen || (Place() == (0, 0) && placed != (0, 0)), $"the window did not go full screen (it stays at {Place()})");
        hand.Choose();

        // The language menu: Spanish, then Back, which returns to the settings page on its second option.
        hand.Down();
        hand.Choose();
        Until("language_menu", 10);
        Play(1.5f);
        hand.Down();
        hand.Choose();
        Until(() => Preferences.GetString("languageOverride") == "Spanish", "Spanish was not chosen");
        Play(1.5f);
        hand.Down();
        hand.Choose();
        Until("main_menu", 10);
        Play(3);
        Assert.Equal("Settings", MenuManager.shown?.current_menu?.Name);
        // The window's move into full screen put the pointer over it.
        hand.ByStick = true;
        hand.Down();
        hand.Down();
        hand.Down();
        hand.Choose();
        Assert.Equal("Main", MenuManager.shown?.current_menu?.Name);

        // Back on the main page at New Game: down past Settings to the information page, which the choice opens and
        // closes.
        var menu = MenuManager.shown!.current_menu!;
        Play(1.5f);
        hand.Down();
        hand.Down();
        hand.Choose();
        Until(() => menu.showingSprites, $"the information page did not open; the main page's choice is {menu.CurrentOption()?.Object.Name}");
        Play(2.5f);
        hand.Choose();
        Until(() => !menu.showingSprites, "the information page did not close");

        // Up to New Game. The road on from there, through the controls intro, the pause menu, Quit and Continue in a
        // new run, is played in a real window by walkthrough/continue/7-pad-quit.play and 8-pad-continue.play for the
        // pad, and 9-keys-quit.play and 10-keys-continue.play for the keys.
        Play(1.5f);
        hand.Up();
        hand.Up();
        Assert.Equal("NewGame", menu.CurrentOption()?.Object.Name);
        hand.Choose();
        Until("menu", 20);
    }
}
