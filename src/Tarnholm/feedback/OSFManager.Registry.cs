namespace Tarnholm;

public partial class OSFManager
{
    static readonly DrawerLook DrawerLocket = new()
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

    static readonly DrawerLook Key1 = new()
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

    static readonly DrawerLook Key2 = Key1 with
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

    // Left unfinished where it came from: here it opens, is armed and closes like the second key.
    static readonly DrawerLook PlainDrawer = Key2 with
    {
        Name = "drawer",
        Key = "drawer_0000_KEY_2_layered",
        Shadow = "",
        OpenSound = "drawer_open",
        Turn = 0,
    };

    static readonly DrawerLook DrawerLocketTouch = DrawerLocket with
    {
        Name = "drawerLocketTouch",
        BlockedLevel = "a1_ritual",
    };

    static readonly DrawerLook Key1Touch = Key1 with { Name = "key1Touch" };

    static readonly DrawerLook Key2Touch = Key1 with { Name = "key2Touch", Key = "drawer_key_2", Shadow = "drawer_key_2_shadow" };

    static readonly PictureLook LetterLeft = new("letter_left", LetterJoinWindow.LeftSprite, 2, -0.15f, "letter_left", 2, "letter");
    static readonly PictureLook LetterRight = new("letter_right", LetterJoinWindow.RightSprite, 2, 0.15f, "letter_right", 2, "letter");
    static readonly PictureLook Shoe1 = new("Shoe1", "osf_shoe_0008_Layer-4", 0, 0.15f, "", 1, "shoe");
    static readonly PictureLook Shoe2 = new("Shoe2", "osf_shoe_0009_Layer-3", 0, 0.15f, "", 2, "shoe");

    /// <summary>Every puzzle a request can reach, in the order that decides look-up and chaining.</summary>
    static IEnumerable<OnScreenFeedback> Registry(List<string> a_data, TarnholmCamera? a_camera) =>
    [
        new LockerOSF(a_data, a_camera),
        new PictureWindow(a_data, a_camera, LetterLeft),
        new PictureWindow(a_data, a_camera, LetterRight),
        new LetterJoinWindow(a_data, a_camera, false),
        new LetterJoinWindow(a_data, a_camera, true),
        new DrawerWindow(a_data, a_camera, PlainDrawer),
        new DrawerWindow(a_data, a_camera, DrawerLocket),
        new TouchDrawerWindow(a_data, a_camera, DrawerLocketTouch),
        new DrawerWindow(a_data, a_camera, Key1),
        new TouchDrawerWindow(a_data, a_camera, Key1Touch),
        new DrawerWindow(a_data, a_camera, Key2),
        new TouchDrawerWindow(a_data, a_camera, Key2Touch),
        new PictureWindow(a_data, a_camera, Shoe1),
        new PictureWindow(a_data, a_camera, Shoe2),
        new DrawerLocketKeyOSF(a_data, a_camera),
        new DrawerLocketKeyCombinedOSF(a_data, a_camera),
        new QRFrameOSF(a_data, a_camera),
        new GateWindow(a_data, a_camera, GateLook.Start),
        new GateWindow(a_data, a_camera, GateLook.Left),
        new GateWindow(a_data, a_camera, GateLook.Right),
        new UndergroundBoxOSF(a_data, a_camera),
    ];
}
