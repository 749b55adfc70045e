/*
 * Checks how a rails entry in a map's legend is turned into tiles: the start tile of the block, a
 * layer with its top, and the blockLadder cells. Map and MapWith wrap a few ground rows in a
 * complete map text, Build reads and builds it, and Layer fetches one layer's records by name. The
 * tests count and place those records, or expect a ContentException that names the reason. Rows
 * are drawn with the highest y first, and a ground cell's top lies four tiles to the left and four
 * up.
 */
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Maps;

public class MapBlocksTests
{
    static string Map(string rails, params string[] ground) => MapWith(rails, "", ground);

    /// <summary>
    /// Six spaces put the rows deeper than the "rows:" key, as a YAML block needs. The added text
    /// lands inside the legend as it is given, so callers must indent its entries by two spaces
    /// themselves.
    /// </summary>
    static string MapWith(string rails, string more, params string[] ground) => $$"""
        theme: church
        layers:
          - name: ground
            rows: |
        {{string.Join("\n", ground.Select(row => "      " + row))}}
        legend:
          S: { start: true, name: start, solid: true }
          "=": { solid: true, rails: {{rails}} }
          "~": { look: water }
        {{more}}
        """;

    static TileDataContainer Build(string text) => MapTiles.Build(MapReader.ReadDocument(text, "content/maps/a1_trial.map"));

    /// <summary>
    /// The keys and the values are parallel lists. A name that is not there gives index -1, and the
    /// lookup throws.
    /// </summary>
    static List<TileData> Layer(TileDataContainer map, string name) => map.tile_data_layer_value[map.tile_data_layer_keys.IndexOf(name)];

    [Fact]
    public void One_legend_line_makes_the_start_tile_the_top_of_every_position_and_the_ladder_cells()
    {
        var map = Build(Map("{ top: top, ladder: left }", "~   =====", "~   =====", "S   ====="));

        var start = Layer(map, "ground").Single(record => record.block);
        // The ground fills x 4 to 8 and y 0 to 2, and the block starts at its right end, in the
        // bottom row.
        Assert.Equal((8, 0), ((int)start.tile_index.X, (int)start.tile_index.Y));
        Assert.Equal(("block", "top", "block_left", true), (start.objectGraphicsOverride, start.message, start.name, start.ladder));
        var top = Layer(map, "top");
        Assert.All(top, record => Assert.True(record.upper && record.solid));
        // 15 top cells over the ground, and the landings of the three positions left of the top.
        Assert.Equal(15 + 3, top.Count);
        // The lowest row of the top is y 4, as the ground's y 0 is raised by four, so a cell at y
        // 3 can only be a landing.
        Assert.Contains(top, record => (record.tile_index.X, record.tile_index.Y) == (3, 3));
        // The 3 x 3 block fits the five columns in three positions, and each gives three ladder
        // cells.
        Assert.Equal(3 * 3, Layer(map, "blockLadder").Count);
        Assert.All(Layer(map, "blockLadder"), record => Assert.True(record.ladder));
    }

    [Fact]
    public void The_ground_of_a_block_without_a_ladder_makes_no_ladder_cells()
    {
        var map = Build(Map("{ top: top, kind: block_light }", "~   ===", "~   ===", "S   ==="));

        Assert.Equal("block_light", Layer(map, "ground").Single(record => record.block).objectGraphicsOverride);
        // The ground is exactly one block in size, so the top has 3 * 3 cells and, without a
        // ladder, no landings are added.
        Assert.Equal(9, Layer(map, "top").Count);
        Assert.Empty(Layer(map, "blockLadder"));
    }

    /// <summary>
    /// The first ground is two rows high. In the second the block stands on x 0 to 2, and its top,
    /// four tiles further left, would have no room. The third names a side that does not exist.
    /// </summary>
    [Theory]
    [InlineData("{ top: top }", new[] { "S==", "~==" }, "holds no 3 x 3 square")]
    [InlineData("{ top: top }", new[] { "===S", "===", "===" }, "tile x of at least 4")]
    [InlineData("{ top: top, ladder: up }", new[] { "~   ===", "~   ===", "S   ===" }, "ladder is one of none, left, right, both")]
    public void A_block_line_that_cannot_be_built_says_why(string rails, string[] ground, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => Build(Map(rails, ground)));
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void The_stops_of_a_block_line_are_more_of_its_ground_and_keep_their_message()
    {
        var map = Build(MapWith("{ top: top, stops: s }", "  s: { solid: true, message: blockPoint }", "~   ====", "~   ====", "S   s==="));

        var ground = Layer(map, "ground");
        var start = ground.Single(record => record.block);
        Assert.Equal((7, 0), ((int)start.tile_index.X, (int)start.tile_index.Y));
        Assert.Equal("blockPoint", ground.Single(record => record.tile_index.X == 4 && record.tile_index.Y == 0).message);
        // The stop's column is ground the block covers, so its top is there too.
        Assert.Equal(12, Layer(map, "top").Count);
    }

    /// <summary>
    /// The first stop lacks its message. In the second the ground is a single 3 x 3 square whose
    /// start tile (6, 0) is the stop itself.
    /// </summary>
    [Theory]
    [InlineData("  s: { solid: true }", "~   ===", "~   ===", "S   ===s", "the message blockPoint")]
    [InlineData("  s: { solid: true, message: blockPoint }", "~   ===", "~   ===", "S   ==s", "starts on its stop")]
    public void A_stop_that_cannot_be_one_says_why(string stop, string row0, string row1, string row2, string problem)
    {
        var fault = Assert.Throws<ContentException>(() => Build(MapWith("{ top: top, stops: s }", stop, row0, row1, row2)));
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void A_block_gets_its_top_and_ladder_wherever_it_can_go_up_to_a_blocked_fence()
    {
        // Two columns of floor beside the ground, then a fence of blocked block tiles and more floor.
        var map = Build(MapWith("{ top: top, ladder: left }", "  \".\": { solid: true }\n  X: { block: true, solid: true, message: blocked }", "~   ===..X..", "~   ===..X..", "S   ===..X.."));

        var top = Layer(map, "top").Select(record => ((int)record.tile_index.X, (int)record.tile_index.Y)).ToHashSet();
        // The corners (6, 0) to (8, 0): tops over x 4 to 8, and the landings beside them.
        Assert.Equal(15 + 3, top.Count);
        Assert.Contains((8 - 4, 4), top);
        // Column 9 is the fence, so no top may be made over it, nor over the floor beyond: the
        // count above leaves no room for more.
        Assert.DoesNotContain((9 - 4, 4), top);
        Assert.Equal(3 * 3, Layer(map, "blockLadder").Count);
    }

    /// <summary>
    /// In the first case the block can move one tile right onto the '.' at x 7, whose top would be
    /// (7 - 4, 0 + 4) = (3, 4), where F is drawn. In the second it can move left as far as x 1, and
    /// 1 - 4 is below zero.
    /// </summary>
    [Theory]
    [InlineData("~   ===.", "  - name: top\n    rows: |\n      ~\n      ~\n      ~  F\n      ~\n      ~\n      ~\n      ~", "can reach under the cell 'F' at (3, 4) of layer top")]
    [InlineData("~...===", "", "can reach the tile (1, 0) of layer ground, and its top would lie left of the grid")]
    public void A_block_that_can_go_where_its_top_has_no_room_is_refused(string row, string topLayer, string problem)
    {
        string text = $$"""
            theme: church
            layers:
              - name: ground
                rows: |
                  {{row}}
                  {{row}}
                  S{{row[1..]}}
            {{topLayer}}
            legend:
              S: { start: true, name: start, solid: true }
              "=": { solid: true, rails: { top: top } }
              ".": { solid: true }
              F: { solid: true }
              "~": { look: water }
            """;
        var fault = Assert.Throws<ContentException>(() => Build(text));
        Assert.Contains(problem, fault.Message);
    }
}
