namespace Tarnholm;

/// <summary>The front end's sound: named groups played through the audio manager, with or without a level.</summary>
public static class MenuSound
{
    public static void Play(string group, float volume = 1) => Mixer.Current.Play(group, volume);

    public static void StopAll(string group) => Mixer.Current.Stop(group);

    /// <summary>Fades a group out over that time, stops it and puts its volume back as it was.</summary>
    public static void FadeOutAndRestore(string group, float seconds, Action? done = null)
    {
        var mixer = Mixer.Current;
        float volume = mixer.GetVolume(group);
        mixer.Fade(group, 0, seconds, () =>
        {
            mixer.Stop(group);
            mixer.SetVolume(group, volume);
            done?.Invoke();
        });
    }
}
