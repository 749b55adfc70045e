/*
 * Places a layer from how far the main camera has moved since the layer started. OnStart records
 * both starting points and joins one of the manager's two lists; OnLateFrame then updates the
 * layer. Each position is computed from the start, not added to the last one, so errors do not
 * build up.
 */
namespace Tarnholm;

/// <summary>A far or near layer that moves against the camera for depth; only x follows the screen's width.</summary>
public sealed class Paralax : Component
{
    [SceneField] public Vector2 paralax_rate = Vector2.One;
    [SceneField] public bool useLevelManager = true;
    public Vector2 last_camera_position;
    public Vector2 start_position;
    public Vector2 start_camera_position;
    public float resolutionOffset = 1;

    protected override void OnStart()
    {
        start_camera_position = last_camera_position = CameraAt();
        start_position = new Vector2(Transform.Position.X, Transform.Position.Y);
        // A screen 1920 wide gives 1 and one 3840 wide gives 2.
        resolutionOffset = Camera.ScreenWidth / 1920;
        if (LevelManager.instance is { } manager)
        {
            (useLevelManager ? manager.m_paralax : manager.m_all_paralax).Add(this);
        }
    }

    protected override void OnLateFrame() => updateParalax(false);

    public void updateParalax(bool a_force_update)
    {
        var cameraAt = CameraAt();
        float zoom = LevelManager.instance?.currentZoom() ?? Camera.Main?.Zoom ?? 1;
        var at = Transform.Position;
        // An axis on which the camera stood still is left alone, so a change of zoom alone shows
        // only when the update is forced.
        if (a_force_update || cameraAt.X != last_camera_position.X)
        {
            // With rate 0.5, zoom 1 and a 1920 screen, a camera 10 units to the right puts the
            // layer 5 units left of its start; zoom 2 halves that.
            at.X = start_position.X + (start_camera_position.X - cameraAt.X) * (paralax_rate.X * resolutionOffset / zoom);
        }
        if (a_force_update || cameraAt.Y != last_camera_position.Y)
        {
            at.Y = start_position.Y + (start_camera_position.Y - cameraAt.Y) * (paralax_rate.Y / zoom);
        }
        Transform.Position = at;
        last_camera_position = cameraAt;
    }

    public void updateLastCameraPosition() => last_camera_position = CameraAt();

    static Vector2 CameraAt()
    {
        var at = Camera.Main?.Transform.Position ?? Vector3.Zero;
        return new Vector2(at.X, at.Y);
    }
}
