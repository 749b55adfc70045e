namespace Tarnholm;

/// <summary>
/// The game-wide settings every part of the game reads (platform flags, quality, language, the last kind of menu
/// input), and, on the sprite camera of the main menu, the menu's controller: it prepares the game each time the
/// menu is entered, holds the pages and the named callbacks, and makes the scene changes the menu starts.
/// </summary>
public sealed partial class MenuManager : Component
{
    /// <summary>The bits a build is made with; each only ever sets a flag.</summary>
    [Flags]
    public enum MISC_BUILD_SETTINGS
    {
        NONE = 0,
        STEAM = 1,
        MICROCONSOLE = 2,
        MOBILE = 8,
        EYETRACKING = 16,
        TOUCH = 32,
    }

    public enum QUALITY_SETTINGS
    {
        FULL = 1,
        MOBILE = 2,
        HALFRES_FULL = 3,
        HALFRES_MOBILE = 4,
    }

    public static bool isTouch;
    public static bool isMobile;
    public static bool isMicroConsole;
    public static bool isEyetracking;
    public static bool isDebugMode;
    public static bool isFirstTime = true;
    public static bool isUltraWide;
    public static bool useOnDemandResources;
    public static string language = "English";
    public static string menuOverride = "";
    public static bool fromLevelMenu;
    public static int qualityLevel = 1;
    public static QUALITY_SETTINGS quality_settings = QUALITY_SETTINGS.FULL;
    public static string lastInputType = "keyboard";
    public static LocManager? loc_manager;
    public static Vector2 nativeResolution;
    public static RatingConditions? rate_box_conditions;
    public static string rateUrlAndroid = GameSettings.Current.rate_address;

    /// <summary>The bits of this build: those of the settings file beside the program unless the scene sets them.</summary>
    [SceneField] public MISC_BUILD_SETTINGS build_settings = GameSettings.Current.build_settings;
    [SceneField] public MainMenu? current_menu;
    [SceneField] public Sprite? fade;
    [SceneField] public TextLabel? touch_text;
    [SceneField] public TextLabel? eyetracker_text;
    [SceneField] public Sprite? eyetracker;
    [SceneField] public Sprite? eyetracker_on;
    [SceneField] public Sprite? eyetracker_off;
    [SceneField] public Sprite? mouse;
    [SceneField] public Sprite? keyboardgamepad;
    [SceneField] public TextLabel? debug_text;
    [SceneField] public SceneObject? audioManager;
    [SceneField] public string language_override = "";
    [SceneField] public string[] lowEndDevice = ["iPad2", "iPhone4S", "iPad3", "iPodTouch5", "iPadMini1"];

    public List<MainMenu> menues = [];
    public Dictionary<string, Action> callbacks = [];
    public Tween? change_scene_tween;
    public int lastWindowedSizeW;
    public int lastWindowedSizeH;
    public int curr_men = -1;

    /// <summary>The main menu now showing, or null; the progress record tells it when cloud data arrive.</summary>
    public static MenuManager? shown;

    public static bool isMobileQuality() => quality_settings is QUALITY_SETTINGS.MOBILE or QUALITY_SETTINGS.HALFRES_MOBILE;

    public static bool isFullResQuality() => quality_settings is QUALITY_SETTINGS.FULL or QUALITY_SETTINGS.MOBILE;

    /// <summary>Puts every setting back to its value at program start, as a new run of the game has it.</summary>
    public static void ResetSettings()
    {
        isTouch = isMobile = isMicroConsole = isEyetracking = isDebugMode = isUltraWide = useOnDemandResources = false;
        fromLevelMenu = false;
        isFirstTime = true;
        language = "English";
        menuOverride = "";
        qualityLevel = 1;
        quality_settings = QUALITY_SETTINGS.FULL;
        lastInputType = "keyboard";
        loc_manager = null;
        nativeResolution = Vector2.Zero;
        rate_box_conditions = null;
        shown = null;
    }
}
