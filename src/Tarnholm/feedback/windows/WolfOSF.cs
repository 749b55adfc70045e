namespace Tarnholm;

/// <summary>A picture window that nothing starts: the wolf, drawn large.</summary>
public sealed class WolfOSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("wolf", "wolf", 0, Vector2.Zero, -999) { Scale = new(10, 10, 1), LocksCamera = true };
}
