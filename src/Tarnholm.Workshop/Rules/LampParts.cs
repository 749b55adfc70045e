using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>
/// How a lamp is put together: the object the player points at, the lamp under it with its shadow sprite (opaque when
/// it starts off, since the lamp reads its state from the shadow), and a first child that marks where the shadow falls.
/// Its shadow reaches <c>distance</c>, by default the whole level; its saved state goes by <c>saveId</c>, which
/// lamps left without one share, and as a level is left each lamp's state is stored under its object's name, which
/// must be its own. A shadow falls on every layer, and switching the lamp on opens each tile it fell on:
/// a hidden bridge too, and a tile another lamp still shades.
/// </summary>
public sealed class LampParts : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        var named = new List<(string Scene, ObjectPlan Lamp, ScenePlaces Places)>();
        foreach (var scene in content.Scenes)
        {
            var places = new ScenePlaces(scene);
            var lamps = places.All.Where(thing => thing.Find<Lamp>() != null).ToList();
            var saveIds = new Dictionary<string, ObjectPlan>(StringComparer.Ordinal);
            foreach (var thing in lamps)
            {
                CheckLamp(thing, places, saveIds, problems);
            }
            named.AddRange(lamps.Select(thing => (scene.Name, thing, places)));
            if (maps.Exists && maps.Levels.TryGetValue(scene.Name, out var rig) && maps.Tiles(rig) is { } tiles)
            {
                CheckShadows(lamps, places, tiles, problems);
            }
        }
        CheckNames(named, problems);
    }

    /// <summary>As a level is left each lamp's state is stored under its object's name, in one store for the whole game.</summary>
    static void CheckNames(List<(string Scene, ObjectPlan Lamp, ScenePlaces Places)> named, ContentProblems problems)
    {
        foreach (var same in named.GroupBy(each => each.Lamp.Name).Where(group => group.Count() > 1))
        {
            var (_, lamp, places) = same.ElementAt(1);
            problems.Add(Where(lamp, places),
                $"The lamps {string.Join(", ", same.Select(each => $"\"{each.Places.PathOf(each.Lamp)}\" in {each.Scene}"))} share the name \"{same.Key}\", under which the game stores whether a lamp is on as its level is left, so one lamp's state overwrites another's. Give each its own name (\"rename\" renames a part of a prefab).");
        }
    }

    static void CheckLamp(ObjectPlan thing, ScenePlaces places, Dictionary<string, ObjectPlan> saveIds, ContentProblems problems)
    {
        var lamp = thing.Find<Lamp>()!;
        string name = $"The lamp \"{places.PathOf(thing)}\"";
        var where = Where(thing, places);
        if (places.Parent(thing) == null)
        {
            problems.Add(where, $"{name} has no parent, so the player points at its shadow, which lies over the whole level. Put the lamp under the object the player points at.");
        }
        if (thing.Find<Sprite>() is not { } shadow)
        {
            problems.Add(where, $"{name} has no Sprite on its object, so it shows no shadow and always counts as on. Give it its shadow sprite.");
        }
        else if (!ScenePlaces.IsTrue(lamp, "isOn") && Alpha(shadow) < 1)
        {
            problems.Add(where, $"{name} starts off, but its shadow sprite is not opaque, so the shadow shows fainter than the dark it casts. Give the shadow's Color an alpha of 1.");
        }
        if (thing.Children.Count == 0)
        {
            problems.Add(where, $"{name} has no child to mark the centre of its shadow, so the shadow falls round the middle of the world. Give it a first child where the shadow falls.");
        }
        if (lamp.Field("distance") == null)
        {
            problems.Add(where, $"{name} sets no distance, so its shadow reaches 100 units, over the whole level. Set how far its shadow reaches.");
        }
        if (lamp.Field("saveId")?.Written is not TextNode { Text: var id } || id == "-1")
        {
            problems.Add(where, $"{name} sets no saveId, so it shares its saved state with every other lamp without one. Give it a saveId of its own.");
        }
        else if (!saveIds.TryAdd(id, thing))
        {
            problems.Add(where, $"{name} has the saveId {id} of \"{places.PathOf(saveIds[id])}\", so the two share their saved state. Give each lamp its own.");
        }
    }

    /// <summary>Each shadow darkens every tile but ladders that lies nearer to its centre than the distance.</summary>
    static void CheckShadows(List<ObjectPlan> lamps, ScenePlaces places, List<TileData> tiles, ContentProblems problems)
    {
        var shaded = lamps.Select(thing => (thing, Tiles: Shaded(thing, places, tiles))).ToList();
        foreach (var (thing, covered) in shaded)
        {
            if (covered.FirstOrDefault(tile => tile.bridge) is { } bridge)
            {
                problems.Add(Where(thing, places),
                    $"The shadow of the lamp \"{places.PathOf(thing)}\" falls on the bridge tile {TileWays.Describe(bridge)}, which switching the lamp on opens while the bridge is still hidden. Keep the shadow off it.");
            }
        }
        for (int a = 0; a < shaded.Count; a++)
        {
            for (int b = a + 1; b < shaded.Count; b++)
            {
                if (shaded[a].Tiles.FirstOrDefault(shaded[b].Tiles.Contains) is { } both)
                {
                    problems.Add(Where(shaded[b].thing, places),
                        $"The shadows of the lamps \"{places.PathOf(shaded[a].thing)}\" and \"{places.PathOf(shaded[b].thing)}\" both fall on the tile {TileWays.Describe(both)}, so switching either on opens it while the other is off. Keep the shadows apart.");
                }
            }
        }
    }

    static HashSet<TileData> Shaded(ObjectPlan thing, ScenePlaces places, List<TileData> tiles)
    {
        var lamp = thing.Find<Lamp>()!;
        float distance = ScenePlaces.Number(lamp, "distance", 100);
        var centres = places.Named(lamp.Field("additional_shadows")).Select(places.Position);
        if (thing.Children.Count > 0)
        {
            centres = centres.Prepend(places.Position(thing.Children[0]));
        }
        var list = centres.ToList();
        return [.. tiles.Where(tile => !tile.ladder && list.Exists(centre => Vector2.Distance(tile.position, centre) < distance))];
    }

    /// <summary>The lamp's line where the scene sets it, else the line that places the prefab it comes from.</summary>
    static Source Where(ObjectPlan thing, ScenePlaces places)
    {
        var lamp = thing.Find<Lamp>()!.Where;
        var placed = places.SelfAndAbove(thing).Last().Where;
        return lamp.File == placed.File ? lamp : placed;
    }

    /// <summary>The alpha of a sprite's Color as written: four numbers, or "#rrggbbaa"; opaque when unset.</summary>
    static float Alpha(ComponentPlan sprite)
    {
        var written = sprite.Field("Color")?.Written;
        if (written is TextNode { Text: ['#', .. var hex] } && hex.Length == 8 && int.TryParse(hex[6..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int alpha))
        {
            return alpha / 255f;
        }
        return written?.AsList() is { Count: 4 } parts && parts[3] is TextNode text && float.TryParse(text.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 1;
    }
}
