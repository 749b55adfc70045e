namespace Tarnholm.Baker;

/// <summary>One drawn cell of a map: where it lies, on which layer, and how the painter should draw it.</summary>
/// <remarks>
/// A raised cell is drawn where it stands over the ground, but its tile lies <see cref="Rise"/> grid steps up the
/// screen (x − rise, y + rise), so that the tile's position, worked out from its grid cell alone, is exactly the
/// top the painter draws: one step of (−1, +1) lifts a cell by 60 logical pixels, a quarter of a block.
/// </remarks>
public sealed record MapCell(int X, int Y, string Layer, int LayerDepth, string Look, float Height, Source Where)
{
    /// <summary>Quarter blocks of height: the grid steps between the drawn cell and its tile.</summary>
    public int Rise => RiseOf(Height);

    public int TileX => X - Rise;

    public int TileY => Y + Rise;

    public static int RiseOf(float height) => (int)MathF.Round(height * 4);
}
