namespace Tarnholm;

/// <summary>
/// A light that stands still in the level: once the cursor may switch lights, pointing at it lights the tiles of
/// its static light, and it stays on while the cursor stays. It shares the level's one active light with the
/// light blocks; switching it on puts the previous light out after it is lit, and sends the character there.
/// </summary>
public sealed partial class LightBlockStatic : Component
{
    [SceneField] public float m_max_intensity = 16;
    [SceneField] public bool inDarkness;
    [SceneField] public float minColorInDarkness = 0.2f;
    [SceneField] public List<Sprite> fade_sprites = [];
    [SceneField] public Sprite? indicator;
    [SceneField] public SceneObject? highlight_override;
    [SceneField] public float highlight_distance = 220;
    [SceneField] public string achievement = "";
    [SceneField] public string my_tile_name = "";
    [SceneField] public CircleShape? my_tile_collider;
    [SceneField] public bool canGiveClosestTile = true;
    [SceneField] public bool canChangeTo = true;
    [SceneField] public StaticLightFeedback? feedback;

    public StaticLight? static_light;
    public CircleShape? light_collider;
    public float collider_radius;
    public Light? light;
    public Sprite? sprite;
    public bool isOn;
    public HighlightInterface? highlightinterface;
    public List<Tile>? my_tiles;
    public Tile? myClosestTile;
    public bool shoudRunForWp = true;
    public int tile_list_count;
    public LineRenderer? line;
    public SceneObject? m_cursor;

    const string Sound = "light_block_1";

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart()
    {
        HideTheLine();
        // The outline shows nothing, but it is what tells the cursor to put this light's highlight out when it moves
        // straight on to another interactable; without it the light stays highlighted, and lit, behind the cursor.
        var outline = Object.Get<Outline>() ?? Object.Add<Outline>();
        outline.Enabled = false;
        highlightinterface = Object.Add<HighlightInterface>();
        highlightinterface.highlightObj = outline;
        highlightinterface.highlight_color_override = new Color(0, 0, 0, 0);
        Manager?.addInteractList(highlight_override ?? Object, highlight_distance, Object, "none");
        FindTheLight();
        startIndicator();
        if (feedback != null)
        {
            feedback.lbs = Object;
        }
        inDarkness |= fade_sprites.Count > 0;
        var level = Manager?.getCurrentLevel();
        if (my_tile_name.Length > 0 && level != null)
        {
            my_tiles = level.tilesFromName(my_tile_name, false);
            myClosestTile = level.tileFromName(my_tile_name, "");
        }
    }

    void FindTheLight()
    {
        light = Object.GetInChildren<Light>();
        if (light != null)
        {
            static_light = light.Object.Get<StaticLight>();
        }
        else
        {
            sprite = Object.Get<Sprite>();
            static_light = Object.GetInChildren<StaticLight>();
            if (static_light != null)
            {
                static_light.addLightTiles = false;
            }
        }
        light_collider = static_light?.Object.Get<CircleShape>();
        if (light_collider != null)
        {
            collider_radius = light_collider.Radius;
            light_collider.Radius = 0;
        }
    }

    protected override void OnFrame()
    {
        bool held = Zaduz.inst?.hasBlock != null;
        if (Manager is not { } manager || !manager.ability_manager.hasAbility("light_block") || held || manager.isOsfPlaying())
        {
            if (held && inDarkness && !isOn && sprite != null && sprite.Color.R > minColorInDarkness)
            {
                DimInDarkness();
            }
            return;
        }
        DrawTheLine(manager);
        m_cursor ??= Runtime.FindWithTag("cursor");
        WatchTheTiles();
        Draw();
        Decide();
    }

    /// <summary>A line from the light, drawn while it is on, that the cursor pulls along.</summary>
    void HideTheLine()
    {
        line = Object.Get<LineRenderer>();
        if (line != null)
        {
            line.SetPosition(0, new Vector3(Transform.Position.X, Transform.Position.Y, -1000));
            line.Enabled = false;
        }
    }

    void DrawTheLine(LevelManager a_manager)
    {
        if (line != null && a_manager.m_cursor is { } cursor)
        {
            line.SetPosition(1, new Vector3(cursor.Transform.Position.X, cursor.Transform.Position.Y, -1000));
        }
    }

    /// <summary>Frees the cursor from a lock; for scene events.</summary>
    public void unlockCursor() => Manager?.m_cursor?.unlockCursor();

    /// <summary>The first change of the light's tiles sends an idle character on towards the current waypoint.</summary>
    void WatchTheTiles()
    {
        int count = static_light?.tile_list.Count ?? 0;
        if (count == tile_list_count)
        {
            return;
        }
        tile_list_count = count;
        if (shoudRunForWp && Sleeper.Animation?.isIdling() == true && Manager!.walkTo(Manager.getCurrentLevel()?.current_underground_wp, false, null))
        {
            Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
        }
        shoudRunForWp = true;
    }

    void Decide()
    {
        bool highlighted = highlightinterface?.isHighlighted == true;
        bool pointing = TarnholmInput.Stick.Value != Vector2.Zero || Manager!.gazePointVec() != Vector2.Zero;
        bool input = pointing || TarnholmInput.hasTouch() != null;
        if (input && highlighted && !isOn)
        {
            switchOn();
        }
        else if (pointing && !highlighted && isOn)
        {
            isOn = false;
            Cancel(nameof(turnOffInvoke));
            After(0.5f, turnOffInvoke);
        }
    }

    void switchOn()
    {
        var manager = Manager!;
        if (manager.active_block_light == null)
        {
            if (achievement.Length > 0)
            {
                Sleeper.Path?.doCallback("callback:achievement:" + achievement);
            }
            manager.active_block_light = Object;
            Restore();
        }
        else
        {
            Restore();
            SwitchOffThePrevious(manager.active_block_light);
            manager.active_block_light = Object;
        }
        GoToOwnTiles();
        isOn = true;
        Cancel(nameof(turnOffInvoke));
        manager.playSound(Sound);
        if (!manager.m_background_music.Contains(Sound))
        {
            manager.m_background_music.Add(Sound);
        }
        if (BlockLight.touchBlocklight is { } touched)
        {
            touched.turnOff(Object, true);
            BlockLight.touchBlocklight = null;
        }
        if (line != null)
        {
            line.Enabled = true;
        }
    }

    void SwitchOffThePrevious(SceneObject previous)
    {
        if (previous == Object)
        {
            return;
        }
        if (previous.Get<BlockLight>() is { } blockLight)
        {
            blockLight.turnOff(Object, true);
        }
        else
        {
            previous.Get<LightBlockStatic>()?.turnOff(Object, static_light?.tile_list);
        }
    }

    /// <summary>Gives the circle back its radius: the static light takes, lights and holds its tiles.</summary>
    void Restore()
    {
        if (light_collider != null && light_collider.Radius != collider_radius)
        {
            light_collider.Radius = collider_radius;
            static_light?.calculateLight(null);
        }
    }

    void GoToOwnTiles()
    {
        if (my_tiles == null || my_tile_collider == null || !canGiveClosestTile || Zaduz.inst?.onTile is not { } on
            || !my_tile_collider.Contains(on.tile_data.position) || Manager?.getCurrentLevel() is not { } level)
        {
            return;
        }
        var best = my_tiles.Select(tile => level.getPathTo(tile, true, null, null)).Where(path => path.Count is >= 1 and <= 13)
            .OrderBy(path => path.Count).FirstOrDefault();
        if (best != null)
        {
            level.m_current_path = best;
            level.m_path_index = -1;
            Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
        }
        else if (Sleeper.Path?.handleBasic(true, true) == true)
        {
            Sleeper.Path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    /// <summary>The switch-off half a second after the highlight left, unless the light came back on.</summary>
    public void turnOffInvoke()
    {
        if (isOn)
        {
            return;
        }
        var other = Manager?.overlapOtherBlock(Object);
        if (other != null && Object.Id >= other.Object.Id)
        {
            return;
        }
        turnOff(null, null);
    }

    /// <summary>Switches the light off now, sparing the tiles in a_skip_list; a_change_to is the light switched on instead.</summary>
    public void turnOff(SceneObject? a_change_to, List<Tile>? a_skip_list)
    {
        if (Manager is { } manager && manager.active_block_light == Object)
        {
            manager.active_block_light = null;
        }
        Manager?.stopAllOfSound(Sound);
        isOn = false;
        // Once out, the light has no delayed switch-off left to run. Run on a light already out, it would hush the
        // hum of the light lit since, and it would clear the waypoint flag with no change of tiles to come but the
        // next lighting, which then would not call him on.
        Cancel(nameof(turnOffInvoke));
        if (line != null)
        {
            line.Enabled = false;
        }
        if (light_collider is { Radius: > 0 })
        {
            light_collider.Radius = 0;
            static_light?.calculateLight(a_skip_list);
        }
        shoudRunForWp = false;
        if (canChangeTo && a_change_to != null)
        {
            SendTo(a_change_to);
        }
    }

    /// <summary>
    /// Sends the character to the light just switched on, along at most 13 nodes. He is scared for the search, which
    /// then crosses the dark; a light out of reach leaves him as scared as he was, so that no later walk of his
    /// crosses the dark as a run would.
    /// </summary>
    static void SendTo(SceneObject a_change_to)
    {
        if (Manager?.getCurrentLevel() is not { } level || Zaduz.inst is not { } character)
        {
            return;
        }
        bool wasScared = character.scared;
        if (a_change_to.Get<LightBlockStatic>() is { } fixedLight)
        {
            if (fixedLight.closestTile() is not { } target)
            {
                return;
            }
            character.scared = true;
            var path = level.getPathTo(target, true, null, null);
            if (path.Count is >= 1 and <= 13)
            {
                Unpause();
                level.m_current_path = path;
                level.m_path_index = -1;
                Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
            }
            else
            {
                character.scared = wasScared;
            }
            return;
        }
        if (a_change_to.Get<BlockLight>()?.m_block is not { mid_tile: { } mid } next
            || character.onTile is { } on && next.prio_illumi_tiles.Exists(tile => tile.index == on.index))
        {
            return;
        }
        character.scared = true;
        int nodes = level.getPathTo(mid, false, null, null).Count;
        if (nodes is >= 1 and <= 13 && Manager!.walkTo(mid, false, null))
        {
            Unpause();
            Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
        }
        else
        {
            character.scared = wasScared;
        }
    }

    static void Unpause()
    {
        if (Sleeper.Animator is { } animator)
        {
            animator.Paused = false;
        }
    }

    /// <summary>Where a character goes when this light takes over: its own tile, else its lit tile nearest to it.</summary>
    public Tile? closestTile()
    {
        if (!canGiveClosestTile)
        {
            return null;
        }
        if (myClosestTile != null)
        {
            return myClosestTile;
        }
        var at = static_light == null ? Vector2.Zero : new Vector2(static_light.Transform.Position.X, static_light.Transform.Position.Y);
        return static_light?.tile_list.MinBy(tile => Vector2.Distance(tile.tile_data.position, at));
    }
}
