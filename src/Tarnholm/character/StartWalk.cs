namespace Tarnholm;

/// <summary>A marker some scenes carry; it only looks for the level when it starts.</summary>
public sealed class StartWalk : Component
{
    protected override void OnStart() => _ = LevelManager.instance;
}
