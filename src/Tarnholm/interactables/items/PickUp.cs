namespace Tarnholm;

/// <summary>
/// An item lying on a tile, perhaps on top of a block. The character takes it by standing on its tile and carries
/// it stacked above his head for the rest of the run.
/// </summary>
public class PickUp : Component
{
    /// <summary>Every item that has started, in start order, for the whole run.</summary>
    public static List<PickUp> all = [];

    /// <summary>The items taken so far, in the order taken: the stack above the character.</summary>
    public static List<PickUp> pickedUp = [];

    const float FirstHeight = 1.5f;

    [SceneField] public string id = "";
    [SceneField] public string tileId = "";

    public Tile? tile;
    public CircleShape? pickUpCollider;
    public float height;
    public bool havePickedUp;
    public Block? onBlock;

    bool placed;

    /// <summary>Items taken in earlier levels of the run still count, even after their scene is gone.</summary>
    public static bool hasPickUp(string a_id) => pickedUp.Exists(item => item.id == a_id);

    /// <summary>The tile of the first item, taken or not, that the character can walk to; none when there is none.</summary>
    public static Tile? closestToZaduz()
    {
        var level = LevelManager.instance?.getCurrentLevel();
        if (level == null)
        {
            return null;
        }
        // Items of scenes that are gone, and items without a tile, offer nothing to walk to.
        return all.Where(item => item.IsAlive() && item.tile != null).FirstOrDefault(item => level.getPathTo(item.tile, true, null, null).Count > 0)?.tile;
    }

    public static void updatePickupBeforeMove(Block a_block, int a_xDir, int a_yDir)
    {
        var level = LevelManager.instance?.getCurrentLevel();
        foreach (var item in all.Where(item => item.IsAlive() && item.onBlock == a_block && item.tile != null))
        {
            var at = item.tile!;
            item.tile = level?.tileFromIndex(at.xIndex + a_xDir, at.yIndex + a_yDir, at.tile_data.layer, "");
        }
    }

    /// <summary>A new game carries nothing: the registers start over.</summary>
    public static void newGame()
    {
        all.Clear();
        pickedUp.Clear();
    }

    protected override void OnStart()
    {
        pickUpCollider = Object.GetInChildren<CircleShape>();
        height = pickUpCollider?.Bounds.Size.Y ?? 0;
        all.Add(this);
    }

    protected override void OnFrame()
    {
        if (!placed)
        {
            Place();
        }
        if (!havePickedUp && tile != null && Zaduz.inst?.onTile?.index == tile.index)
        {
            Take();
        }
    }

    /// <summary>Resolved once: an item whose tile later runs off the map stays where it is, without a tile.</summary>
    void Place()
    {
        placed = true;
        tile = LevelManager.instance?.getCurrentLevel()?.tileFromName(tileId, "");
        if (tile == null)
        {
            MissingPart.Tell(this, $"tile named \"{tileId}\"");
            return;
        }
        var at = tile.tile_data.position;
        Transform.Position = new Vector3(at.X, at.Y, tile.z_value);
        onBlock = LevelManager.instance?.blockFromUpperTile(tile);
        if (onBlock?.sprite is { } blockSprite)
        {
            Transform.Position = new Vector3(at.X, at.Y, blockSprite.Transform.Position.Z - 0.1f);
            Transform.SetParent(blockSprite.Transform, keepWorld: true);
        }
    }

    void Take()
    {
        onBlock = null;
        havePickedUp = true;
        var hero = Carrier();
        if (hero == null)
        {
            pickedUp.Add(this);
            return;
        }
        var carrier = hero.Position;
        var below = pickedUp.LastOrDefault(item => item.IsAlive() && item.havePickedUp && item.Transform.Parent == hero);
        float y = below == null ? carrier.Y + FirstHeight : below.Transform.Position.Y + below.height;
        Transform.Position = new Vector3(carrier.X, y, carrier.Z);
        pickedUp.Add(this);
        Transform.SetParent(hero, keepWorld: true);
    }

    /// <summary>The character's own object, which stands on his tile and carries his figure.</summary>
    static Transform? Carrier() =>
        Zaduz.inst is { IsDestroyed: false } zaduz ? zaduz.Transform : (LevelManager.instance?.m_zaduz_animation as Sprite)?.Transform;
}
