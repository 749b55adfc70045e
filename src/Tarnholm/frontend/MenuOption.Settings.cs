/*
 * Connects a menu option with the stored settings and the saved game. doToggle steps to the next
 * state and writes it to Preferences and to the static fields of MenuManager;
 * updateControllerToggle goes the other way, from Preferences to those fields and toggle_index.
 * The toggle_type string picks controller or quality, and another value changes just the sprite.
 * The remaining methods unlock a Continue option and pulse a label while a saved value is 0.
 */
namespace Tarnholm;

public sealed partial class MenuOption
{
    public void doToggle()
    {
        if (toggle_sprites.Count == 0)
        {
            return;
        }
        // The old sprite has to go off before the index moves. With two sprites, index 1 wraps to
        // 0.
        toggle_sprites[toggle_index].Object.SetActive(false);
        toggle_index = (toggle_index + 1) % toggle_sprites.Count;
        toggle_sprites[toggle_index].Object.SetActive(true);
        switch (toggle_type)
        {
            case "controller": ToggleController(); break;
            case "quality": ToggleQuality(); break;
        }
    }

    /// <summary>
    /// Pass true once per option: ReadController removes the last toggle sprite on each such call.
    /// show passes false for that reason.
    /// </summary>
    public void updateControllerToggle(bool a_first_time)
    {
        switch (toggle_type)
        {
            case "controller": ReadController(a_first_time); break;
            case "quality": ReadQuality(); break;
        }
    }

    /// <summary>Re-checks a Continue option; it turns white only when a saved game loads, and stays grey otherwise.</summary>
    public void updateSaveVisibility()
    {
        if (!loadSave)
        {
            return;
        }
        // OnFrame reads this result, so the option starts to react to selection once a save has
        // loaded.
        loadSaveResult = Save.loadSave();
        if (!loadSaveResult)
        {
            return;
        }
        current_color = Color.White;
        // A hidden option just remembers the colour, and show applies it later.
        if (isShowing)
        {
            Tint(Color.White);
        }
    }

    /// <summary>Pulses the label while the value it waits for is 0 or missing.</summary>
    public void fadeInOutSprite()
    {
        // Checked again after each full pulse of two seconds, so the pulsing ends at the first
        // check that finds a value other than 0.
        if (checkFadeInOutCondition() != 0 || current_language == null)
        {
            return;
        }
        var label = current_language;
        label.ColorTo(label.Color.WithAlpha(0.2f), 1).Ease(Ease.Linear)
            .OnComplete(() => label.ColorTo(label.Color.WithAlpha(1), 1).Ease(Ease.Linear).OnComplete(fadeInOutSprite));
    }

    /// <summary>
    /// Without a key the answer is -1, which keeps the label still; a key with nothing saved gives
    /// 0 and pulses.
    /// </summary>
    public int checkFadeInOutCondition() => fadeInOutOnCondition.Length == 0 ? -1 : Save.GetInt(fadeInOutOnCondition, 0);

    void ToggleController()
    {
        // Both modes are cleared first, which leaves keyboard or gamepad for index 0; index 1 then
        // turns the mouse on.
        MenuManager.isTouch = false;
        Preferences.SetInt("isMouse", 0);
        MenuManager.isEyetracking = false;
        Preferences.SetInt("isEyetracking", 0);
        Preferences.Save();
        if (toggle_index == 1)
        {
            MenuManager.isTouch = true;
            Preferences.SetInt("isMouse", 1);
            Preferences.Save();
        }
    }

    void ToggleQuality()
    {
        // Indexes count from 0 and levels from 1, in the order of QUALITY_SETTINGS: index 2 gives
        // level 3, HALFRES_FULL.
        MenuManager.qualityLevel = toggle_index + 1;
        Preferences.SetInt("quality", MenuManager.qualityLevel);
        Preferences.Save();
        MenuManager.quality_settings = (MenuManager.QUALITY_SETTINGS)MenuManager.qualityLevel;
        RequestQualityResolution();
    }

    void ReadController(bool a_first_time)
    {
        if (a_first_time && toggle_sprites.Count > 0)
        {
            // The third state, the eye tracker, is not offered: keyboard-or-gamepad and mouse remain.
            toggle_sprites.RemoveAt(toggle_sprites.Count - 1);
        }
        // The default -1 means nothing is stored and matches no case, so isTouch stays as the
        // build bits left it.
        switch (Preferences.GetInt("isMouse", -1))
        {
            case 0:
                MenuManager.isTouch = false;
                break;
            case 1:
                MenuManager.isTouch = true;
                // Keeps the index inside the list: two sprites give 1, one sprite or none gives 0.
                toggle_index = Math.Min(1, Math.Max(0, toggle_sprites.Count - 1));
                break;
        }
    }

    /// <summary>Reads the stored quality; a value outside the four levels, or beyond the toggle's states, means the default.</summary>
    void ReadQuality()
    {
        int quality = Preferences.GetInt("quality", 1);
        // A stored 3 on a toggle with two sprites falls back to 1. The check also keeps
        // toggle_index, set below to quality minus 1, within the sprites.
        if (quality is < 1 or > 4 || (toggle_sprites.Count > 0 && quality > toggle_sprites.Count))
        {
            quality = 1;
        }
        MenuManager.qualityLevel = quality;
        MenuManager.quality_settings = (MenuManager.QUALITY_SETTINGS)quality;
        // Writes the value back, so a rejected one is replaced in the preferences as well.
        Preferences.SetInt("quality", quality);
        Preferences.Save();
        RequestQualityResolution();
        toggle_index = quality - 1;
    }

    static void RequestQualityResolution()
    {
        var device = GameServices.Device;
        // A window keeps its size; the quality level is stored but asks for no new resolution.
        if (!device.FullScreen)
        {
            return;
        }
        var native = MenuManager.nativeResolution;
        if (MenuManager.isFullResQuality())
        {
            device.RequestResolution((int)native.X, (int)native.Y, true);
        }
        else
        {
            // Computed from the native size and not the current one, so repeated calls don't halve
            // again: 1920x1080 gives 960x540 each time. The cast comes before the division, so an
            // odd side loses its half pixel.
            device.RequestResolution((int)native.X / 2, (int)native.Y / 2, true);
        }
    }
}
