namespace Tarnholm.Engine;

/// <summary>A sprite collection on disk: <c>art/NAME.json</c>, with its PNG pages beside it.</summary>
/// <param name="Pages">File names of the pages: straight alpha, at most 2048 pixels a side.</param>
/// <param name="Sprites">The sprites, whose ids count from 1 in this order.</param>
public sealed record BakedCollection(string[] Pages, BakedSprite[] Sprites);

/// <summary>Where a sprite lies on its page, and how large it is shown.</summary>
/// <param name="Name">Unique within the collection.</param>
/// <param name="Page">Index of the page.</param>
/// <param name="X">Left edge on the page, in texels.</param>
/// <param name="Y">Top edge on the page, in texels.</param>
/// <param name="Width">In texels.</param>
/// <param name="Height">In texels.</param>
/// <param name="Left">The left edge less the anchor, in logical pixels: negative when the edge lies left of it.</param>
/// <param name="Top">The top edge less the anchor, in logical pixels, y down as in the drawing: negative when the edge lies above it.</param>
/// <param name="Resolution">Texels to the logical pixel.</param>
public sealed record BakedSprite(
    string Name, int Page, int X, int Y, int Width, int Height, float Left, float Top, float Resolution = 1);
