namespace Tarnholm;

/// <summary>A sheet of falling water: it falls to its target, fading in and out, over and over while it has any alpha.</summary>
public sealed class Waterfall : Component
{
    [SceneField] public SceneObject? target;
    [SceneField] public float speed = 1;
    [SceneField] public float start_delay;
    [SceneField] public float start_alpha = 0.35f;

    public Vector3 start_pos;
    public Tween? color_tween;

    Sprite? Sheet => Object.Get<Sprite>();

    protected override void OnStart()
    {
        start_pos = Transform.Position;
        SetAlpha(0);
        Launch();
    }

    /// <summary>Fades the fall to a new alpha; 0 ends the falls after the current one.</summary>
    public void setAlpha(float a_alpha)
    {
        start_alpha = a_alpha;
        color_tween?.Kill();
        color_tween = Sheet?.ColorTo(Color.White.WithAlpha(a_alpha), 0.5f).Ease(Ease.Linear);
    }

    void Launch()
    {
        if (start_alpha == 0 || Sheet is not { } sheet)
        {
            return;
        }
        SetAlpha(0);
        Transform.Position = start_pos;
        var to = target.IsAlive() ? target.Transform.Position : start_pos;
        Transform.MoveTo(to, speed).Delay(start_delay).Ease(Ease.Linear)
            .OnStart(() => color_tween = sheet.ColorTo(Color.White.WithAlpha(start_alpha), 0.5f).Ease(Ease.Linear))
            .OnComplete(Launch);
        color_tween = sheet.ColorTo(Color.White.WithAlpha(0), 0.5f).Delay(Math.Max(0, start_delay + speed - 0.5f)).Ease(Ease.Linear);
        start_delay = 0;
    }

    void SetAlpha(float alpha)
    {
        if (Sheet is { } sheet)
        {
            sheet.Color = Color.White.WithAlpha(alpha);
        }
    }
}
