namespace Tarnholm.Baker;

/// <summary>A map drawing as read, before it becomes a tile map: every drawn cell with its legend entry.</summary>
public sealed record MapDocument(string Name, string Theme, int Seed, IReadOnlyList<MapDocument.Layer> Layers, IReadOnlyList<MapDocument.Cell> Cells)
{
    public sealed record Layer(string Name, int Depth, Source Where);

    public sealed record Cell(int X, int Y, Layer Layer, MapLegendEntry Entry, Source Where);

    public MapDrawing ToDrawing() => new(Name, Theme, Seed,
        [.. Cells.Select(cell => new MapCell(cell.X, cell.Y, cell.Layer.Name, cell.Layer.Depth, cell.Entry.Look, cell.Entry.Height, cell.Where))]);
}
