namespace Tarnholm.Workshop;

/// <summary>
/// Every way into a level names a start tile that its map has: the exits of each baked tile map (a goal's link
/// names the next scene, its unlockDoor the start tile there) and a scene's door override. An exit may also lead
/// to a scene that is no level, such as the end of an act, which has no start tiles to check, or to a level of the
/// story that is still to be built: until it is, the game falls back to the main menu there.
/// </summary>
public sealed class StartTiles : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        var scenes = content.Scenes.Select(scene => scene.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var (scene, rig) in maps.Levels)
        {
            if (maps.Tiles(rig) is not { } tiles)
            {
                continue;
            }
            if (rig.Field("m_door_override")?.Written is TextNode { Text.Length: > 0 } door && !HasStart(tiles, door.Text))
            {
                problems.Add(door.Source, $"The map \"{rig.Field("current_level")!.Written.AsText()}\" has no start tile \"{door.Text}\".{Spelling.Hint(door.Text, Starts(tiles))}");
            }
            foreach (var exit in tiles.Where(tile => tile.goal && tile.unlockDoor.Length > 0))
            {
                CheckExit(exit, BakedMaps.Where(rig.Field("current_level")!.Written), maps, scenes, problems);
            }
        }
    }

    static void CheckExit(TileData exit, Source where, BakedMaps maps, HashSet<string> scenes, ContentProblems problems)
    {
        // A way back leads to whichever level the player came from; that level's own check names its door.
        if (exit.link == "from_last_scene")
        {
            return;
        }
        if (!maps.Levels.TryGetValue(exit.link, out var next))
        {
            if (!scenes.Contains(exit.link) && !StoryLevels.Contains(exit.link))
            {
                problems.Add(where, $"The exit \"{exit.name}\" leads to \"{exit.link}\", which is no scene.{Spelling.Hint(exit.link, scenes)}");
            }
        }
        else if (maps.Tiles(next) is { } there && !HasStart(there, exit.unlockDoor))
        {
            problems.Add(where, $"The exit \"{exit.name}\" enters \"{exit.link}\" by the start tile \"{exit.unlockDoor}\", which its map lacks.{Spelling.Hint(exit.unlockDoor, Starts(there))}");
        }
    }

    static readonly HashSet<string> StoryLevels = StoryOrder.Levels().Select(level => level.current_level).ToHashSet(StringComparer.Ordinal);

    static bool HasStart(List<TileData> tiles, string name) => tiles.Exists(tile => tile.start && tile.name == name);

    static IEnumerable<string> Starts(List<TileData> tiles) => tiles.Where(tile => tile.start).Select(tile => tile.name);
}
