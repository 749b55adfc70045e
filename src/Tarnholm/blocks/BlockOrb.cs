namespace Tarnholm;

/// <summary>
/// An orb that rides the top of a block, or lies on a ground tile and is pushed along by the blocks that move onto
/// it. It falls once: when the top it rides is taken from under it, or onto the tile an "orbFallTo" message names.
/// </summary>
public sealed class BlockOrb : Component
{
    public static List<BlockOrb> allBlockOrbs = [];

    /// <summary>The start tile of the block it rides, or the ground tile it lies on; scripted scenes find it by this.</summary>
    [SceneField] public string blockTileId = "";

    public Block? block;
    public Tile? currentTile;
    public bool noBlock;
    public bool hasFallen;

    static Level? CurrentLevel => LevelManager.instance?.getCurrentLevel();

    protected override void OnStart() => allBlockOrbs.Add(this);

    protected override void OnDestroy() => allBlockOrbs.Remove(this);

    protected override void OnFrame()
    {
        if (currentTile == null)
        {
            Place();
        }
    }

    void Place()
    {
        if (blockTileId.Length == 0 || CurrentLevel?.tileFromName(blockTileId, "") is not { } named)
        {
            return;
        }
        block = LevelManager.instance?.blockFromTile(named);
        if (block?.getUpperCenterTile() is { } top)
        {
            PutAt(top);
            Transform.SetParent(block.Transform);
            currentTile = CurrentLevel.closestAvailableTile(top.tile_data.position, top.tile_data.layer) ?? top;
        }
        else
        {
            block = null;
            currentTile = named;
            PutAt(named);
        }
        setTile(currentTile);
    }

    void PutAt(Tile a_tile) => Transform.Position = new Vector3(a_tile.tile_data.position, a_tile.z_value);

    /// <summary>Makes the tile the orb's own, and lets it fall when the tile asks for it or has gone from under it.</summary>
    public void setTile(Tile a_tile)
    {
        currentTile = a_tile;
        if (a_tile.tile_data.message.Contains("orbFallTo", StringComparison.Ordinal))
        {
            noBlock = true;
            if (CurrentLevel?.tileFromName(a_tile.tile_data.message, "") is { } target)
            {
                fallToTile(target);
            }
            else
            {
                LevelLog.Debug("No tile is named \"" + a_tile.tile_data.message + "\" for an orb to fall to; it stays.");
            }
        }
        else if (a_tile.tile_data.upper && a_tile.DISABLED)
        {
            noBlock = true;
            string layer = block?.m_current_tile?.tile_data.layer ?? "";
            if (CurrentLevel?.getTileAt(a_tile.xIndex + 4, a_tile.yIndex - 4, layer) is { } ground)
            {
                fallToTile(ground);
            }
        }
    }

    /// <summary>Drops the orb onto the tile over a second; a praying dark double standing there is put out.</summary>
    public void fallToTile(Tile a_tile)
    {
        if (hasFallen)
        {
            return;
        }
        hasFallen = true;
        currentTile = a_tile;
        Transform.SetParent(null);
        Transform.MoveTo(new Vector3(a_tile.tile_data.position, a_tile.z_value), 1).Ease(Ease.InSine).OnComplete(Landed);
    }

    void Landed()
    {
        var landing = currentTile;
        foreach (var prayer in Runtime.FindAll<DarkZaduzPray>().Where(prayer => prayer.tile?.index == landing?.index).ToList())
        {
            prayer.kill();
        }
    }

    /// <summary>
    /// Whether every orb lying where the block is going can be pushed on by one step. Asked before the step is
    /// taken, so a refused step never moves the block's top, rider or light.
    /// </summary>
    public static bool canPushAll(Block a_block, List<Tile> a_footprint, int a_dx, int a_dy) =>
        allBlockOrbs.TrueForAll(orb => !orb.IsAlive() || orb.CanBePushed(a_footprint, a_dx, a_dy));

    bool CanBePushed(List<Tile> a_footprint, int a_dx, int a_dy)
    {
        var at = currentTile;
        foreach (var tile in a_footprint.Where(_ => at != null))
        {
            if (tile.index != at!.index)
            {
                continue;
            }
            at = CurrentLevel?.getTileAt(tile.xIndex + a_dx, tile.yIndex + a_dy, tile.tile_data.layer);
            if (at == null)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Puts the orb back on its tile's place and depth.</summary>
    public void updateZ()
    {
        if (currentTile != null)
        {
            PutAt(currentTile);
        }
    }

    /// <summary>A riding orb follows its block one step, or falls when the block has left its top tile behind.</summary>
    public void updateBlockMove(Block a_fromBlock, int a_xDir, int a_yDir)
    {
        if (noBlock || block != a_fromBlock || currentTile == null)
        {
            return;
        }
        var next = CurrentLevel?.getTileAt(currentTile.xIndex + a_xDir, currentTile.yIndex + a_yDir, currentTile.tile_data.layer);
        Transform.SetParent(next != null ? a_fromBlock.Transform : null);
        setTile(next ?? currentTile);
    }

    /// <summary>Pushes the orb on by a step when it lies in the block's new footprint; clears the result when it cannot go.</summary>
    public void moveBlockOrbs(List<Tile> a_toTiles, int a_xDir, int a_yDir, ref bool a_result)
    {
        foreach (var tile in a_toTiles)
        {
            if (currentTile == null || tile.index != currentTile.index)
            {
                continue;
            }
            var next = CurrentLevel?.getTileAt(tile.xIndex + a_xDir, tile.yIndex + a_yDir, tile.tile_data.layer);
            if (next == null)
            {
                a_result = false;
                return;
            }
            PutAt(next);
            setTile(next);
        }
    }
}
