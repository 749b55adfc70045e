/*
 * Turns the player's first inputs into progress through the controls panel. Each frame OnFrame
 * picks one reader: KeysAndPad for a panel with neither touch circle nor mouse, Pointer for mouse
 * or touch. The reader calls activateButton or activateStick, which set active_x and active_stick,
 * stop the glow's pulse and fade the glyph out. Normally the second of the two calls Complete,
 * which sets the walkers off and scrolls the menu on.
 */
namespace Tarnholm;

public sealed partial class ControllerIntroEntity
{
    const float Flash = 0.5f;

    protected override void OnFrame()
    {
        // Input counts only during the menu's intro and while no scroll runs, so a press in
        // mid-scroll cannot start the sequence again.
        if (menu == null || !menu.controller_intro || menu.scroll_tween != null)
        {
            return;
        }
        // The black fade must have dropped below a quarter alpha; a press made while the screen is
        // darker is ignored.
        if (menu.blackFade != null && menu.blackFade.Color.A >= 0.25f)
        {
            return;
        }
        if (interact_collider == null && !isMouse)
        {
            KeysAndPad();
        }
        else if (MenuManager.isTouch || isMouse)
        {
            Pointer();
        }
    }

    public void activateButton(int input_mode, bool force_complete)
    {
        if (menu != null)
        {
            menu.last_input_mode = input_mode;
        }
        // Set before the tween is killed: PulseButton checks this flag and starts no new pulse
        // once it is true.
        active_x = true;
        if (isMain)
        {
            MenuSound.Play("BELL G");
        }
        button_tween?.Kill();
        if (action_button_glow != null)
        {
            FlashAway(action_button_glow);
        }
        if (action_button != null)
        {
            action_button.ColorTo(action_button.Color.WithAlpha(0), Flash).Ease(Ease.Linear);
            var inner = MenuSprites.FirstChild(action_button)!;
            inner.ColorTo(inner.Color.WithAlpha(0), Flash).Ease(Ease.Linear);
            action_button.Transform.ScaleTo(new Vector3(2), Flash).Ease(Ease.Linear);
        }
        // On a touch mobile device the button is enough alone, since Pointer reads no direction
        // from a finger.
        bool complete = force_complete || (MenuManager.isTouch && MenuManager.isMobile) || active_stick;
        if (complete)
        {
            Complete();
        }
    }

    public void activateStick(int input_mode)
    {
        if (menu != null)
        {
            menu.last_input_mode = input_mode;
        }
        active_stick = true;
        if (isMain)
        {
            MenuSound.Play("BELL A");
        }
        stick_tween?.Kill();
        if (directions_glow != null)
        {
            FlashAway(directions_glow);
        }
        if (directions != null)
        {
            foreach (var sprite in MenuSprites.Of(directions))
            {
                sprite.ColorTo(sprite.Color.WithAlpha(0), Flash).Ease(Ease.Linear);
            }
            directions.Transform.ScaleTo(new Vector3(2), Flash).Ease(Ease.Linear);
        }
        if (directions_extra != null)
        {
            stick_tween_extra?.Kill();
            if (directions_glow_extra != null)
            {
                FlashAway(directions_glow_extra);
            }
            directions_extra.ColorTo(directions_extra.Color.WithAlpha(0), Flash).Ease(Ease.Linear);
            directions_extra.Transform.ScaleTo(new Vector3(2), Flash).Ease(Ease.Linear);
        }
        if (active_x)
        {
            Complete();
        }
    }

    void KeysAndPad()
    {
        // With toggle the button starts hidden and refuses presses until the direction has been
        // used. A panel with no button glyph takes them at once.
        if (!active_x && (action_button == null || action_button.Object.ActiveSelf) && TarnholmInput.Activate.WasPressed)
        {
            activateButton(1, false);
            if (toggle && !active_stick)
            {
                directions?.Object.SetActive(true);
                directions_glow?.Object.SetActive(true);
            }
        }
        // Runs after the button check, so directions revealed just above can be answered in the
        // same frame.
        if (!active_stick && directions is { Object.ActiveSelf: true } && TarnholmInput.Stick.Value.Length() > 0)
        {
            activateStick(1);
            if (toggle && !active_x)
            {
                action_button?.Object.SetActive(true);
                action_button_glow?.Object.SetActive(true);
            }
        }
    }

    void Pointer()
    {
        if (!active_x && (TarnholmInput.wasTouched(false) || Input.WasMousePressed(MouseButton.Left)))
        {
            // A mouse click counts anywhere, a touch only inside the panel's circle.
            if (isMouse)
            {
                activateButton(1, false);
            }
            else if (TarnholmInput.hasTouch() is { } touch && interact_collider != null && interact_collider.Contains(MenuPointer.World(touch.Position)))
            {
                activateButton(1, false);
                eye_anim?.Play(eye_anim.DefaultClip);
            }
        }
        if (isMouse && !active_stick && TarnholmInput.MouseAxis.Value.Length() > 0)
        {
            activateStick(1);
        }
    }

    static void FlashAway(Sprite glow)
    {
        // The pulse may have left the glow at any alpha, such as 0.3, so it is set to full for the
        // flash to show. Callers kill the pulse first, or two tweens would drive one colour.
        glow.Color = glow.Color.WithAlpha(1);
        glow.ColorTo(glow.Color.WithAlpha(0), Flash).Ease(Ease.Linear);
        glow.Transform.ScaleTo(new Vector3(2), Flash).Ease(Ease.Linear);
    }

    /// <summary>The controls are known: the figures of the scene set off along their paths and the title begins.</summary>
    void Complete()
    {
        foreach (var walker in walkers.Where(walker => walker.IsAlive()))
        {
            if (walker.Object.Get<SpriteAnimator>()?.Object.Get<Sprite>() is { } figure)
            {
                figure.Color = Color.White;
            }
            walker.start_automatic = true;
        }
        // Only the keyboard panels settle mouse against keys, so other platforms leave the stored
        // choice alone.
        if (platform == CONTROLLER_PLATFORM.KEYBOARD)
        {
            setControls(isMouse);
        }
        menu?.scrollTo();
    }
}
