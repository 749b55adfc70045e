/*
 * Draws the sprite's picture as a grid of up to nine quads. Layout places the resized rectangle
 * about the anchor, ClampedBorders gives the cuts across it in world units, and UvBorders gives
 * the matching cuts across the texture; Emit then pairs the two cell by cell. Scale and flips come
 * last, through Mirror, and LocalBounds takes the same path so that it agrees with the cells.
 */
namespace Tarnholm.Engine;

/// <summary>
/// A sprite cut in nine: its borders keep their size and its middle stretches, so one picture frames any size.
/// The anchor keeps its share of the way across the resized picture.
/// </summary>
public sealed class SlicedSprite : Sprite
{
    Vector2 size = Vector2.One;

    /// <summary>The whole picture's size in world units, before the sprite scale.</summary>
    [SceneField]
    public Vector2 Size
    {
        get => size;
        // A negative width or height becomes 0, each axis on its own.
        set => size = Vector2.Max(value, Vector2.Zero);
    }

    /// <summary>Borders in logical pixels of the picture: x left, y bottom, z right, w top.</summary>
    public Vector4 Borders { get; set; }

    /// <summary>The left border in logical pixels.</summary>
    [SceneField]
    public float BorderLeft
    {
        get => Borders.X;
        set => Borders = Borders with { X = value };
    }

    [SceneField]
    public float BorderBottom
    {
        get => Borders.Y;
        set => Borders = Borders with { Y = value };
    }

    [SceneField]
    public float BorderRight
    {
        get => Borders.Z;
        set => Borders = Borders with { Z = value };
    }

    [SceneField]
    public float BorderTop
    {
        get => Borders.W;
        set => Borders = Borders with { W = value };
    }

    public override Rect LocalBounds => Definition.Page == null ? default : Mirror(Layout().Scale(Scale));

    public override void Emit(DrawList list, Camera camera)
    {
        var definition = Definition;
        if (definition.Page == null)
        {
            return;
        }
        var rect = Layout();
        var border = ClampedBorders(rect);
        Span<float> xs = [rect.Min.X, rect.Min.X + border.X, rect.Max.X - border.Z, rect.Max.X];
        Span<float> ys = [rect.Min.Y, rect.Min.Y + border.Y, rect.Max.Y - border.W, rect.Max.Y];
        var uvBorder = UvBorders(definition);
        Span<float> us = [definition.UvMin.X, definition.UvMin.X + uvBorder.X, definition.UvMax.X - uvBorder.Z, definition.UvMax.X];
        // Runs from the largest v to the smallest because v grows downward while rows are counted
        // from the bottom.
        Span<float> vs = [definition.UvMax.Y, definition.UvMax.Y - uvBorder.Y, definition.UvMin.Y + uvBorder.W, definition.UvMin.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Skips cells without area, such as those of a zero border or a middle squeezed
                // out by its borders.
                if (xs[column + 1] > xs[column] && ys[row + 1] > ys[row])
                {
                    var local = Mirror(new Rect(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1])).Scale(Scale));
                    Vector2 uvMin = new(us[column], vs[row + 1]), uvMax = new(us[column + 1], vs[row]);
                    // Mirror moves the cell to the other side but returns its corners in rising
                    // order, so the picture inside must be turned by swapping its texture ends.
                    if (FlipX)
                    {
                        (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
                    }
                    if (FlipY)
                    {
                        (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
                    }
                    EmitRect(list, definition.Page, local, uvMin, uvMax);
                }
            }
        }
    }

    /// <summary>The resized picture around the anchor, unscaled and unflipped.</summary>
    Rect Layout()
    {
        var extent = Definition.Extent;
        // The anchor is the origin of the extent. An extent from -1 to 3 gives a share of 0.25, so
        // a size of 8 runs from -2 to 6. An extent without width or height centres that axis.
        var share = new Vector2(
            extent.Width > 0 ? -extent.Min.X / extent.Width : 0.5f,
            extent.Height > 0 ? -extent.Min.Y / extent.Height : 0.5f);
        var min = -share * size;
        return new(min, min + size);
    }

    /// <summary>Borders in world units, shrunk together when they would overlap.</summary>
    Vector4 ClampedBorders(Rect rect)
    {
        var border = Borders / SpriteCollection.PixelsPerUnit;
        float across = border.X + border.Z, up = border.Y + border.W;
        // Borders of 3 and 1 in a width of 2 are scaled by 0.5 to 1.5 and 0.5, which keeps their
        // proportion and leaves no middle.
        float shrinkX = across > rect.Width && across > 0 ? rect.Width / across : 1;
        float shrinkY = up > rect.Height && up > 0 ? rect.Height / up : 1;
        return new(border.X * shrinkX, border.Y * shrinkY, border.Z * shrinkX, border.W * shrinkY);
    }

    /// <summary>
    /// Works from the full borders, not the shrunk ones, so a squeezed border still shows its whole
    /// strip of the picture. An extent without width or height gives zero borders on that axis.
    /// </summary>
    Vector4 UvBorders(SpriteDefinition definition)
    {
        var extent = definition.Extent;
        var uvSize = definition.UvMax - definition.UvMin;
        float perUnitX = extent.Width > 0 ? uvSize.X / extent.Width : 0;
        float perUnitY = extent.Height > 0 ? uvSize.Y / extent.Height : 0;
        var border = Borders / SpriteCollection.PixelsPerUnit;
        return new(border.X * perUnitX, border.Y * perUnitY, border.Z * perUnitX, border.W * perUnitY);
    }

    Rect Mirror(Rect local)
    {
        var (min, max) = (local.Min, local.Max);
        if (FlipX)
        {
            (min.X, max.X) = (-max.X, -min.X);
        }
        if (FlipY)
        {
            (min.Y, max.Y) = (-max.Y, -min.Y);
        }
        // A negative scale can hand over corners in falling order; sorting them here gives callers
        // a proper rectangle whatever the signs.
        return new(Vector2.Min(min, max), Vector2.Max(min, max));
    }
}
