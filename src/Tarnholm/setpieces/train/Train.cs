namespace Tarnholm;

/// <summary>
/// A little train, raft or elevator that the player steers tile by tile while the sleep-walker rides it. He boards
/// by walking onto the boarding tile above its track, or starts the level aboard; Activate on the highlighted
/// platform selects it, and when it stops where he can step off he leaves by himself and walks on. A platform three
/// tiles ahead couples to it, and is pushed or pulled from then on.
/// </summary>
public partial class Train : MoveAble
{
    /// <summary>The train the player is steering; null when none.</summary>
    public static Train? current;

    public const string BaseLayer = "base_layer";
    public const string Bus = "TrainBus";

    [SceneField] public List<string> ignoreUpperTiles = [];
    [SceneField] public bool vertical;
    [SceneField] public bool onWall;
    [SceneField] public bool broken;
    [SceneField] public bool cancelZaduzStartDelay;
    [SceneField] public Sprite? highlight_sprite;
    [SceneField] public Light? train_light;
    [SceneField] public List<Sprite> foam = [];
    [SceneField] public List<SpriteAnimator> move_feedback = [];
    [SceneField] public string camera_bounds = "";
    [SceneField] public string start_tile_name = "trainStart";
    [SceneField] public string zaduz_start_tile = "";
    [SceneField] public string train_layer = "trainLayer";
    [SceneField] public float z_mod;
    [SceneField] public Sprite? highlight;
    [SceneField] public List<SplineWalker> splines_after_crash = [];
    [SceneField, RefersTo(ContentKind.Sound)] public string music_on_start = "";
    [SceneField] public Sprite? shadow;
    [SceneField] public SceneObject? darkness_overlay;
    [SceneField] public List<string> activateAlphaOnDistance = [];
    [SceneField] public List<string> past_activateAlphaOnDistance = [];
    [SceneField] public string activateLayer = "";
    [SceneField] public Sprite? canBeActivatedSprite;
    [SceneField] public bool override_fg = true;
    [SceneField] public Sprite? left_fg;
    [SceneField] public Sprite? right_fg;
    [SceneField] public bool setZOnStart = true;
    [SceneField] public List<SceneObject> toggleSprites = [];

    public bool locked = true;
    public HighlightInterface? highlightInterface;
    public bool selected;
    public Tile? current_tile;
    public Tile? m_upper_tile;
    public bool isMoving;
    public Tween? light_tweener;
    public ZaduzWalk? zaduz_walk;
    public CircleShape? circle_collider;
    public Train? connected_train;
    public bool cooldown;
    public string auto_move = "";
    public string direction = "";
    public Tween? start_tween;
    public float highlightZ;
    public float canConnectCounter;
    public bool atGoal;
    public float eyetracker_counter;
    public string last_dir = "";
    public bool startedTouch;
    public bool canConnect = true;
    public string connectDirection = "";
    public string disconnectDirection = "";
    public List<Tile>? trainTilesList;
    public bool shadowIsPerm;
    public SceneObject? endMoveTrans;

    /// <summary>Parked depth of a highlight sprite that touch phones keep out of view.</summary>
    const float ParkedZ = 20000;

    static LevelManager? Manager => LevelManager.instance;

    static Level? CurrentLevel => LevelManager.instance?.getCurrentLevel();

    protected override void OnStart()
    {
        if (Manager is not { } manager || CurrentLevel is not { } level)
        {
            return;
        }
        if (zaduz_start_tile.Length > 0 && zaduz_start_tile != level.getStartTile()?.tile_data.name)
        {
            Object.SetActive(false);
            endMoveTrans = new SceneObject(Name + "EndMove");
            return;
        }
        manager.m_trains.Add(this);
        current_tile = level.tileFromName(start_tile_name, train_layer);
        if (!broken)
        {
            JoinTheCursor(manager, level);
        }
        else if (current_tile != null)
        {
            SetDepth(current_tile.z_value + z_mod);
        }
        if (foam.Count >= 4 && Transform.LocalScale.X == -1)
        {
            string[] names = ["UpRight", "UpLeft", "DownLeft", "DownRight"];
            for (int i = 0; i < names.Length; i++)
            {
                foam[i].Object.Name = names[i];
            }
        }
        setUppertile();
        circle_collider = Object.Get<CircleShape>();
        ParkHighlightOnPhones();
        if (setZOnStart && current_tile != null)
        {
            SetDepth(current_tile.z_value + z_mod);
        }
        PlaceForeground();
        endMoveTrans = new SceneObject(Name + "EndMove");
    }

    void JoinTheCursor(LevelManager a_manager, Level a_level)
    {
        if (cancelZaduzStartDelay && Zaduz.inst?.zaduz_walk is { } walk)
        {
            walk.startDelay = 0;
        }
        // The outline is the highlight's own when it has no sprites to fade; at rest it is off.
        var outline = Object.Get<Outline>();
        if (outline == null)
        {
            outline = Object.Add<Outline>();
            outline.Enabled = false;
        }
        highlightInterface = Object.Get<HighlightInterface>() ?? Object.Add<HighlightInterface>();
        highlightInterface.highlightObj ??= outline;
        if (highlight_sprite != null)
        {
            highlightInterface.addHighlightSprite(highlight_sprite, 0.25f);
        }
        a_manager.addInteractList(interactive_point ?? Object, 220, Object, "none");
        foreach (var tile in a_level.tilesFromName("trainOn", false))
        {
            tile.DISABLED = true;
        }
    }

    void ParkHighlightOnPhones()
    {
        if (MenuManager.isTouch && MenuManager.isMobile && highlight_sprite != null && !broken)
        {
            var at = highlight_sprite.Transform.Position;
            highlightZ = at.Z;
            highlight_sprite.Transform.Position = at with { Z = ParkedZ };
        }
    }

    void PlaceForeground()
    {
        if (!override_fg)
        {
            return;
        }
        foreach (var part in new[] { left_fg, right_fg })
        {
            if (part != null)
            {
                part.Transform.Position = part.Transform.Position with { Z = Transform.Position.Z - 1 };
            }
        }
    }

    void SetDepth(float a_z) => Transform.Position = Transform.Position with { Z = a_z };

    /// <summary>Opens the boarding tile above where the train stands, unless it is one that never lets him off.</summary>
    public void setUppertile()
    {
        isMoving = false;
        if (current_tile == null || UpperTileAt(current_tile) is not { } upper)
        {
            return;
        }
        upper.DISABLED = false;
        upper.visited = true;
        m_upper_tile = upper;
    }

    Tile? UpperTileAt(Tile a_tile) =>
        CurrentLevel?.tileFromIndex(a_tile.xIndex, a_tile.yIndex, BaseLayer, "") is { } upper && !ignoreUpperTiles.Contains(upper.tile_data.name)
            ? upper
            : null;

    /// <summary>The running loops belong to the ride: a level left in the middle of one must not take them along.</summary>
    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
        if (Manager is { } manager && manager.m_trains.Contains(this) && !atGoal)
        {
            manager.stopBus(Bus);
        }
    }

    /// <summary>The boarding tile of a parked train that the sleep-walker reaches by the shortest walk, or a nearer block top.</summary>
    public static Tile? closestTrainTile()
    {
        if (Manager is not { } manager || CurrentLevel is not { } level)
        {
            return null;
        }
        Tile? best = null;
        int bestLength = 0;
        foreach (var train in manager.m_trains)
        {
            if (train.m_upper_tile is { } tile)
            {
                Consider(tile);
            }
        }
        if (Zaduz.inst?.zaduz_walk?.zaduz_sprite_direction == null)
        {
            return best;
        }
        foreach (var block in manager.m_blocks)
        {
            if (block.topTile() is { } top)
            {
                Consider(top);
            }
        }
        return best;

        void Consider(Tile a_tile)
        {
            int length = level.lengthToTile(a_tile, true, null);
            if (length != 0 && (best == null || length < bestLength))
            {
                Zaduz.inst?.zaduz_walk?.m_zaduz_path.resetTraverseData();
                (best, bestLength) = (a_tile, length);
            }
        }
    }

    /// <summary>True when the object is that of one of the sprites of the train or its children.</summary>
    public bool isFamily(SceneObject? a_gameobj) =>
        a_gameobj != null && Object.GetAllInChildren<Sprite>().Any(sprite => sprite.Object == a_gameobj);
}
