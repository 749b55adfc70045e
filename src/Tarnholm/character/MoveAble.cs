namespace Tarnholm;

/// <summary>
/// Something the player moves about the grid. While the character's record holds one as its moved piece, the cursor
/// stays at its interactive point and touch drags leave the cursor and the camera alone.
/// </summary>
public class MoveAble : Component
{
    [SceneField] public SceneObject? interactive_point;
}
