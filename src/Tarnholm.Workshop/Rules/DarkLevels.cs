using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>
/// Static lights and the dark. A static light holds the tiles in its circle (without one, the tile under it and the
/// eight round it) and lets them all go dark when it goes out, even those another light still holds: so a light that
/// goes on and off (a fixed light's, or one that answers to a fade layer) must not share a tile with one that stays
/// lit. A serial lamp's light holds its tiles from the moment it lights for the rest of the level, so a fixed
/// light must not share a tile with it either. A dark level opens its start tiles at first, but a light block
/// darkens the 9 x 9 square round it when its light goes out: a start tile that the square can reach must be held
/// by a light that stays lit. He walks a dark level through its waypoints, the goals "subGoal1" to "subGoal11", and
/// goes to them over lit tiles only: a light must reach each of them.
/// </summary>
public sealed class DarkLevels : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        foreach (var scene in content.Scenes)
        {
            if (!maps.Levels.TryGetValue(scene.Name, out var rig) || maps.Tiles(rig) is not { Count: > 0 } tiles)
            {
                continue;
            }
            var places = new ScenePlaces(scene);
            var lights = Lights(places, tiles);
            CheckOverlaps(lights, places, problems);
            if (scene.All().SelectMany(thing => thing.Components).Any(component => ScenePlaces.IsTrue(component, "m_dark_level")))
            {
                var where = BakedMaps.Where(rig.Field("current_level")!.Written);
                CheckStarts(scene.Name, tiles, lights, where, problems);
                CheckWaypoints(scene.Name, tiles, lights, where, problems);
            }
        }
    }

    /// <summary>Every static light of a scene, with the tiles it holds.</summary>
    internal static List<Held> Lights(ScenePlaces places, List<TileData> tiles) =>
        [.. places.All.Where(thing => thing.Find<StaticLight>() != null)
            .Select(thing => new Held(thing, Switches(thing, places), Burns(thing, places), Tiles(thing, places, tiles)))];

    /// <summary>Every cell on its layer that a light block's light can reach from a place the block can stand.</summary>
    internal static HashSet<(string Layer, int X, int Y)> BlockLightCells(List<TileData> tiles) =>
        [.. MapBlock.Of(tiles).Where(block => block.IsLight)
            .SelectMany(block => block.Corners.SelectMany(corner => MapBlock.Square(corner.X + 3, corner.Y - 3, 9)).Select(cell => (block.Layer, cell.X, cell.Y)))];

    /// <param name="Switches">The light goes out at times.</param>
    /// <param name="Burns">The light burns from the level's start: it neither starts dark, nor waits for its chain, nor goes out.</param>
    internal sealed record Held(ObjectPlan Light, bool Switches, bool Burns, HashSet<TileData> Tiles)
    {
        public bool IsFixed(ScenePlaces places) => places.SelfAndAbove(Light).Any(above => above.Find<LightBlockStatic>() != null);

        public bool IsSerial => Light.Find<SerialLamp>() != null;
    }

    /// <summary>A light goes out when it answers to a fade layer or is a fixed light's; others, once lit, stay lit.</summary>
    static bool Switches(ObjectPlan thing, ScenePlaces places) =>
        thing.Find<StaticLight>()!.Field("layers")?.Written.AsList().Count > 0
        || places.SelfAndAbove(thing).Any(above => above.Find<LightBlockStatic>() != null);

    static bool Burns(ObjectPlan thing, ScenePlaces places) =>
        !Switches(thing, places) && thing.Find<SerialLamp>() == null && thing.Find<StaticLight>()!.Field("startAsActive")?.Written is not TextNode { Text: "false" };

    /// <summary>The tiles a static light holds while it burns.</summary>
    static HashSet<TileData> Tiles(ObjectPlan thing, ScenePlaces places, List<TileData> tiles)
    {
        var at = places.Position(thing);
        if (thing.Find<CircleShape>() is { } circle)
        {
            var scale = places.Scale(thing);
            float radius = ScenePlaces.Number(circle, "Radius", 0.5f) * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
            var centre = at + (circle.Field("Offset")?.Written.AsFloats() is [float x, float y] ? new Vector2(x * scale.X, y * scale.Y) : Vector2.Zero);
            var layers = thing.Find<StaticLight>()!.Field("affectLayers")?.Written.AsList().Select(layer => layer.AsText()).ToHashSet() ?? [];
            return [.. tiles.Where(tile => (layers.Count == 0 || layers.Contains(tile.layer)) && radius > 0 && Vector2.DistanceSquared(tile.position, centre) <= radius * radius)];
        }
        var ground = tiles.Where(tile => tile.layer == tiles[0].layer).ToList();
        var under = ground.MinBy(tile => Vector2.Distance(tile.position, at))!;
        return [.. ground.Where(tile => Math.Abs(tile.tile_index.X - under.tile_index.X) <= 1 && Math.Abs(tile.tile_index.Y - under.tile_index.Y) <= 1)];
    }

    static void CheckOverlaps(List<Held> lights, ScenePlaces places, ContentProblems problems)
    {
        foreach (var switching in lights.Where(light => light.Switches))
        {
            foreach (var burning in lights.Where(light => light.Burns))
            {
                if (switching.Tiles.FirstOrDefault(burning.Tiles.Contains) is { } both)
                {
                    problems.Add(Where(switching.Light, places),
                        $"The static light \"{places.PathOf(switching.Light)}\" goes out at times, and shares the tile {TileWays.Describe(both)} with \"{places.PathOf(burning.Light)}\", which stays lit: when the first goes out the tile goes dark under the second. Keep the two apart.");
                }
            }
        }
        foreach (var fixedLight in lights.Where(light => light.IsFixed(places)))
        {
            foreach (var lamp in lights.Where(light => light.IsSerial && light != fixedLight))
            {
                if (fixedLight.Tiles.FirstOrDefault(lamp.Tiles.Contains) is { } both)
                {
                    problems.Add(Where(fixedLight.Light, places),
                        $"The fixed light \"{places.PathOf(fixedLight.Light)}\" shares the tile {TileWays.Describe(both)} with the serial lamp \"{places.PathOf(lamp.Light)}\", which stays lit once it lights: each time the fixed light goes out the tile goes dark under the lamp. Keep the two apart.");
                }
            }
        }
    }

    /// <summary>The waypoint of each slot, as the level fills them: the last goal named "subGoal" and its number.</summary>
    static IEnumerable<TileData> Waypoints(List<TileData> tiles) =>
        tiles.Where(tile => tile.goal && tile.name.Contains("subGoal", StringComparison.Ordinal) && tile.name.Length > 7
                && int.TryParse(tile.name.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number is >= 1 and <= 11)
            .GroupBy(tile => int.Parse(tile.name.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture)).OrderBy(slot => slot.Key).Select(slot => slot.Last());

    /// <summary>
    /// A waypoint starts dark like every tile but the starts, ladders and the layer "illumiLayer", and the walks to it
    /// go over lit tiles only: a static light must hold it, or a light block's square reach it.
    /// </summary>
    static void CheckWaypoints(string scene, List<TileData> tiles, List<Held> lights, Source where, ContentProblems problems)
    {
        var squares = BlockLightCells(tiles);
        foreach (var tile in Waypoints(tiles).Where(tile => !tile.start && !tile.ladder && tile.layer != "illumiLayer"))
        {
            if (!lights.Exists(light => light.Tiles.Contains(tile)) && !squares.Contains((tile.layer, (int)tile.tile_index.X, (int)tile.tile_index.Y)))
            {
                problems.Add(where, $"In the dark level {scene} no light ever reaches the waypoint {TileWays.Describe(tile)}: it stays dark, and he walks to a waypoint over lit tiles only, so he never goes there. Put a StaticLight over it, or let a light block reach it.");
            }
        }
    }

    static void CheckStarts(string scene, List<TileData> tiles, List<Held> lights, Source where, ContentProblems problems)
    {
        foreach (var start in tiles.Where(tile => tile.start && tile.layer != "illumiLayer" && !lights.Exists(light => light.Tiles.Contains(tile))))
        {
            problems.Add(where, $"In the dark level {scene} no static light holds the start tile {TileWays.Describe(start)}: only a light keeps a start of a dark level open however the lights around it change. Put a StaticLight over it.");
        }
        var starts = tiles.Where(tile => tile.start && !lights.Exists(light => light.Burns && light.Tiles.Contains(tile))).ToList();
        foreach (var block in MapBlock.Of(tiles).Where(block => block.IsLight))
        {
            var square = block.Corners.SelectMany(corner => MapBlock.Square(corner.X + 3, corner.Y - 3, 9)).ToHashSet();
            foreach (var start in starts.Where(tile => tile.layer == block.Layer && square.Contains(((int)tile.tile_index.X, (int)tile.tile_index.Y))))
            {
                problems.Add(where, $"In the dark level {scene} the start tile {TileWays.Describe(start)} lies in the light of the block on {TileWays.Describe(block.Start)}, which darkens it when the light goes out. Keep the block's 9 x 9 square off it, or hold it with a static light that stays lit.");
            }
        }
    }

    static Source Where(ObjectPlan thing, ScenePlaces places) => places.SelfAndAbove(thing).Last().Where;
}
