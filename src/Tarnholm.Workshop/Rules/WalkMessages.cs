namespace Tarnholm.Workshop;

/// <summary>
/// The tile messages the sleep-walker reads as he walks. He finds his keywords anywhere in a message, letter case
/// kept, so a fade or an argument that holds one is read as that word. On an exit he leaves the level only when the
/// message is one he passes over. A callback that sets him off on a walk is overruled on the tile where a walk ends,
/// since he chooses his next target after it. Two targets that lead to each other and hold him on neither make him
/// walk between them for ever. A fall lands on the tile the message names.
/// </summary>
public sealed class WalkMessages : ICheckRule
{
    /// <summary>Words the walk finds anywhere in a tile's message.</summary>
    static readonly string[] Keywords =
        ["run", "pause", "water", "fence", "corner", "blocked", "train", "drawer", "letter", "Shoe", "invest", "callback", "fallDown", "pushBox", "scareTo", "startLamp"];

    /// <summary>Messages that name a command before their arguments, and the token where the arguments begin.</summary>
    static readonly Dictionary<string, int> Commands = new(StringComparer.Ordinal)
    {
        ["callback"] = 2,
        ["startLamp"] = 1,
        ["tempUpgrade"] = 1,
        ["forceFade"] = 1,
        ["forceFadeIn"] = 1,
        ["train"] = 1,
    };

    /// <summary>The callbacks that send him on a walk of their own.</summary>
    static readonly HashSet<string> WalkingCallbacks = new(StringComparer.Ordinal)
    {
        "goToTile", "goToCurrentWp", "forceToNextWp", "goForGoal", "returnToBlock", "runToPortalEnding", "lastLightLake", "coastFirstEnd", "disableTile",
    };

    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        var reported = new HashSet<string>(StringComparer.Ordinal);
        var found = new ContentProblems();
        foreach (var (scene, rig) in maps.Levels)
        {
            var map = rig.Field("current_level")!.Written;
            if (maps.Tiles(map) is not { } tiles)
            {
                continue;
            }
            var where = BakedMaps.Where(map);
            var rules = (LevelManager.zaduzPath(scene) as ZaduzPath)?.rules ?? PathRules.Acts1And2;
            var plan = content.Scenes.First(level => level.Name.Equals(scene, StringComparison.OrdinalIgnoreCase));
            CheckFades(tiles, FadeNames(plan), where, found);
            CheckArguments(tiles, where, found);
            CheckExits(tiles, rules, where, found);
            if (rules.tileCallbacks)
            {
                CheckArrivalCallbacks(tiles, where, found);
            }
            CheckRestingTargets(tiles, rules, where, found);
            CheckLandings(tiles, rules, where, found);
        }
        // A map that several scenes share is reported once.
        foreach (var problem in found.All.Where(problem => reported.Add(problem.Message)))
        {
            problems.Add(problem);
        }
    }

    /// <summary>Every name a tile message switches as a fade: fades, automatic bells, and the layers of bells, static lights and lamps.</summary>
    static HashSet<string> FadeNames(ScenePlan scene)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var component in scene.All().SelectMany(thing => thing.Components))
        {
            string[] fields = component.Type switch
            {
                var type when type.IsAssignableTo(typeof(Fade)) => ["name"],
                var type when type.IsAssignableTo(typeof(BellAutomatic)) => ["id"],
                var type when type.IsAssignableTo(typeof(Bell)) || type == typeof(StaticLight) => ["layers"],
                var type when type == typeof(Lamp) => ["layer", "second_layer"],
                _ => [],
            };
            foreach (var written in fields.Select(field => component.Field(field)?.Written).OfType<ContentNode>())
            {
                names.UnionWith((written is ListNode list ? list.Items : [written]).OfType<TextNode>().Select(name => name.Text).Where(name => name.Length > 0));
            }
        }
        return names;
    }

    /// <summary>
    /// The first keyword the text holds that the tile does not mean: a fence gate's message names "fence" to play
    /// its fence, and a block's ground says "blocked" or "corner" to the block.
    /// </summary>
    static string? KeywordIn(TileData tile, string text) =>
        Array.Find(Keywords, word => text.Contains(word, StringComparison.Ordinal) && !Meant(word, tile));

    static bool Meant(string word, TileData tile) => (word, tile) switch
    {
        ("fence", { gate_door: true }) => true,
        ("blocked" or "corner", { block: true }) => true,
        _ => false,
    };

    static void CheckFades(List<TileData> tiles, HashSet<string> fades, Source where, ContentProblems problems)
    {
        foreach (var tile in tiles.Where(tile => fades.Contains(tile.message)))
        {
            if (KeywordIn(tile, tile.message) is { } word)
            {
                problems.Add(where, $"The tile {TileWays.Describe(tile)} switches the fade \"{tile.message}\", whose name holds \"{word}\": he reads the message as that word, not as the fade. Rename the fade and the message.");
            }
        }
    }

    static void CheckArguments(List<TileData> tiles, Source where, ContentProblems problems)
    {
        foreach (var tile in tiles)
        {
            string[] tokens = tile.message.Split(':');
            if (!Commands.TryGetValue(tokens[0], out int first))
            {
                continue;
            }
            foreach (string argument in tokens.Skip(first))
            {
                if (KeywordIn(tile, argument) is { } word)
                {
                    problems.Add(where, $"The tile {TileWays.Describe(tile)} has the message \"{tile.message}\", whose argument \"{argument}\" holds \"{word}\": he also reads the message as that word. Rename what the argument names.");
                }
            }
        }
    }

    static void CheckExits(List<TileData> tiles, PathRules rules, Source where, ContentProblems problems)
    {
        var exits = tiles.Where(tile => tile.goal && tile.unlockDoor.Length > 0 && (rules.plainTileRules || tile.link.Length > 0));
        foreach (var exit in exits.Where(exit => !LeavesThrough(exit, rules)))
        {
            problems.Add(where, $"The exit {TileWays.Describe(exit)} has the message \"{exit.message}\", so on arriving there he acts on it and does not leave the level. Clear the message, or put it on a tile before the exit.");
        }
    }

    /// <summary>Whether arriving on an exit with its message leaves the level.</summary>
    static bool LeavesThrough(TileData exit, PathRules rules)
    {
        string message = exit.message;
        if (exit.target && message.Contains("fallDown", StringComparison.Ordinal))
        {
            // A target that drops him acts on its fall before anything else.
            return false;
        }
        if (message.Length == 0 || exit.ladder)
        {
            return true;
        }
        if (rules.plainTileRules)
        {
            return message.Contains("fallDown", StringComparison.Ordinal) || message.Contains("setName", StringComparison.Ordinal);
        }
        return !message.Contains("callback", StringComparison.Ordinal) && ZaduzPath.SkipWords.Any(word => message.Contains(word, StringComparison.Ordinal));
    }

    /// <summary>The callback a message names, as the callback table reads it, or null.</summary>
    static (string Name, string Argument)? Callback(string message)
    {
        if (!message.Contains("callback:", StringComparison.Ordinal))
        {
            return null;
        }
        string[] tokens = message.Split(':');
        int at = Math.Max(Array.IndexOf(tokens, "callback"), 0);
        return tokens.Length is var count && (count < at + 2 || count > at + 3) ? null : (tokens[at + 1], count == at + 3 ? tokens[at + 2] : "");
    }

    static void CheckArrivalCallbacks(List<TileData> tiles, Source where, ContentProblems problems)
    {
        // An exit's callback is the exit's own fault: it keeps him from leaving.
        foreach (var tile in tiles.Where(tile => tile.target || tile.goal && tile.unlockDoor.Length == 0))
        {
            if (Callback(tile.message) is { } call && WalkingCallbacks.Contains(call.Name) && !(call.Name == "disableTile" && call.Argument.Length == 0))
            {
                problems.Add(where, $"The {(tile.target ? "target" : "goal")} {TileWays.Describe(tile)} runs \"{call.Name}\", which sends him on a walk; but a walk ends there, and after it he chooses his next target himself. Put the callback on a tile he passes on his way.");
            }
        }
    }

    static void CheckRestingTargets(List<TileData> tiles, PathRules rules, Source where, ContentProblems problems)
    {
        var ways = TileWays.Ways.Walkable(tiles);
        var plain = Enumerable.Range(0, ways.Tiles.Count).Where(i => ways.Tiles[i] is { target: true, goal: false, message: "", unlockDoor: "", item: "" }).ToList();
        string rests = rules.plainTileRules ? "\"fireLeft\" or \"fireRight\"" : "\"idleLeft\", \"idleRight\", \"fireLeft\" or \"fireRight\"";
        for (int a = 0; a < plain.Count; a++)
        {
            var distance = ways.Distances(plain[a]);
            foreach (int b in plain.Skip(a + 1).Where(b => distance[b] > 0 && ways.Distances(b)[plain[a]] > 0))
            {
                problems.Add(where, $"The targets {TileWays.Describe(ways.Tiles[plain[a]])} and {TileWays.Describe(ways.Tiles[b])} lead to each other and neither holds him, so while his way on is shut he walks from one to the other for ever. Give the one he is to rest on the message {rests}.");
            }
        }
    }

    static void CheckLandings(List<TileData> tiles, PathRules rules, Source where, ContentProblems problems)
    {
        var names = tiles.Select(tile => tile.name).Where(name => name.Length > 0).ToHashSet(StringComparer.Ordinal);
        foreach (var tile in tiles)
        {
            foreach (string landing in Landings(tile.message, rules).Where(landing => !names.Contains(landing)))
            {
                problems.Add(where, $"The tile {TileWays.Describe(tile)} makes him fall onto \"{landing}\", and the map has no tile of that name.{Spelling.Hint(landing, names)} Name the landing tile \"{landing}\", or mend the message.");
            }
        }
    }

    /// <summary>The tiles a fall message lands him on: its own name, or its tokens that name a fall.</summary>
    static IEnumerable<string> Landings(string message, PathRules rules)
    {
        bool scare = message is "scareLeft" or "scareRight" || !rules.plainTileRules && message.Contains("scareTo", StringComparison.Ordinal);
        if (scare || rules.plainTileRules && message.Contains("fallDown", StringComparison.Ordinal))
        {
            return [message];
        }
        return message.Split(':').Where(token => token.Contains("fallDown", StringComparison.Ordinal)).Distinct();
    }
}
