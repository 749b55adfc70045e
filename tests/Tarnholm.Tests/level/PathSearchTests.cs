/*
 * Checks the level's path search on small maps, which Trial builds from drawn rows or YAML into a
 * real level. A search is given the goal tile and yields its nodes in order from start to goal, or
 * an empty list where no way exists. Expected paths are compared by node count, by cells or by
 * tile names. Each build replaces the static LevelManager and Zaduz instances, so state set on
 * them belongs to the level built last.
 */
namespace Tarnholm.Tests.Level;

public class PathSearchTests
{
    /// <summary>
    /// Both ends are counted: "S...G" has five cells and gives five nodes, "SG" gives two. A wall
    /// or a closed gate door in a single row leaves no way round, so the list is empty and its
    /// count is 0.
    /// </summary>
    [Theory]
    [InlineData("S...G", 5)]
    [InlineData("S.#.G", 0)]
    [InlineData("SG", 2)]
    [InlineData("S.D.G", 0)]
    public void A_path_goes_only_over_open_floor(string row, int nodes) =>
        Assert.Equal(nodes, Trial.Map(row).PathToGoal().Count);

    [Fact]
    public void A_gate_door_opens_the_way_only_while_its_gate_is_open()
    {
        var trial = Trial.Map("S.D.G");
        // With checkDisabled false the search passes the door although gate_open is not yet set.
        // The second search leaves checkDisabled at true, so it can succeed only through
        // gate_open.
        Assert.Equal(5, trial.PathToGoal(checkDisabled: false).Count);
        trial.Named("gate").gate_open = true;
        Assert.Equal(5, trial.PathToGoal().Count);
    }

    /// <summary>
    /// In the first case S is at 0,0 and G at 1,1. Both 1,0 below G and 0,1 to its left lie on a
    /// route of three nodes; taking the one below yields 0,0 1,0 1,1.
    /// </summary>
    [Theory]
    // Walking back from the goal, the predecessor below wins over the one to the left...
    [InlineData(new[] { ".G", "S." }, "0,0 1,0 1,1")]
    // ...and the one above wins over the one to the left.
    [InlineData(new[] { "S.", ".G" }, "0,1 1,1 1,0")]
    [InlineData(new[] { "...", "S.G" }, "0,0 1,0 2,0")]
    public void Equal_routes_are_decided_up_down_right_left_from_the_goal(string[] rows, string cells) =>
        Assert.Equal(cells, TrialLevel.Cells(Trial.Map(rows).PathToGoal()));

    [Fact]
    public void A_start_on_the_goal_has_no_path() =>
        Assert.Empty(Trial.Map("S.G").Level.getPathTo(Trial.Map("S.G").Named("start"), true, null, null));

    [Fact]
    public void Reading_a_path_back_takes_a_one_way_link_against_its_direction_when_a_way_leads_round_from_its_foot()
    {
        // The drop runs from top down to foot; the way up goes round by the stair. Read back from the goal, the top's
        // back link to the foot is nearer the start than the stair, so the path climbs the drop.
        var trial = Trial.Yaml("""
            theme: church
            layers:
              - name: low
                depth: 0
                rows: |
                  Sa.c
              - name: high
                depth: 1
                rows: |
                  Gb.d
            legend:
              S: { start: true, name: start, solid: true }
              a: { solid: true, name: foot }
              b: { solid: true, name: top, link: foot, single_linked: true }
              c: { solid: true, name: stair_foot }
              d: { solid: true, name: stair_top, link: stair_foot }
              G: { goal: true, name: goal, solid: true }
              ".": { solid: true }
            """);
        // The forward way needs eight nodes: start, foot, a floor tile, stair_foot, stair_top,
        // another floor tile, top and goal. Reading back cuts this to four, because top leads
        // straight to foot.
        Assert.Equal("start foot top goal", Names(trial.PathToGoal()));
    }

    [Fact]
    public void A_one_way_link_carries_the_walker_one_way_only()
    {
        var trial = Trial.Yaml("""
            theme: church
            layers:
              - name: low
                depth: 0
                rows: |
                  Sa
              - name: high
                depth: 1
                rows: |
                  bG
            legend:
              S: { start: true, name: start, solid: true }
              a: { solid: true, name: foot, link: top, single_linked: true }
              b: { solid: true, name: top }
              G: { goal: true, name: goal, solid: true }
            """);
        var level = trial.Level;
        Assert.Equal("start foot top goal", Names(trial.PathToGoal()));
        // The third argument is the tile the search begins from. Here it runs from goal to start,
        // and top offers no way down to foot, so nothing is found.
        Assert.Empty(level.getPathTo(trial.Named("start"), true, trial.Named("goal"), null));
        // The tile that carries the link is marked as a layer change; the tile it points to is
        // not, since the link is single.
        Assert.True(trial.Named("foot").layer_change);
        Assert.False(trial.Named("top").layer_change);
    }

    [Fact]
    public void A_ladder_is_climbed_through_its_links_and_its_middle_is_never_stepped_on_from_the_side()
    {
        var trial = Trial.Yaml("""
            theme: church
            layers:
              - name: ground
                depth: 0
                rows: |
                  .H.
                  .H.
                  SHG
            legend:
              S: { start: true, name: start, solid: true }
              G: { goal: true, name: goal, solid: true }
              ".": { look: none, solid: true }
              H: { ladder: true, chain: true, solid: true, look: ladder }
            """);
        var middle = trial.At(1, 1);
        Assert.Equal("chain72_2", middle.tile_data.name);
        // The tiles at 0,1 and 1,1 touch, so only a missing entry in m_neighbours keeps a walker
        // from stepping sideways onto the middle of the ladder.
        Assert.DoesNotContain(middle.search_node!, trial.At(0, 1).search_node!.m_neighbours);
        // The ends are told apart by their messages: the lowest H, at y 0, gets bottomLadder and
        // the highest, at y 2, gets topLadder.
        Assert.Contains("bottomLadder", trial.At(1, 0).tile_data.message);
        Assert.Contains("topLadder", trial.At(1, 2).tile_data.message);
        // The foot of the ladder can still be entered from the side, so the path along the bottom
        // row runs through it.
        Assert.Equal("0,0 1,0 2,0", TrialLevel.Cells(trial.PathToGoal()));
    }

    [Fact]
    public void A_block_the_character_flees_stays_closed_whatever_an_earlier_search_left_behind()
    {
        // The blank middle row cuts the tile at 0,2 off from the row at y 0, which gives the first
        // search a beginning from which the goal is out of reach.
        var trial = Trial.Map(
            ".",
            " ",
            "S...G");
        var level = trial.Level;
        var underBlock = trial.At(2, 0);
        // A search from a corner that cannot reach the row leaves the block's tile unmarked.
        Assert.Empty(level.getPathTo(trial.Named("goal"), true, trial.At(0, 2), null));
        // The block's check_list holds the tile at 2,0, the middle of the row. Handing the block
        // to the search closes that tile and splits the only way in two.
        var block = new Block { check_list = [underBlock] };
        Assert.Empty(level.getPathTo(trial.Named("goal"), true, null, block));
        // Without the block the same search finds all five nodes again, so the closing must not
        // outlast the search it was made for.
        Assert.Equal(5, level.getPathTo(trial.Named("goal"), true, null, null).Count);
    }

    [Fact]
    public void A_scared_character_crosses_lamp_darkness_but_not_a_tile_with_a_block_stuck_to_it()
    {
        var trial = Trial.Map("S...G");
        var dark = trial.At(2, 0);
        trial.Level.disableTiles(new Lamp(), dark.tile_data.position.X, dark.tile_data.position.Y, 0.1f, true, "", false, false);
        Assert.Empty(trial.PathToGoal());
        // The flag sits on the shared character and stays set for the last search too, so that
        // search can fail only because of hasStuckTo.
        Zaduz.inst!.scared = true;
        Assert.Equal(5, trial.PathToGoal().Count);
        dark.hasStuckTo = true;
        Assert.Empty(trial.PathToGoal());
    }

    [Fact]
    public void A_search_across_a_sixty_by_sixty_layer_goes_corner_to_corner_by_the_shortest_way()
    {
        // The bench times this same search.
        string[] rows = [.. Enumerable.Range(0, 60).Select(row => row switch
        {
            0 => "G" + new string('.', 59),
            59 => new string('.', 59) + "S",
            _ => new string('.', 60),
        })];
        var trial = Trial.Map(rows);
        // S is at 59,0 and G at 0,59. The shortest way takes 59 steps across and 59 up, 118 in
        // all, and so has 119 nodes.
        Assert.Equal(119, trial.Level.getPathTo(trial.Named("goal"), true, null, null).Count);
    }

    /// <summary>
    /// Names tell tiles apart where cells cannot: with two layers, foot and top share the cell 1,0.
    /// Each node on the path must have an owner.
    /// </summary>
    static string Names(List<SearchNode> path) => string.Join(" ", path.Select(node => node.owner!.tile_data.name));
}
