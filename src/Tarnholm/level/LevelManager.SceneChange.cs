namespace Tarnholm;

public partial class LevelManager
{
    public Tween? black_tween;

    /// <summary>Leaves through a scene-exit goal: link names the scene, unlockDoor its start tile.</summary>
    public bool nextLevel(Tile a_goal_tile)
    {
        m_blink?.close(true, false);
        LockCamera();
        var goal = a_goal_tile.tile_data;
        if (goal.link == "from_last_scene")
        {
            goal.link = Save.GetString("lastScene", "");
        }
        m_nextLevel = goal.link;
        if (goal.link != LoadedScene && audioManager.IsAlive())
        {
            fadeOutBGM();
        }
        MoveDoor(goal.unlockDoor);
        StopCursorUpgrade();
        return true;
    }

    public void changeToNextLevel()
    {
        if (instance?.m_current_level?.m_goal_tile is { } goal)
        {
            instance.nextLevel(goal);
        }
    }

    /// <summary>Leaves for a named scene; an empty door keeps the saved one. Without a blink the lids close unseen.</summary>
    public bool nextLevel(string a_level, string a_door, bool a_blink)
    {
        m_blink?.close(true, !a_blink);
        Log.Error("MainMenu3");
        LockCamera();
        m_nextLevel = a_level;
        if (a_level == "main_menu")
        {
            FadeMusicForTheMenu();
        }
        else if (a_level != LoadedScene && audioManager.IsAlive())
        {
            fadeOutBGM();
        }
        // A restart keeps where the player came from, so that a way back still leads back.
        if (a_door.Length > 0 && a_level != LoadedScene)
        {
            MoveDoor(a_door);
        }
        StopCursorUpgrade();
        return true;
    }

    public void goMainMenu()
    {
        if (audioManager.IsAlive())
        {
            mixer.StopAllPlaylists();
        }
        nextLevel("main_menu", "", true);
    }

    public void restartLevel()
    {
        m_nextLevel = LoadedScene;
        nextLevel(LoadedScene, Save.GetString("door", ""), true);
    }

    /// <summary>The eyelids have closed: remember the scene left and hand the next one to the loader.</summary>
    public void nextLevelChange()
    {
        if (m_nextLevel == "menu")
        {
            Runtime.FindWithTag("AudioManager")?.Destroy();
        }
        if (m_nextLevel != LoadedScene)
        {
            Save.SetString("lastScene", LoadedScene);
        }
        level_loader?.changeLevel(m_nextLevel);
    }

    /// <summary>Leaves for <see cref="m_nextLevel"/> through a black fade instead of the eyelids.</summary>
    public void changeLevel()
    {
        LevelLog.Debug("Next level " + m_nextLevel);
        if (m_nextLevel == "main_menu" && audioManager.IsAlive())
        {
            foreach (string group in m_background_music)
            {
                fadeOutAllOfSound(group, 4, true);
            }
        }
        LockCamera();
        fadingIn = true;
        stopAllHighlight();
        StopCursorUpgrade();
        black_tween?.Kill();
        black_tween = BlackFade()?.ColorTo(Color.Black, 2).Ease(Ease.Linear).OnComplete(goNextLevel);
    }

    public void goNextLevel()
    {
        if (!hasScene(m_nextLevel))
        {
            Runtime.LoadScene("main_menu");
            return;
        }
        if (m_nextLevel != LoadedScene)
        {
            Save.SetString("lastScene", LoadedScene);
        }
        Runtime.LoadScene(m_nextLevel);
    }

    public bool hasScene(string a_scene) => Runtime.Scenes.Has(a_scene);

    public void saveLevelState()
    {
        foreach (var lamp in m_lamps)
        {
            Save.SetInt(lamp.Name, lamp.isOn ? 1 : 0);
        }
    }

    public void loadLevelState()
    {
        foreach (var lamp in m_lamps)
        {
            if (Save.GetInt(lamp.Name, 0) == 1)
            {
                lamp.turnOn();
            }
            else
            {
                lamp.turnOff();
            }
        }
    }

    /// <summary>The path state machine for the loaded scene, chosen by what its name contains.</summary>
    public ZaduzPathBase zaduzPath() => zaduzPath(LoadedScene);

    public static ZaduzPathBase zaduzPath(string a_scene) => a_scene switch
    {
        _ when a_scene.Contains("a2_") => new ZaduzPath(),
        _ when a_scene.Contains("a3_") => new ZaduzPathAct3(),
        _ when a_scene.Contains("a4_") => new ZaduzPathAct4(),
        _ => new ZaduzPath(),
    };

    /// <summary>Runs a method of the manager by its name after a time; the names are those the path callbacks use.</summary>
    public void doInvoke(string a_method, float a_time)
    {
        Action? call = a_method switch
        {
            nameof(changeToNextLevel) => changeToNextLevel,
            nameof(startBGM) => startBGM,
            nameof(changeLevel) => changeLevel,
            nameof(restartLevel) => restartLevel,
            nameof(goMainMenu) => goMainMenu,
            nameof(playOsfDelay) => playOsfDelay,
            _ => null,
        };
        if (call == null)
        {
            LevelLog.Debug("No method " + a_method + " to invoke");
            return;
        }
        After(a_time, call);
    }

    string LoadedScene => Runtime.Scene.Name;

    void LockCamera()
    {
        if (!lockCameraLock)
        {
            m_cam_lock = true;
        }
    }

    static void MoveDoor(string a_door)
    {
        Save.SetString("lastSceneDoor", Save.GetString("door", ""));
        Save.SetString("door", a_door);
    }

    void StopCursorUpgrade()
    {
        m_cursor?.upgradeTween?.Kill();
    }

    void FadeMusicForTheMenu()
    {
        if (!audioManager.IsAlive())
        {
            return;
        }
        audioManager.Get<BGMManager>()?.old_bgm.Clear();
        foreach (string group in m_background_music)
        {
            fadeOutAllOfSound(group, 4, true);
        }
    }
}
