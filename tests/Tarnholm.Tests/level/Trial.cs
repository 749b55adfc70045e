using Tarnholm.Baker;

namespace Tarnholm.Tests.Level;

/// <summary>Small levels drawn as text, built through the map reader, the tile-map XML and the real level model.</summary>
static class Trial
{
    public const string Legend = """
        legend:
          S: { start: true, name: start, solid: true }
          G: { goal: true, name: goal, solid: true }
          ".": { solid: true }
          "#": { look: wall, height: 1 }
          D: { gate_door: true, name: gate, solid: true }
        """;

    /// <summary>One layer drawn in rows, the top row the highest y.</summary>
    public static TrialLevel Map(params string[] rows)
    {
        string drawn = string.Join("\n", rows.Select(row => "          " + row));
        return Yaml($"""
            theme: church
            layers:
              - name: ground
                depth: 0
                rows: |
            {drawn}
            {Legend}
            """);
    }

    public static TrialLevel Yaml(string yaml)
    {
        var map = MapReader.ReadDocument(yaml, "trial.map");
        string xml = TileMapXml.Write(MapTiles.Build(map));
        return Build(TileMapXml.Read(xml, "trial.xml"));
    }

    public static TrialLevel Build(TileDataContainer container)
    {
        Reset();
        var manager = LevelManager.instance!;
        var level = new Tarnholm.Level("trial", null, null) { tile_data_container = container };
        manager.m_current_level = level;
        Assert.True(level.Create());
        return new TrialLevel(level);
    }

    /// <summary>A fresh run: no level controller state, no character, no saved values.</summary>
    public static void Reset()
    {
        var manager = new LevelManager();
        TileIndexXml.Read(MapStep.IndexText(), "index.xml", manager.m_tile_index, manager.m_target_index);
        LevelManager.instance = manager;
        Zaduz.inst = new Zaduz();
        Preferences.DeleteAll();
        Tarnholm.Save.prefs_string.Clear();
        Tarnholm.Save.prefs_int.Clear();
        Tarnholm.Save.prefs_float.Clear();
        new SaveManager();
        SaveManager.newSave(0);
    }
}

sealed class TrialLevel(Tarnholm.Level level)
{
    public Tarnholm.Level Level { get; } = level;

    public Tile Named(string name) => Level.tilesFromName(name, false).Single();

    public Tile At(int x, int y, string layer = "ground") => Level.getTileAt(x, y, layer)!;

    public List<SearchNode> PathToGoal(bool checkDisabled = true) => Level.getPathTo(Named("goal"), checkDisabled, null, null);

    /// <summary>A path written as its cells, such as "0,0 1,0 1,1".</summary>
    public static string Cells(List<SearchNode> path) => string.Join(" ", path.Select(node => $"{node.x},{node.y}"));
}
