namespace Tarnholm;

/// <summary>One content bundle: whether it is there, and the scene load started from it.</summary>
public sealed class AssetBundleContainer(string a_id)
{
    public static List<AssetBundleContainer> allContainers = [];

    public string id = a_id;
    public SceneLoad? loader;
    public bool loaded;
    bool _allowSceneChange;
    bool started;

    public static AssetBundleContainer? fromId(string a_id) => allContainers.Find(container => container.id == a_id);

    public bool allowSceneActivation
    {
        get => _allowSceneChange;
        set
        {
            Log.Error("Setting allow scene activation to " + (value ? "True" : "False"));
            _allowSceneChange = value;
            if (loaded && loader != null)
            {
                loader.AllowActivation = value;
            }
        }
    }

    /// <summary>The load's progress from 0 to 1, or -1 while no load has started.</summary>
    public float loderProgress() => loader?.Progress ?? -1;

    /// <summary>One step a frame: waits for the bundle, then starts the scene's load. True when the routine has ended.</summary>
    public bool loadLevelInBundle(string a_id, bool a_allowSceneChange, Runtime runtime)
    {
        if (!started)
        {
            started = true;
            if (!loaded)
            {
                Log.Error("Cant load stage " + a_id + " need to load bundle " + id + " first");
            }
            _allowSceneChange = a_allowSceneChange;
        }
        if (!loaded)
        {
            return false;
        }
        Log.Error("Started loading stage " + a_id);
        loader = runtime.LoadSceneAsync(a_id, _allowSceneChange);
        return true;
    }
}
