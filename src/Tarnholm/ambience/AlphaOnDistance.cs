namespace Tarnholm;

/// <summary>
/// Fades scenery by the distance between a centre and a target (the hero, a train, a lift): the nearer the
/// target, the more it shows, by alpha or, with alpha off, from black to white. Faders find one another by
/// <see cref="id"/> through <see cref="all_aod"/>, which the level start-up empties.
/// </summary>
public sealed class AlphaOnDistance : Component
{
    public static List<AlphaOnDistance> all_aod = [];
    public static bool dontUpdate;

    [SceneField] public SceneObject? to_object;
    [SceneField] public SceneObject? to_object_alt;
    [SceneField] public float no_alpha_distance_above = 1;
    [SceneField] public float no_alpha_distance_below = 1;
    [SceneField] public float no_alpha_distance_above_alt = -1;
    [SceneField] public float no_alpha_distance_below_alt = -1;
    [SceneField] public bool alpha;
    [SceneField] public List<Sprite> fade_sprites = [];
    [SceneField] public List<ExtBackgroundSprite> fade_sprites_ext = [];
    [SceneField] public SceneObject? center;
    [SceneField] public string id = "";
    [SceneField] public bool shouldUpdate = true;
    [SceneField] public bool elevator;
    [SceneField] public bool forceUpdate;
    [SceneField] public SceneObject? alt_center;
    [SceneField] public float maxAlpha = 1;

    public float current_distance;

    IEnumerable<Sprite> Sprites => fade_sprites.Concat(fade_sprites_ext).Where(sprite => sprite.IsAlive());

    protected override void OnStart()
    {
        all_aod.Add(this);
        center ??= Object;
        if (to_object_alt != null && (!to_object.IsAlive() || !to_object.ActiveInHierarchy))
        {
            to_object = to_object_alt;
        }
        current_distance = Distance();
        JoinOwnSprite();
        if (shouldUpdate)
        {
            Apply(maxAlpha - current_distance * (maxAlpha / Limit()));
        }
    }

    protected override void OnFrame()
    {
        if (!shouldUpdate || dontUpdate)
        {
            return;
        }
        float limit = Limit();
        float distance = Distance();
        if (distance == current_distance && !forceUpdate)
        {
            return;
        }
        forceUpdate = false;
        float value = 0;
        // Beyond the limit the distance is not kept, so the fader keeps applying 0 while the target stays out.
        if (distance <= limit)
        {
            current_distance = distance;
            value = maxAlpha - distance * (maxAlpha / limit);
        }
        Apply(value);
    }

    /// <summary>Shows everything when fading by distance; else fades back to distance and resumes.</summary>
    public void toggle()
    {
        if (shouldUpdate)
        {
            showAndStop();
        }
        else
        {
            hideAndStart(false);
        }
    }

    /// <summary>Stops fading by distance and shows everything over 1 s.</summary>
    public void showAndStop()
    {
        shouldUpdate = false;
        foreach (var sprite in Sprites)
        {
            sprite.ColorTo(Shown(sprite), 1).Ease(Ease.Linear);
        }
    }

    /// <summary>Fades to the value of the current distance over 1 s, then fades by distance again.</summary>
    public void hideAndStart(bool a_lock_disable_layer)
    {
        current_distance = Distance();
        var membership = a_lock_disable_layer ? Object.Get<DisableLayer>() : null;
        if (membership != null)
        {
            membership.locked = true;
        }
        float value = 1 - current_distance / Limit();
        foreach (var sprite in Sprites)
        {
            sprite.ColorTo(Applied(sprite, value), 1).Ease(Ease.Linear).OnComplete(() => Resume(membership));
        }
    }

    void Resume(DisableLayer? membership)
    {
        shouldUpdate = true;
        if (membership != null)
        {
            membership.locked = false;
        }
    }

    void JoinOwnSprite()
    {
        if (Object.Get<ExtBackgroundSprite>() is { } background)
        {
            fade_sprites_ext.Add(background);
        }
        else if (Object.Get<Sprite>() is { } plain)
        {
            fade_sprites.Add(plain);
        }
    }

    float Limit()
    {
        bool below = elevator && to_object.IsAlive() && to_object.Transform.Position.Y < CenterPosition.Y;
        float limit = below ? no_alpha_distance_below : no_alpha_distance_above;
        return limit == 0 ? float.Epsilon : limit;
    }

    float Distance()
    {
        if (!to_object.IsAlive())
        {
            return current_distance;
        }
        var target = to_object.Transform.Position;
        return Vector2.Distance(new(CenterPosition.X, CenterPosition.Y), new(target.X, target.Y));
    }

    Vector3 CenterPosition => (center.IsAlive() ? center : Object).Transform.Position;

    void Apply(float value)
    {
        foreach (var sprite in Sprites)
        {
            sprite.Color = Applied(sprite, value);
        }
    }

    Color Applied(Sprite sprite, float value) => alpha ? sprite.Color.WithAlpha(value) : new Color(value, value, value, sprite.Color.A);

    Color Shown(Sprite sprite) => alpha ? sprite.Color.WithAlpha(1) : new Color(1, 1, 1, sprite.Color.A);
}
