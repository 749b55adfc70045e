/*
 * Ties the sleep-walker's body to the shared path logic and sets the order of each frame. OnStart
 * links walk, path and animation objects to one another and leaves him idle. OnFrame then runs the
 * start callback, the start delay, the tent countdown, the dontUpdate gate, plants, carriers, and
 * bells or the first start, and ends with the path and animation updates. Each stage may end the
 * frame early, so its place decides what still runs when he is delayed, held or carried.
 */
namespace Tarnholm;

/// <summary>
/// Drives the sleep-walker every frame: the start callback and delay, the release from a carrying object, a rung
/// bell or the level's first start turned into the path logic's next target, then the path logic's own update.
/// </summary>
[StartOrder(-50)]
public partial class ZaduzWalk : Component
{
    public enum ZaduzState
    {
        idle = 0,
        traverse = 1,
        sleep = 2,
        inactive = 3,
    }

    [SceneField] public SpriteAnimator? m_mirror;
    [SceneField] public Sprite? m_mirror_layer;
    [SceneField] public string start_callback = "";
    [SceneField] public string start_lying_tile = "";
    [SceneField] public float startDelay;
    [SceneField] public Sprite? zaduz_sprite_direction;
    [SceneField] public Shape? bird_collider;

    public ZaduzAnimation m_zaduz_animation = null!;
    public ZaduzPathBase m_zaduz_path = null!;
    public List<SpriteAnimator> m_alt_mirrors = [];
    public float highlightCounter;
    public bool isHighlight;
    public Sprite? shadow;
    public CircleShape? foot_collider;
    public SpriteAnimator animSprite = null!;
    public int current_alt_mirror;
    public ZaduzState m_current_state = ZaduzState.idle;
    public Color highlight_color = new(0, 0, 0, 0);
    public Outline? highlightObj;

    /// <summary>
    /// While true, OnFrame stops after the tent countdown. Set it when a scene takes him over, and
    /// make sure that something clears it.
    /// </summary>
    public bool dontUpdate { get; set; }

    protected override void OnStart()
    {
        var zaduz = Object.Get<Zaduz>() ?? Zaduz.inst!;
        zaduz.zaduz_walk = this;
        animSprite = Object.Get<SpriteAnimator>()!;
        animSprite.FrameEventHandler = AnimationEventDelegate;
        m_zaduz_path = LevelManager.instance!.zaduzPath();
        m_zaduz_path.zaduz_walk = this;
        // Needs both the path and the animator, so it comes after them; TakeMirror,
        // FillLightingTints and the first animation below use the object made here.
        m_zaduz_animation = new ZaduzAnimation(m_zaduz_path, animSprite);
        TakeMirror();
        m_zaduz_path.m_animation = m_zaduz_animation;
        FindShadow();
        FillLightingTints(zaduz);
        m_zaduz_animation.setZaduzAnimation(m_zaduz_animation.IdleBackAnimation, false);
        m_zaduz_path.setState(ZaduzState.idle);
        m_zaduz_path.step_animator = Object.Get<AnimationFactory>();
        highlightObj = Object.Get<Outline>();
    }

    void TakeMirror()
    {
        if (m_mirror == null)
        {
            return;
        }
        m_zaduz_animation.m_mirror = m_mirror;
        m_alt_mirrors.Add(m_mirror);
        current_alt_mirror = m_alt_mirrors.Count - 1;
    }

    void FindShadow()
    {
        // A shadow among his own objects is preferred; the search of the whole scene is the
        // fallback. Without either, shadow and foot_collider stay null and BrushPlants does
        // nothing.
        var tagged = Object.SelfAndDescendants().FirstOrDefault(thing => thing.Tag == "shadow") ?? Runtime.FindWithTag("shadow");
        shadow = tagged?.Get<Sprite>();
        if (shadow != null)
        {
            shadow.Color = shadow.Color with { A = 0.5f };
        }
        foot_collider = tagged?.Get<CircleShape>();
    }

    /// <summary>
    /// The tints keep the opacity of his sprite as it is at start, and white stands in when there
    /// is no sprite.
    /// </summary>
    void FillLightingTints(Zaduz zaduz)
    {
        var colour = m_zaduz_animation.sprite?.Color ?? Color.White;
        zaduz.lightning_colors["normal"] = colour;
        zaduz.lightning_colors["shadow"] = new Color(0.96f, 0.9f, 0.3f, colour.A);
        zaduz.lightning_colors["fire"] = new Color(0.945f, 0.839f, 0.509f, colour.A);
    }

    /// <summary>
    /// Keeps a copy here, which isInState reads, and passes the state on to the path, whose
    /// getState supplies HeroState.
    /// </summary>
    public void setState(ZaduzState a_state)
    {
        m_current_state = a_state;
        m_zaduz_path.setState(a_state);
    }

    public bool isInState(ZaduzState a_state) => a_state == m_current_state;

    public void cancelCurrentState() => m_zaduz_animation.cancelCurrentState();

    public void initState() => m_zaduz_animation.initState();

    public void AnimationEventDelegate(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame) =>
        m_zaduz_animation.AnimationEventDelegate(a_animator, a_clip, a_frame);

    protected override void OnFrame()
    {
        // Runs ahead of the delay and the hold, so a start callback takes effect in the first
        // frame even when startDelay is set.
        RunStartCallback();
        if (startDelay > 0)
        {
            startDelay -= Clock.DeltaTime;
            return;
        }
        // Placed before the dontUpdate test, so the tent countdown goes on while he is held,
        // though not during the start delay.
        TentTimer();
        if (dontUpdate)
        {
            return;
        }
        BrushPlants();
        if (ReleaseFromCarrier())
        {
            return;
        }
        if (BellOrFirstStart())
        {
            return;
        }
        // The path logic goes first, so the animation update works from what was decided in this
        // frame.
        m_zaduz_path.update();
        m_zaduz_animation.update();
    }

    /// <summary>Plants sway as he passes them on the move.</summary>
    void BrushPlants()
    {
        if (foot_collider == null || m_zaduz_animation.isIdling())
        {
            return;
        }
        foreach (var plant in LevelManager.instance!.m_wind_physics)
        {
            if (plant.IsAlive() && foot_collider.Contains(plant.Transform.Position))
            {
                plant.hit("default");
            }
        }
    }

    void RunStartCallback()
    {
        if (start_callback.Length == 0)
        {
            return;
        }
        string callback = start_callback;
        // Emptied before the call, so the callback runs once, and a new name set by the callback
        // itself would survive for the next frame.
        start_callback = "";
        // The field holds the name and, if wanted, an argument: "undergroundBox:one" becomes
        // "callback:undergroundBox:one" and runs undergroundBox with "one".
        m_zaduz_path.doCallback("callback:" + callback);
    }

    /// <summary>
    /// Counts seconds from the 0 set by canFallTent. At 14 the lamps are disabled, the crash sounds
    /// and the bats fly; at 15 he falls. Values of -1 or less mean that no countdown is running.
    /// </summary>
    void TentTimer()
    {
        var path = m_zaduz_path;
        if (path.canFallInTentAuto <= -1)
        {
            return;
        }
        path.canFallInTentAuto += Clock.DeltaTime;
        if (path.canFallInTentAuto >= 15)
        {
            path.trainStationEnd("tentFallFadeLight");
            // trainStationEnd returns before its own reset when canFallInTent is false; without
            // this line the countdown would stay past 15 and call it again every frame.
            path.canFallInTentAuto = -1;
        }
        else if (!path.tentBats && path.canFallInTentAuto >= 14)
        {
            var manager = LevelManager.instance!;
            foreach (var lamp in manager.m_lamps.Where(lamp => lamp.switch_sprite != null))
            {
                lamp.disabled = true;
            }
            manager.playSound("ElevatorCrash");
            manager.activateFade("tentFallFadeLight", 0, 0);
            // Makes the 14-second stage happen once, as the countdown spends many frames between
            // 14 and 15.
            path.tentBats = true;
            ReleaseTheBats();
        }
    }

    /// <summary>The bats of the tent take wing, dark against the flash.</summary>
    void ReleaseTheBats()
    {
        // Picks walkers by a case-sensitive "Bat" in the object's name, so renaming those objects
        // would leave them still.
        foreach (var walker in Runtime.FindAll<SplineWalker>().Where(walker => walker.Object.Name.Contains("Bat", StringComparison.Ordinal)).ToList())
        {
            walker.start_automatic = true;
            if (walker.Object.Get<Sprite>() is { } sprite)
            {
                sprite.ColorTo(new Color(0, 0, 0, 1), 0.1f).Delay(0.1f).Ease(Ease.Linear);
            }
        }
    }
}
