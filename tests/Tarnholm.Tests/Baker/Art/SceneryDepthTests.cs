/*
 * Checks that painted pieces sort correctly against the hero, where a smaller depth is nearer.
 * TileZ restates the level's own depth formula, and the tests compare it with Iso.Depth and with
 * the Z that SceneryPainter gives its pieces. A raised cell is painted as two pieces, a side and a
 * top, which are looked up by sprite name and checked apart.
 */
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Art;

public sealed class SceneryDepthTests
{
    /// <summary>The depth the level gives a tile and the hero on it; smaller is nearer.</summary>
    static float TileZ(int x, int y, int depth) => -(1 + x + (100 - y) + 10 * depth);

    /// <summary>
    /// Nearer cells have a larger x or a smaller y. For the hero on (3, 5) TileZ gives -(1 + 3 +
    /// 95) = -99, and for (4, 5) it gives -100, so that cell covers him. His own cell must not come
    /// out below -99.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 5, false)]
    [InlineData(4, 5, 3, 5, true)]
    [InlineData(3, 4, 3, 5, true)]
    [InlineData(2, 5, 3, 5, false)]
    [InlineData(3, 6, 3, 5, false)]
    public void The_hero_stands_in_front_of_his_own_cell_and_the_cells_behind(int cellX, int cellY, int heroX, int heroY, bool coversHero)
    {
        var piece = Iso.Depth(cellX, cellY, 0);
        Assert.Equal(coversHero, piece < TileZ(heroX, heroY, 0));
    }

    [Fact]
    public void A_raised_cell_is_cut_so_its_column_sorts_with_the_ground_and_its_top_with_its_layer()
    {
        var drawing = TrialMap.Drawing("church", 1, ":", ".");
        var pieces = new SceneryPainter(drawing, []).Paint().ToDictionary(piece => piece.Sprite);
        Assert.Equal(Iso.Depth(0 - 4, 1 + 4, 0), pieces["L0_0_1_side"].Z);
        // Raised one block, the cell's tile lies four grid steps up the screen, and its top sorts with that tile.
        Assert.Equal(Iso.Depth(0 - 4, 1 + 4, 1), pieces["L0_0_1"].Z);
        Assert.True(pieces["L0_0_1_side"].Z > TileZ(0, 0, 0), "the hero in front of the column must not be hidden by it");
        Assert.Equal(Iso.World(0, 1, 1).Y, pieces["L0_0_1"].Y, 3);
    }

    [Fact]
    public void The_hero_on_a_stair_is_drawn_in_front_of_the_raised_face_behind_it()
    {
        static MapCell Cell(int x, int y, string look, float height, int depth) =>
            new(x, y, depth == 0 ? "ground" : "terrace", depth, look, height, new Source("trial.map", 1));
        var drawing = new MapDrawing("trial", "church", 1, [Cell(7, 6, "floor", 1, 1), Cell(8, 6, "floor", 1, 1), Cell(8, 5, "stair_up_y", 0.75f, 0)]);
        var pieces = new SceneryPainter(drawing, []).Paint().ToDictionary(piece => piece.Sprite);
        // A block is four grid steps high, so a stair of height 0.75 lifts the hero three: he
        // stands on tile (5, 8), whose depth is -(1 + 5 + 92) = -98. From near to far the order
        // must be hero, stair, raised face.
        var heroOnStair = TileZ(8 - 3, 5 + 3, 0);
        Assert.True(pieces["L0_7_6_side"].Z > heroOnStair, "the raised face behind the stair must not hide the hero climbing it");
        Assert.True(pieces["L1_8_5"].Z < pieces["L0_7_6_side"].Z, "the stair stands in front of the raised face");
        Assert.True(pieces["L1_8_5"].Z > heroOnStair, "the hero stands in front of the stair he is on");
    }
}
