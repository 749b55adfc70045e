namespace Tarnholm.Engine;

/// <summary>
/// An orthographic camera over the logical screen of 1920 x 1080 pixels, y up from the lower left, 100 pixels to
/// the world unit at zoom 1. It looks along z from its object's position and draws the layers it is given.
/// Cameras are drawn by ascending <see cref="PassOrder"/>: the main one first, the "OSF" one last.
/// </summary>
public sealed class Camera : Component
{
    public const float ScreenWidth = 1920;
    public const float ScreenHeight = 1080;
    public const float PixelsPerUnit = 100;

    /// <summary>The layer of close-ups and the cursor, drawn by its own camera after the rest.</summary>
    public const string OverlayLayer = "OSF";

    float zoom = 1;
    string[]? layers;
    DrawList? pass;
    DrawList? overlayPass;

    /// <summary>Magnification: at 2 the view spans half as many world units. Applies at once.</summary>
    [SceneField]
    public float Zoom
    {
        get => zoom;
        set => zoom = float.IsFinite(value) && value > 0 ? value : zoom;
    }

    /// <summary>The layers this camera draws, by name. Unset, it draws every layer but "OSF".</summary>
    [SceneField]
    public string[]? Layers
    {
        get => layers;
        set
        {
            layers = value is { Length: > 0 } ? value : null;
            pass = null;
        }
    }

    /// <summary>Passes are drawn by ascending order; ties go to the camera made first.</summary>
    [SceneField]
    public int PassOrder { get; set; }

    /// <summary>World z beyond which nothing is drawn: the game parks things at z 200 and more to hide them.</summary>
    [SceneField]
    public float FarZ { get; set; } = 150;

    /// <summary>World z nearer than which nothing is drawn.</summary>
    [SceneField]
    public float NearZ { get; set; } = -10000;

    /// <summary>The logical screen's size in pixels.</summary>
    public static Vector2 NativeResolution => new(ScreenWidth, ScreenHeight);

    /// <summary>The camera's pixels on the logical screen: all of it.</summary>
    public static Rect PixelRect => new(Vector2.Zero, NativeResolution);

    /// <summary>
    /// The view in world units around the camera's position: <see cref="Rect.Min"/> is the offset of the lower-left
    /// corner. It shrinks with the zoom at once.
    /// </summary>
    public Rect ScreenExtents => Rect.FromCenter(Vector2.Zero, NativeResolution / (PixelsPerUnit * zoom));

    /// <summary>The view in world x and y.</summary>
    public Rect ViewRect
    {
        get
        {
            var extents = ScreenExtents;
            var eye = Eye;
            return new(extents.Min + eye, extents.Max + eye);
        }
    }

    /// <summary>World units to one logical pixel at the present zoom.</summary>
    public float UnitsPerPixel => 1 / (PixelsPerUnit * zoom);

    /// <summary>The running camera drawn first: the lowest pass order, the earliest made on ties. Null when none runs.</summary>
    public static Camera? Main => Cameras.First(Runtime.Current);

    /// <summary>Whether this camera draws objects of that layer.</summary>
    public bool Draws(string layer) => layers == null ? layer != OverlayLayer : Array.IndexOf(layers, layer) >= 0;

    /// <summary>Whether a world z lies between the near and far limits, both included.</summary>
    public bool SeesDepth(float z) => z >= NearZ && z <= FarZ;

    /// <summary>World x, y to logical screen pixels, y up from the lower left.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        float scale = PixelsPerUnit * zoom;
        return (new Vector2(world.X, world.Y) - Eye) * scale + NativeResolution / 2;
    }

    /// <summary>Logical screen pixels to world x, y at depth <paramref name="z"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float z = 0)
    {
        var world = (screen - NativeResolution / 2) * UnitsPerPixel + Eye;
        return new(world, z);
    }

    /// <summary>Logical screen pixels to shares of the screen, 0 to 1 from the lower left.</summary>
    public Vector2 WorldToViewport(Vector3 world) => WorldToScreen(world) / NativeResolution;

    /// <summary>Whether a world point falls in the view, edges included; depth is not looked at.</summary>
    public bool IsInView(Vector3 world)
    {
        var share = WorldToViewport(world);
        return share.X >= 0 && share.X <= 1 && share.Y >= 0 && share.Y <= 1;
    }

    internal List<DrawList> Passes { get; } = [];

    internal DrawList Pass => pass ??= new DrawList(this, layers?[0] ?? "Default");

    internal DrawList OverlayPass => overlayPass ??= new DrawList(this, OverlayLayer, OverlayLayer);

    Vector2 Eye
    {
        get
        {
            var position = Transform.Position;
            return new(position.X, position.Y);
        }
    }
}
