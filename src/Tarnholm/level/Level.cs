namespace Tarnholm;

/// <summary>
/// The model of one level scene: its tiles by layer, a lookup grid per layer, a search node per tile,
/// the typed tile lists and the character's current path. Built once from the tile map when the scene starts.
/// </summary>
public sealed partial class Level
{
    public string m_name;
    public string m_current_layer = "";
    public TileDataContainer? tile_data_container;
    public SpriteCollection? m_sprite_data;
    public Dictionary<string, List<Tile>> m_tiles = [];
    public int m_path_index = -1;
    public List<SearchNode>? m_current_path;
    public List<SearchNode> m_search_nodes = [];
    public Dictionary<int, string> m_layer_index = [];
    public Dictionary<string, LevelLayer> m_level_layers = [];
    public Vector2 level_size;
    public List<Tile> m_block_ladder = [];
    public List<TileLink> m_tile_links = [];
    public List<Tile> goal_tiles = [];
    public List<Tile> m_target_tiles = [];
    public List<Tile> m_available_targets = [];
    public List<Tile> m_exploration_tiles = [];
    public List<Tile> m_switch_tiles = [];
    public List<Tile> m_light_tiles = [];
    public List<Tile> m_bridge_tiles = [];
    public List<Tile> m_ladder_tiles = [];
    public Tile?[] m_underground_waypoint_goals = new Tile?[11];
    public Tile? current_underground_wp;
    public int current_underground_wp_index = -1;
    public List<List<Tile>> m_ladder_chains = [];
    public Tile? m_goal_tile;
    public Tile? m_start_tile;
    public Tile? m_start_tile_safe;
    public List<Tile> m_block_tiles = [];
    public int current_block_tile = -1;
    public object? m_zaduz_animation;
    public List<SearchNode> next_list = [];

    public Level(string a_name, SpriteCollection? a_sprite_data, object? a_zaduz_anim)
    {
        m_name = a_name;
        m_sprite_data = a_sprite_data;
        m_zaduz_animation = a_zaduz_anim;
    }

    /// <summary>Every tile, layers in the order they were met, tiles in map order.</summary>
    public IEnumerable<Tile> AllTiles => m_tiles.Values.SelectMany(tiles => tiles);

    public Tile? getStartTile() => m_start_tile;

    public void setStartTile(Tile a_tile, bool a_change_layer)
    {
        m_start_tile = a_tile;
        if (a_change_layer)
        {
            m_current_layer = a_tile.tile_data.layer;
        }
    }

    public string currentLayer() => m_current_layer;

    public Tile? getZaduzTile()
    {
        var tile = Zaduz.inst?.onTile;
        if (tile == null)
        {
            LevelLog.Debug("No zaduz tile");
        }
        return tile;
    }

    public void update(float a_frame_seconds)
    {
        // Walked layer by layer rather than through AllTiles, which builds an iterator each frame.
        foreach (var tiles in m_tiles.Values)
        {
            foreach (var tile in tiles)
            {
                tile.update(a_frame_seconds);
            }
        }
    }

    /// <summary>The next block tile for a block that starts; none once every block tile is taken.</summary>
    public Tile? getNextBlockTile()
    {
        current_block_tile++;
        return current_block_tile < m_block_tiles.Count ? m_block_tiles[current_block_tile] : null;
    }

    public void restartLevel()
    {
        m_start_tile = m_start_tile_safe;
        if (m_start_tile != null)
        {
            PlaceCharacter(m_start_tile, 32);
        }
        foreach (var tile in AllTiles)
        {
            tile.disableObject(false, true);
        }
        if (Zaduz.inst != null)
        {
            Zaduz.inst.hasKey = false;
        }
    }

    public void enableGoalTiles(string a_name) => SetGoal(a_name, true);

    public void disableGoalTiles(string a_name) => SetGoal(a_name, false);

    void SetGoal(string a_name, bool a_goal)
    {
        foreach (var tile in tilesFromName(a_name, false))
        {
            tile.tile_data.goal = a_goal;
        }
    }

    public int layerIndexFromString(string a_layer)
    {
        foreach (var (depth, name) in m_layer_index)
        {
            if (name == a_layer)
            {
                return depth;
            }
        }
        return -1;
    }

    public string layerStringFromIndex(int a_layer_index) => m_layer_index.GetValueOrDefault(a_layer_index, "");

    /// <summary>In a mirrored side scene, remembers which side the character entered by.</summary>
    public bool setFlippedLevel(Tile a_start_tile)
    {
        string name = a_start_tile.tile_data.name;
        if (!m_name.Contains("secret_bush") || !(name.Contains("left") || name.Contains("right")))
        {
            return false;
        }
        Save.SetString("flipped", name.Contains("left") ? "left" : "right");
        return true;
    }

    /// <summary>Puts the character's sprite on a tile, <paramref name="a_raise"/> world units above it.</summary>
    void PlaceCharacter(Tile a_tile, float a_raise) =>
        CharacterPlaced?.Invoke(new Vector3(a_tile.tile_data.position.X, a_tile.tile_data.position.Y + a_raise, a_tile.z_value - 0.0002f));

    /// <summary>Where the character's sprite was put; the scene moves the sprite there.</summary>
    public event Action<Vector3>? CharacterPlaced;
}
