namespace Tarnholm;

/// <summary>Kept for scenes that name it: a loop's time and move, with no behaviour.</summary>
public sealed class MoveLoop : Component
{
    [SceneField] public float time;
    [SceneField] public Vector2 relative_move;
}
