namespace Tarnholm.Tests.control;

/// <summary>The level controller of a rig without a map: its start only finds the camera, so that input, cursor and camera stand alone.</summary>
sealed class RigOnlyLevelManager : LevelManager
{
    protected override void OnStart() => m_camera = Object.Get<TarnholmCamera>();
}
