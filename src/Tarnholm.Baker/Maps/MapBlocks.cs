namespace Tarnholm.Baker;

/// <summary>
/// Expands the legend line of a block. The cells drawn with its character are the ground its 3 x 3 footprint may
/// cover; the block starts on the square of them whose corner lies lowest on screen (largest x, then smallest y).
/// Wherever the block can go (<see cref="BlockReach"/>: onto any nine tiles of its layer, not only the drawn ground)
/// every footprint cell gets its top cell, four grid steps up the screen (one block high) on the top layer; a
/// ladder block gets, for every position, its three rungs on the layer "blockLadder" and the landing beside its top.
/// A top or landing cell that would lie on a tile the map has already that is no top cell (a floor, a bridge) is
/// refused, as is a reach whose top would lie left of the grid: fence the block in with "blocked" block tiles, or
/// move the tile.
/// The characters given as <c>stops</c> are more of its ground: cells whose message holds "blockPoint", where a block
/// the eyes send on by itself comes to rest.
/// </summary>
/// <example>
/// <code>
/// "=": { solid: true, rails: { top: top, ladder: left, stops: s } }   # kind: block (default) or block_light
/// s: { solid: true, message: blockPoint }
/// </code>
/// </example>
public static class MapBlocks
{
    public const string LadderLayer = "blockLadder";

    public static readonly string[] Keys = ["top", "ladder", "kind", "stops"];

    static readonly string[] Ladders = ["none", "left", "right", "both"];

    static readonly string[] Kinds = ["block", "block_light"];

    public static void Expand(List<MapDocument.Layer> layers, List<MapDocument.Cell> cells)
    {
        var made = new HashSet<(MapDocument.Layer, int, int)>();
        var lines = cells.Where(cell => cell.Entry.Rails != null).GroupBy(cell => cell.Entry.Symbol)
            .Select(line => new Line([.. line, .. StopsOf(line.First().Entry, cells)], layers)).ToList();
        foreach (var block in lines)
        {
            block.MarkStart(cells);
        }
        foreach (var block in lines)
        {
            block.AddTopAndLadders(cells, made);
        }
    }

    /// <summary>The cells drawn with the characters a block line names as its stops.</summary>
    static IEnumerable<MapDocument.Cell> StopsOf(MapLegendEntry block, List<MapDocument.Cell> cells)
    {
        string symbols = block.Rails!["stops"]?.AsText() ?? "";
        var stops = cells.Where(cell => symbols.Contains(cell.Entry.Symbol)).ToList();
        if (stops.Find(cell => cell.Entry.Rails != null || !cell.Entry.Text("message").Contains("blockPoint") || cell.Entry.Height != block.Height) is { } odd)
        {
            throw new ContentException(odd.Where, $"'{odd.Entry.Symbol}' is a stop of block '{block.Symbol}': give it the block's height and the message blockPoint, and no rails of its own.");
        }
        return stops;
    }

    sealed class Line
    {
        readonly List<MapDocument.Cell> drawn;
        readonly MapLegendEntry entry;
        readonly MapDocument.Layer ground;
        readonly MapDocument.Layer top;
        readonly MapDocument.Layer rungs;
        readonly string ladder;
        readonly string kind;
        readonly HashSet<(int x, int y)> rails;
        readonly List<(int x, int y)> corners;

        public Line(List<MapDocument.Cell> cells, List<MapDocument.Layer> layers)
        {
            drawn = cells;
            entry = cells[0].Entry;
            var settings = entry.Rails!;
            ground = cells[0].Layer;
            if (cells.Find(cell => cell.Layer != ground) is { } stray)
            {
                throw new ContentException(stray.Where, $"'{entry.Symbol}' is a block line drawn on two layers; draw a block's ground on one layer.");
            }
            string topName = settings.Require("top").AsText();
            top = LayerNamed(layers, topName, ground.Depth + 1, settings.Source);
            rungs = LayerNamed(layers, LadderLayer, ground.Depth + 1, settings.Source);
            ladder = Choice(settings, "ladder", Ladders);
            kind = Choice(settings, "kind", Kinds);
            int rise = MapCell.RiseOf(entry.Height);
            rails = [.. cells.Select(cell => (cell.X - rise, cell.Y + rise))];
            corners = [.. rails.Where(IsCorner).OrderByDescending(at => at.x).ThenBy(at => at.y)];
            if (corners.Count == 0)
            {
                throw new ContentException(entry.Where, $"The block line '{entry.Symbol}' holds no 3 x 3 square of cells; draw at least the block's footprint.");
            }
            if (rails.Min(at => at.x) < 4)
            {
                throw new ContentException(entry.Where, $"The top of block '{entry.Symbol}' would lie left of the grid; its cells need a tile x of at least 4. Move the drawing right.");
            }
        }

        bool IsCorner((int x, int y) at)
        {
            for (int i = 0; i < 3; i++)
            {
                for (int j = 0; j < 3; j++)
                {
                    if (!rails.Contains((at.x - i, at.y + j)))
                    {
                        return false;
                    }
                }
            }
            return true;
        }

        /// <summary>The start cell carries the block: its kind, its top layer and, for a ladder block, the side in its name.</summary>
        public void MarkStart(List<MapDocument.Cell> cells)
        {
            var (x, y) = corners[0];
            int rise = MapCell.RiseOf(entry.Height);
            var start = drawn.Single(cell => cell.X - rise == x && cell.Y + rise == y);
            if (start.Entry != entry)
            {
                throw new ContentException(start.Where, $"Block '{entry.Symbol}' starts on its stop '{start.Entry.Symbol}'; draw the start corner with '{entry.Symbol}'.");
            }
            var at = entry.Where;
            var fields = entry.Fields
                .With("block", Text(at, "true"))
                .With("objectGraphicsOverride", Text(at, kind))
                .With("message", Text(at, top.Name));
            if (ladder != "none")
            {
                fields = fields.With("ladder", Text(at, "true")).With("name", Text(at, ladder == "both" ? "block_ladders" : $"block_{ladder}"));
            }
            cells[cells.IndexOf(start)] = start with { Entry = entry with { Fields = fields } };
        }

        /// <summary>The corners the block reaches from its start over the tiles of its layer.</summary>
        List<(int x, int y)> Reach(List<MapDocument.Cell> cells)
        {
            var tiles = new Dictionary<(int, int), BlockGround>();
            foreach (var cell in cells.Where(cell => cell.Layer == ground && cell.Entry.IsTile))
            {
                var fields = cell.Entry;
                bool isBlockTile = fields.Flag("block") && fields.Text("objectGraphicsOverride").Length == 0;
                tiles.TryAdd((cell.TileX(), cell.TileY()), new BlockGround(isBlockTile, fields.Text("message"), fields.Text("name"), fields.Text("link"), fields.Flag("single_linked")));
            }
            var (x, y) = corners[0];
            return BlockReach.From(x, y, (tx, ty) => tiles.TryGetValue((tx, ty), out var tile) ? tile : null);
        }

        public void AddTopAndLadders(List<MapDocument.Cell> cells, HashSet<(MapDocument.Layer, int, int)> made)
        {
            var reach = Reach(cells);
            var taken = cells.Where(cell => cell.Entry.IsTile).Select(cell => (cell.Layer, cell.TileX(), cell.TileY())).ToHashSet();
            var upper = Entry(entry.Where, ("upper", "true"), ("solid", "true"));
            var rung = Entry(entry.Where, ("ladder", "true"));
            var footprints = reach.SelectMany(corner => BlockReach.Square(corner.x, corner.y)).Select(cell => (cell.X, cell.Y)).ToHashSet();
            if (footprints.Where(cell => cell.X < 4).OrderBy(cell => cell.X).ThenBy(cell => cell.Y).Take(1).ToList() is [var off])
            {
                throw new ContentException(entry.Where, $"Block '{entry.Symbol}' can reach the tile ({off.X}, {off.Y}) of layer {ground.Name}, and its top would lie left of the grid there (x {off.X - 4}). Fence the block in with \"blocked\" block tiles, or move the drawing right.");
            }
            foreach (var (x, y) in rails.Union(footprints))
            {
                Add(cells, taken, made, top, x - 4, y + 4, upper);
            }
            foreach (var (x, y) in corners.Union(reach))
            {
                if (ladder is "left" or "both")
                {
                    AddLadder(cells, taken, made, upper, rung, k => (x - 2 - k, y + k), (x - 5, y + 3));
                }
                if (ladder is "right" or "both")
                {
                    AddLadder(cells, taken, made, upper, rung, k => (x - k, y + 2 + k), (x - 3, y + 5));
                }
            }
        }

        void AddLadder(List<MapDocument.Cell> cells, HashSet<(MapDocument.Layer, int, int)> taken, HashSet<(MapDocument.Layer, int, int)> made, MapLegendEntry upper, MapLegendEntry rung, Func<int, (int x, int y)> step, (int x, int y) landing)
        {
            for (int k = 0; k < 3; k++)
            {
                var (x, y) = step(k);
                Add(cells, taken, made, rungs, x, y, rung);
            }
            Add(cells, taken, made, top, landing.x, landing.y, upper);
        }

        /// <summary>
        /// A made cell where the drawing has none. On the top layer a drawn cell there must be a top cell (upper, and
        /// no bridge), drawn to be named, or another block's; a drawn rung or exit marker serves as it is.
        /// </summary>
        void Add(List<MapDocument.Cell> cells, HashSet<(MapDocument.Layer, int, int)> taken, HashSet<(MapDocument.Layer, int, int)> made, MapDocument.Layer layer, int x, int y, MapLegendEntry cell)
        {
            if (taken.Add((layer, x, y)))
            {
                cells.Add(new MapDocument.Cell(x, y, layer, cell, entry.Where));
                made.Add((layer, x, y));
                return;
            }
            if (layer != top)
            {
                return;
            }
            // Blocks sharing a top layer may share top cells: two footprints never overlap, so neither do their tops.
            if (made.Contains((layer, x, y)))
            {
                return;
            }
            var there = cells.Find(each => each.Entry.IsTile && each.Layer == layer && each.TileX() == x && each.TileY() == y)!;
            var fields = there.Entry;
            if (!fields.Flag("upper") || fields.Flag("bridge"))
            {
                throw new ContentException(there.Where, $"Block '{entry.Symbol}' can reach under the cell '{fields.Symbol}' at ({x}, {y}) of layer {layer.Name}, where its top would lie. Fence the block in with \"blocked\" block tiles, or move the cell.");
            }
        }

        MapLegendEntry Entry(Source at, params (string key, string value)[] fields) =>
            new(entry.Symbol, new MapNode(at, [.. fields.Select(field => (Text(at, field.key), (ContentNode)Text(at, field.value)))]), "none", 0, false, at);
    }

    static TextNode Text(Source at, string text) => new(at, text);

    static string Choice(MapNode settings, string key, string[] allowed)
    {
        string chosen = settings[key]?.AsText() ?? allowed[0];
        if (!allowed.Contains(chosen))
        {
            throw settings[key]!.Fault($"A block's {key} is one of {string.Join(", ", allowed)}, not \"{chosen}\".{Spelling.Hint(chosen, allowed)}");
        }
        return chosen;
    }

    static MapDocument.Layer LayerNamed(List<MapDocument.Layer> layers, string name, int depth, Source where)
    {
        if (layers.Find(layer => layer.Name == name) is { } found)
        {
            return found;
        }
        var made = new MapDocument.Layer(name, depth, where);
        layers.Add(made);
        return made;
    }

    static int TileX(this MapDocument.Cell cell) => cell.X - MapCell.RiseOf(cell.Entry.Height);

    static int TileY(this MapDocument.Cell cell) => cell.Y + MapCell.RiseOf(cell.Entry.Height);
}
