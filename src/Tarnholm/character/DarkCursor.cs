namespace Tarnholm;

/// <summary>
/// A hostile double of the player's pointer: a dark light that bobs in place and, every few seconds, flies at the
/// sleep-walker and holds him still for as long as it touches him.
/// </summary>
public sealed class DarkCursor : Component
{
    /// <summary>How fast an attack closes on him, in world units a second.</summary>
    const float AttackSpeed = 15;

    /// <summary>The depth it flies at while attacking: in front of every tile.</summary>
    const float AttackDepth = -1990;

    [SceneField] public float change_state_time = 5;
    [SceneField] public bool attackMode = true;
    [SceneField] public Sprite? shadow;

    public bool attack;
    public float time_counter;
    public Tween? idle_tweener_y;
    public Tween? idle_tweener_x;
    public Vector2 shadow_offset;
    public Particles? particles;

    protected override void OnStart()
    {
        if (shadow != null)
        {
            shadow_offset = new Vector2(0, shadow.Transform.Position.Y - Transform.Position.Y);
        }
        particles = Object.Get<Particles>();
        idle();
    }

    /// <summary>One bob: up and down again over three seconds, the shadow fading as it rises, then the next.</summary>
    public void idle()
    {
        idle_tweener_y?.Kill();
        idle_tweener_x?.Kill();
        idle_tweener_y = Transform.MoveBy(new Vector3(0, 1.5f, 0), 1.5f).Ease(Ease.InOutSine).OnComplete(() =>
            idle_tweener_y = Transform.MoveBy(new Vector3(0, -1.5f, 0), 1.5f).Ease(Ease.InOutSine).OnComplete(idle));
        if (shadow != null)
        {
            var shade = shadow;
            idle_tweener_x = shade.ColorTo(shade.Color.WithAlpha(0.25f), 1.5f).Ease(Ease.Linear).OnComplete(() =>
                idle_tweener_x = shade.ColorTo(shade.Color.WithAlpha(1), 1.5f).Ease(Ease.Linear));
        }
    }

    protected override void OnFrame()
    {
        if (!attackMode)
        {
            return;
        }
        if (attack && !Touching())
        {
            return;
        }
        time_counter += Clock.DeltaTime;
        if (time_counter < change_state_time)
        {
            return;
        }
        time_counter = 0;
        attack = !attack;
        if (attack)
        {
            BeginAttack();
        }
        else
        {
            Zaduz.inst?.zaduz_walk?.m_zaduz_path?.resetPause();
            idle();
        }
    }

    void BeginAttack()
    {
        idle_tweener_y?.Kill();
        idle_tweener_x?.Kill();
        shadow?.ColorTo(shadow.Color.WithAlpha(0), 0.2f).Ease(Ease.Linear);
    }

    /// <summary>Flies at him; true while it touches him, and then it holds him.</summary>
    bool Touching()
    {
        var hero = Zaduz.inst;
        // Without a body to aim at there is nothing to fly at, and the phase waits.
        if (hero?.zaduz_walk?.bird_collider is not { } body)
        {
            return false;
        }
        var aim = new Vector3(body.Transform.Position.X + body.Offset.X, body.Transform.Position.Y + body.Offset.Y, AttackDepth);
        var at = Transform.Position;
        var to = aim - at;
        float step = AttackSpeed * Clock.DeltaTime;
        Transform.Position = to.Length() <= step ? aim : at + Vector3.Normalize(to) * step;
        if (!body.Contains(Transform.Position))
        {
            return false;
        }
        hero.shouldStop = true;
        hero.zaduz_walk.m_zaduz_path.setIdle(null, null, hero.forceScareIdle);
        if (shadow != null)
        {
            shadow.Transform.Position = new Vector3(Transform.Position.X, Transform.Position.Y + shadow_offset.Y, shadow.Transform.Position.Z);
        }
        return true;
    }
}
