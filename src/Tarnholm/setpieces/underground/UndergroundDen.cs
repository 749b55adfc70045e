/*
 * Sets up the scene and holds the state and fade helpers that the rose and the break share.
 * Control passes by callback: animate plays the woman's clip, a frame event in it calls showRose,
 * and the taken rose leads to breakTarnholm. showVisions is a separate path that ends by releasing
 * the hero itself.
 */
namespace Tarnholm;

/// <summary>
/// The den: a woman hands the hero a rose, the player takes it, and the great structure of the den breaks and falls
/// into the depth while petals drift down; the hero then walks on. Apart from that it can show a pair of visions.
/// </summary>
public sealed partial class UndergroundDen : Component
{
    [SceneField] public SpriteAnimator? woman;
    [SceneField] public Sprite? rose;
    [SceneField] public Sprite? rose_pedal;
    [SceneField] public SceneObject? rose_pedal_to;
    [SceneField] public Sprite? rose_highlight;
    [SceneField] public List<Sprite> broken_tarnholm = [];
    [SceneField] public SceneObject? camera_to;
    [SceneField] public List<Sprite> rose_glows = [];
    [SceneField] public SpriteAnimator? black_drop;
    [SceneField] public Sprite? sun_wheel;
    /// <summary>
    /// Gate for the player's input: opened when the rose has faded in, closed when it is taken.
    /// </summary>
    [SceneField] public bool canActivate;
    [SceneField] public List<WaterParticleSpawner> rose_pedals = [];
    [SceneField] public List<Sprite> visions = [];
    [SceneField] public SceneObject? vision_cam_to;
    [SceneField] public SceneObject? tarnholm_broken_to;
    [SceneField] public List<Sprite> change_z_to_cover_broken_tarnholm = [];
    [SceneField] public SceneObject? tarnholm_to_pos;
    [SceneField] public Sprite? tarnholm_to;
    [SceneField] public Sprite? tarnholm_base;
    [SceneField] public Sprite? rose_touch_base;
    [SceneField] public List<Sprite> rose_touch_peddles = [];
    [SceneField] public List<SceneObject> rose_touch_peddles_to = [];

    public int rose_touch_peddles_index;
    /// <summary>
    /// Seconds left before the next petal can be pulled; zero or less means no wait, so the first
    /// swipe counts at once.
    /// </summary>
    public float touch_pause_time = -1;
    public bool tarnholmBroken;

    static LevelManager? Manager => LevelManager.instance;

    /// <summary>
    /// The mode is read from the scene: OnStart switches off the object of the mode not in use, and
    /// this property sees the result.
    /// </summary>
    bool ByTouch => rose_touch_base.IsAlive() && rose_touch_base.Object.ActiveInHierarchy;

    protected override void OnStart()
    {
        if (woman != null)
        {
            // Whichever clip ends, the woman returns to her idle, so giveFlower needs no follow-up
            // of its own.
            woman.CompletedHandler = (_, _) => woman.Play("idleFront");
            woman.FrameEventHandler = (_, clip, frame) =>
            {
                // The rose appears on the frame marked with this text, not at the clip's end,
                // which ties it to the gesture at any playing speed.
                if (clip.Frames[frame].EventText == "gaveFlower")
                {
                    showRose();
                }
            };
        }
        if (MenuManager.isMobileQuality())
        {
            foreach (var sprite in new[] { rose, rose_pedal, rose_highlight })
            {
                if (sprite != null)
                {
                    sprite.Object.Layer = "Default";
                }
            }
        }
        // Both flags must hold for the petal version; a touch screen that is not mobile gets the
        // single rose.
        bool phone = MenuManager.isTouch && MenuManager.isMobile;
        (phone ? rose?.Object : rose_touch_base?.Object)?.SetActive(false);
    }

    public void animate() => woman?.Play("giveFlower");

    public void showVisions()
    {
        if (vision_cam_to.IsAlive())
        {
            Manager?.camera?.followObject(vision_cam_to, false, 1);
        }
        for (int k = 0; k < visions.Count; k++)
        {
            var vision = visions[k];
            vision.ColorTo(new Color(1, 1, 1, 0.5f), 1).Ease(Ease.Linear).Delay(3 * k);
            // With two visions, the first shows at second 0 and the second at 3, and both begin to
            // fade at 9. The formula alone would give the first 12, hence its own case.
            var fade = vision.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear).Delay(k == 0 ? 9 : 3 * (3 - k + 1));
            if (k == 0)
            {
                fade.OnComplete(() => Sleeper.Release());
            }
        }
        // The release hangs on the first vision's fade, so an empty list has to release the hero
        // here.
        if (visions.Count == 0)
        {
            Sleeper.Release();
        }
    }

    Tween Timer(float a_seconds) => Tweens.Wait(Object, a_seconds);

    /// <summary>
    /// A missing sprite gives null instead of a tween, so a callback chained with ?. is then not
    /// registered.
    /// </summary>
    static Tween? FadeIn(Sprite? a_sprite, float a_seconds, float a_delay = 0) =>
        a_sprite?.ColorTo(LevelManager.spriteColor(a_sprite, false), a_seconds).Ease(Ease.Linear).Delay(a_delay);

    static Tween? FadeOut(Sprite? a_sprite, float a_seconds, float a_delay = 0) =>
        a_sprite?.ColorTo(LevelManager.spriteColor(a_sprite, true), a_seconds).Ease(Ease.Linear).Delay(a_delay);
}
