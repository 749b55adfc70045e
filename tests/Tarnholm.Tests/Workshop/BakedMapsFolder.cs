namespace Tarnholm.Tests.Workshop;

/// <summary>A throw-away baked folder holding tile maps of one ground layer each, deleted when disposed.</summary>
sealed class BakedMapsFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tarnholm-baked-").FullName;

    public BakedMapsFolder() => Directory.CreateDirectory(System.IO.Path.Combine(Path, "maps"));

    public void Map(string name, params TileData[] tiles) =>
        File.WriteAllText(System.IO.Path.Combine(Path, "maps", name + ".xml"),
            TileMapXml.Write(new TileDataContainer { tile_data_layer_keys = ["ground"], tile_data_layer_depth = [0], tile_data_layer_value = [[.. tiles]] }));

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
