namespace Tarnholm;

/// <summary>Moves a sprite's object by an offset, or to a world position when not relative.</summary>
public class OSFActionMove : OSFActionBase
{
    [SceneField] public Vector3 move_vector;
    [SceneField] public bool relative = true;

    public override Tween? play(Sprite a_sprite)
    {
        Log.Info("Play action move");
        var target = relative ? a_sprite.Transform.Position + move_vector : move_vector;
        return a_sprite.Transform.MoveTo(target, duration).Ease(Ease.Linear);
    }
}
