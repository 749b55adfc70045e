namespace Tarnholm.Engine;

/// <summary>
/// Holds its object at a corner of a camera's view, moved by an offset in logical pixels (x right, y up), whatever
/// the camera's position and zoom. It keeps its own z. It places the object when it starts and after every frame.
/// </summary>
public sealed class Anchor : Component
{
    [SceneField]
    public ScreenCorner Corner { get; set; }

    /// <summary>Logical pixels from the corner, x to the right and y up.</summary>
    [SceneField]
    public Vector2 Offset { get; set; }

    /// <summary>The camera whose view it keeps to; the main camera when unset.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The corner's point in logical screen pixels.</summary>
    public static Vector2 PixelsOf(ScreenCorner corner) => corner switch
    {
        ScreenCorner.LowerRight => new(Camera.ScreenWidth, 0),
        ScreenCorner.UpperLeft => new(0, Camera.ScreenHeight),
        ScreenCorner.UpperRight => Camera.NativeResolution,
        _ => Vector2.Zero,
    };

    /// <summary>Moves the object to its place now.</summary>
    public void Place()
    {
        var camera = Camera.IsAlive() ? Camera : Cameras.First(Runtime);
        if (camera != null)
        {
            Transform.Position = camera.ScreenToWorld(PixelsOf(Corner) + Offset, Transform.Position.Z);
        }
    }

    protected override void OnStart() => Place();

    protected override void OnLateFrame() => Place();
}
