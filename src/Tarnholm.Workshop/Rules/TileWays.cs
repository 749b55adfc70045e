namespace Tarnholm.Workshop;

/// <summary>
/// The ways the path search can read in a tile map. A ladder's middle rungs are entered and left only by links, and
/// each end needs a tile beyond it that is no part of a ladder. A link leads to one tile, so the name it gives is
/// that tile's alone. A path is read back from its target along grid steps
/// and along links in both directions, so where a one-way link drops him and a way leads round from the foot back to
/// the top, the search may walk him up the drop.
/// </summary>
public sealed class TileWays : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        foreach (var (map, tiles) in maps.EachMap())
        {
            var ways = new Ways(tiles.Where(tile => tile.layer != "blockLadder").ToList());
            CheckLinkNames(tiles, BakedMaps.Where(map), problems);
            CheckLadders(ways, BakedMaps.Where(map), problems);
            CheckDrops(ways, BakedMaps.Where(map), problems);
        }
    }

    /// <summary>A tile as a report names it: its name, if it has one, and its cell and layer.</summary>
    internal static string Describe(TileData tile) =>
        (tile.name.Length > 0 ? $"\"{tile.name}\" " : "") + $"({tile.tile_index.X}, {tile.tile_index.Y} on {tile.layer})";

    /// <summary>A link to a name that several tiles share leads to whichever of them is nearest him at the time.</summary>
    static void CheckLinkNames(List<TileData> tiles, Source where, ContentProblems problems)
    {
        var shared = tiles.Where(tile => tile.name.Length > 0).GroupBy(tile => tile.name, StringComparer.Ordinal)
            .Where(same => same.Count() > 1).ToDictionary(same => same.Key, same => same.Count(), StringComparer.Ordinal);
        var linked = tiles.Where(tile => tile.link.Length > 0 && !(tile.goal && tile.unlockDoor.Length > 0))
            .SelectMany(tile => tile.link.Split(':').Select(name => (tile, name)));
        foreach (var (tile, name) in linked.Where(link => shared.ContainsKey(link.name)))
        {
            problems.Add(where, $"The tile {Describe(tile)} links to \"{name}\", which names {shared[name]} tiles, so the link leads to whichever is nearest him. Give each tile its own name.");
        }
    }

    static void CheckLadders(Ways ways, Source where, ContentProblems problems)
    {
        for (int i = 0; i < ways.Tiles.Count; i++)
        {
            var tile = ways.Tiles[i];
            // A ladder block builds its rungs when it comes to rest.
            if (!tile.ladder || tile.block)
            {
                continue;
            }
            if (!Level.IsLadderEnd(tile))
            {
                if (ways.Into[i] == 0 || ways.Out[i].Count == 0)
                {
                    problems.Add(where, $"The ladder rung {Describe(tile)} is reached and left only by links, and no link leads {(ways.Into[i] == 0 ? "to" : "on from")} it. Link the rungs from foot to top.");
                }
            }
            else if (!ways.Out[i].Any(next => !ways.Tiles[next].ladder))
            {
                problems.Add(where, $"The ladder end {Describe(tile)} has no tile beyond it to step onto. Keep a floor tile next to it, or link it to one.");
            }
        }
    }

    /// <summary>
    /// A one-way link from A down to B is read backwards when, from some tile, B lies nearer than the tile before A
    /// on any way to it: reading back from A, the search then prefers B.
    /// </summary>
    static void CheckDrops(Ways ways, Source where, ContentProblems problems)
    {
        var drops = ways.Drops();
        if (drops.Count == 0)
        {
            return;
        }
        var reported = new HashSet<(int, int)>();
        for (int start = 0; start < ways.Tiles.Count && reported.Count < drops.Count; start++)
        {
            var distance = ways.Distances(start);
            foreach (var (top, foot) in drops)
            {
                if (distance[foot] >= 0 && distance[top] > distance[foot] + 1 && reported.Add((top, foot)))
                {
                    problems.Add(where, $"The one-way link from {Describe(ways.Tiles[top])} drops him to {Describe(ways.Tiles[foot])}, and a way leads round from there back up: on a walk from {Describe(ways.Tiles[start])} the path search reads the link backwards and walks him up the drop. Close the way round, or link both ways.");
                }
            }
        }
    }

    /// <summary>The search edges of one map: grid steps within a layer, and links.</summary>
    internal sealed class Ways
    {
        public List<TileData> Tiles { get; }

        /// <summary>For each tile, the tiles it leads to.</summary>
        public List<int>[] Out { get; }

        /// <summary>For each tile, how many edges lead to it.</summary>
        public int[] Into { get; }

        readonly List<(int From, int To)> oneWay = [];

        /// <summary>The ways of a map, less the rungs that ladder blocks build.</summary>
        public static Ways Walkable(List<TileData> tiles) => new([.. tiles.Where(tile => tile.layer != "blockLadder")]);

        public Ways(List<TileData> tiles)
        {
            Tiles = tiles;
            Out = [.. tiles.Select(_ => new List<int>())];
            Into = new int[tiles.Count];
            var cells = new Dictionary<(string, int, int), int>();
            var named = new Dictionary<string, List<int>>(StringComparer.Ordinal);
            for (int i = 0; i < tiles.Count; i++)
            {
                cells.TryAdd(Cell(tiles[i], 0, 0), i);
                if (tiles[i].name.Length > 0)
                {
                    (named.TryGetValue(tiles[i].name, out var same) ? same : named[tiles[i].name] = []).Add(i);
                }
            }
            for (int i = 0; i < tiles.Count; i++)
            {
                foreach (var (dx, dy) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
                {
                    if (cells.TryGetValue(Cell(tiles[i], dx, dy), out int next) && Level.MayHaveGridEdges(tiles[next]))
                    {
                        Add(i, next);
                    }
                }
                bool exit = tiles[i].goal && tiles[i].unlockDoor.Length > 0;
                if (tiles[i].link.Length == 0 || exit)
                {
                    continue;
                }
                foreach (int other in tiles[i].link.Split(':').SelectMany(name => named.GetValueOrDefault(name, [])))
                {
                    Add(i, other);
                    if (!tiles[i].single_linked)
                    {
                        Add(other, i);
                    }
                    else
                    {
                        oneWay.Add((i, other));
                    }
                }
            }
        }

        /// <summary>The one-way links that nothing links back.</summary>
        public List<(int Top, int Foot)> Drops() => [.. oneWay.Where(link => !Out[link.To].Contains(link.From))];

        /// <summary>Hops from the nearest of some tiles to every other along the edges; -1 where no way leads.</summary>
        public int[] Distances(params IEnumerable<int> starts)
        {
            var distance = Enumerable.Repeat(-1, Tiles.Count).ToArray();
            var queue = new Queue<int>();
            foreach (int start in starts.Where(start => distance[start] < 0))
            {
                distance[start] = 0;
                queue.Enqueue(start);
            }
            while (queue.TryDequeue(out int at))
            {
                foreach (int next in Out[at].Where(next => distance[next] < 0))
                {
                    distance[next] = distance[at] + 1;
                    queue.Enqueue(next);
                }
            }
            return distance;
        }

        void Add(int from, int to)
        {
            if (!Out[from].Contains(to))
            {
                Out[from].Add(to);
                Into[to]++;
            }
        }

        static (string, int, int) Cell(TileData tile, int dx, int dy) => (tile.layer, (int)tile.tile_index.X + dx, (int)tile.tile_index.Y + dy);
    }
}
