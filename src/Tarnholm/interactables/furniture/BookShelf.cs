namespace Tarnholm;

/// <summary>
/// A bookshelf or table the player slides over the grid, one tile a step. It blocks the tiles it covers, and after a
/// slide the sleep-walker runs to the nearest waypoint to watch it.
/// </summary>
public sealed partial class BookShelf : MoveAble
{
    /// <summary>How far a slide may send the character to his waypoint, in path nodes.</summary>
    const int WaypointReach = 12;

    /// <summary>Set once a showing sign has sent the character to a waypoint; the sign's fading out clears it.</summary>
    public static bool runningForSign;

    [SceneField] public string start_tile = "";
    [SceneField] public bool flipped;
    [SceneField] public bool table;
    [SceneField] public bool isHalf;
    [SceneField] public int size = 2;
    [SceneField] public SpriteAnimator? up_dir;
    [SceneField] public SpriteAnimator? down_dir;
    [SceneField] public SpriteAnimator? left_dir;
    [SceneField] public SpriteAnimator? right_dir;
    [SceneField] public List<Book> books = [];
    [SceneField] public PortalApartment? portal_apartment;
    [SceneField] public Sprite? sign;
    [SceneField] public bool canMove = true;
    [SceneField] public float interact_distance = 220;
    [SceneField] public Sprite? highlight_sprite;
    [SceneField] public Sprite? highlight_goldbars;

    public Tile? current_tile;
    public List<Tile> marked_tiles = [];
    public ApartmentPortal? portal;
    public HighlightInterface? highlightInterface;
    public bool selected;
    public bool isMoving;
    public bool isDisable;
    public bool isDisabled;
    public bool forceDisable;
    public bool startedTouch;
    public string auto_move = "";
    public string direction = "";
    public List<Tile> waypoints = [];
    public Tile? closest_tile;
    public bool firstMove = true;
    public Tile? last_checked_tile;
    public Tile? lastSignTile;
    public Tween? moveTween;
    public SpriteAnimator? colliding_anim;
    public float eyetracker_counter;
    public string last_dir = "";

    static float StepX => TileData.RESOLUTION_FIX * 64 * 0.01f;

    static float StepY => TileData.RESOLUTION_FIX * 32 * 0.01f;

    static LevelManager? Manager => LevelManager.instance;

    static Level? CurrentLevel => Manager?.getCurrentLevel();

    /// <summary>The arrows this piece has, in the order up, down, left, right.</summary>
    IEnumerable<SpriteAnimator> Arrows => new[] { up_dir, down_dir, left_dir, right_dir }.Where(arrow => arrow.IsAlive())!;

    /// <summary>What the "apartmentFirst" path callback does to the furniture: the sign runs start over and locked pieces come free.</summary>
    public static void apartmentFirst(IEnumerable<BookShelf> a_pieces)
    {
        runningForSign = false;
        foreach (var piece in a_pieces.Where(piece => !piece.canMove))
        {
            piece.toggleCanMove();
        }
    }

    public void toggleCanMove()
    {
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = !highlightInterface.canHighlight;
        }
        canMove = !canMove;
    }

    /// <summary>The fade layer's hook: the piece switches off (or on again) and lets go of its selection.</summary>
    public void toggleDisable()
    {
        highlight_sprite?.ColorTo(highlight_sprite.Color.WithAlpha(0), 0.5f).Ease(Ease.Linear);
        if (selected)
        {
            toggleActivate(false);
        }
        isDisable = !isDisable;
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = !highlightInterface.canHighlight;
        }
    }

    /// <summary>The piece becomes inert for good: its books lift off and it sinks behind the stage.</summary>
    public void disable()
    {
        isDisabled = true;
        foreach (var book in books.Where(book => book.IsAlive()))
        {
            book.startAnimation();
        }
        Transform.Position = Transform.Position with { Z = -0.1f };
        canMove = false;
        if (selected)
        {
            toggleActivate(false);
        }
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = false;
        }
    }

    protected override void OnStart()
    {
        // A sign run belongs to one visit of a level: a reset or a later visit starts without it.
        runningForSign = false;
        if (isHalf)
        {
            size = 1;
        }
        if (MenuManager.isMobile && MenuManager.isTouch && highlight_sprite != null)
        {
            highlight_sprite.Transform.Position = highlight_sprite.Transform.Position with { Z = 100 };
        }
        Object.Add<Outline>();
        highlightInterface = Object.Add<HighlightInterface>();
        if (highlight_sprite != null)
        {
            highlightInterface.addHighlightSprite(highlight_sprite, 0.25f);
        }
        interactive_point = Object;
        Manager?.addInteractList(Object, interact_distance, Object, "none");
        portal = Runtime.FindFirst<ApartmentPortal>();
        PlaceOnStartTile();
        if (Object.Get<Fade>() is { } fade)
        {
            fade.callback = toggleDisable;
            fade.shouldReturnOnCallback = false;
        }
        if (!canMove)
        {
            highlightInterface.canHighlight = !highlightInterface.canHighlight;
        }
    }

    /// <summary>A piece put away, as the flat's other visit puts away its furniture, leaves its floor free.</summary>
    protected override void OnDisable() => SetMarks(false);

    protected override void OnEnable()
    {
        if (current_tile != null)
        {
            SetMarks(true);
        }
    }

    void PlaceOnStartTile()
    {
        if (CurrentLevel?.tileFromName(start_tile) is not { } tile)
        {
            MissingPart.Tell(this, $"tile named \"{start_tile}\"");
            return;
        }
        current_tile = tile;
        markTiles(tile);
        Transform.Position = Transform.Position with { Z = tile.z_value };
    }

    void SetArrowAlpha(SpriteAnimator? a_arrow, float a_alpha)
    {
        if (a_arrow.IsAlive() && a_arrow!.Object.Get<Sprite>() is { } sprite)
        {
            sprite.Color = new Color(1, 1, 1, a_alpha);
        }
    }

    void SetArrowsAlpha(float a_alpha)
    {
        foreach (var arrow in Arrows)
        {
            SetArrowAlpha(arrow, a_alpha);
        }
    }

    void FadeHighlight(Sprite? a_sprite, float a_alpha)
    {
        if (a_sprite.IsAlive())
        {
            a_sprite!.ColorTo(a_sprite.Color.WithAlpha(a_alpha), 0.5f).Ease(Ease.Linear);
        }
    }
}
