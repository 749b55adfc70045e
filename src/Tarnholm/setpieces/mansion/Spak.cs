/*
 * Lets the player take hold of the lever, pull it and let go. It ignores input while isDone is
 * true, as it is from the start until the portal's LeverFree clears it. Each frame then settles
 * whether the lever is in hand, and runs either Pull or SpringBackFrame, never both. isOn is
 * toggled by TakeInHand and LetGo, so callers must know its value first. PulledThrough sets isDone
 * again and ends the cycle.
 */
namespace Tarnholm;

/// <summary>
/// The lever of the mansion hall. Once the portal has slid open the player takes it in hand and pulls it down
/// against a spring, the door's leaves creaking apart; past 80 degrees the door opens for good and the
/// sleep-walker tumbles into the dark water.
/// </summary>
public partial class Spak : Component
{
    const float PullThrough = 80;
    const float SpringBack = 10;

    [SceneField] public string fall_to_tile = "";
    [SceneField] public Sprite? highlight_Sprite;
    [SceneField] public Sprite? active_sprite;
    [SceneField] public float interaction_distance = 150;
    [SceneField] public SceneObject? camera_to;
    [SceneField] public SceneObject? camera_to_after_done;
    [SceneField] public List<Sprite> on_complete = [];
    [SceneField] public Sprite? rose;
    [SceneField] public Sprite? left_door;
    [SceneField] public Sprite? right_door;
    [SceneField] public List<WaterParticleSpawner> roses = [];
    [SceneField] public SceneObject? ZaduzFallToPos;
    [SceneField] public SpriteAnimator? spak_direction;
    [SceneField] public SceneObject? spak_head;
    [SceneField] public float left_door_open_x = 36.25f;
    [SceneField] public float right_door_open_x = 41.51f;

    public HighlightInterface? highlightInterface;
    public bool isOn;
    public float myRotation;
    public bool isDone = true;
    public CircleShape? eyetracker_collider;

    static LevelManager? Manager => LevelManager.instance;

    static bool EyeTracker => Manager?.hasEyetracker == true;

    /// <summary>
    /// Touch doubles both this and the turning rate in Pull, so the leaves travel as far per degree
    /// either way: 0.05 units a second normally, 0.1 on touch.
    /// </summary>
    static float DoorStep => MenuManager.isTouch ? 20 : 10;

    protected override void OnStart()
    {
        if (highlight_Sprite != null)
        {
            Manager?.addInteractList(highlight_Sprite.Object, interaction_distance - 1, Object, "none");
        }
        highlightInterface = Object.Add<HighlightInterface>();
        if (highlight_Sprite != null)
        {
            highlightInterface.addHighlightSprite(highlight_Sprite, 0.5f);
        }
        if (MenuManager.isTouch)
        {
            eyetracker_collider = Object.Get<CircleShape>();
        }
    }

    protected override void OnFrame()
    {
        if (isDone)
        {
            return;
        }
        // With an eye tracker the lever needs no press: it is taken as soon as it is free, and the
        // test further down keeps a press from letting it go.
        if (!isOn && EyeTracker)
        {
            TakeInHand();
        }
        if (ActivationAsked())
        {
            if (!isOn)
            {
                activateSpak();
            }
            else if (!EyeTracker)
            {
                LetGo();
            }
        }
        else if (isOn)
        {
            // Renewed each frame while the lever is held, so an unlock from elsewhere does not
            // last.
            LockCursor(true);
        }
        if (isOn && Pulling())
        {
            Pull();
            return;
        }
        // Also reached with the lever in hand but not pulled, so pausing costs ground.
        SpringBackFrame();
    }

    /// <summary>
    /// Taking hold asks that the press is meant for the highlight sprite; letting go skips that
    /// test. The comparisons with true and false let a missing manager count as permission.
    /// </summary>
    bool ActivationAsked() =>
        highlightInterface is { isHighlighted: true } highlight
        && (TarnholmInput.Activate.WasPressed || highlight.can_auto_activate)
        && Manager?.isPlayingScript() != true
        && (isOn || Manager?.isPressFor(highlight_Sprite?.Object) != false);

    /// <summary>
    /// Besides answering, the touch case marks the touch as used. It counts only while the finger
    /// is moving and is to the right of the lever's head.
    /// </summary>
    bool Pulling()
    {
        if (TarnholmInput.pushedArrowKeys().Contains("Right", StringComparison.Ordinal))
        {
            return true;
        }
        var stick = TarnholmInput.Stick;
        if (stick.Right.IsPressed || stick.Down.IsPressed)
        {
            return true;
        }
        if (MenuManager.isTouch && Manager?.active_touch is { Phase: TouchPhase.Moved } && spak_head != null
            && Manager.touch_world_position.X > spak_head.Transform.Position.X)
        {
            TarnholmInput.touchInteracted = true;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The manager and the cursor each keep a lock flag, and setting them together here keeps them
    /// from disagreeing.
    /// </summary>
    static void LockCursor(bool a_locked)
    {
        if (Manager is not { } manager)
        {
            return;
        }
        manager.cursor_is_locked = a_locked;
        if (manager.m_cursor is { } cursor)
        {
            cursor.isLocked = a_locked;
        }
    }

    void Highlighting(bool a_on)
    {
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = a_on;
        }
    }

    /// <summary>
    /// The two sprites swap by alpha, so exactly one of them shows when both are set.
    /// </summary>
    void Looks(bool a_inHand)
    {
        if (highlight_Sprite != null)
        {
            highlight_Sprite.Color = new Color(1, 1, 1, a_inHand ? 0 : 1);
        }
        if (active_sprite != null)
        {
            active_sprite.Color = new Color(1, 1, 1, a_inHand ? 1 : 0);
        }
    }

    void Hint(float a_alpha)
    {
        if (spak_direction?.Object.Get<Sprite>() is { } hint)
        {
            hint.Color = new Color(1, 1, 1, a_alpha);
        }
    }

    /// <summary>Takes the lever in hand: the camera looks at it and the cursor stays on it.</summary>
    public void activateSpak()
    {
        if (Manager is { } manager && manager.currentZoom() > 1)
        {
            manager.zoomOut(1);
        }
        TakeInHand();
        TarnholmInput.touchInteracted = true;
    }

    /// <summary>
    /// Must be called with isOn false: the last line flips it, so a second call would mark the
    /// lever as released while its looks and the cursor lock still say it is held.
    /// </summary>
    void TakeInHand()
    {
        Manager?.camera?.followObject(camera_to, false, 1);
        Manager?.m_cursor?.activePS()?.Stop();
        LockCursor(true);
        Highlighting(false);
        Looks(true);
        isOn = !isOn;
    }

    /// <summary>
    /// Mirrors TakeInHand step by step; a change to one needs its counterpart in the other. The
    /// rotation is left alone, and SpringBackFrame then winds it down.
    /// </summary>
    void LetGo()
    {
        Looks(false);
        Manager?.camera?.followObject(null, false, 1);
        Manager?.m_cursor?.PlayActive();
        Highlighting(true);
        LockCursor(false);
        isOn = !isOn;
    }
}
