/*
 * Checks how an orb rides a block, is pushed by it and falls, and how the layer table reads its
 * entries. The orb tests build the level of Yard, let Orb add an orb and run the frame in which it
 * starts, and then move the block with Step or let time pass. Tiles are addressed as (x, y) with y
 * = 0 on the last drawn row, so the pit P lies at (0, 0) and F at (2, 0).
 */
namespace Tarnholm.Tests.Blocks;

public sealed class BlockOrbTests
{
    /// <summary>A ladder block (its start tile named "block_left") on rails of 6 x 3 cells, and a pit tile to fall into.</summary>
    static BlockTrial Yard() => BlockTrial.Drawn(
        "layers:\n" + BlockTrial.Layer("ground", 0, ["~   ======", "~   ======", "S...======", "P.F......."]) + """
        legend:
          S: { start: true, name: start, solid: true }
          ".": { solid: true }
          "=": { solid: true, rails: { top: top } }
          P: { solid: true, name: orbFallTo_pit }
          F: { solid: true, message: orbFallTo_pit }
          "~": { look: water }
        """);

    /// <summary>
    /// The orb gets its place either from the name of a block's start tile or from a tile handed to
    /// it. Both are set before the frame run here, because that is the frame in which the orb
    /// starts.
    /// </summary>
    static BlockOrb Orb(BlockTrial trial, string tileId = "", Tile? lying = null)
    {
        var orb = new SceneObject("orb").Add(new BlockOrb { blockTileId = tileId });
        if (lying != null)
        {
            orb.setTile(lying);
        }
        trial.Step();
        return orb;
    }

    /// <summary>
    /// Drives moveBlock directly, so no key, cursor or picked block is needed. The answer comes at
    /// once, but 0.7 s is played out before it is returned, since a step glides for 0.6 s and
    /// callers compare positions afterwards.
    /// </summary>
    static bool Step(BlockTrial trial, int dx, int dy)
    {
        var world = Block.moveValuesFromMoveDirection(new Vector2(dx, dy));
        bool moved = trial.Block.moveBlock(dx, dy, world.X, world.Y, false, -1);
        trial.Seconds(0.7f);
        return moved;
    }

    [Fact]
    public void An_orb_on_the_blocks_start_tile_rides_its_top_centre_and_travels_with_it()
    {
        var trial = Yard();
        var start = trial.Block.m_current_tile!;
        // The name has to be on the tile before the orb starts, as the orb is matched to its block
        // by it.
        start.tile_data.name = "box1";
        var orb = Orb(trial, "box1");

        Assert.Same(trial.Block, orb.block);
        Assert.Equal("top", orb.currentTile!.tile_data.layer);
        Assert.Equal(trial.Block.getUpperCenterTile()!.index, orb.currentTile.index);
        var before = (orb.currentTile.xIndex, orb.currentTile.yIndex);

        Assert.True(Step(trial, -1, 0));

        Assert.Equal((before.xIndex - 1, before.yIndex), (orb.currentTile.xIndex, orb.currentTile.yIndex));
        Assert.False(orb.noBlock || orb.hasFallen);
        Assert.Same(trial.Block.Transform, orb.Transform.Parent);
        Assert.True(Vector2.Distance(orb.currentTile.tile_data.position, new Vector2(orb.Transform.Position.X, orb.Transform.Position.Y)) < 0.001f);
    }

    [Fact]
    public void A_block_pushes_an_orb_on_the_ground_ahead_of_it_and_stops_where_the_orb_would_leave_the_grid()
    {
        var trial = Yard();
        var orb = Orb(trial, lying: trial.At(6, 2));

        Assert.True(Step(trial, -1, 0));
        Assert.Equal((5, 2), (orb.currentTile!.xIndex, orb.currentTile.yIndex));
        Assert.True(Step(trial, -1, 0));
        Assert.Equal((4, 2), (orb.currentTile.xIndex, orb.currentTile.yIndex));

        // The orb now lies at (4, 2), and row y = 2 has no tile at x = 3, so the third push must
        // be refused to the block too. The snapshot holds the flags of every tile, so a refused
        // move that had already closed or freed one would show.
        var held = trial.Block.m_current_tile;
        var before = trial.Snapshot();
        Assert.False(Step(trial, -1, 0));

        Assert.Same(held, trial.Block.m_current_tile);
        Assert.Equal((4, 2), (orb.currentTile.xIndex, orb.currentTile.yIndex));
        Assert.Equal(before, trial.Snapshot());
    }

    [Fact]
    public void An_orb_on_a_tile_that_asks_for_a_fall_drops_into_the_named_tile_once()
    {
        var trial = Yard();
        var orb = Orb(trial, lying: trial.At(2, 0));
        var pit = trial.At(0, 0);
        trial.Seconds(1.1f);

        Assert.True(orb.hasFallen && orb.noBlock);
        Assert.Same(pit, orb.currentTile);
        Assert.True(Vector2.Distance(pit.tile_data.position, new Vector2(orb.Transform.Position.X, orb.Transform.Position.Y)) < 0.001f);

        // The time that was enough for the first fall passes again, so a second fall would have
        // changed the tile by now.
        orb.fallToTile(trial.At(5, 0));
        trial.Seconds(1.1f);
        Assert.Same(pit, orb.currentTile);
    }

    [Fact]
    public void The_block_table_collects_layer_names_by_block_id_in_entry_order()
    {
        var trial = Yard();
        // The part before the first colon is the id and the rest are layer names: "west" gathers
        // upper and bridge from its first entry, then cellar from its second. "east:" yields one
        // empty name, while "lonely", having no colon, yields null.
        var table = new SceneObject("blocks").Add(new BlockData { block_layer_id = ["west:upper:bridge", "lonely", "west:cellar", "east:"] });
        trial.Step();

        Assert.Equal(["upper", "bridge", "cellar"], table.layerFromId("west"));
        Assert.Equal([""], table.layerFromId("east"));
        Assert.Null(table.layerFromId("lonely"));
    }
}
