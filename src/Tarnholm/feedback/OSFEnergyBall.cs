/*
 * Gives each ball its scene wiring and state, with helpers that act on its sparkles, sprites,
 * lamps, hatches and sounds. Questions about a group are static: they take an id and go through
 * Group, which prunes dead balls from the shared list allEnergyBalls before filtering it. A ball's
 * current_spline decides which of its two sparkle sets showSparkles touches. Sounds and the eye
 * tracker test go through LevelManager.instance; without a level they do nothing or answer false.
 */
namespace Tarnholm;

/// <summary>The state of a ball's crystal clip.</summary>
public enum CRYSTAL_STATE
{
    NONE = 0,
    UP = 1,
    LOOP = 2,
    DOWN = 3,
}

/// <summary>
/// A ball of light in a puzzle box. Activated, it travels its leg along a spline with its sparkles; balls of one
/// id form a group that is solved when all of them stand at the end of their last leg together. A ball that
/// arrives alone waits and travels back. Solving lights indicators, opens hatches and changes the level.
/// </summary>
public partial class OSFEnergyBall : Component
{
    /// <summary>
    /// Static, so entries can outlive their objects; Group removes the dead ones at each query.
    /// </summary>
    public static List<OSFEnergyBall> allEnergyBalls = [];
    public static List<string> activatedEnergyBalls = [];

    [SceneField] public bool handleAfterOSF = true;
    [SceneField] public bool doNothingAfterOSF;
    [SceneField] public List<float> durations = [];
    [SceneField] public OSFEnergyBall? pair;
    [SceneField] public int id;
    [SceneField] public string activde_id = "";
    [SceneField] public SceneObject? active_id_counter;
    [SceneField] public string set_actie_on_complete = "";
    [SceneField] public List<string> start_lamps_on_complete = [];
    [SceneField] public List<Sprite> indicators_on = [];
    [SceneField] public List<Sprite> glows = [];
    [SceneField] public List<Sprite> on_complete_sprites = [];
    [SceneField] public SpriteAnimator? crystal_anim;
    [SceneField] public SpriteAnimator? crystal_anim_alt;
    [SceneField] public Sprite? crystal_glow;
    [SceneField] public List<BezierSpline> splines = [];
    [SceneField] public bool disableTarget = true;
    [SceneField] public string hatch_name = "";
    [SceneField] public string external_tile_name = "";
    [SceneField] public string external = "";
    [SceneField] public string on_complete_callback = "";
    [SceneField] public List<SplineWalker> sparkles_1 = [];
    [SceneField] public List<SplineWalker> sparkles_2 = [];
    [SceneField] public List<Sprite> dark_crystal = [];
    [SceneField] public Sprite? error_crystal;
    [SceneField] public OSFEnergyBall? companion_ball;
    [SceneField] public CircleShape? touch_collider;

    public CRYSTAL_STATE crystal_state = CRYSTAL_STATE.NONE;
    public bool isComplete;
    public bool canActivate = true;
    public HighlightInterface? highlightInterface;
    public bool isInPosition;
    public bool crystal_anim_rewind;
    public SceneObject? cursor;
    public int current_spline;
    public Transform? parent;
    public BoxShape? close_collider;
    public bool canClose = true;
    public bool closedByPlayer;
    public bool canActivateCrystal = true;
    public bool ballCompletePre;

    SplineWalker? walker;
    CircleShape? reach;
    UndergroundBoxOSF? box;
    string crystalClip = "";

    /// <summary>
    /// Spline 0 uses sparkles_1; any other index uses sparkles_2.
    /// </summary>
    List<SplineWalker> CurrentSparkles => current_spline != 0 ? sparkles_2 : sparkles_1;

    /// <summary>
    /// Searches the direct children anew at each access, so child order decides which sprite wins.
    /// </summary>
    Sprite? Halo => Object.Transform.Children.Select(child => child.Object.Get<Sprite>()).FirstOrDefault(sprite => sprite != null);

    static LevelManager? Level => LevelManager.instance;

    static bool Eyetracker => Level?.hasEyetracker ?? false;

    /// <summary>
    /// True for an id with no living balls too, since All holds on an empty sequence.
    /// </summary>
    public static bool allIDsInPosition(int a_id) => Group(a_id).All(ball => ball.isInPosition);

    /// <summary>
    /// Group drops destroyed balls but keeps inactive ones, so a single inactive ball makes this
    /// false.
    /// </summary>
    public static bool allIDsActive(int a_id) => Group(a_id).All(ball => ball.Object.ActiveInHierarchy);

    public static void setColliders(int a_id)
    {
        // Group's result is a lazy filter over allEnergyBalls; the copy keeps the loop valid if
        // that list changes meanwhile.
        foreach (var ball in Group(a_id).ToList())
        {
            ball.setCollider();
        }
    }

    public static void disableAllColliderId(int a_id)
    {
        foreach (var ball in Group(a_id).ToList())
        {
            // Only the reference is dropped; the shape stays on the parent, and setCollider can
            // fetch it again.
            ball.close_collider = null;
        }
    }

    static IEnumerable<OSFEnergyBall> Group(int a_id)
    {
        // Runs at the call, while the filter below runs only on enumeration. A removal here while
        // another Group result is being enumerated would make that enumeration throw.
        allEnergyBalls.RemoveAll(ball => !ball.IsAlive() || ball.Object.IsDestroyed);
        return allEnergyBalls.Where(ball => ball.id == a_id);
    }

    public void setCollider() => close_collider = Transform.Parent?.Object.Get<BoxShape>();

    public void showSparkles(bool a_show)
    {
        foreach (var sparkle in CurrentSparkles.Where(sparkle => sparkle.IsAlive()))
        {
            if (sparkle.Object.Get<SpriteAnimator>()?.Object.Get<Sprite>() is { } first)
            {
                first.Color = new Color(1, 1, 1, a_show ? 1 : 0);
            }
            // Skips the first sprite the search finds and colours the second; a sparkle with fewer
            // than two is left alone here.
            if (sparkle.Object.GetAllInChildren<Sprite>(true).Skip(1).FirstOrDefault() is { } second)
            {
                second.Color = new Color(1, 1, 1, a_show ? 1 : 0);
            }
        }
    }

    public void openHatch()
    {
        foreach (var hatch in Runtime.FindAll<Hatch>().Where(hatch => hatch.id == hatch_name))
        {
            hatch.openHatch();
        }
    }

    public int startLamps()
    {
        // Sum calls activateAll once per listed name and adds up the results; an empty list gives
        // 0.
        return start_lamps_on_complete.Sum(lamp => SerialLampTrigger.activateAll(lamp, 1.5f));
    }

    static void Play(string a_sound) => Level?.playSound(a_sound);

    static void StopAll(string a_sound) => Level?.stopAllOfSound(a_sound);

    /// <summary>
    /// Changes alpha only and keeps the tint, unlike White, which overwrites the whole colour.
    /// </summary>
    static void SetAlpha(Sprite? a_sprite, float a_alpha, bool a_children = false)
    {
        if (a_sprite == null)
        {
            return;
        }
        foreach (var sprite in a_children ? a_sprite.Object.GetAllInChildren<Sprite>(true) : [a_sprite])
        {
            sprite.Color = sprite.Color.WithAlpha(a_alpha);
        }
    }

    static void White(Sprite? a_sprite, float a_alpha)
    {
        if (a_sprite != null)
        {
            a_sprite.Color = new Color(1, 1, 1, a_alpha);
        }
    }
}
