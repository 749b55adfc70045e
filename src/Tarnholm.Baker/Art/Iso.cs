namespace Tarnholm.Baker;

/// <summary>The isometric measures of the stage, in logical pixels unless named world.</summary>
public static class Iso
{
    public const float HalfWidth = 60;
    public const float HalfHeight = 30;

    /// <summary>Height of one block; a block is three tiles square.</summary>
    public const float Block = 240;

    /// <summary>Where every side sinks into the water, below the ground floor.</summary>
    public const float WaterLine = -64;

    /// <summary>The world position of a cell's top, raised by its height in blocks.</summary>
    public static Vector2 World(float x, float y, float heightBlocks) =>
        new(0.6f * (x + y), 0.3f * (y - x) + heightBlocks * Block / 100);

    /// <summary>
    /// The depth of a piece drawn for a cell: the tile's own depth, a hair farther, so that the hero standing on
    /// the cell is drawn in front of it and behind every cell nearer to the viewer.
    /// </summary>
    public static float Depth(int x, int y, int layerDepth) => -(1 + x + (100 - y) + 10 * layerDepth) + 0.5f;

    /// <summary>
    /// A point of a cell's box in the sprite's own space (y down): u along x and v along y in cells from the cell's
    /// centre, h in pixels above the anchor.
    /// </summary>
    public static Vector2 P(float u, float v, float h) => new(HalfWidth * (u + v), -HalfHeight * (v - u) - h);
}
