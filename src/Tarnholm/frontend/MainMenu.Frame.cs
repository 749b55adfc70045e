/*
 * Runs one page's input each frame and carries out the option chosen. A frame passes through gates
 * first: a running scene change, an open information page, the repeat delay and a page that has
 * just changed. Only then does Select move current_option and Choose act on it, through
 * doMenuChoice for sound and feedback and activateMenu for the effect. The steps share
 * keyPressCooldown, where a negative value means idle and zero or more is the time waited since
 * the last step.
 */
namespace Tarnholm;

public sealed partial class MainMenu
{
    protected override void OnFrame()
    {
        if (menu_manager == null || menu_manager.change_scene_tween != null)
        {
            return;
        }
        if (showingSprites)
        {
            CloseInformationOnPress();
            return;
        }
        if (menu_manager.eyetracker_text != null)
        {
            Object.SetActive(false);
        }
        // The delay is tested first so that it keeps running down on a page that is not showing.
        if (WaitingForRepeat() || !isShowing)
        {
            return;
        }
        // One frame of input is dropped after a page change, so a press still reported in this
        // frame cannot also choose an option here.
        if (justChanged)
        {
            justChanged = false;
            return;
        }
        Select();
        Choose();
    }

    void CloseInformationOnPress()
    {
        bool pressed = TarnholmInput.Option.WasPressed || TarnholmInput.Activate.WasPressed || Input.WasMousePressed(MouseButton.Left);
        // Only an idle delay lets the page close. Setting it to zero below blocks a second press
        // during the fade, since the delay does not advance while the page is open.
        if (!pressed || keyPressCooldown >= 0 || shownPage == null)
        {
            return;
        }
        keyPressCooldown = 0;
        var sprites = shownPage.show_sprites;
        for (int i = 0; i < sprites.Count; i++)
        {
            // From four sprites on, the first one fades a second after the others: with five, it
            // waits 2 seconds and the rest 1. With three or fewer the floor of zero starts them
            // all together.
            float delay = Math.Max(0, sprites.Count - (i == 0 ? 3 : 4));
            sprites[i].ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear).Delay(delay).OnComplete(CloseInformation);
        }
    }

    void CloseInformation()
    {
        showingSprites = false;
        shownPage = null;
    }

    /// <summary>True while a held direction waits for its next step.</summary>
    bool WaitingForRepeat()
    {
        // Letting go ends the delay at once, so quick separate presses are not held to the repeat
        // pace.
        if (TarnholmInput.KeyUp.WasReleased || TarnholmInput.KeyDown.WasReleased)
        {
            keyPressCooldown = -1;
            return false;
        }
        if (keyPressCooldown < 0)
        {
            return false;
        }
        keyPressCooldown += Clock.DeltaTime;
        if (keyPressCooldown < RepeatSeconds)
        {
            return true;
        }
        // The delay has run out: going idle and returning false lets Select step again in this
        // same frame if the direction is still held.
        keyPressCooldown = -1;
        return false;
    }

    void Select()
    {
        if (PointerInput())
        {
            // Under mouse or touch the selection follows the options' own flags. If several are
            // set the last wins; if none is, the result is -1, meaning no selection.
            current_option = Array.FindLastIndex(options, option => option.is_selected);
            return;
        }
        var stick = TarnholmInput.Stick;
        if (Pushed(TarnholmInput.KeyUp) || Pushed(stick.Up))
        {
            Step(-1);
        }
        else if (Pushed(TarnholmInput.KeyDown) || Pushed(stick.Down))
        {
            if (MenuManager.isDebugMode)
            {
                Log.Error("Down");
            }
            Step(1);
        }
    }

    /// <summary>
    /// One step up or down past greyed options, wrapping at the ends. The search stops after one round: on a page
    /// whose options are all greyed the selection stays where it was.
    /// </summary>
    void Step(int direction)
    {
        MenuSound.Play("menu_click");
        keyPressCooldown = 0;
        if (options.Length == 0)
        {
            return;
        }
        int from = current_option;
        // Moving up with nothing selected starts at the top, or at the second option if the first
        // is grey. Plain wrapping would not: with five options, -1 - 1 = -2 wraps to 3. Moving
        // down needs no such case, as -1 + 1 is 0.
        int at = direction < 0 && current_option == -1 ? (options[0].IsGrey ? Math.Min(1, options.Length - 1) : 0) : Wrap(current_option + direction);
        for (int tries = 0; tries < options.Length; tries++)
        {
            if (!options[at].IsGrey)
            {
                current_option = at;
                return;
            }
            at = Wrap(at + direction);
        }
        current_option = from;
    }

    /// <summary>
    /// The remainder keeps the sign of the index in C#, hence the added length: with five options,
    /// -1 gives -1 + 5 = 4, and 5 gives 0. The list must not be empty, which Step checks
    /// beforehand.
    /// </summary>
    int Wrap(int index) => ((index % options.Length) + options.Length) % options.Length;

    void Choose()
    {
        // Only the first finger counts, and only in the frame it lands. A touch that hits no
        // usable option changes nothing.
        if (PointerInput() && Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        {
            var point = MenuPointer.World(Input.GetTouch(0).Position);
            int hit = Array.FindIndex(options, option => !option.IsGrey && option.touch_collider != null && option.touch_collider.Contains(point));
            if (hit >= 0)
            {
                current_option = hit;
                doMenuChoice(hit);
            }
        }
        else if (current_option != -1 && TarnholmInput.Activate.WasPressed)
        {
            doMenuChoice(current_option);
        }
    }

    /// <summary>Carries out an option with its feedback. A greyed option cannot be carried out.</summary>
    public void doMenuChoice(int a_option)
    {
        if (a_option < 0 || a_option >= options.Length || options[a_option].IsGrey)
        {
            return;
        }
        if (MenuManager.isDebugMode)
        {
            Log.Error("Current option " + a_option);
        }
        MenuSound.Play("menu_click");
        // When the option returns a feedback animation, the effect waits for its end; otherwise it
        // follows at once.
        if (PointerInput() && options[a_option].touched() is { } feedback)
        {
            feedback.OnComplete(() => activateMenu(a_option));
            return;
        }
        activateMenu(a_option);
    }

    public void activateMenu(int a_option)
    {
        if (a_option < 0 || a_option >= options.Length || menu_manager == null)
        {
            return;
        }
        // The option carried out is the current one for what it calls: a tap on a phone, which hovers nothing, has
        // lost the selection by the time its feedback ends, and Continue would find no option to go on from.
        current_option = a_option;
        var option = options[a_option];
        // The first filled field decides and the rest are ignored: an option with both
        // show_sprites and toScene only shows its information. Changing to the page in toMenu is
        // what remains when none of the others is set.
        if (option.show_sprites.Count > 0)
        {
            ShowInformation(option);
        }
        else if (option.toggle_sprites.Count > 0)
        {
            option.doToggle();
        }
        else if (option.flipWindowedMode)
        {
            FlipWindow();
        }
        else if (option.toScene.Length > 0)
        {
            menu_manager.toScene();
        }
        else if (option.openUrl.Length > 0)
        {
            GameServices.Addresses.Open(option.openUrl);
        }
        else if (option.cycle_values.Count > 0)
        {
            option.cycle();
        }
        else
        {
            menu_manager.changeMenu(option.toMenu);
        }
    }

    void ShowInformation(MenuOption option)
    {
        showingSprites = true;
        shownPage = option;
        // The page closes only from an idle repeat delay; a step in the same frame must not leave it stuck.
        keyPressCooldown = -1;
        for (int i = 0; i < option.show_sprites.Count; i++)
        {
            // The first sprite fades in over one second, and the others start once it is done.
            option.show_sprites[i].ColorTo(new Color(1, 1, 1, 1), 1).Ease(Ease.Linear).Delay(i == 0 ? 0 : 1);
        }
    }

    void FlipWindow()
    {
        var device = GameServices.Device;
        device.FullScreen = !device.FullScreen;
        // The size is read after the switch, so the manager stores what the device reports in the
        // new mode.
        var (width, height) = device.ScreenSize;
        menu_manager!.lastWindowedSizeW = width;
        menu_manager.lastWindowedSizeH = height;
    }

    static bool PointerInput() => MenuManager.lastInputType is "mouse" or "mobile";

    /// <summary>
    /// Holding counts as well as pressing, which lets a held direction step again after each repeat
    /// delay.
    /// </summary>
    static bool Pushed(ButtonAction action) => action.IsPressed || action.WasPressed;
}
