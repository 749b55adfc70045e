namespace Tarnholm;

/// <summary>
/// The decoration of a fixed light that can be lit: a soft glow, three circles that drift against the cursor, a
/// twinkle now and then while it is dark, and short strands of lightning to the cursor while it is lit. Its owner
/// drives it through one strength, raised while the light comes on and lowered while it goes off.
/// </summary>
public sealed class StaticLightFeedback : Component
{
    [SceneField] public Sprite? glow;
    [SceneField] public Sprite? circ_1;
    [SceneField] public Sprite? circ_2;
    [SceneField] public Sprite? circ_3;
    [SceneField] public SceneObject? lbs;

    public List<Sprite> circles = [];
    public List<Vector3> circles_position = [];
    public BoxShape? twinkle_collider;
    public SpriteAnimator? twinkle_animation;
    public Action<SpriteAnimator, SpriteClip>? twinkle_callback;
    public LineRenderer? line_render;
    public List<LineRenderer> line_renderes = [];
    public float current_rotation;
    public Vector2 last_cursor_diff;
    public CircleShape? collider;
    public float alpha;
    public bool isOn;
    public bool lineRenderPause;
    public float lineAlpha = 0.5f;

    static readonly Color StrandEnd = new(229 / 255f, 111 / 255f, 187 / 255f, 1);

    protected override void OnStart()
    {
        circles = [.. new[] { circ_1, circ_2, circ_3 }.OfType<Sprite>()];
        circles_position = [.. circles.Select(circle => circle.Transform.Position)];
        MakeTwinkle();
        line_render = Object.Get<LineRenderer>();
        if (line_render != null)
        {
            line_render.PositionCount = 9;
            line_renderes.Add(line_render);
        }
    }

    void MakeTwinkle()
    {
        twinkle_collider = Object.Get<BoxShape>();
        if (twinkle_collider == null || Twinkle.Make(Runtime) is not { } made)
        {
            return;
        }
        twinkle_animation = made;
        twinkle_callback = (_, _) => TwinkleEnded();
        twinkle_animation.CompletedHandler = twinkle_callback;
        TwinkleEnded();
    }

    /// <summary>Sets the strength; rising or steady strength counts as on.</summary>
    public void setAlpha(float a_alpha)
    {
        isOn = a_alpha >= alpha;
        alpha = Math.Clamp(a_alpha, 0, 1);
        if (glow != null)
        {
            glow.Color = new Color(1, 1, 1, alpha * 0.2f);
        }
        float circle = MenuManager.isTouch && !isOn ? alpha * 0.5f * 0.3f : alpha * 0.3f;
        foreach (var sprite in circles)
        {
            sprite.Color = new Color(1, 1, 1, circle);
        }
    }

    protected override void OnFrame()
    {
        if (LevelManager.instance?.isOsfPlaying() == true)
        {
            if (alpha == 1)
            {
                setAlpha(0);
            }
            return;
        }
        if (collider == null && lbs != null)
        {
            collider = lbs.Get<CircleShape>();
        }
        if (glow != null && glow.Color.A > 0)
        {
            Flicker();
            Drift();
        }
        Strike();
    }

    void Flicker()
    {
        if (!isOn)
        {
            return;
        }
        foreach (var sprite in circles)
        {
            sprite.Color = new Color(1, 1, 1, Chance.Range(0.7f, 1f) * 0.3f);
        }
    }

    /// <summary>The circles drift against the cursor's movement, each further than the one before.</summary>
    void Drift()
    {
        // Without a circle to drift about, the circles stay where they were drawn.
        if (MenuManager.isTouch || collider == null || LevelManager.instance?.m_cursor is not { } cursor)
        {
            return;
        }
        var centre = collider.Transform.Position;
        var at = cursor.Transform.Position;
        var offset = new Vector2(at.X - centre.X, at.Y - centre.Y);
        if (last_cursor_diff == Vector2.Zero)
        {
            last_cursor_diff = offset;
            for (int k = 0; k < circles.Count; k++)
            {
                circles[k].Transform.Position = circles_position[k];
            }
        }
        var moved = offset - last_cursor_diff;
        for (int k = 0; k < circles.Count; k++)
        {
            var shift = -moved * 0.05f * (k + 1);
            circles[k].Transform.Position += new Vector3(shift, 0);
        }
        last_cursor_diff = offset;
    }

    /// <summary>Three strands from a random point of each renderer's box to the cursor, fading before the next.</summary>
    void Strike()
    {
        if (line_render == null || !isOn || lineRenderPause || MenuManager.isTouch || LevelManager.instance?.m_cursor is not { } cursor)
        {
            return;
        }
        lineRenderPause = true;
        lineAlpha = 0.5f;
        updateLineAlpha();
        var end = cursor.Transform.Position;
        foreach (var renderer in line_renderes)
        {
            DrawStrands(renderer, end);
        }
        Tweens.To(this, () => lineAlpha, value => lineAlpha = value, 0, Chance.Range(0.1f, 1f))
            .Ease(Ease.Linear).OnUpdate(updateLineAlpha).OnComplete(() => lineRenderPause = false);
    }

    static void DrawStrands(LineRenderer a_renderer, Vector3 a_end)
    {
        var box = a_renderer.Object.Get<BoxShape>();
        var at = a_renderer.Transform.Position;
        var half = (box?.Size ?? Vector2.Zero) / 2;
        var offset = box?.Offset ?? Vector2.Zero;
        for (int s = 0; s < 3; s++)
        {
            var from = new Vector3(at.X + offset.X + Chance.Range(-half.X, half.X), at.Y + offset.Y + Chance.Range(-half.Y, half.Y), at.Z);
            var middle = new Vector3((from.X + a_end.X) / 2 + Chance.Range(-0.2f, 0.2f), (from.Y + a_end.Y) / 2 + Chance.Range(-0.2f, 0.2f), a_end.Z);
            a_renderer.SetPosition(3 * s, from);
            a_renderer.SetPosition(3 * s + 1, middle);
            a_renderer.SetPosition(3 * s + 2, a_end);
        }
    }

    public void updateLineAlpha()
    {
        foreach (var renderer in line_renderes)
        {
            renderer.StartColor = new Color(1, 1, 1, lineAlpha);
            renderer.EndColor = StrandEnd.WithAlpha(lineAlpha);
        }
    }

    void TwinkleEnded()
    {
        if (twinkle_animation?.Object.Get<Sprite>() is { } look)
        {
            look.Color = look.Color.WithAlpha(0);
        }
        if (twinkle_animation != null && twinkle_collider != null)
        {
            var half = twinkle_collider.Size / 2;
            var at = Transform.Position;
            var twinkle = twinkle_animation.Transform;
            twinkle.Position = new Vector3(at.X + twinkle_collider.Offset.X + Chance.Range(-half.X, half.X),
                at.Y + twinkle_collider.Offset.Y + Chance.Range(-half.Y, half.Y), twinkle.Position.Z);
        }
        After(Chance.Range(2f, 4f), playTwinkle);
    }

    /// <summary>Shows and plays the twinkle once: bright while the light is dark, unseen once it is lit.</summary>
    public void playTwinkle()
    {
        if (twinkle_animation == null)
        {
            return;
        }
        if (twinkle_animation.Object.Get<Sprite>() is { } look)
        {
            look.Color = look.Color.WithAlpha(1 - alpha);
        }
        twinkle_animation.Play();
    }

    /// <summary>Spins the third circle for as long as the light lives.</summary>
    public void rotate()
    {
        circ_3?.Transform.LocalRotateTo(current_rotation + 180, 0.1f).Ease(Ease.Linear).OnComplete(rotate);
        current_rotation += 180;
    }
}
