using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>
/// Names the game reads as more than names. Scene, tile and item names go into the saved record, whose parts "-" and
/// ":" divide, so they hold neither; a hidden bridge's name is its reach in world units, so it is a number (a
/// train's boarding tile excepted, which the train shows), and so is the name of a tile that scares him or sends him
/// running, which counts the tiles he runs; a timed trigger runs its time for doors that a timed
/// switch or fence of its level answers to; entering a level named with "menu" never saves; and a level whose name
/// holds "a3_" or "a4_" is walked as in that act.
/// </summary>
public sealed class TileNames : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        foreach (var scene in content.Scenes.Where(scene => HasDivider(scene.Name)))
        {
            problems.Add(new Source($"scenes/{scene.Name}.yaml", 1), $"The scene name \"{scene.Name}\" holds \"-\" or \":\", which part the saved record. Use letters, digits and underscores.");
        }
        var maps = new BakedMaps(content, problems);
        var checkedMaps = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (scene, rig) in maps.Levels)
        {
            if (scene.Contains("menu", StringComparison.Ordinal))
            {
                problems.Add(rig.Where, $"The level \"{scene}\" has \"menu\" in its name, so entering it never saves the game. Rename it.");
            }
            if (ActByAccident(scene) is { } act)
            {
                problems.Add(rig.Where, $"The level \"{scene}\" holds \"{act}\" inside a word, so he walks in it as in that act. Rename it, or begin a word with \"{act}\" if that act is meant.");
            }
            var map = rig.Field("current_level")!.Written;
            if (!maps.Exists || maps.Tiles(map) is not { } tiles)
            {
                continue;
            }
            var where = BakedMaps.Where(map);
            if (checkedMaps.Add(map.AsText()))
            {
                CheckTiles(tiles, where, problems);
            }
            CheckTimedTriggers(tiles, content.Scenes.First(plan => plan.Name.Equals(scene, StringComparison.OrdinalIgnoreCase)), where, problems);
        }
    }

    /// <summary>The act marker ("a3_" or "a4_") that a level's name holds other than at the start of a word, if any.</summary>
    static string? ActByAccident(string scene) =>
        new[] { "a3_", "a4_" }.FirstOrDefault(act =>
            Enumerable.Range(0, Math.Max(0, scene.Length - act.Length + 1))
                .Any(at => string.CompareOrdinal(scene, at, act, 0, act.Length) == 0 && at > 0 && scene[at - 1] != '_'));

    static bool HasDivider(string name) => name.Contains('-') || name.Contains(':');

    /// <summary>A scare, or a run in a direction, whose length is the tile's name.</summary>
    static bool RunsByName(string message) => message == "scare" || message.Split(':') is ["run", _, ..];

    static bool IsNumber(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    static void CheckTiles(List<TileData> tiles, Source where, ContentProblems problems)
    {
        foreach (var tile in tiles)
        {
            if (HasDivider(tile.name))
            {
                problems.Add(where, $"The tile name \"{tile.name}\" holds \"-\" or \":\", which part the saved record. Use letters, digits and underscores.");
            }
            if (HasDivider(tile.item))
            {
                problems.Add(where, $"The tile \"{tile.name}\" carries the item \"{tile.item}\", which holds \"-\" or \":\"; the saved record would break there. Rename the item.");
            }
            if (tile.bridge && !tile.message.Contains("train", StringComparison.Ordinal) && !IsNumber(tile.name))
            {
                problems.Add(where, $"The hidden bridge \"{tile.name}\" has no number for a name, so he never finds it. Name it by its reach in world units, such as \"2.5\".");
            }
            if (RunsByName(tile.message) && !IsNumber(tile.name))
            {
                problems.Add(where, $"The tile {TileWays.Describe(tile)} has the message \"{tile.message}\", and he runs from it as many tiles as its name counts, but \"{tile.name}\" is no number. Name it by the length of the run, such as \"3\".");
            }
        }
    }

    static void CheckTimedTriggers(List<TileData> tiles, ScenePlan scene, Source where, ContentProblems problems)
    {
        var doors = scene.All()
            .SelectMany(thing => new[] { thing.Find<TimedSwitch>(), thing.Find<TimedSwitchFence>() })
            .Select(component => component?.Field("name")?.Written)
            .OfType<TextNode>()
            .Select(name => name.Text)
            .ToHashSet(StringComparer.Ordinal);
        foreach (var trigger in tiles.Where(tile => tile.unlockDoor.Length > 0 && !tile.goal && IsNumber(tile.item)))
        {
            foreach (string door in trigger.unlockDoor.Split(':').Where(door => !doors.Contains(door)))
            {
                problems.Add(where, $"The timed trigger \"{trigger.name}\" runs {trigger.item} s for \"{door}\", and no timed switch or fence of {scene.Name} has that name.{Spelling.Hint(door, doors)} Place one, or mend the name.");
            }
        }
    }
}
