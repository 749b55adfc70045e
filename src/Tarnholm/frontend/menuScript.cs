namespace Tarnholm;

/// <summary>
/// The title scene between the main menu and the first level. A continued game loads its saved level at once; a
/// new game shows the controls intro, then the title sequence, clears the stored progress and loads the first
/// level. Escape quits; Option or Back during the intro goes back to the main menu.
/// </summary>
public sealed partial class menuScript : Component
{
    /// <summary>The Japanese button layout.</summary>
    public static bool isJapan;

    /// <summary>Set once play was entered through the title scene or the level select.</summary>
    public static bool startedThroughMenu;

    [SceneField] public bool isJp;
    [SceneField, RefersTo(ContentKind.Scene)] public string start_level = "";
    [SceneField] public bool debug_mode;
    [SceneField] public string debug_mode_layer = "";
    [SceneField] public bool controller_intro;
    [SceneField] public Sprite? blackFade;
    [SceneField] public SceneObject? background;
    [SceneField] public int input_mode = 1;
    [SceneField] public bool mouse;
    [SceneField] public SpriteAnimator? zaduz_loader;
    [SceneField] public SceneObject? scroll_to;
    [SceneField] public Sprite? whiteout;
    [SceneField] public Sprite? symbol;
    [SceneField] public Sprite? lightning;
    [SceneField] public Particles? dustBeginning;

    public bool eyeTracker;
    public Tween? bg1tween;
    public Tween? bg2tween;
    public Tween? black_tween;
    public int last_input_mode;
    public List<ControllerIntroEntity> current_controllers = [];
    public Tween? scroll_tween;
    public Tween? zaduz_loader_tween;

    /// <summary>Set once the player has backed out: the title sequence, wherever it is, goes no further.</summary>
    bool leaving;

    /// <summary>Set once the game has been started: leaving is no longer possible.</summary>
    bool started;

    protected override void OnStart()
    {
        Log.Error("1");
        if (Runtime.FindWithTag("InputDevices") == null && Runtime.Resources.Instantiate(MenuManager.InputDevicesResource) is { } devices)
        {
            Runtime.Keep(devices);
        }
        eyeTracker = MenuManager.isEyetracking;
        isJapan = isJp;
        startedThroughMenu = true;
        if (!MenuManager.isTouch)
        {
            Input.PointerVisible = false;
        }
        GameServices.Device.KeepAwake = true;
        if (mouse)
        {
            controller_intro = false;
        }
        Log.Error("2");
        ChoosePanels();
        Log.Error("3");
        bool continued = Save.level_name.Length > 0;
        StoreSettings();
        TarnholmInput.Destroy();
        TarnholmInput.Create(input_mode);
        if (continued)
        {
            ContinueSavedLevel();
        }
        else if (!controller_intro)
        {
            Runtime.LoadScene(start_level);
        }
        else
        {
            BeginIntro();
        }
    }

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Escape))
        {
            Runtime.Quit();
            return;
        }
        if (controller_intro && !started && (TarnholmInput.Option.WasPressed || TarnholmInput.Back.WasPressed))
        {
            Leave();
        }
    }

    void ChoosePanels()
    {
        var wanted = MenuManager.isTouch && MenuManager.isMobile
            ? ControllerIntroEntity.CONTROLLER_PLATFORM.TOUCH
            : ControllerIntroEntity.CONTROLLER_PLATFORM.SHIELD;
        foreach (var panel in Runtime.FindAllIncludingInactive<ControllerIntroEntity>())
        {
            if (panel.platform == wanted)
            {
                current_controllers.Add(panel);
                panel.menu = this;
                panel.setEnable();
            }
            else
            {
                panel.Object.SetActive(false);
            }
        }
    }

    void StoreSettings()
    {
        Save.SetInt("input_mode", input_mode);
        Save.SetInt("debug_mode", debug_mode ? 1 : 0);
        Save.SetInt("eyeTracker", eyeTracker ? 1 : 0);
        Save.SetString("debug_mode_layer", debug_mode_layer);
        if (Save.start_tile.Length > 0)
        {
            Save.SetString("door", Save.start_tile);
        }
    }

    /// <summary>Loads the saved level; a name that is no scene of the game (a damaged or foreign save) leads back to the main menu.</summary>
    void ContinueSavedLevel()
    {
        string level = Save.level_name;
        if (!Runtime.Scenes.Has(level))
        {
            Log.Error($"The saved level \"{level}\" is no scene of the game; back to the main menu.");
            // Only a level raises the music bus that Continue lowered, and the menu raises none of its own.
            Mixer.Current.FadeBus("BackgroundBus", 1, 0.5f);
            level = "main_menu";
        }
        AssetBundleContainerManager.loadLevelFromBundle(level, Camera.Main?.Transform, true);
    }

    void BeginIntro()
    {
        if (Runtime.FindWithTag("AudioManager") is { } audio && Camera.Main is { } view)
        {
            audio.Transform.Position = view.Transform.Position;
            audio.Transform.SetParent(Transform);
        }
        fadeBlackOut();
        if (current_controllers.Count > 0 && Camera.Main is { } camera)
        {
            var center = current_controllers[0].camCenter ?? current_controllers[0].Object;
            var at = camera.Transform.Position;
            camera.Transform.Position = at with { Y = center.Transform.Position.Y };
        }
    }

    public void fadeBlackOut()
    {
        if (blackFade != null)
        {
            black_tween = blackFade.ColorTo(blackFade.Color.WithAlpha(0), 2).Ease(Ease.Linear);
        }
    }

    /// <summary>Backs out to the main menu: the title sequence is called off and its sounds stop.</summary>
    void Leave()
    {
        leaving = true;
        controller_intro = false;
        scroll_tween?.Kill();
        zaduz_loader_tween?.Kill();
        sequence_step?.Kill();
        MenuSound.StopAll("BoxLightLoopForward");
        Mixer.Current.FadeOut("end_music", 1);
        var back = () => Runtime.LoadScene("main_menu");
        black_tween = blackFade != null
            ? blackFade.ColorTo(blackFade.Color.WithAlpha(1), 2).Ease(Ease.Linear).OnComplete(back)
            : Tweens.Wait(this, 2).OnComplete(back);
    }

    /// <summary>Starts the named level by the short start; without a name it starts nothing and says what is missing.</summary>
    public string startLevel(List<string> args)
    {
        if (args.Count == 0 || args[0].Length == 0)
        {
            return "startLevel needs the name of a level.";
        }
        start_level = args[0];
        fadeBlackIn();
        return "Started level " + start_level;
    }

    public void setResolution()
    {
        var (width, height) = GameServices.Device.ScreenSize;
        GameServices.Device.RequestResolution(width, height, true);
    }

    public static void AddText(Stream stream, string text)
    {
        if (MenuManager.isDebugMode)
        {
            Log.Info("Saving text file " + text);
        }
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
        stream.Write(bytes, 0, bytes.Length);
    }
}
