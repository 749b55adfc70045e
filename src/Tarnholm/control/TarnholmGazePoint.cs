namespace Tarnholm;

/// <summary>Marks the eye tracker's gaze point on an object; the gaze itself comes from the level's gaze service.</summary>
public sealed class TarnholmGazePoint : Component
{
    protected override void OnStart()
    {
        if (MenuManager.isDebugMode)
        {
            Log.Info("Starting gazePoint");
        }
    }
}
