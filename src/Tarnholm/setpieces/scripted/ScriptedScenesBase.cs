namespace Tarnholm;

/// <summary>
/// A level's table of short scripted moments, run by name: a block that stops on a tile marked
/// "blockCallback:scripted:NAME" runs NAME, and <see cref="startCallback"/> runs once on the first frame.
/// </summary>
public class ScriptedScenesBase : Component
{
    [SceneField] public string startCallback = "";

    public Dictionary<string, Action> callbacks = new(StringComparer.Ordinal);

    /// <summary>Runs the named moment of the level's table; false when the level has none of that name.</summary>
    public static bool doCallback(string a_name)
    {
        if (LevelManager.instance?.scriptedScenes is not { } scenes || !scenes.callbacks.TryGetValue(a_name, out var action))
        {
            return false;
        }
        action();
        return true;
    }

    protected override void OnFrame()
    {
        if (startCallback.Length == 0)
        {
            return;
        }
        string name = startCallback;
        startCallback = "";
        doCallback(name);
    }

    /// <summary>Sends the sleep-walker to the closest tile of that name; a name he cannot reach sends him nowhere.</summary>
    protected static bool walkToTile(string a_name)
    {
        var level = LevelManager.instance?.getCurrentLevel();
        return level?.getClosestTileByNamet(a_name, null) is { } tile && Sleeper.WalkTo(tile);
    }
}
