namespace Tarnholm;

/// <summary>
/// A movable crate on a 3 x 3 footprint of tiles. It holds its footprint closed, offers a walkable top, steps one
/// tile at a time when the player drags it, pushes or carries the sleepwalker, and remembers where it was left.
/// </summary>
public sealed partial class Block : Component
{
    /// <summary>While set, a held block does not step; the arrow keys only shake it.</summary>
    public static bool blockMove;

    /// <summary>While clear, the player can pick or move no block at all.</summary>
    public static bool canUseBlock = true;

    public string upper_layer = "";
    public bool shouldSetInactive;
    public bool lightBlock;

    public Tween? m_traverse_tween;
    public bool m_is_picked;
    public bool m_block_is_moving;
    public bool shouldUpdateIllumanation;
    public List<Tile> z_boost = [];
    public List<Tile> illuminated_tiles = [];
    public List<Tile> prio_illumi_tiles = [];
    public List<Tile> prio_illumi_tiles_extra = [];
    public List<Tile> check_list = [];
    public List<Tile> tmp_occupied = [];
    public List<Tile> block_shadow = [];
    public List<Tile> upper_check_list = [];

    /// <summary>Top tiles drawn nearer than their own depth (see <see cref="DrawTopInFront"/>): the depth each had and the one it was given.</summary>
    readonly Dictionary<Tile, (float own, float drawn)> top_depth = [];
    public Sprite? block_glow;
    public SceneObject? glow_go;
    public Tween? glow_tween;
    public float m_block_speed = 0.6f;
    public Tile? m_current_tile;
    public Sprite? sprite;
    public BlockData? block_data;
    public string type = "";
    public SceneObject? m_mid_go;
    public SceneObject? m_mid_tile;
    public SceneObject? m_shadow_obj;
    public int index = -1;
    public bool isInteracting;
    public SceneObject? mask_go;
    public Tile? mid_tile;
    public bool cantMoveFeedback;
    public BlockLight? m_block_light;
    public List<Particles> m_smoke_particles = [];
    public string[] m_layers = [];
    public List<SpriteAnimator> directions = [];
    public BlockLadder? m_left_block_ladder;
    public BlockLadder? m_right_block_ladder;
    public bool ladder;
    public bool isInactive;
    public string layer = "";
    public string ladder_type = "";
    public bool m_transparant;
    public HighlightInterface? highlightInterface;
    public Vector2 mouse_offset;
    public Vector2 cursorDir;
    public Vector2 block_moved;
    public Sprite? m_block_light_dark;
    public Sprite? block_goldbars;
    public Sprite? block_goldbars_glow;
    public (SceneObject? target, float radius) interactable;
    public string auto_move = "";
    public string tmp_auto_move = "";
    public Block? standingOnBlock;
    public bool eyetracker_cooldown;
    public float eyetracker_cooldown_timer;
    public Tween? start_tweener;
    public SceneObject? followblock;
    public SceneObject? ladderLeft;
    public SceneObject? ladderRight;
    public List<Sprite> ladder_sprites = [];
    public bool standingOnDarkness;
    public int start_tile_index = -1;
    public string layers = "";
    public string message = "";
    public float m_z_boost = 0.5f;
    public Sprite? in_shadow_overlay;
    public float dark_color = 0.05f;
    public bool stuck;
    public BoxShape? boxCollider;
    public string startTileName = "";
    public List<SearchNode>? autoMovePath;
    public int autoMovePathIndex = -1;
    public float block_alpha = 1;
    public Sprite? shadow_sprite;
    public bool hoover;
    public Tile? failTile;
    public bool zaduzInDarkWater = true;
    public Tile? openSwitchTile;
    public int lastIllumiSize = -1;
    public bool canIlluminate = true;
    public List<Tween> dir_tweens = [];
    public Tween? dir_tween;
    public Vector2 mouse_moved;
    public Vector2 last_block_pos;
    public bool first_block_move = true;
    public bool startedTouch;
    public string cantMoveBlockData = "";
    public SpriteAnimator? block_dir_left;
    public SpriteAnimator? block_dir_right;
    public ApartmentEntrancePortal? portal;

    /// <summary>The tile this block was made on; the level hands it over when it builds the block.</summary>
    public Tile? start_tile;

    /// <summary>The object name that other parts compare blocks by.</summary>
    public string name => Object.Name;

    public Vector2 position => new(Transform.Position.X, Transform.Position.Y);

    public bool m_picked
    {
        get => m_is_picked;
        set => m_is_picked = value;
    }

    public bool isPicked() => m_is_picked;

    static LevelManager? Manager => LevelManager.instance;

    static Level? CurrentLevel => LevelManager.instance?.getCurrentLevel();

    static Zaduz? Character => Zaduz.inst;

    static ZaduzPathBase? CharacterPath => Zaduz.inst?.zaduz_walk?.m_zaduz_path;
}
