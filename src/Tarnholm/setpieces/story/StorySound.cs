namespace Tarnholm;

/// <summary>
/// Sound for the story's scenes that have no level controller: through the audio manager of the run, and
/// nothing at all when the scene has none, as in a level.
/// </summary>
static class StorySound
{
    static bool HasAudioManager => Runtime.Current.FindWithTag("AudioManager") != null;

    public static void Play(string a_group)
    {
        if (HasAudioManager)
        {
            Mixer.Current.Play(a_group);
        }
    }

    /// <summary>Fades every voice of a group out and stops it; its volume comes back for the next time it plays.</summary>
    public static void FadeOutAndStop(string a_group, float a_seconds, Action? a_done = null)
    {
        if (!HasAudioManager)
        {
            a_done?.Invoke();
            return;
        }
        var mixer = Mixer.Current;
        float before = mixer.GetVolume(a_group);
        mixer.Fade(a_group, 0, a_seconds, () =>
        {
            mixer.Stop(a_group);
            mixer.SetVolume(a_group, before);
            a_done?.Invoke();
        });
    }

    /// <summary>Finds the run's audio manager, or makes it from its resource, and puts it where the listener is.</summary>
    public static SceneObject? PlaceAudioManager(Runtime a_runtime)
    {
        var listener = a_runtime.FindWithTag("AudioListener");
        var manager = a_runtime.FindWithTag("AudioManager");
        if (manager == null)
        {
            a_runtime.Resources.Instantiate("SoundSystem");
            manager = a_runtime.FindWithTag("AudioManager");
            if (manager != null)
            {
                a_runtime.Keep(manager);
            }
        }
        if (manager != null && listener != null)
        {
            manager.Transform.Position = listener.Transform.Position;
        }
        return manager;
    }
}
