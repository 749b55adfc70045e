namespace Tarnholm;

/// <summary>A turn in an authored stage; it takes its place in the stage and moves nothing.</summary>
public class OSFActionRotate : OSFActionBase
{
    [SceneField] public float rotation;
}
