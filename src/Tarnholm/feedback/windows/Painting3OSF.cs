namespace Tarnholm;

/// <summary>A picture window that nothing starts: the third painting.</summary>
public sealed class Painting3OSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("painting_3", "painting_3_osf", 2, new(0.5f, 0.5f), -90);
}
