/*
 * Checks the path of a map from its text to a drawing for the painter and to tiles for the level.
 * Most tests join the Layers text to the legend shared by the level tests, change a few characters
 * with Replace, and read the result with MapReader. MapTiles.Build then gives the tiles, or a
 * ContentException whose line and wording are checked. The last test runs the baking step on disk
 * and builds a real level from the files it wrote. That test also sets the shared
 * LevelManager.instance.
 */
using Tarnholm.Baker;
using Tarnholm.Tests.Level;

namespace Tarnholm.Tests.Baker.Maps;

public class MapReaderTests
{
    const string Layers = """
        theme: church
        seed: 4
        layers:
          - name: ground
            depth: 0
            rows: |
              #S.
              ..G
        """;

    [Fact]
    public void The_top_row_is_the_highest_y_and_every_drawn_cell_reaches_the_painter()
    {
        var drawing = MapReader.ReadDocument(Layers + "\n" + Trial.Legend, "content/maps/a1_trial.map").ToDrawing();
        Assert.Equal(("a1_trial", "church", 4), (drawing.Name, drawing.Theme, drawing.Seed));
        var wall = drawing.Cells.Single(cell => cell.Look == "wall");
        // Two rows are drawn, so the upper one is y 1. The name a1_trial checked above comes from
        // the file name, as the text holds none.
        Assert.Equal((0, 1, 1f), (wall.X, wall.Y, wall.Height));
        Assert.Equal("content/maps/a1_trial.map:7", wall.Where.ToString());
        Assert.Equal(6, drawing.Cells.Count);
    }

    [Fact]
    public void A_wall_is_painted_but_is_no_tile()
    {
        var map = MapTiles.Build(MapReader.ReadDocument(Layers + "\n" + Trial.Legend, "a.map"));
        // Six cells are drawn and the wall is one of them, which leaves five tiles.
        Assert.Equal(5, map.tile_data_layer_value[0].Count);
        Assert.Equal(["ground"], map.tile_data_layer_keys);
    }

    [Fact]
    public void An_unknown_legend_character_names_its_file_line_and_column()
    {
        string yaml = Layers.Replace("..G", ".?G") + "\n" + Trial.Legend;
        var error = Assert.Throws<ContentException>(() => MapReader.ReadDocument(yaml, "content/maps/a.map"));
        Assert.StartsWith("content/maps/a.map:8: Column 2 holds '?'", error.Message);
    }

    [Fact]
    public void A_link_to_a_missing_name_names_the_legend_line()
    {
        // The wall becomes a T named "top", so that the misspelt "topp" has a near name to
        // suggest. Replace leaves the text unchanged if it finds no match, so the quoted legend
        // entries must agree with Trial.Legend to the letter.
        string yaml = Layers.Replace("#S.", "TS.") + "\n" + Trial.Legend.Replace("\".\": { solid: true }", "\".\": { solid: true, link: topp }") + "\n  T: { solid: true, name: top }";
        var map = MapReader.ReadDocument(yaml, "content/maps/a.map");
        var error = Assert.Throws<ContentException>(() => MapTiles.Build(map));
        Assert.Equal("content/maps/a.map:12: '.' links to \"topp\", and no tile of a has that name. Did you mean \"top\"? Name a tile so, or mend the link.", error.Message);
    }

    [Fact]
    public void An_exit_links_to_its_next_scene_and_is_not_checked_as_a_tile_name()
    {
        // No tile here is called a1_church. The map must still build, because the link of a goal
        // names a scene.
        string yaml = Layers + "\n" + Trial.Legend.Replace("G: { goal: true, name: goal, solid: true }", "G: { goal: true, name: goal, solid: true, link: a1_church, unlockDoor: start }");
        var exit = MapTiles.Build(MapReader.ReadDocument(yaml, "a.map")).tile_data_layer_value[0].Single(record => record.goal);
        Assert.Equal(("a1_church", "start"), (exit.link, exit.unlockDoor));
    }

    [Theory]
    [InlineData("theme: chruch", "Did you mean \"church\"?")]
    [InlineData("legend:\n  S: { strat: true }", "Unknown key \"strat\"")]
    [InlineData("legend:\n  S: { name: a-b, start: true }", "\"-\"")]
    public void Authoring_slips_are_named(string change, string said)
    {
        // A change to the legend replaces the whole of it, so '#', '.' and 'G' have no entry in
        // the text. The slip must therefore be reported ahead of any complaint about those
        // characters.
        string yaml = change.StartsWith("theme") ? Layers.Replace("theme: church", change) + "\n" + Trial.Legend : Layers + "\n" + change;
        var error = Assert.Throws<ContentException>(() => MapTiles.Build(MapReader.ReadDocument(yaml, "a.map")));
        Assert.Contains(said, error.Message);
    }

    [Fact]
    public void A_map_without_a_start_tile_is_refused()
    {
        string yaml = Layers.Replace("#S.", "#..") + "\n" + Trial.Legend;
        var error = Assert.Throws<ContentException>(() => MapTiles.Build(MapReader.ReadDocument(yaml, "a.map")));
        Assert.Contains("no start tile", error.Message);
    }

    [Fact]
    public void The_step_writes_the_tile_map_and_index_that_a_level_builds_from()
    {
        string root = Path.Combine(Path.GetTempPath(), "tarnholm-maps-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "content", "maps"));
            File.WriteAllText(Path.Combine(root, "content", "maps", "a1_trial.map"), Layers + "\n" + Trial.Legend);
            // The second and third folders are the same here, so whatever the step writes to
            // either ends up under "out".
            var context = new BakeContext(Path.Combine(root, "content"), Path.Combine(root, "out"), Path.Combine(root, "out"));
            var step = Assert.Single(new MapSteps().Split(context));
            Assert.Equal(["maps/a1_trial.map"], step.Inputs(context));
            step.Run(context);
            var container = TileMapXml.Read(File.ReadAllText(Path.Combine(root, "out", "maps", "a1_trial.xml")), "a1_trial.xml");
            // The reset comes before LevelManager.instance is used. The index is then read into a
            // fresh list, and the level is made current before Create is called.
            Trial.Reset();
            TileIndexXml.Read(File.ReadAllText(Path.Combine(root, "out", "maps", "a1_trial_index.xml")), "i.xml", LevelManager.instance!.m_tile_index = [], []);
            var level = new Tarnholm.Level("a1_trial", null, null) { tile_data_container = container };
            LevelManager.instance.m_current_level = level;
            Assert.True(level.Create());
            // The start is at (1, 1) and the goal at (2, 0), two steps apart, so 3 agrees with
            // counting the tiles at both ends.
            Assert.Equal(3, level.lengthToTile(level.tilesFromName("goal", false)[0], true, null));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
