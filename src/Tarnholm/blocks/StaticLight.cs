namespace Tarnholm;

/// <summary>
/// A fixed light source that enables and holds the tiles around it: those inside its circle, or without one the tile
/// under it and its eight neighbours. A character whose light shrinks away from him runs, scared, to the nearest
/// lit tile.
/// </summary>
public sealed class StaticLight : Component
{
    [SceneField] public List<string> layers = [];
    [SceneField] public List<string> affectLayers = [];
    [SceneField] public bool startAsActive = true;
    [SceneField] public bool isSprite;
    [SceneField] public float startTimer;
    [SceneField] public bool isLight;
    [SceneField] public bool disableBlock;
    [SceneField] public bool addLightTiles = true;

    /// <summary>The light's cookie pictures, shown in turn, each for <see cref="animation_time"/> seconds.</summary>
    [SceneField] public List<string> cookie_animations = [];
    [SceneField] public float animation_time;

    public bool hasChanged = true;
    public CircleShape? tile_collider;
    public List<Tile> tile_list = [];
    public Light? myLight;
    public Sprite? sprite;
    public BoxShape? cullBox;
    public float current_animation_time;
    public int animation_index;

    static readonly (int x, int y)[] Neighbours = [(1, 0), (1, 1), (1, -1), (0, 1), (0, -1), (-1, 0), (-1, 1), (-1, -1)];

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart()
    {
        tile_collider = Object.Get<CircleShape>();
        Manager?.m_static_lights.Add(this);
        myLight = Object.Get<Light>();
        cullBox = Object.Get<BoxShape>();
        if (isSprite)
        {
            sprite = Object.Get<Sprite>() ?? Transform.Parent?.Object.Get<Sprite>();
        }
        if (!startAsActive)
        {
            Object.SetActive(false);
        }
        if (cookie_animations.Count > 0 && myLight != null)
        {
            myLight.Cookie = cookie_animations[0];
        }
    }

    protected override void OnFrame()
    {
        CullOutOfView();
        AnimateCookie();
        if (hasChanged)
        {
            calculateLight(null);
            hasChanged = false;
        }
    }

    /// <summary>A light whose box lies outside the view is not drawn.</summary>
    void CullOutOfView()
    {
        if (myLight == null || cullBox == null || Manager?.camera is not { } camera)
        {
            return;
        }
        bool seen = camera.overlap(cullBox);
        if (myLight.Enabled != seen)
        {
            myLight.Enabled = seen;
        }
    }

    void AnimateCookie()
    {
        current_animation_time += Clock.DeltaTime;
        if (cookie_animations.Count == 0 || current_animation_time < animation_time)
        {
            return;
        }
        animation_index = (animation_index + 1) % cookie_animations.Count;
        if (myLight != null)
        {
            myLight.Cookie = cookie_animations[animation_index];
        }
        current_animation_time = 0;
    }

    public bool hasTile(Tile a_tile) => tile_list.Exists(tile => tile.index == a_tile.index);

    public bool hasLayer(string a_layer) => layers.Contains(a_layer);

    /// <summary>The tile is held by one of the level's static lights.</summary>
    public static bool isTileStaticLight(Tile a_tile) => Manager?.m_static_lights.Exists(light => light.hasTile(a_tile)) ?? false;

    /// <summary>Releases the held tiles, except those in the skip list, which stay lit.</summary>
    public void deactivate(List<Tile>? a_skip_list)
    {
        var level = Manager?.getCurrentLevel();
        foreach (var tile in tile_list.Where(tile => !Skipped(a_skip_list, tile)))
        {
            tile.DISABLED = true;
            tile.stuckTo = null;
            tile.hasStuckTo = false;
            level?.m_light_tiles.Remove(tile);
        }
        tile_list.Clear();
    }

    static bool Skipped(List<Tile>? a_skip_list, Tile tile) => a_skip_list?.Exists(other => other.index == tile.index) == true;

    /// <summary>Takes and holds the tiles the light now covers; true when the character stands on one of them.</summary>
    public bool calculateLight(List<Tile>? a_skip_list)
    {
        if (Manager?.getCurrentLevel() is not { } level)
        {
            return false;
        }
        bool stoodInLight = tile_list.Exists(tile => tile.hasZaduz);
        deactivate(a_skip_list);
        var lit = Covered(level);
        tile_list = lit;
        if (isLight && tile_collider != null)
        {
            Manager.m_lit_tiles.AddRange(lit);
            Manager.m_blocks.ForEach(block => block.updateLitColor());
        }
        bool inLight = Hold(level, lit);
        if (stoodInLight && !inLight && Zaduz.inst is { scared: false } character)
        {
            RunToLight(level, character);
        }
        else if (inLight && Zaduz.inst is { scared: false, onTile.DISABLED: false } && Sleeper.Animation is { } animation
            && animation.m_animated_sprite.CurrentClipName == "ZaduzScaredIdle")
        {
            animation.setZaduzAnimation("ZaduzScaredIdleEnd", false);
        }
        return inLight;
    }

    List<Tile> Covered(Level level)
    {
        if (tile_collider is { } circle)
        {
            if (affectLayers.Count > 0)
            {
                return tileWithinColliderLayers(circle, affectLayers);
            }
            return level.tileWithinCollider(circle.Contains, "") ?? [];
        }
        var at = level.tileFromPosition(new Vector2(Transform.Position.X, Transform.Position.Y), "");
        if (at == null)
        {
            return [];
        }
        return [at, .. Neighbours.Select(step => level.tileFromIndex(at.xIndex + step.x, at.yIndex + step.y, "", "")).OfType<Tile>()];
    }

    /// <summary>The tiles inside the circle, layer by layer in the order given.</summary>
    public List<Tile> tileWithinColliderLayers(CircleShape a_collider, List<string> a_affectedLayers) =>
        [.. a_affectedLayers.SelectMany(layer => Manager?.getCurrentLevel()?.tileWithinCollider(a_collider.Contains, layer) ?? [])];

    bool Hold(Level level, List<Tile> lit)
    {
        bool inLight = false;
        foreach (var tile in lit)
        {
            if (disableBlock && Manager?.blockFromTile(tile) is { } block)
            {
                block.canIlluminate = false;
            }
            tile.DISABLED = false;
            tile.stuckTo = Object;
            tile.hasStuckTo = true;
            if (addLightTiles)
            {
                level.m_light_tiles.Add(tile);
            }
            inLight |= tile.hasZaduz;
        }
        return inLight;
    }

    /// <summary>Sends him along a path of at most 7 nodes to the nearest lit tile; with none he cowers where he is.</summary>
    static void RunToLight(Level level, Zaduz character)
    {
        character.scared = true;
        var candidates = new List<Tile>();
        if (Manager is { m_dark_level: true } && character.onTile is { } on && level.isUndegroundWP(on) && level.current_underground_wp is { } waypoint)
        {
            candidates.Add(waypoint);
        }
        candidates.AddRange(level.closestLightTilesList().Select(pair => pair.tile));
        foreach (var tile in candidates)
        {
            character.scared = true;
            var path = level.getPathTo(tile, true, null, null);
            if (path.Count is >= 1 and <= 7)
            {
                if (Sleeper.Animator is { } animator)
                {
                    animator.Paused = false;
                }
                level.m_current_path = path;
                level.m_path_index = -1;
                Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
                return;
            }
            character.scared = false;
        }
        character.scared = false;
        Sleeper.Path?.setIdle(null, null, true);
    }

    /// <summary>Switches the light on: the light at intensity 2, or the sprite opaque.</summary>
    public void startLight()
    {
        if (isSprite && sprite != null)
        {
            sprite.Color = sprite.Color.WithAlpha(1);
        }
        else if (myLight != null)
        {
            myLight.Intensity = 2;
        }
    }

    public void startWithTimer() => Tweens.Wait(new SceneObject("light timer"), startTimer).OnComplete(startLight);
}
