namespace Tarnholm.Engine;

/// <summary>An axis-aligned rectangle by its lower-left and upper-right corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;

    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>Inside, the left and bottom edges included and the right and top ones not, as pixels count.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>Shares any point with the other; touching counts.</summary>
    public bool Overlaps(Rect other) => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>Both corners multiplied by a scale; a negative one leaves Min above Max.</summary>
    public Rect Scale(Vector2 scale) => new(Min * scale, Max * scale);

    /// <summary>The smallest rectangle that holds both.</summary>
    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
