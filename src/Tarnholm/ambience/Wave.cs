namespace Tarnholm;

/// <summary>One wave of a <see cref="WaterWaves"/> group: it rolls to its place with its foam and leaves a wet mark.</summary>
public sealed class Wave : Component
{
    /// <summary>Where it rolls to, as an offset from its parent; a world position once it has started.</summary>
    [SceneField] public Vector2 to_position;
    [SceneField] public Sprite? leftover;

    public Vector3 start_position;
    public Sprite[] sprites = [];
    public Sprite? foam;

    protected override void OnStart()
    {
        start_position = Transform.Position;
        sprites = [.. Object.GetAllInChildren<Sprite>(includeInactive: true)];
        var parent = Transform.Parent?.Position ?? Vector3.Zero;
        to_position = new Vector2(parent.X, parent.Y) + to_position;
        foam = sprites.Length > 1 ? sprites[1] : null;
        if (foam != null)
        {
            foam.Color = Color.White.WithAlpha(0);
        }
    }

    /// <summary>One wave, starting its roll after <paramref name="a_delay"/> seconds.</summary>
    public void toPosition(float a_delay)
    {
        var body = sprites.Length > 0 ? sprites[0] : null;
        body?.FadeTo(1, 0.25f).Ease(Ease.Linear);
        foam?.FadeTo(1, 0.5f).Ease(Ease.Linear);
        Transform.MoveTo(new(to_position, Transform.Position.Z), 1).Delay(a_delay).Ease(Ease.OutSine).OnComplete(MarkTheSand);
        Transform.MoveTo(start_position, 1).Delay(a_delay + 1).Ease(Ease.InSine);
        foam?.FadeTo(0, 1).Delay(a_delay + 1).Ease(Ease.Linear);
        body?.FadeTo(0, 0.5f).Delay(a_delay + 1.9f).Ease(Ease.Linear);
        leftover?.FadeTo(0, 1.5f).Delay(a_delay + 1.9f).Ease(Ease.Linear);
    }

    public void reset() => Transform.Position = start_position;

    void MarkTheSand()
    {
        if (leftover.IsAlive())
        {
            leftover.Color = Color.White.WithAlpha(0.5f);
        }
    }
}
