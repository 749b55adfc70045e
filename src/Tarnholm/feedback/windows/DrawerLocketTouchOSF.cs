namespace Tarnholm;

/// <summary>The locket's drawer on touch phones: swipe it out, tap the locket, swipe it back.</summary>
public sealed class DrawerLocketTouchOSF(List<string> a_data, TarnholmCamera? a_camera) : TouchDrawerWindow(a_data, a_camera, Look)
{
    public static readonly DrawerLook Look = DrawerLocketOSF.Look with
    {
        Name = "drawerLocketTouch",
        BlockedLevel = "a1_ritual",
    };
}
