/*
 * Turns the tile map into a linked level: Create measures the map, makes a grid for each layer,
 * then makes the tiles, settles the start and links the result. The grids must exist before the
 * tiles, because addTileToLevelLayer passes over a layer that has no grid. Each map record becomes
 * a Tile paired with a SearchNode, filed by layer in m_tiles, in its layer's grid and in the typed
 * lists its flags call for. The start comes from the saved door while the tiles are being made, or
 * from StartOnFallbackTile afterwards.
 */
namespace Tarnholm;

public sealed partial class Level
{
    /// <summary>
    /// Maps a layer name to a small number given in order of first use: the first layer met gets 0,
    /// the second 1.
    /// </summary>
    readonly Dictionary<string, int> layerSlots = [];

    /// <summary>Builds the level from its tile map. False only when there is no tile map.</summary>
    public bool Create()
    {
        if (tile_data_container == null)
        {
            return false;
        }
        MeasureLevel();
        MakeLayerGrids();
        MakeTiles();
        // A loaded save overrides the door's start tile even when one was found; without a save
        // the fallback runs only when no start tile bears the door's name.
        if (m_start_tile == null || SaveManager.INST?.loaded == true)
        {
            StartOnFallbackTile();
        }
        if (LevelManager.instance?.m_dark_level == true)
        {
            FillUndergroundWaypoints();
        }
        setSearchTimesNeighbour();
        linkTiles();
        DrawRungsByTheirFoot();
        linkGates();
        if (goal_tiles.Count > 1)
        {
            LevelLog.Debug("More then 1 goal");
        }
        return true;
    }

    /// <summary>
    /// A ladder of the map climbs cells of a raised layer, which would draw him a whole layer nearer than its foot,
    /// in front of what stands before the ladder. Its rungs, from the foot up to its top, take the climbing depth of
    /// the foot instead.
    /// </summary>
    void DrawRungsByTheirFoot()
    {
        foreach (var foot in m_ladder_tiles.Where(tile => tile.tile_data.message.Contains("bottomLadder", StringComparison.Ordinal)))
        {
            float depth = Tile.ClimbingDepth(foot.z_value);
            var climbed = new HashSet<Tile> { foot };
            // The set stops the climb when links lead back to a rung already seen, and the top
            // keeps its own depth: for foot, a, b, top only a and b change.
            for (var rung = RungAbove(foot); rung != null && climbed.Add(rung) && !rung.tile_data.message.Contains("topLadder", StringComparison.Ordinal); rung = RungAbove(rung))
            {
                rung.z_safe = depth;
                rung.setZ(depth);
            }
        }
    }

    /// <summary>The ladder tile a rung's link names, going up from the foot.</summary>
    Tile? RungAbove(Tile a_rung) =>
        a_rung.tile_data.link.Split(':', StringSplitOptions.RemoveEmptyEntries).Select(name => tileFromName(name)).FirstOrDefault(tile => tile is { tile_data.ladder: true });

    /// <summary>
    /// Makes the tile and its search node, which point at each other, and puts the tile in its
    /// layer's grid. Adding it to m_tiles is left to the caller. Node ids start at 1, as the count
    /// is read before the node is added.
    /// </summary>
    public Tile getNewTile(TileData a_data, int a_index, SpriteCollection? a_sprite_data)
    {
        var tile = new Tile(a_index, a_data, a_sprite_data, this);
        var node = new SearchNode
        {
            x = (int)a_data.tile_index.X,
            y = (int)a_data.tile_index.Y,
            visited = false,
            owner = tile,
            id = 1 + m_search_nodes.Count,
            layerSlot = LayerSlot(a_data.layer),
        };
        m_search_nodes.Add(node);
        tile.search_node = node;
        addTileToLevelLayer(a_data.layer, node.x, node.y, tile);
        return tile;
    }

    public void addTileToLevelLayer(string a_layer_name, int a_x, int a_y, Tile a_tile)
    {
        if (m_level_layers.TryGetValue(a_layer_name, out var grid))
        {
            grid.addTile(a_x, a_y, a_tile);
        }
    }

    /// <summary>
    /// Moves the character's mark to a tile. The old mark is cleared before the new one is set, so
    /// passing the tile he already stands on still leaves it marked. Zaduz.inst must exist.
    /// </summary>
    public void setHasZaduzTile(Tile a_tile)
    {
        var zaduz = Zaduz.inst!;
        if (zaduz.onTile != null)
        {
            zaduz.onTile.hasZaduz = false;
        }
        zaduz.onTile = a_tile;
        a_tile.hasZaduz = true;
        var blocks = LevelManager.instance?.blockGO ?? [];
        if (a_tile.tile_data.layer == "blockLadder" || BlockLookups.hasBlockTopTile(blocks, a_tile, null) != null)
        {
            zaduz.setLadderBlock = BlockLookups.closestBlock(blocks, new Vector3(a_tile.tile_data.position, 0), null);
            zaduz.onBlockLadder = true;
        }
        else
        {
            zaduz.onBlockLadder = false;
            zaduz.setLadderBlock = null;
        }
    }

    void MeasureLevel()
    {
        // Takes the largest index on each axis, not a tile count: cells (3, 1) and (1, 4) give (3,
        // 4).
        level_size = Vector2.Zero;
        foreach (var record in tile_data_container!.tile_data_layer_value.SelectMany(records => records))
        {
            level_size = Vector2.Max(level_size, record.tile_index);
        }
    }

    void MakeLayerGrids()
    {
        foreach (string name in tile_data_container!.tile_data_layer_keys)
        {
            m_level_layers[name] = new LevelLayer(name, level_size.X, level_size.Y);
        }
    }

    void MakeTiles()
    {
        string door = SavedDoor();
        int counted = 0;
        foreach (var records in tile_data_container!.tile_data_layer_value)
        {
            for (int j = 0; j < records.Count; j++)
            {
                var record = records[j];
                if (!m_tiles.TryGetValue(record.layer, out var layerTiles))
                {
                    LevelLog.Debug("Creating layer " + record.layer);
                    m_tiles[record.layer] = layerTiles = [];
                }
                // Indexes run on across the layers: with 3 records in the first layer and 2 in the
                // second, the tiles get 0 to 2 and 3 to 4. A loaded save finds its tile again by
                // this index, so the order of the records matters.
                var tile = getNewTile(record, counted + j, m_sprite_data);
                layerTiles.Add(tile);
                SortIntoTypedLists(tile);
                if (m_start_tile == null && record.start && record.name == door)
                {
                    StartOn(tile);
                }
            }
            counted += records.Count;
        }
    }

    static string SavedDoor()
    {
        string door = Save.GetString("door", "");
        if (door.Length == 0)
        {
            Save.SetString("door", "start");
            door = "start";
        }
        return door;
    }

    /// <summary>
    /// The lists are not exclusive: a goal with an object and a door to unlock goes into the
    /// target, switch and goal lists alike.
    /// </summary>
    void SortIntoTypedLists(Tile tile)
    {
        var record = tile.tile_data;
        if (record.hasObject() && (record.target || (record.goal && record.unlockDoor.Length > 0)))
        {
            LevelLog.Debug($"Adding target ({record.tile_index.X}, {record.tile_index.Y})");
            m_target_tiles.Add(tile);
            if (record.target)
            {
                tile.showObject(false);
            }
        }
        if (record.unlockDoor.Length > 0) m_switch_tiles.Add(tile);
        if (record.explorable()) m_exploration_tiles.Add(tile);
        if (record.bridge) m_bridge_tiles.Add(tile);
        if (record.ladder) m_ladder_tiles.Add(tile);
        if (record.goal)
        {
            LevelLog.Debug("Adding goal tile");
            if (record.unlockDoor.Length > 0)
            {
                // With several such goals the last one made stays in m_goal_tile.
                m_goal_tile = tile;
            }
            goal_tiles.Add(tile);
        }
    }

    void StartOn(Tile tile)
    {
        m_start_tile = m_start_tile_safe = tile;
        var zaduz = Zaduz.inst!;
        zaduz.onTile = tile;
        setHasZaduzTile(tile);
        PlaceCharacter(tile, 0);
        zaduz.last_target = tile;
        zaduz.target = tile;
        m_current_layer = tile.tile_data.layer;
        setFlippedLevel(tile);
    }

    void StartOnFallbackTile()
    {
        var store = SaveManager.INST;
        // A loaded save names its tile by index; otherwise the first start tile will do, whatever
        // door it is named for.
        var start = store?.loaded == true ? tileFromIndex(store.zaduzTileIndex) : getFirstStartTile();
        if (start == null)
        {
            LevelLog.Error($"Level \"{m_name}\" has no start tile.");
            return;
        }
        m_start_tile = m_start_tile_safe = start;
        var zaduz = Zaduz.inst!;
        zaduz.last_target = zaduz.onTile = zaduz.target = start;
        m_current_layer = start.tile_data.layer;
        if (m_zaduz_animation == null && CharacterPlaced == null)
        {
            LevelLog.Debug("no zaduz");
            return;
        }
        // The fallback start puts the sprite above the tile; the character's first start corrects it.
        PlaceCharacter(start, 32);
    }

    int LayerSlot(string a_layer)
    {
        if (!layerSlots.TryGetValue(a_layer, out int slot))
        {
            layerSlots[a_layer] = slot = layerSlots.Count;
        }
        return slot;
    }
}
