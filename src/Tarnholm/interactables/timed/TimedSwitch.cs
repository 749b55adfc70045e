namespace Tarnholm;

/// <summary>
/// A timed switch: rings of dots that light when its trigger tile is pressed and go dark one by one while the door
/// stays open. The wall switch counts; its floor switches show the same count where the trigger lies.
/// </summary>
public class TimedSwitch : Component
{
    /// <summary>How much longer the timed doors stay open for a player using an eye tracker.</summary>
    public static float EyetrackerOffset = 1.5f;

    [SceneField] public List<Sprite> inner_sprites = [];
    [SceneField] public List<Sprite> outer_sprites = [];
    [SceneField] public List<string> layers = [];
    [SceneField] public List<Sprite> layer_sprites = [];
    [SceneField] public string name = "";
    [SceneField] public bool isFloor;

    public TimeSet? innerTimeSet;
    public TimeSet? outerTimeSet;
    public bool isDisabled;

    static LevelManager? Manager => LevelManager.instance;

    public static bool canActivateSwitch(string a_name, int a_minFloorSwitch)
    {
        int covered = 0;
        foreach (var floor in Manager?.m_timed_switch_floor.Where(floor => floor.IsAlive() && floor.name == a_name) ?? [])
        {
            // A ring never pressed has no trigger yet, and counts as uncovered.
            var trigger = floor.isInner() ? floor.innerTimeSet?.trigger : floor.outerTimeSet?.trigger;
            if (trigger is { DISABLED: true })
            {
                covered++;
            }
        }
        return covered >= a_minFloorSwitch;
    }

    public bool isInner() => inner_sprites.Count > 0;

    public Vector2 position()
    {
        var first = inner_sprites.Count > 0 ? inner_sprites[0] : outer_sprites.Count > 0 ? outer_sprites[0] : null;
        var at = first.IsAlive() ? first!.Transform.Position : Transform.Position;
        return new Vector2(at.X, at.Y);
    }

    public Tile? trigger() => innerTimeSet?.trigger ?? outerTimeSet?.trigger;

    public void startSwitch(bool a_start_directly, bool a_inner, Tile a_trigger)
    {
        Manager?.playSound("light1");
        if (!isFloor)
        {
            LinkFloorRings();
        }
        var chosen = a_inner ? innerTimeSet : outerTimeSet;
        if (chosen == null)
        {
            return;
        }
        chosen.startSwitch(a_start_directly);
        if (chosen.floor_switch != null)
        {
            chosen.floor_switch.trigger = a_trigger;
        }
        if (chosen.floor_switch?.hasBoth() == true)
        {
            (a_inner ? outerTimeSet : innerTimeSet)?.startSwitch(a_start_directly);
        }
    }

    public void startSwitchTimer(bool a_inner)
    {
        var chosen = a_inner ? innerTimeSet : outerTimeSet;
        chosen?.startSwitchTimer();
        if (chosen?.floor_switch?.hasBoth() == true)
        {
            (a_inner ? outerTimeSet : innerTimeSet)?.startSwitchTimer();
        }
    }

    /// <summary>The switch's fade layer faded out: its dots go, and stop counting down visibly.</summary>
    public void fadeOut()
    {
        if (layer_sprites.Count == 0 || !layer_sprites[0].IsAlive() || layer_sprites[0].Color.A <= 0)
        {
            return;
        }
        isDisabled = true;
        innerTimeSet?.fadeOut();
        outerTimeSet?.fadeOut();
    }

    public void killSound() => Manager?.fadeOutAllOfSound("light1", 1, true);

    public void cancel()
    {
    }

    protected override void OnStart()
    {
        (isFloor ? Manager?.m_timed_switch_floor : Manager?.m_timed_switch)?.Add(this);
        innerTimeSet = MakeRing(inner_sprites);
        outerTimeSet = MakeRing(outer_sprites);
        JoinLayers();
    }

    protected override void OnFrame()
    {
        if (isFloor)
        {
            return;
        }
        innerTimeSet?.update(Clock.DeltaTime);
        outerTimeSet?.update(Clock.DeltaTime);
    }

    protected override void OnDestroy()
    {
        Manager?.m_timed_switch.Remove(this);
        Manager?.m_timed_switch_floor.Remove(this);
    }

    TimeSet? MakeRing(List<Sprite> a_dots)
    {
        if (a_dots.Count == 0)
        {
            return null;
        }
        var ring = new TimeSet(this, a_dots);
        ring.hideAtOnce();
        return ring;
    }

    void LinkFloorRings()
    {
        foreach (var floor in Manager?.m_timed_switch_floor.Where(floor => floor.IsAlive() && floor.name == name) ?? [])
        {
            if (innerTimeSet != null && floor.innerTimeSet != null)
            {
                innerTimeSet.floor_switch = floor.innerTimeSet;
            }
            if (outerTimeSet != null && floor.outerTimeSet != null)
            {
                outerTimeSet.floor_switch = floor.outerTimeSet;
            }
        }
    }

    void JoinLayers()
    {
        foreach (var sprite in layer_sprites.Where(sprite => sprite.IsAlive()))
        {
            foreach (string layer in layers)
            {
                var fade = sprite.Object.Add<Fade>();
                fade.name = layer;
                fade.time = 1;
            }
        }
        if (layers.Count == 0 || layer_sprites.Count == 0 || !layer_sprites[0].IsAlive())
        {
            return;
        }
        // The first layer sprite is the one watched: each of its members, not only ours, tells the switch.
        foreach (var fade in layer_sprites[0].Object.GetAll<Fade>())
        {
            fade.callback = fadeOut;
            fade.shouldReturnOnCallback = false;
        }
    }
}
