namespace Tarnholm;

/// <summary>A picture window that nothing starts: the feather.</summary>
public sealed class FeatherOSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("feather", "feather_osf", 1, new(0.5f, 0.5f), -90);
}
