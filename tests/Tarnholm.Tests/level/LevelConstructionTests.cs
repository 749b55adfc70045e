/*
 * Builds levels from small text drawings and checks what construction leaves behind: tile order,
 * search nodes and their neighbours, door groups, the waypoint slots and the tile the character
 * stands on. Most tests go through Trial, while the waypoint test fills a TileDataContainer by
 * hand and calls Create itself. In a drawing the last row is y = 0 and x counts from the left.
 */
namespace Tarnholm.Tests.Level;

public class LevelConstructionTests
{
    [Fact]
    public void An_empty_saved_door_becomes_start_and_the_character_stands_on_the_start_tile()
    {
        var trial = Trial.Map("S.G");
        // The fallback passed here is empty, so "start" must really have been written to the save
        // during construction.
        Assert.Equal("start", Tarnholm.Save.GetString("door", ""));
        Assert.Same(trial.Named("start"), Zaduz.inst!.onTile);
        Assert.True(trial.Named("start").hasZaduz);
        Assert.Equal("ground", trial.Level.currentLayer());
    }

    [Fact]
    public void Indices_and_node_ids_count_over_all_layers_in_document_order()
    {
        var trial = Trial.Map("S.", ".G");
        Assert.Equal([0, 1, 2, 3], trial.Level.AllTiles.Select(tile => tile.index));
        // Tile indices count from 0 and node ids from 1, so the two differ by one for the same
        // tile.
        Assert.Equal([1, 2, 3, 4], trial.Level.m_search_nodes.Select(node => node.id));
    }

    [Fact]
    public void Neighbours_stand_in_creation_order_with_directions_pointing_at_them()
    {
        var trial = Trial.Map(".G.", ".S.", "...");
        var node = trial.Named("start").search_node!;
        Assert.Equal(4, node.m_neighbours.Count);
        // up, down, left and right are positions in m_neighbours, not coordinates, so a direction
        // must be looked up through the list.
        Assert.Equal((1, 2), (node.m_neighbours[node.up].x, node.m_neighbours[node.up].y));
        Assert.Equal((1, 0), (node.m_neighbours[node.down].x, node.m_neighbours[node.down].y));
        Assert.Equal((2, 1), (node.m_neighbours[node.right].x, node.m_neighbours[node.right].y));
        Assert.Equal((0, 1), (node.m_neighbours[node.left].x, node.m_neighbours[node.left].y));
        // The row above was drawn first, so its tile comes first, whatever the direction.
        Assert.Equal(0, node.up);
    }

    [Fact]
    public void Two_doors_of_one_name_make_two_groups_and_a_trigger_joins_both_once()
    {
        // The doors stand at (0, 1) and (2, 1) and the trigger at (1, 0). Its unlockDoor names the
        // gate twice, once for each door.
        var trial = Trial.Yaml("""
            theme: church
            layers:
              - name: ground
                depth: 0
                rows: |
                  d.d
                  STG
            legend:
              S: { start: true, name: start, solid: true }
              G: { goal: true, name: goal, solid: true }
              ".": { solid: true }
              d: { gate_door: true, name: gate, solid: true }
              T: { solid: true, unlockDoor: "gate:gate" }
            """);
        var groups = LevelManager.instance!.m_door_switch_interface;
        Assert.Equal(2, groups.Count);
        Assert.All(groups, group => Assert.Equal(("gate", 1), (group.door_name, group.triggers.Count)));
        // A tile refers to one group only, and for a trigger of two groups that is the last one.
        // The gate tile looked up from the same trigger is nevertheless the first door drawn, so
        // the two need not belong together.
        Assert.Same(groups[^1], trial.At(1, 0).m_door_switch_interface);
        Assert.Equal(1, DoorSwitches.numTriggerInDoorSwitch(groups, "gate"));
        Assert.Same(trial.At(0, 1), DoorSwitches.getGateTile(trial.Level, trial.At(1, 0)));
    }

    [Fact]
    public void A_run_left_crosses_lamp_darkness_without_counting_it()
    {
        var trial = Trial.Map("G....S");
        var dark = trial.At(4, 0);
        dark.disabledByLamp = new Lamp();
        Assert.True(trial.Level.runInDirection("left", 3, trial.Named("start")));
        // The run asks for 3 steps from (5, 0). The path holds the start tile, the dark tile 4
        // that is crossed without being counted, and then the three counted tiles 3, 2 and 1.
        Assert.Equal("5,0 4,0 3,0 2,0 1,0", TrialLevel.Cells(trial.Level.m_current_path!));
    }

    [Theory]
    [InlineData(11, 12)]
    public void The_last_waypoint_slot_is_the_eleventh_and_a_twelfth_step_keeps_it(int number, int calls)
    {
        // This test does not go through Trial.Map or Trial.Yaml, so it resets the shared state
        // itself before touching LevelManager.instance.
        Trial.Reset();
        LevelManager.instance!.m_dark_level = true;
        var container = new TileDataContainer
        {
            tile_data_layer_keys = ["g"],
            tile_data_layer_depth = [0],
            tile_data_layer_value = [[
            new TileData(0, 0, "g") { start = true, name = "start", solid = true },
            new TileData(1, 0, "g") { goal = true, name = $"subGoal{number}", solid = true }]]
        };
        var level = new Tarnholm.Level("a1_underground", null, null) { tile_data_container = container };
        // The level becomes the manager's current one, and the dark flag is already set, before
        // Create runs.
        LevelManager.instance.m_current_level = level;
        level.Create();
        // The number in the goal's name counts from 1, so subGoal11 lands in slot 10 of the array.
        Assert.Same(level.tileFromIndex(1), level.m_underground_waypoint_goals[number - 1]);
        // With calls = 12 this runs for call 2 to 11, ten calls in all, after which the eleventh
        // slot is current. The further calls below return null and leave the current waypoint in
        // place.
        for (int call = 2; call < calls; call++)
        {
            level.nextUndergroundWp();
        }
        Assert.Same(level.tileFromIndex(1), level.current_underground_wp);
        Assert.Null(level.nextUndergroundWp());
        Assert.Same(level.tileFromIndex(1), level.current_underground_wp);
        Assert.Null(level.nextUndergroundWp());
    }
}
