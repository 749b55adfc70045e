namespace Tarnholm;

/// <summary>The first shoe: it fades in, and out again when the player has looked.</summary>
public sealed class Shoe1(List<string> a_data, TarnholmCamera? a_camera) : PictureWindow(a_data, a_camera, Look)
{
    public static readonly PictureLook Look = new("Shoe1", "osf_shoe_0008_Layer-4", 0, 0.15f, "", 1, "shoe");
}
