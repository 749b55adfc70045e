namespace Tarnholm;

/// <summary>A picture window that nothing starts: the lamp of the second act's frame.</summary>
public sealed class TestOSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("level2_frame", "level2_lamp", 0, new(0.25f, 0.5f), -99);
}
