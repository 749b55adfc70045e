namespace Tarnholm;

/// <summary>The second shoe, put away more slowly.</summary>
public sealed class Shoe2(List<string> a_data, TarnholmCamera? a_camera) : PictureWindow(a_data, a_camera, Look)
{
    public static readonly PictureLook Look = new("Shoe2", "osf_shoe_0009_Layer-3", 0, 0.15f, "", 2, "shoe");
}
