namespace Tarnholm;

/// <summary>
/// One bat. A swarm bat flies at the sleep-walker for its spawner and is zapped away by the cursor; a single white
/// bat guards an area of its own, settles on him while he is inside it and flies home when he leaves.
/// </summary>
public class Bird : Component
{
    /// <summary>The zap line's colour, a pale magenta.</summary>
    static readonly Color ZapColor = new(229 / 255f, 111 / 255f, 187 / 255f, 1);

    const float HomeReach = 0.1f;

    [SceneField] public bool individual;
    [SceneField] public CircleShape? attackCollider;

    public LineRenderer? line_renderer;
    public float lineAlpha = 0.5f;
    public float speed;
    public bool attacking;
    public bool returning;
    public bool onZaduz;
    public Vector2 startPosition;

    CircleShape? cc2d;
    Tween? line_tween;

    /// <summary>The bat's own circle, the cursor's zap target.</summary>
    public CircleShape? collider2d => cc2d ??= Object.Get<CircleShape>();

    public Sprite? sprite => Object.Get<Sprite>();

    protected override void OnStart()
    {
        line_renderer = Object.GetInChildren<LineRenderer>(true);
        startPosition = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (individual)
        {
            PlayClip("WhiteBatFly2");
        }
    }

    public void updateLineAlpha()
    {
        if (line_renderer != null)
        {
            line_renderer.EndColor = ZapColor.WithAlpha(lineAlpha);
        }
    }

    /// <summary>Takes the bat away with a fade, and with the flag a short lightning line to the cursor first.</summary>
    public void zapp(bool a_showVisuals)
    {
        if (a_showVisuals)
        {
            DrawLightning();
        }
        if (sprite is { } body)
        {
            body.ColorTo(body.Color.WithAlpha(0), 0.5f).Ease(Ease.Linear).OnComplete(BackToThePool);
        }
        else
        {
            BackToThePool();
        }
    }

    void DrawLightning()
    {
        var cursor = LevelManager.instance?.m_cursor;
        if (line_renderer == null || !cursor.IsAlive())
        {
            return;
        }
        lineAlpha = 0.5f;
        updateLineAlpha();
        var bat = Transform.Position;
        var to = cursor!.Transform.Position;
        var points = new Vector3[9];
        for (int k = 0; k < 3; k++)
        {
            var middle = (bat + to) / 2;
            points[3 * k] = bat;
            points[3 * k + 1] = new Vector3(middle.X + Chance.Range(-0.2f, 0.2f), middle.Y + Chance.Range(-0.2f, 0.2f), to.Z);
            points[3 * k + 2] = to;
        }
        line_renderer.PositionCount = points.Length;
        line_renderer.Points = points;
        line_tween?.Kill();
        line_tween = Tweens.To(this, () => lineAlpha, value => lineAlpha = value, 0, 0.5f).Ease(Ease.Linear).OnUpdate(updateLineAlpha);
    }

    void BackToThePool()
    {
        Transform.SetParent(null, keepWorld: true);
        Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (individual)
        {
            Guard(Clock.DeltaTime);
        }
    }

    /// <summary>A single bat settles on the character inside its area and flies home once he has left it.</summary>
    void Guard(float a_seconds)
    {
        var walk = Zaduz.inst?.zaduz_walk;
        if (walk == null || attackCollider == null)
        {
            return;
        }
        bool inside = attackCollider.Contains(walk.Transform.Position);
        if (inside && !attacking)
        {
            speed = Chance.Range(5f, 10f);
            attacking = true;
            PlayClip("WhiteBatFly1");
        }
        else if (attacking && !inside)
        {
            attacking = false;
            onZaduz = false;
            PlayClip("WhiteBatFly1");
            returning = true;
            Transform.SetParent(null, keepWorld: true);
        }
        if (attacking && !onZaduz && walk.bird_collider is { } target)
        {
            FlyTowards(target.Bounds.Center, a_seconds);
            if (target.Contains(Transform.Position))
            {
                onZaduz = true;
                PlayClip("WhiteBatFly2");
                Transform.SetParent(walk.Transform, keepWorld: true);
            }
        }
        else if (returning)
        {
            FlyTowards(startPosition, a_seconds);
            if (Vector2.Distance(Planar, startPosition) <= HomeReach)
            {
                returning = false;
                PlayClip("WhiteBatFly2");
            }
        }
    }

    void FlyTowards(Vector2 a_target, float a_seconds)
    {
        var next = MoveTowards(Planar, a_target, speed * a_seconds);
        Transform.Position = new Vector3(next, Transform.Position.Z);
    }

    Vector2 Planar => new(Transform.Position.X, Transform.Position.Y);

    static Vector2 MoveTowards(Vector2 a_from, Vector2 a_to, float a_step)
    {
        var gap = a_to - a_from;
        float length = gap.Length();
        return length <= a_step || length == 0 ? a_to : a_from + gap / length * a_step;
    }

    void PlayClip(string a_clip)
    {
        Object.Get<SpriteAnimator>()?.Play(a_clip);
    }
}
