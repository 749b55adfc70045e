namespace Tarnholm;

/// <summary>A picture window that nothing starts: the shrine picture.</summary>
public sealed class ShrineOSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("shrine", "level3_shrine_osf", 0, new(0.25f, 0.5f), -99);
}
