/*
 * Checks the workshop rules for movable blocks: their tiles, pictures, prefabs, ladders and exit
 * markers. Block builds the tiles of one complete block, and a test then removes, moves or adds
 * cells to break a single condition. Check writes the tiles to a temporary baked map called
 * "room", runs one rule over it and returns its messages, which are compared word for word and in
 * order. BlockFadesTests uses both helpers as well.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class BlockPartsTests
{
    /// <summary>A block cornered at (x, y): its start, its 3 x 3 ground, its top on "lid" and, when named so, its left ladder.</summary>
    internal static IEnumerable<TileData> Block(int x, int y, string name = "", string message = "lid", string look = "block", bool ladder = false)
    {
        // The start corner has the largest x and the smallest y of the square, so a block at (10,
        // 0) covers x 8 to 10 and y 0 to 2.
        foreach (var (cx, cy) in MapBlock.Square(x, y))
        {
            yield return (cx, cy) == (x, y)
                ? new TileData(cx, cy, "ground") { name = name, block = true, solid = true, objectGraphicsOverride = look, message = message, ladder = ladder }
                : new TileData(cx, cy, "ground") { solid = true };
            // A cell one block higher lies at x - 4 and y + 4 on the map, so the top of a block at
            // (10, 0) covers x 4 to 6 and y 4 to 6.
            yield return new TileData(cx - 4, cy + 4, "lid") { upper = true, solid = true };
        }
        if (ladder)
        {
            // The left ladder climbs diagonally: for a block at (10, 0) its rungs are (8, 0), (7,
            // 1) and (6, 2), and the landing on the lid is (5, 3).
            for (int k = 0; k < 3; k++)
            {
                yield return new TileData(x - 2 - k, y + k, "blockLadder") { ladder = true };
            }
            yield return new TileData(x - 5, y + 3, "lid") { upper = true, solid = true };
        }
    }

    /// <summary>
    /// The scene has to name "room" as its current level, because that is the name the map is saved
    /// under. The art is written only when a test passes some.
    /// </summary>
    internal static List<string> Check(ICheckRule rule, IEnumerable<TileData> tiles, string scene = "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }", string? art = null)
    {
        using var baked = new BakedMapsFolder();
        baked.Map("room", [.. tiles]);
        if (art != null)
        {
            Directory.CreateDirectory(Path.Combine(baked.Path, "art"));
            File.WriteAllText(Path.Combine(baked.Path, "art", "blocks.json"), art);
        }
        // The messages are returned as a finished list, so the folder may be deleted as soon as
        // the method ends.
        return rule.Messages(Trial.Library(("scene", "room", scene)), baked.Path);
    }

    [Fact]
    public void A_block_needs_a_footprint_at_its_corner_a_top_layer_its_top_cells_and_its_ladders_cells()
    {
        // The blocks stand 20 cells apart, so none can reach another, and each breaks one thing.
        // The one at 10 is complete. The one at 30 ends its message with a layer that does not
        // exist, and the one at 50 lacks the middle cell of its top. The one at 70 is named for a
        // right ladder but has only left rungs. The one at 90 has its start moved to 88, where the
        // 3 x 3 ground is not complete.
        var tiles = Block(10, 0, "block_left", ladder: true)
            .Concat(Block(30, 0, message: "lid:disable"))
            .Concat(Block(50, 0).Where(tile => (tile.layer, tile.tile_index.X, tile.tile_index.Y) != ("lid", 45, 5)))
            .Concat(Block(70, 0, "block_right", ladder: true))
            .Concat(Block(90, 0).Select(tile => tile.tile_index == new Vector2(90, 0) ? new TileData(88, 0, "ground") { block = true, objectGraphicsOverride = "block", message = "lid" } : tile))
            .Concat(Block(110, 0)).Concat(Enumerable.Range(0, 3).Select(y => new TileData(111, y, "ground") { solid = true }));
        // The block at 110 has a whole top where it starts. The extra ground column at x = 111
        // lets it slide one cell, and there its top would need x 105 to 107, of which 107 is
        // missing. The rule therefore has to try each place a block can reach, not only its start.
        Assert.Equal(
            [
                "content/maps/room.map:1: The block on (30, 0 on ground) takes its top layer \"disable\" from the end of its message, and the map has no such layer, so it has no top. End the message with the top layer (\"disable\" goes first).",
                "content/maps/room.map:1: The block on (50, 0 on ground) can stand at (50, 0) and lacks the top cell (45, 5) on lid there, so he cannot stand on it there. Mark that cell upper, one block above the footprint, or fence the block in with \"blocked\" block tiles.",
                "content/maps/room.map:1: The block on \"block_right\" (70, 0 on ground) shows a right ladder that lacks the cell (70, 2) on blockLadder where the block stands at (70, 0), so he cannot climb it there. Give the ladder its three rungs on blockLadder and its landing on the top layer beside the top, or fence the block in.",
                "content/maps/room.map:1: The block on (88, 0 on ground) has no footprint there, so it holds no tiles and never moves. Start it on the corner of its 3 x 3 ground with the largest x and the smallest y.",
                "content/maps/room.map:1: The block on (110, 0 on ground) can stand at (111, 0) and lacks the top cell (107, 4) on lid there, so he cannot stand on it there. Mark that cell upper, one block above the footprint, or fence the block in with \"blocked\" block tiles.",
            ],
            Check(new BlockParts(), tiles));
    }

    [Fact]
    public void A_block_the_map_baker_makes_has_what_the_check_asks_wherever_it_can_go()
    {
        // Floor beside the ground and a fenced-off stretch beyond: the baker and the check must agree on the reach.
        var map = Tarnholm.Baker.MapTiles.Build(Tarnholm.Baker.MapReader.ReadDocument("""
            theme: church
            layers:
              - name: ground
                rows: |
                  ~   ===..X..
                  ~   ===..X..
                  S   ===..X..
                  ~   .......
            legend:
              S: { start: true, name: start, solid: true }
              "=": { solid: true, rails: { top: lid, ladder: both } }
              ".": { solid: true }
              X: { block: true, solid: true, message: blocked }
              "~": { look: water }
            """, "content/maps/room.map"));
        // The rule takes a flat list of tiles, so the baked layers are joined; each tile still
        // carries its own layer name.
        var tiles = map.tile_data_layer_value.SelectMany(layer => layer).ToList();

        // Without this the empty result below could come from a block that never moves. Single
        // also shows that the "blocked" fence tiles are not counted as blocks themselves.
        Assert.True(MapBlock.Of(tiles).Single().Corners.Count > 3);
        Assert.Empty(Check(new BlockParts(), tiles));
    }

    /// <summary>
    /// Only a left ladder above a left ladder makes one long climb, so the missing rung is reported
    /// in the first case, is present in the second and is not asked for in the third.
    /// </summary>
    [Theory]
    [InlineData("left", false, true)]
    [InlineData("left", true, false)]
    [InlineData("right", false, false)]
    public void A_ladder_block_standing_on_another_with_a_ladder_on_the_same_side_has_seven_rungs_there(string side, bool drawn, bool found)
    {
        // The lower block, cornered at (20, 0), has a left ladder and its top on "lid"; the upper one starts on that
        // top, cornered at (16, 4), with its own top on "roof". A left ladder over both runs (18, 0) to (12, 6): the
        // two blocks' own rungs leave out (15, 3).
        var upper = MapBlock.Square(16, 4).SelectMany(cell => new[]
        {
            cell == (16, 4) ? new TileData(16, 4, "lid") { name = $"block_{side}", block = true, solid = true, upper = true, objectGraphicsOverride = "block", message = "roof", ladder = true } : null,
            new TileData(cell.X - 4, cell.Y + 4, "roof") { upper = true, solid = true },
        }).OfType<TileData>()
            .Concat(Enumerable.Range(0, 3).Select(k => side == "left" ? new TileData(14 - k, 4 + k, "blockLadder") { ladder = true } : new TileData(16 - k, 6 + k, "blockLadder") { ladder = true }))
            .Append(side == "left" ? new TileData(11, 7, "roof") { upper = true, solid = true } : new TileData(13, 9, "roof") { upper = true, solid = true });
        // The lower block's lid cell at (16, 4) is left out because the upper block's start tile
        // takes that place. The lower rungs end at (16, 2) and the upper ones begin at (14, 4), so
        // the optional tile at (15, 3) is the seventh rung that joins them.
        var tiles = Block(20, 0, "block_left", ladder: true).Where(tile => (tile.layer, tile.tile_index) != ("lid", new Vector2(16, 4))).Concat(upper)
            .Concat(drawn ? [new TileData(15, 3, "blockLadder") { ladder = true }] : []);
        Assert.Equal(
            found ? ["content/maps/room.map:1: The block on \"block_left\" (16, 4 on lid) can stand on the block on \"block_left\" (20, 0 on ground) where that one stands at (20, 0); there its left ladder runs down both blocks and lacks the rung (15, 3) on blockLadder, so he cannot climb it. Give the ladder its seven rungs there, or fence the upper block off the lower one's top."] : [],
            Check(new BlockParts(), tiles));
    }

    [Fact]
    public void A_block_picture_is_about_three_point_six_by_four_point_two_units_anchored_at_its_bottom_centre()
    {
        // Sizes are in pixels, 100 to a unit: 363 by 424 is 3.63 by 4.24, and the 200 of "small"
        // is 2. A Left of -182 is about half the width and a Top of -423 about the full height,
        // which puts the anchor at the bottom centre. The -212 of "hung" puts it at mid-height.
        const string art = """
            { "Pages": [], "Sprites": [
              { "Name": "block", "Page": 0, "X": 0, "Y": 0, "Width": 363, "Height": 424, "Left": -182, "Top": -423 },
              { "Name": "small", "Page": 0, "X": 0, "Y": 0, "Width": 200, "Height": 424, "Left": -100, "Top": -423 },
              { "Name": "hung", "Page": 0, "X": 0, "Y": 0, "Width": 363, "Height": 424, "Left": -182, "Top": -212 } ] }
            """;
        // The first block uses the good picture and must stay silent; the last names a picture
        // that the art does not hold.
        var tiles = Block(10, 0).Concat(Block(30, 0, look: "small")).Concat(Block(50, 0, look: "hung")).Concat(Block(70, 0, look: "none"));
        Assert.Equal(
            [
                "content/maps/room.map:1: The block picture \"blocks/small\" is 2 by 4.24 units; a block is drawn about 3.6 by 4.2, and its height places the cursor's point. Paint it to that size.",
                "content/maps/room.map:1: The block picture \"blocks/hung\" is not anchored at its bottom centre, so the block stands off its footprint. Put its anchor in the middle of its lowest edge.",
                "content/maps/room.map:1: The block on (70, 0 on ground) in room has no picture \"none\" in blocks. Paint it, or name a block picture that exists.",
            ],
            Check(new BlockArt(), tiles, art: art));
    }

    [Fact]
    public void The_prefabs_the_game_makes_for_blocks_are_there_with_their_parts()
    {
        using var baked = new BakedMapsFolder();
        // The prefabs are asked for because the levels have blocks, so the map needs at least one.
        baked.Map("room", [.. Block(10, 0)]);
        string Arrow(string name, string parts) => $"name: {name}\nSprite: {{}}\nSpriteAnimator: {{}}\n{parts}";
        // The smoke prefabs show that Particles may sit on a child or on the object itself. The
        // circle of an arrow must be on the object, and EyetrackerBlockDown is given none, while
        // BlockDarkDirUp is left out altogether.
        var library = Trial.Library(
            ("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }"),
            ("prefab", "WhiteSmokeLeft", "name: WhiteSmokeLeft\nchildren:\n  - { name: Puff, Particles: {} }"),
            ("prefab", "WhiteSmokeRight", "name: WhiteSmokeRight\nParticles: {}"),
            ("prefab", "EyetrackerBlockUp", Arrow("EyetrackerBlockUp", "CircleShape: {}")),
            ("prefab", "EyetrackerBlockDown", Arrow("EyetrackerBlockDown", "")),
            ("prefab", "BlockDarkDirLeft", "name: BlockDarkDirLeft\nSpriteAnimator: {}"),
            ("prefab", "BlockDarkDirRight", "name: BlockDarkDirRight\nSpriteAnimator: {}"));
        var problems = new BlockResources().Messages(library, baked.Path);
        Assert.Equal(
            [
                "prefabs/EyetrackerBlockDown.yaml:1: The prefab \"EyetrackerBlockDown\" has no CircleShape on its object, which the game takes from it. Add one.",
                "content/prefabs:1: The levels have blocks, and there is no prefab \"BlockDarkDirUp\", which the game makes for them. Add content/prefabs/BlockDarkDirUp.yaml.",
            ],
            problems);
    }

    [Fact]
    public void An_exit_marker_must_lie_at_a_ladder_top_the_block_reaches_and_name_a_tile()
    {
        // The left ladder's top is at (5, 3) where the block stands at its start; (6, 3) is no top of any place.
        var tiles = Block(10, 0, "block_left", ladder: true)
            .Append(new TileData(0, 9, "lid") { name = "ledge", upper = true, solid = true })
            .Append(new TileData(5, 3, "blockLadder") { link = "ledge" })
            .Append(new TileData(6, 3, "blockLadder") { link = "ledge" });
        // Both markers link to a tile that exists, so only the place of the second one is at
        // fault. The first, on the ladder's top, must give no message.
        Assert.Equal(
            ["content/maps/room.map:1: The exit marker (6, 3 on blockLadder) lies where no block ladder's top ever comes, so he never steps off to \"ledge\" there. Put it on the ladder layer at the top of a place the block can reach, or take its link off."],
            Check(new LadderExits(), tiles));
        // Here the place is right and the name is wrong, which shows that the link is checked
        // apart from the position.
        var dangling = Block(10, 0, "block_left", ladder: true).Append(new TileData(5, 3, "blockLadder") { link = "ledeg" });
        Assert.Equal(
            ["content/maps/room.map:1: The exit marker (5, 3 on blockLadder) links to \"ledeg\", and no tile of the map has that name, so the ladder's top leads nowhere. Link it to the tile he steps off to."],
            Check(new LadderExits(), dangling));
    }
}
