using System.Diagnostics;
using Tarnholm.Baker;

namespace Tarnholm.Workshop;

/// <summary>The bench's path search: corner to corner across an open layer of 60 x 60 tiles, timed over many runs.</summary>
static class PathBench
{
    const int Side = 60;

    /// <summary>The average time of one search in milliseconds, after a warm-up.</summary>
    public static double Milliseconds()
    {
        var manager = new LevelManager();
        TileIndexXml.Read(MapStep.IndexText(), "index.xml", manager.m_tile_index, manager.m_target_index);
        LevelManager.instance = manager;
        Zaduz.inst = new Zaduz();
        string rows = string.Join("\n", Enumerable.Range(0, Side).Select(row => "          " + (row switch
        {
            0 => "G" + new string('.', Side - 1),
            Side - 1 => new string('.', Side - 1) + "S",
            _ => new string('.', Side),
        })));
        var map = MapReader.ReadDocument($"""
            theme: church
            layers:
              - name: ground
                depth: 0
                rows: |
            {rows}
            legend:
              S: {"{"} start: true, name: start, solid: true {"}"}
              G: {"{"} goal: true, name: goal, solid: true {"}"}
              ".": {"{"} solid: true {"}"}
            """, "bench.map");
        var level = new Level("bench", null, null) { tile_data_container = TileMapXml.Read(TileMapXml.Write(MapTiles.Build(map)), "bench.xml") };
        manager.m_current_level = level;
        if (!level.Create())
        {
            return double.NaN;
        }
        var goal = level.tilesFromName("goal", false).Single();
        for (int i = 0; i < 300; i++)
        {
            level.getPathTo(goal, true, null, null);
        }
        const int runs = 1000;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < runs; i++)
        {
            level.getPathTo(goal, true, null, null);
        }
        LevelManager.instance = null;
        Zaduz.inst = null;
        return clock.Elapsed.TotalMilliseconds / runs;
    }
}
