namespace Tarnholm;

// TODO: furniture replaces this stub; the cursor is held at its interactive point.
public class MoveAble : Component
{
    [SceneField] public SceneObject? interactive_point;
}
