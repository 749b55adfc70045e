namespace Tarnholm;

/// <summary>The drawer with the second key: it slides back as soon as the key has gone.</summary>
public sealed class Key2OSF(List<string> a_data, TarnholmCamera? a_camera) : DrawerWindow(a_data, a_camera, Look)
{
    public static readonly DrawerLook Look = Key1OSF.Look with
    {
        Name = "key2",
        Key = "drawer_key_2",
        Shadow = "drawer_key_2_shadow",
        DrawerAt = (14, -1897),
        ShadowAt = (14.9f, -1898),
        KeyAt = (15, -1899),
        Turn = 60,
        KeyScale = 1,
        CloseDelay = 0,
        SilentSounds = false,
    };
}
