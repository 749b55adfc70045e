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
}
