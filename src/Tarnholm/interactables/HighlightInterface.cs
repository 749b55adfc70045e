/*
 * Lights and clears the cue on one object and turns a long enough gaze into an activation. A
 * caller lights it with on and clears it with off; isHighlighted carries that state to OnFrame,
 * which drives the idle pulse and the dwell clock. Highlight sprites go before the outline unless
 * the caller forces the outline. When the dwell is full, can_auto_activate goes up for the owner
 * to read and stays up until off or resetAutoHighlight. Sprites have to be added before on is
 * called, since it picks its route by their count.
 */
namespace Tarnholm;

/// <summary>
/// The hover cue of a thing the cursor can act on: its outline, or highlight sprites faded in by alpha, and the
/// eye tracker's dwell, which counts as activation once the cursor has rested long enough.
/// </summary>
public class HighlightInterface : Component
{
    /// <summary>The colour every caller lights a highlight with.</summary>
    public static readonly Color HighlightColor = new(0.77f, 0.68f, 0.2f, 1);

    /// <summary>The override colour that means "no override".</summary>
    public static readonly Color NoOverride = new(1, 0, 1, 1);

    [SceneField] public bool canHighlight = true;
    [SceneField] public float highlight_alpha = 1;
    [SceneField] public bool shouldIdle;
    [SceneField] public float highlight_timer_cap = 1;
    [SceneField] public Color highlight_color_override = NoOverride;

    public bool isHighlighted;
    public Outline? highlightObj;
    /// <summary>
    /// The time is the fade length of that sprite. Only the first entry takes part in the idle
    /// pulse.
    /// </summary>
    public List<(Sprite sprite, float time)> highlight_sprites = [];
    public Block? isBlock;
    public Tween? idle_tween;
    public float highlight_timer;
    public bool can_auto_activate;
    public List<Tween> fade_tween = [];

    static bool TouchPhone => MenuManager.isMobile && MenuManager.isTouch;

    static bool EyeTracker => LevelManager.instance?.hasEyetracker == true;

    public void addHighlightSprite(Sprite a_sprite, float a_time) => highlight_sprites.Add((a_sprite, a_time));

    /// <summary>A highlight picture on an object of its own under the parent, unseen until the highlight fades it in.</summary>
    public static Sprite HiddenSprite(string a_name, SpriteCollection? a_sprite_data, Vector3 a_position, Vector2 a_scale, SceneObject? a_parent)
    {
        var holder = new SceneObject(a_name, a_parent?.Transform);
        // The world position is set after parenting, so the parent's own place does not shift it;
        // the scale stays relative to the parent.
        holder.Transform.Position = a_position;
        holder.Transform.LocalScale = new Vector3(a_scale.X, a_scale.Y, 1);
        var sprite = holder.Add<Sprite>();
        sprite.Collection = a_sprite_data;
        sprite.SpriteName = a_name;
        sprite.Color = new Color(1, 1, 1, 0);
        return sprite;
    }

    public void on(Color a_color, bool a_force_shader_version)
    {
        // A second call while lit changes nothing, so a caller may repeat it without starting the
        // fades and the sound again.
        if (isHighlighted)
        {
            return;
        }
        isHighlighted = true;
        // A touch phone keeps the flag but draws nothing.
        if (TouchPhone)
        {
            return;
        }
        if (highlight_sprites.Count == 0 || a_force_shader_version)
        {
            OutlineOn(highlight_color_override != NoOverride ? highlight_color_override : a_color);
            return;
        }
        foreach (var (sprite, time) in highlight_sprites)
        {
            FadeIn(sprite, time);
        }
    }

    /// <summary>
    /// Does its resets even when nothing is lit. The dwell fades are killed before the sprites are
    /// hidden; otherwise they would go on raising the alpha that the fade-out lowers.
    /// </summary>
    public void off(bool a_immediately)
    {
        LevelManager.instance?.stopAllOfSound("forcefield");
        resetAutoHighlight();
        KillFades();
        idle_tween?.Kill();
        // StartIdle begins a pulse only while this is null, so clearing it lets the next highlight
        // pulse again.
        idle_tween = null;
        isHighlighted = false;
        if (highlightObj.IsAlive() && highlight_sprites.Count == 0)
        {
            highlightObj!.Enabled = false;
            return;
        }
        foreach (var (sprite, time) in highlight_sprites)
        {
            Hide(sprite, a_immediately ? 0 : time);
        }
    }

    /// <summary>
    /// Blanks the sprites at once but, unlike off, leaves isHighlighted and the dwell timer as they
    /// are.
    /// </summary>
    public void cancelTweens()
    {
        KillFades();
        foreach (var (sprite, _) in highlight_sprites)
        {
            Hide(sprite, 0);
        }
    }

    public void resetAutoHighlight()
    {
        can_auto_activate = false;
        highlight_timer = 0;
    }

    /// <summary>
    /// The pulse moves between the full highlight_alpha and 0.8 of it, each half starting the other
    /// when it completes: with highlight_alpha 0.5 it runs between 0.5 and 0.4.
    /// </summary>
    public void idleIn() => Idle(1, idleOut);

    public void idleOut() => Idle(0.8f, idleIn);

    protected override void OnStart()
    {
        // An outline assigned beforehand is kept, and one that was lit before this start stays
        // enabled.
        highlightObj ??= Object.Get<Outline>();
        if (highlightObj.IsAlive() && !isHighlighted)
        {
            // An outline is drawn while its component is enabled; at rest it must not show.
            highlightObj!.Enabled = false;
        }
        LevelManager.instance?.m_highlight_interfaces.Add(this);
    }

    protected override void OnFrame()
    {
        StartIdle();
        CountDwell(Clock.DeltaTime);
    }

    protected override void OnDestroy() => LevelManager.instance?.m_highlight_interfaces.Remove(this);

    void OutlineOn(Color a_color)
    {
        if (!highlightObj.IsAlive())
        {
            MissingPart.Tell(this, "outline and no highlight sprites");
            return;
        }
        highlightObj!.Color = a_color;
        highlightObj.Enabled = true;
    }

    void FadeIn(Sprite a_sprite, float a_time)
    {
        if (!a_sprite.IsAlive())
        {
            return;
        }
        // Without a block, an idling highlight leaves the fade-in to the idle pulse; otherwise two
        // tweens would pull at the same alpha.
        if (isBlock == null && shouldIdle)
        {
            return;
        }
        if (EyeTracker)
        {
            // The dwell fade ends with the dwell, so the brightening sprite shows how far along it is.
            fade_tween.Add(a_sprite.ColorTo(new Color(1, 1, 1, highlight_alpha), highlight_timer_cap).Ease(Ease.InSine));
            LevelManager.instance?.playSound("forcefield");
            return;
        }
        // A transparent block gets half the strength: highlight_alpha 1 gives 0.5.
        float alpha = isBlock is { m_transparant: true } ? highlight_alpha * 0.5f : highlight_alpha;
        a_sprite.ColorTo(a_sprite.Color.WithAlpha(alpha), a_time).Ease(Ease.Linear);
    }

    static void Hide(Sprite a_sprite, float a_time)
    {
        if (!a_sprite.IsAlive())
        {
            return;
        }
        if (a_time <= 0)
        {
            a_sprite.Color = a_sprite.Color.WithAlpha(0);
            return;
        }
        a_sprite.ColorTo(a_sprite.Color.WithAlpha(0), a_time).Ease(Ease.Linear);
    }

    void KillFades()
    {
        foreach (var tween in fade_tween)
        {
            tween.Kill();
        }
        fade_tween.Clear();
    }

    void StartIdle()
    {
        if (isHighlighted && shouldIdle && idle_tween == null && highlight_sprites.Count > 0 && !TouchPhone)
        {
            idleIn();
        }
    }

    void Idle(float a_share, Action a_next)
    {
        // With no living first sprite the chain ends here instead of tweening a destroyed object.
        if (highlight_sprites.Count == 0 || !highlight_sprites[0].sprite.IsAlive())
        {
            idle_tween = null;
            return;
        }
        var (sprite, time) = highlight_sprites[0];
        idle_tween = sprite.ColorTo(sprite.Color.WithAlpha(highlight_alpha * a_share), time).Ease(Ease.Linear).OnComplete(a_next);
    }

    /// <summary>
    /// Adds up frame time while the gaze rests on the thing. With a cap of 0.75 and frames of 0.25
    /// s, the third frame sets can_auto_activate, and counting then stops until the dwell is reset.
    /// </summary>
    void CountDwell(float a_seconds)
    {
        if (!EyeTracker || !isHighlighted || can_auto_activate)
        {
            return;
        }
        highlight_timer += a_seconds;
        if (highlight_timer >= highlight_timer_cap)
        {
            can_auto_activate = true;
        }
    }
}
