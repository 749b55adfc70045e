/*
 * Holds the first key's look, which the second key's drawer and both keys' touch drawers copy with
 * changes, so a value edited here carries over wherever they don't override it.
 */
namespace Tarnholm;

/// <summary>The drawer with the first key.</summary>
public sealed class Key1OSF(List<string> a_data, TarnholmCamera? a_camera) : DrawerWindow(a_data, a_camera, Look)
{
    public static readonly DrawerLook Look = new()
    {
        Name = "key1",
        Key = "drawer_key_1",
        Shadow = "drawer_key_1_shadow",
        DrawerAt = (14, -1797),
        ShadowAt = (15.4f, -1798),
        KeyAt = (15.5f, -1799),
        Turn = 65,
        KeyScale = 0.9f,
        ShadowScale = 0.92f,
        ShadowGrown = 0.98f,
        CloseDelay = 1,
        SilentSounds = true,
    };
}
