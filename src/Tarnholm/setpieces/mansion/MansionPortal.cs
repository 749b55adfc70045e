namespace Tarnholm;

/// <summary>
/// The gate of the mansion's entrance hall. Each return from a wing counts the kept gate counter down and the
/// sleep-walker lights one crystal; the second crystal opens the full portal, hands the lever to the player and
/// sends him to the goal on that side. It also decides when a block in the dark has reached the portal.
/// </summary>
public partial class MansionPortal : Component
{
    const string CounterKey = "gateState";
    const float LayerSeconds = 0.75f;

    [SceneField] public List<SceneObject> smokes = [];
    [SceneField] public Sprite? left_side;
    [SceneField] public Sprite? right_side;
    [SceneField] public Sprite? left_glow;
    [SceneField] public Sprite? right_glow;
    [SceneField] public List<SceneObject> darkness = [];
    [SceneField] public Sprite? roses;
    [SceneField] public List<SceneObject> disable_on_full = [];
    [SceneField] public List<CircleShape> end_triggers = [];
    [SceneField] public List<Sprite> end_portal = [];
    [SceneField] public List<Sprite> portal_back = [];
    [SceneField] public List<Sprite> portal_front = [];
    [SceneField] public Sprite? portal_fg;
    [SceneField] public SceneObject? block_to;
    [SceneField] public Sprite? tavla;

    public string last_side = "";
    public int gateState;
    public PortalGate? portal_gate;
    public bool blockLevitate;
    public List<Tween> glow_tweens = [];
    public bool portalIsDone;

    /// <summary>The counter kept when the hall was entered; a restart of the hall starts from it again.</summary>
    static int? arrivalCounter;

    /// <summary>The start tile the hall was entered by, with that counter.</summary>
    static string arrivalDoor = "";

    /// <summary>Set while the hall is on its way to being loaded again.</summary>
    static bool restarting;

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart()
    {
        KeepCounterOnRestart();
        if (!Save.HasKey(CounterKey))
        {
            Save.SetInt(CounterKey, 3);
        }
        gateState = Save.GetInt(CounterKey, 0);
        arrivalCounter = gateState;
        arrivalDoor = Save.GetString("door", "");
        string start = Zaduz.inst?.onTile?.tile_data.name ?? "";
        if (start.Contains("startRight", StringComparison.Ordinal) || start.Contains("startLeft", StringComparison.Ordinal))
        {
            Returned();
        }
        else
        {
            Save.SetInt(CounterKey, 3);
            gateState = 3;
        }
        portal_gate = Runtime.FindFirst<PortalGate>();
        string door = Save.GetString("door", "");
        if (gateState == 1)
        {
            RestoreFirstCrystal(door);
            disable_on_full.ForEach(thing => thing.SetActive(false));
            Block.canUseBlock = false;
        }
    }

    /// <summary>
    /// RESET SCENE loads the hall again by the door it was entered by. The counter the crystal lit on that visit
    /// wrote is put back, or each restart would count down once more and open the portal with one wing done.
    /// </summary>
    static void KeepCounterOnRestart()
    {
        if (restarting && arrivalCounter is { } kept && Save.GetString("door", "") == arrivalDoor)
        {
            Save.SetInt(CounterKey, kept);
        }
        restarting = false;
    }

    void Returned()
    {
        gateState = Math.Max(gateState - 1, 1);
        if (gateState > 2)
        {
            return;
        }
        if (Manager is { } manager)
        {
            manager.m_background_music.Clear();
            Sleeper.Path?.bgm("church_monks");
        }
        int shown = Math.Clamp(darkness.Count + 1 - gateState, 0, darkness.Count);
        for (int i = 0; i < shown; i++)
        {
            darkness[i].SetActive(true);
            if (gateState == 2)
            {
                darkness[i].Transform.Position = darkness[i].Transform.Position with { Z = -1000 };
            }
        }
        tavla?.Object.SetActive(false);
    }

    void RestoreFirstCrystal(string a_door)
    {
        var (side, glow, loop, glowAlpha) = a_door switch
        {
            "startLeft" => (right_side, right_glow, "CrystalRightLoop", 0f),
            "startRight" => (left_side, left_glow, "CrystalLeftLoop", 1f),
            _ => (null, null, "", 0f),
        };
        if (side == null)
        {
            return;
        }
        CrystalAnimator(side)?.Play(loop);
        side.Color = new Color(1, 1, 1, 1);
        if (glow != null)
        {
            glow.Color = new Color(1, 1, 1, glowAlpha);
        }
    }

    static SpriteAnimator? CrystalAnimator(Sprite? a_side) => a_side?.Object.GetInChildren<SpriteAnimator>();

    protected override void OnFrame()
    {
        restarting = Manager?.m_nextLevel == Runtime.Current.Scene.Name;
        if (gateState != 2 || blockLevitate)
        {
            return;
        }
        blockLevitate = true;
        if (Runtime.FindFirst<Block>() is { } block)
        {
            block.Transform.Position = block.Transform.Position with { Z = -1100 };
            block.levitate();
        }
    }
}
