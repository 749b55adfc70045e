namespace Tarnholm.Engine;

/// <summary>How a <see cref="Light"/> spreads: all round, or in a cone.</summary>
public enum LightKind
{
    Point,
    Spot,
}
