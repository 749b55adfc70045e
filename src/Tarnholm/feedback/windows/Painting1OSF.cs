namespace Tarnholm;

/// <summary>A picture window that nothing starts: the first painting: its one step brings the level's sharpness back.</summary>
public sealed class Painting1OSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("painting_1", "osf_0006_PAINTING_OSF", 0, Vector2.Zero, -999) { UnderCloseUpLayer = true, LocksCamera = true, ClosesOnActivation = true };
}
