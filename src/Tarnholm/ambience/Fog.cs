namespace Tarnholm;

/// <summary>A fog setting kept with the scene; it only says that it started.</summary>
public sealed class Fog : Component
{
    [SceneField] public float time = 1200;
    [SceneField] public float distance = 2000;

    protected override void OnStart() => LevelLog.Debug("Starting fog");
}
