/*
 * Describes how the story's scenes connect and answers lookups over lists of such connections. The
 * instance tests compare one edge with a scene and start tile, while the static methods search
 * allLevels or a list passed in.
 */
namespace Tarnholm;

/// <summary>One edge of the story: leaving a scene entered at a start tile, through a goal tile, leads to a scene at a start tile.</summary>
public sealed class LevelInfo
{
    public static List<LevelInfo> allLevels = [];

    public string current_level = null!;
    public string current_start_tile = null!;
    public string past_level = null!;
    public string past_start_tile = null!;
    public string past_goal_tile = null!;
    public string bundle_id = null!;

    /// <summary>
    /// Leaves every field null, despite the non-nullable types, until the caller fills them.
    /// </summary>
    public LevelInfo()
    {
    }

    public LevelInfo(string a_current_level, string a_current_start_tile, string a_past_level, string a_past_start_tile, string a_past_goal_tile, string a_bundle_id)
    {
        current_level = a_current_level;
        current_start_tile = a_current_start_tile;
        past_level = a_past_level;
        past_start_tile = a_past_start_tile;
        past_goal_tile = a_past_goal_tile;
        bundle_id = a_bundle_id;
    }

    /// <summary>
    /// Scene and start tile must both match, so edges into one scene at different start tiles stay
    /// distinct.
    /// </summary>
    public bool leadsTo(string a_current_level, string a_current_start_tile) =>
        current_level == a_current_level && current_start_tile == a_current_start_tile;

    public bool comesFrom(string a_current_level, string a_current_start_tile) =>
        past_level == a_current_level && past_start_tile == a_current_start_tile;

    /// <summary>
    /// Several edges may lead to the same scene; the first in the list wins, and null means none
    /// does.
    /// </summary>
    public static LevelInfo? levelInfoFromId(string a_id) => allLevels.Find(info => info.current_level == a_id);

    /// <summary>
    /// Gives an empty string both for an unknown scene and for an edge whose bundle_id is null.
    /// </summary>
    public static string bundleFromLevel(List<LevelInfo> a_levelInfos, string a_levelName) =>
        a_levelInfos.Find(info => info.current_level == a_levelName)?.bundle_id ?? "";

    public static List<string> listOfLevelBundles(List<LevelInfo> a_levelInfos) =>
        [.. a_levelInfos.Select(info => info.bundle_id).Distinct()];
}
