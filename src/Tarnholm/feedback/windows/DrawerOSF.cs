namespace Tarnholm;

/// <summary>A plain drawer with a key, left unfinished where it came from: it opens, is armed and closes like the second key.</summary>
public sealed class DrawerOSF(List<string> a_data, TarnholmCamera? a_camera) : DrawerWindow(a_data, a_camera, Look)
{
    public static readonly DrawerLook Look = Key2OSF.Look with
    {
        Name = "drawer",
        Key = "drawer_0000_KEY_2_layered",
        Shadow = "",
        OpenSound = "drawer_open",
        Turn = 0,
    };
}
