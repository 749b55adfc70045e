namespace Tarnholm;

/// <summary>
/// A hover light: it lights while the cursor rests on it (once the cursor has the "light_block" ability), flickers
/// and throws arcs to the cursor, and draws the character to a near target tile; going dark frightens him. Lights
/// on a fuse box push it towards its explosion.
/// </summary>
public partial class BellAutomatic : Component
{
    /// <summary>Every light of the running scene, in start order.</summary>
    public static List<BellAutomatic> allAutoBells = [];

    public static BellAutomatic? closestAutoBell;

    /// <summary>Whether lights may draw or frighten the character; a fuse box's explosion ends it for the scene.</summary>
    public static bool canAffectZaduz = true;

    const float fade_speed = 4;

    [SceneField] public bool canActivate = true;
    [SceneField] public bool color = true;
    [SceneField] public List<string> targets = [];
    [SceneField] public int maxDistance = 6;
    [SceneField] public bool disableZaduzAffection;
    [SceneField] public SecretSign? secretSignId;
    [SceneField] public List<string> animations = ["ON", "GLOW", "SUPERGLOW"];
    [SceneField] public int flickerSpeed = 3;
    [SceneField] public float max_flickr_time = 0.3f;
    [SceneField] public float overload_speed = 1;
    [SceneField] public List<SceneObject> overload_sprites = [];
    [SceneField] public string overload_sound = "lamp_overload_2";
    [SceneField] public string extra_sound = "";
    [SceneField] public List<Sprite> fade_sprites = [];
    [SceneField] public bool changeOffSpriteForTransparancy;
    [SceneField] public LineRenderer? line_render_extra;
    [SceneField] public StaticLightFeedback? feedback;
    [SceneField] public FuseBox? fuse_box;
    [SceneField] public int fuseBoxState = 1;
    [SceneField] public string id = "";
    [SceneField] public string fadeId = "";
    [SceneField] public string fadeException = "";
    [SceneField] public bool isTv;

    public bool isOn;
    public bool constOn;
    public CircleShape? interact_collider;
    public Sprite? sprite;
    public List<Tile> target_tiles = [];
    public bool hasZaduz;
    public string animation_name = "";
    public int flicker_counter;
    public bool stopAnimate;
    public Tween? sprite_tween;
    public bool isOverloadToggled;
    public LineRenderer? line_render;
    public List<LineRenderer> line_renderes = [];
    public float lineAlpha = 0.5f;
    public int activatedFuseBoxCount;
    public bool canActivateFuseBox = true;
    public float resetFuseBoxActivation = -1;
    public bool canDeactivateFuseBox;
    public float canDeactivateFuseBoxTimer;
    public bool inApartment;
    public bool overlapCollider;
    public bool forceStop;

    static LevelManager? Manager => LevelManager.instance;

    static bool TouchPhone => MenuManager.isTouch && MenuManager.isMobile;

    string LoopSound => !inApartment ? "light_block_1" : isTv ? "TelevisionLoop" : "";

    bool BoxBroken => fuse_box is { isBroke: true };

    bool BoxAtMax => fuse_box != null && fuse_box.isMaxState();

    /// <summary>True when any light of the scene is on.</summary>
    public static bool overlapOther() => allAutoBells.Exists(light => light.IsAlive() && light.isOn);

    public void toggleActive()
    {
        bool wasActive = canActivate;
        canActivate = !canActivate;
        if (!wasActive)
        {
            return;
        }
        isOn = false;
        StopSounds();
        // An unusable light must not go on flickering and sounding while it fades dark.
        StopFlicker();
        constOn = false;
    }

    public void kill()
    {
        sprite_tween?.Kill();
        StopFlicker();
        toggleOverload(false, false);
        if (sprite.IsAlive())
        {
            if (changeOffSpriteForTransparancy || !sprite!.SetSprite(animation_name + "OFF"))
            {
                sprite!.Color = new Color(1, 1, 1, 0);
            }
            else
            {
                sprite.Color = Color.White;
            }
        }
        foreach (var fade in fade_sprites.Where(fade => fade.IsAlive()))
        {
            fade.Color = new Color(1, 1, 1, 0);
        }
        isOn = false;
        StopSounds();
    }

    protected override void OnStart()
    {
        canAffectZaduz = true;
        allAutoBells.Add(this);
        closestAutoBell = null;
        inApartment = Runtime.Scene.Name.Contains("apartment");
        interact_collider = Object.Get<CircleShape>();
        if (TouchPhone && inApartment && interact_collider != null)
        {
            interact_collider.Radius *= 3;
        }
        sprite = Object.Get<Sprite>();
        if (feedback != null)
        {
            feedback.lbs = Object;
        }
        if (fuse_box != null)
        {
            fuse_box.maxState += fuseBoxState;
        }
        TakeAnimationName();
        GatherLines();
    }

    /// <summary>Lights of a scene that ends leave the list, so fades and explosions walk only living ones.</summary>
    protected override void OnDestroy()
    {
        allAutoBells.Remove(this);
        if (closestAutoBell == this)
        {
            closestAutoBell = null;
        }
    }

    void TakeAnimationName()
    {
        if (animations.Count == 0 || sprite == null)
        {
            return;
        }
        string name = sprite.SpriteName;
        int cut = name.Contains("_GLOW") ? 4 : 2;
        animation_name = name.Length >= cut ? name[..^cut] : "";
    }

    void GatherLines()
    {
        line_render = Object.Get<LineRenderer>();
        if (line_render != null)
        {
            line_renderes.Add(line_render);
        }
        if (fade_sprites.Count > 0 && fade_sprites[0].IsAlive())
        {
            line_render_extra = fade_sprites[0].Object.Get<LineRenderer>();
        }
        if (line_render_extra != null)
        {
            line_renderes.Add(line_render_extra);
        }
    }

    void StopSounds()
    {
        if (LoopSound.Length > 0)
        {
            Manager?.stopAllOfSound(LoopSound);
        }
        if (extra_sound.Length > 0)
        {
            Manager?.stopAllOfSound(extra_sound);
        }
    }

    /// <summary>Ends the flicker chain now: a pending step is cancelled, so a later start never runs two chains.</summary>
    void StopFlicker()
    {
        stopAnimate = true;
        Cancel(nameof(animate));
    }

    void StartFlicker()
    {
        Cancel(nameof(animate));
        flicker_counter = 0;
        stopAnimate = false;
        animate();
    }
}
