namespace Tarnholm.Workshop;

/// <summary>
/// A finger on a phone: a thing out of view is dragged into it, a zoomed view is pinched back out, and a short
/// still tap uses the thing. Pressing an arrow swipes that way.
/// </summary>
/// <remarks>
/// A phone has no pointer that hovers: the cursor goes where the finger is, and only while it is down. So the finger
/// lights a hover light or a fixed light by resting on it until it lights, takes hold of a block or a piece of
/// furniture by pressing on it and staying down, steers it by drawing out from it (an arrow pressed while it holds a
/// piece draws that way), and lets go by lifting.
/// </remarks>
sealed class TouchHand(Runtime runtime) : IHand
{
    const long Finger = 11, Thumb = 12;

    /// <summary>How many frames a finger pressed on a block waits for it to be taken before it lifts and tries again.</summary>
    const int PressPatience = 6;

    readonly Pointing pointing = new(runtime);
    readonly KeysHand keys = new(runtime);
    readonly Queue<Action> gesture = new();

    /// <summary>Where the finger that points and holds is, while it is down.</summary>
    Vector2? down;

    /// <summary>The block or piece of furniture that the finger holds, if any, and the one it is pressed on to take.</summary>
    SceneObject? holding, pressing;

    int pressed;

    /// <summary>The hover light or fixed light that the finger rests on until it lights.</summary>
    SceneObject? resting;

    /// <summary>The step being dragged from the held piece: its way on the world plane and how long the finger has been out.</summary>
    (Vector2 way, float waited, bool flip)? stepping;

    public string Name => "touch";

    /// <summary>Plays the next step of a gesture under way, one step a frame.</summary>
    public void BeforeFrame()
    {
        keys.BeforeFrame();
        LetGoOfTheGone();
        if (gesture.Count > 0)
        {
            gesture.Dequeue()();
        }
        DragStep();
        HoldOnShrine();
        Pluck();
        PullTheBeam();
        PullTheLever();
        PushTheBoxLever();
    }

    /// <summary>A finger on a piece or a light that has gone, as the scene changed, lifts.</summary>
    void LetGoOfTheGone()
    {
        if (down == null || dragging || praying != null || turning != null || pulling != null || pushing != null)
        {
            return;
        }
        var on = holding ?? pressing ?? resting;
        if (on != null && !on.IsAlive())
        {
            Lift();
            holding = pressing = resting = null;
        }
    }

    /// <summary>The den whose rose the finger pulls apart.</summary>
    UndergroundDen? plucking;

    static bool Petals(UndergroundDen den) =>
        den.rose_touch_base is { } rose && rose.IsAlive() && rose.Object.ActiveInHierarchy && den.rose_touch_peddles_index < den.rose_touch_peddles.Count;

    /// <summary>A swipe for each petal, from the petal outwards, once the one before has flown.</summary>
    void Pluck()
    {
        if (plucking == null)
        {
            return;
        }
        if (!plucking.IsAlive() || !plucking.canActivate || !Petals(plucking))
        {
            plucking = null;
            return;
        }
        if (plucking.touch_pause_time <= 0 && down == null && !JustLifted && gesture.Count == 0)
        {
            // The finger lays hold of the next petal and pulls it off the rose, sideways.
            var petal = pointing.Screen(plucking.rose_touch_peddles[plucking.rose_touch_peddles_index].Transform.Position);
            Drag(petal, petal + new Vector2(300, 0));
        }
    }

    BlockShrine? AskingShrine() =>
        runtime.Objects.Select(thing => thing.Get<BlockShrine>()).FirstOrDefault(shrine => shrine is { canActivateTouch: true, startedTransform: false, touch_collider: not null });

    /// <summary>The shrine that the finger is held on to finish the prayer.</summary>
    BlockShrine? praying;

    /// <summary>
    /// A phone's player finishes the prayer at a shrine by holding a finger on it until the cursor has its light; the
    /// keys' and the pad's player only waits. So the finger goes down on a shrine that asks for it, when it is free.
    /// </summary>
    void HoldOnShrine()
    {
        if (praying != null)
        {
            if (!praying.IsAlive() || !praying.canActivateTouch || !praying.startedTransform && down == null)
            {
                Lift();
                praying = null;
            }
            return;
        }
        if (down != null || JustLifted || gesture.Count > 0 || dragging || AskingShrine() is not { upgradeCooldown: false } asked)
        {
            return;
        }
        var at = pointing.Screen(new Vector3(asked.touch_collider!.Center, 0));
        if (!Pointing.OnScreen(at))
        {
            return;
        }
        Put(at);
        praying = asked;
    }

    public void Press(string key, ScriptLine line)
    {
        if (PointerHand.HeldWay(holding, key) is { } way)
        {
            stepping = (way, 0, false);
            return;
        }
        // What a key player does with Activate, as going on in a close-up, a finger does with a tap.
        if (key.ToLowerInvariant() is "space" or "return")
        {
            // On a menu page a phone's player taps the option that a key player would carry out. A menu takes the
            // finger as it comes down, so it stays down for a frame before it lifts.
            if (MenuOptionToTap() is { } option && down == null && gesture.Count == 0)
            {
                Put(pointing.Screen(new Vector3(option, 0)));
                gesture.Enqueue(() => { });
                gesture.Enqueue(Lift);
                return;
            }
            // A telescope's view is left by the exit button on the glass, which a phone's player taps.
            if (LevelManager.instance?.telescope is { isActivated: true, stopUpdate: false } view && view.exit_button.Object.ActiveInHierarchy)
            {
                // A swipe still under way ends first; the button is where the glass holds it when the finger comes.
                var button = view.exit_button.Object;
                gesture.Enqueue(() => Put(pointing.Screen(button)));
                gesture.Enqueue(Lift);
                return;
            }
            // The rose that a key player takes at one press a phone's player pulls apart petal by petal, a swipe each.
            plucking = runtime.Objects.Select(thing => thing.Get<UndergroundDen>()).FirstOrDefault(den => den is { canActivate: true } && Petals(den));
            if (plucking == null && down == null && gesture.Count == 0)
            {
                Tap(Pointing.Middle);
            }
            return;
        }
        Swipe(key, line);
    }

    /// <summary>Where the selected option of the menu page showing lies, or its first one that can be carried out; none without a page.</summary>
    Vector2? MenuOptionToTap()
    {
        if (runtime.Objects.Select(thing => thing.Get<MainMenu>()).FirstOrDefault(page => page is { isShowing: true }) is not { } page)
        {
            return null;
        }
        var chosen = page.current_option >= 0 && page.current_option < page.options.Length ? page.options[page.current_option] : null;
        chosen ??= page.options.FirstOrDefault(option => !option.IsGrey && option.touch_collider != null);
        return chosen?.touch_collider?.Bounds.Center;
    }

    public void Hold(string key, ScriptLine line)
    {
        // The beam telescope's lever, in hand, turns while a key player holds Right; a phone's player takes the beam
        // with a finger and pulls it down below the telescope's foot, moving a little, until the key would come up.
        if (key.ToLowerInvariant() == "right" && runtime.FindFirst<MovingTelescope>() is { isOn: true, eyetracker_collider: { } beam } telescope)
        {
            Lift();
            turning = telescope;
            turnedFrom = runtime.Clock.Frame;
            Put(pointing.Screen(new Vector3(beam.Center, 0)));
            return;
        }
        // The mansion's lever, in hand, is pulled by a finger drawn out to the right of its head.
        if (key.ToLowerInvariant() == "right" && runtime.FindFirst<Spak>() is { isOn: true, isDone: false, spak_head: { } head } lever)
        {
            Lift();
            pulling = lever;
            turnedFrom = runtime.Clock.Frame;
            Put(pointing.Screen(head.Transform.Position));
            return;
        }
        // A puzzle box's lever, in hand, is pushed by the finger that took it, drawn out to the right of its head.
        if (key.ToLowerInvariant() == "right" && Pointing.LeverHeld() is { } box && down != null)
        {
            pushing = box;
            turnedFrom = runtime.Clock.Frame;
            return;
        }
        Swipe(key, line);
    }

    public void Release(string key, ScriptLine line)
    {
        if ((turning != null || pulling != null || pushing != null) && key.ToLowerInvariant() == "right")
        {
            Lift();
            turning = null;
            pulling = null;
            pushing = null;
        }
    }

    /// <summary>The puzzle box's ball whose lever the finger pushes.</summary>
    OSFEnergyBall? pushing;

    /// <summary>
    /// One frame of the box lever's push: the finger that took it moves about a point to the right of its head; once
    /// the lever is home it lifts, for a finger that stayed would take hold of the level when the box goes.
    /// </summary>
    void PushTheBoxLever()
    {
        if (pushing == null || down == null || runtime.Clock.Frame <= turnedFrom)
        {
            return;
        }
        if (!pushing.IsAlive() || pushing.spakDone || !Pointing.LeverInHand(pushing) || pushing.spak_head is not { } head || !head.IsAlive())
        {
            Lift();
            pushing = null;
            return;
        }
        wiggle = -wiggle;
        Put(pointing.Screen(head.Transform.Position + new Vector3(1, 0, 0)) + new Vector2(wiggle, 0));
    }

    /// <summary>The beam telescope whose beam the finger pulls down, and the frame the finger went down on the beam.</summary>
    MovingTelescope? turning;

    long turnedFrom;

    /// <summary>The mansion's lever that the finger pulls.</summary>
    Spak? pulling;

    /// <summary>One frame of the lever's pull: the finger, once down on its head, moves about a point to the right of it.</summary>
    void PullTheLever()
    {
        if (pulling == null || down == null || runtime.Clock.Frame <= turnedFrom)
        {
            return;
        }
        if (!pulling.IsAlive() || !pulling.isOn || pulling.isDone || pulling.spak_head is not { } head)
        {
            Lift();
            pulling = null;
            return;
        }
        wiggle = -wiggle;
        Put(pointing.Screen(head.Transform.Position + new Vector3(1, 0, 0)) + new Vector2(wiggle, 0));
    }

    /// <summary>One frame of the pull: the finger, once down on the beam, moves about a point below the telescope's foot.</summary>
    void PullTheBeam()
    {
        // The game sees the finger come down on the beam for a frame before it moves.
        if (turning == null || down == null || runtime.Clock.Frame <= turnedFrom)
        {
            return;
        }
        if (!turning.IsAlive() || !turning.isOn || turning.eyetracker_collider?.Transform.Parent is not { } foot)
        {
            Lift();
            turning = null;
            return;
        }
        wiggle = -wiggle;
        Put(pointing.Screen(foot.Position - new Vector3(0, 0.6f, 0)) + new Vector2(wiggle, 0));
    }

    bool dragging;
    float wiggle = 1;

    /// <summary>A finger laid on the thing and drawn out the way it should go, kept moving a little so that it steers.</summary>
    public void Steer(SceneObject thing, string word, Vector2 way)
    {
        if (word == "none")
        {
            if (dragging)
            {
                Lift();
                gesture.Enqueue(() => { });
                dragging = false;
            }
            return;
        }
        if (!dragging)
        {
            // A tap or a swipe under way ends first, and its finger is gone, or its lifting would end this drag.
            if (gesture.Count > 0 || Input.TouchCount > 0)
            {
                return;
            }
            Put(pointing.Screen(thing));
            dragging = true;
            return;
        }
        wiggle = -wiggle;
        Put(pointing.Screen(thing.Transform.Position + new Vector3(way * PointerHand.DragReach, 0)) + new Vector2(wiggle, 0));
    }

    public bool Use(string thing, ScriptLine line)
    {
        if (Drawer() is { } done)
        {
            return done;
        }
        if (gesture.Count > 0 || stepping != null || praying != null || JustLifted)
        {
            return false;
        }
        // A prayer that asks for the finger is finished first; a light or a press under way lets go for it.
        if (AskingShrine() != null && !dragging)
        {
            Lift();
            resting = pressing = null;
            return false;
        }
        var target = pointing.Thing(thing, line);
        if (resting != null && resting != target)
        {
            // A light given up on is let go before anything else is used.
            Lift();
            resting = null;
            return false;
        }
        if (holding != null)
        {
            // Using the held piece again lets go of it; using anything else lets go first.
            bool same = holding == target;
            Lift();
            holding = null;
            return same;
        }
        if (pressing != null && pressing != target)
        {
            Lift();
            pressing = null;
            return false;
        }
        // A flat's lamp is worked by steering the cursor into it, which a finger alone cannot do.
        if (Pointing.SteeredInto(target))
        {
            return keys.Use(thing, line);
        }
        // A lever already in hand needs no more: the beam telescope's as touch players are given it, and the mansion's
        // once the opened portal puts it there.
        if (Pointing.InHand(target) || (target.Get<Spak>() ?? target.Transform.Parent?.Object.Get<Spak>()) is { isOn: true })
        {
            return true;
        }
        // A puzzle box's lever is taken by a finger laid on it, which stays down: lifted, it lets the lever go.
        if (Pointing.BoxLever(target) != null)
        {
            if (down == null)
            {
                Put(pointing.Screen(Pointing.Aim(target)));
            }
            return false;
        }
        if (resting == null && pressing == null && Camera.Main is { Zoom: > 1.01f })
        {
            Pinch();
            return false;
        }
        var screen = pointing.Screen(PointerHand.Holdable(target) ? PointerHand.Anchor(target) : Pointing.Aim(target));
        if (!Pointing.OnScreen(screen) && resting == null && pressing == null)
        {
            if (!ViewStopped())
            {
                Drag(Pointing.Middle, Pointing.Middle - Vector2.Normalize(screen - Pointing.Middle) * 400);
                return false;
            }
            // The view comes no further: the finger goes as near as the glass lets it, and the cursor's reach may
            // still take a thing just beyond the edge.
            screen = Pointing.Inside(screen);
        }
        viewBefore = null;
        if (Pointing.HoverLight(target) || target.Transform.Parent?.Object is { } whole && Pointing.HoverLight(whole)
            || target.Get<LightBlockStatic>() != null)
        {
            return Light(target, screen);
        }
        if (PointerHand.Holdable(target))
        {
            return Take(target, screen);
        }
        Tap(screen);
        return true;
    }

    /// <summary>The drawer close-up that the finger is working through, once it has begun.</summary>
    TouchDrawerWindow? drawer;

    /// <summary>
    /// A phone's drawer close-up has no highlight to use: what a key player takes with one press a phone's player
    /// works by its gestures, a swipe down that pulls the drawer out, a tap on what lies in it, and a swipe up that
    /// pushes it back. Each is made once the drawer is ready for it; the use is done when the close-up has ended.
    /// None when no such close-up shows or is under way.
    /// </summary>
    bool? Drawer()
    {
        if (LevelManager.instance?.osfManager().current is TouchDrawerWindow { isPlaying: true } shown)
        {
            drawer = shown;
        }
        else if (drawer != null)
        {
            drawer = null;
            return true;
        }
        else
        {
            return null;
        }
        if (!drawer.canClose || gesture.Count > 0 || down != null || JustLifted)
        {
            return false;
        }
        switch (drawer.phaseDelegateIndex)
        {
            case -1:
                Drag(Pointing.Middle + new Vector2(0, 150), Pointing.Middle - new Vector2(0, 150));
                break;
            case 0:
                Tap(drawer.key_sprite is { } key ? pointing.Screen(key.Transform.Position) : Pointing.Middle);
                break;
            case 1:
                Drag(Pointing.Middle - new Vector2(0, 150), Pointing.Middle + new Vector2(0, 150));
                break;
        }
        return false;
    }

    Vector3? viewBefore;

    /// <summary>Whether the view, dragged towards a thing beyond the screen's edge, has stopped, so that the thing comes no further in.</summary>
    bool ViewStopped()
    {
        var view = Camera.Main?.Transform.Position;
        bool stopped = view != null && view == viewBefore;
        viewBefore = view;
        return stopped;
    }

    /// <summary>A light lights while the finger is down on it: the finger rests there, still, until it lights, and lifts.</summary>
    bool Light(SceneObject lamp, Vector2 screen)
    {
        // A fixed light is let go of as soon as it burns: the view that moves after him would draw it from under a
        // finger left on it, and put it out.
        bool fixedLight = lamp.Get<LightBlockStatic>() != null;
        bool lit = Pointing.Lit(lamp) || lamp.Get<LightBlockStatic>() is { isOn: true };
        if (lit && (resting == null || fixedLight || runtime.Clock.Time - restedSince >= RestSeconds))
        {
            if (resting != null)
            {
                Lift();
                resting = null;
            }
            return true;
        }
        if (resting == null)
        {
            Put(screen);
            resting = lamp;
            restedSince = runtime.Clock.Time;
        }
        else if (down is { } at && Vector2.Distance(at, screen) > 1)
        {
            // The view moved the light from under the finger: the finger follows it.
            Put(screen);
        }
        return false;
    }

    /// <summary>
    /// The shortest rest of a finger on a hover light: a press held, as a player's is, and never so short that the
    /// game reads it as a tap, which would also switch a lamp within reach.
    /// </summary>
    const float RestSeconds = 0.6f;

    double restedSince;

    /// <summary>
    /// The finger goes down on the piece and stays there until the game has given it to the finger; a press that is
    /// not taken (the cursor's reach chose something else) is lifted and tried again.
    /// </summary>
    bool Take(SceneObject piece, Vector2 screen)
    {
        if (pressing == null)
        {
            Put(screen);
            pressing = piece;
            pressed = 0;
            return false;
        }
        if (Held(piece))
        {
            holding = piece;
            pressing = null;
            return true;
        }
        if (++pressed >= PressPatience)
        {
            Lift();
            pressing = null;
            gesture.Enqueue(() => { });
        }
        return false;
    }

    static bool Held(SceneObject piece) =>
        piece.Get<Block>() is { } block ? block.isPicked()
            : Zaduz.inst?.moveAble is { } moved && moved.IsAlive() && (moved.Object == piece || moved.Object.Transform.IsUnder(piece.Transform));

    /// <summary>The finger goes down there, or moves there while it is down.</summary>
    void Put(Vector2 at)
    {
        if (down == null)
        {
            Input.TouchBegan(Finger, at);
        }
        else if (down != at)
        {
            Input.TouchMoved(Finger, at);
        }
        down = at;
    }

    long liftedAt = -1;

    /// <summary>Whether the finger has lifted in this frame: a touch that ends begins no new one before the frame has passed.</summary>
    bool JustLifted => down == null && runtime.Clock.Frame == liftedAt;

    /// <summary>The finger lifts; it comes down again a frame later at the soonest.</summary>
    void Lift()
    {
        if (down is { } at)
        {
            Input.TouchEnded(Finger, at);
            liftedAt = runtime.Clock.Frame;
        }
        down = null;
        stepping = null;
    }

    void Tap(Vector2 at)
    {
        Put(at);
        gesture.Enqueue(Lift);
    }

    /// <summary>
    /// One frame of a dragged step: the finger on the held piece is drawn out from it, moving a little each frame so
    /// that it steers, until the piece has started its step, or a block shakes at a refused one, or the finger has
    /// waited long enough; then it comes back onto the piece's middle and rests there, where it steers nothing.
    /// </summary>
    void DragStep()
    {
        if (stepping is not { } step)
        {
            return;
        }
        if (holding == null || !holding.IsAlive())
        {
            stepping = null;
            holding = null;
            return;
        }
        var (at, next) = PointerHand.StepFrame(holding, step, pointing, runtime.Clock.DeltaTime);
        Put(at);
        stepping = next;
    }

    /// <summary>
    /// A steady drag over eight frames; the view follows against the finger. The finger lifts one step further on,
    /// still moving, as a swipe ends, so that the game never takes the end of a drag for a tap.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        Input.TouchBegan(Finger, from);
        for (int i = 1; i <= 8; i++)
        {
            var at = Vector2.Lerp(from, to, i / 8f);
            gesture.Enqueue(() => Input.TouchMoved(Finger, at));
        }
        var beyond = to + (to - from) / 8;
        gesture.Enqueue(() => Input.TouchEnded(Finger, beyond));
        gesture.Enqueue(() => { });
    }

    /// <summary>Two fingers closing on the middle zoom the view out.</summary>
    void Pinch()
    {
        var left = Pointing.Middle - new Vector2(400, 0);
        var right = Pointing.Middle + new Vector2(400, 0);
        Input.TouchBegan(Finger, left);
        Input.TouchBegan(Thumb, right);
        for (int i = 1; i <= 8; i++)
        {
            float inward = 45 * i;
            gesture.Enqueue(() =>
            {
                Input.TouchMoved(Finger, left + new Vector2(inward, 0));
                Input.TouchMoved(Thumb, right - new Vector2(inward, 0));
            });
        }
        gesture.Enqueue(() =>
        {
            Input.TouchEnded(Finger, Pointing.Middle);
            Input.TouchEnded(Thumb, Pointing.Middle);
        });
    }

    void Swipe(string direction, ScriptLine line)
    {
        var way = direction.ToLowerInvariant() switch
        {
            "up" => new Vector2(0, 1),
            "down" => new Vector2(0, -1),
            "left" => new Vector2(-1, 0),
            "right" => new Vector2(1, 0),
            _ => throw new ScriptFailure(line, $"a finger swipes Up, Down, Left or Right, not \"{direction}\"."),
        };
        Drag(Pointing.Middle - way * 150, Pointing.Middle + way * 150);
    }
}
