namespace Tarnholm;

/// <summary>
/// The puzzle box: an authored object of energy balls, made from a resource named by the start's argument. It
/// slides down over the level, and when its watched ball finishes it slides up, goes away and hands back.
/// </summary>
public class UndergroundBoxOSF : OnScreenFeedback
{
    public SceneObject? underground_box;
    public OSFEnergyBall? ball;
    public bool closed;
    public bool initialized;

    /// <summary>Every ball the box holds, and whatever they took out of it on the way.</summary>
    public readonly List<OSFEnergyBall> members = [];
    public readonly List<SceneObject> created = [];

    int framesWithoutBall;

    public UndergroundBoxOSF(List<string> a_data, TarnholmCamera? a_camera) : base(a_data, a_camera)
    {
        shouldStop = true;
        name = "undergroundBox";
    }

    public override void init()
    {
        base.init();
        if (isPlaying)
        {
            return;
        }
        members.Clear();
        created.Clear();
        framesWithoutBall = 0;
        closed = false;
        underground_box = Level?.Runtime.Resources.Instantiate(misc);
        if (underground_box == null)
        {
            Log.Error($"The puzzle box \"{misc}\" is not among the resources; nothing shows and it closes again.");
            return;
        }
        setLayerOnAll(MenuManager.isMobileQuality() ? "Default" : Camera.OverlayLayer, underground_box);
        underground_box.Transform.Position = Above(0, 14, -1710);
    }

    public override bool update()
    {
        if (!closed && underground_box.IsAlive())
        {
            WatchBall();
        }
        return isPlaying;
    }

    public override void play()
    {
        base.play();
        isPlaying = true;
        LockCamera(true);
        if (!underground_box.IsAlive())
        {
            // It closes after the time a box takes to come and go, or the opening's blur would outlast the end.
            closed = true;
            LeftByPlayer();
            Timer(1, end);
            return;
        }
        Sound("drawer open");
        underground_box.Transform.MoveBy(new Vector3(0, -11, 0), 1);
        if (BlockLight.touchBlocklight is { } light)
        {
            light.turnOff(null, true);
            light.m_block?.cancelPicked(false);
            BlockLight.touchBlocklight = null;
        }
    }

    public void endDrawer()
    {
        Sound("drawer close");
        if (underground_box.IsAlive())
        {
            underground_box.Transform.MoveBy(new Vector3(0, 12, 0), 1).OnComplete(end);
        }
        else
        {
            end();
        }
    }

    /// <summary>The box's own end: consequences of the watched ball, then everything it made goes.</summary>
    public new void end()
    {
        Block.canUseBlock = true;
        if (Zaduz.inst is { } zaduz)
        {
            zaduz.zaduz_walk?.dontUpdate = false;
            zaduz.handleAfterOSF = !(ball?.doNothingAfterOSF ?? false);
        }
        int lamps = ball is { closedByPlayer: false } solved ? Consequences(solved) : 0;
        LockCamera(false);
        Timer(lamps + 1, () => isPlaying = false);
        ball = null;
        RemoveEverything();
        if (camera?.m_follow_tween is { } follow)
        {
            follow.Kill();
            camera.m_follow_tween = null;
        }
        base.end();
    }

    public void setLayerOnAll(string a_layer, SceneObject a_root)
    {
        foreach (var thing in a_root.SelfAndDescendants())
        {
            thing.Layer = a_layer;
        }
    }

    public void openDrawer() => activateClose();

    public void closeDrawer()
    {
    }

    void WatchBall()
    {
        if (ball is { isComplete: true } done)
        {
            closed = true;
            endDrawer();
            done.isComplete = false;
            return;
        }
        // Balls start on the frame after the box is made; a box whose balls all wait hidden could never close.
        if (ball == null && isPlaying && ++framesWithoutBall > 2)
        {
            Log.Error($"The puzzle box \"{misc}\" has no ball to play; it closes at once.");
            closed = true;
            LeftByPlayer();
            endDrawer();
        }
    }

    /// <summary>A box that cannot be played ends as a ball left by the player would: he does not act on it.</summary>
    static void LeftByPlayer()
    {
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_path is { } path)
        {
            path.m_act_after_osf = false;
        }
    }

    static int Consequences(OSFEnergyBall a_ball)
    {
        int lamps = a_ball.startLamps();
        if (a_ball.on_complete_callback.Length > 0)
        {
            Zaduz.inst?.zaduz_walk?.m_zaduz_path?.doCallback("callback:" + a_ball.on_complete_callback);
        }
        return lamps;
    }

    void RemoveEverything()
    {
        foreach (var member in members)
        {
            OSFEnergyBall.allEnergyBalls.Remove(member);
        }
        foreach (var thing in created.Where(thing => thing.IsAlive()))
        {
            thing.Destroy();
        }
        if (underground_box.IsAlive())
        {
            underground_box.Destroy();
        }
        underground_box = null;
        members.Clear();
        created.Clear();
    }
}
