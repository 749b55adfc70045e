namespace Tarnholm;

public sealed partial class Block
{
    const int FootprintSize = 3;

    public void cleanStartTiles(int a_x, int a_y, int a_size, string a_layer)
    {
        foreach (var tile in SquareTiles(a_x, a_y, a_layer, a_size))
        {
            tile.DISABLED = false;
        }
    }

    public bool markTiles(Tile a_tile, int a_size, List<Tile> a_check_list, List<Tile> a_tmp_list, bool a_disable, bool a_ground) =>
        markTiles(a_tile.xIndex, a_tile.yIndex, a_tile.tile_data.layer, a_size, a_check_list, a_tmp_list, a_disable, a_ground);

    /// <summary>
    /// Frees the footprint held so far and tries to take the one cornered at (x, y). A refused take holds the old
    /// footprint again exactly as it was, locks included, so that no light can reach under the block.
    /// </summary>
    public bool markTiles(int a_x, int a_y, string a_layer, int a_size, List<Tile> a_check_list, List<Tile> a_tmp_list, bool a_disable, bool a_ground)
    {
        a_tmp_list.Clear();
        a_tmp_list.AddRange(a_check_list);
        var freed = FreeFootprint(a_tmp_list, a_disable);
        a_check_list.Clear();
        a_check_list.AddRange(SquareTiles(a_x, a_y, layer, a_size));
        if (a_disable && a_check_list.Count < a_size * a_size)
        {
            HoldAgain(a_check_list, a_tmp_list, freed, a_disable);
            return false;
        }
        if (a_ground && (RefusedTile(a_check_list, a_tmp_list, a_disable) is { } refused))
        {
            failTile = refused;
            HoldAgain(a_check_list, a_tmp_list, freed, a_disable);
            return false;
        }
        if (a_ground && BreaksCornerRule(a_check_list))
        {
            HoldAgain(a_check_list, a_tmp_list, freed, a_disable);
            return false;
        }
        TakeFootprint(a_check_list, a_disable, a_ground);
        return true;
    }

    public static bool isBlockTileLinked(Tile a_tile, Tile b_tile) =>
        !a_tile.tile_data.block || !b_tile.tile_data.block || a_tile.hasLink(b_tile);

    /// <summary>A toggle-write stores the value and inverts the lock: taken tiles end locked, freed tiles unlocked.</summary>
    static void ToggleWrite(Tile a_tile, bool a_disabled)
    {
        if (a_tile.LOCKED)
        {
            a_tile.LOCKED = false;
            a_tile.DISABLED = a_disabled;
        }
        else
        {
            a_tile.DISABLED = a_disabled;
            a_tile.LOCKED = true;
        }
    }

    List<Tile> FreeFootprint(List<Tile> a_held, bool a_disable)
    {
        List<Tile> freed = [];
        foreach (var tile in a_held)
        {
            if (!tile.tile_data.upper || Manager?.hasBlockUpperTile(tile, this) != null)
            {
                ToggleWrite(tile, !a_disable);
                freed.Add(tile);
            }
            tile.stuckTo = null;
            tile.hasStuckTo = false;
        }
        return freed;
    }

    void HoldAgain(List<Tile> a_check_list, List<Tile> a_held, List<Tile> a_freed, bool a_disable)
    {
        a_check_list.Clear();
        a_check_list.AddRange(a_held);
        foreach (var tile in a_freed)
        {
            ToggleWrite(tile, a_disable);
        }
        foreach (var tile in a_held)
        {
            Stick(tile);
        }
    }

    Tile? RefusedTile(List<Tile> a_new, List<Tile> a_old, bool a_disable)
    {
        for (int k = 0; k < a_new.Count; k++)
        {
            var tile = a_new[k];
            bool unlinked = a_old.Count > 0 && k < a_old.Count && !isBlockTileLinked(tile, a_old[k]);
            bool blocked = tile.tile_data.block && tile.tile_data.message.Contains("blocked");
            bool closed = a_disable && CurrentLevel?.checkDisable(tile) == true;
            if (unlinked || blocked || closed)
            {
                return tile;
            }
        }
        return null;
    }

    static bool BreaksCornerRule(List<Tile> a_new)
    {
        var blockTiles = a_new.Where(tile => tile.tile_data.block).ToList();
        return blockTiles.Count == 4 && blockTiles.Count(tile => tile.tile_data.message.Contains("corner")) == 2;
    }

    void TakeFootprint(List<Tile> a_new, bool a_disable, bool a_ground)
    {
        for (int k = 0; k < a_new.Count; k++)
        {
            var tile = a_new[k];
            if (k == 4)
            {
                mid_tile = tile;
            }
            if (a_ground && tile.tile_data.target && tile.tile_data.message.Contains("fire"))
            {
                transparant(true);
                Manager?.closestFire(tile.tile_data.position)?.expand();
            }
            ToggleWrite(tile, a_disable);
            Stick(tile);
        }
    }

    void Stick(Tile a_tile)
    {
        a_tile.stuckTo = Object;
        a_tile.hasStuckTo = true;
    }

    /// <summary>The existing tiles (x - i, y + j) of a layer, i the outer loop, so that position 4 is the centre.</summary>
    List<Tile> SquareTiles(int a_x, int a_y, string a_layer, int a_size)
    {
        List<Tile> found = [];
        for (int i = 0; i < a_size; i++)
        {
            for (int j = 0; j < a_size; j++)
            {
                if (CurrentLevel?.getTileAt(a_x - i, a_y + j, a_layer) is { } tile)
                {
                    found.Add(tile);
                }
            }
        }
        return found;
    }

    /// <summary>Moves the top; a character on the old top is carried along when the new top has a tile for him.</summary>
    public Tile? markUpper(int a_x, int a_y, int a_move_x, int a_move_y, int a_size)
    {
        Tile? rider = null;
        foreach (var tile in upper_check_list)
        {
            tile.DISABLED = true;
            if (tile.hasZaduz)
            {
                rider = tile;
            }
        }
        upper_check_list.Clear();
        upper_check_list.AddRange(SquareTiles(a_x - 4, a_y + 4, upper_layer, a_size).Where(tile => tile.tile_data.upper));
        DrawTopInFront(a_x, a_y, a_size);
        foreach (var tile in upper_check_list)
        {
            tile.LOCKED = false;
            tile.DISABLED = false;
            if (rider != null && tile.xIndex == rider.xIndex + a_move_x && tile.yIndex == rider.yIndex + a_move_y)
            {
                CarryRider(tile);
                rider = null;
            }
        }
        return rider != null && !upper_check_list.Contains(rider) ? rider : null;
    }

    /// <summary>
    /// The block is one picture drawn at the depth of its footprint's nearest corner, but its top tiles lie a layer up
    /// and keep their own depth there, so the back ones sort level with that corner or behind it: whatever stands on
    /// them would be drawn behind the block's own top. Such a tile is drawn just in front of the block instead, by less
    /// the further back it lies, so that what stands on the top keeps its order and stays behind what stands along
    /// the block's front edges (drawn at least a half step in front of it). A tile the top leaves gets back the depth
    /// it had, unless something else has drawn it otherwise since.
    /// </summary>
    void DrawTopInFront(int a_x, int a_y, int a_size)
    {
        foreach (var (tile, (own, drawn)) in top_depth)
        {
            if (tile.z_value == drawn)
            {
                tile.z_value = own;
            }
        }
        top_depth.Clear();
        var corner = check_list.Find(tile => tile.xIndex == a_x && tile.yIndex == a_y)
            ?? CurrentLevel?.getTileAt(a_x, a_y, m_current_tile?.tile_data.layer ?? layer);
        if (corner == null)
        {
            return;
        }
        int farthest = 2 * (a_size - 1);
        foreach (var tile in upper_check_list)
        {
            int back = (a_x - 4 - tile.xIndex) + (tile.yIndex - a_y - 4);
            float drawn = corner.z_value - TopDepthStep * (1 + farthest - back);
            if (tile.z_value > drawn)
            {
                top_depth[tile] = (tile.z_value, drawn);
                tile.z_value = drawn;
            }
        }
    }

    /// <summary>How much nearer than the block each row of its top is drawn, counted from the back corner.</summary>
    const float TopDepthStep = 0.1f;

    void CarryRider(Tile a_new_top)
    {
        var walk = Character?.zaduz_walk;
        var clip = walk?.Object.Get<ZaduzAnimation>();
        if (clip != null && !clip.isIdling() && !clip.currentAnimation().Contains("Ladder"))
        {
            CharacterPath?.resetTraverseData();
            CharacterPath?.setIdle(null, null, false);
        }
        CurrentLevel?.setHasZaduzTile(a_new_top);
        CurrentLevel?.setStartTile(a_new_top, true);
        if (walk != null)
        {
            Manager?.lockZaduzToObject(walk.Object, Object);
        }
    }

    /// <summary>The tiles along the footprint's two lower screen edges are drawn in front of the block.</summary>
    public void boostZ(float a_z, Tile a_move_tile)
    {
        foreach (var tile in z_boost)
        {
            tile.resetZ();
        }
        z_boost.Clear();
        int mx = a_move_tile.xIndex, my = a_move_tile.yIndex;
        for (int k = 1; k <= 3; k++)
        {
            BoostOne(CurrentLevel?.getTileAt(mx - k + 1, my - 1, a_move_tile.tile_data.layer), k, a_z, a_move_tile);
        }
        for (int k = 1; k <= 3; k++)
        {
            BoostOne(CurrentLevel?.getTileAt(mx + 1, my + k - 1, a_move_tile.tile_data.layer), k, a_z, a_move_tile);
        }
        foreach (var orb in BlockOrb.allBlockOrbs)
        {
            orb.updateZ();
        }
        foreach (var fence in Manager?.m_timed_switch_fence ?? [])
        {
            fence.updateZ();
        }
    }

    void BoostOne(Tile? a_tile, int a_k, float a_z, Tile a_move_tile)
    {
        if (a_tile == null || a_tile.tile_data.ladder)
        {
            return;
        }
        a_tile.z_value = a_tile.z_value - a_k * a_z - a_move_tile.z_boost;
        if (a_tile.hasZaduz && Character?.zaduz_walk is { } walk)
        {
            var at = walk.Transform.Position;
            walk.Transform.Position = at with { Z = at.Z - a_z };
        }
        z_boost.Add(a_tile);
    }

    /// <summary>The block belongs to the named fade layer (any of its layers for the empty name) that the level knows.</summary>
    public bool hasLayer(string a_name) =>
        m_layers.Any(name => (a_name.Length == 0 || name == a_name) && Manager?.hasFade(name) == true);

    public void setInactive(bool a_inactive, bool a_visible, float a_time)
    {
        isInactive = a_inactive;
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = !a_inactive;
            highlightInterface.off(false);
        }
        if (m_is_picked)
        {
            cancelPicked(false);
            if (Manager?.m_cursor is { } cursor)
            {
                cursor.Transform.Position += new Vector3(0.1f, 0.1f, 0);
            }
        }
        if (a_visible)
        {
            fade();
        }
        else
        {
            m_block_light?.setInactive(a_inactive);
        }
    }

    public void setNewCurrentTile(Tile a_tile, string a_upper_layer)
    {
        upper_layer = a_upper_layer;
        m_current_tile = a_tile;
        markTiles(a_tile, FootprintSize, check_list, tmp_occupied, true, true);
        markUpper(a_tile.xIndex, a_tile.yIndex, 0, 0, FootprintSize);
    }

    public void setToTile(Tile a_tile)
    {
        markTiles(a_tile, FootprintSize, check_list, tmp_occupied, true, true);
        boostZ(m_z_boost, a_tile);
        markUpper(a_tile.xIndex, a_tile.yIndex, 0, 0, FootprintSize);
        m_current_tile = a_tile;
        if (ladder)
        {
            createLadder(null, null);
        }
        add_block_shadow(a_tile);
        Transform.MoveTo(new Vector3(a_tile.tile_data.position, a_tile.z_value), 0.1f).Ease(Ease.Linear);
    }

    public Tile? topTile() => upper_check_list.Count > 4 ? upper_check_list[4] : null;

    public Tile? getUpperCenterTile() => topTile();

    public bool hasUppertile(Tile a_tile) => upper_check_list.Exists(tile => tile.index == a_tile.index);

    public void disableBlockTiles(bool a_disable)
    {
        var tile = m_current_tile!;
        foreach (var held in SquareTiles(tile.xIndex, tile.yIndex, CurrentLevel?.currentLayer() ?? layer, FootprintSize))
        {
            held.DISABLED = a_disable;
            check_list.Add(held);
        }
    }

    /// <summary>Takes the block out of play: its tiles open, its looks fade to nothing and the cursor forgets it.</summary>
    public void extinct()
    {
        foreach (var tile in check_list)
        {
            tile.DISABLED = false;
        }
        foreach (var faded in ladder_sprites.Append(sprite).Append(shadow_sprite))
        {
            faded?.ColorTo(new Color(0, 0, 0, 0), 1).Ease(Ease.Linear);
        }
        Manager?.m_interact_list.RemoveAll(entry => entry.target == m_mid_go);
    }
}
