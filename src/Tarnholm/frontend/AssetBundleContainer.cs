namespace Tarnholm;

/// <summary>One content bundle: whether it is there, and the scene load started from it.</summary>
public sealed class AssetBundleContainer(string a_id)
{
    public static List<AssetBundleContainer> allContainers = [];

    public string id = a_id;
    public SceneLoad? loader;
    public bool loaded;
    bool _allowSceneChange;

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

    /// <summary>
    /// One load of a scene of this bundle, a step a frame; a step answers true once the scene load has started. The
    /// first step runs at the call: it takes the activation asked for, which a later <see cref="allowSceneActivation"/>
    /// may change before the bundle is there, and each load takes its own.
    /// </summary>
    public Func<bool> loadLevelInBundle(string a_id, bool a_allowSceneChange, Runtime runtime)
    {
        if (!loaded)
        {
            Log.Error("Cant load stage " + a_id + " need to load bundle " + id + " first");
        }
        _allowSceneChange = a_allowSceneChange;
        return () =>
        {
            if (!loaded)
            {
                return false;
            }
            Log.Error("Started loading stage " + a_id);
            loader = runtime.LoadSceneAsync(a_id, _allowSceneChange);
            return true;
        };
    }
}
