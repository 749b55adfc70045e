/*
 * Takes a level scene from created objects to a playable level. OnStart runs the steps in an order
 * they depend on: preferences and save state come first, then the rig's effects and the scene's
 * parts, then the level built from its tile index and tile map, and after that whatever needs the
 * built level or the audio manager. The steps pass results to each other through fields such as
 * m_current_level, osf_camera, lightning_flash and audioManager. Optional scene objects and
 * prefabs may be missing, and the steps that use them check for null.
 */
namespace Tarnholm;

public partial class LevelManager
{
    /// <summary>The start-up of a level scene, once every object of the scene has been created.</summary>
    protected override void OnStart()
    {
        // Static lists outlive a scene, so entries left by the previous level are cleared before
        // this one starts.
        ResetSharedStatics();
        FindOrMakeInputDevices();
        TarnholmInput.Create(Save.GetInt("input_mode", 0));
        TarnholmInput.enable();
        StartLevelState();
        MakeLevelLoader();
        KeepProgressBookkeeping();
        // Read after KeepProgressBookkeeping, which wipes the preferences when the scene is run
        // directly; the key is then missing and this becomes false.
        hasEyetracker = Save.GetInt("eyeTracker", 0) != 0;
        m_camera = Object.Get<TarnholmCamera>();
        GrantAbilities();
        // Read again here because KeepProgressBookkeeping may have set the mode to 1 since the
        // first read.
        input_mode = Save.GetInt("input_mode", 0);
        m_show_debug_tiles_layer = "blockLadder";
        SetUpScreenEffects();
        // Has to come before BuildLevel, which hands m_zaduz_animation to the new level and moves
        // that sprite when the level places the character.
        FindSceneParts();
        m_osf_manager.init(m_osf_data, camera);
        LevelLog.Debug("Level " + Runtime.Scene.Name + " starts");
        BuildLevel();
        MakeBlackFade();
        AfterBuild();
        PlaceCameraAtStart();
        StandOnStartForRitual();
        FindOrMakeAudio();
        // Needs the audio manager from the line above: without one, startBGM neither starts this
        // level's groups nor fades out those carried over.
        After(1, startBGM);
        PlayOrEndTheEndMusic();
        m_weather_manager = Object.Add<WeatherManager>();
        HideLightning();
        KeepSmallSettings();
        // Cleared only after KeepProgressBookkeeping has read it, since a first start does not
        // carry "door" and "lastScene" over.
        firstTime = false;
        FindOrMakeBlink();
        MakeTouchControls();
        setUpLevelInfo();
    }

    static void ResetSharedStatics()
    {
        AlphaOnDistance.all_aod.Clear();
        AlphaOnDistance.dontUpdate = false;
        OSFEnergyBall.activatedEnergyBalls.Clear();
        DarkZaduzPray.forgetAll();
    }

    void FindOrMakeInputDevices()
    {
        // The made object is kept over scene changes and found by its tag, so a later call makes
        // no second one.
        if (Runtime.FindWithTag("InputDevices") == null && Runtime.Resources.Instantiate("InputDevices") is { } made)
        {
            Runtime.Keep(made);
        }
    }

    void StartLevelState()
    {
        save_manager = new SaveManager();
        // The request to load works once: it is reset before loading, so the next level start
        // makes a new save unless someone asks again. A missing key reads as -1 and also means a
        // new save.
        if (Save.GetInt("shouldLoad", -1) == 1)
        {
            Save.SetInt("shouldLoad", 0);
            SaveManager.load();
        }
        else
        {
            SaveManager.newSave(Runtime.Scene.BuildIndex);
        }
    }

    void MakeLevelLoader()
    {
        var made = Runtime.Resources.Instantiate("LevelLoader");
        // Without the prefab level_loader is not set here; the music fades check it for null
        // before making it wait.
        if (made == null)
        {
            return;
        }
        // The prefab's own position serves as its offset from the rig. A prefab at (0, 0, 5) under
        // a rig at (10, 2, 0) ends at (10, 2, 5).
        var offset = made.Transform.Position;
        made.Transform.Position = Transform.Position;
        made.Transform.SetParent(Transform);
        made.Transform.Position += offset;
        if (MenuManager.isMobileQuality())
        {
            made.Layer = "Default";
        }
        level_loader = made.Get<LevelLoader>();
    }

    /// <summary>Entered from the title scene, "save" names the furthest level; run directly, the preferences start afresh.</summary>
    void KeepProgressBookkeeping()
    {
        string scene = Runtime.Scene.Name;
        if (menuScript.startedThroughMenu)
        {
            // Returning to an earlier level leaves "save" at the further one.
            if (Save.GetString("save", "").Length == 0 || Save.isLevelFurther(scene, ""))
            {
                Save.SetString("save", scene);
            }
            return;
        }
        // Both values must be read before DeleteAll below, which would otherwise lose them.
        string door = !firstTime && Save.HasKey("door") ? Save.GetString("door", "") : "";
        string lastScene = !firstTime && Save.HasKey("lastScene") ? Save.GetString("lastScene", "") : "";
        Save.DeleteAll();
        Save.SetInt("input_mode", 1);
        WriteBackIfAny("door", door);
        WriteBackIfAny("lastScene", lastScene);
        // The input was created in OnStart with the mode read before the wipe, so it is dropped
        // once the mode has been rewritten.
        TarnholmInput.Destroy();
        FindOrMakeInputDevices();
    }

    static void WriteBackIfAny(string key, string value)
    {
        // An empty value is not written, so HasKey keeps answering false for that key.
        if (value.Length > 0)
        {
            Save.SetString(key, value);
        }
    }

    void GrantAbilities()
    {
        // A loaded save decides alone: if its list is null, nothing is granted, and the level's
        // own m_abilities are not used in its place. They count only when no save was loaded.
        var granted = SaveManager.INST is { loaded: true } store ? store.cursor_abilities() ?? [] : m_abilities;
        foreach (string name in granted)
        {
            ability_manager.setAbility(name, true);
        }
    }

    void SetUpScreenEffects()
    {
        // At mobile quality no close-up camera is made, so addColorCorrection puts its grading on
        // the rig. The camera therefore has to be settled before the colour tables are looked at
        // below.
        if (MenuManager.isMobileQuality())
        {
            RemoveEffect<Outline>();
            RemoveEffect<TiltShift>();
            RemoveEffect<Vignette>();
            RemoveEffect<FishEye>();
            // The old outline was removed above, so this one starts with default settings instead
            // of those stored in the scene.
            Object.Add<Outline>();
        }
        else
        {
            osf_camera = Runtime.Resources.Instantiate("OSFCamera");
            RideWithTheRig(osf_camera);
        }
        if (color_correction.Length > 0 || color_correction_alt.Length > 0)
        {
            addColorCorrection(color_correction, color_correction_alt);
        }
    }

    void RemoveEffect<T>() where T : Component => Object.Get<T>()?.Destroy();

    /// <summary>Close-ups are placed at the rig's position, so the camera that draws them has to look from there too.</summary>
    void RideWithTheRig(SceneObject? a_camera)
    {
        if (a_camera == null)
        {
            return;
        }
        a_camera.Transform.SetParent(Transform, false);
        a_camera.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Adds a colour grading of two tables to the close-up camera, or to the rig when there is none.</summary>
    public ColorGrading addColorCorrection(string a_table, string a_blend_table)
    {
        var holder = osf_camera.IsAlive() ? osf_camera : Object;
        // An existing grading is reused, so a second call changes its tables and does not stack
        // another effect.
        color_grading = holder.Get<ColorGrading>() ?? holder.Add<ColorGrading>();
        color_grading.Table = a_table;
        color_grading.SecondTable = a_blend_table;
        // Without a first table the blend is set to 0.01. With one the blend stays as it was, so a
        // reused grading keeps the value of an earlier call.
        if (a_table.Length == 0)
        {
            color_grading.Blend = 0.01f;
        }
        return color_grading;
    }

    void FindSceneParts()
    {
        m_ritual = Object.Get<Ritual>();
        FindDarkCorners();
        camera_move_feedback = Runtime.FindFirst<CameraMoveFeedback>();
        m_ingame_menu = Runtime.FindFirst<InGameMenu>();
        m_cursor = Runtime.FindFirst<Cursor>();
        if (Runtime.FindWithTag("OSFOverlay") is { } overlay)
        {
            osf_overlay = overlay.Get<Sprite>();
            StretchX(overlay);
        }
        // Stays null when the scene has no object with this tag; PlaceCharacter then does nothing
        // and timeFromTimedSwitch measures from the origin.
        m_zaduz_animation = Runtime.FindWithTag("Zaduz")?.GetInChildren<Sprite>();
        if (Runtime.Find("LightningFlash") is { } flash)
        {
            lightning_flash = flash.Get<Sprite>();
            StretchX(flash);
            if (start_fade_white && lightning_flash != null)
            {
                lightning_flash.Color = Color.White;
            }
        }
    }

    void FindDarkCorners()
    {
        dark_corners = Runtime.FindFirst<DarkCorners>();
        if (dark_corners == null)
        {
            return;
        }
        // The corners are used only on a mobile device with touch. Elsewhere they are switched off
        // and the field is emptied, so code that checks it treats them as absent.
        if (MenuManager.isMobile && MenuManager.isTouch)
        {
            dark_corners.setAnchors();
        }
        else
        {
            dark_corners.Object.SetActive(false);
            dark_corners = null;
        }
    }

    static void StretchX(SceneObject thing) => thing.Transform.LocalScale = thing.Transform.LocalScale with { X = 110 };

    /// <summary>Reads the tile index and the tile map and builds the level; data that does not resolve stops the start-up here.</summary>
    void BuildLevel()
    {
        LoadTileIndex(ReadMapText(tile_index_file));
        m_no_item.AddRange(["", "fall1", "fall2", "fall3"]);
        m_current_level = PreLoadLevel();
        // Subscribed before Create, because a placement raised while the level is being built
        // would otherwise be missed.
        m_current_level.CharacterPlaced += PlaceCharacter;
        // A missing tile map is only logged; OnStart goes on with a level that has no tiles from a
        // map.
        if (!m_current_level.Create())
        {
            LevelLog.Error($"Level \"{Runtime.Scene.Name}\" has no tile map \"{current_level}\".");
        }
    }

    public void LoadTileIndex(string a_text) => TileIndexXml.Read(a_text, MapFileName(tile_index_file), m_tile_index, m_target_index);

    /// <summary>Reads the tile map named by <see cref="current_level"/> into a new level of the loaded scene.</summary>
    public Level PreLoadLevel()
    {
        string text = ReadMapText(current_level);
        // Empty text stands for a missing or refused map. The level is still made, with a null
        // container, and Create reports the failure later.
        var container = text.Length > 0 ? TileMapXml.Read(text, MapFileName(current_level)) : null;
        if (container != null)
        {
            LevelLog.Debug("Loaded " + current_level);
        }
        var level = new Level(Runtime.Scene.Name, data.Length > 0 ? SpriteCollection.Find(data) : null, m_zaduz_animation) { tile_data_container = container };
        // Keyed by scene name, so loading the same scene again replaces its earlier level.
        m_levels[Runtime.Scene.Name] = level;
        return level;
    }

    static string MapFileName(string a_map) => $"maps/{a_map}.xml";

    /// <summary>The baked text of a map; map names come from scene files and are plain names, never paths.</summary>
    static string ReadMapText(string a_map)
    {
        // A name with a separator, a colon or ".." gives the same empty text as a missing file:
        // "cave" is looked up as maps/cave.xml, while "../cave" is never turned into a path.
        if (a_map.Length == 0 || a_map.IndexOfAny(['/', '\\', ':']) >= 0 || a_map.Contains(".."))
        {
            return "";
        }
        string file = ContentFolder.File(MapFileName(a_map));
        return File.Exists(file) ? File.ReadAllText(file) : "";
    }

    void PlaceCharacter(Vector3 a_position)
    {
        if (m_zaduz_animation is Sprite hero)
        {
            hero.Transform.Position = a_position;
        }
    }

    void MakeBlackFade()
    {
        if (camera == null)
        {
            return;
        }
        // As a child of the camera the black sprite follows when PlaceCameraAtStart moves the
        // camera later in the start-up.
        var black = new SceneObject("BlackFade", camera.Transform) { Layer = "Foreground" };
        var sprite = LevelSprite(black, "black");
        // Hidden twice over, by zero alpha and by being disabled, so a fade has to enable the
        // sprite as well as raise its alpha.
        sprite.Color = new Color(0, 0, 0, 0);
        sprite.Enabled = false;
        black.Transform.Position = new Vector3(camera.Transform.Position.X, camera.Transform.Position.Y, -1999.5f);
        black.Transform.LocalScale = new Vector3(100, 100, 0);
        m_fade_sprite = sprite;
    }

    void AfterBuild()
    {
        if (m_door_override.Length > 0)
        {
            Save.SetString("door", m_door_override);
        }
        if (m_play_recording.Length > 0)
        {
            TarnholmRecorder.inst?.playRecording(m_play_recording);
        }
    }

    /// <summary>A camera entry names a start tile, optionally followed by ':' and the scene to go on to.</summary>
    void PlaceCameraAtStart()
    {
        // Without a start tile the name is empty, which matches only an entry whose part before
        // the ':' is empty too.
        string start = m_current_level?.m_start_tile?.tile_data.name ?? "";
        for (int i = 0; i < m_camera_position_name.Count; i++)
        {
            // "gate:cave2" matches the start tile "gate" and sets m_nextLevel to "cave2"; plain
            // "gate" matches as well but leaves m_nextLevel alone. The first match ends the
            // search.
            string[] parts = m_camera_position_name[i].Split(':');
            if (parts[0] != start)
            {
                continue;
            }
            if (parts.Length >= 2)
            {
                m_nextLevel = parts[1];
            }
            // Names and values are paired by index. If the value list is shorter, the camera stays
            // where it is, though m_nextLevel may already be set.
            if (i < m_camera_position_value.Count && camera != null)
            {
                var at = m_camera_position_value[i];
                camera.Transform.Position = new Vector3(at, camera.Transform.Position.Z);
                camera.correctCameraPosition();
            }
            return;
        }
    }

    void StandOnStartForRitual()
    {
        if (m_ritual == null || Runtime.FindWithTag("Zaduz") is not { } hero || m_current_level?.m_start_tile is not { } start)
        {
            return;
        }
        // His first walk never starts in a ritual, so nothing else stands him on his tile; he sorts as on it.
        hero.Transform.Position = new Vector3(start.tile_data.position, start.z_value - 0.0002f);
        hero.Get<SpriteAnimator>()?.Play("ZaduzIdle");
    }

    void FindOrMakeAudio()
    {
        m_audio_listener = Runtime.FindWithTag("AudioListener");
        audioManager = Runtime.FindWithTag("AudioManager");
        if (audioManager == null)
        {
            // The prefab is expected to bring both tagged objects, so both lookups are repeated
            // after it is made.
            Runtime.Resources.Instantiate("SoundSystem");
            m_audio_listener = Runtime.FindWithTag("AudioListener");
            audioManager = Runtime.FindWithTag("AudioManager");
        }
        if (audioManager != null)
        {
            // The manager outlives the scene, so the next level finds it by tag; it is then moved
            // to the listener found in that level.
            Runtime.Keep(audioManager);
            if (m_audio_listener != null)
            {
                audioManager.Transform.Position = m_audio_listener.Transform.Position;
            }
        }
    }

    void PlayOrEndTheEndMusic()
    {
        if (Runtime.Scene.Name == "a1_end_portal")
        {
            playSound("end_music", null, 0, 1);
        }
        else
        {
            // Stops end music carried over from the portal level. A fade with a stop restores the
            // group's volume afterwards, so the music can be heard at its normal level next time.
            fadeOutAllOfSound("end_music", 2, true);
        }
    }

    void HideLightning()
    {
        foreach (var sprite in m_lightning)
        {
            sprite.Color = sprite.Color.WithAlpha(0);
        }
    }

    void KeepSmallSettings()
    {
        if (secret_bush_name.Length > 0)
        {
            Save.SetString("secret_bush_name", secret_bush_name);
        }
        if (record_gif)
        {
            LevelLog.Info("The screen recorder is not part of this build.");
        }
        // An unset sound and the plain value "step" both become the concrete footstep; any other
        // name is kept.
        if (basic_step_sound is "step" or "")
        {
            basic_step_sound = "concrete footstep";
        }
    }

    /// <summary>Phones get a menu button to tap, lit by a first tap and opened by a second, and an indicator under the finger.</summary>
    void MakeTouchControls()
    {
        if (!(MenuManager.isMobile && MenuManager.isTouch))
        {
            return;
        }
        string layer = MenuManager.isMobileQuality() ? "Default" : Camera.OverlayLayer;
        m_menu_button = TouchSprite("MenuButton", "options_menu_0009_go_back_symbol", new Color(1, 1, 1, 0.5f), layer);
        m_menu_button.Object.Add(new BoxShape { Size = new Vector2(2, 2) });
        m_menu_button.Transform.LocalScale = new Vector3(1.25f);
        // Starts with zero alpha, so it stays invisible until its colour is changed.
        touchIndicator = TouchSprite("TouchIndicator", "controller_intro_0007_FINGERPRINT", new Color(1, 1, 1, 0), layer);
    }

    Sprite TouchSprite(string a_name, string a_sprite, Color a_color, string a_layer)
    {
        var sprite = LevelSprite(new SceneObject(a_name) { Layer = a_layer }, a_sprite);
        sprite.Color = a_color;
        return sprite;
    }

    /// <summary>
    /// A sprite of the level's collection; a map's own collection holds only its drawing, so the screen-wide
    /// sprites every level shares come from the level base's collection.
    /// </summary>
    Sprite LevelSprite(SceneObject a_holder, string a_name)
    {
        var sprite = a_holder.Add<Sprite>();
        // The collection is set before the name because the name is looked up in it. An id of 0 is
        // taken as not found, and both are then set again for the shared collection.
        sprite.CollectionName = data;
        sprite.SpriteName = a_name;
        if (sprite.SpriteId == 0)
        {
            sprite.CollectionName = SharedCollection;
            sprite.SpriteName = a_name;
        }
        return sprite;
    }

    const string SharedCollection = "level";

    void FindOrMakeBlink()
    {
        m_blink = Object.GetInChildren<Blink>();
        // A blink already under the rig is preferred; the prefab is made only when there is none,
        // and if that fails too the layers are left alone.
        if (m_blink == null && Runtime.Resources.Instantiate("Blink") is { } made)
        {
            made.Transform.Position = Transform.Position;
            made.Transform.SetParent(Transform);
            m_blink = made.Get<Blink>();
        }
        if (m_blink == null)
        {
            return;
        }
        string layer = MenuManager.isMobileQuality() ? "Default" : Camera.OverlayLayer;
        foreach (var part in m_blink.Object.SelfAndDescendants())
        {
            part.Layer = layer;
        }
        // Relies on FindSceneParts having found lightning_flash earlier in the start-up.
        if (MenuManager.isMobileQuality() && lightning_flash != null)
        {
            lightning_flash.Object.Layer = "Default";
        }
    }
}
