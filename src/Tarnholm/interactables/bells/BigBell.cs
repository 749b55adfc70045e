/*
 * Sets up the great bell and decides, frame by frame, whether a press rings it. OnStart names the
 * centre, builds the highlight, registers the bell for interaction, records its resting angle and
 * prepares the hidden ring effects. OnFrame first rocks or settles the bell with its highlight,
 * then calls Ring if the press, the reach and m_unlocked all agree. Ring ends in bellFeedback,
 * which passes the event on to the spline walkers, the bell points and the character.
 */
namespace Tarnholm;

/// <summary>
/// The ritual's great bell: rung once, when the level has unlocked it. The ring breaks it, flashes lightning,
/// lights the bell points named "BigBell" and sends the character to the tile of that name.
/// </summary>
public partial class BigBell : Component
{
    const string CenterName = "BigBell";
    const float Reach = 270;
    const float TouchReach = 2.7f;

    static readonly string[] EyetrackerSpriteNames =
    [
        "interactive_highlights_0003_BIG_BELL_eyetracker_1",
        "interactive_highlights_0003_BIG_BELL_eyetracker_2",
        "interactiveh_highlights_0003_BIG_BELL_eyetracker",
    ];

    [SceneField] public SceneObject? m_center;
    [SceneField] public List<Sprite> m_fade_out = [];
    [SceneField] public List<Sprite> m_lightning = [];
    [SceneField] public Sprite? highlight_sprite;
    [SceneField] public Sprite? broken_bell;
    [SceneField] public Sprite? broken_bell_handle;
    [SceneField] public Sprite? unbroken_bell;
    [SceneField] public List<SplineWalker> spline_walkers = [];

    /// <summary>
    /// Filled by MakeRingEffects and played in list order by spawnBellEffect, where the index sets
    /// the delay.
    /// </summary>
    public List<Sprite> m_bell_effect = [];
    public bool m_used;
    /// <summary>
    /// The resting angle in which OnStart finds the bell; every swing is measured from it.
    /// </summary>
    public float m_start_rotation;
    public float m_rotation_speed = 5;
    /// <summary>
    /// Must be true for a press to ring the bell. Ring sets it back to false, while m_used only
    /// holds back the highlight rocking.
    /// </summary>
    public bool m_unlocked;
    /// <summary>
    /// Not null means the bell is rocking with its highlight; RockWithHighlight relies on this to
    /// start and stop once.
    /// </summary>
    public Tween? highlight_tween;
    public HighlightInterface? highlightInterface;
    public Tween? idleRotateTween;

    static LevelManager? Manager => LevelManager.instance;

    static bool TouchPhone => MenuManager.isMobile && MenuManager.isTouch;

    public Sprite newHighlightSprite(string a_name, SpriteCollection? a_sprite_data, Vector3 a_position, Vector2 a_scale, SceneObject? a_parent)
    {
        var sprite = HighlightInterface.HiddenSprite(a_name, a_sprite_data, a_position, a_scale, a_parent);
        // Needs highlightInterface to be set already, or the sprite is created but not registered.
        // AddHighlight assigns it before calling here.
        highlightInterface?.addHighlightSprite(sprite, 0.5f);
        return sprite;
    }

    /// <summary>What the ring does to the level; also run without a ring by the path callback "callBell".</summary>
    public void bellFeedback()
    {
        foreach (var walker in spline_walkers.Where(walker => walker.IsAlive()))
        {
            // The walker is put back to its start before it is set moving, so that it runs its
            // path from the beginning.
            walker.resetPosition();
            walker.start_automatic = true;
        }
        Manager?.activateBellPointFromName(CenterName, null);
        // Without a character, a level or a tile of that name, the character's target stays as it
        // was.
        if (Zaduz.inst != null && Manager?.getCurrentLevel()?.tileFromName(CenterName) is { } tile)
        {
            Zaduz.inst.target = tile;
        }
    }

    protected override void OnStart()
    {
        NameCenter();
        AddHighlight();
        if (m_center != null)
        {
            Manager?.addInteractList(m_center, Reach, Object, "none");
        }
        // Must come before the idle swing below, which would otherwise turn around the field's
        // default of 0.
        m_start_rotation = Transform.LocalAngle;
        foreach (var flash in m_lightning.Where(flash => flash.IsAlive()))
        {
            flash.Color = flash.Color.WithAlpha(0);
        }
        MakeRingEffects();
        if (TouchPhone)
        {
            idleRotateHighlightRight();
        }
    }

    protected override void OnFrame()
    {
        RockWithHighlight();
        // With no manager the last test gives null, which is not false, so it does not hold the
        // ring back.
        if (WasActivated() && IsTouchWithinReach() && m_unlocked && Manager?.isPressFor(m_center) != false)
        {
            Ring();
        }
    }

    void NameCenter()
    {
        // Without a centre the bell is not registered for interaction, and on touch devices
        // IsTouchWithinReach refuses each press.
        if (m_center == null)
        {
            MissingPart.Tell(this, "m_center");
            return;
        }
        m_center.Name = CenterName;
        m_center.Tag = "bigBell";
    }

    void AddHighlight()
    {
        // An outline already on the object is reused; Ring destroys it in the end.
        var outline = Object.Get<Outline>() ?? Object.Add<Outline>();
        highlightInterface = Object.Add<HighlightInterface>();
        highlightInterface.highlightObj = outline;
        // With an eyetracker the three named sprites stand in for highlight_sprite, taking its
        // collection, position and parent. Otherwise highlight_sprite itself is registered.
        if (Manager?.hasEyetracker == true && highlight_sprite.IsAlive())
        {
            foreach (string name in EyetrackerSpriteNames)
            {
                newHighlightSprite(name, highlight_sprite!.Collection, highlight_sprite.Transform.Position, Vector2.One, highlight_sprite.Object.Transform.Parent?.Object);
            }
        }
        else if (highlight_sprite.IsAlive())
        {
            highlightInterface.addHighlightSprite(highlight_sprite!, 0.5f);
        }
    }

    void MakeRingEffects()
    {
        for (int i = 0; i < 2; i++)
        {
            // If the resource can't be made the list stays shorter, which spawnBellEffect allows
            // for by looping over its count.
            if (Runtime.Resources.Instantiate("BigBellAlt")?.GetInChildren<Sprite>() is not { } effect)
            {
                MissingPart.Tell(this, "\"BigBellAlt\" resource");
                return;
            }
            effect.Color = effect.Color.WithAlpha(0);
            m_bell_effect.Add(effect);
        }
    }

    void RockWithHighlight()
    {
        bool lit = highlightInterface is { isHighlighted: true };
        // The null test lets one swing chain start, however many frames the highlight stays lit.
        if (lit && highlight_tween == null && !m_used)
        {
            rotateHighlightRight();
        }
        else if (!lit && highlight_tween != null)
        {
            // Brings the bell back to its resting angle from wherever the swing had got to;
            // killing the old tween ends the chain.
            Transform.LocalRotateTo(m_start_rotation, 0.25f);
            highlight_tween.Kill();
            highlight_tween = null;
        }
    }

    /// <summary>
    /// A touch is enough by itself. The activate button and automatic activation count only while
    /// the cursor is highlighting something.
    /// </summary>
    bool WasActivated() =>
        TarnholmInput.wasTouched(false)
        || ((TarnholmInput.Activate.WasPressed || highlightInterface is { can_auto_activate: true }) && Manager?.m_cursor?.isHighlighting() == true);

    bool IsTouchWithinReach()
    {
        if (!MenuManager.isTouch)
        {
            return true;
        }
        if (m_center == null || !TarnholmInput.wasTouchedDown(false))
        {
            return false;
        }
        var center = m_center.Transform.Position;
        // Depth is ignored. With the centre at (0, 0), a touch at (1, 2) is about 2.24 away and
        // counts, while one at (2, 2) is about 2.83 away and does not.
        return Vector2.Distance(TarnholmInput.touchPoint(), new Vector2(center.X, center.Y)) <= TouchReach;
    }
}
