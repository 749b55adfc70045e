namespace Tarnholm;

/// <summary>Once set going, rises and fades over and over from where it stood, like sparks from an opening portal.</summary>
public sealed class Static : Component
{
    public Vector3 start_pos;
    public Sprite? sprite;
    public bool first = true;

    protected override void OnStart()
    {
        start_pos = Transform.Position;
        sprite = Object.Get<Sprite>();
    }

    public void move()
    {
        if (first)
        {
            first = false;
            After(Chance.Range(0f, 4f), move);
            return;
        }
        float seconds = Chance.Range(0.8f, 1.2f);
        sprite?.ColorTo(Color.White.WithAlpha(0), 0.5f).Delay(seconds - 0.5f).Ease(Ease.Linear);
        Transform.LocalMoveBy(new(0, Chance.Range(1f, 3f), 0), seconds).Ease(Ease.Linear)
            .OnStart(() => sprite?.ColorTo(Color.White.WithAlpha(1), 0.5f).Ease(Ease.Linear))
            .OnComplete(() => Transform.Position = start_pos);
        After(seconds, move);
    }
}
