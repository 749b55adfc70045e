/*
 * Supplies the look of the locket's drawer; the base class does the work. The touch variant copies
 * this look and changes only its name and blocked level, so edits here reach both.
 */
namespace Tarnholm;

/// <summary>The drawer that slides down with the closed locket; taking it saves "drawerLocket".</summary>
public sealed class DrawerLocketOSF(List<string> a_data, TarnholmCamera? a_camera) : DrawerWindow(a_data, a_camera, Look)
{
    public static readonly DrawerLook Look = new()
    {
        Name = "drawerLocket",
        SavedItem = "drawerLocket",
        Key = "osf_0001_LOCKET_closed_OSF",
        Shadow = "LOCKET_closed_SHADOW_OSF",
        DrawerAt = (14, -1896),
        ShadowAt = (14.85f, -1897),
        KeyAt = (15, -1898),
        KeyScale = 0.5f,
        ShadowScale = 0.52f,
        ShadowGrown = 0.58f,
        ReadyAfter = 1.75f,
        PointOffset = new Vector2(-0.75f, 0),
        Reach = 250,
        GrabSound = "locket grab ambient",
        SavesWhenClosing = true,
        GuardsHighlight = false,
    };
}
