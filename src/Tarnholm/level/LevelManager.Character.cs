/*
 * Answers questions about where things stand in the level and carries out small changes to the
 * character, its shadow and the objects around it. The searches scan the manager's own lists and
 * give null when nothing qualifies, so callers must expect null. The shadow is found by tag at
 * each use, and its fades share that lookup. Loops whose calls may alter the list they walk run
 * over a copy or a finished result.
 */
namespace Tarnholm;

public partial class LevelManager
{
    /// <summary>The wolf nearest the tile; the first registered wins a tie; none without wolves.</summary>
    public SpriteAnimator? closestWolf(Tile a_tile)
    {
        SpriteAnimator? best = null;
        float nearest = float.MaxValue;
        foreach (var wolf in m_wolf.Where(wolf => wolf.IsAlive()))
        {
            var at = wolf.Transform.Position;
            // Only X and Y count: the wolf's depth is dropped because the tile's position is flat.
            float distance = Vector2.Distance(new Vector2(at.X, at.Y), a_tile.tile_data.position);
            if (distance < nearest)
            {
                best = wolf;
                nearest = distance;
            }
        }
        return best;
    }
    /// <summary>The intro's sleeper lies in his force field.</summary>
    public bool m_intro;

    Sprite? Shadow => Runtime.FindWithTag("shadow")?.Get<Sprite>();

    /// <summary>
    /// Half opacity is the shadow's full strength. The speed is handed on as the tween's duration,
    /// so a larger value fades more slowly.
    /// </summary>
    public void fadeInZaduzShadow(float a_speed)
    {
        if (Shadow is { } shadow)
        {
            shadow.ColorTo(shadow.Color.WithAlpha(0.5f), a_speed).Ease(Ease.Linear);
        }
    }

    /// <summary>Fades the shadow out; dropped, it stays on the ground while it fades and then rejoins the character unseen.</summary>
    public void fadeOutZaduzShadow(float a_speed, bool a_drop)
    {
        if (Shadow is not { } shadow)
        {
            return;
        }
        // Without a walking character the shadow's present parent stands in; if that is null too,
        // the shadow fades where it is.
        var walker = Zaduz.inst?.zaduz_walk?.Transform ?? shadow.Transform.Parent;
        if (!a_drop || walker == null)
        {
            shadow.ColorTo(shadow.Color.WithAlpha(0), a_speed).Ease(Ease.Linear);
            return;
        }
        // Read while the shadow is still attached, because the callback needs the values from this
        // moment. A shadow at (3, 1) under a walker at (3, 2) gives the offset (0, -1); if the
        // walker has reached (7, 2) by the end, the shadow returns at (7, 1).
        var scale = shadow.Transform.LocalScale;
        var offset = shadow.Transform.Position - walker.Position;
        shadow.Transform.SetParent(null);
        shadow.Transform.LocalScale = scale;
        shadow.ColorTo(shadow.Color.WithAlpha(0), a_speed).Ease(Ease.Linear).OnComplete(() =>
        {
            // Either object may be destroyed while the fade runs.
            if (!walker.IsAlive() || !shadow.IsAlive())
            {
                return;
            }
            shadow.Transform.Position = walker.Position + offset;
            shadow.Transform.SetParent(walker);
            shadow.Transform.LocalScale = scale;
        });
    }

    public void moveDarkZaduz(int a_x, int a_y, float a_speed, string a_animation, float a_scale)
    {
        foreach (var dark in m_dark_zaduz.Where(dark => dark.IsAlive()).ToList())
        {
            dark.moveTile(a_x, a_y, a_speed, a_animation, a_scale);
        }
    }

    /// <summary>
    /// Gives the first match in list order, not the nearest. One with the same start tile index is
    /// passed over, and so is one without a start tile when the argument is null.
    /// </summary>
    public DarkZaduz? withinDarkZaduz(Vector3 a_position, float a_distance, Tile? a_start_tile) =>
        m_dark_zaduz.Find(dark => dark.IsAlive() && dark.m_start_tile?.index != a_start_tile?.index
            && Vector2.Distance(new Vector2(dark.Transform.Position.X, dark.Transform.Position.Y), new Vector2(a_position.X, a_position.Y)) < a_distance);

    public void checkDarkZaduzCollide()
    {
        var alive = m_dark_zaduz.Where(dark => dark.isAlive && dark.m_current_tile != null).ToList();
        // The list is finished before the first kill, so a death cannot change the verdict on the
        // others. On tiles 4, 4 and 7 the first two find each other and both die, while the third
        // lives.
        var meeting = alive.Where(dark => alive.Exists(other => other != dark && other.m_current_tile!.index == dark.m_current_tile!.index)).ToList();
        foreach (var dark in meeting)
        {
            dark.kill();
        }
    }

    public void lockZaduzToObject(SceneObject a_zaduz, SceneObject a_object)
    {
        a_zaduz.Transform.SetParent(a_object.Transform);
        if (Zaduz.inst != null)
        {
            Zaduz.inst.lockedObject = a_object.Transform;
        }
        LevelLog.Debug("Locking zaduz to object");
    }

    /// <summary>
    /// Opens nothing itself: it marks the character as holding the key.
    /// </summary>
    public void openExit()
    {
        if (Zaduz.inst != null)
        {
            Zaduz.inst.hasKey = true;
        }
    }

    public bool canWalk() => true;

    public FireRandom? closestFire(Vector2 a_position)
    {
        FireRandom? nearest = null;
        float best = float.MaxValue;
        foreach (var fire in m_fire)
        {
            float distance = Vector2.Distance(fire.position, a_position);
            LevelLog.Debug("Closest distance to fire " + distance);
            if (distance < best)
            {
                (nearest, best) = (fire, distance);
            }
        }
        return nearest;
    }

    /// <summary>The first train standing on the tile.</summary>
    public Train? hasTrainTile(Tile a_tile) => m_trains.Find(train => train.IsAlive() && a_tile.isEqual(train.current_tile));

    /// <summary>
    /// Works by exclusion, so a name the list does not know counts as an item.
    /// </summary>
    public bool isItem(string a_item) => !m_no_item.Contains(a_item);

    /// <summary>
    /// An empty string means either that no level is loaded or that the next index has no layer.
    /// </summary>
    public string getAboveLayer(int a_layer_index) => m_current_level?.m_layer_index.GetValueOrDefault(a_layer_index + 1, "") ?? "";

    public string getBeneathLayer(int a_layer_index) => m_current_level?.m_layer_index.GetValueOrDefault(a_layer_index - 1, "") ?? "";

    /// <summary>Every object with the tag loses its block.</summary>
    public void removeWithTag(string a_tag)
    {
        foreach (var thing in Runtime.FindAllWithTag(a_tag))
        {
            thing.Get<Block>()?.extinct();
        }
    }

    public static void AddText(Stream a_stream, string a_text)
    {
        byte[] bytes = new System.Text.UTF8Encoding(false).GetBytes(a_text);
        a_stream.Write(bytes);
    }

    public void resetLevel()
    {
    }

    public void closeEyes()
    {
    }

    public void openEyes()
    {
    }

    public void addRealTimeSprite(string a_key)
    {
        // The key goes in before the checks, so a check that asks loadRealtimeSprite already finds
        // it.
        m_realtime_sprite_keys.Add(a_key);
        foreach (var sprite in m_realtime_sprite.ToList())
        {
            sprite.check();
        }
    }

    public bool loadRealtimeSprite(string a_key) => m_realtime_sprite_keys.Contains(a_key);
}
