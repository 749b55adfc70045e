namespace Tarnholm;

/// <summary>
/// Sizes an orthographic camera for a target aspect ratio. The engine's camera measures its view by zoom, so the
/// orthographic size is kept here and written as a zoom against the designed size: the designed size is zoom 1.
/// </summary>
public sealed class AspectRatio : Component
{
    public Vector2 resolution;
    public Vector2 aspectRatio = new(4, 3);
    [SceneField] public RatioEnum ratio = RatioEnum.Ratio_4_3;
    [SceneField] public bool continuous = true;
    [SceneField] public bool onResolutionChange = true;
    [SceneField] public bool inEditor = true;
    [SceneField] public bool drawGizmos;
    [SceneField] public float originalCamSize = 5;
    public Camera? cam;
    public float orthographicSize;

    /// <summary>The screen size the host shows the logical screen at.</summary>
    public static Vector2 ScreenSize = Camera.NativeResolution;

    protected override void OnCreate()
    {
        cam = Object.Get<Camera>();
        resolution = ScreenSize;
        AdjustCameraViewPort();
    }

    protected override void OnLateFrame() => Apply();

    public void AdjustCameraViewPort()
    {
        aspectRatio = ratio switch
        {
            RatioEnum.Ratio_16_9 => new(16, 9),
            RatioEnum.Ratio_3_4 => new(3, 4),
            RatioEnum.Ratio_9_16 => new(9, 16),
            _ => new(4, 3),
        };
        float size = ratio is RatioEnum.Ratio_4_3 or RatioEnum.Ratio_9_16
            ? originalCamSize / (ScreenSize.X / ScreenSize.Y / (aspectRatio.X / aspectRatio.Y))
            : originalCamSize;
        if (size != orthographicSize)
        {
            orthographicSize = size;
            if (cam != null && size > 0)
            {
                cam.Zoom = originalCamSize / size;
            }
        }
    }

    public void Apply()
    {
        if (!continuous)
        {
            return;
        }
        if (onResolutionChange && ScreenSize == resolution)
        {
            return;
        }
        resolution = ScreenSize;
        AdjustCameraViewPort();
    }
}
