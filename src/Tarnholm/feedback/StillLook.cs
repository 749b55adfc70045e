namespace Tarnholm;

/// <summary>
/// A picture window that nothing starts: its name, picture, collection entry and placement. The placement is
/// (share of the view's lower-left x, share of its lower-left y) from the camera, or, with
/// <see cref="BySize"/>, shares of the view's width and height.
/// </summary>
public sealed record StillLook(string Name, string Sprite, int Entry, Vector2 Share, float Z)
{
    public bool BySize { get; init; }
    public Vector3 Scale { get; init; } = Vector3.One;
    public bool UnderCloseUpLayer { get; init; }
    public bool LocksCamera { get; init; }
    public bool ClosesOnActivation { get; init; }

    /// <summary>The eleven windows of this build that no code constructs.</summary>
    public static readonly StillLook[] Unregistered =
    [
        new("shrine", "level3_shrine_osf", 0, new(0.25f, 0.5f), -99),
        new("painting_1", "osf_0006_PAINTING_OSF", 0, Vector2.Zero, -999) { UnderCloseUpLayer = true, LocksCamera = true, ClosesOnActivation = true },
        new("painting_2", "painting_2_osf", 2, new(0.5f, 0.5f), -90),
        new("painting_3", "painting_3_osf", 2, new(0.5f, 0.5f), -90),
        new("wall_symbol", "wall_symbol_osf", 2, new(0.5f, 0.5f), -90),
        new("level2_frame", "level2_lamp", 0, new(0.25f, 0.5f), -99),
        new("feather", "feather_osf", 1, new(0.5f, 0.5f), -90),
        new("fence", "fence", 0, Vector2.Zero, -999) { Scale = new(20, 10, 1), LocksCamera = true },
        new("rose", "osf_0005_ROSE_OSF", 0, Vector2.Zero, -999) { UnderCloseUpLayer = true, LocksCamera = true, ClosesOnActivation = true },
        new("wolf", "wolf", 0, Vector2.Zero, -999) { Scale = new(10, 10, 1), LocksCamera = true },
        new("womanface", "woman_face", 0, new(-0.3f, 0.15f), -998) { BySize = true, Scale = new(3, 3, 1), LocksCamera = true },
    ];
}
