/*
 * Checks the ladder a block carries on its left side: how its foot, rungs and landing are linked,
 * what a tile gets back when the ladder moves on, and how the character rides along. Trial draws a
 * map in which the foot's tile can be varied, and the tests step the block with moveBlock and wait
 * 0.6 s before comparing old and new ladder tiles. The ladder's tile list begins with the foot
 * when there is one, followed by three rungs, and the landing is kept apart from it.
 */
namespace Tarnholm.Tests.Blocks;

public sealed class BlockLadderTests
{
    /// <summary>A ladder block on its ground of 6 x 3 cells; its ladder's foot starts on the cell 'F', below the ground.</summary>
    static BlockTrial Trial(string foot) => BlockTrial.Drawn(
        "layers:\n" + BlockTrial.Layer("ground", 0, ["~   ======", "~   ======", "S...======", "........F."]) + $$"""
        legend:
          S: { start: true, name: start, solid: true }
          ".": { solid: true }
          "=": { solid: true, rails: { top: top, ladder: left } }
          "~": { look: water }
          F: {{foot}}
        """);

    [Fact]
    public void A_ladder_runs_from_the_foot_up_three_rungs_to_the_landing_and_is_linked_both_ways()
    {
        var trial = Trial("{ solid: true }");
        var ladder = trial.Block.m_left_block_ladder!;

        // Each part lies one tile lower in x and one higher in y than the last, so four links lead
        // from the foot at (8, 0) to the landing at (4, 4).
        var chain = ladder.m_ladder_tiles.Append(ladder.m_ladder_top_tile!).ToList();
        Assert.Equal(["ground", "blockLadder", "blockLadder", "blockLadder", "top"], chain.Select(tile => tile.tile_data.layer));
        Assert.Equal((8, 0), (chain[0].xIndex, chain[0].yIndex));
        Assert.Equal((4, 4), (chain[^1].xIndex, chain[^1].yIndex));
        for (int k = 0; k + 1 < chain.Count; k++)
        {
            Assert.True(chain[k].hasLink(chain[k + 1]) && chain[k + 1].hasLink(chain[k]));
        }
        Assert.Equal("bottomLadderRight", chain[0].tile_data.message);
        Assert.Equal("topLadder", chain[^1].tile_data.message);
        Assert.False(chain[^1].DISABLED);
    }

    /// <summary>
    /// The first foot is plain ground with a name and a link of its own; the second already belongs
    /// to a fixed ladder and has a message. The block's ladder writes its own message on the foot
    /// while it stands there, so both kinds have to come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("{ solid: true, target: true, name: marker, link: start }", "marker", "start", false, "")]
    [InlineData("{ solid: true, ladder: true, name: fixed_ladder, message: bottomLadder }", "fixed_ladder", "", true, "bottomLadder")]
    public void A_foot_the_block_leaves_gets_its_name_link_and_ladder_flag_back(string foot, string name, string link, bool isLadder, string message)
    {
        var trial = Trial(foot);
        var block = trial.Block;
        var tile = trial.At(8, 0);
        Assert.Same(tile, block.m_left_block_ladder!.m_ladder_bottom_tile);

        Assert.True(block.moveBlock(-1, 0, -0.6f, 0.3f, false, -1));
        trial.Seconds(0.6f);

        Assert.Same(trial.At(7, 0), block.m_left_block_ladder.m_ladder_bottom_tile);
        Assert.Equal((name, link, isLadder, message), (tile.tile_data.name, tile.tile_data.link, tile.tile_data.ladder, tile.tile_data.message));
        // (7, 1) is the rung the old foot led to; a link left behind would still lead up a ladder
        // that has gone.
        Assert.False(tile.hasLink(trial.At(7, 1, "blockLadder")));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Moving_the_block_whose_ladder_he_climbs_carries_him_and_moving_another_does_not(bool onThisBlock, bool rides)
    {
        var trial = Trial("{ solid: true }");
        var block = trial.Block;
        var hero = Zaduz.inst!;
        // Index 0 is the foot, so this is the first rung.
        trial.Stand(block.m_left_block_ladder!.m_ladder_tiles[1]);
        Assert.True(hero.onBlockLadder);
        if (!onThisBlock)
        {
            // He stays on the same rung but no longer counts as being on this block's ladder,
            // which stands in for the case where another block moves.
            hero.setLadderBlock = null;
        }
        // The move is only announced, not made: these two values and one update in the traverse
        // state are enough to show whether he is attached to the block.
        hero.hasBlock = block;
        hero.block_is_moving = true;
        var path = trial.Walk.m_zaduz_path;
        path.setState(ZaduzWalk.ZaduzState.traverse);
        path.update();
        Assert.Equal(rides, trial.Walk.Transform.Parent == block.Transform);
        Assert.Equal(rides, hero.lockedObject == block.Transform);
    }

    [Fact]
    public void Rungs_and_the_landing_the_block_leaves_lead_nowhere()
    {
        var trial = Trial("{ solid: true }");
        var block = trial.Block;
        // Skips the foot, which is ordinary ground and keeps its own links, and leaves the three
        // rungs and the landing.
        var old = block.m_left_block_ladder!.m_ladder_tiles.Skip(1).Append(block.m_left_block_ladder.m_ladder_top_tile!).ToList();

        Assert.True(block.moveBlock(-1, 0, -0.6f, 0.3f, false, -1));
        trial.Seconds(0.6f);

        // A tile may serve both the old and the new ladder, so those still in use are left out of
        // the check.
        var kept = block.m_left_block_ladder.m_ladder_tiles.Append(block.m_left_block_ladder.m_ladder_top_tile!).ToHashSet();
        Assert.All(old.Where(tile => !kept.Contains(tile)), tile => Assert.False(tile.hasLinkedtiles()));
        Assert.True(old[^1].DISABLED);
    }

    [Fact]
    public void Rungs_and_the_landing_the_block_leaves_lie_at_their_own_depth_again()
    {
        var trial = Trial("{ solid: true }");
        var block = trial.Block;
        var ladder = block.m_left_block_ladder!;
        var old = ladder.m_ladder_tiles.Skip(1).Append(ladder.m_ladder_top_tile!).ToList();
        // While the ladder uses them, its tiles lie at a depth other than their own; without this
        // check the later comparison could pass with nothing ever changed.
        Assert.All(old, tile => Assert.NotEqual(tile.z_safe, tile.z_value));

        Assert.True(block.moveBlock(-1, 0, -0.6f, 0.3f, false, -1));
        trial.Seconds(0.6f);

        var kept = ladder.m_ladder_tiles.Append(ladder.m_ladder_top_tile!).ToHashSet();
        var left = old.Where(tile => !kept.Contains(tile)).ToList();
        // Makes sure the list is not empty, since Assert.All would pass on an empty one.
        Assert.Contains(old[^1], left);
        Assert.All(left, tile => Assert.Equal(tile.z_safe, tile.z_value));
        // The new landing is drawn nearer again, as the old one was.
        Assert.Equal(block.m_current_tile!.z_value - 10, ladder.m_ladder_top_tile!.z_value);
    }

    [Fact]
    public void Off_its_drawn_ground_the_block_keeps_its_whole_top_and_ladder_and_carries_him_on_it()
    {
        // Plain floor east of the ground: the block steps onto it as onto its own ground.
        var trial = BlockTrial.Drawn(
            "layers:\n" + BlockTrial.Layer("ground", 0, ["~   ===..", "~   ===..", "S...===.."]) + """
            legend:
              S: { start: true, name: start, solid: true }
              ".": { solid: true }
              "=": { solid: true, rails: { top: top, ladder: left } }
              "~": { look: water }
            """);
        // The block starts on x 4 to 6 with plain floor at x 7 and 8, so two steps east take it to
        // the edge of the map.
        var block = trial.Block;
        var deck = trial.At(2, 5, "top");
        trial.Stand(deck);
        trial.Walk.Transform.Position = new Vector3(deck.tile_data.position, deck.z_value);

        for (int step = 1; step <= 2; step++)
        {
            Assert.True(block.moveBlock(1, 0, 0.6f, -0.3f, false, -1));
            trial.Seconds(0.6f);

            Assert.Equal(9, block.upper_check_list.Count);
            // He stands on the top and never walks, yet his tile must go from (2, 5) to (3, 5) and
            // then (4, 5) with the block.
            Assert.Same(trial.At(2 + step, 5, "top"), Zaduz.inst!.onTile);
            // No foot below the lowest row: the ladder is its three rungs and the landing.
            var ladder = block.m_left_block_ladder!;
            // Without a foot the list begins with a rung, so code that takes index 0 for the foot
            // would be wrong here.
            Assert.Equal(["blockLadder", "blockLadder", "blockLadder"], ladder.m_ladder_tiles.Select(tile => tile.tile_data.layer));
            Assert.Same(trial.At(1 + step, 3, "top"), ladder.m_ladder_top_tile);
        }
    }
}
