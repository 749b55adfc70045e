namespace Tarnholm.Engine;

/// <summary>
/// A light that the host's "lit" material answers to. Its values are game state, read back by play code
/// (an intensity of exactly 0 means off), so they hold headless just as they are written.
/// </summary>
public sealed class Light : Component
{
    /// <summary>The strongest a light may be.</summary>
    public const float MaxIntensity = 16;

    float intensity = 1;

    [SceneField] public LightKind Kind { get; set; } = LightKind.Point;

    /// <summary>0..16; values beyond are held at the ends.</summary>
    [SceneField]
    public float Intensity
    {
        get => intensity;
        set => intensity = float.IsFinite(value) ? Math.Clamp(value, 0, MaxIntensity) : 0;
    }

    /// <summary>How far it reaches, in world units.</summary>
    [SceneField] public float Range { get; set; } = 10;

    /// <summary>The cone of a spot light in degrees, kept as written; out-of-range values are the renderer's to bound.</summary>
    [SceneField] public float SpotAngle { get; set; } = 30;

    [SceneField] public Color Color { get; set; } = Color.White;

    /// <summary>A sprite name whose picture masks the light, or empty.</summary>
    [SceneField] public string Cookie { get; set; } = "";

    /// <summary>The cookie's size in world units.</summary>
    [SceneField] public float CookieSize { get; set; } = 1;
}
