namespace Tarnholm;

/// <summary>
/// Sprites fixed to the view that fade in while the character stands in one of the zones (the circle shapes on
/// this object and below) and fade out once he has left them all.
/// </summary>
public class LocationOSF : Component
{
    public CircleShape[] colliders = [];
    public Sprite[] sprites = [];
    public ZaduzWalk? zaduz;
    public List<Tween> tweens = [];
    public bool isOverlapping;

    bool leaving;

    protected override void OnStart()
    {
        colliders = [.. Object.GetAllInChildren<CircleShape>(true)];
        sprites = [.. Object.GetAllInChildren<Sprite>(true)];
        var view = LevelManager.instance?.camera;
        foreach (var sprite in sprites)
        {
            FixToView(sprite, view);
        }
        zaduz = Zaduz.inst?.zaduz_walk;
    }

    protected override void OnFrame()
    {
        if (!zaduz.IsAlive())
        {
            return;
        }
        var at = new Vector2(zaduz.Transform.Position.X, zaduz.Transform.Position.Y);
        bool inside = colliders.Any(zone => zone.Contains(at));
        if (inside && !isOverlapping)
        {
            Enter();
        }
        else if (!inside && isOverlapping)
        {
            Leave();
        }
    }

    public void killTweens()
    {
        foreach (var tween in tweens)
        {
            tween.Kill();
        }
        tweens.Clear();
    }

    void Enter()
    {
        killTweens();
        foreach (var sprite in sprites)
        {
            // Coming back while the overlay still fades out: it fades in again from where the fade reached.
            if (sprite.Color.A == 0 || leaving)
            {
                tweens.Add(sprite.ColorTo(sprite.Color.WithAlpha(1), 1).Ease(Ease.Linear));
            }
        }
        leaving = false;
        isOverlapping = true;
    }

    void Leave()
    {
        killTweens();
        isOverlapping = false;
        leaving = true;
        foreach (var sprite in sprites.Where(sprite => sprite.Color.A > 0))
        {
            tweens.Add(sprite.ColorTo(sprite.Color.WithAlpha(0), 1).Ease(Ease.Linear).OnComplete(() => leaving = false));
        }
    }

    static void FixToView(Sprite a_sprite, TarnholmCamera? a_view)
    {
        if (!a_view.IsAlive())
        {
            return;
        }
        var at = a_view.Transform.Position;
        a_sprite.Transform.SetParent(null, true);
        a_sprite.Transform.Position = new Vector3(at.X, at.Y, a_sprite.Transform.Position.Z);
        a_sprite.Transform.SetParent(a_view.Transform, true);
    }
}
