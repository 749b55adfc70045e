using System.Diagnostics;
using Tarnholm.Baker;

namespace Tarnholm.Workshop;

/// <summary>The bench's path search: corner to corner across an open layer of 60 x 60 tiles, timed over many runs: the fastest batch's average.</summary>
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
        // A second of warm-up lets the runtime finish compiling the search; then the fastest of five batches,
        // which is the least disturbed by whatever else the machine runs.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1000)
        {
            level.getPathTo(goal, true, null, null);
        }
        const int runs = 200;
        double best = double.MaxValue;
        for (int batch = 0; batch < 5; batch++)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < runs; i++)
            {
                level.getPathTo(goal, true, null, null);
            }
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds / runs);
        }
        LevelManager.instance = null;
        Zaduz.inst = null;
        return best;
    }
}
