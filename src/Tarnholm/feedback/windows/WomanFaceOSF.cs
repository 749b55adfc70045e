namespace Tarnholm;

/// <summary>A picture window that nothing starts: the woman's face.</summary>
public sealed class WomanFaceOSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public static readonly StillLook Look = new("womanface", "woman_face", 0, new(-0.3f, 0.15f), -998) { BySize = true, Scale = new(3, 3, 1), LocksCamera = true };
}
