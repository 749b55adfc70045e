/*
 * Sets up one bell when it starts and holds the state that ringing, swinging and target choice
 * share. OnStart scales the reach, creates the point the cursor is measured against, adds the
 * highlight and lists the bell with the level manager; OnDestroy takes it off that list. From then
 * on OnFrame waits for a ring, and m_spam keeps the next one out until the lock is lifted. Enable
 * or disable the bell through setCanUse, which keeps m_can_use and the highlight in step.
 */
namespace Tarnholm;

/// <summary>
/// The player's call to the sleep-walker: ringing stores the bell on the character, who then walks to the nearest
/// of the tiles named <see cref="linked_target"/>. A real bell rocks and swings; the switch kind toggles an on/off
/// sprite and stands as a call while it is on.
/// </summary>
public partial class Bell : Component
{
    /// <summary>While false, bells still ring and swing but no longer call the character.</summary>
    public static bool canCallZaduz = true;

    const float InteractionDistanceFactor = 1.3f;

    [SceneField] public string linked_target = "";
    [SceneField] public string callback_on_interaction = "";
    [SceneField] public int max_tile_distance = -1;
    [SceneField] public float interaction_distance = 150;
    [SceneField] public bool isBell = true;
    [SceneField] public bool m_can_use = true;
    [SceneField] public bool m_can_use_full_alpha = true;
    [SceneField] public bool canBeCoveredByBlock;
    [SceneField] public Lamp? covering_lamp;
    [SceneField] public bool permanent_layer_change;
    [SceneField] public List<string> layers = [];
    [SceneField] public Sprite? highlight_Sprite;
    [SceneField] public Sprite? on_off_sprite;
    [SceneField] public List<SplineWalker> spline_walker = [];
    [SceneField] public string bell_sound = "bell";
    [SceneField] public List<Butterfly> butterflies = [];
    [SceneField] public bool idlerotation;
    [SceneField] public bool achievement_on_cover_block;

    public List<Tile> linked_targets = [];
    public float m_start_rotation;
    /// <summary>
    /// The reach of the current ring swing in degrees, not a speed; rotateRight lowers it by 1.5
    /// each time.
    /// </summary>
    public float m_rotation_speed = 10;
    /// <summary>
    /// True from a ring until the bell may ring again; meanwhile OnFrame only follows the covering
    /// block.
    /// </summary>
    public bool m_spam;
    public SceneObject? m_mid_go;
    public BellDoor? m_door;
    public Block? coveringBlock;
    public bool has_changed_layer;
    public HighlightInterface? highlightInterface;
    public Tween? highlight_tween;
    public List<Sprite> eyetracker_sprites = [];
    public ApartmentPortal[] apt_portals = [];
    public SpriteAnimator? bell_animation;
    public Tween? idleRotateTween;

    static readonly string[] EyetrackerSpriteNames =
    [
        "interactive_highlights_0001_small_bell_eyetracker_1",
        "interactive_highlights_0001_small_bell_eyetracker_2",
        "interactive_highlights_0001_small_bell_eyetracker_3",
    ];

    static LevelManager? Manager => LevelManager.instance;

    static bool TouchPhone => MenuManager.isMobile && MenuManager.isTouch;

    public bool canUse() => m_can_use;

    /// <summary>
    /// With permanent_layer_change set, the bell refuses further changes once has_changed_layer is
    /// true; without it, changes stay allowed.
    /// </summary>
    public bool canLayerChange() => !(permanent_layer_change && has_changed_layer);

    public bool hasLayer(string a_layer) => layers.Contains(a_layer);

    /// <summary>
    /// Without a manager or a level the list becomes empty rather than null, so its readers need no
    /// null check.
    /// </summary>
    public void updateLinkedTiles() => linked_targets = Manager?.getCurrentLevel()?.tilesFromName(linked_target, false) ?? [];

    /// <summary>
    /// Compares by index, against the list as the last updateLinkedTiles left it.
    /// </summary>
    public bool hasTargetTile(Tile a_tile) => linked_targets.Exists(tile => tile.index == a_tile.index);

    /// <summary>
    /// Only full alpha counts as on; a missing or destroyed sprite reads as off.
    /// </summary>
    public bool isOn() => on_off_sprite.IsAlive() && on_off_sprite!.Color.A == 1;

    /// <summary>
    /// Changes the sprite only; unlike a ring that turns the switch off, it does not take back the
    /// character's call.
    /// </summary>
    public void turnOffOnOffSprite()
    {
        if (isOn())
        {
            on_off_sprite!.Color = new Color(1, 1, 1, 0);
        }
    }

    /// <summary>
    /// Ends the lock of a ring; spawnBellEffect has it run after the delay.
    /// </summary>
    public void reactivate()
    {
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = true;
        }
        m_spam = false;
    }

    public void setCanUse(bool a_can_use, bool a_fade, bool a_visual)
    {
        // Putting out a lit highlight also resets its dwell, so a gaze completed before the bell
        // was disabled cannot ring it once it is enabled again.
        if (!a_can_use && highlightInterface is { isHighlighted: true })
        {
            highlightInterface.off(false);
        }
        m_can_use = a_can_use;
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = a_can_use;
        }
        if (a_visual)
        {
            ShowUsable(a_can_use, a_fade);
        }
    }

    public Sprite newSprite(string a_name, SpriteCollection? a_sprite_data, Vector3 a_position, Vector2 a_scale, SceneObject? a_parent) =>
        HighlightInterface.HiddenSprite(a_name, a_sprite_data, a_position, a_scale, a_parent);

    protected override void OnStart()
    {
        // The order matters: the reach is scaled and m_mid_go made before both go to
        // addInteractList, the start angle is read before anything turns the bell, and the
        // highlight is added before setCanUse passes its state on.
        ScaleReach();
        LinkDoor();
        m_start_rotation = Transform.LocalAngle;
        MakeInteractionPoint();
        Manager?.addInteractList(m_mid_go!, interaction_distance - 1, Object, "none");
        updateLinkedTiles();
        AddHighlight();
        covering_lamp?.coverBell(this);
        setCanUse(m_can_use, false, true);
        MakeRingAnimation();
        Manager?.m_bells.Add(this);
        apt_portals = [.. Runtime.FindAll<ApartmentPortal>()];
        highlightInterface!.highlight_timer_cap = 0.75f;
        // The field is static, so a false left from an earlier level would last; each bell that
        // starts sets it back.
        canCallZaduz = true;
        if (idlerotation)
        {
            idleRotateHighlightRight();
        }
    }

    protected override void OnDestroy() => Manager?.m_bells.Remove(this);

    void ScaleReach()
    {
        // Both factors can apply: 150 becomes 195 with one of them and 253.5 with both.
        if (Manager?.hasEyetracker == true)
        {
            interaction_distance *= InteractionDistanceFactor;
        }
        if (TouchPhone)
        {
            interaction_distance *= InteractionDistanceFactor;
        }
    }

    void LinkDoor()
    {
        m_door = Object.Get<BellDoor>();
        if (m_door != null)
        {
            m_door.bell = this;
        }
    }

    void MakeInteractionPoint()
    {
        // A missing shape is added, since the height of the point comes from its bounds.
        var box = Object.Get<BoxShape>() ?? Object.Add<BoxShape>();
        var bounds = box.Bounds;
        var position = Transform.Position;
        // The point sits at the foot of the bell's shape, where the cursor naturally rests on it.
        m_mid_go = new SceneObject("Bell", Transform) { Tag = "Bell" };
        m_mid_go.Transform.Position = new Vector3(position.X, bounds.Min.Y, position.Z);
    }

    void AddHighlight()
    {
        highlightInterface = Object.Add<HighlightInterface>();
        bool eyeTracker = Manager?.hasEyetracker == true;
        // A switch under the eye tracker, or one without a highlight sprite, gets no sprites here,
        // and its highlight then uses the outline. Only a bell that lacks the sprite is reported.
        if (!eyeTracker && highlight_Sprite.IsAlive())
        {
            highlightInterface.addHighlightSprite(highlight_Sprite!, 0.5f);
        }
        else if (isBell && highlight_Sprite.IsAlive())
        {
            AddEyetrackerSprites();
        }
        else if (isBell)
        {
            MissingPart.Tell(this, "highlight_Sprite");
        }
    }

    void AddEyetrackerSprites()
    {
        foreach (string name in EyetrackerSpriteNames)
        {
            // The scene's highlight sprite only lends its collection and position. The 0.5 s
            // applies to fading out; under the eye tracker, fading in lasts highlight_timer_cap.
            var sprite = newSprite(name, highlight_Sprite!.Collection, highlight_Sprite.Transform.Position, Vector2.One, Object);
            eyetracker_sprites.Add(sprite);
            highlightInterface!.addHighlightSprite(sprite, 0.5f);
        }
    }

    void MakeRingAnimation()
    {
        // Without the resource bell_animation stays null, and Ring skips the animation but does
        // the rest.
        if (Runtime.Resources.Instantiate("BellAnimation") is not { } ring)
        {
            MissingPart.Tell(this, "\"BellAnimation\" resource");
            return;
        }
        var position = Transform.Position;
        // Parented first and then placed in world terms, so the bell's own angle and scale do not
        // alter the offset.
        ring.Transform.SetParent(Transform, keepWorld: false);
        ring.Transform.Position = new Vector3(position.X + 0.123f, position.Y - 0.391f, position.Z - 0.1f);
        if (TouchPhone)
        {
            ring.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        }
        bell_animation = ring.GetInChildren<SpriteAnimator>();
    }

    void ShowUsable(bool a_can_use, bool a_fade)
    {
        if (Object.Get<Sprite>() is not { } body)
        {
            return;
        }
        // A fade takes 1 s and ignores m_can_use_full_alpha. Without a fade, that flag decides
        // whether an unusable bell turns invisible: if it is false the sprite stays as it is,
        // while a usable bell gets full alpha either way.
        if (a_fade)
        {
            body.ColorTo(body.Color.WithAlpha(a_can_use ? 1 : 0), 1).Ease(Ease.Linear);
        }
        else if (a_can_use || m_can_use_full_alpha)
        {
            body.Color = body.Color.WithAlpha(a_can_use ? 1 : 0);
        }
    }
}
