namespace Tarnholm;

/// <summary>
/// What tells one drawer close-up from another: its pictures, where they start (height above the camera and
/// depth), how far they slide, what the player takes and how the drawer goes away again.
/// </summary>
public sealed record DrawerLook
{
    public required string Name { get; init; }
    public string SavedItem { get; init; } = "";
    public string Drawer { get; init; } = "drawer_0004_DRAWER_";
    public required string Key { get; init; }
    public string Shadow { get; init; } = "";
    public (float Y, float Z) DrawerAt { get; init; }
    public (float Y, float Z) ShadowAt { get; init; }
    public (float Y, float Z) KeyAt { get; init; }
    public float Turn { get; init; }
    public float KeyScale { get; init; } = 1;
    public float ShadowScale { get; init; } = 1;
    public float ShadowGrown { get; init; } = 1;
    public float ReadyAfter { get; init; } = 1;
    public float DrawerSlide { get; init; } = 10;
    public float KeySlide { get; init; } = 11.5f;
    /// <summary>The touch variants: drawer slide and key slide of the swipe that pulls the drawer out.</summary>
    public (float Drawer, float Key) PullOut { get; init; } = (6, 7.5f);
    public Vector2 PointOffset { get; init; }
    public float Reach { get; init; } = 350;
    public string OpenSound { get; init; } = "drawer open";
    public string GrabSound { get; init; } = "";
    /// <summary>Seconds the drawer waits, after the key has gone, before it slides back.</summary>
    public float CloseDelay { get; init; }
    /// <summary>The item is saved when the drawer starts back; otherwise the window has none.</summary>
    public bool SavesWhenClosing { get; init; }
    /// <summary>A silent start plays the opening and taking sounds and ends; otherwise only the base runs.</summary>
    public bool SilentSounds { get; init; }
    /// <summary>During auto-play the key is taken as soon as the drawer is ready.</summary>
    public bool AutoAdvances { get; init; } = true;
    /// <summary>The hotspot is not lit during auto-play.</summary>
    public bool GuardsHighlight { get; init; } = true;
    public string BlockedLevel { get; init; } = "";
}
