namespace Tarnholm.Workshop;

/// <summary>
/// The hands a script can be played with, each with the platform settings its player has. The console hand is the
/// pad of a micro-console build: a remote or gamepad and no pointer.
/// </summary>
static class Hands
{
    public static readonly string[] Names = ["keys", "mouse", "pad", "touch", "gaze", "console"];

    /// <summary>
    /// The hand of that name; a pad hand holds the pad given and a keys hand the keyboard given, or ones that feed the
    /// engine's input straight.
    /// </summary>
    public static IHand Make(string name, Runtime runtime, IPad? pad = null, IKeyboard? keyboard = null)
    {
        Settings(name);
        return name switch
        {
            "pad" => new PadHand(runtime, device: pad),
            "console" => new PadHand(runtime, "console", pad),
            "mouse" => new PointerHand(runtime, eyes: false),
            "gaze" => new PointerHand(runtime, eyes: true),
            "touch" => new TouchHand(runtime),
            _ => new KeysHand(runtime, keyboard),
        };
    }

    /// <summary>
    /// The build settings of the hand's player: a pointer build, a phone, an eye tracker or a micro-console; every
    /// player has the gamepad bindings of the menu's input mode. The game's actions are made afresh for the devices
    /// of the run. A micro-console is a build-setting bit, which the main menu turns into its flag as it starts.
    /// </summary>
    static void Settings(string name)
    {
        TarnholmInput.Destroy();
        MainMenuInput.Destroy();
        Save.SetInt("input_mode", 1);
        MenuManager.isTouch = name is "mouse" or "touch";
        MenuManager.isMobile = name == "touch";
        // An eye-tracker build says so to the title, which writes the level's eye-tracker setting afresh.
        MenuManager.isEyetracking = name == "gaze";
        Save.SetInt("eyeTracker", name == "gaze" ? 1 : 0);
        MenuManager.isMicroConsole = name == "console";
        if (name == "console")
        {
            GameSettings.Current.build_settings = MenuManager.MISC_BUILD_SETTINGS.MICROCONSOLE;
        }
        // The eye tracker is chosen in the menu, and only a level entered through the menu keeps the settings it was
        // given; one entered straight away forgets them.
        if (name == "gaze")
        {
            menuScript.startedThroughMenu = true;
        }
    }
}
