namespace Tarnholm.Workshop;

/// <summary>
/// A hand that points where it looks: the mouse on a desktop pointer build, or the eyes with an eye tracker.
/// A thing out of view is brought in by resting the pointer in the edge band on its side; then the pointer goes
/// onto it, and the mouse clicks while the eyes dwell.
/// </summary>
/// <remarks>
/// A pointer build plays the mouse as a touch: the left button held down is a finger on the screen. So the mouse
/// lights a hover light by holding the button down on it, takes hold of a block or a piece of furniture by pressing
/// on it and keeping the button down, steers it by drawing the pressed pointer out from it, and lets go by lifting.
/// </remarks>
sealed class PointerHand(Runtime runtime, bool eyes) : IHand
{
    /// <summary>How long the eyes rest on a thing to use it.</summary>
    public const float DwellSeconds = 2;

    /// <summary>How far from the thing a dragging hand holds the pointer, in world units.</summary>
    public const float DragReach = 2.5f;

    /// <summary>
    /// How far a held piece is drawn out for one step, in world units: beyond the reach at which a drag starts to
    /// steer (0.9 from a block's middle, 1 from a piece of furniture), and short enough to stay on the screen.
    /// </summary>
    public const float StepReach = 1.5f;

    /// <summary>How long a drawn-out pointer waits for a step that does not come (a refused one) before it comes back.</summary>
    public const float StepPatience = 0.5f;

    readonly Pointing pointing = new(runtime);
    readonly KeysHand keys = new(runtime);
    bool clicked;

    /// <summary>The thing the eyes dwell on to use it, and how long they have.</summary>
    SceneObject? dwellingOn;

    float dwelt;

    /// <summary>The block or piece of furniture that the held-down button holds, if any.</summary>
    SceneObject? holding;

    /// <summary>The step being dragged: the way on screen's world plane, and how long the pointer has been out.</summary>
    (Vector2 way, float waited, bool flip)? stepping;

    /// <summary>The hover light that the button is held down on until it lights.</summary>
    SceneObject? resting;

    /// <summary>
    /// The fixed light the pointer was put on to light it. A fixed light burns only while the pointer is on it, so the
    /// hand keeps the pointer on it as the view slides under it, until the script uses something else.
    /// </summary>
    SceneObject? keeping;

    public string Name => eyes ? "gaze" : "mouse";

    public void BeforeFrame()
    {
        keys.BeforeFrame();
        if (clicked)
        {
            Input.MouseButtonChanged(MouseButton.Left, false);
            clicked = false;
        }
        DragStep();
        PushTheBoxLever();
        CountTheDrivenStepsThatCameByThemselves();
        LookStep();
        ReadStep();
        KeepOnTheLight();
        TakeBackTheBlock();
        StayQuiet();
        LookAwayAsTheSceneStarts();
    }

    string? sceneSeen;

    /// <summary>
    /// An eye tracker always has a gaze: as a scene starts the eyes rest where nothing answers them, not on whatever
    /// the cursor starts beside, which their dwell would use.
    /// </summary>
    void LookAwayAsTheSceneStarts()
    {
        if (!eyes || LevelManager.instance is not { } level || level.m_interact_list.Count == 0 || sceneSeen == runtime.Scene.Name)
        {
            return;
        }
        sceneSeen = runtime.Scene.Name;
        Input.MouseMoved(QuietSpot());
    }

    /// <summary>
    /// Where the eyes rest between uses: of a coarse grid over the screen, a point beyond the reach of every thing the
    /// cursor can take and off the arrows of a held block, for a dwell there uses nothing; of those, the nearest to
    /// the middle, for the view drifts towards where the eyes rest, and the faster the farther out they are.
    /// </summary>
    static Vector2 QuietSpot()
    {
        if (LevelManager.instance?.m_interact_list is not { } things || Camera.Main is not { } view)
        {
            return Pointing.Middle;
        }
        var best = Pointing.Middle;
        float bestScore = float.MinValue;
        for (int x = 1; x < 16; x++)
        {
            for (int y = 1; y < 8; y++)
            {
                var screen = new Vector2(x * Camera.ScreenWidth / 16f, y * Camera.ScreenHeight / 8f);
                var world = view.ScreenToWorld(screen);
                if (NearHeldArrow(screen))
                {
                    continue;
                }
                float room = float.MaxValue;
                foreach (var (thing, radius) in things)
                {
                    if (thing.IsAlive())
                    {
                        var at = thing.Transform.Position;
                        room = Math.Min(room, Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(world.X, world.Y)) - radius * 0.01f);
                    }
                }
                float score = Math.Min(room, QuietRoom) - Vector2.Distance(screen, Pointing.Middle) * 0.0001f;
                if (score > bestScore)
                {
                    (best, bestScore) = (screen, score);
                }
            }
        }
        return best;
    }

    /// <summary>The arrows of what the player has in hand, a block, a piece of furniture or a thing he drives, that the eyes step it by.</summary>
    static IEnumerable<SceneObject> HeldArrows()
    {
        var blockArrows = Zaduz.inst?.hasBlock?.directions.Select(arrow => arrow.Object) ?? [];
        var drivenArrows = (Zaduz.inst?.moveAble as Train)?.move_feedback.Where(arrow => arrow.IsAlive()).Select(arrow => arrow.Object) ?? [];
        var shelf = HeldShelf();
        var shelfArrows = new[] { shelf?.up_dir, shelf?.down_dir, shelf?.left_dir, shelf?.right_dir }.Where(arrow => arrow.IsAlive()).Select(arrow => arrow!.Object);
        return blockArrows.Concat(drivenArrows).Concat(shelfArrows);
    }

    /// <summary>How far beyond every reach a resting place of the eyes need be, in world units, to count as quiet.</summary>
    const float QuietRoom = 1;

    /// <summary>Whether a point of the screen lies on an arrow of what the player has in hand, or close enough to one that the sliding view may bring it there.</summary>
    static bool NearHeldArrow(Vector2 screen)
    {
        if (Camera.Main is not { } view)
        {
            return false;
        }
        var world = view.ScreenToWorld(screen);
        return HeldArrows().Select(arrow => arrow.Get<CircleShape>()).OfType<CircleShape>()
            .Any(arrow => arrow.IsLive && Vector2.Distance(new Vector2(world.X, world.Y), arrow.Center) <= arrow.WorldRadius + QuietRoom / 2);
    }

    public void Press(string key, ScriptLine line)
    {
        if (!eyes && HeldWay(holding, key) is { } way)
        {
            stepping = (way, 0, false);
            return;
        }
        if (eyes && key.ToLowerInvariant() is "space" or "return" && ArmedHotspot() is { } hotspot)
        {
            reading = (hotspot.closeUp, hotspot.closeUp.phaseDelegateIndex, hotspot.spot, 0);
            return;
        }
        if (eyes && GazedArrow(key) is { } arrow)
        {
            bool counted = stepsAhead > 0 && arrow.Name == lastWay;
            stepsAhead = counted ? stepsAhead - 1 : 0;
            if (!counted)
            {
                arrowsToLook.Enqueue((arrow, runtime.Clock.Time));
            }
            return;
        }
        keys.Press(key, line);
    }

    /// <summary>The close-up that the eyes go on with, its step when they set out, the hotspot they rest on, and how long they have.</summary>
    (OnScreenFeedback closeUp, int step, SceneObject spot, float waited)? reading;

    /// <summary>The close-up showing and the first of its hotspots that the cursor may light, which a dwell on goes on with.</summary>
    static (OnScreenFeedback closeUp, SceneObject spot)? ArmedHotspot() =>
        LevelManager.instance?.osfManager().current is { isPlaying: true } closeUp
        && closeUp.highlights.Find(spot => spot.IsAlive() && spot.canHighlight && spot.Object.ActiveInHierarchy) is { } armed
            ? (closeUp, armed.Object)
            : null;

    /// <summary>
    /// One frame of going on with a close-up by the eyes, for what a key player does with Activate: they rest on its
    /// hotspot until the close-up has taken its next step or ended, and give up after a long dwell.
    /// </summary>
    void ReadStep()
    {
        if (reading is not { } read)
        {
            return;
        }
        bool goneOn = LevelManager.instance?.osfManager().current != read.closeUp || !read.closeUp.isPlaying || read.closeUp.phaseDelegateIndex != read.step;
        if (goneOn || !read.spot.IsAlive() || read.waited >= 2 * DwellSeconds)
        {
            reading = null;
            return;
        }
        Input.MouseMoved(pointing.Screen(read.spot));
        reading = read with { waited = read.waited + runtime.Clock.DeltaTime };
    }

    /// <summary>The arrow of the block or piece of furniture the eyes hold that a pressed arrow key stands for: the one the key would step it by.</summary>
    SceneObject? GazedArrow(string key)
    {
        if (key.ToLowerInvariant() is not ("up" or "down" or "left" or "right"))
        {
            return null;
        }
        if ((HeldShelf() ?? KeptShelf()) is { } shelf)
        {
            return ShelfArrow(shelf, key.ToLowerInvariant());
        }
        if ((Zaduz.inst?.hasBlock ?? Kept()) is not { } block)
        {
            return null;
        }
        string word = Block.directionOfAngle(Block.angleOfKeys(char.ToUpperInvariant(key[0]) + key[1..].ToLowerInvariant()));
        return block.directions.Select(arrow => arrow.Object).FirstOrDefault(arrow => arrow.Name == word && arrow.ActiveInHierarchy);
    }

    /// <summary>The piece of furniture the player has taken hold of, if any.</summary>
    static BookShelf? HeldShelf() => Zaduz.inst?.moveAble is BookShelf { selected: true } shelf && shelf.IsAlive() ? shelf : null;

    /// <summary>
    /// The arrow of a held piece of furniture that steps it as the key would: the keys step a piece along its own axis
    /// and a table four ways, and its arrows name the steps differently (a table's left arrow takes it up x).
    /// </summary>
    static SceneObject? ShelfArrow(BookShelf shelf, string key)
    {
        var arrow = (key, shelf.table, shelf.flipped) switch
        {
            ("up", _, _) => shelf.up_dir,
            ("down", true, _) or ("down", _, true) => shelf.down_dir,
            ("left", true, _) => shelf.right_dir,
            ("left", _, _) => shelf.down_dir,
            ("right", true, _) => shelf.left_dir,
            ("right", _, false) => shelf.up_dir,
            _ => null,
        };
        return arrow.IsAlive() && arrow!.Object.ActiveInHierarchy ? arrow.Object : null;
    }

    /// <summary>
    /// The arrow of the held block that the eyes rest on for one step, how long they have, and how long they have
    /// spent taking the block back first; whether they have gone onto it yet, and whether the block still shook then
    /// at an earlier refused step.
    /// </summary>
    (SceneObject arrow, float waited, float retaking, bool on, bool shookBefore)? looking;

    /// <summary>The arrows pressed while the eyes were still on an earlier one, in turn, with the time of each press.</summary>
    readonly Queue<(SceneObject arrow, double pressed)> arrowsToLook = new();

    /// <summary>When the arrow of the last look that stepped nothing was pressed, and when the eyes gave it up; none after a step.</summary>
    (double pressed, double done)? lastLook;

    /// <summary>When the arrow the eyes are on now was pressed.</summary>
    double lookPressed;

    /// <summary>
    /// The block the script has taken and not yet let go of. With the eyes a held block lets go by itself once a dwell
    /// has run out on it, which it does a second after each pick or step unless the eyes are on an arrow; the player
    /// then takes it back before the next step, and a letting go that has come by itself needs no more.
    /// </summary>
    Block? taken;

    Block? Kept() => taken is { } block && block.IsAlive() ? block : null;

    /// <summary>
    /// The piece of furniture the script has taken and not yet let go of. Like a block, a held piece lets go by itself
    /// once the dwell on it has run out while the eyes are off its arrows, and is taken back before the next step.
    /// </summary>
    BookShelf? shelfTaken;

    BookShelf? KeptShelf() => shelfTaken is { isDisabled: false } shelf && shelf.IsAlive() ? shelf : null;

    /// <summary>
    /// One frame of a step by the eyes: once the block is held again and still, they rest on its arrow until it has
    /// started its step, or shakes at a refused one, or they have waited long enough while it could step; then they
    /// rest where nothing answers them, off its arrows, and the next arrow pressed meanwhile has its turn. After a look
    /// that stepped nothing the eyes keep the rhythm of the presses: they set out for the next arrow no sooner after
    /// giving that one up than it was pressed after that one, for a tower takes its blows a second apart.
    /// </summary>
    void LookStep()
    {
        TakeTheStepThatCameByItself();
        double now = runtime.Clock.Time;
        if (looking == null && arrowsToLook.TryPeek(out var next)
            && (lastLook is not { } last || now - last.done >= next.pressed - last.pressed))
        {
            arrowsToLook.Dequeue();
            looking = (next.arrow, 0, 0, false, false);
            lookPressed = next.pressed;
        }
        if (looking is not { } look)
        {
            return;
        }
        var letGo = Kept() is { } kept && !kept.isPicked() && Zaduz.inst?.hasBlock == null ? kept.Object
            : KeptShelf() is { selected: false } keptShelf && HeldShelf() == null ? keptShelf.Object
            : null;
        if (letGo != null && look.retaking < 2 * DwellSeconds)
        {
            Input.MouseMoved(pointing.Screen(Anchor(letGo)));
            looking = look with { retaking = look.retaking + runtime.Clock.DeltaTime };
            return;
        }
        var (held, moving, refused) = Zaduz.inst?.hasBlock is { } block ? (true, block.m_block_is_moving, block.cantMoveFeedback)
            : HeldShelf() is { } shelf ? (true, shelf.isMoving, false)
            : (false, false, false);
        if (moving && !look.on)
        {
            // The step before this one is still under way; the eyes wait off its arrows, or they would choose its next.
            if (NearHeldArrow(Input.MousePosition))
            {
                Input.MouseMoved(QuietSpot());
            }
            return;
        }
        // A shake left over from a step refused before tells nothing of this one: then the eyes wait their time out.
        bool refusedNow = refused && look.waited > 0 && !look.shookBefore;
        if (!held || !look.arrow.IsAlive() || moving || refusedNow || look.waited >= StepPatience)
        {
            lastLook = moving ? null : (lookPressed, runtime.Clock.Time);
            Input.MouseMoved(QuietSpot());
            looking = null;
            return;
        }
        Input.MouseMoved(pointing.Screen(look.arrow));
        // A gliding view holds steps back, and so does the game while no block may be moved (he climbs onto one).
        bool heldBack = Camera.Main?.Object.Get<TarnholmCamera>()?.m_follow_tween is { IsComplete: false } || !Block.canUseBlock;
        looking = look with { waited = look.waited + (heldBack ? 0 : runtime.Clock.DeltaTime), on = true, shookBefore = look.on ? look.shookBefore : refused };
    }

    /// <summary>The tile the held block stood on in the frame before, and the way the eyes last sent it.</summary>
    Tile? blockTile;

    string lastWay = "";

    /// <summary>The steps the block took by itself that no arrow pressed since has stood for.</summary>
    int stepsAhead;

    /// <summary>
    /// A block sent by the eyes takes a second step that way by itself. A player who knows it does not look at the
    /// arrow again for that step: the next arrow pressed the same way, waiting or still to come, counts as taken.
    /// </summary>
    void TakeTheStepThatCameByItself()
    {
        var tile = Zaduz.inst?.hasBlock?.m_current_tile;
        bool stepped = tile != null && blockTile != null && tile != blockTile;
        blockTile = tile;
        if (!stepped)
        {
            return;
        }
        if (looking is { on: true } sent)
        {
            lastWay = sent.arrow.Name;
        }
        else if (looking is { on: false } waiting && waiting.arrow.Name == lastWay)
        {
            looking = null;
        }
        else if (looking == null && arrowsToLook.TryPeek(out var queued) && queued.arrow.Name == lastWay)
        {
            arrowsToLook.Dequeue();
        }
        else if (looking == null && arrowsToLook.Count == 0)
        {
            stepsAhead++;
        }
    }

    public void Hold(string key, ScriptLine line)
    {
        // A puzzle box's lever, in hand, is pushed by the pressed pointer drawn out to the right of its head.
        if (!eyes && leverDown && key.ToLowerInvariant() == "right" && Pointing.LeverHeld() is { } box)
        {
            pushing = box;
            return;
        }
        keys.Hold(key, line);
    }

    public void Release(string key, ScriptLine line)
    {
        if (leverDown && key.ToLowerInvariant() == "right")
        {
            LiftOffTheLever();
            return;
        }
        keys.Release(key, line);
    }

    /// <summary>Whether the button is held down where it took a puzzle box's lever; lifted, it lets the lever go.</summary>
    bool leverDown;

    /// <summary>The puzzle box's ball whose lever the pressed pointer pushes.</summary>
    OSFEnergyBall? pushing;

    /// <summary>
    /// One frame of the box lever's push: the pressed pointer moves about a point to the right of its head; once the
    /// lever is home the button comes up, for a press kept down would take hold of the level when the box goes.
    /// </summary>
    void PushTheBoxLever()
    {
        if (pushing == null)
        {
            return;
        }
        if (!pushing.IsAlive() || pushing.spakDone || !Pointing.LeverInHand(pushing) || pushing.spak_head is not { } head || !head.IsAlive())
        {
            LiftOffTheLever();
            return;
        }
        wiggle = -wiggle;
        Input.MouseMoved(pointing.Screen(head.Transform.Position + new Vector3(1, 0, 0)) + new Vector2(wiggle, 0));
    }

    void LiftOffTheLever()
    {
        if (leverDown)
        {
            Input.MouseButtonChanged(MouseButton.Left, false);
        }
        leverDown = false;
        pushing = null;
    }

    bool dragging;
    float wiggle = 1;

    /// <summary>Whether the eyes were on a driven thing's arrow in the frame before.</summary>
    bool glancedAt;

    /// <summary>
    /// With an eye tracker a driven thing runs on by itself after a step until one is refused, it couples, or it comes
    /// to a stop. A player who knows it does not look at the arrow again for the steps it took so: the way the eyes
    /// last sent it (the script's word and the arrow's name), and how many such steps (a span run, a wagon coupled or
    /// let go) the script has yet to ask for.
    /// </summary>
    (string word, string arrow, int steps) slid = ("", "", 0);

    /// <summary>The steer under way asks for a step that came by itself, and the eyes stay off the arrows.</summary>
    bool alreadyTaken;

    /// <summary>Whether the look under way has had its own step, so that any further one came by itself.</summary>
    bool ownStepTaken = true;

    /// <summary>The driven thing as it was in the frame before: what it is, its tile and the wagon coupled to it.</summary>
    (Train? train, Tile? tile, Train? coupled) driven;

    /// <summary>Counts each step of the driven thing beyond the one the look under way sent it on.</summary>
    void CountTheDrivenStepsThatCameByThemselves()
    {
        var train = Zaduz.inst?.moveAble as Train;
        var now = (train, train?.current_tile, train?.connected_train);
        var before = driven;
        driven = now;
        if (!eyes || train == null || before.train != train)
        {
            slid = ("", "", 0);
            return;
        }
        // The tail of a run the other way, still under way when the script turned, is no step of this look.
        if (now == before || train.direction != slid.arrow)
        {
            return;
        }
        if (glancedAt && !ownStepTaken)
        {
            ownStepTaken = true;
            return;
        }
        slid = slid with { steps = slid.steps + 1 };
    }

    /// <summary>
    /// The mouse drags from the thing out the way it should go, and keeps the button down with the pointer moving; the
    /// eyes rest on the thing's arrow of that name.
    /// </summary>
    public void Steer(SceneObject thing, string word, Vector2 way)
    {
        busyFrame = runtime.Clock.Frame;
        keeping = null;
        if (eyes)
        {
            SteerByEyes(thing, word, way);
            return;
        }
        if (word == "none")
        {
            if (dragging)
            {
                Input.MouseButtonChanged(MouseButton.Left, false);
                dragging = false;
            }
            return;
        }
        if (!dragging)
        {
            Input.MouseMoved(pointing.Screen(thing));
            Input.MouseButtonChanged(MouseButton.Left, true);
            dragging = true;
            return;
        }
        // A pointer that rests is a touch that stands still, and only a moving one steers.
        wiggle = -wiggle;
        Input.MouseMoved(pointing.Screen(thing.Transform.Position + new Vector3(way * DragReach, 0)) + new Vector2(wiggle, 0));
    }

    /// <summary>The way the script steered in the frame before, "none" once it let go.</summary>
    string steeringWord = "none";

    /// <summary>
    /// The eyes rest on the arrow of the way the script steers, and between moves off the arrows, so that the next look
    /// at one is a new move. A steer that asks for a step the thing has already taken by itself leaves the arrows be.
    /// </summary>
    void SteerByEyes(SceneObject thing, string word, Vector2 way)
    {
        bool newSteer = word != steeringWord;
        steeringWord = word;
        if (word == "none")
        {
            (glancedAt, alreadyTaken, ownStepTaken) = (false, false, true);
            Input.MouseMoved(QuietSpot());
            return;
        }
        var arrow = ArrowFor(thing, word, way);
        if (newSteer)
        {
            alreadyTaken = slid.word == word && slid.steps > 0;
            slid = alreadyTaken ? slid with { steps = slid.steps - 1 } : (word, arrow?.Name ?? word, 0);
            ownStepTaken = alreadyTaken;
        }
        if (alreadyTaken)
        {
            Input.MouseMoved(QuietSpot());
            return;
        }
        // A way held on is looked at afresh each time the thing comes to rest, as a player does who will not wait for
        // the slow repeat of a gaze held on one arrow; the steps counted start again from that look.
        bool lookAgain = glancedAt && thing.Get<Train>() is { isMoving: false };
        if (lookAgain)
        {
            (slid, ownStepTaken) = (slid with { steps = 0 }, false);
        }
        glancedAt = !lookAgain;
        Input.MouseMoved(lookAgain ? QuietSpot() : pointing.Screen(arrow ?? thing));
    }

    /// <summary>
    /// The arrow of a driven thing that the eyes rest on to move it one way: the one of that name, or, where the thing
    /// names its arrows otherwise (a lift's "vert_up"), the one that lies the most that way on the screen.
    /// </summary>
    SceneObject? ArrowFor(SceneObject thing, string word, Vector2 way)
    {
        if (thing.Transform.Find(word)?.Object is { } named)
        {
            return named;
        }
        var arrows = thing.Get<Train>()?.move_feedback.Where(arrow => arrow.IsAlive()).Select(arrow => arrow.Object).ToList() ?? [];
        var from = pointing.Screen(thing);
        return arrows.Count == 0 || way == Vector2.Zero ? null
            : arrows.MaxBy(arrow => Vector2.Dot(Vector2.Normalize(pointing.Screen(arrow) - from), Vector2.Normalize(way)));
    }

    public bool Use(string thing, ScriptLine line)
    {
        busyFrame = runtime.Clock.Frame;
        if (stepping != null || looking != null || arrowsToLook.Count > 0 || reading != null)
        {
            return false;
        }
        var target = pointing.Thing(thing, line);
        if (keeping != target)
        {
            keeping = null;
        }
        // Whether a lamp burns is taken as the eyes set out for it: a dwell may switch it the moment they arrive.
        if (eyes && LampOf(target) is { } lamp && switching?.lamp != lamp)
        {
            switching = (lamp, lamp.isOn, 0);
        }
        if (resting != null && resting != target)
        {
            // A light given up on is let go before anything else is used.
            Input.MouseButtonChanged(MouseButton.Left, false);
            resting = null;
            return false;
        }
        if (!eyes && holding != null)
        {
            // Using the held piece again lets go of it; using anything else lets go first.
            bool same = holding == target;
            Lift();
            return same;
        }
        // A pointer alone cannot work a flat's lamp: the player reaches for the arrow keys.
        if (Pointing.SteeredInto(target))
        {
            return keys.Use(thing, line);
        }
        // A lever already in hand needs no more: the beam telescope's as touch players are given it, and the mansion's
        // once the opened portal puts it there on a pointer build, or at once with an eye tracker.
        if (Pointing.InHand(target) || (target.Get<Spak>() ?? target.Transform.Parent?.Object.Get<Spak>()) is { isOn: true })
        {
            return true;
        }
        // A puzzle box's lever is taken by pressing the button on it and keeping it down: lifted, it lets the lever go.
        if (!eyes && Pointing.BoxLever(target) != null)
        {
            Input.MouseMoved(pointing.Screen(Pointing.Aim(target)));
            if (!leverDown)
            {
                Input.MouseButtonChanged(MouseButton.Left, true);
                leverDown = true;
            }
            return false;
        }
        var cursor = pointing.Cursor(line);
        var screen = pointing.Screen(Holdable(target) ? Anchor(target) : Pointing.Aim(target));
        if (!Pointing.OnScreen(screen))
        {
            if (!ViewStopped())
            {
                Input.MouseMoved(Pointing.EdgeTowards(screen));
                return false;
            }
            // The view comes no further: the pointer goes as near as the window lets it, and the cursor's reach may
            // still take a thing just beyond the edge.
            screen = Pointing.Inside(screen);
        }
        // A part of a hover light, such as its bulb, is pointed at where it is and lights the light.
        if (Pointing.HoverLight(target) || target.Transform.Parent?.Object is { } whole && Pointing.HoverLight(whole))
        {
            return Light(target, screen);
        }
        if (eyes && target.Get<Block>() is { } block)
        {
            bool letGo = Kept() == block;
            bool done = TakeOrLetGo(block.isPicked(), letGo, screen);
            taken = done ? (letGo ? null : block) : taken;
            return done;
        }
        if (eyes && target.Get<BookShelf>() is { } shelf && (KeptShelf() == shelf || shelf.canMove))
        {
            bool letGo = KeptShelf() == shelf;
            bool done = TakeOrLetGo(shelf.selected, letGo, screen);
            shelfTaken = done ? (letGo ? null : shelf) : shelfTaken;
            return done;
        }
        Input.MouseMoved(screen);
        if (!Pointing.Chosen(cursor, target))
        {
            // A thing that the eyes had begun to dwell on, or whose dwell the game had counted out, and that the cursor
            // no longer takes has been used: it moved off, went away or refuses the highlight once used.
            if (eyes && dwellingOn == target && (dwelt >= DwellSeconds / 2 || dwellCue is { full: true } || DwellCue(cursor, target) is { full: true }))
            {
                (dwellingOn, dwelt, dwellCue) = (null, 0, null);
                Input.MouseMoved(QuietSpot());
                return true;
            }
            return false;
        }
        if (!eyes && Holdable(target))
        {
            Input.MouseButtonChanged(MouseButton.Left, true);
            holding = target;
            return true;
        }
        if (target.Get<LightBlockStatic>() != null)
        {
            keeping = target;
            return true;
        }
        if (eyes && (target.Get<PortalLamp>() ?? target.Transform.Parent?.Object.Get<PortalLamp>()) != null)
        {
            // A portal lamp counts no dwell and answers Activate alone: the player presses it with the eyes on the lamp.
            keys.Press("Space", line);
            return true;
        }
        return Act(target, cursor);
    }

    /// <summary>
    /// The eyes take a block or a piece of furniture by resting on it until it is held, and let go of the one they took
    /// by resting on it until it is not; then they look away, for the next dwell there would turn it back.
    /// </summary>
    bool TakeOrLetGo(bool held, bool lettingGo, Vector2 screen)
    {
        if (held != lettingGo)
        {
            stepsAhead = 0;
            Input.MouseMoved(QuietSpot());
            return true;
        }
        Input.MouseMoved(screen);
        return false;
    }

    Vector3? viewBefore;

    /// <summary>
    /// Whether the view, pushed towards a thing at or beyond the screen's edge, has stopped (at the level's bound, or
    /// in a level whose view stands still), so that the thing comes no further in.
    /// </summary>
    bool ViewStopped()
    {
        var view = Camera.Main?.Transform.Position;
        bool stopped = view != null && view == viewBefore;
        viewBefore = view;
        return stopped;
    }

    /// <summary>
    /// Keeps the pointer on the fixed light it lit while the view moves, as a player's hand follows the light it holds;
    /// a light the view has left behind is let be.
    /// </summary>
    void KeepOnTheLight()
    {
        if (keeping == null)
        {
            return;
        }
        if (!keeping.IsAlive() || holding != null)
        {
            keeping = null;
            return;
        }
        var screen = pointing.Screen(Pointing.Aim(keeping));
        if (Pointing.OnScreen(screen) && Vector2.Distance(Input.MousePosition, screen) > 1)
        {
            Input.MouseMoved(screen);
        }
    }

    long busyFrame = -1;

    /// <summary>
    /// A block the script holds that has let itself go, as a held block does a second after its last step while the
    /// eyes are off its arrows, is taken back by resting on it while nothing else asks for the eyes.
    /// </summary>
    void TakeBackTheBlock()
    {
        if (!eyes || looking != null || arrowsToLook.Count > 0 || reading != null || busyFrame >= runtime.Clock.Frame - 1
            || Kept() is not { } block || block.isPicked() || Zaduz.inst?.hasBlock != null || LevelManager.instance?.isOsfPlaying() != false)
        {
            retaken = false;
            return;
        }
        var screen = pointing.Screen(Anchor(block.Object));
        if (Pointing.OnScreen(screen))
        {
            Input.MouseMoved(screen);
            retaken = true;
        }
    }

    bool retaken;

    /// <summary>
    /// Eyes at rest that the moving view has brought within a thing's reach, or near an arrow of the block in hand,
    /// look away from it, as a player who knows that a dwell uses whatever it rests on and a look at an arrow steps
    /// the block does; eyes at work on a thing, keeping a light or in a close-up are let be.
    /// </summary>
    void StayQuiet()
    {
        if (!eyes || retaken || keeping != null || looking != null || busyFrame >= runtime.Clock.Frame - 1
            || LevelManager.instance is not { } level || level.isOsfPlaying())
        {
            return;
        }
        bool quiet = Zaduz.inst?.hasBlock != null
            ? !NearHeldArrow(Input.MousePosition)
            : runtime.FindWithTag("cursor")?.Get<Cursor>() is not { m_closest_interact.target: not null };
        if (!quiet)
        {
            Input.MouseMoved(QuietSpot());
        }
    }

    bool Act(SceneObject target, Cursor cursor)
    {
        if (eyes && LampOf(target) is { } lamp)
        {
            return SwitchedByDwell(lamp);
        }
        if (eyes)
        {
            if (dwellingOn != target)
            {
                (dwellingOn, dwelt, dwellCue) = (target, 0, null);
            }
            dwelt += runtime.Clock.DeltaTime;
            if (!DwellRanOut(DwellCue(cursor, target)) && dwelt < DwellSeconds)
            {
                return false;
            }
            // Used, the thing is looked away from, or the dwell would use it again.
            (dwellingOn, dwelt, dwellCue) = (null, 0, null);
            Input.MouseMoved(QuietSpot());
            return true;
        }
        Input.MouseButtonChanged(MouseButton.Left, true);
        clicked = true;
        return true;
    }

    /// <summary>How far the game's dwell on the thing had run the frame before, and whether it had run out.</summary>
    (float timer, bool full)? dwellCue;

    /// <summary>
    /// The dwell the game counts on the thing the eyes rest on: a puzzle box's ball's full glow, a close-up's hotspot's
    /// own, or the hover cue the cursor has lit; none for a thing that shows no cue.
    /// </summary>
    static (float timer, bool full)? DwellCue(Cursor cursor, SceneObject target) =>
        target.Get<OSFEnergyBall>() is { } ball ? (0, ball.highlightInterface is { can_auto_activate: true })
            : target.Get<OSFHighlight>() is { } hotspot ? (hotspot.highlight_timer, hotspot.can_auto_activate)
            : cursor.ho is { } cue ? (cue.highlight_timer, cue.can_auto_activate)
            : null;

    /// <summary>
    /// Whether the game's dwell on the thing has been used up: it ran out and the thing acted on it, which starts the
    /// dwell again from nothing. The eyes then look away at once, for a thing that toggles (a block's hold) would
    /// be toggled back by a second dwell.
    /// </summary>
    bool DwellRanOut((float timer, bool full)? now)
    {
        var before = dwellCue;
        dwellCue = now;
        return before is { } was && now is { } cue && (was.full && !cue.full || cue.timer < was.timer);
    }

    /// <summary>The lamp that the eyes switch, and whether it burned as they came to rest on it.</summary>
    (Lamp lamp, bool wasOn, float waited)? switching;

    /// <summary>The lamp of a thing: its own, or the one its hot spot holds, as a lantern's head stands beside its lamp.</summary>
    static Lamp? LampOf(SceneObject thing) =>
        thing.Get<Lamp>() ?? thing.GetInChildren<Lamp>() ?? thing.Transform.Parent?.Object.GetInChildren<Lamp>();

    /// <summary>
    /// A lamp switches each time the eyes' dwell on it runs out, so the eyes rest on it only until it has switched
    /// once, and give up after a long dwell that switches nothing.
    /// </summary>
    bool SwitchedByDwell(Lamp lamp)
    {
        if (switching is not { } now || now.lamp != lamp)
        {
            switching = now = (lamp, lamp.isOn, 0);
        }
        bool done = lamp.isOn != now.wasOn || now.waited >= 2 * DwellSeconds;
        switching = done ? null : (lamp, now.wasOn, now.waited + runtime.Clock.DeltaTime);
        if (done)
        {
            Input.MouseMoved(QuietSpot());
        }
        return done;
    }

    /// <summary>
    /// A hover light lights while the cursor is on it and, on a pointer build, a touch is down: the mouse goes onto its
    /// lamp, then holds the button down there, still, until it lights, and lifts. The cursor stays where the button
    /// was lifted, keeping the light lit. The eyes only rest on it, as the mouse does on a crystal.
    /// </summary>
    bool Light(SceneObject lamp, Vector2 screen)
    {
        // A crystal glows under the cursor alone; pressing there could take hold of a block nearby.
        bool touched = (lamp.Get<BellAutomatic>() ?? lamp.Transform.Parent?.Object.Get<BellAutomatic>()) != null;
        if (eyes || !touched)
        {
            Input.MouseMoved(screen);
            bool lit = Pointing.Lit(lamp);
            if (lit && eyes)
            {
                // The eyes stay on the light they lit while the view moves, or the view would slide other things under them.
                keeping = lamp;
            }
            return lit;
        }
        if (Pointing.Lit(lamp))
        {
            if (resting != null)
            {
                Input.MouseButtonChanged(MouseButton.Left, false);
                resting = null;
            }
            return true;
        }
        if (resting == null)
        {
            // The pointer comes to the lamp with the button up, so that the press is not a drag of the view.
            if (Vector2.Distance(Input.MousePosition, screen) > 0.5f)
            {
                Input.MouseMoved(screen);
                return false;
            }
            Input.MouseButtonChanged(MouseButton.Left, true);
            resting = lamp;
        }
        return false;
    }

    void Lift()
    {
        Input.MouseButtonChanged(MouseButton.Left, false);
        holding = null;
        stepping = null;
    }

    /// <summary>
    /// One frame of a dragged step: the pressed pointer is drawn out from the held piece, moving a little each frame
    /// so that the touch it makes moves, until the piece has started its step, or a block shakes at a refused one, or
    /// the pointer has waited long enough; then it comes back onto the piece's middle and rests there, still, where it
    /// steers nothing.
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
        var (at, next) = StepFrame(holding, step, pointing, runtime.Clock.DeltaTime);
        Input.MouseMoved(at);
        stepping = next;
    }

    /// <summary>
    /// One frame of a dragged step for a hand that holds a piece: where the hand goes on the screen, and the step
    /// after this frame; none once the piece has started its step, a block has shaken at a refused one, or the hand
    /// has waited long enough, and then the hand goes back onto the piece's middle.
    /// </summary>
    internal static (Vector2 at, (Vector2 way, float waited, bool flip)? next) StepFrame(
        SceneObject holding, (Vector2 way, float waited, bool flip) step, Pointing pointing, float seconds)
    {
        var anchor = Anchor(holding);
        // A refused step shakes the block; a hand left out would ask again every frame, and hit a tower each time.
        bool refused = step.waited > 0 && holding.Get<Block>() is { cantMoveFeedback: true };
        if (Stepping(holding) || refused || step.waited >= StepPatience)
        {
            return (pointing.Screen(anchor), null);
        }
        float reach = step.flip ? StepReach + 0.05f : StepReach;
        return (pointing.Screen(anchor + new Vector3(step.way * reach, 0)), (step.way, step.waited + seconds, !step.flip));
    }

    /// <summary>
    /// The way a pressed arrow drags a held piece: the angle the game gives that key (0 up the screen, 90 right),
    /// so that a drag chooses what the key would. None unless a piece is held and the key is an arrow.
    /// </summary>
    internal static Vector2? HeldWay(SceneObject? holding, string key)
    {
        if (holding == null || key.ToLowerInvariant() is not ("up" or "down" or "left" or "right"))
        {
            return null;
        }
        string word = char.ToUpperInvariant(key[0]) + key[1..].ToLowerInvariant();
        float angle = Block.angleOfKeys(word) * MathF.PI / 180;
        return new Vector2(MathF.Sin(angle), MathF.Cos(angle));
    }

    /// <summary>A block or a piece of furniture, which the button holds while it is down.</summary>
    internal static bool Holdable(SceneObject thing) => thing.Get<Block>() != null || thing.Get<BookShelf>() != null;

    /// <summary>Where a held piece is pressed and its drag measured from: a block's middle, a piece of furniture's root.</summary>
    internal static Vector3 Anchor(SceneObject thing) =>
        thing.Get<Block>() is { m_mid_go: { } middle } ? middle.Transform.Position : thing.Transform.Position;

    /// <summary>Whether the held piece has started a step.</summary>
    static bool Stepping(SceneObject thing) =>
        thing.Get<Block>() is { } block ? block.m_block_is_moving
            : thing.Get<BookShelf>() is { isMoving: true };
}
