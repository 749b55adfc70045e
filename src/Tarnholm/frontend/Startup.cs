namespace Tarnholm;

/// <summary>
/// The first scene's component: plays the opening film and then loads the main menu. In the closing apartment
/// scene it also clears the progress when it starts, and after the film removes the audio and input managers so
/// that the main menu makes fresh ones.
/// </summary>
public sealed class Startup : Component
{
    const string ClosingScene = "a1_apartment";

    [SceneField] public string video_name = "";
    [SceneField] public SpriteAnimator? loader_anim;

    public bool startedVideo;
    public SceneLoad? loader;

    protected override void OnStart()
    {
        GameSettings.Current.ApplyCipher();
        if (Runtime.Scene.Name == ClosingScene)
        {
            Save.clearSave();
        }
    }

    protected override void OnFrame()
    {
        if (!startedVideo)
        {
            startedVideo = true;
            FilmPlayer.Play(video_name);
            return;
        }
        if (loader != null)
        {
            return;
        }
        if (Runtime.Scene.Name == ClosingScene && Runtime.FindWithTag("AudioManager") is { } audio)
        {
            Mixer.Current.StopAllPlaylists();
            Runtime.FindWithTag("PlaylistHolder")?.Destroy();
            audio.Destroy();
            Runtime.FindWithTag("InputDevices")?.Destroy();
        }
        loader = Runtime.LoadSceneAsync("main_menu", true);
    }
}
