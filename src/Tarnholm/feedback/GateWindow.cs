/*
 * Runs the close-up of a gate panel and the change it causes in the level. init builds the panel
 * at its starting height and finds the gate animators by name; play slides it down, and a second
 * later openDrawer places the hotspot on the button. The press runs closeDrawer, which switches
 * the lamps through startButtons and has endDrawer begin the slide back and, where the look asks
 * for them, the lights and the gate. A lamp is two sprites on one spot, and Show swaps them by
 * alpha.
 */
namespace Tarnholm;

/// <summary>
/// The control panel of the underground gates: one button and two lamps. Pressing the button switches lamps and
/// changes the level behind the window: lights start, or a gate opens. The three panels differ only in their look.
/// </summary>
public class GateWindow : OnScreenFeedback
{
    public readonly GateLook look;
    public Sprite? drawer_sprite;
    public Sprite? key_sprite;
    public SceneObject? drawer_go;
    public SceneObject? key_go;
    public SceneObject? connection_sprite;
    public List<Sprite> move_sprites = [];
    public SpriteAnimator? gate_sprite;
    public SpriteAnimator? gate_sprite_left;
    public Sprite? left_on;
    public Sprite? left_off;
    public Sprite? right_on;
    public Sprite? right_off;

    public GateWindow(List<string> a_data, TarnholmCamera? a_camera, GateLook a_look) : base(a_data, a_camera)
    {
        look = a_look;
        phaseDelegates = [closeDrawer];
        interact_points = [];
        shouldStop = true;
        name = a_look.Name;
    }

    public override void init()
    {
        base.init();
        if (!isPlaying)
        {
            Build();
        }
        setCanHighlight();
    }

    public override void play()
    {
        base.play();
        isPlaying = true;
        LockCamera(true);
        Sound("drawer_open");
        Timer(1, openDrawer);
        // With the default Slide the panel goes from height 14 to 2, the button from 15.5 to 4 and
        // the lamps from 12 to 1.
        SlideAll(-1, 0, look.Slide);
    }

    public override void playSilent()
    {
        isPlaying = true;
        base.playSilent();
        Sound("drawer_open");
        Sound("take_key");
        isPlaying = false;
        base.end();
    }

    public void openDrawer()
    {
        if (key_sprite != null)
        {
            // Read here and not in Build, because the button's one-second slide is over only now.
            var point = (key_sprite.Transform.Position, 350f);
            interact_points!.Add(point);
            setInteractionPoint(point);
        }
        activateClose();
        if (AutoPlaying)
        {
            nextPhase();
        }
    }

    public void closeDrawer()
    {
        startButtons();
        deactivateInteractionPoint();
        endDrawer();
    }

    public void startButtons()
    {
        // Each test leaves out only the opposite side, so Both passes the two of them.
        if (look.Press != GateLamps.Right)
        {
            Show(left_on, left_off, true);
        }
        if (look.Press != GateLamps.Left)
        {
            Show(right_on, right_off, true);
        }
    }

    public void endDrawer()
    {
        Sound("drawer_open");
        if (look.StartsLights)
        {
            StartLights();
        }
        // Moved on its own so that end can hang on its tween; the 0 in the next call keeps
        // SlideAll from moving it twice. The delay of one second leaves the switched lamps in view
        // first.
        drawer_sprite?.Transform.MoveBy(new Vector3(0, 10, 0), 1).Delay(1).OnComplete(end);
        SlideAll(1, 1, (0, 10, 10));
        OpenGate();
    }

    public new void end()
    {
        LockCamera(false);
        Remove([drawer_sprite, key_sprite, connection_sprite?.Get<Sprite>(), left_on, left_off, right_on, right_off]);
        isPlaying = false;
        base.end();
    }

    void Build()
    {
        gate_sprite = Animator(look.Gate);
        gate_sprite_left = Animator(look.AlsoFades);
        // Started anew so that a later slide does not move sprites of an earlier showing. Panel
        // and button stay out of the list, as they have their own distances.
        move_sprites = [];
        drawer_sprite = MakeSprite("underground_gate_controller_0006_Layer-0", 0, Above(0, 14, -1797), true);
        drawer_go = drawer_sprite.Object;
        key_sprite = MakeSprite(look.Button, 0, Above(0, 15.5f, -1799), true);
        key_go = key_sprite.Object;
        key_go.Transform.LocalScale = new Vector3(look.ButtonScale);
        Arm(key_go);
        if (look.LineX != 0)
        {
            var line = MakeSprite("underground_gate_controller_0002_DOOR-LINE", 0, Above(look.LineX, 13.5f, -1799), true);
            // Gives -1 for a line at 3, which mirrors it, and 1 for one at -3.
            line.Transform.LocalScale = new Vector3(Math.Sign(-look.LineX), 1, 1);
            connection_sprite = line.Object;
            move_sprites.Add(line);
        }
        (left_on, left_off) = createOnOff(true);
        (right_on, right_off) = createOnOff(false);
        // The right lamp needs no such call: createOnOff makes the lit picture transparent, so a
        // lamp starts off.
        Show(left_on, left_off, look.LeftStartsOn);
    }

    (Sprite on, Sprite off) createOnOff(bool a_left)
    {
        var at = Above(a_left ? -3 : 3, 12, -1799);
        var on = MakeSprite(look.LampOn, 0, at, true, 0);
        var off = MakeSprite(look.LampOff, 0, at, true);
        on.Transform.LocalScale = off.Transform.LocalScale = new Vector3(look.LampScale);
        move_sprites.Add(on);
        move_sprites.Add(off);
        return (on, off);
    }

    static void Show(Sprite? a_on, Sprite? a_off, bool a_lit)
    {
        if (a_on != null && a_off != null)
        {
            a_on.Color = a_on.Color.WithAlpha(a_lit ? 1 : 0);
            a_off.Color = a_off.Color.WithAlpha(a_lit ? 0 : 1);
        }
    }

    /// <summary>
    /// a_sign is -1 on the way in and 1 on the way out, so distances are given as positive numbers.
    /// </summary>
    void SlideAll(float a_sign, float a_delay, (float Panel, float Button, float Lamps) a_by)
    {
        if (a_by.Panel != 0)
        {
            drawer_sprite?.Transform.MoveBy(new Vector3(0, a_sign * a_by.Panel, 0), 1).Delay(a_delay);
        }
        key_sprite?.Transform.MoveBy(new Vector3(0, a_sign * a_by.Button, 0), 1).Delay(a_delay);
        foreach (var sprite in move_sprites)
        {
            sprite.Transform.MoveBy(new Vector3(0, a_sign * a_by.Lamps, 0), 1).Delay(a_delay);
        }
    }

    void StartLights()
    {
        foreach (var lit in Level?.Runtime.FindAllWithTag("layer0") ?? [])
        {
            lit.Get<StaticLight>()?.startWithTimer();
        }
    }

    /// <summary>The gate belongs to the level: it opens two seconds after the press, whether the window is gone or not.</summary>
    void OpenGate()
    {
        if (gate_sprite is not { } gate)
        {
            return;
        }
        // The wait is tied to the gate's transform, not to a sprite of the window, which end
        // removes at about the same moment.
        Tweens.Wait(gate.Transform, 2).OnComplete(gate.Play);
        if (look.AlsoFades.Length == 0)
        {
            return;
        }
        foreach (var animator in new[] { gate, gate_sprite_left })
        {
            if (animator?.Object.Get<Sprite>() is { } sprite)
            {
                // Both gates begin to fade four seconds after the press and are gone at five; a
                // second gate that was not found is skipped.
                FadeLinear(sprite, true, 1).Delay(4);
            }
        }
    }

    static SpriteAnimator? Animator(string a_name) =>
        a_name.Length > 0 ? LevelManager.instance?.Runtime.Find(a_name)?.Get<SpriteAnimator>() : null;
}
