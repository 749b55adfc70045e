namespace Tarnholm;

/// <summary>A picture window that nothing starts: the rose: its one step brings the level's sharpness back.</summary>
public sealed class FlowerOSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("rose", "osf_0005_ROSE_OSF", 0, Vector2.Zero, -999) { UnderCloseUpLayer = true, LocksCamera = true, ClosesOnActivation = true };
}
