/*
 * Lights and darkens the tiles around a light block and tracks whether the character is in that
 * light. When the reach changes or shouldUpdateIllumanation is set, illuminate lets Darken put out
 * the old square, clears the three tile lists and has LightSquare refill them through
 * tilesInDirection; LightAgain then enables the tiles and settles the result. illuminated_tiles
 * records what this block holds, and other blocks consult it through hasIlluminatedTile before
 * darkening a shared tile, so Darken must walk it before it is cleared. The remaining methods tint
 * the block's sprite and create or switch its light object.
 */
namespace Tarnholm;

public sealed partial class Block
{
    /// <summary>
    /// Sets the light of a light block to a reach (0: off). Tiles only this light held go dark, the square around
    /// the footprint is lit, and tiles any other holder keeps are left alone. True when the character is held by
    /// this light, or lost the tile he was walking to or standing on.
    /// </summary>
    public bool illuminate(int a_size, bool a_check_if_other_block_has_tile, SceneObject? a_change_to_block, bool a_should_boost_z)
    {
        // A tile named "noLight" overrides the requested size: a_size 3 gives a reach of 1 there.
        int reach = m_current_tile?.tile_data.name == "noLight" ? 1 : a_size;
        if (reach >= 1 && a_should_boost_z && m_current_tile != null)
        {
            boostZ(m_z_boost, m_current_tile);
        }
        bool inSquare = false;
        Tile? darkenedDestination = null;
        // With the same reach and no update flag the old square is kept, and LightAgain only
        // enables its tiles again.
        if (reach != lastIllumiSize || shouldUpdateIllumanation)
        {
            shouldUpdateIllumanation = false;
            // This has to come before the lists are cleared, because the old square is known only
            // from illuminated_tiles. Clearing withinIllumination next lets LightAgain tell
            // whether the new square has claimed the character.
            bool leftInDark = Darken(a_check_if_other_block_has_tile, out darkenedDestination);
            if (Zaduz.inst != null)
            {
                Zaduz.inst.withinIllumination = null;
            }
            illuminated_tiles.Clear();
            prio_illumi_tiles.Clear();
            prio_illumi_tiles_extra.Clear();
            if (reach == 0)
            {
                lastIllumiSize = 0;
                // Only at reach 0 does leftInDark decide the result; for a larger reach LightAgain
                // decides it, since the new square may cover the same tiles again.
                return darkenedDestination != null ? Calm() : leftInDark;
            }
            inSquare = LightSquare(reach);
        }
        return LightAgain(reach, darkenedDestination, inSquare);
    }

    /// <summary>
    /// Puts out the tiles of the old square that no other light holds and that have nothing stuck
    /// to them. Hands back the tile at the end of the current path if it went dark, so that
    /// LightAgain can see whether the new square saves it.
    /// </summary>
    bool Darken(bool a_check_others, out Tile? a_destination)
    {
        a_destination = null;
        bool leftInDark = false;
        var path = CurrentLevel?.m_current_path;
        foreach (var tile in illuminated_tiles)
        {
            bool othersHold = hasOtherBlockIlluminatedTile(tile);
            if (!othersHold && !tile.hasStuckTo)
            {
                tile.LOCKED = false;
                tile.DISABLED = true;
                if (tile.hasZaduz)
                {
                    LevelLog.DebugError("hasZaduz 1");
                    leftInDark = true;
                }
                // Only the last node of the path counts as the destination; tiles merely passed on
                // the way are not reported.
                if (path is { Count: > 0 } && path[^1].owner?.index == tile.index)
                {
                    a_destination = tile;
                }
            }
            // Without regard for other lights, the character's tile is unlocked and he counts as
            // left in the dark even when another light holds it; the tile itself is still disabled
            // only if nobody else does.
            if (!a_check_others && tile.hasZaduz && !tile.hasStuckTo)
            {
                tile.LOCKED = false;
                leftInDark = true;
                if (!othersHold)
                {
                    tile.DISABLED = true;
                }
            }
        }
        return leftInDark;
    }

    /// <summary>
    /// Returns true whether or not there is a character, so callers can return it directly as their
    /// result.
    /// </summary>
    static bool Calm()
    {
        if (Zaduz.inst != null)
        {
            Zaduz.inst.scared = false;
        }
        return true;
    }

    /// <summary>
    /// Needs a current tile, which is the footprint corner with the highest x and lowest y: the
    /// footprint spans cx - 2 to cx and cy to cy + 2. Its nine tiles are not collected. Reach 1
    /// visits 12 edge cells and 4 corner cells, 16 in all, which is 5 x 5 less the footprint.
    /// </summary>
    bool LightSquare(int a_reach)
    {
        int cx = m_current_tile!.xIndex, cy = m_current_tile.yIndex;
        bool inSquare = false;
        (int x, int y, int dx, int dy)[] edges =
        [
            (cx, cy, 0, -1), (cx - 1, cy, 0, -1), (cx - 2, cy, 0, -1),
            (cx - 2, cy, -1, 0), (cx - 2, cy + 1, -1, 0), (cx - 2, cy + 2, -1, 0),
            (cx, cy + 2, 0, 1), (cx - 1, cy + 2, 0, 1), (cx - 2, cy + 2, 0, 1),
            (cx, cy, 1, 0), (cx, cy + 1, 1, 0), (cx, cy + 2, 1, 0),
        ];
        // Three rays leave each side of the footprint. They start on its border tiles, but
        // tilesInDirection begins one step further out.
        foreach (var (x, y, dx, dy) in edges)
        {
            addPrioTiles(tilesInDirection(new Vector2(x, y), new Vector2(dx, dy), a_reach, illuminated_tiles, ref inSquare));
        }
        // The straight rays leave the four corner areas open. Column k beyond either side is
        // filled from the rows above and below the footprint, so reach 3 adds 4 x 9 cells to the
        // 36 of the rays.
        for (int k = 1; k <= a_reach; k++)
        {
            addPrioTileExtra(tilesInDirection(new Vector2(cx + k, cy), new Vector2(0, -1), a_reach, illuminated_tiles, ref inSquare), k);
            addPrioTileExtra(tilesInDirection(new Vector2(cx - 2 - k, cy), new Vector2(0, -1), a_reach, illuminated_tiles, ref inSquare), k);
            addPrioTileExtra(tilesInDirection(new Vector2(cx - 2 - k, cy + 2), new Vector2(0, 1), a_reach, illuminated_tiles, ref inSquare), k);
            addPrioTileExtra(tilesInDirection(new Vector2(cx + k, cy + 2), new Vector2(0, 1), a_reach, illuminated_tiles, ref inSquare), k);
        }
        prio_illumi_tiles_extra.RemoveAll(tile => tile == null);
        return inSquare;
    }

    /// <summary>
    /// Enables the collected tiles and works out what the change meant for the character. A
    /// destination that went dark is forgotten if the new square contains it, so a plain rebuild
    /// over the same ground does not cost him his path.
    /// </summary>
    bool LightAgain(int a_reach, Tile? a_destination, bool a_in_square)
    {
        lastIllumiSize = a_reach;
        var character = Zaduz.inst;
        foreach (var tile in illuminated_tiles)
        {
            tile.DISABLED = false;
            if (tile.hasZaduz && character != null)
            {
                character.withinIllumination = this;
            }
            if (a_destination != null && tile.index == a_destination.index)
            {
                a_destination = null;
            }
        }
        if (a_destination != null)
        {
            if (a_in_square && character != null)
            {
                character.withinIllumination = this;
            }
            return Calm();
        }
        // Reached with withinIllumination still null when the loop did not find him, for instance
        // because his tile has something stuck to it and was therefore left out of
        // illuminated_tiles.
        if (a_in_square && character is { withinIllumination: null })
        {
            character.withinIllumination = this;
            return true;
        }
        return false;
    }

    /// <summary>The cells from a start, one step at a time; absent cells are empty entries, unheld tiles also join the list.</summary>
    public List<Tile?> tilesInDirection(Vector2 a_start, Vector2 a_direction, int a_max_length, List<Tile> a_list, ref bool a_has_zaduz)
    {
        List<Tile?> ray = [];
        var character = CurrentLevel?.getZaduzTile();
        for (int step = 1; step <= a_max_length; step++)
        {
            // The start itself is skipped: from (5, 5) in direction (0, -1) with length 3 the
            // cells are (5, 4), (5, 3) and (5, 2).
            var cell = a_start + a_direction * step;
            var tile = CurrentLevel?.tileFromLevelLayer((int)cell.X, (int)cell.Y, m_current_tile!.tile_data.layer);
            // Absent cells keep their place, so entry 0 is the cell next to the start and entry 1
            // the one after; addPrioTiles relies on that.
            ray.Add(tile);
            if (tile == null)
            {
                continue;
            }
            // Tested before hasStuckTo, so the character is noticed even on a tile that does not
            // join the list.
            if (character != null && tile.xIndex == character.xIndex && tile.yIndex == character.yIndex)
            {
                a_has_zaduz = true;
            }
            if (!tile.hasStuckTo)
            {
                a_list.Add(tile);
            }
        }
        return ray;
    }

    /// <summary>
    /// The nearest cell goes into both priority lists, the second only into the extra one. Tiles
    /// with something stuck to them are included, as the ray holds them too.
    /// </summary>
    public void addPrioTiles(List<Tile?> a_list)
    {
        if (a_list.Count > 0 && a_list[0] is { } first)
        {
            prio_illumi_tiles.Add(first);
            prio_illumi_tiles_extra.Add(first);
        }
        if (a_list.Count > 1 && a_list[1] is { } second)
        {
            prio_illumi_tiles_extra.Add(second);
        }
    }

    /// <summary>
    /// Keeps the extra list within two cells of the footprint: columns 3 and beyond are dropped,
    /// and so are cells past the second in a column. Take counts absent cells, so a gap does not
    /// pull the third cell in.
    /// </summary>
    public void addPrioTileExtra(List<Tile?> a_list, int a_index)
    {
        if (a_index is not (1 or 2))
        {
            return;
        }
        foreach (var tile in a_list.Take(2).OfType<Tile>())
        {
            prio_illumi_tiles_extra.Add(tile);
        }
    }

    /// <summary>
    /// Passing null asks whether this block holds any tile at all.
    /// </summary>
    public bool hasIlluminatedTile(Tile? a_tile) =>
        a_tile == null ? illuminated_tiles.Count > 0 : illuminated_tiles.Exists(tile => tile.index == a_tile.index);

    /// <summary>
    /// Asks the other blocks and the static lights. Without a manager the answer is false, so
    /// Darken treats tiles as held by nobody else.
    /// </summary>
    public bool hasOtherBlockIlluminatedTile(Tile a_tile) =>
        (Manager?.m_block_list ?? []).Exists(entry => entry.block != this && entry.block.hasIlluminatedTile(a_tile))
        || (Manager?.m_static_lights ?? []).Exists(light => light.hasTile(a_tile));

    public static bool isLitTile(Tile a_tile) => Manager?.m_lit_tiles.Exists(tile => tile.index == a_tile.index) ?? false;

    public bool canLit() => canIlluminate && HasAbility("light_block");

    /// <summary>
    /// On an unlit tile of a dark level each call darkens the sprite by one frame's share, 4.15 x
    /// lightSpeed per second, and the clamp stops it at dark_color. Otherwise the colour jumps
    /// straight back to white. Alpha is kept, as fading uses it.
    /// </summary>
    public void updateLitColor()
    {
        if (sprite == null)
        {
            return;
        }
        if (Manager?.m_dark_level == true && m_current_tile != null && !isLitTile(m_current_tile))
        {
            float grey = sprite.Color.R;
            if (grey > dark_color)
            {
                grey = Math.Clamp(grey + Clock.DeltaTime * (BlockLight.lightSpeed * -5 * 0.83f), dark_color, 1);
                sprite.Color = new Color(grey, grey, grey, sprite.Color.A);
            }
        }
        else
        {
            sprite.Color = sprite.Color with { R = 1, G = 1, B = 1 };
        }
    }

    /// <summary>
    /// Creates the light object over the block's middle tile, or over the block if there is none.
    /// Only the spot variant also lights tiles here; the sprite variant just darkens the block's
    /// sprite when its tile is unlit. Without a manager the sprite variant is used.
    /// </summary>
    public void createLightMask()
    {
        bool spriteLight = Manager?.m_using_sprite_lightning ?? true;
        if (spriteLight && sprite != null && m_current_tile != null && !isLitTile(m_current_tile))
        {
            sprite.Color = new Color(dark_color, dark_color, dark_color, sprite.Color.A);
        }
        mask_go = Runtime.Resources.Instantiate(spriteLight ? "BlockLightSprite" : "BlockLightSpot") ?? new SceneObject();
        mask_go.Name = "BlockLight";
        var mid = m_mid_tile?.Transform.Position ?? Transform.Position;
        mask_go.Transform.Position = new Vector3(mid.X, mid.Y, spriteLight ? mask_go.Transform.Position.Z : -200);
        m_block_light = mask_go.Get<BlockLight>() ?? mask_go.Add<BlockLight>();
        m_block_light.m_block = this;
        if (!spriteLight)
        {
            m_block_light.setRange();
            updateBlockLightRange();
            illuminate(Manager?.m_block_light_size ?? 3, true, null, false);
        }
    }

    public void updateBlockLightRange()
    {
    }

    public void turnLightOn()
    {
        mask_go?.SetActive(true);
        illuminate(Manager?.m_block_light_size ?? 3, true, null, false);
    }

    /// <summary>
    /// The tiles are disabled before the lists are emptied, since the list is the only record of
    /// them here. If the character stands on one, his path is told through handleOnDark.
    /// </summary>
    public void turnLightOff()
    {
        foreach (var tile in illuminated_tiles)
        {
            tile.DISABLED = true;
            if (tile.hasZaduz)
            {
                CharacterPath?.handleOnDark();
            }
        }
        illuminated_tiles.Clear();
        prio_illumi_tiles.Clear();
        prio_illumi_tiles_extra.Clear();
        mask_go?.SetActive(false);
    }
}
