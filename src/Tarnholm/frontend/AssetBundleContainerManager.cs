namespace Tarnholm;

/// <summary>
/// The front door of scene loads from the menus and the level loader. In plain mode a scene loads directly; in
/// bundle mode it waits for its content bundle, showing the loader text meanwhile. Nothing in the game fetches
/// bundles yet, so bundle mode waits for ever, as it always has.
/// </summary>
public sealed class AssetBundleContainerManager : Component
{
    public const string LoaderTextResource = "LevelLoaderText";

    public static AssetBundleContainer? bundleContainer;
    public static TextLabel? loaderText;
    public static AssetBundleContainerManager? inst;

    public Transform? parent;

    readonly List<Func<bool>> routines = [];

    protected override void OnCreate()
    {
        inst = this;
        Runtime.Keep(Object);
    }

    protected override void OnStart()
    {
        MakeLoaderText();
        foreach (string id in BundleOrder())
        {
            AssetBundleContainer.allContainers.Add(new AssetBundleContainer(id));
        }
    }

    protected override void OnFrame()
    {
        routines.RemoveAll(step => step());
        if (loaderText is { Object.ActiveSelf: true } text && bundleContainer != null)
        {
            text.Text = "DOWNLOADING DATA " + bundleContainer.loderProgress().ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            if (bundleContainer.loaded)
            {
                text.Object.SetActive(false);
                parent = null;
            }
        }
        if (loaderText is { Object.ActiveSelf: true } following && parent != null)
        {
            following.Transform.Position = parent.Position + new Vector3(0, 0, 0.5f);
        }
    }

    /// <summary>Starts the load of a scene: directly in plain mode (null), else through its bundle's container.</summary>
    public static AssetBundleContainer? loadLevelFromBundle(string a_levelName, Transform? a_loaderTextParent, bool a_allowSceneChange)
    {
        var runtime = Runtime.Current;
        if (!MenuManager.useOnDemandResources)
        {
            runtime.LoadSceneAsync(a_levelName, true);
            return null;
        }
        bundleContainer = AssetBundleContainer.fromId(LevelInfo.bundleFromLevel(LevelInfo.allLevels, a_levelName));
        if (bundleContainer == null || inst == null)
        {
            return bundleContainer;
        }
        var container = bundleContainer;
        var load = container.loadLevelInBundle(a_levelName, a_allowSceneChange, runtime);
        if (!load())
        {
            inst.routines.Add(load);
        }
        if (!container.loaded && loaderText != null && a_loaderTextParent != null)
        {
            showLoaderText(loaderText.Text, a_loaderTextParent);
            inst.parent = a_loaderTextParent;
        }
        return container;
    }

    public static void showLoaderText(string a_text, Transform a_parent)
    {
        if (loaderText == null)
        {
            return;
        }
        loaderText.Object.SetActive(true);
        loaderText.Transform.Position = a_parent.Position + new Vector3(0, 0, 0.5f);
        loaderText.Text = a_text;
    }

    void MakeLoaderText()
    {
        if (Runtime.Resources.Has(LoaderTextResource) && Runtime.Resources.Instantiate(LoaderTextResource) is { } made)
        {
            Runtime.Keep(made);
            loaderText = made.Get<TextLabel>() ?? made.GetInChildren<TextLabel>();
            made.SetActive(false);
        }
    }

    /// <summary>The bundles in table order, turned so that the saved level's bundle comes first.</summary>
    static List<string> BundleOrder()
    {
        var order = LevelInfo.listOfLevelBundles(LevelInfo.allLevels);
        if (LevelInfo.levelInfoFromId(Save.level_name) != null)
        {
            int first = order.IndexOf(LevelInfo.bundleFromLevel(LevelInfo.allLevels, Save.level_name));
            if (first > 0)
            {
                order = [.. order.Skip(first), .. order.Take(first)];
            }
        }
        return order;
    }
}
