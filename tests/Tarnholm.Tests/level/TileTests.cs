/*
 * Checks what a Tile does with its record when the level is created and afterwards: z boosts, used
 * secret goals, locking, message countdowns and triggers. Built makes a level of two records and
 * returns the tile under test. Some state lives outside the tile, in LevelManager, Save and
 * SaveManager, so each test starts from a reset.
 */
namespace Tarnholm.Tests.Level;

public class TileTests
{
    /// <summary>
    /// The action runs after the reset, which would wipe its changes, and before Create, which
    /// reads them. The record under test is listed first, so its tile is at index 0; the second
    /// record gives the level its start tile.
    /// </summary>
    static Tile Built(TileData record, Action? before = null)
    {
        Trial.Reset();
        before?.Invoke();
        var container = new TileDataContainer { tile_data_layer_keys = [record.layer], tile_data_layer_depth = [0], tile_data_layer_value = [[record, new TileData(0, 0, record.layer) { start = true, name = "start", solid = true }]] };
        var level = new Tarnholm.Level("trial", null, null) { tile_data_container = container };
        LevelManager.instance!.m_current_level = level;
        level.Create();
        return level.m_tiles[record.layer][0];
    }

    /// <summary>
    /// At cell 3,5 the built tile has z -99 at depth 0. A boost is subtracted: 5 gives -104 and 2
    /// gives -101, while depth 1 takes off ten and gives -109. Only the boost and its number leave
    /// the message; the words around them are joined again.
    /// </summary>
    [Theory]
    [InlineData("z_boost:5", 0, "", -104)]
    [InlineData("scare:z_boost:2:water", 0, "scare:water", -101)]
    [InlineData("scare", 1, "scare", -109)]
    public void A_z_boost_lifts_the_tile_and_leaves_the_message(string message, int depth, string left, float z)
    {
        var tile = Built(new TileData(3, 5, "ground") { message = message, depth = depth, solid = true });
        Assert.Equal(left, tile.tile_data.message);
        Assert.Equal(z, tile.z_value);
    }

    [Fact]
    public void Setting_a_locked_tile_disabled_changes_nothing()
    {
        var tile = Built(new TileData(1, 1, "ground") { solid = true });
        tile.LOCKED = true;
        tile.DISABLED = true;
        Assert.False(tile.DISABLED);
    }

    [Fact]
    public void A_used_secret_goal_is_built_as_no_goal()
    {
        // The saved value must be there before the level is created, because the goal, its link
        // and its door are dropped while the tile is built.
        var tile = Built(new TileData(1, 1, "ground") { goal = true, name = "secret_goal_1", link = "secret_bush", unlockDoor = "start" },
            () => Tarnholm.Save.SetInt("secret_goal_1", 1));
        Assert.Equal((false, "", ""), (tile.tile_data.goal, tile.tile_data.link, tile.tile_data.unlockDoor));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void A_cleared_message_returns_also_when_its_countdown_lands_on_zero(float step)
    {
        var tile = Built(new TileData(1, 1, "ground") { solid = true, message = "callback:bell" });
        tile.disableMessage(1);
        Assert.Equal("", tile.tile_data.message);
        // Steps of 0.5 and 0.25 take two and four frames. Both are exact in binary, so the
        // countdown from 1 hits zero exactly and does not jump below it. Afterwards -1 marks an
        // idle timer.
        for (int frame = 0; frame < (int)(1 / step); frame++)
        {
            tile.update(step);
        }
        Assert.Equal("callback:bell", tile.tile_data.message);
        Assert.Equal(-1, tile.disable_timer);
    }

    [Fact]
    public void A_timed_trigger_naming_two_doors_counts_down_without_a_floor_switch_of_its_whole_name()
    {
        // The item text "2.5" feeds the timer, and the eye tracker flag is set before the tile is
        // built. The visit then gives 3.25, and the explicit reset 3.75.
        var tile = Built(new TileData(1, 1, "ground") { solid = true, unlockDoor = "west:east", item = "2.5" },
            () => LevelManager.instance!.hasEyetracker = true);
        tile.visited = true;
        Assert.Equal(3.25f, tile.m_reset_visited, 4);
        tile.resetVisitedTimer();
        Assert.Equal(3.75f, tile.m_reset_visited, 4);
        Assert.True(SaveManager.INST!.getTileSaveData(tile.index).visited);
    }

    [Fact]
    public void Leaving_a_trigger_without_a_door_group_changes_nothing()
    {
        var tile = Built(new TileData(1, 1, "ground") { solid = true, unlockDoor = "nowhere" });
        tile.visited = true;
        tile.visited = false;
        Assert.False(tile.visited);
    }

    [Fact]
    public void A_tile_kind_the_index_lacks_stops_the_level()
    {
        // The kind is removed after the reset has filled the index, so the lookup fails inside
        // Create and the message must name the missing kind.
        var error = Assert.Throws<InvalidDataException>(() => Built(new TileData(1, 1, "ground") { solid = true },
            () => LevelManager.instance!.m_tile_index.Remove("basic_tile")));
        Assert.Contains("basic_tile", error.Message);
    }
}
