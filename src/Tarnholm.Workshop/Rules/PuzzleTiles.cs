namespace Tarnholm.Workshop;

/// <summary>
/// Close-ups that tiles start. Leaving a tile whose message holds "drawer", "letter" or "Shoe" starts a close-up of
/// that name (a ":" and what follows only choose how it starts); a name no close-up bears dims the screen for good.
/// The key, locket and gate close-ups are started by a door trigger's item, so as a message they start nothing.
/// </summary>
public sealed class PuzzleTiles : ICheckRule
{
    /// <summary>The close-ups whose names hold those words: the drawer, locket, letter and shoe puzzles and their combinations.</summary>
    static readonly string[] ByMessage =
    [
        "drawerLocket", "drawerLocketKey", "letter_left", "letter_right", "Shoe1", "Shoe2", "drawer", "drawerLocketTouch", "drawerLocketKeyCombined", "letter_combi", "letter_combiTouch",
    ];

    /// <summary>The close-ups a door trigger's item starts.</summary>
    static readonly HashSet<string> ByItem = new(StringComparer.Ordinal) { "key1", "key2", "locket", "undergroundGateStart", "undergroundGateLeft", "undergroundGateRight" };

    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        foreach (var (map, tiles) in maps.EachMap())
        {
            foreach (var tile in tiles.Where(tile => tile.message.Length > 0))
            {
                CheckMessage(tile, BakedMaps.Where(map), problems);
            }
        }
    }

    static void CheckMessage(TileData tile, Source where, ContentProblems problems)
    {
        string name = tile.message.Split(':')[0];
        if (new[] { "drawer", "letter", "Shoe" }.Any(word => tile.message.Contains(word, StringComparison.Ordinal)))
        {
            if (!ByMessage.Contains(name))
            {
                problems.Add(where, $"The tile {TileWays.Describe(tile)} has the message \"{tile.message}\", which holds \"drawer\", \"letter\" or \"Shoe\": leaving it starts a close-up of that name, and as none is so named, the screen stays dim for good.{Spelling.Hint(name, ByMessage)} Name a close-up, such as \"drawerLocket\" or \"letter_left\", or use a message without those words.");
            }
        }
        else if (ByItem.Contains(name))
        {
            problems.Add(where, $"The tile {TileWays.Describe(tile)} has the message \"{tile.message}\", which starts nothing: that close-up is started by a door trigger's item. Move it to the item of the trigger tile.");
        }
    }
}
