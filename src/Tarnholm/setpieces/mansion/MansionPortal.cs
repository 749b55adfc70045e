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

    /// <summary>Lights the crystal of that side; true when it was the second one and the full portal opens.</summary>
    public bool openGate(string a_side)
    {
        Save.SetInt(CounterKey, gateState);
        if (gateState == 1)
        {
            Save.doSave("a1_end");
        }
        last_side = a_side;
        Manager?.playSound("BoxLightFire");
        bool left = a_side == "left";
        if (left)
        {
            Sleeper.Play("ZaduzInvestOneHandAlt");
        }
        var crystal = left ? left_side : right_side;
        if (crystal != null)
        {
            crystal.Transform.MoveBy(Vector3.Zero, 2).Relative().OnComplete(() => LightCrystal(crystal, left));
        }
        if (gateState == 1)
        {
            fullPortal();
            return true;
        }
        Tweens.Wait(Object, 5).OnComplete(ReleaseAfterCrystal);
        return false;
    }

    void LightCrystal(Sprite a_crystal, bool a_left)
    {
        a_crystal.Color = new Color(1, 1, 1, 1);
        if (CrystalAnimator(a_crystal) is not { } animator)
        {
            return;
        }
        animator.Play();
        animator.FrameEventHandler = (_, clip, frame) =>
        {
            if (frame < 0 || frame >= clip.Frames.Count || clip.Frames[frame].EventText != "crystalFull")
            {
                return;
            }
            if (gateState != 1)
            {
                if (a_left)
                {
                    portalGlowLeftPulse();
                }
                else
                {
                    portalGlowRightPulse();
                }
            }
            animator.Play(a_left ? "CrystalLeftLoop" : "CrystalRightLoop");
        };
    }

    static void ReleaseAfterCrystal()
    {
        if (Sleeper.Walk is not { } walk)
        {
            return;
        }
        walk.dontUpdate = false;
        if (Sleeper.Animator is { } figure)
        {
            figure.Paused = false;
        }
        if (walk.m_zaduz_path?.handleBasic(false, true) == true)
        {
            walk.m_zaduz_path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    public void portalGlowLeftPulse() => GlowPulse(left_glow, portalGlowLeftPulse);

    public void portalGlowRightPulse() => GlowPulse(right_glow, portalGlowRightPulse);

    void GlowPulse(Sprite? a_glow, Action a_again)
    {
        glow_tweens.Clear();
        if (a_glow == null)
        {
            return;
        }
        glow_tweens.Add(a_glow.ColorTo(new Color(1, 1, 1, 0), 2).Delay(1).Ease(Ease.Linear));
        glow_tweens.Add(a_glow.ColorTo(new Color(1, 1, 1, 1), 2).Delay(4).Ease(Ease.Linear).OnComplete(a_again));
    }

    /// <summary>The crystals slide apart, the lever comes free and, at its end, he is sent to his goal.</summary>
    public void fullPortal()
    {
        glow_tweens.ForEach(tween => tween.Kill());
        glow_tweens.Clear();
        Transform.MoveBy(Vector3.Zero, 2).Relative().Delay(4.5f)
            .OnStart(() => Manager?.playSound("furniture_drag"))
            .OnComplete(() => Manager?.playSound("RumbleEnd"));
        left_side?.Transform.MoveBy(new Vector3(-2, 0, 0), 2).Relative().Delay(5).Ease(Ease.Linear);
        if (right_side != null)
        {
            right_side.Transform.MoveBy(new Vector3(2, 0, 0), 2).Relative().Delay(5).Ease(Ease.Linear).OnComplete(LeverFree);
        }
        else
        {
            Tweens.Wait(Object, 7).OnComplete(LeverFree);
        }
        Sleeper.Path?.pause(-2, true);
        if (right_glow != null)
        {
            right_glow.Transform.MoveBy(Vector3.Zero, 4).Relative().OnComplete(portalDone);
        }
        else
        {
            Tweens.Wait(Object, 4).OnComplete(portalDone);
        }
        left_glow?.ColorTo(new Color(1, 1, 1, 0), 1).Delay(2).Ease(Ease.Linear);
        right_glow?.ColorTo(new Color(1, 1, 1, 0), 1).Delay(2).Ease(Ease.Linear);
    }

    void LeverFree()
    {
        if (Runtime.FindFirst<Spak>() is { } lever)
        {
            lever.isDone = false;
            if (MenuManager.isTouch)
            {
                lever.activateSpak();
            }
        }
        Manager?.fadeOutAllOfSound("furniture_drag", 1, true);
    }

    public void portalDone()
    {
        portalIsDone = true;
        var level = Manager?.getCurrentLevel();
        if (level?.tileFromName(last_side == "left" ? "goalFromLeft" : "goalFromRight", "") is { } goal)
        {
            level.m_goal_tile = goal;
            level.goal_tiles.Add(goal);
            goal.tile_data.goal = true;
            if (Sleeper.Walk is { } walk)
            {
                walk.dontUpdate = false;
                if (Sleeper.Animator is { } figure)
                {
                    figure.Paused = false;
                }
                EndHold();
                Sleeper.WalkTo(goal);
            }
        }
        portal_gate?.fadeIn();
        Block.canUseBlock = true;
    }

    /// <summary>Ends the open-ended hold of the full portal without the walk a pause's end would choose.</summary>
    static void EndHold()
    {
        if (Sleeper.Path is { } path)
        {
            path.m_pause_time = -1;
            path.m_pause_current = -1;
        }
    }

    /// <summary>At the end of a block's move in the dark: true, and the block is pulled in, on an end trigger.</summary>
    public bool updateEndTriggers(Block a_block)
    {
        string name = a_block.m_current_tile?.tile_data.name ?? "";
        bool inDarkness = name.Contains("blockInDarkness", StringComparison.Ordinal);
        if (!name.Contains("trigger", StringComparison.Ordinal) && !inDarkness)
        {
            return false;
        }
        if (name.Contains("Left", StringComparison.Ordinal))
        {
            a_block.fromRight = false;
            Opaque(a_block.block_dir_right);
        }
        else if (name.Contains("Right", StringComparison.Ordinal) || inDarkness)
        {
            Opaque(a_block.block_dir_left);
        }
        a_block.pulled_by_portal = true;
        a_block.mansion_portal = block_to;
        Manager?.playSound("lastportal");
        Sleeper.Play("ZaduzScaredIdleStart");
        return true;
    }

    static void Opaque(SpriteAnimator? a_marker)
    {
        if (a_marker?.Object.Get<Sprite>() is { } marker)
        {
            marker.Color = LevelManager.spriteColor(marker, false);
        }
    }

    /// <summary>Fades the portal's layers out, last layer first; the wait returned ends with the fade.</summary>
    public Tween fadeOutPortal()
    {
        Chain(Reversed(portal_front), 0);
        Chain(Reversed(portal_back), 0);
        portal_fg?.ColorTo(new Color(1, 1, 1, 0), LayerSeconds).Ease(Ease.Linear);
        return Transform.MoveBy(Vector3.Zero, LayerSeconds * portal_front.Count).Relative();
    }

    /// <summary>Places the portal's frame over the block and fades its layers in; the wait returned ends with the fade.</summary>
    public Tween fadeInPortal(Block a_b)
    {
        if (portal_front.Count > 0 && portal_front[0].Transform.Parent is { } frame)
        {
            frame.LocalScale = new Vector3(1.2f, 1.2f, 1);
            var at = a_b.Transform.Position;
            frame.Position = new Vector3(at.X + 0.41f, at.Y + 1.62f, 0);
        }
        Chain(portal_front, 1);
        Chain(portal_back, 1);
        portal_fg?.ColorTo(new Color(1, 1, 1, 1), LayerSeconds).Delay(Math.Max(0, LayerSeconds * portal_front.Count - 1)).Ease(Ease.Linear);
        return Transform.MoveBy(Vector3.Zero, LayerSeconds * portal_front.Count).Relative();
    }

    static List<Sprite> Reversed(List<Sprite> a_layers) => Enumerable.Reverse(a_layers).ToList();

    static void Chain(List<Sprite> a_layers, float a_alpha, int a_from = 0)
    {
        if (a_from >= a_layers.Count)
        {
            return;
        }
        a_layers[a_from].ColorTo(new Color(1, 1, 1, a_alpha), LayerSeconds).Ease(Ease.Linear)
            .OnComplete(() => Chain(a_layers, a_alpha, a_from + 1));
    }
}
