namespace Tarnholm;

/// <summary>The dark tower's figures, held for the scene; nothing moves them.</summary>
public class darkTower : Component
{
    [SceneField] public SpriteAnimator? zaduz;
    [SceneField] public SpriteAnimator? dark_zaduz;
    [SceneField] public SceneObject? mid;
}
