namespace Tarnholm;

/// <summary>A glow that fades in and out for ever; with a start delay, out of step with its neighbours.</summary>
public sealed class Pulse : Component
{
    [SceneField] public float speed = 1;
    [SceneField] public bool start_delay;

    public Sprite? sprt;

    protected override void OnStart()
    {
        sprt = Object.Get<Sprite>();
        if (start_delay)
        {
            After(Chance.Range(0, 3 * speed), fadeIn);
        }
        else
        {
            fadeIn();
        }
    }

    public void fadeIn() => sprt?.FadeTo(1, speed).Delay(start_delay ? Chance.Range(0, speed) : 0).Ease(Ease.Linear).OnComplete(fadeOut);

    public void fadeOut() => sprt?.FadeTo(0, speed).Ease(Ease.Linear).OnComplete(fadeIn);
}
