namespace Tarnholm;

/// <summary>A drifting prop (a lily, a bank of mist): now and then it wanders slowly to a nearby spot, inside its area when it has one.</summary>
public sealed class Nackros : Component
{
    const int MostDraws = 32;

    /// <summary>How far one drift may carry it, per axis, in world units.</summary>
    [SceneField] public float range = 10;
    [SceneField] public CircleShape? area;

    public Vector3 start_position;
    public Sprite? sprite;

    protected override void OnStart()
    {
        sprite = Object.Get<Sprite>();
        start_position = Transform.Position;
        drift();
    }

    void drift()
    {
        var here = Transform.Position;
        var offset = Offset(new(here.X, here.Y));
        var target = new Vector3(here.X + offset.X, here.Y + offset.Y, start_position.Z);
        Transform.MoveTo(target, Chance.Range(10f, 15f)).Delay(Chance.Range(5f, 15f)).Ease(Ease.Linear).OnComplete(drift);
    }

    // Without a point inside the area after a bounded number of draws it stays where it is this time.
    Vector2 Offset(Vector2 here)
    {
        for (int draw = 0; draw < MostDraws; draw++)
        {
            var offset = new Vector2(Chance.Range(-range, range), Chance.Range(-range, range));
            if (area == null || area.Contains(here + offset))
            {
                return offset;
            }
        }
        return Vector2.Zero;
    }
}
