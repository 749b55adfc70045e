/*
 * Exercises Grid by itself, with no runtime or scene. Each test makes its own grid, adds a layer
 * and reads the records back through tile_data_container. Since the records are live objects, a
 * reference taken before a change shows the change afterwards.
 */
namespace Tarnholm.Tests.Level;

public class GridTests
{
    [Fact]
    public void A_new_layer_holds_a_record_for_every_cell_and_a_second_add_is_refused()
    {
        var grid = new Grid();
        Assert.True(grid.addLayer("ground"));
        Assert.False(grid.addLayer("ground"));
        Assert.Equal(3600, grid.tile_data_container.layerFromName("ground")!.Count);
        Assert.False(grid.removeLayer("ground"));
    }

    [Fact]
    public void Moving_the_records_shifts_rows_below_the_top_and_fills_the_freed_column()
    {
        var grid = new Grid();
        grid.addLayer("ground");
        // Taken before the move, because the record is looked up by its cell and its cell is about
        // to change.
        var moved = grid.tile_data_container.tileFromIndex(0, 1, "ground")!;
        var top = grid.tile_data_container.tileFromIndex(0, 60, "ground")!;
        grid.updateTiles(1, 0);
        Assert.Equal(new Vector2(1, 1), moved.tile_index);
        // Positions follow x = 0.6 * (column + row) and y = 0.3 * (row - column), so cell (1, 1)
        // lies at (1.2, 0).
        Assert.Equal(1.2f, moved.position.X, 4);
        Assert.Equal(0, moved.position.Y, 4);
        Assert.Equal(new Vector2(0, 60), top.tile_index);
        // The top row, 60, stays where it is, so column 0 is vacated only in the 59 rows below it
        // and gains 59 new records.
        Assert.Equal(3600 + 59, grid.tile_data_container.layerFromName("ground")!.Count);
    }

    [Fact]
    public void Toggling_upper_tiles_twice_leaves_the_layer_as_it_was()
    {
        var grid = new Grid { x_size = 3, y_size = 1 };
        grid.addLayer("ground");
        var records = grid.tile_data_container.layerFromName("ground")!;
        // The middle record is left not solid, to show that the toggle marks solid records and
        // passes over the gap.
        records[0].solid = records[2].solid = true;
        grid.toggleUpperTilesOnLayer("ground");
        Assert.Equal([true, false, true], records.Select(record => record.upper));
        grid.toggleUpperTilesOnLayer("ground");
        Assert.All(records, record => Assert.False(record.upper));
    }

    [Fact]
    public void The_vocabularies_answer_by_index_and_by_name()
    {
        var grid = new Grid();
        Assert.Equal("wood floor", grid.stepSoundFromIndex(9));
        // Index 9 is the last step sound. One past it gives an empty string rather than an
        // exception.
        Assert.Equal("", grid.stepSoundFromIndex(10));
        Assert.Equal(2, grid.lightningFromName("fire"));
    }

    [Fact]
    public void A_marked_start_tile_shows_large_and_red()
    {
        var grid = new Grid { x_size = 2, y_size = 1 };
        grid.addLayer("ground");
        var start = grid.tile_data_container.layerFromName("ground")![0];
        start.solid = start.start = true;
        Assert.Equal(new Color(1, 0, 0), grid.sphereFor(start).colour);
        Assert.Equal(0.2f, grid.sphereFor(start).radius, 5);
        // The mark is set by position, not by cell, and doubles the radius from 0.2 to 0.4.
        grid.setMarked(start.position.X, start.position.Y);
        Assert.Equal(0.4f, grid.sphereFor(start).radius, 5);
    }
}
