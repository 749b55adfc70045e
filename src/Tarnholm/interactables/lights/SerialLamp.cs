/*
 * Joins the SerialLampTrigger chains whose id equals trigger_name, making one if needed, then
 * waits. The chain's activate sorts its lamps by name and sets shouldActivate, activation_time and
 * isLast; from then on OnFrame counts the time and calls LightUp when the wait is over. The last
 * lamp also calls SendHimOn. Once isOn is true, a frame does no more than flicker the sprite.
 */
namespace Tarnholm;

/// <summary>
/// One lamp of a chain. When the chain starts it lights at its turn, lights the tiles of its fixed light, and the
/// last of the chain sends the sleepwalker on. A lit lamp flickers for the rest of the scene.
/// </summary>
public sealed class SerialLamp : Component
{
    [SceneField] public string trigger_name = "";
    [SceneField] public UndergroundLight? underground_light;
    [SceneField] public float max_intensity = 16;
    [SceneField] public bool color;
    [SceneField] public bool alphaOverride;
    [SceneField] public List<Sprite> sprites = [];
    [SceneField] public List<SceneObject> deactivate_on_activate = [];
    [SceneField] public bool updateZaduzPath = true;
    [SceneField] public bool goForGoal;
    [SceneField] public bool isOn;

    public SerialLampTrigger? lamp_trigger;
    public float activation_time;
    public float activation_time_counter;
    public bool shouldActivate;
    public bool isLast;

    StaticLight? static_light;
    Sprite? sprite;
    Light? engine_light;

    /// <summary>
    /// Decides whether brightness is read from the sprite or the engine light. A static light
    /// settles it if there is one; otherwise a lamp with no engine light counts as a sprite.
    /// </summary>
    bool IsSpriteKind => static_light?.isSprite ?? engine_light == null;

    protected override void OnStart()
    {
        static_light = Object.Get<StaticLight>();
        sprite = Object.Get<Sprite>();
        engine_light = Object.Get<Light>();
        Join();
    }

    void Join()
    {
        if (LevelManager.instance is not { } manager)
        {
            return;
        }
        var chains = manager.m_serial_lamps.Where(chain => chain.id == trigger_name).ToList();
        if (chains.Count == 0 && trigger_name.Length > 0)
        {
            var made = new SerialLampTrigger(trigger_name);
            manager.m_serial_lamps.Add(made);
            chains.Add(made);
        }
        foreach (var chain in chains)
        {
            chain.lamps.Add(this);
            lamp_trigger = chain;
            // The light waits for its lamp: it must not light its tiles before then.
            if (static_light != null)
            {
                static_light.hasChanged = false;
            }
        }
    }

    protected override void OnFrame()
    {
        if (isOn)
        {
            Flicker();
            return;
        }
        if (!shouldActivate || !LooksDark())
        {
            return;
        }
        // Time counts only while the lamp is called and dark. With a start offset of 0.5 the third
        // lamp has activation_time 0.5 + 2 = 2.5 seconds.
        activation_time_counter += Clock.DeltaTime;
        if (activation_time_counter < activation_time)
        {
            return;
        }
        LightUp();
        if (isLast)
        {
            SendHimOn();
            isLast = false;
        }
    }

    void Flicker()
    {
        if (sprite == null)
        {
            return;
        }
        float v = Chance.Range(0.9f, 1f);
        var now = sprite.Color;
        // With color set, the brightness goes into red, green and blue and the alpha stays;
        // otherwise the alpha carries it and the colour stays.
        sprite.Color = color ? new Color(v, v, v, now.A) : new Color(now.R, now.G, now.B, v);
    }

    /// <summary>
    /// A sprite is dark below 1 in red or alpha, an engine light only at exactly 0. If the one
    /// asked for is missing the answer is false, and LightUp is not reached.
    /// </summary>
    bool LooksDark() => IsSpriteKind
        ? sprite != null && (color ? sprite.Color.R : sprite.Color.A) < 1
        : engine_light?.Intensity == 0;

    void LightUp()
    {
        LevelManager.instance?.playSound("spotlight");
        isOn = true;
        underground_light?.activate(engine_light);
        if (IsSpriteKind && sprite != null)
        {
            sprite.Color = new Color(1, 1, 1, alphaOverride ? sprite.Color.A : 1);
        }
        else if (engine_light != null)
        {
            engine_light.Intensity = max_intensity;
        }
        foreach (var look in sprites)
        {
            look.Color = Color.White;
        }
        foreach (var thing in deactivate_on_activate)
        {
            thing.SetActive(false);
        }
        // Runs after the lamp's own look is set; Join held this light back until now.
        static_light?.calculateLight(null);
    }

    void SendHimOn()
    {
        // The animator is released even when updateZaduzPath is false; only the route depends on
        // that flag.
        if (Sleeper.Animator is { } animator)
        {
            animator.Paused = false;
        }
        if (!updateZaduzPath || Sleeper.Path is not { } path || LevelManager.instance is not { } manager)
        {
            return;
        }
        bool going = goForGoal
            ? manager.walkTo(manager.getCurrentLevel()?.m_goal_tile, false, null)
            : path.handleBasic(false, true);
        // Traverse is set only if the chosen call returned true.
        if (going)
        {
            path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }
}
