/*
 * Drives the portal from a per-frame loop that looks up the tiles, watches the walker once the
 * sequence has started, and tests whether the picture is whole. The test passes once, sets the
 * started flag and orders the walk; from then on the watch reacts to the tile he stands on.
 * Reaching the portal tile begins a timed ending: float, rumble and colour blend, then a flash,
 * then the level change. The ghosts run beside this on their own timer, which reschedules itself
 * until it is cancelled.
 */
namespace Tarnholm;

/// <summary>
/// The bookshelf portal. Slid furniture and the room's lights bring its pieces up; when every piece is fully lit the
/// sleep-walker is sent to the portal tile and the books lift off, and once he stands there he floats up, the room
/// shakes and the game moves on. While it waits, ghost figures come and go one at a time.
/// </summary>
public class PortalApartment : Component
{
    const float GhostFade = 2;

    [SceneField] public List<Sprite> portals = [];
    [SceneField] public List<Sprite> fade_in = [];
    [SceneField] public List<SceneObject> ghosts = [];
    [SceneField] public Sprite? full_portal;
    [SceneField, RefersTo(ContentKind.Scene)] public string to_scene = "";
    [SceneField] public string to_scene_start = "";
    [SceneField] public string portal_tile_name = "";
    [SceneField] public string waypoint_tile_name = "";
    [SceneField] public string bookshelf_id = "";
    [SceneField] public float offset_on_activation;
    [SceneField] public List<Sprite> offset_sprites = [];
    [SceneField] public Sprite? offset_black;
    [SceneField] public List<Book> books = [];

    public int current_ghost = -1;
    public Tile? portal_tile;
    public Tile? waypoint_tile;
    public bool started;
    /// <summary>
    /// Holds the fades of the latest ghost change, so that hideGhosts can stop them midway.
    /// </summary>
    public List<Tween> tweens = [];

    /// <summary>
    /// Keeps the depth shift to one time; a second pass would subtract the offset again.
    /// </summary>
    bool offsetDone;
    /// <summary>
    /// Last frame's answer to whether he stood on the waypoint, so that only stepping onto it
    /// counts.
    /// </summary>
    bool onWaypoint;

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart()
    {
        if (Object.Get<Sprite>() is { } own)
        {
            // The object's own sprite joins the list, so checkResult waits for it to be fully lit
            // as well.
            portals.Add(own);
        }
        foreach (var sprite in ghosts.SelectMany(GhostSprites))
        {
            sprite.Color = new Color(1, 1, 1, 0);
        }
        if (ghosts.Count > 0)
        {
            setNewGhost();
        }
    }

    /// <summary>A ghost shows through the sprites of the animated figures among its children.</summary>
    static IEnumerable<Sprite> GhostSprites(SceneObject a_ghost) =>
        a_ghost.IsAlive()
            ? a_ghost.GetAllInChildren<SpriteAnimator>(includeInactive: true).Select(animator => animator.Object.Get<Sprite>()).OfType<Sprite>()
            : [];

    public void checkResult()
    {
        // One sprite with alpha below 1 holds everything back; an empty list holds nothing back,
        // and the sequence then starts on the first check.
        if (started || portals.Any(sprite => sprite.Color.A < 1))
        {
            return;
        }
        Manager?.walkTo(portal_tile, true, null);
        Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
        started = true;
        foreach (var book in books.Where(book => book.IsAlive()))
        {
            book.startAnimation();
        }
    }

    /// <summary>Sends him to the portal again once the picture is whole, unless he already floats before it.</summary>
    public void sendToPortal()
    {
        if (!started || portal_tile_name.Length == 0 || portal_tile == null)
        {
            return;
        }
        // The traverse state is set only when the walk was accepted; a refusal, or no manager,
        // leaves his state alone.
        if (Manager?.walkTo(portal_tile, true, null) == true)
        {
            Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    public void hideGhosts()
    {
        // The pending change goes first, or it would later fade a new ghost in. The running fades
        // are killed next, so that they don't pull against the fade-out below.
        Cancel(nameof(setNewGhost));
        tweens.ForEach(tween => tween.Kill());
        tweens.Clear();
        foreach (var sprite in ghosts.SelectMany(GhostSprites))
        {
            sprite.ColorTo(new Color(1, 1, 1, 0), GhostFade).Ease(Ease.Linear);
        }
    }

    /// <summary>
    /// Needs at least one ghost, which OnStart checks before the first call.
    /// </summary>
    public void setNewGhost()
    {
        // Forgetting the old fades without killing them is enough on the timer's path: they last 2
        // seconds and the next change comes 5 seconds later at the earliest.
        tweens.Clear();
        var previous = current_ghost >= 0 && current_ghost < ghosts.Count ? ghosts[current_ghost] : null;
        if (ghosts.Count == 1)
        {
            // A single ghost has no other to give way to: it comes once and stays.
            current_ghost = 0;
        }
        else
        {
            int next;
            // Draws again until the index differs from the current one: with three ghosts and 1
            // showing, the result is 0 or 2. With a single ghost the second call would loop
            // forever, hence the branch above.
            do
            {
                next = Chance.Range(0, ghosts.Count);
            }
            while (next == current_ghost);
            current_ghost = next;
        }
        var shown = GhostSprites(ghosts[current_ghost]).ToList();
        // The same object can be listed under two indices; it is then already showing and needs no
        // fade.
        if (previous != ghosts[current_ghost])
        {
            foreach (var sprite in shown)
            {
                tweens.Add(sprite.ColorTo(Color.White, GhostFade).Ease(Ease.Linear));
            }
            // Sprites that belong to both ghosts are left out, since they would otherwise fade in
            // and out at once.
            var leaving = previous == null ? [] : GhostSprites(previous).Where(sprite => !shown.Any(other => other.Object == sprite.Object));
            foreach (var sprite in leaving)
            {
                tweens.Add(sprite.ColorTo(new Color(1, 1, 1, 0), GhostFade).Ease(Ease.Linear));
            }
        }
        if (ghosts.Count > 1)
        {
            After(Chance.Range(5f, 10f), setNewGhost);
        }
    }

    protected override void OnFrame()
    {
        // Tiles come first because the two steps after it use them. As checkResult runs last, the
        // watch begins on the frame after the start.
        FindTiles();
        if (started)
        {
            Watch();
        }
        checkResult();
    }

    void FindTiles()
    {
        var level = Manager?.getCurrentLevel();
        if (level == null)
        {
            return;
        }
        // Repeats each frame until the level exists and the tile is found, then keeps that tile.
        portal_tile ??= level.tileFromName(portal_tile_name);
        if (waypoint_tile == null && waypoint_tile_name.Length > 0)
        {
            waypoint_tile = level.tileFromName(waypoint_tile_name);
        }
    }

    void Watch()
    {
        var here = Zaduz.inst?.onTile;
        bool running = Sleeper.Animator?.CurrentClipName.Contains("Run", StringComparison.Ordinal) == true;
        // An empty name means the float has already begun. He must also have left his run clip, so
        // the float doesn't cut in while he is still running onto the tile.
        if (portal_tile_name.Length > 0 && here != null && here.index == portal_tile?.index && !running)
        {
            floatUp();
            return;
        }
        bool atWaypoint = waypoint_tile != null && here != null && here.xIndex == waypoint_tile.xIndex && here.yIndex == waypoint_tile.yIndex;
        // Acts on arrival only; without the flag the walk would be ordered again on each frame he
        // stands there.
        if (atWaypoint && !onWaypoint)
        {
            PassTheWaypoint();
        }
        onWaypoint = atWaypoint;
    }

    /// <summary>On the way in he passes behind the room's front: the depths shift and the dark overlay dims, once.</summary>
    void PassTheWaypoint()
    {
        if (offset_black != null && !offsetDone)
        {
            offsetDone = true;
            if (Sleeper.Walk is { } walk)
            {
                Lower(walk.Transform);
            }
            Lower(Transform);
            offset_sprites.ForEach(sprite => Lower(sprite.Transform));
            if (Sleeper.Path is { } path)
            {
                // The path gets the same offset by which the transforms were moved.
                path.offset = offset_on_activation;
            }
            offset_black.ColorTo(offset_black.Color.WithAlpha(0.33f), 1).Ease(Ease.Linear);
        }
        // Ordered on each arrival at the waypoint, even when the depth shift was already done.
        Manager?.walkTo(portal_tile, true, null);
        Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
    }

    /// <summary>
    /// A positive offset makes Z smaller: Z 5 with offset 2 becomes 3.
    /// </summary>
    void Lower(Transform a_transform) =>
        a_transform.Position = a_transform.Position with { Z = a_transform.Position.Z - offset_on_activation };

    void floatUp()
    {
        full_portal?.FadeTo(1, 1).Ease(Ease.Linear);
        fade_in.ForEach(sprite => sprite.FadeTo(1, 1).Ease(Ease.Linear));
        Manager?.playSound("waterhouse_rumble");
        if (Manager?.camera is { } view)
        {
            view.rumble = true;
        }
        Manager?.playSound("apartment_portal_start");
        if (Manager?.color_grading is { } grading)
        {
            // A delay of 2 seconds and a blend of 5 end at 7, just when done is called.
            Tweens.To(grading, () => grading.Blend, value => grading.Blend = value, 1, 5).Delay(2).Ease(Ease.Linear);
        }
        Sleeper.Hold();
        zaduzFloatUp();
        Manager?.fadeOutZaduzShadow(0.5f, false);
        float start = Sleeper.Play("ZaduzFloatAirStart");
        // The result of Play serves as the wait before the loop clip; at zero or less no loop is
        // queued.
        if (start > 0)
        {
            After(start, () => Sleeper.Play("ZaduzFloatAirLoop"));
        }
        After(7, done);
        // Makes the float happen once: Watch and sendToPortal both do nothing while the name is
        // empty. The tile itself stays stored, so FindTiles doesn't search for the empty name.
        portal_tile_name = "";
    }

    /// <summary>
    /// Calls zaduzFloatDown when complete, which calls back here, giving a bob of four seconds with
    /// no end condition of its own.
    /// </summary>
    public void zaduzFloatUp() =>
        Sleeper.Walk?.Transform.MoveBy(new Vector3(0, 0.5f, 0), 2).Ease(Ease.InOutSine).OnComplete(zaduzFloatDown);

    public void zaduzFloatDown() =>
        Sleeper.Walk?.Transform.MoveBy(new Vector3(0, -0.5f, 0), 2).Ease(Ease.InOutSine).OnComplete(zaduzFloatUp);

    public void done()
    {
        Manager?.fadeOutAllOfSound("apartment_portal_start", 2, true);
        Manager?.fadeOutAllOfSound("waterhouse_rumble", 2, true);
        Manager?.lightningFlash(1, 1, true, 0);
        // One second of delay and two of waiting outlast the two-second sound fades, so the level
        // changes about ten seconds after floatUp.
        Tweens.Wait(Object, 2).Delay(1).OnComplete(changeLevel);
    }

    public void changeLevel()
    {
        if (Manager?.camera is { } view)
        {
            // The rumble that floatUp switched on is ended before the level is left.
            view.rumble = false;
        }
        Manager?.nextLevel(to_scene, to_scene_start, false);
    }
}
