/*
 * Holds the sleep-walker's state in plain public fields, reachable through the static inst by code
 * that has no reference of its own. The properties target and scared keep nothing themselves: they
 * read and write current_target and isScared. The tile lookups compare tiles by index and not by
 * reference, so two Tile objects with the same index count as one tile.
 */
namespace Tarnholm;

/// <summary>
/// The sleep-walker's shared state. Blocks, lamps, bells and set pieces raise flags here; the walk controller,
/// the clip player and the path logic poll them and the first that acts on a flag clears it.
/// </summary>
public class Zaduz : Component
{
    public static Zaduz? inst;

    [SceneField] public bool isWalking;
    [SceneField] public SceneObject? blockGameObject;

    public bool inDarkness;
    public bool waitForCamera;
    public bool canAffect = true;
    public bool restCanAffect;
    public bool stuckOnFence;
    public bool water;
    public bool lampHasChange;
    public bool zaduzClose;
    public bool hasKey;
    public bool at_gate;
    public bool block_is_moving;
    public bool in_intro;
    public bool isScared;
    public bool endedBlock;
    public bool isWaiting;
    public bool onBlockLadder;
    public bool isHurt;
    public bool canStart = true;
    public bool slide;
    public bool suddenStop;
    public bool shouldStop;
    public bool forceScareIdle;
    public bool canGoToWaypoint = true;
    public bool handleAfterOSF = true;
    public Tile? door_closed;
    public Tile? current_target;
    public Tile? last_target;
    public Tile? fallToTile;
    public Tile? onTile;
    public Tile? knockedDoor;
    public string tempUpgrade = "";
    public BellAutomatic? to_auto_bell;
    public ZaduzMirror? zaduz_mirror;
    public Transform? lockedObject;
    public Box? box;
    public Block? hasBlock;
    public Block? setLadderBlock;
    public Block? withinIllumination;
    public ZaduzWalk? zaduz_walk;
    public MoveAble? moveAble;
    public Bell? bell;
    public Dictionary<string, Color> lightning_colors = [];
    public Dictionary<string, Tile> upper_tiles = [];
    public SpriteAnimator? m_wolf;
    public List<Tile>? bridge_tiles;
    public List<Tile?>? target_tiles;

    /// <summary>
    /// Set in the constructor as well as in OnCreate, so inst is already usable before OnCreate
    /// runs. The instance built or created last is the one that inst holds.
    /// </summary>
    public Zaduz()
    {
        inst = this;
    }

    public Tile? target
    {
        get => current_target;
        set => current_target = value;
    }

    public bool scared
    {
        get => isScared;
        set => isScared = value;
    }

    /// <summary>
    /// With no bridge list the lookup yields null, and the comparison with true turns that into
    /// false.
    /// </summary>
    public bool isBridteTile(Tile a_tile) => bridge_tiles?.Exists(tile => tile.index == a_tile.index) == true;

    /// <summary>
    /// Null is accepted both as the argument and as an entry of the list; neither ever matches.
    /// </summary>
    public bool isTargetTile(Tile? a_tile) =>
        a_tile != null && target_tiles != null && target_tiles.Exists(tile => tile != null && tile.index == a_tile.index);

    /// <summary>
    /// Searches by value and gives back the key of the first entry with the same tile index, or an
    /// empty string when none has it.
    /// </summary>
    public string upperFromTile(Tile a_tile)
    {
        foreach (var (key, tile) in upper_tiles)
        {
            if (tile.index == a_tile.index)
            {
                return key;
            }
        }
        return "";
    }

    protected override void OnCreate()
    {
        inst = this;
        LevelLog.Debug("Create Zaduz");
    }

    protected override void OnStart() => LevelLog.Debug("Start Zaduz");
}
