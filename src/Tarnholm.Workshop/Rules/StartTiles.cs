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
        if (content.Baked is not { } baked || !Directory.Exists(Path.Combine(baked, "maps")))
        {
            return;
        }
        var files = Directory.GetFiles(Path.Combine(baked, "maps"), "*.xml").ToDictionary(file => Path.GetFileNameWithoutExtension(file), StringComparer.Ordinal);
        var maps = new Dictionary<string, List<TileData>?>(StringComparer.Ordinal);
        var scenes = content.Scenes.Select(scene => scene.Name).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var levels = content.Scenes.Select(scene => (scene.Name, Rig: Rig(scene))).Where(level => level.Rig != null).ToDictionary(level => level.Name, level => level.Rig!, StringComparer.OrdinalIgnoreCase);
        foreach (var (scene, rig) in levels)
        {
            var map = rig.Field("current_level")!.Written;
            var tiles = Tiles(map, files, maps, problems);
            if (tiles == null)
            {
                continue;
            }
            if (rig.Field("m_door_override")?.Written is TextNode { Text.Length: > 0 } door && !HasStart(tiles, door.Text))
            {
                problems.Add(door.Source, $"The map \"{map.AsText()}\" has no start tile \"{door.Text}\".{Spelling.Hint(door.Text, Starts(tiles))}");
            }
            foreach (var exit in tiles.Where(tile => tile.goal && tile.unlockDoor.Length > 0))
            {
                CheckExit(exit, map, levels, scenes, files, maps, problems);
            }
        }
    }

    static void CheckExit(TileData exit, ContentNode map, Dictionary<string, ComponentPlan> levels, HashSet<string> scenes, Dictionary<string, string> files, Dictionary<string, List<TileData>?> maps, ContentProblems problems)
    {
        var where = new Source($"content/maps/{map.AsText()}.map", 1);
        // A way back leads to whichever level the player came from; that level's own check names its door.
        if (exit.link == "from_last_scene")
        {
            return;
        }
        if (!levels.TryGetValue(exit.link, out var next))
        {
            if (!scenes.Contains(exit.link) && !StoryLevels.Contains(exit.link))
            {
                problems.Add(where, $"The exit \"{exit.name}\" leads to \"{exit.link}\", which is no scene.{Spelling.Hint(exit.link, scenes)}");
            }
        }
        else if (Tiles(next.Field("current_level")!.Written, files, maps, problems) is { } there && !HasStart(there, exit.unlockDoor))
        {
            problems.Add(where, $"The exit \"{exit.name}\" enters \"{exit.link}\" by the start tile \"{exit.unlockDoor}\", which its map lacks.{Spelling.Hint(exit.unlockDoor, Starts(there))}");
        }
    }

    static readonly HashSet<string> StoryLevels = StoryOrder.Levels().Select(level => level.current_level).ToHashSet(StringComparer.Ordinal);

    /// <summary>The component of a scene that names its map.</summary>
    static ComponentPlan? Rig(ScenePlan scene) =>
        scene.All().SelectMany(thing => thing.Components).FirstOrDefault(component => component.Field("current_level")?.Written is TextNode { Text.Length: > 0 });

    /// <summary>The tiles of a baked map, found by name in the table of baked maps.</summary>
    static List<TileData>? Tiles(ContentNode map, Dictionary<string, string> files, Dictionary<string, List<TileData>?> maps, ContentProblems problems)
    {
        string name = map.AsText();
        if (maps.TryGetValue(name, out var known))
        {
            return known;
        }
        List<TileData>? tiles = null;
        if (!files.TryGetValue(name, out string? file))
        {
            problems.Add(map.Source, $"There is no baked map \"{name}\". Draw content/maps/{name}.map, or name a map that exists.");
        }
        else
        {
            problems.Try(() => tiles = [.. TileMapXml.Read(File.ReadAllText(file), $"artifacts/baked/maps/{name}.xml").tile_data_layer_value.SelectMany(layer => layer)]);
        }
        return maps[name] = tiles;
    }

    static bool HasStart(List<TileData> tiles, string name) => tiles.Exists(tile => tile.start && tile.name == name);

    static IEnumerable<string> Starts(List<TileData> tiles) => tiles.Where(tile => tile.start).Select(tile => tile.name);
}
