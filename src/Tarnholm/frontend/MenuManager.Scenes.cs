namespace Tarnholm;

public sealed partial class MenuManager
{
    /// <summary>Opens the page of that name, or runs the callback of that name; anything else does nothing.</summary>
    public void changeMenu(string a_menu)
    {
        if (menues.Find(page => page.Name == a_menu) is { } page)
        {
            current_menu?.hide();
            current_menu = page;
            page.show();
            page.justChanged = true;
            if (a_menu != "Main")
            {
                page.current_option = 0;
            }
            return;
        }
        if (callbacks.TryGetValue(a_menu, out var callback))
        {
            callback();
        }
    }

    /// <summary>
    /// Fades to white and loads the scene of the current option. The target is taken at the press and the fade is
    /// kept as the scene-change fade, so a second press or a page change during the fade changes nothing.
    /// </summary>
    public void toScene()
    {
        if (change_scene_tween != null || current_menu?.CurrentOption() is not { } option)
        {
            return;
        }
        curr_men = current_menu.current_option;
        string target = option.toScene;
        string toMenu = option.toMenu;
        change_scene_tween = fade?.ColorTo(Color.White, 0.5f).Ease(Ease.Linear).OnComplete(() => changeToScene(target, toMenu))
            ?? Tweens.Wait(this, 0.5f).OnComplete(() => changeToScene(target, toMenu));
    }

    void changeToScene(string target, string toMenu)
    {
        current_menu = null;
        if (isDebugMode)
        {
            Log.Error("toScene " + curr_men);
            Log.Error("current option " + curr_men + " - " + toMenu);
        }
        bool opensMap = Save.level_name == "a1_end" && target != "language_menu";
        // The map raises no music bus of its own, so the menu's music is faded only when a level lies ahead.
        if (target is not ("level_menu" or "language_menu") && !opensMap)
        {
            Mixer.Current.FadeBus("BackgroundBus", 0, 0.5f);
        }
        if (opensMap)
        {
            Runtime.LoadScene("level_menu");
            return;
        }
        AssetBundleContainerManager.loadLevelFromBundle(target, Transform, true);
    }

    /// <summary>Runs a registered callback unless a scene change is under way.</summary>
    public void doCallback(string a_callback)
    {
        if (change_scene_tween == null && callbacks.TryGetValue(a_callback, out var callback))
        {
            callback();
        }
    }

    public void newGame()
    {
        if (change_scene_tween != null)
        {
            return;
        }
        if (isDebugMode)
        {
            Log.Error("newgame");
        }
        change_scene_tween = (fade?.ColorTo(Color.Black, 0.5f) ?? Tweens.Wait(this, 0.5f)).Ease(Ease.Linear).OnComplete(changeToNewGame);
    }

    void changeToNewGame()
    {
        Save.level_name = "";
        Runtime.LoadScene("Menu");
    }

    public void continueGame()
    {
        if (current_menu?.CurrentOption() is { } option)
        {
            option.toScene = "menu";
            toScene();
        }
    }

    public void quit() => Runtime.Quit();

    public void fadeOut(float a_delay) => FadeTo(Color.Clear, a_delay);

    public void fadeIn(float a_delay) => FadeTo(Color.Black, a_delay);

    void FadeTo(Color color, float a_delay)
    {
        if (fade == null)
        {
            return;
        }
        change_scene_tween = fade.ColorTo(color, 0.5f).Ease(Ease.Linear).Delay(a_delay);
        var tween = change_scene_tween;
        tween.OnComplete(() =>
        {
            if (change_scene_tween == tween)
            {
                change_scene_tween = null;
            }
        });
    }

    /// <summary>Re-checks every Continue option of the shown page, as when cloud progress arrives.</summary>
    public void updateMobileButtonState()
    {
        foreach (var option in current_menu?.options ?? [])
        {
            option.updateSaveVisibility();
        }
    }

    public MenuOption? optionFromMenu(string a_menu, string a_option) =>
        menues.Find(page => page.Name == a_menu)?.options.FirstOrDefault(option => option.Name == a_option);
}
