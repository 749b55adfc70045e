/*
 * Holds the portal's state and decides in each frame which stage it is in. OnFrame looks for the
 * tiles until portal_tile is found, then lets WatchBothSides compare the pads with left_state and
 * right_state, and Switch lights or puts out a side where they differ. Once both sides are on,
 * blockTween leads to Open, and from then on the open flag sends the frames to
 * WaitForHimOnThePortal instead. OnStart must run first, since left and right are null until it
 * builds them.
 */
namespace Tarnholm;

/// <summary>
/// The two-sided portal machine: the sleep-walker on "zaduzPortal" lights one side, a light held on
/// "block_portal" the other; with both lit the portal opens, sends him to "portal", draws the cursor into the sun
/// wheel and leaves for the next level.
/// </summary>
public partial class ApartmentEntrancePortal : Component
{
    [SceneField] public List<Sprite> left_sprites = [];
    [SceneField] public List<Sprite> right_sprites = [];
    [SceneField, RefersTo(ContentKind.Scene)] public string to_level = "";
    [SceneField] public string to_door = "";
    [SceneField] public SpriteAnimator? portal_left;
    [SceneField] public SpriteAnimator? portal_right;
    [SceneField] public Sprite? left_glow;
    [SceneField] public Sprite? right_glow;
    [SceneField] public Sprite? left_connection;
    [SceneField] public Sprite? right_connection;
    [SceneField] public Sprite? left_unlit;
    [SceneField] public Sprite? right_unlit;
    [SceneField] public Sprite? portal_darkness;
    [SceneField] public List<PortalFurniture> portal_furniture = [];
    [SceneField] public List<SpriteAnimator> portal_on_anim = [];
    [SceneField] public List<Sprite> sunwheel = [];
    [SceneField] public List<SceneObject> over_black_sprites = [];
    [SceneField] public List<Sprite> on_start_portal = [];
    [SceneField] public List<Static> static_anim = [];
    [SceneField] public PortalBall? portal_ball_left;
    [SceneField] public PortalBall? portal_ball_right;
    [SceneField] public string end_callback = "";
    [SceneField] public float end_delay = 1;
    [SceneField] public bool inverted;

    public Tile? portal_tile;
    public Tile? zaduz_portal;
    public Tile? object_portal;
    public Tile? object_portal_zaduz;
    /// <summary>
    /// These two decide the opening; left_state and right_state below say only that lighting has
    /// begun and keep Switch from starting it again in each frame.
    /// </summary>
    public bool left_portal_on;
    public bool right_portal_on;
    public bool left_state;
    public bool right_state;
    public bool open;
    public bool turnOffGlowRight;
    public bool turnOffGlowLeft;
    /// <summary>
    /// Goes up by one for a side that reaches Glow and down by one when that side is put out, so it
    /// runs from 0 to 2.
    /// </summary>
    public int current_furniture_level;
    public float left_unlit_counter;
    public float right_unlit_counter;

    /// <summary>The one-second lighting timer started last, of either side; putting a side out cancels only its own chain.</summary>
    public Tween? unlit_tween;

    /// <summary>
    /// Pending opening: set once both sides are on and cleared by Open. While it is set, SideIsOn
    /// makes no new plan for him.
    /// </summary>
    public Tween? blockTween;
    public Action<SpriteAnimator, SpriteClip>? anim_complete;

    PortalSide left = null!;
    PortalSide right = null!;
    /// <summary>
    /// Set on his arrival, before the final steps start, so that they cannot be started twice.
    /// </summary>
    bool finalStarted;

    static LevelManager? Manager => LevelManager.instance;

    static Zaduz? Character => Zaduz.inst;

    protected override void OnStart()
    {
        // Left means the character's side and right the object's side, even when inverted.
        // Inverting swaps only the clip names and the sprite lists: the left side then plays
        // "portal_right" on the portal_left animator. Each side activates the ball of the opposite
        // side.
        left = new PortalSide(inverted ? "portal_right" : "portal_left")
        {
            Animator = portal_left,
            Glow = left_glow,
            Connection = left_connection,
            Unlit = left_unlit,
            Sprites = inverted ? right_sprites : left_sprites,
            OtherBall = portal_ball_right,
        };
        right = new PortalSide(inverted ? "portal_left" : "portal_right")
        {
            Animator = portal_right,
            Glow = right_glow,
            Connection = right_connection,
            Unlit = right_unlit,
            Sprites = inverted ? left_sprites : right_sprites,
            OtherBall = portal_ball_left,
        };
        // Replays the finished clip at a new random speed between 9 and 18 frames a second, so
        // these animators loop without keeping in step.
        anim_complete = (animator, clip) =>
        {
            clip.Fps = Chance.Range(9f, 18f);
            animator.Play(clip);
        };
        portal_on_anim.ForEach(animator => animator.CompletedHandler = anim_complete);
    }

    /// <summary>
    /// Destruction does not go through PutOut, so the sound begun by Glow has to be stopped here.
    /// </summary>
    protected override void OnDestroy() => Manager?.stopAllOfSound("ElectricityLoop");

    protected override void OnFrame()
    {
        if (open)
        {
            WaitForHimOnThePortal();
            return;
        }
        if (portal_tile == null)
        {
            FindTiles();
            return;
        }
        WatchBothSides();
    }

    /// <summary>
    /// Repeated each frame until "portal" is found, which covers a level that is not there yet. The
    /// other three are not looked up again after that; one that is missing stays null and its pad
    /// never counts as stepped on.
    /// </summary>
    void FindTiles()
    {
        var level = Manager?.getCurrentLevel();
        portal_tile = level?.tileFromName("portal", "");
        zaduz_portal = level?.tileFromName("zaduzPortal", "");
        object_portal = level?.tileFromName("block_portal", "");
        object_portal_zaduz = level?.tileFromName("zaduzPortalObject", "");
    }

    /// <summary>
    /// Compares tile indices. With no character, or with him on no tile, the left side is null and
    /// the result is false.
    /// </summary>
    static bool On(Tile? a_tile) => a_tile != null && Character?.onTile?.index == a_tile.index;

    void WatchBothSides()
    {
        // The object side has two triggers: something stuck to the block tile, or the walker
        // himself on the "zaduzPortalObject" pad.
        bool objectOn = object_portal?.stuckTo != null || On(object_portal_zaduz);
        bool running = Sleeper.Animator?.CurrentClipName.Contains("Run", StringComparison.Ordinal) == true;
        // Running across his pad does not count while the object side is on, so a walker who is
        // only passing cannot complete the pair. With the object side off, running makes no
        // difference.
        bool characterOn = On(zaduz_portal) && !(objectOn && running);
        ForgetTargetOnAPad();
        if (left_portal_on && right_portal_on)
        {
            // Returning here skips Switch, so once both sides are on, stepping off a pad no longer
            // puts a side out.
            Block.canUseBlock = false;
            // This line is reached in frame after frame until Open runs; ??= keeps the first timer
            // instead of starting more. A block still moving gets one second to finish, otherwise
            // the wait is 0.
            blockTween ??= Tweens.Wait(Object, Character?.block_is_moving == true ? 1 : 0).OnComplete(Open);
            return;
        }
        Switch(left, characterOn, left_state, characterSide: true);
        Switch(right, objectOn, right_state, characterSide: false);
    }

    /// <summary>
    /// Acts only on a difference between pad and state. Light and PutOut bring the state into line,
    /// so the next frame with the same pad does nothing.
    /// </summary>
    void Switch(PortalSide a_side, bool a_on, bool a_state, bool characterSide)
    {
        if (a_on && !a_state)
        {
            Light(a_side, characterSide);
        }
        else if (!a_on && a_state)
        {
            PutOut(a_side, characterSide);
        }
    }

    /// <summary>Idling on one of the pads, he has arrived: whatever he was heading for is forgotten.</summary>
    void ForgetTargetOnAPad()
    {
        if (Character is not { } zaduz || Sleeper.Animation?.isIdling() != true || zaduz.target == null || zaduz.onTile is not { tile_data.target: true } pad)
        {
            return;
        }
        // A pad that was not found gives a null index, which equals no tile's index, so his target
        // is kept.
        if (pad.index == zaduz_portal?.index || pad.index == object_portal_zaduz?.index)
        {
            zaduz.target = null;
        }
    }
}
