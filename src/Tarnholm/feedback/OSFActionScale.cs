namespace Tarnholm;

/// <summary>A scaling in an authored stage; it takes its place in the stage and moves nothing.</summary>
public class OSFActionScale : OSFActionBase
{
    [SceneField] public Vector2 scale = Vector2.One;
}
