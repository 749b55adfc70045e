/*
 * Holds the lamp's scene settings and shared state, and brings it into the level. OnStart sets the
 * reach, finds the objects, builds the highlight, registers with the manager, reads the save and
 * only then starts the lamp lit or dark. The helpers below it do the work for both starting and
 * switching: ShadowLooks and SetAlpha for the pictures, CastShadows for the tiles and CoverBells
 * for the bells. On touch phones a chain of tweens also keeps the glow pulsing.
 */
namespace Tarnholm;

/// <summary>
/// A light switch of the level. While it is off its shadow lies over the level and every tile in reach is closed
/// to the sleepwalker unless he is scared; switching it on lifts the shadow. Lamps sharing an id are lit one at a time.
/// </summary>
public sealed partial class Lamp : Component
{
    [SceneField] public Sprite? lower_shadow;
    [SceneField] public SceneObject? nonInteractivShadow;
    [SceneField] public Sprite? switch_sprite;
    [SceneField] public List<SceneObject> additional_shadows = [];
    [SceneField] public List<Sprite> additional_gfx = [];
    [SceneField] public bool canScare = true;
    [SceneField] public bool disableMessage;
    [SceneField] public bool isOn;
    /// <summary>
    /// Radius handed to disableTiles for each shadow centre; how near the pointer must be is
    /// interaction_distance.
    /// </summary>
    [SceneField] public float distance = 100;
    [SceneField] public string layer = "";
    [SceneField] public string second_layer = "";
    [SceneField] public bool permanent_layer_change;
    [SceneField] public bool disabled;
    [SceneField] public float interaction_distance = 120;
    [SceneField] public string id = "";
    [SceneField] public Sprite? highlight_gfx_on;
    [SceneField] public Sprite? highlight_gfx_off;
    /// <summary>
    /// Key under which the on state is saved and read back.
    /// </summary>
    [SceneField] public int saveId = -1;
    [SceneField] public float highlightTime = 1;
    /// <summary>
    /// Appended to "callback:" when the lamp goes out; empty means no callback is run.
    /// </summary>
    [SceneField] public string turn_off_callback = "";
    [SceneField] public bool isSwitched;
    [SceneField] public SplineWalker? walker;

    /// <summary>Bells that can be rung only while this lamp is on.</summary>
    [SceneField] public List<Bell> cover_bells = [];

    public SceneObject? lamp_collision;
    /// <summary>
    /// The shadow picture now in use. doSwitch can point it at switch_sprite or back at
    /// switch_sprite_base, so read it afresh rather than keeping a copy.
    /// </summary>
    public Sprite? shadow_sprite;
    public SceneObject? highlight_sprite;
    public Vector2 shadow_center;
    public bool nonInteractiveShadowOn;
    public Sprite? switch_sprite_base;
    public bool has_changed_layer;
    public bool changedLayer;
    /// <summary>
    /// Asks OnFrame to work the lamp without a pointer nearby; it toggles, so a lamp whose shadow
    /// is already gone is put out.
    /// </summary>
    public bool forceTurnOn;
    public HighlightInterface? highlightInterface;

    /// <summary>
    /// Whichever pulse step or closing fade was started last, kept so that PulseFor can kill it.
    /// </summary>
    public Tween? pulse_tween;

    /// <summary>Tiles darkened by a lamp that has left the scene count as lit.</summary>
    public bool exists => this.IsAlive();

    static LevelManager? Manager => LevelManager.instance;

    static Level? CurrentLevel => LevelManager.instance?.getCurrentLevel();

    public bool hasLayer(string a_layer) => a_layer == layer || a_layer == second_layer;

    /// <summary>
    /// Half alpha is the limit, so a shadow counts as active for only part of a fade.
    /// </summary>
    public bool isShadowActive() => shadow_sprite != null && shadow_sprite.Color.A > 0.5f;

    /// <summary>
    /// Refuses only when the change is permanent and has already been made.
    /// </summary>
    public bool canLayerChange => !(permanent_layer_change && has_changed_layer);

    /// <summary>
    /// Tells coverBell whether OnStart has begun; before that, joining bells are left for StartOff
    /// to close.
    /// </summary>
    bool started;

    protected override void OnStart()
    {
        started = true;
        // The order matters: Register passes on the scaled reach, the lamp_collision found by
        // TakeObjects and the highlight_sprite settled by MakeHighlight, and the saved state must
        // be in before isOn is tested.
        ScaleReach();
        TakeObjects();
        MakeHighlight();
        Register();
        ReadSavedState();
        if (isOn)
        {
            StartOn();
        }
        else
        {
            StartOff();
        }
        if (TouchPhone && highlight_gfx_on != null)
        {
            highlight_gfx_on.Transform.LocalScale = Vector3.One;
            if (!disabled)
            {
                StartPulse(4);
            }
        }
    }

    /// <summary>
    /// The factors multiply: 120 becomes 156 with either one, and 202.8 if both apply.
    /// </summary>
    void ScaleReach()
    {
        if (Manager?.hasEyetracker == true)
        {
            interaction_distance *= 1.3f;
        }
        if (MenuManager.isMobile && MenuManager.isTouch)
        {
            interaction_distance *= 1.3f;
        }
    }

    void TakeObjects()
    {
        // The parent, if there is one, stands for the lamp in pointer tests and registration;
        // otherwise the lamp's own object does.
        lamp_collision = Transform.Parent?.Object ?? Object;
        lamp_collision.Name = "Lamp";
        lamp_collision.Tag = "Lamp";
        shadow_sprite = switch_sprite_base = Object.Get<Sprite>();
        // The first child marks the middle of the shadow. If it carries a sprite, that is made
        // invisible; without children shadow_center stays at zero.
        var centre = Transform.ChildCount > 0 ? Transform.Children[0].Object : null;
        if (centre?.Get<Sprite>() is { } marker)
        {
            shadow_center = new Vector2(marker.Transform.Position.X, marker.Transform.Position.Y);
            marker.Color = marker.Color.WithAlpha(0);
        }
        else if (centre != null)
        {
            shadow_center = new Vector2(centre.Transform.Position.X, centre.Transform.Position.Y);
        }
    }

    static readonly string[] EyetrackerSpriteNames = ["interactive_highlights_0005_LAMPS_eyetracker_1", "interactive_highlights_0005_LAMPS_eyetracker_2"];

    static bool TouchPhone => MenuManager.isMobile && MenuManager.isTouch;

    void MakeHighlight()
    {
        highlight_sprite ??= lamp_collision;
        // Must be set before newHighlightSprite is called, which adds its pictures to this
        // interface's list.
        highlightInterface = highlight_sprite!.Get<HighlightInterface>() ?? highlight_sprite.Add<HighlightInterface>();
        highlightInterface.canHighlight = !disabled;
        highlightInterface.highlight_alpha = 0.8f;
        highlightInterface.highlight_timer_cap = highlightTime;
        bool gaze = Manager?.hasEyetracker == true;
        highlightInterface.shouldIdle = !gaze;
        if (gaze && highlight_gfx_on != null)
        {
            // With an eyetracker these two pictures take the place of highlight_gfx_on in the
            // highlight list; highlight_gfx_off is added either way.
            foreach (string name in EyetrackerSpriteNames)
            {
                newHighlightSprite(name, highlight_gfx_on.Collection, highlight_gfx_on.Transform.Position, new Vector2(1.5f, 1.5f), highlight_gfx_on.Transform.Parent?.Object);
            }
        }
        else if (highlight_gfx_on != null)
        {
            highlightInterface.highlight_sprites.Add((highlight_gfx_on, 0.5f));
        }
        if (highlight_gfx_off != null)
        {
            highlightInterface.highlight_sprites.Add((highlight_gfx_off, 0.5f));
        }
    }

    /// <summary>A highlight picture of the gaze look, made beside the lamp's own and faded with the highlight.</summary>
    public Sprite newHighlightSprite(string a_name, SpriteCollection? a_sprite_data, Vector3 a_position, Vector2 a_scale, SceneObject? a_parent)
    {
        var holder = new SceneObject(a_name, a_parent?.Transform);
        holder.Transform.Position = a_position;
        holder.Transform.LocalScale = new Vector3(a_scale.X, a_scale.Y, 1);
        var sprite = holder.Add<Sprite>();
        sprite.Collection = a_sprite_data;
        sprite.SpriteName = a_name;
        // Starts invisible; the highlight list it joins below is what brings it into view.
        sprite.Color = new Color(1, 1, 1, 0);
        highlightInterface?.highlight_sprites.Add((sprite, 0.5f));
        return sprite;
    }

    /// <summary>On a phone the switch glows and fades by turns, so a player can see what to tap.</summary>
    void StartPulse(float a_longest_delay)
    {
        if (highlight_gfx_on is not { } glow)
        {
            return;
        }
        // The rise takes 2 seconds after a random wait of up to a_longest_delay, then PulseDown
        // waits up to 2 seconds and fades for 2 more. Later rounds start with no wait, so each
        // lasts 4 to 6 seconds.
        pulse_tween = glow.ColorTo(new Color(1, 1, 1, 0.8f), 2).Ease(Ease.Linear).Delay(Chance.Range(0f, a_longest_delay)).OnComplete(PulseDown);
    }

    void PulseDown()
    {
        if (highlight_gfx_on is { } glow)
        {
            pulse_tween = glow.ColorTo(glow.Color.WithAlpha(0), 2).Ease(Ease.Linear).Delay(Chance.Range(0f, 2f)).OnComplete(pulseHighlight);
        }
    }

    public void pulseHighlight() => StartPulse(0);

    void Register()
    {
        Manager?.addInteractList(lamp_collision!, interaction_distance, highlight_sprite, "none");
        Manager?.m_lamps.Add(this);
        // A shape already on the object is kept; the box is added only where there is none.
        if (lamp_collision!.Get<Shape>() == null)
        {
            lamp_collision.Add<BoxShape>();
        }
    }

    void ReadSavedState()
    {
        // Once a save is loaded it overrides the scene's isOn, and any value but 1 means off.
        // Without one the scene's setting stands.
        if (SaveManager.INST is { loaded: true } store)
        {
            isOn = store.getLampSaveData(saveId).on == 1;
        }
    }

    void StartOn()
    {
        if (highlight_gfx_on != null && highlight_gfx_off != null)
        {
            highlight_gfx_off.Object.SetActive(false);
        }
        // Only the pictures need hiding: this lamp has darkened no tiles yet, and nothing is
        // written to the save.
        foreach (var look in ShadowLooks().Append(switch_sprite).Append(lower_shadow))
        {
            SetAlpha(look, 0);
        }
    }

    void StartOff()
    {
        if (highlight_gfx_on != null && highlight_gfx_off != null)
        {
            highlight_gfx_on.Object.SetActive(false);
        }
        CoverBells(false);
        // Closes the tiles at once but leaves the shadow pictures at the alpha the scene gave
        // them.
        CastShadows(true);
    }

    /// <summary>A bell that names this lamp as its cover joins it; while the lamp is off it cannot be rung.</summary>
    public void coverBell(Bell a_bell)
    {
        if (!cover_bells.Contains(a_bell))
        {
            cover_bells.Add(a_bell);
        }
        // A bell joining after the start has missed StartOff, so it is closed here; a lit lamp
        // leaves it as it is.
        if (started && !isOn)
        {
            a_bell.setCanUse(false, false, true);
        }
    }

    void CoverBells(bool a_can_use)
    {
        // Bells that have left the scene stay in the list and are skipped.
        foreach (var bell in cover_bells.Where(bell => bell.IsAlive()))
        {
            bell.setCanUse(a_can_use, false, true);
        }
    }

    /// <summary>
    /// Puts the current shadow first, so after doSwitch the new picture is included. It may be
    /// null, which SetAlpha accepts.
    /// </summary>
    IEnumerable<Sprite?> ShadowLooks() => additional_gfx.Prepend(shadow_sprite);

    static void SetAlpha(Sprite? a_sprite, float a_alpha)
    {
        if (a_sprite != null)
        {
            a_sprite.Color = a_sprite.Color.WithAlpha(a_alpha);
        }
    }

    /// <summary>Darkens (with this lamp recorded) or lights every tile within reach of each shadow centre.</summary>
    List<Tile> CastShadows(bool a_dark)
    {
        List<Tile> touched = [];
        if (CurrentLevel is not { } level)
        {
            return touched;
        }
        // The lamp's own centre comes first, then the additional ones, all with the same distance.
        // Where circles overlap a tile may be listed twice; turnOff's check gathers the indices in
        // a set.
        foreach (var centre in additional_shadows.Select(shadow => new Vector2(shadow.Transform.Position.X, shadow.Transform.Position.Y)).Prepend(shadow_center))
        {
            touched.AddRange(level.disableTiles(a_dark ? this : null, centre.X, centre.Y, distance, a_dark, "", disableMessage, canScare));
        }
        return touched;
    }
}
