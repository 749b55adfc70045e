namespace Tarnholm;

/// <summary>
/// One page of the main menu: its object name is the page's name and its children are its options. It moves the
/// selection by keys, stick, hover or touch, repeats a held direction every quarter second, skips greyed options
/// and carries out the chosen one.
/// </summary>
[StartOrder(10)]
public sealed partial class MainMenu : Component
{
    const float RepeatSeconds = 0.25f;

    [SceneField] public bool mobileMenu;

    public MenuOption[] options = [];
    public int current_option = -1;
    public MenuManager? menu_manager;
    public bool isShowing;
    public bool justChanged;
    public float keyPressCooldown = -1;
    public bool showingSprites;

    /// <summary>The option whose information page shows; kept apart from the selection, which may move meanwhile.</summary>
    MenuOption? shownPage;

    protected override void OnStart()
    {
        menu_manager = Runtime.FindFirst<MenuManager>();
        if (menu_manager == null)
        {
            return;
        }
        menu_manager.updateLanguage();
        menu_manager.updateIsTouch();
        menu_manager.updateIsMobile();
        menu_manager.updateIsMicroConsole();
        if (FilteredOut())
        {
            Object.SetActive(false);
            return;
        }
        Register();
        ChooseOpeningPage();
        CollectOptions();
        FirstSelection();
    }

    public void show()
    {
        isShowing = true;
        foreach (var option in options)
        {
            option.show();
        }
    }

    public void hide()
    {
        isShowing = false;
        foreach (var option in options)
        {
            option.hide(true);
        }
    }

    public void updateCameraPos()
    {
    }

    /// <summary>The selected option, or null when none is.</summary>
    public MenuOption? CurrentOption() => current_option >= 0 && current_option < options.Length ? options[current_option] : null;

    bool FilteredOut() => mobileMenu
        ? !(MenuManager.isMobile && !MenuManager.isMicroConsole)
        : MenuManager.isMobile && MenuManager.isTouch;

    void Register()
    {
        menu_manager!.menues.Add(this);
        if (mobileMenu)
        {
            menu_manager.current_menu = this;
        }
    }

    void ChooseOpeningPage()
    {
        var manager = menu_manager!;
        if (MenuManager.menuOverride.Length > 0 && manager.current_menu != null)
        {
            manager.current_menu = null;
        }
        if (MenuManager.menuOverride == Name)
        {
            manager.current_menu = this;
            MenuManager.menuOverride = "";
        }
        if (manager.current_menu != null && manager.current_menu.Name == Name)
        {
            isShowing = true;
        }
    }

    void CollectOptions()
    {
        options = [.. Object.GetAllInChildren<MenuOption>(includeInactive: false)];
        var record = MenuManager.loc_manager?.getLocLanguage(MenuManager.language);
        for (int i = 0; i < options.Length; i++)
        {
            var option = options[i];
            // The language names are capitalised, so the lower-case test never matches and the offset applies.
            if (option.languageOffset && MenuManager.language != "english" && MenuManager.isTouch && MenuManager.isMobile && record != null)
            {
                option.Transform.Position += record.menu_offset;
            }
            option.index = i;
            option.isShowing = isShowing;
            option.menu_manager = menu_manager;
            if (isShowing)
            {
                option.show();
            }
            else
            {
                Log.Error("Hide menu: " + Name);
                option.hide(!MenuManager.isTouch);
            }
        }
    }

    void FirstSelection()
    {
        if (MenuManager.lastInputType != "keyboard" || options.Length == 0)
        {
            return;
        }
        // A damaged save file reads as empty, so it counts as no save.
        current_option = options[0].loadSave && Save.loadFromDisk().Length == 0 ? 1 : 0;
        current_option = Math.Min(current_option, options.Length - 1);
    }
}
