namespace Tarnholm.Engine;

/// <summary>Where a label's lines stand against its object's x.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
