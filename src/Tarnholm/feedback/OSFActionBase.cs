namespace Tarnholm;

/// <summary>One tween of an authored close-up stage, on the sprite of the object named <see cref="sprite_name"/>.</summary>
public class OSFActionBase : Component
{
    [SceneField] public OSFStage? stage;
    [SceneField] public float duration;
    [SceneField] public string sprite_name = "";

    public virtual Tween? play(Sprite a_sprite) => null;
}
