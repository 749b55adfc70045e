namespace Tarnholm;

/// <summary>
/// A praying dark double. It appears on a tile or rides a block; brought onto a block shrine it prays, holds the
/// cursor for a moment and sends its dark cursor to drive the nearest other block away. Beside an orb shrine it
/// prays whenever the orb circles are full, resets them, and after enough prayers runs a callback of the shrine.
/// </summary>
public partial class DarkZaduzPray : Component
{
    [SceneField] public string tileName = "";
    [SceneField] public int maxOrbs;
    [SceneField] public string xTimeCallback = "";
    [SceneField] public int callbackCount;
    [SceneField] public DarkCursor? darkCursor;
    [SceneField] public Sprite? cursorLock;

    /// <summary>Every praying double of the present level, in start order.</summary>
    public static List<DarkZaduzPray> all = [];

    public Tile? tile;
    public OrbShrine? orbShrine;
    public Block? onBlock;
    public SpriteAnimator? anim;
    public bool checkedOrbs;
    public int counter;
    public CircleShape? cursorLockCollider;
    public bool killed;
    public List<SearchNode>? path;
    public int pathCounter = -1;
    public Action? onCompletePathCallback;
    public Tween? tween;

    static LevelManager? Manager => LevelManager.instance;

    static Level? CurrentLevel => Manager?.getCurrentLevel();

    /// <summary>Makes a double from its resource on the tile; none when the resource is missing.</summary>
    public static DarkZaduzPray? spawn(Tile a_tile)
    {
        if (Runtime.Current.Resources.Instantiate("DarkZaduzPray")?.Get<DarkZaduzPray>() is not { } made)
        {
            LevelLog.Warning("The resource \"DarkZaduzPray\" is missing; no dark double appears.");
            return null;
        }
        made.tile = a_tile;
        return made;
    }

    public static DarkZaduzPray? fromTile(Tile a_tile) => all.Find(dark => dark.tile?.index == a_tile.index);

    /// <summary>A new level starts with no doubles: those of a level left or restarted would match its tiles.</summary>
    public static void forgetAll() => all.Clear();

    protected override void OnStart()
    {
        all.Add(this);
        cursorLockCollider = cursorLock?.Object.Get<CircleShape>();
        anim = Object.Get<SpriteAnimator>();
        orbShrine = Runtime.Current.FindFirst<OrbShrine>();
        if (tile == null && tileName.Length > 0)
        {
            tile = CurrentLevel?.tileFromName(tileName, "");
        }
        if (tile != null)
        {
            Transform.Position = new Vector3(tile.tile_data.position, tile.tile_data.z_value);
        }
        if (anim != null)
        {
            anim.CompletedHandler = animComplete;
            anim.Play("DarkCharacterAppears");
        }
    }

    protected override void OnDestroy() => all.Remove(this);

    public void animComplete(SpriteAnimator a_anim, SpriteClip a_clip)
    {
        if (a_clip.Name != "DarkCharacterAppears")
        {
            return;
        }
        if (tile != null && tile.tile_data.unlockDoor.Length > 0 && tile.isTimedSwitch())
        {
            Manager?.openDoorSwitch(tile, false);
        }
        anim?.Play("ZaduzIdleBack");
    }

    public void kill()
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }
        anim?.Play("DarkCharacterDisappears");
        cursorLock?.Object.SetActive(false);
        killed = true;
    }

    /// <summary>Walks the double to a tile over the walkable tiles; the callback runs when it gets there.</summary>
    public void runTo(Tile a_tile, Action a_onCompleteCallback)
    {
        onCompletePathCallback = a_onCompleteCallback;
        path = CurrentLevel?.getPathTo(a_tile, true, tile, null) ?? [];
        pathCounter = 0;
        stepPath();
    }

    public void stepPath()
    {
        pathCounter++;
        if (path == null || pathCounter >= path.Count)
        {
            path = null;
            pathCounter = -1;
            var done = onCompletePathCallback;
            onCompletePathCallback = null;
            done?.Invoke();
            return;
        }
        var from = path[pathCounter - 1].owner;
        tile = path[pathCounter].owner!;
        ZaduzAnimation.setScaleDirection(tile, from, Transform, "", []);
        Transform.MoveTo(new Vector3(tile.tile_data.position, tile.z_value), TileData.RESOLUTION_FIX * 0.7f)
            .Ease(Ease.Linear).OnComplete(stepPath);
    }

    /// <summary>Falls to the tile below and is gone.</summary>
    public void fallToTile(Tile a_tile)
    {
        tile = a_tile;
        Transform.SetParent(null);
        Transform.MoveTo(new Vector3(a_tile.tile_data.position, Transform.Position.Z), 1).Ease(Ease.InSine).OnComplete(kill);
    }
}
