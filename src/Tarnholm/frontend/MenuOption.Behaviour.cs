/*
 * Gives a menu option its look, its selection and its number values. show and hide set isShowing,
 * which lets OnFrame work or stops it. OnFrame places the option once, then either serves the two
 * counter buttons or compares isSelected with the remembered is_selected and reacts to a change.
 * Selection depends on MenuManager.lastInputType: the pointer decides for mouse and mobile, the
 * page's current_option for the keyboard. cycle and addToCounter save their value under the
 * option's Name.
 */
namespace Tarnholm;

public sealed partial class MenuOption
{
    const float Grow = 0.2f;

    /// <summary>Whether the option has grown for its selection; only a grown option shrinks back.</summary>
    bool grown;

    public void show()
    {
        isShowing = true;
        SetText(null, current_color.WithAlpha(0));
        SetButtons(current_color.WithAlpha(1));
        if (current_language != null)
        {
            current_language.Color = current_color.WithAlpha(1);
        }
        // Must run before the loop, because it may set toggle_index from the stored preferences,
        // and the loop shows the sprite at that index.
        updateControllerToggle(false);
        for (int i = 0; i < toggle_sprites.Count; i++)
        {
            toggle_sprites[i].Object.SetActive(i == toggle_index);
        }
        if (button != null)
        {
            button.Color = current_color.WithAlpha(1);
        }
    }

    public void hide(bool a_show_indicator)
    {
        isShowing = false;
        SetText(null, current_color.WithAlpha(0));
        SetButtons(current_color.WithAlpha(0));
        // With a_show_indicator false the option stays selected and keeps its grown size and its
        // indicators; only its colours and toggle sprites are put away.
        if (is_selected && a_show_indicator)
        {
            if (MenuManager.isDebugMode)
            {
                Log.Error("Bajs");
            }
            is_selected = false;
            Shrink();
        }
        if (current_language != null)
        {
            current_language.Color = new Color(1, 1, 1, 0);
        }
        if (a_show_indicator)
        {
            SetIndicators(0);
        }
        foreach (var toggle in toggle_sprites)
        {
            toggle.Object.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        // A Continue option without a loaded save stops here too, so it neither grows nor lights
        // its indicators.
        if (!isShowing || iStatic || isResolution || (loadSave && !loadSaveResult))
        {
            return;
        }
        PlaceInCorner();
        // A counter option answers through its side buttons and skips the selection effects.
        if (counter)
        {
            CounterButtons();
            return;
        }
        FollowSelection();
    }

    public bool isSelected()
    {
        // Without a collider the pointer can't select the option. By keyboard nothing is selected
        // once current_menu is null, as it is after changeToScene.
        if (MenuManager.lastInputType is "mouse" or "mobile")
        {
            return touch_collider != null && touch_collider.Contains(MenuPointer.Mouse);
        }
        return MenuManager.lastInputType == "keyboard" && menu_manager?.current_menu != null && index == menu_manager.current_menu.current_option;
    }

    /// <summary>The press feedback: a short swell of the sprite. Returns the tween after which the option is carried out.</summary>
    public Tween? touched()
    {
        if (sprite == null)
        {
            return null;
        }
        // Both tweens are relative and the second waits for the first, so after 0.2 seconds the
        // sprite is back at the size it had. Without a sprite the result is null, and the caller
        // gets no tween to wait for.
        sprite.Transform.ScaleTo(new Vector3(0.05f, 0.05f, 0), 0.1f).Relative().Ease(Ease.Linear);
        return sprite.Transform.ScaleTo(new Vector3(-0.05f, -0.05f, 0), 0.1f).Relative().Ease(Ease.Linear).Delay(0.1f);
    }

    public void cycle()
    {
        // An empty list would make the remainder below divide by zero. With three values, index 2
        // goes on to 0.
        if (cycle_values.Count == 0)
        {
            return;
        }
        current_counter = (current_counter + 1) % cycle_values.Count;
        SetText(Name + ": " + cycle_values[current_counter]);
        // Runs before the value is saved, so a callback reading it from Save would still get the
        // previous one. During a scene change the callback is skipped, but the value is saved all
        // the same.
        Runtime.FindFirst<MenuManager>()?.doCallback(Name);
        Save.SetInt(Name, current_counter);
    }

    public void addToCounter(int a_add)
    {
        int value = current_counter + a_add;
        // A step that leaves 0 to 100 is refused whole, not cut to the limit: 98 plus 5 stays 98.
        if (value is < 0 or > 100)
        {
            return;
        }
        current_counter = value;
        SetText(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Save.SetInt(Name, value);
    }

    void PlaceInCorner()
    {
        if (!useLocation)
        {
            return;
        }
        if (location == "LowerLeft" && Camera.Main is { } view && touch_collider != null)
        {
            var eye = view.Transform.Position;
            // Half the native width in world units leads from the camera to the left edge: 1920
            // pixels at 100 per unit give 9.6. MenuManager.TakeScreen must have filled
            // nativeResolution by now, or the edge falls on the camera itself.
            float x = eye.X - MenuManager.nativeResolution.X / 2 / Camera.PixelsPerUnit + touch_collider.Size.X * 1.35f;
            float y = eye.Y - MenuManager.nativeResolution.Y / 2 / Camera.PixelsPerUnit + (adjustmentSprite != null ? Height(adjustmentSprite) : 0);
            Transform.Position = new Vector3(x, y, Transform.Position.Z);
        }
        // Cleared whether or not the option was moved, so the placing is tried in one frame and a
        // later camera move does not shift it.
        useLocation = false;
    }

    void CounterButtons()
    {
        var pointer = MenuPointer.Mouse;
        foreach (var side in new[] { left_button, right_button })
        {
            if (side != null)
            {
                bool over = side.Object.Get<BoxShape>() is { } box && box.Contains(pointer);
                // The scale doubles as the hover state: the press below looks for a scale above 1,
                // so a resting scale larger than 1 would count as hovered.
                side.Transform.LocalScale = new Vector3(over ? 1.3f : 1);
            }
        }
        if (!MainMenuInput.Activate.WasPressed)
        {
            return;
        }
        // A missing button compares as false here, and the left one wins if both are hovered.
        if (left_button?.Transform.LocalScale.X > 1)
        {
            addToCounter(-1);
        }
        else if (right_button?.Transform.LocalScale.X > 1)
        {
            addToCounter(1);
        }
    }

    void FollowSelection()
    {
        bool selected = isSelected();
        // Acts on the change alone; growing on each selected frame would enlarge the option
        // without end.
        if (selected && !is_selected)
        {
            is_selected = true;
            if (MenuManager.lastInputType != "mobile")
            {
                GrowBy(Grow);
                SetIndicators(1);
            }
        }
        else if (!selected && is_selected)
        {
            is_selected = false;
            if (MenuManager.lastInputType != "mobile")
            {
                Shrink();
                SetIndicators(0);
            }
        }
    }

    void GrowBy(float amount)
    {
        // Shrink takes off the constant Grow, so an amount other than Grow would leave the option
        // at a different size afterwards.
        Transform.LocalScale += new Vector3(amount, amount, 0);
        grown = true;
    }

    /// <summary>Shrinks back only what was grown: an option chosen under a finger never grew.</summary>
    void Shrink()
    {
        if (grown)
        {
            grown = false;
            Transform.LocalScale -= new Vector3(Grow, Grow, 0);
        }
    }

    void SetIndicators(float alpha)
    {
        foreach (var indicator in indicators)
        {
            indicator.Color = new Color(1, 1, 1, alpha);
        }
    }

    void SetButtons(Color color)
    {
        if (counter && left_button != null && right_button != null)
        {
            left_button.Color = right_button.Color = color;
        }
    }
}
