namespace Tarnholm.Workshop;

/// <summary>
/// Frightened, he runs through the dark only so far: at most 13 steps to or from a fixed light (9 when he is sent from
/// a block light to one, 13 from its own light), and 7 to the next lit stone when a static light goes out over him.
/// A fixed light farther than that from every other light, start and block light's reach is never run to, and a
/// static light that goes out with no light that near leaves him in the dark wherever he stood in it. (A block light
/// that goes out sends him at most 6 steps; farther from other light he stands frightened until it is lit again,
/// which levels that lead him through the dark by a block's light use on purpose, so that is no fault.)
/// </summary>
public sealed class ScaredHops : ICheckRule
{
    const int FixedLightRun = 13, FromBlockLightRun = 9, StaticLightRun = 7;

    public void Check(CheckedContent content, ContentProblems problems)
    {
        foreach (var (scene, tiles, _) in new BakedMaps(content, problems).Read().Where(level => level.Tiles.Count > 0))
        {
            var places = new ScenePlaces(scene);
            var lights = DarkLevels.Lights(places, tiles);
            if (!lights.Exists(light => light.Switches))
            {
                continue;
            }
            var ways = TileWays.Ways.Walkable(tiles);
            var index = new Dictionary<TileData, int>();
            for (int at = 0; at < ways.Tiles.Count; at++)
            {
                index.TryAdd(ways.Tiles[at], at);
            }
            var blockLight = DarkLevels.BlockLightCells(tiles);
            foreach (var light in lights.Where(light => light.Switches))
            {
                bool isFixed = light.IsFixed(places);
                int reach = isFixed ? FixedLightRun : StaticLightRun;
                var own = light.Tiles.Where(index.ContainsKey).Select(tile => index[tile]).ToList();
                if (own.Count == 0)
                {
                    continue;
                }
                var distance = ways.Distances(own);
                bool Near(TileData tile, int steps) => index.TryGetValue(tile, out int at) && distance[at] >= 0 && distance[at] <= steps && !light.Tiles.Contains(tile);
                bool anchored = lights.Exists(other => other != light && other.Tiles.Any(tile => Near(tile, reach)))
                    || ways.Tiles.Any(tile => tile.start && Near(tile, reach))
                    || ways.Tiles.Any(tile => blockLight.Contains((tile.layer, (int)tile.tile_index.X, (int)tile.tile_index.Y)) && Near(tile, isFixed ? FromBlockLightRun : reach));
                if (!anchored)
                {
                    string name = $"\"{places.PathOf(light.Light)}\"";
                    problems.Add(places.SelfAndAbove(light.Light).Last().Where, isFixed
                        ? $"The fixed light {name} lies more than {reach} steps from every other light and start, and more than {FromBlockLightRun} from every block light's reach, in {scene.Name}, and a frightened run to a fixed light goes no farther: he is never sent to it. Bring another light nearer."
                        : $"The static light {name} goes out at times, and no other light, start or block light's reach lies within {reach} steps of it in {scene.Name}, the farthest a frightened run goes when it does: he is left in the dark where he stood. Bring another light nearer.");
                }
            }
        }
    }
}
