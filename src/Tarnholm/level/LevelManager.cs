/*
 * Holds what a running level shares: settings authored in the scene, references to its services,
 * and lists of its blocks, switches, lamps and other objects, reached through one static
 * reference. OnCreate sets that reference, and RealtimeSprite, which enters itself here when it
 * starts, still allows for null. Tiles read the tile index, the dark flag and the debug settings
 * here while they are built, and later pass the door switch list on to the door code. The box and
 * upper-tile lookups go through blockGO from the front, so list order settles which block wins
 * when several match.
 */
namespace Tarnholm;

/// <summary>
/// The hub of a level scene, on the camera rig: published as <see cref="instance"/> as soon as it is created, it
/// holds the registries level objects enter when they start, builds the level when the scene starts, and offers
/// paths, sounds, fades, the camera services and the change to the next scene.
/// </summary>
[StartOrder(-200)]
public partial class LevelManager : Component
{
    /// <summary>
    /// Null until a manager has run OnCreate, and replaced when another one is created, so read it
    /// afresh instead of keeping a copy across scenes.
    /// </summary>
    public static LevelManager? instance;

    /// <summary>True until the first level start-up of the process has ended.</summary>
    public static bool firstTime = true;

    [SceneField] public string tile_index_file = "";
    [SceneField] public string current_level = "";
    [SceneField] public string data = "";
    [SceneField] public string color_correction = "";
    [SceneField] public string color_correction_alt = "";
    [SceneField] public List<string> m_osf_data = [];
    [SceneField] public List<string> m_abilities = [];
    [SceneField] public List<string> m_camera_position_name = [];
    [SceneField] public List<Vector2> m_camera_position_value = [];
    [SceneField] public List<Sprite> m_lightning = [];
    [SceneField, RefersTo(ContentKind.Sound)] public List<string> m_background_music = [];
    /// <summary>
    /// On a dark level a tile is built DISABLED unless it is a start tile, a ladder or on the
    /// illumiLayer. Tiles read this once, in Build, so a later change does not alter tiles that
    /// already exist.
    /// </summary>
    [SceneField] public bool m_dark_level;
    [SceneField] public bool mouseEnabled = true;
    [SceneField] public bool canMoveCamera = true;
    [SceneField] public bool start_fade_white;
    [SceneField] public bool record_gif;
    [SceneField] public string secret_bush_name = "";
    [SceneField] public string basic_step_sound = "step";
    [SceneField] public string m_door_override = "";
    [SceneField] public string m_play_recording = "";
    /// <summary>
    /// When set, tiles get no ground object and therefore no ground sprite, so code that touches a
    /// tile's sprite has to accept null.
    /// </summary>
    [SceneField] public bool m_show_debug_tiles;
    [SceneField] public bool showFps;
    [SceneField] public bool m_fade_out_bgm = true;
    [SceneField] public bool rainOverlay = true;
    [SceneField] public bool lockCameraLock;
    [SceneField] public SceneObject? foreground_camera;
    [SceneField] public Sprite? loading_img;
    [SceneField] public Sprite? loading_button_on;
    [SceneField] public Sprite? loading_button_off;
    [SceneField] public List<CircleShape> move_colliders = [];

    public int input_mode = 1;
    public bool m_cam_lock = true;
    public bool isWalking = true;
    public float m_baseBlur = 4;
    public int m_block_light_size = 3;
    public float zoom_update = 1;
    public Color m_color_overlay_start = new(0, 0, 1, 0.1f);
    /// <summary>
    /// Holds the same colour as m_color_overlay_start. That field can be changed in play, while
    /// this one is readonly and still has the starting value to go back to.
    /// </summary>
    public readonly Color m_color_overlay_start_safe = new(0, 0, 1, 0.1f);
    public string m_nextLevel = "";
    /// <summary>
    /// Empty leaves the tiles of all layers visible. A layer name hides the ground sprites of the
    /// other layers, and "blockLadder" hides them on every layer, its own included.
    /// </summary>
    public string m_show_debug_tiles_layer = "";
    public string tmp_name = "";
    public OSFManager m_osf_manager = new();
    public AbilityManager ability_manager = new();
    public MirrorManager mirror_manager = new();

    /// <summary>
    /// Lengthens timed switches: a tile's visit time is multiplied by 1.3 when this is set, so 10 s
    /// becomes 13 s.
    /// </summary>
    public bool hasEyetracker;
    public bool cursor_is_locked;
    public Touch? active_touch;
    public List<Paralax> m_paralax = [];
    public List<Paralax> m_all_paralax = [];
    public List<WindTree> m_wind_physics = [];
    public List<Flower> flowers = [];
    public bool fadingIn;
    public bool m_paused;
    public bool showingTelescope;
    /// <summary>
    /// Null while no level is set; getCurrentLevel logs that case and still returns null.
    /// </summary>
    public Level? m_current_level;
    public SaveManager? save_manager;
    public LevelLoader? level_loader;
    public TarnholmCamera? m_camera;
    public Blink? m_blink;
    public Cursor? m_cursor;
    public InGameMenu? m_ingame_menu;
    public DarkCorners? dark_corners;
    public CameraMoveFeedback? camera_move_feedback;
    public Ritual? m_ritual;
    public Telescope? telescope;
    /// <summary>The level's scripted scenes, which enter themselves here when they start.</summary>
    public ScriptedScenesBase? scriptedScenes;
    public WeatherManager? m_weather_manager;
    public SceneObject? osf_camera;
    public SceneObject? m_audio_listener;
    public SceneObject? audioManager;
    public object? m_zaduz_animation;
    public ColorGrading? color_grading;

    /// <summary>
    /// Keyed by the kind of a tile or object. It must be filled before tiles are built, because a
    /// tile whose kind has no entry throws and stops the level.
    /// </summary>
    public Dictionary<string, IndexData> m_tile_index = [];
    public List<TargetIndexData> m_target_index = [];
    public Dictionary<string, Level> m_levels = [];
    public List<LevelInfo> m_level_info = [];
    /// <summary>
    /// The list that coveredByBlock and the tile lookups search. A block that is only in m_blocks
    /// or m_block_list is not found by them.
    /// </summary>
    public List<Block> blockGO = [];
    public List<Block> m_blocks = [];
    public List<(Block block, float distance)> m_block_list = [];
    public List<StaticLight> m_static_lights = [];
    public List<Tile> m_lit_tiles = [];
    public List<Lamp> m_lamps = [];
    public List<SerialLampTrigger> m_serial_lamps = [];
    public List<Bell> m_bells = [];
    public List<BellPoint> m_bell_points = [];
    /// <summary>
    /// Timed tiles hand this list to DoorSwitches when their time runs out, so a switch must be in
    /// it for that update to reach it.
    /// </summary>
    public List<DoorSwitchInterface> m_door_switch_interface = [];
    public Dictionary<string, DrawerFeedback> m_drawer_feedback = [];
    public List<TimedSwitch> m_timed_switch = [];
    public List<TimedSwitch> m_timed_switch_floor = [];
    public List<TimedSwitchFence> m_timed_switch_fence = [];
    public List<DarkZaduz> m_dark_zaduz = [];
    public List<FireRandom> m_fire = [];
    public List<Furniture> m_furniture = [];
    public List<SpriteAnimator> m_wolf = [];
    public List<Train> m_trains = [];
    /// <summary>
    /// Tiles whose item was built invisible because the tile's name belongs to a fade. They enter
    /// in Tile.MakeItem, with sprite alpha 0 and the outline off.
    /// </summary>
    public List<Tile> m_fade_items = [];
    public List<Fade> m_fade_sprites = [];
    public List<HighlightInterface> m_highlight_interfaces = [];
    public List<(SceneObject target, float radius)> m_interact_list = [];
    public List<(SceneObject? highlight, float radius)> m_interact_highlight_list = [];
    public List<string> m_interact_list_type = [];
    public List<CircleShape> interact_colliders = [];
    /// <summary>
    /// A RealtimeSprite enters itself here before its first check, so it is already listed if its
    /// key has not been announced yet and has to be checked again.
    /// </summary>
    public List<RealtimeSprite> m_realtime_sprite = [];
    public List<string> m_realtime_sprite_keys = [];
    public List<string> m_no_item = [];

    public List<BellDoor> m_belldoors = [];
    public List<SecretBush> m_secret_bush = [];
    public List<WoodenTower> m_wooderTowers = [];
    public List<HealingShrine> healShrines = [];

    /// <summary>The first block whose box holds the point; asked every frame by each bell, so it makes no closure.</summary>
    public Block? coveredByBlock(Vector3 a_position)
    {
        // Z is dropped, so a block matches at whatever depth it is drawn.
        var point = new Vector2(a_position.X, a_position.Y);
        foreach (var block in blockGO)
        {
            // A block without a collider is passed over and can never cover a point.
            if (block.boxCollider is { } box && box.Bounds.Contains(point))
            {
                return block;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives the first block in blockGO that claims the tile as an upper tile, or null when none
    /// does.
    /// </summary>
    public Block? blockFromUpperTile(Tile a_tile) => blockGO.Find(block => block.hasUppertile(a_tile));

    public Block? blockFromMarkedTile(Tile a_tile) => BlockLookups.blockFromMarkedTile(blockGO, a_tile);

    /// <summary>The game camera of the rig.</summary>
    public TarnholmCamera? camera => m_camera;

    /// <summary>
    /// Callers must handle null: the log line reports a missing level but does not stop the call.
    /// </summary>
    public Level? getCurrentLevel()
    {
        if (m_current_level == null)
        {
            LevelLog.Debug("NO LEVEL");
        }
        return m_current_level;
    }

    /// <summary>
    /// The level object comes before the scene's own objects, so the visibility layers are emptied here, before the
    /// members of the new scene register.
    /// </summary>
    protected override void OnCreate()
    {
        // Published first, so that whatever is created or started after this point can already
        // reach the manager.
        instance = this;
        DisableLayer.resetLayers();
    }
}
