namespace Tarnholm;

/// <summary>The pointer and touches of the menus, as world points through the sprite camera.</summary>
public static class MenuPointer
{
    public static Vector3 World(Vector2 screen) => Camera.Main?.ScreenToWorld(screen) ?? new Vector3(screen, 0);

    public static Vector3 Mouse => World(Input.MousePosition);

    /// <summary>The first touch this frame as a world point, or null.</summary>
    public static Vector3? FirstTouch => TarnholmInput.hasTouch() is { } touch ? World(touch.Position) : null;
}
