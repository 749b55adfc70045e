namespace Tarnholm;

/// <summary>A picture window that nothing starts: the second painting.</summary>
public sealed class Painting2OSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("painting_2", "painting_2_osf", 2, new(0.5f, 0.5f), -90);
}
