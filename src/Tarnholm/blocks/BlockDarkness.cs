namespace Tarnholm;

/// <summary>
/// A darkness over an area of the level: while dark, with its block inside, the block is stuck, the area's tiles are
/// closed and the objects it covers cannot be touched. Light brought near lifts it; it falls again only when the
/// light has gone and the block has left the area.
/// </summary>
public sealed class BlockDarkness : Component
{
    [SceneField] public CircleShape? disableTileCollider;
    [SceneField] public CircleShape? litByZaduzCollider;
    [SceneField] public string blockId = "";
    [SceneField] public string zaduzTileId = "";
    [SceneField] public List<CircleShape> coveringOrbs = [];

    public bool off;
    public List<Tile> tiles = [];
    public Sprite? sprite;
    public Block? block;
    public Tile? zaduzTile;
    public Tween? darknessTween;

    /// <summary>The light lifts the darkness nearer than this, and lets it fall farther than <see cref="FallDistance"/>.</summary>
    const float LiftDistance = 3;
    const float FallDistance = 3.1f;

    static LevelManager? Manager => LevelManager.instance;

    static Level? Level => Manager?.getCurrentLevel();

    protected override void OnStart()
    {
        // An overlay whose area is not set elsewhere is marked by its own circle.
        disableTileCollider ??= Object.Get<CircleShape>();
        block = FindBlock();
        zaduzTile = Named(zaduzTileId);
        sprite = Object.Get<Sprite>();
        tiles = disableTileCollider == null ? [] : Level?.tileWithinCollider(disableTileCollider.Contains, "") ?? [];
    }

    /// <summary>An empty name means none: a lookup would answer the nearest unnamed tile.</summary>
    static Tile? Named(string name) => name.Length == 0 ? null : Level?.tileFromName(name, "");

    Block? FindBlock() => Named(blockId) is { } tile ? Manager?.blockFromTile(tile) : null;

    protected override void OnFrame()
    {
        if (block == null && blockId.Length > 0)
        {
            block = FindBlock();
        }
        bool inside = block == null || block.m_current_tile is { } on && disableTileCollider?.Contains(on.tile_data.position) == true;
        float distance = Vector2.Distance(Flat(Transform.Position), Flat(LightPoint()));
        if (!off && IsLitUp(distance))
        {
            Fade(0);
            off = true;
            Lift();
            return;
        }
        if (distance > FallDistance && !inside && off)
        {
            Fade(1);
            off = false;
        }
        if (!off && inside)
        {
            Hold();
        }
        else if (off)
        {
            Lift();
        }
    }

    static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    static Vector3 LightPoint() =>
        Zaduz.inst?.hasBlock?.m_mid_go?.Transform.Position ?? Manager?.m_cursor?.Transform.Position ?? new Vector3(float.MaxValue / 4);

    bool IsLitUp(float distance)
    {
        if (distance < LiftDistance)
        {
            return true;
        }
        var standing = Level?.getZaduzTile();
        if (zaduzTile != null && standing != null && standing.index == zaduzTile.index)
        {
            return true;
        }
        return litByZaduzCollider != null && PickUp.hasPickUp("torch") && Zaduz.inst?.onTile is { } on
            && litByZaduzCollider.Contains(on.tile_data.position);
    }

    void Fade(float alpha)
    {
        if (sprite != null)
        {
            darknessTween = sprite.ColorTo(sprite.Color.WithAlpha(alpha), 0.25f).Ease(Ease.Linear);
        }
    }

    void Hold()
    {
        if (block is { stuck: false })
        {
            block.stuck = true;
        }
        coveringOrbs.ForEach(orb => orb.Enabled = false);
        tiles.ForEach(tile => tile.DISABLED = true);
    }

    void Lift()
    {
        if (block is { stuck: true })
        {
            block.stuck = false;
        }
        coveringOrbs.ForEach(orb => orb.Enabled = true);
        tiles.ForEach(tile => tile.DISABLED = false);
    }
}
