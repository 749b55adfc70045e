/*
 * Repeats one tween without end: Wave hides the ripple, puts it back and moves it after a random
 * delay, Shows reveals it as the move starts, and completion calls Wave again.
 */
namespace Tarnholm;

/// <summary>A ripple that rolls from where it lies to its target, again and again at random intervals.</summary>
public sealed class WaterWave : Component
{
    [SceneField] public SceneObject? target;
    [SceneField] public float time = 2;

    public Vector3 start_pos;
    public float start_alpha;

    Sprite? Ripple => Object.Get<Sprite>() ?? Object.GetInChildren<Sprite>();

    protected override void OnStart()
    {
        start_pos = Transform.Position;
        // Must be read before Wave, which sets the alpha to 0.
        start_alpha = Ripple?.Color.A ?? 1;
        Wave();
    }

    void Wave()
    {
        SetAlpha(0);
        Transform.Position = start_pos;
        // Without a live target the ripple plays on the spot, and the loop goes on.
        var to = target.IsAlive() ? target.Transform.Position : start_pos;
        Transform.MoveTo(to, time).Delay(Chance.Range(1.1f, 4f)).Ease(Ease.Linear).OnStart(Shows).OnComplete(Wave);
    }

    void Shows()
    {
        Object.Get<SpriteAnimator>()?.Play();
        SetAlpha(start_alpha);
    }

    void SetAlpha(float alpha)
    {
        if (Ripple is { } sprite)
        {
            sprite.Color = Color.White.WithAlpha(alpha);
        }
    }
}
