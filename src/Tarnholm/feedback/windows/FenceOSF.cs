namespace Tarnholm;

/// <summary>A picture window that nothing starts: the fence, drawn large.</summary>
public sealed class FenceOSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("fence", "fence", 0, Vector2.Zero, -999) { Scale = new(20, 10, 1), LocksCamera = true };
}
