namespace Tarnholm.Workshop;

/// <summary>
/// What a block of a tile map needs: a start tile at the corner of a full footprint, a top layer that the map has, and
/// wherever the block can go its top cells one block up, and on a ladder block the three rungs and the landing of
/// each side. A block that stands on the whole top of another, where both carry a ladder on the same side, builds
/// that ladder down over both blocks: seven rungs up from the foot of the block underneath. The block never asks
/// whether its top is there, and a ladder that cannot be built is left off without a word.
/// </summary>
public sealed class BlockParts : ICheckRule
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
            var cells = new MapCells(tiles);
            var blocks = MapBlock.Of(tiles);
            foreach (var block in blocks)
            {
                CheckBlock(block, cells, BakedMaps.Where(map), problems);
            }
            foreach (var upper in blocks)
            {
                foreach (var under in blocks.Where(under => under != upper && under.UpperLayer == upper.Layer))
                {
                    CheckStackedLadders(upper, under, cells, BakedMaps.Where(map), problems);
                }
            }
        }
    }

    static void CheckBlock(MapBlock block, MapCells cells, Source where, ContentProblems problems)
    {
        string name = $"The block on {TileWays.Describe(block.Start)}";
        if (block.Corners.Count == 0)
        {
            problems.Add(where, $"{name} has no footprint there, so it holds no tiles and never moves. Start it on the corner of its 3 x 3 ground with the largest x and the smallest y.");
            return;
        }
        if (!cells.Layers.Contains(block.UpperLayer))
        {
            problems.Add(where, $"{name} takes its top layer \"{block.UpperLayer}\" from the end of its message, and the map has no such layer, so it has no top. End the message with the top layer (\"disable\" goes first).");
            return;
        }
        if (FirstGap(block, cells, (x, y) => MapBlock.Square(x - 4, y + 4).Select(cell => (cell, block.UpperLayer))) is { } top)
        {
            problems.Add(where, $"{name} can stand at ({top.At.X}, {top.At.Y}) and lacks the top cell ({top.Cell.X}, {top.Cell.Y}) on {block.UpperLayer} there, so he cannot stand on it there. Mark that cell upper, one block above the footprint, or fence the block in with \"blocked\" block tiles.");
        }
        foreach (string side in block.LadderSides)
        {
            if (FirstGap(block, cells, (x, y) => Ladder(side, x, y, block.UpperLayer)) is { } ladder)
            {
                problems.Add(where, $"{name} shows a {side} ladder that lacks the cell ({ladder.Cell.X}, {ladder.Cell.Y}) on {ladder.Layer} where the block stands at ({ladder.At.X}, {ladder.At.Y}), so he cannot climb it there. Give the ladder its three rungs on {MapBlocksLayer} and its landing on the top layer beside the top, or fence the block in.");
            }
        }
    }

    /// <summary>
    /// Where the upper block stands on the whole top of the block under it, each side both carry builds its rungs up
    /// from the foot of the lower block.
    /// </summary>
    static void CheckStackedLadders(MapBlock upper, MapBlock under, MapCells cells, Source where, ContentProblems problems)
    {
        var reach = upper.Corners.ToHashSet();
        foreach (string side in upper.LadderSides.Intersect(under.LadderSides))
        {
            foreach (var (x, y) in under.Corners.Where(corner => reach.Contains((corner.X - 4, corner.Y + 4))))
            {
                if (StackedRungs(side, x, y).Where(cell => cells.At(MapBlocksLayer, cell.X, cell.Y) == null).Select(cell => ((int X, int Y)?)cell).FirstOrDefault() is { } gap)
                {
                    problems.Add(where, $"The block on {TileWays.Describe(upper.Start)} can stand on the block on {TileWays.Describe(under.Start)} where that one stands at ({x}, {y}); there its {side} ladder runs down both blocks and lacks the rung ({gap.X}, {gap.Y}) on {MapBlocksLayer}, so he cannot climb it. Give the ladder its seven rungs there, or fence the upper block off the lower one's top.");
                    break;
                }
            }
        }
    }

    /// <summary>The seven rungs of one side, up from the foot of the block underneath, cornered at (x, y).</summary>
    static IEnumerable<(int X, int Y)> StackedRungs(string side, int x, int y) =>
        Enumerable.Range(0, 7).Select(k => side == "left" ? (x - 2 - k, y + k) : (x - k, y + 2 + k));

    const string MapBlocksLayer = Tarnholm.Baker.MapBlocks.LadderLayer;

    /// <summary>The three rungs of one side, and its landing on the top layer.</summary>
    static IEnumerable<((int X, int Y) Cell, string Layer)> Ladder(string side, int x, int y, string upper) =>
        Enumerable.Range(0, 3).Select(k => (side == "left" ? (x - 2 - k, y + k) : (x - k, y + 2 + k), MapBlocksLayer))
            .Append((LadderExits.Top(side, x, y), upper));

    /// <summary>
    /// The first place the block can reach, with the first cell it needs there that the map lacks (a top cell must be
    /// marked upper).
    /// </summary>
    static ((int X, int Y) At, (int X, int Y) Cell, string Layer)? FirstGap(MapBlock block, MapCells cells, Func<int, int, IEnumerable<((int X, int Y) Cell, string Layer)>> needed)
    {
        foreach (var at in block.Corners)
        {
            foreach (var (cell, layer) in needed(at.X, at.Y))
            {
                var tile = cells.At(layer, cell.X, cell.Y);
                if (tile == null || (layer == block.UpperLayer && !tile.upper))
                {
                    return (at, cell, layer);
                }
            }
        }
        return null;
    }
}

/// <summary>
/// A block's picture, from its level's own collection or else the shared block art, stands about 3.6 by 4.2 units
/// with its anchor at the bottom centre: the block is drawn from its footprint's lowest corner, and the picture's
/// height places the point the cursor takes it by.
/// </summary>
public sealed class BlockArt : ICheckRule
{
    const float Width = 3.6f, Height = 4.2f, Slack = 0.1f;

    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists || content.Baked is not { } baked)
        {
            return;
        }
        var collections = new Dictionary<string, BakedCollection?>(StringComparer.Ordinal);
        BakedSprite? Find(string collection, string sprite)
        {
            if (!collections.TryGetValue(collection, out var found))
            {
                string file = Path.Combine(baked, "art", collection + ".json");
                collections[collection] = found = File.Exists(file) ? BakedFile.Read<BakedCollection>(file) : null;
            }
            return found?.Sprites.FirstOrDefault(each => each.Name == sprite);
        }
        foreach (var (scene, rig) in maps.Levels)
        {
            if (maps.Tiles(rig) is not { } tiles)
            {
                continue;
            }
            string own = rig.Field("data")?.Written is TextNode { Text.Length: > 0 } data ? data.Text : "";
            foreach (var block in MapBlock.Of(tiles))
            {
                string[] looks = block.IsLight ? [block.Start.objectGraphicsOverride, "light_block_lit"] : [block.Start.objectGraphicsOverride];
                var shown = looks.Select(look => (look, Collection: Find(own, look) != null ? own : Block.ArtCollection))
                    .Select(look => (look.look, look.Collection, Sprite: Find(look.Collection, look.look))).Where(look => look.Sprite != null).ToList();
                var where = BakedMaps.Where(rig.Field("current_level")!.Written);
                if (shown.Count == 0)
                {
                    problems.Add(where, $"The block on {TileWays.Describe(block.Start)} in {scene} has no picture \"{looks[0]}\" in {(own.Length > 0 ? own + " or " : "")}{Block.ArtCollection}. Paint it, or name a block picture that exists.");
                }
                foreach (var (look, collection, sprite) in shown)
                {
                    CheckPicture($"{collection}/{look}", sprite!, where, problems);
                }
            }
        }
    }

    static void CheckPicture(string name, BakedSprite sprite, Source where, ContentProblems problems)
    {
        float resolution = sprite.Resolution > 0 ? sprite.Resolution : 1;
        float width = sprite.Width / resolution / SpriteCollection.PixelsPerUnit, height = sprite.Height / resolution / SpriteCollection.PixelsPerUnit;
        float left = sprite.Left / SpriteCollection.PixelsPerUnit, top = sprite.Top / SpriteCollection.PixelsPerUnit;
        if (Math.Abs(width - Width) > Width * Slack || Math.Abs(height - Height) > Height * Slack)
        {
            problems.Add(where, $"The block picture \"{name}\" is {width:0.##} by {height:0.##} units; a block is drawn about {Width} by {Height}, and its height places the cursor's point. Paint it to that size.");
        }
        else if (Math.Abs(left + width / 2) > 0.05f || Math.Abs(top + height) > 0.05f)
        {
            problems.Add(where, $"The block picture \"{name}\" is not anchored at its bottom centre, so the block stands off its footprint. Put its anchor in the middle of its lowest edge.");
        }
    }
}

/// <summary>
/// The prefabs the game makes for blocks by name, each with the parts the game takes from it: the two smoke puffs,
/// the arrows round every block, the markers of the dark blocks, and for light blocks their light, its second light,
/// its centre and the twinkle. Without one the game logs the missing name and goes on without it.
/// </summary>
public sealed class BlockResources : ICheckRule
{
    static readonly (string Name, Type[] Parts)[] ForBlocks =
    [
        ("WhiteSmokeLeft", [typeof(Particles)]), ("WhiteSmokeRight", [typeof(Particles)]),
        ("EyetrackerBlockUp", [typeof(Sprite), typeof(SpriteAnimator), typeof(CircleShape)]),
        ("EyetrackerBlockDown", [typeof(Sprite), typeof(SpriteAnimator), typeof(CircleShape)]),
        ("BlockDarkDirLeft", [typeof(SpriteAnimator)]), ("BlockDarkDirRight", [typeof(SpriteAnimator)]), ("BlockDarkDirUp", [typeof(SpriteAnimator)]),
    ];

    static readonly (string Name, Type[] Parts)[] ForLightBlocks =
    [
        ("BlockLightSprite", [typeof(BlockLight), typeof(Sprite)]), ("BlockLightSpot", [typeof(BlockLight), typeof(Light)]),
        ("BlockLightSpotChild", [typeof(Light)]), ("LightCenter", [typeof(Sprite)]), ("StaticLightTwinkle", [typeof(Sprite), typeof(SpriteAnimator)]),
    ];

    public void Check(CheckedContent content, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        var blocks = maps.EachMap().SelectMany(map => MapBlock.Of(map.Tiles)).ToList();
        var needed = (blocks.Count > 0 ? ForBlocks : []).Concat(blocks.Exists(block => block.IsLight) ? ForLightBlocks : []);
        var prefabs = content.Library.PrefabNames.ToHashSet(StringComparer.Ordinal);
        var where = new Source(Path.Combine("content", "prefabs"), 1);
        foreach (var (name, parts) in needed)
        {
            if (!prefabs.Contains(name))
            {
                problems.Add(where, $"The levels have blocks, and there is no prefab \"{name}\", which the game makes for them. Add content/prefabs/{name}.yaml.");
                continue;
            }
            var root = content.Library.PlanPrefab(name).Roots[0];
            var inside = name.StartsWith("WhiteSmoke", StringComparison.Ordinal) ? root.SelfAndBelow() : [root];
            foreach (var part in parts.Where(part => !inside.Any(thing => thing.Components.Exists(component => component.Type.IsAssignableTo(part)))))
            {
                problems.Add(root.Where, $"The prefab \"{name}\" has no {part.Name}{(inside.Count() > 1 ? "" : " on its object")}, which the game takes from it. Add one.");
            }
            if (name == "BlockLightSprite" && root.Find<BlockLight>() is { } light && (!ScenePlaces.IsTrue(light, "isSprite") || light.Field("child_sprite") == null))
            {
                problems.Add(light.Where, "The prefab \"BlockLightSprite\" is the light drawn with sprites: its BlockLight needs isSprite: true and its child_sprite. Set both.");
            }
        }
    }
}
