namespace Tarnholm.Baker;

/// <summary>How far one part of a rig is turned, moved and stretched from where it was drawn.</summary>
/// <param name="Angle">Degrees about the part's pivot, clockwise on screen.</param>
/// <param name="Offset">Logical pixels, y down as in the drawing.</param>
public readonly record struct PartPose(float Angle, Vector2 Offset, Vector2 Scale)
{
    public static readonly PartPose Rest = new(0, Vector2.Zero, Vector2.One);

    public static PartPose Lerp(PartPose from, PartPose to, float t) => new(
        from.Angle + (to.Angle - from.Angle) * t,
        Vector2.Lerp(from.Offset, to.Offset, t),
        Vector2.Lerp(from.Scale, to.Scale, t));

    /// <summary>The part's own motion, to be followed by its parent's.</summary>
    public Matrix3x2 Local(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(Angle * MathF.PI / 180, pivot)
        * Matrix3x2.CreateTranslation(Offset);
}
