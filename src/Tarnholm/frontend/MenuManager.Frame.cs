/*
 * Runs the menu's work for each frame. OnFrame takes the keys for debug mode and quitting, then
 * records the kind of input last used in the static lastInputType, which MenuOption.isSelected
 * reads to choose between pointer and key selection. After that it matches the indicator sprites
 * to the platform flags and listens for a start or quit press on a menu that has an eye tracker
 * label. The window resize, the touch label's pulse and the eye tracker status switch are not part
 * of that path and run when called.
 */
namespace Tarnholm;

public sealed partial class MenuManager
{
    protected override void OnFrame()
    {
        DebugAndQuitKeys();
        ShowDebugText();
        updateLastInputType();
        // ApplyMobile switches the three indicators off at start; running this on mobile would
        // switch one of them on again.
        if (!isMobile)
        {
            FollowIndicators();
        }
        EyeTrackerStart();
    }

    /// <summary>Finds the kind of input the player used last; the menus follow the mouse or the keys by it.</summary>
    public static void updateLastInputType()
    {
        // The order of the cases decides. A micro console counts as keyboard and a touch phone as
        // mobile without any input being read, and mouse input beats the stick within one frame. A
        // frame with no input matches no case, so the last type stays.
        if (isMicroConsole)
        {
            lastInputType = "keyboard";
        }
        else if (isTouch && isMobile)
        {
            lastInputType = "mobile";
        }
        else if (MainMenuInput.mouseMovement.Value.Length() > 0 || Input.WasMousePressed(MouseButton.Left)
            || Input.WasMousePressed(MouseButton.Right) || Input.WasMousePressed(MouseButton.Back))
        {
            // The middle button is left out, as it always was.
            lastInputType = "mouse";
        }
        else if (MainMenuInput.Stick.Value.Length() > 0 || MainMenuInput.Activate.WasPressed)
        {
            lastInputType = "keyboard";
        }
    }

    void DebugAndQuitKeys()
    {
        if (Input.WasKeyPressed(Key.F10))
        {
            isDebugMode = !isDebugMode;
        }
        else if (Input.WasKeyPressed(Key.Escape))
        {
            quit();
        }
    }

    void ShowDebugText()
    {
        if (debug_text != null && debug_text.Object.ActiveSelf != isDebugMode)
        {
            debug_text.Object.SetActive(isDebugMode);
        }
    }

    void FollowIndicators()
    {
        // Eye tracking takes precedence over touch, and touch over the keyboard. A sprite the
        // scene leaves null fails its pattern and is passed over.
        if (isEyetracking && eyetracker is { Object.ActiveSelf: false })
        {
            eyetracker.Object.SetActive(true);
        }
        else if (isTouch && mouse is { Object.ActiveSelf: false })
        {
            mouse.Object.SetActive(true);
        }
        else if (!isTouch && keyboardgamepad is { Object.ActiveSelf: false })
        {
            keyboardgamepad.Object.SetActive(true);
        }
        // These checks must follow the chain above. With isEyetracking and isTouch both set and
        // the eye tracker sprite already on, the chain falls through and switches the mouse sprite
        // on; the checks below take it off in the same frame.
        if (eyetracker is { Object.ActiveSelf: true } && !isEyetracking)
        {
            eyetracker.Object.SetActive(false);
        }
        if (mouse is { Object.ActiveSelf: true } && (isEyetracking || !isTouch))
        {
            mouse.Object.SetActive(false);
        }
        if (keyboardgamepad is { Object.ActiveSelf: true } && (isEyetracking || isTouch))
        {
            keyboardgamepad.Object.SetActive(false);
        }
    }

    void EyeTrackerStart()
    {
        if (eyetracker_text == null)
        {
            return;
        }
        // Option is tested first, so a frame with both presses quits. A repeated Activate starts
        // no second load, because newGame returns while change_scene_tween is set.
        if (TarnholmInput.Option.WasPressed)
        {
            quit();
        }
        else if (TarnholmInput.Activate.WasPressed)
        {
            eyetracker_text.ColorTo(new Color(1, 1, 1, 0), 0.5f).Ease(Ease.Linear);
            newGame();
        }
    }

    public void setIsEyetrackingWorking()
    {
        if (isDebugMode)
        {
            Log.Error("Set eyetracker status False");
        }
        // Changes the two status sprites and leaves isEyetracking as it is; either sprite may be
        // missing.
        eyetracker_off?.Object.SetActive(true);
        eyetracker_on?.Object.SetActive(false);
    }

    /// <summary>
    /// The two fades name each other as their completion, so one call to either starts an endless
    /// pulse between alpha 0.2 and 1, 1.5 seconds each way.
    /// </summary>
    public void fadeOutTouchText() => touch_text?.ColorTo(new Color(1, 1, 1, 0.2f), 1.5f).Ease(Ease.Linear).OnComplete(fadeInTouchText);

    public void fadeInTouchText() => touch_text?.ColorTo(new Color(1, 1, 1, 1), 1.5f).Ease(Ease.Linear).OnComplete(fadeOutTouchText);

    /// <summary>Keeps a window at 16:9 when the player drags one of its sides.</summary>
    public void updateScreenWindowSize()
    {
        var (width, height) = GameServices.Device.ScreenSize;
        // The remembered size tells which side moved. From 1280x720, a height dragged to 900 asks
        // for 1600x900; a changed width sets the height instead, and wins if both changed.
        if (width == lastWindowedSizeW && height != lastWindowedSizeH)
        {
            GameServices.Device.RequestResolution((int)Math.Round(height / 9.0 * 16), height, false);
        }
        else if (width != lastWindowedSizeW)
        {
            GameServices.Device.RequestResolution(width, (int)Math.Round(width / 16.0 * 9), false);
        }
        // This is the size read above, not the one requested. After the drag to 900 it holds
        // 1280x900, so the next call sees width 1600, asks for 1600x900 once more, and then the
        // size is settled.
        lastWindowedSizeW = width;
        lastWindowedSizeH = height;
    }
}
