namespace Tarnholm;

/// <summary>Puts its object at a share along a spline whenever that share, driven from outside, changes.</summary>
public sealed class MoveOverSpline : Component
{
    [SceneField] public BezierSpline? spline;
    [SceneField] public float progression;
    [SceneField] public bool loop;

    public float _previousProgression = -1;

    protected override void OnFrame()
    {
        if (spline == null || MathF.Abs(progression - _previousProgression) < 1e-6f)
        {
            return;
        }
        Transform.Position = spline.GetPoint(loop ? progression : Math.Min(progression, 0.999f));
        _previousProgression = progression;
    }
}
