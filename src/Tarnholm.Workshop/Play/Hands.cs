namespace Tarnholm.Workshop;

/// <summary>The hands a script can be played with, each with the platform settings its player has.</summary>
static class Hands
{
    public static readonly string[] Names = ["keys", "mouse", "pad", "touch", "gaze"];

    public static IHand Make(string name, Runtime runtime)
    {
        Settings(name);
        return name switch
        {
            "pad" => new PadHand(runtime),
            "mouse" => new PointerHand(runtime, eyes: false),
            "gaze" => new PointerHand(runtime, eyes: true),
            "touch" => new TouchHand(runtime),
            _ => new KeysHand(runtime),
        };
    }

    /// <summary>
    /// The build settings of the hand's player: a pointer build, a phone, or an eye tracker; every player has the
    /// gamepad bindings of the menu's input mode. The game's actions are made afresh for the devices of the run.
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
        // The eye tracker is chosen in the menu, and only a level entered through the menu keeps the settings it was
        // given; one entered straight away forgets them.
        if (name == "gaze")
        {
            menuScript.startedThroughMenu = true;
        }
    }
}
