namespace Tarnholm;

public partial class LevelManager
{
    Mixer mixer => Runtime.System<Mixer>();

    BGMManager? bgm => audioManager.IsAlive() ? audioManager.Get<BGMManager>() : null;

    /// <summary>
    /// Plays one voice of a group at a share of its volume. Nothing starts while the screen closes for a scene
    /// change, nor without an audio manager. Position and delay are not used.
    /// </summary>
    public bool playSound(string a_name, Transform? a_position = null, float a_delay = 0, float a_volume = 1) =>
        PlayGroup(a_name, a_volume, PlayMode.Layer);

    public void stopAllOfSound(string a_group)
    {
        if (audioManager.IsAlive())
        {
            mixer.Stop(a_group);
        }
    }

    public void fadeOutAllOfSound(string a_group, float a_time, bool a_stop) =>
        FadeSoundGroupToVolume(a_group, 0, a_time, a_stop, false, null);

    /// <summary>
    /// Fades a group's volume; at the end the callback runs first, then, with a stop, the voices stop and the group
    /// gets its former volume back, and a fade for a scene change lets the loader go on.
    /// </summary>
    public void FadeSoundGroupToVolume(string a_group, float a_volume, float a_time, bool a_stop, bool a_change_level, Action? a_on_complete)
    {
        if (!audioManager.IsAlive())
        {
            return;
        }
        var sound = mixer;
        float before = sound.GetVolume(a_group);
        var loader = level_loader;
        sound.Fade(a_group, a_volume, a_time, () =>
        {
            a_on_complete?.Invoke();
            if (!a_stop)
            {
                return;
            }
            sound.Stop(a_group);
            sound.SetVolume(a_group, before);
            if (a_change_level && loader != null)
            {
                loader.waitForSound = false;
            }
        });
    }

    public void fadeBusToVolume(string a_bus, float a_volume, float a_time, Action? a_callback)
    {
        if (audioManager.IsAlive())
        {
            mixer.FadeBus(a_bus, a_volume, a_time, a_callback);
        }
    }

    public void stopBus(string a_bus)
    {
        if (audioManager.IsAlive())
        {
            mixer.StopBus(a_bus);
        }
    }

    /// <summary>Starts the level's music: carried-over groups go on, new ones start once, the rest fade out.</summary>
    public void startBGM()
    {
        if (m_background_music.Count > 0 && bgm is { } carried)
        {
            foreach (string name in m_background_music)
            {
                if (!carried.old_bgm.Remove(name))
                {
                    // A group still sounding (after a restart, say) is not started a second time.
                    PlayGroup(name, 1, PlayMode.IfNotPlaying);
                }
            }
            foreach (string name in carried.old_bgm)
            {
                fadeOutAllOfSound(name, 4, true);
            }
            carried.old_bgm.Clear();
        }
        fadeBusToVolume("BackgroundBus", 1, 0.5f, null);
    }

    public void checkBackgroundMusic(string a_name)
    {
        if (!m_background_music.Contains(a_name))
        {
            fadeOutAllOfSound(a_name, 1, false);
        }
    }

    public void removeMusic(string a_name) => m_background_music.Remove(a_name);

    /// <summary>Ends the level's music before a scene change; the loader waits for the fade of the last group.</summary>
    public void fadeOutBGM()
    {
        if (!m_fade_out_bgm)
        {
            bgm?.old_bgm.AddRange(m_background_music);
            return;
        }
        if (m_background_music.Count == 0)
        {
            return;
        }
        if (level_loader != null)
        {
            level_loader.waitForSound = true;
        }
        bgm?.old_bgm.Clear();
        string last = m_background_music[^1];
        foreach (string name in m_background_music)
        {
            FadeSoundGroupToVolume(name, 0, 4, true, name == last, null);
        }
    }

    bool PlayGroup(string a_name, float a_volume, PlayMode a_mode) =>
        !fadingIn && audioManager.IsAlive() && mixer.Play(a_name, a_volume, a_mode);
}
