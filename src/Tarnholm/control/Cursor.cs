/*
 * Sets the pointer up and offers its basic controls: locking, glow, tweened travel, ending a drag
 * and handing offsets to satellites. OnStart picks a layer, places the cursor beside the level
 * rig, publishes it as the manager's m_cursor, loads the offsets that registreChild deals out and
 * starts the glow. The first closestTile is looked up last because it depends on the position
 * PlaceAtStart has set. Steps that need the LevelManager are skipped while there is none.
 */
namespace Tarnholm;

/// <summary>
/// The player's pointer. Each frame it moves by stick or keys, jumps to a moving mouse, follows the gaze or rests;
/// then it takes the closest interactable within reach and switches on its highlight. It activates nothing
/// itself: every interactable polls Activate and compares itself with the cursor's choice.
/// </summary>
[StartOrder(-100)]
public sealed partial class Cursor : Component
{
    /// <summary>
    /// Marker for "no direction" in old_directon: the field starts with it and completeDrag
    /// restores it.
    /// </summary>
    static readonly Vector2 NoGlide = new(1337, 1337);

    public List<CursorChild> m_cursor_sprites = [];
    public List<Vector2> m_cursor_child_pos = [];
    public (SceneObject? target, float reach) m_interact;
    public (SceneObject? target, float reach) m_interact_override;
    public (SceneObject? target, float reach) m_closest_interact;
    public bool toDistance;
    public bool flashlightTargetSet;
    public HighlightInterface? ho;
    public Vector2 old_directon = NoGlide;
    public float old_speed;
    public Tween? drag_tween;
    [SceneField] public SpriteAnimator? cursorAnimations;
    [SceneField] public SpriteAnimator? cursorAnimation2;
    [SceneField] public Particles? standard_cursor;
    [SceneField] public Particles? upgrade_cursor;
    [SceneField] public Particles? beginning_particles;
    public bool restartParticles;
    public List<CursorZaduzParticle> power_particles = [];
    public string tempUpgrade = "";
    public CircleShape? foot_collider;
    public List<Tile> flashLightTiles = [];
    public CircleShape? flashLightCollider;
    public Color cursor_color = Color.White;
    public float cursor_alpha_counter;
    public bool forceUpdateCursor;
    public Tile? closestTile;
    public bool hasMovedCursor;
    public List<Tween> upgradeTweeers = [];
    /// <summary>
    /// NaN marks a scale not yet set; it is unequal even to itself, so test it with float.IsNaN,
    /// not ==.
    /// </summary>
    public float halfScale = float.NaN;
    public float scale = float.NaN;
    public Tween? upgradeTween;
    [SceneField] public bool dontParent;

    bool locked;

    public bool isLocked
    {
        get => locked;
        set => locked = value;
    }

    static LevelManager? Manager => LevelManager.instance;

    /// <summary>
    /// Two locks exist, the manager's flag and this cursor's own. Both are cleared here, whereas
    /// the isLocked setter changes only the cursor's own.
    /// </summary>
    public void unlockCursor()
    {
        if (Manager != null)
        {
            Manager.cursor_is_locked = false;
        }
        locked = false;
    }

    public bool isHighlighting() => ho != null;

    /// <summary>Where the cursor lies against the camera's pixel rectangle: "inside", or the sides it is beyond.</summary>
    public string insideScreen()
    {
        if (Manager?.camera is not { } view)
        {
            return "inside";
        }
        var rect = view.cursorRect();
        var screen = view.WorldToScreenPoint(Transform.Position);
        if (rect.Contains(new Vector2(screen.X, screen.Y)))
        {
            return "inside";
        }
        // The horizontal word comes first and either may be empty: with a rectangle from (0, 0) to
        // (1920, 1080), (-5, 1100) gives "leftup" and (960, -3) gives "down".
        string across = screen.X < 0 ? "left" : screen.X > rect.Max.X ? "right" : "";
        return across + (screen.Y < 0 ? "down" : screen.Y > rect.Max.Y ? "up" : "");
    }

    /// <summary>
    /// Travel takes a quarter second per unit of planar distance, so going from (0, 0) to (3, 4)
    /// takes 1.25 seconds. Depth is kept, and the duration is returned at once, while the tween
    /// still runs.
    /// </summary>
    public float toPosition(Vector3 a_position, Action? a_callback)
    {
        var at = Transform.Position;
        float seconds = 0.25f * Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(a_position.X, a_position.Y));
        var move = Transform.MoveTo(new Vector3(a_position.X, a_position.Y, at.Z), seconds);
        if (a_callback != null)
        {
            // With a callback the move ends at full speed, ready for what follows; without one it
            // slows to a halt.
            move.Ease(Ease.InSine).OnComplete(a_callback);
        }
        else
        {
            move.Ease(Ease.OutSine);
        }
        return seconds;
    }

    public void Stop()
    {
        standard_cursor?.Stop();
        upgrade_cursor?.Stop();
        if (Manager is { } manager)
        {
            Transform.SetParent(manager.Transform);
            // The stored offset is rig minus cursor: a cursor 3 units right of the rig saves -3,
            // so a reader must subtract it from the rig's position.
            Save.SetFloat("cursor_x", manager.Transform.Position.X - Transform.Position.X);
            Save.SetFloat("cursor_y", manager.Transform.Position.Y - Transform.Position.Y);
        }
    }

    /// <summary>
    /// The standard glow wins when both are active. Null means neither is, which fireParticles
    /// accepts.
    /// </summary>
    public Particles? activePS()
    {
        if (standard_cursor.IsAlive() && standard_cursor.Object.ActiveInHierarchy)
        {
            return standard_cursor;
        }
        return upgrade_cursor.IsAlive() && upgrade_cursor.Object.ActiveInHierarchy ? upgrade_cursor : null;
    }

    public void fireParticles(Particles? a_ps)
    {
        // On touch the particles are left as they are, neither started nor stopped. With an eye
        // tracker the same call stops them instead.
        if (MenuManager.isTouch || a_ps == null)
        {
            return;
        }
        if (Manager is { hasEyetracker: true })
        {
            a_ps.Stop();
        }
        else
        {
            a_ps.Play();
        }
    }

    public void PlayActive() => fireParticles(activePS());

    /// <summary>
    /// Offsets are dealt by order of registration, so the first satellite gets (0, 50). One beyond
    /// the end of the list, or registered before OnStart fills it, keeps the offset it has.
    /// </summary>
    public void registreChild(CursorChild a_child)
    {
        m_cursor_sprites.Add(a_child);
        int at = m_cursor_sprites.Count - 1;
        if (at < m_cursor_child_pos.Count)
        {
            a_child.offset = m_cursor_child_pos[at];
        }
    }

    /// <summary>
    /// The tween is killed before its reference is dropped, otherwise it would go on moving with
    /// nothing left to stop it. Calling this without a drag is harmless.
    /// </summary>
    public void completeDrag()
    {
        drag_tween?.Kill();
        old_directon = NoGlide;
        drag_tween = null;
    }

    protected override void OnStart()
    {
        Object.Layer = MenuManager.isMobileQuality() ? "Default" : Camera.OverlayLayer;
        PlaceAtStart();
        // Overrides the layer chosen above when the level has no osf_camera.
        if (Manager is { osf_camera: null })
        {
            PutOnDefaultLayer();
        }
        if (Manager != null)
        {
            Manager.m_cursor = this;
        }
        m_cursor_child_pos.AddRange([new(0, 50), new(50, 50), new(50, 0), new(50, -50), new(0, -50), new(-50, -50), new(-50, 0), new(-50, 50)]);
        StartGlow();
        closestTile = Manager?.getCurrentLevel()?.tileFromPosition(Planar, "");
    }

    /// <summary>
    /// The cursor starts 2 units left of the rig, or 5 in the prison scene: a rig at x = 10 gives 8
    /// or 5. The ritual scene keeps the position set in the scene.
    /// </summary>
    void PlaceAtStart()
    {
        if (Manager is not { } manager || Runtime.Scene.Name == "a1_ritual")
        {
            return;
        }
        float left = Runtime.Scene.Name == "a1_underground_prison_first" ? 5 : 2;
        var rig = manager.Transform.Position;
        Transform.Position = new Vector3(rig.X - left, rig.Y, Transform.Position.Z);
    }

    void PutOnDefaultLayer()
    {
        Object.Layer = "Default";
        // Inactive glows are included, so one switched on later is already on the right layer. The
        // animators are handled separately because this search finds only particles.
        foreach (var glow in Object.GetAllInChildren<Particles>(includeInactive: true))
        {
            glow.Object.Layer = "Default";
        }
        if (cursorAnimations != null)
        {
            cursorAnimations.Object.Layer = "Default";
        }
        if (cursorAnimation2 != null)
        {
            cursorAnimation2.Object.Layer = "Default";
        }
    }

    void StartGlow()
    {
        var glow = standard_cursor ?? Object.GetAllInChildren<Particles>(includeInactive: true).FirstOrDefault();
        if (glow != null && Manager is { hasEyetracker: true })
        {
            glow.Stop();
        }
        else
        {
            Tweens.Wait(Transform, 1).OnComplete(() =>
            {
                // Checked when the second is over, not when the wait begins, so a train that has
                // appeared meanwhile keeps the glow off.
                if (Train.current == null)
                {
                    fireParticles(glow);
                }
            });
        }
        foot_collider = glow?.Object.Get<CircleShape>();
        // Must precede the colour line, which reads standard_cursor; a glow assigned in the scene
        // is not replaced.
        standard_cursor ??= glow;
        cursor_color = standard_cursor?.StartColor ?? Color.White;
    }

    Vector2 Planar => new(Transform.Position.X, Transform.Position.Y);

    void MoveTo(float a_x, float a_y) => Transform.Position = new Vector3(a_x, a_y, Transform.Position.Z);
}
