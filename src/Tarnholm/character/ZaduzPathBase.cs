namespace Tarnholm;

/// <summary>
/// The sleep-walker's path logic: where he goes, how he walks a planned path one tile at a time, what tile
/// messages do, and the table of named callbacks that levels attach to tiles and settings.
/// </summary>
public abstract partial class ZaduzPathBase
{
    public Tile? next_target;
    public ZaduzAnimation? m_animation;
    public bool m_osf_ended;
    public bool m_act_after_osf = true;
    public AnimationFactory? step_animator;
    public ZaduzWalk? zaduz_walk;
    public bool can_interupt_pause;
    public Ease m_tween_ease = Ease.Linear;
    public float offset;
    public float m_max_idle_time = 1;
    public float z_override = float.NaN;
    public Vector2 pos_offset;
    public float delay;
    public float speed_multiplier = 1;
    public bool return_after_callback;
    public string m_state_type = "";
    public float m_pause_time = -1;
    public float m_pause_current = -1;
    public bool m_pause_traverse = true;
    public Dictionary<string, Action<string>> callbacks = new(StringComparer.Ordinal);
    public bool canFallInTent;
    public bool tentBats;
    public float canFallInTentAuto = -1;
    public int plankor_num = 1;

    protected ZaduzPathBase()
    {
        RegisterCallbacks();
        RegisterScriptedCallbacks();
        RegisterUndergroundCallbacks();
        RegisterCaveCallbacks();
        RegisterTentCallbacks();
        RegisterSceneryCallbacks();
    }

    public abstract void setState(ZaduzWalk.ZaduzState a_state);

    public abstract ZaduzWalk.ZaduzState getState();

    public abstract void setIdle(Tile? a_current_tile, Tile? a_last_tile, bool a_scared);

    public abstract void transportToTile(Tile a_to_tile);

    public abstract void update();

    public abstract void fallToTile(Tile? a_tile, Tile? a_from_tile, string a_force_direction, string a_animation_override, bool a_fall_direct, bool a_sound);

    public abstract bool handleTileMessage(string a_message, Tile? a_current_tile, Tile? a_last_tile);

    public abstract bool hasTraverseChanged(bool a_reset);

    public abstract void resetTraverseData();

    public abstract bool startTraverse();

    public abstract void endTraverse(Tile? a_tile);

    public abstract void traverse(bool a_restart);

    public abstract void pause(float a_time, bool a_traverse);

    public abstract bool handleBasic(bool a_directh_path, bool a_linked_target_direct);

    public abstract bool handleOnDark();

    public abstract void handleChangeOnTraverse();

    public abstract bool handleOnInvestigate();

    public abstract bool handleBellCall();

    public abstract bool handleAfterFall();

    public abstract bool handleAfterOSF();

    public abstract void handleAfterPause();

    /// <summary>Runs the callback a "callback:NAME[:ARGUMENT]" message names; true when it took the character over.</summary>
    public bool doCallback(string a_callback)
    {
        if (a_callback.Contains("callback:", StringComparison.Ordinal))
        {
            RunNamed(a_callback.Split(':'));
        }
        bool taken = return_after_callback;
        return_after_callback = false;
        return taken;
    }

    void RunNamed(string[] tokens)
    {
        int i = Math.Max(Array.IndexOf(tokens, "callback"), 0);
        if (tokens.Length < i + 2 || tokens.Length > i + 3)
        {
            return;
        }
        string argument = tokens.Length == i + 3 ? tokens[i + 2] : "";
        if (callbacks.TryGetValue(tokens[i + 1], out var action))
        {
            action(argument);
        }
    }

    public void resetPause()
    {
        can_interupt_pause = false;
        m_pause_time = -1;
        m_pause_current = -1;
        if (m_pause_traverse)
        {
            handleAfterPause();
        }
    }

    /// <summary>Adds a named callback; a name already in the table keeps its first action.</summary>
    public bool addCallback(string a_name, Action<string> a_action) => callbacks.TryAdd(a_name, a_action);

    /// <summary>A target tile of the level: one the path logic reads the message of on arrival.</summary>
    public static bool isTargetTile(Tile? a_tile) => a_tile?.tile_data.target == true;

    protected static Level? level => LevelManager.instance?.getCurrentLevel();

    protected static LevelManager manager => LevelManager.instance!;

    protected static Zaduz zaduz => Zaduz.inst!;

    protected ZaduzAnimation animation => m_animation!;
}
