/*
 * Sets the game up when the menu starts and lets go of it when the menu is destroyed. OnStart
 * turns the build bits into static flags that outlast this component, and the later steps for
 * mobile, rating and resolution read those flags, so the order of its calls matters. The static
 * isFirstTime limits sign-in and the resolution request to the first start of a run. Objects such
 * as the audio manager are looked up by tag before they are made, so entering the menu again adds
 * no second one while the first is still found.
 */
namespace Tarnholm;

public sealed partial class MenuManager
{
    /// <summary>The input manager and the audio manager, made from their resources when the scene lacks them.</summary>
    public const string InputDevicesResource = "InputDevices", SoundSystemResource = "SoundSystem", SteamworksResource = "Steamworks";

    protected override void OnStart()
    {
        shown = this;
        GameSettings.Current.ApplyCipher();
        // Has to come before FirstRunResolution, which may lower the resolution; the native size
        // must be recorded first.
        TakeScreen();
        updateLanguage();
        MakeIfMissing(InputDevicesResource, InputDevicesResource, keep: true);
        if (build_settings.HasFlag(MISC_BUILD_SETTINGS.STEAM) && Runtime.FindWithTag(SteamworksResource) == null)
        {
            Runtime.Resources.Instantiate(SteamworksResource);
        }
        TakeBits();
        setUpLevelInfo();
        Input.PointerVisible = true;
        FindAudioManager();
        StartMenuMusic();
        TarnholmInput.Destroy();
        TarnholmInput.Create(1);
        Save.initSave();
        RegisterCallbacks();
        // The fade occupies change_scene_tween until it completes, so toScene, newGame and
        // doCallback ignore calls during its half second.
        fadeOut(0);
        SignInOnce();
        ApplyMobile();
        // Must precede OfferRating and HideMicroConsoleIndicator, which both read isMicroConsole.
        updateIsMicroConsole();
        OfferRating();
        FirstRunResolution();
        // Cleared after SignInOnce and FirstRunResolution have read it; moved above them, it would
        // turn both off.
        isFirstTime = false;
        HideMicroConsoleIndicator();
        var (width, height) = GameServices.Device.ScreenSize;
        Log.Error($"Current resolution: {width}:{height}");
    }

    protected override void OnDestroy()
    {
        // Another menu may have started and taken this place before the old one is destroyed; its
        // entry must survive.
        if (shown == this)
        {
            shown = null;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            Save.triggerCloudLoad();
        }
    }

    /// <summary>
    /// A choice made in LanguageMenu beats the scene's own override, and the device language serves
    /// when both are empty.
    /// </summary>
    public void updateLanguage() =>
        language = LanguageMenu.language_override.Length > 0 ? LanguageMenu.language_override
            : language_override.Length > 0 ? language_override
            : GameServices.Device.SystemLanguage;

    /// <summary>
    /// A missing bit leaves the flag as it was, so these updates can set a flag but not clear it.
    /// </summary>
    public void updateIsTouch() => isTouch |= build_settings.HasFlag(MISC_BUILD_SETTINGS.TOUCH);

    public void updateIsMobile() => isMobile |= build_settings.HasFlag(MISC_BUILD_SETTINGS.MOBILE);

    public bool updateIsMicroConsole() => isMicroConsole |= build_settings.HasFlag(MISC_BUILD_SETTINGS.MICROCONSOLE);

    /// <summary>Fills the level table once a run: the 29 edges of the story in order.</summary>
    public static void setUpLevelInfo()
    {
        // Without this check each menu entry would append the same rows again.
        if (LevelInfo.allLevels.Count == 0)
        {
            LevelInfo.allLevels.AddRange(MenuLevelTable.Rows());
        }
    }

    void TakeScreen()
    {
        var (width, height) = GameServices.Device.ScreenSize;
        // Zero means not yet taken. Later entries may see an already lowered screen, and the
        // quality option computes full and half size from this value.
        if (nativeResolution == Vector2.Zero)
        {
            nativeResolution = new Vector2(width, height);
        }
        // 2560x1080 gives about 2.37 and counts as ultra wide, 1920x1080 gives about 1.78 and does
        // not. A height of 0 would divide to infinity and pass the test, hence the first
        // condition.
        if (height > 0 && (float)width / height > 2.1f)
        {
            isUltraWide = true;
        }
    }

    /// <summary>
    /// Returns the object found under the tag, else a new one, or null when the resource yields
    /// nothing. The keep flag has no effect on an object that was found.
    /// </summary>
    SceneObject? MakeIfMissing(string tag, string resource, bool keep)
    {
        if (Runtime.FindWithTag(tag) is { } found)
        {
            return found;
        }
        var made = Runtime.Resources.Instantiate(resource);
        if (made != null && keep)
        {
            Runtime.Keep(made);
        }
        return made;
    }

    void TakeBits()
    {
        // In a build with the TOUCH bit, isTouch becomes true again at each menu start, even if
        // the controller toggle had cleared it.
        isEyetracking |= build_settings.HasFlag(MISC_BUILD_SETTINGS.EYETRACKING);
        isTouch |= build_settings.HasFlag(MISC_BUILD_SETTINGS.TOUCH);
        if (build_settings.HasFlag(MISC_BUILD_SETTINGS.MOBILE))
        {
            isMobile = true;
            quality_settings = QUALITY_SETTINGS.MOBILE;
        }
    }

    void FindAudioManager()
    {
        audioManager = Runtime.FindWithTag("AudioManager");
        if (audioManager == null)
        {
            if (isDebugMode)
            {
                Log.Error("Instantiating the audio manager");
            }
            audioManager = MakeIfMissing("AudioManager", SoundSystemResource, keep: true);
        }
        if (audioManager != null)
        {
            audioManager.Transform.Position = Transform.Position;
        }
    }

    void StartMenuMusic()
    {
        // The flag works once: it spares the music a restart on this entry and is cleared so that
        // the next entry plays it.
        if (fromLevelMenu)
        {
            fromLevelMenu = false;
            return;
        }
        MenuSound.Play("end_music");
    }

    void RegisterCallbacks()
    {
        callbacks["New Game"] = newGame;
        callbacks["Continue"] = continueGame;
        callbacks["Quit"] = quit;
        // These do nothing when run. MenuOption.cycle stores the chosen value itself, under the
        // same name it passes to doCallback.
        callbacks["Sounds"] = static () => { };
        callbacks["Music"] = static () => { };
        callbacks["Fullscreen"] = static () => { };
    }

    void SignInOnce()
    {
        if (!isFirstTime || GameServices.Device.InsideEditor || GameServices.SignIn.IsSignedIn)
        {
            return;
        }
        // The answer comes through a callback, so isTouch is read when it arrives. A failed
        // sign-in loads no cloud data and counts no event.
        GameServices.SignIn.SignIn(signedIn =>
        {
            if (!signedIn)
            {
                return;
            }
            Save.triggerCloudLoad();
            if (!isTouch)
            {
                GameServices.EventCounters.Increment(GameSettings.Current.sign_in_event, 1);
            }
        });
    }

    void ApplyMobile()
    {
        if (!isMobile)
        {
            return;
        }
        foreach (var indicator in new[] { keyboardgamepad, mouse, eyetracker })
        {
            indicator?.Object.SetActive(false);
        }
        // Level 2 is the number of QUALITY_SETTINGS.MOBILE; the two fields must agree, since the
        // quality toggle casts one to the other.
        qualityLevel = 2;
        quality_settings = QUALITY_SETTINGS.MOBILE;
    }

    void OfferRating()
    {
        // Needs isMobile together with touch or micro console; a mobile build with neither gets no
        // prompt.
        if (!(isTouch || isMicroConsole) || !isMobile)
        {
            return;
        }
        rate_box_conditions = new RatingConditions(3600, 3600);
        RatingPrompt.Init(rateUrlAndroid, rate_box_conditions);
        // The prompt is set up in any case but shown only if the language has a record and
        // isLevelFurther answers false for this level.
        if (loc_manager?.getLocLanguage(language) is { } record && !Save.isLevelFurther("a1_bell_room_first", ""))
        {
            RatingPrompt.Show(record.rate_title, record.rate_message, record.rate_positive, record.rate_later);
        }
    }

    /// <summary>
    /// The first start of a run asks for a lower resolution on phones only (the 720-line request is a phone's, so a
    /// desktop keeps the window it has), then halves it on the slow devices.
    /// </summary>
    void FirstRunResolution()
    {
        if (!isFirstTime)
        {
            return;
        }
        var device = GameServices.Device;
        var (width, height) = device.ScreenSize;
        if (isMobile && height > 0)
        {
            // A 2560x1440 screen asks for 1920x1080 and then 1280x720; a screen of 1080 lines or
            // fewer makes just the second request.
            if (height > 1080)
            {
                device.RequestResolution((int)((float)width / height * 1080), 1080, device.FullScreen);
            }
            device.RequestResolution((int)((float)width / height * 720), 720, device.FullScreen);
        }
        foreach (string model in lowEndDevice)
        {
            if (device.Model.Contains(model, StringComparison.Ordinal))
            {
                Log.Error("Low end device found: " + model);
                // Halves the size read before the requests above, so 2048x1536 becomes 1024x768
                // and not half of the 720-line size. The break keeps a model that matches two
                // entries to one request.
                device.RequestResolution(width / 2, height / 2, device.FullScreen);
                break;
            }
        }
    }

    void HideMicroConsoleIndicator()
    {
        if (isMicroConsole && keyboardgamepad != null)
        {
            // Hidden by colour because FollowIndicators would switch an inactive sprite on again
            // in the next frame when touch and eye tracking are off.
            keyboardgamepad.Color = Color.Clear;
            if (MenuSprites.FirstChild(keyboardgamepad) is { } child)
            {
                child.Color = Color.Clear;
            }
        }
    }
}
