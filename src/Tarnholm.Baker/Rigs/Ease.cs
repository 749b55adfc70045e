namespace Tarnholm.Baker;

/// <summary>How a rig clip moves between two keys.</summary>
public enum Ease
{
    Linear,
    InOut,
    In,
    Out,
    Hold,
}
