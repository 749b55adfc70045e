using SkiaSharp;

namespace Tarnholm.Baker;

/// <summary>A drawn sprite before packing.</summary>
/// <param name="Name">Unique within its collection.</param>
/// <param name="Pixels">RGBA, untrimmed; straight or premultiplied alpha, as its <see cref="SKImageInfo.AlphaType"/> says.</param>
/// <param name="AnchorX">The anchor in texels from the bitmap's left edge.</param>
/// <param name="AnchorY">The anchor in texels from the bitmap's top edge.</param>
/// <param name="Resolution">Texels per logical pixel.</param>
public sealed record SpriteImage(string Name, SKBitmap Pixels, float AnchorX, float AnchorY, float Resolution);
