/*
 * Turns a drag of two opposite corners into a new Scale and position for the sprite. It measures
 * the untrimmed rectangle at the current scale, adds the drag to get the new size, and converts
 * that back to a scale per axis. The position then shifts so that the low corner lands at its old
 * place plus dMin, and UpdateVertices refills the mesh from the new Scale.
 */
namespace Tarnholm;

public sealed partial class ExtBackgroundSprite
{
    const float TexelSize = 1 / SpriteCollection.PixelsPerUnit;

    /// <summary>Resizes the sprite by moving the corners of its untrimmed bounds, in its own space (the resize handles).</summary>
    public void ReshapeBounds(Vector3 dMin, Vector3 dMax)
    {
        var a = new Vector2(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));
        var c = Definition.Extent.Center;
        var s = Definition.Extent.Size;
        var oldMin = Scale * c - 0.5f * (s * a);
        var oldSize = s * a;
        var n = oldSize + new Vector2(dMax.X - dMin.X, dMax.Y - dMin.Y);
        n = new(s.X != 0 ? n.X / s.X : a.X, s.Y != 0 ? n.Y / s.Y : a.Y);
        // Shrinking an axis below a tenth of a texel is refused: its scale stays and its low
        // corner does not move. Growing from such a size is allowed.
        if (s.X * n.X < 0.1f * TexelSize && n.X < a.X)
        {
            dMin.X = 0;
            n.X = a.X;
        }
        if (s.Y * n.Y < 0.1f * TexelSize && n.Y < a.Y)
        {
            dMin.Y = 0;
            n.Y = a.Y;
        }
        var f = new Vector2(Near0(a.X) ? 0 : n.X / a.X, Near0(a.Y) ? 0 : n.Y / a.Y);
        var scaledMin = oldMin * f;
        // Scaling happens about the pivot, so the low corner's shift is undone here. With size 2
        // centred on the pivot, scale 1 and dMax.X 1, the factor is 1.5 and the offset 0.5, so
        // -1..1 becomes -1..2.
        var offset = new Vector3(dMin.X + oldMin.X - scaledMin.X, dMin.Y + oldMin.Y - scaledMin.Y, 0);
        Transform.Position = Transform.TransformPoint(offset);
        Scale = new(Scale.X * f.X, Scale.Y * f.Y);
        UpdateVertices();
    }

    static bool Near0(float value) => MathF.Abs(value) < 1e-6f;
}
