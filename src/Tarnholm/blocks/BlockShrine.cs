namespace Tarnholm;

/// <summary>
/// The shrine where the sleep-walker prays: the cursor flies to it, glows and gains an ability ("block" by default).
/// One named tile stays unwalkable until the sequence has finished.
/// </summary>
public partial class BlockShrine : Component
{
    public const string ShrineTag = "blockShrine";

    [SceneField] public string ability = "block";
    [SceneField] public string block_tile_name = "";
    [SceneField] public SceneObject? cursor_to_point;
    [SceneField] public SpriteAnimator? tri_anim;
    [SceneField] public Sprite? tri_glow;
    [SceneField] public List<Sprite> shrine_effects = [];
    [SceneField] public List<Sprite> circle_effects = [];
    [SceneField] public List<Sprite> space = [];
    [SceneField] public CircleShape? touch_collider;

    public Tile? block_tile;
    public Cursor? m_cursor;
    public Block? m_block;
    public float current_rotation;
    public bool atShrine;
    public Action? onTransformCallback;
    public Func<bool>? onCompleteCallback;

    /// <summary>Where the cursor point goes once the cursor has reached it: far off, out of every level.</summary>
    static readonly Vector3 PointAway = new(12, 123, 123);

    static LevelManager? Manager => LevelManager.instance;

    /// <summary>The scene's shrine, found by its tag.</summary>
    public static BlockShrine? inScene() => Manager?.Runtime.FindWithTag(ShrineTag)?.Get<BlockShrine>();

    static Sprite? Last(List<Sprite> sprites) => sprites.Count > 0 ? sprites[^1] : null;

    protected override void OnCreate() => Object.Tag = ShrineTag;

    protected override void OnStart()
    {
        // An empty name means no tile: a lookup would answer the nearest unnamed tile and lock it instead.
        block_tile = block_tile_name.Length == 0 ? null : Manager?.getCurrentLevel()?.tileFromName(block_tile_name, "");
        if (block_tile != null)
        {
            block_tile.DISABLED = true;
        }
        if (tri_anim?.Object.Get<Sprite>() is { } triangle)
        {
            triangle.Color = LevelManager.spriteColor(triangle, true);
        }
        m_cursor = Runtime.FindWithTag("cursor")?.Get<Cursor>() ?? Manager?.m_cursor;
        rotateSpace();
    }

    /// <summary>Turns the space sprites half a turn over 50 s, then again, for as long as the shrine exists.</summary>
    public void rotateSpace()
    {
        for (int i = 0; i < space.Count; i++)
        {
            var turn = space[i].Transform.LocalRotateTo(current_rotation + 180, 50).Ease(Ease.Linear);
            if (i == space.Count - 1)
            {
                turn.OnComplete(rotateSpace);
            }
        }
        current_rotation += 180;
    }

    /// <summary>Records the block nearest the shrine.</summary>
    public void setBlock() => m_block = Manager?.closestBlock(Transform.Position, null);

    /// <summary>Starts the prayer: the cursor flies to the shrine, and the light effect follows.</summary>
    public void activate()
    {
        // The knock that started this is the only one: later knocks in the scene must not run it again.
        atShrine = false;
        Pray();
        ShowTriangle();
        if (Manager is { hasEyetracker: true })
        {
            startTransform();
            return;
        }
        LockTheCursor();
        FlyTheCursor();
    }

    void Pray()
    {
        if (Sleeper.Animation is not { } animation)
        {
            return;
        }
        var figure = animation.m_animated_sprite.Transform;
        figure.LocalScale = new Vector3(-figure.LocalScale.X, 1, 1);
        animation.setZaduzAnimation("ZaduzPrayLoop", false);
    }

    void ShowTriangle()
    {
        if (tri_anim == null)
        {
            return;
        }
        tri_anim.Play();
        if (tri_anim.Object.Get<Sprite>() is { } triangle)
        {
            FadeIn(triangle, 1);
        }
        if (tri_glow != null)
        {
            FadeIn(tri_glow, 1);
        }
    }

    void LockTheCursor()
    {
        // Letting go of a block unlocks the cursor, so the block goes first and the lock holds.
        if (Manager is { } manager)
        {
            manager.cancelBlock();
            manager.cursor_is_locked = true;
        }
        if (m_cursor != null)
        {
            m_cursor.isLocked = true;
            m_cursor.Transform.SetParent(null);
        }
    }

    void FlyTheCursor()
    {
        bool phone = IsPhone;
        var target = cursor_to_point?.Transform.Position ?? Transform.Position;
        float seconds = m_cursor?.toPosition(target, phone ? null : m_cursor.upgrade) ?? 0;
        var after = phone ? () => canActivateTouch = true : (Action)startTransform;
        if (cursor_to_point != null)
        {
            cursor_to_point.Transform.MoveTo(PointAway, seconds + 0.1f).OnComplete(after);
        }
        else
        {
            Tweens.Wait(this, seconds + 0.1f).OnComplete(after);
        }
        Manager?.playSound(phone ? "forcefield" : "block_upgrade2");
        Manager?.camera?.followObject(Sleeper.Walk?.Object, true, seconds);
    }

    static bool IsPhone => MenuManager.isTouch && MenuManager.isMobile;

    /// <summary>The light effect and the upgrade of the cursor; the sequence finishes 5 s later.</summary>
    public void startTransform()
    {
        onTransformCallback?.Invoke();
        UpgradeTheCursor();
        if (tri_glow != null)
        {
            FadeOut(tri_glow, 1);
        }
        if (Manager is { m_dark_level: false } manager)
        {
            manager.fadeInOSFoverlay(true, false, 1);
        }
        Manager?.playSound("lastportal");
        if (Last(shrine_effects) is { } effect)
        {
            Flare(effect).OnComplete(finished);
        }
        if (Last(circle_effects) is { } circle)
        {
            Flare(circle);
        }
    }

    void UpgradeTheCursor()
    {
        if (m_cursor == null)
        {
            return;
        }
        if (Manager is not { hasEyetracker: true } manager)
        {
            m_cursor.instantUpgrade(false);
            return;
        }
        var point = cursor_to_point?.Transform.Position ?? Transform.Position;
        m_cursor.Transform.Position = new Vector3(point.X, point.Y, m_cursor.Transform.Position.Z);
        m_cursor.isLocked = true;
        manager.cursor_is_locked = true;
        m_cursor.upgrade();
        m_cursor.Transform.SetParent(null);
    }

    /// <summary>In over 2 s, out over 1 s after 4 s; the returned tween is the fade out.</summary>
    static Tween Flare(Sprite sprite)
    {
        FadeIn(sprite, 2);
        return FadeOut(sprite, 1).Delay(4);
    }

    /// <summary>Ends the sequence: the tile opens, the overlay lifts and the cursor has its ability.</summary>
    public void finished()
    {
        if (block_tile != null)
        {
            block_tile.DISABLED = false;
        }
        if (tri_anim?.Object.Get<Sprite>() is { } triangle)
        {
            FadeOut(triangle, 1);
        }
        Manager?.fadeOutOSFoverlay(true, 1);
        Manager?.fadeOutAllOfSound("lastportal", 1, true);
        if (onCompleteCallback == null || onCompleteCallback())
        {
            LeaveTheShrine();
        }
        if (m_cursor != null && Manager?.camera is { } camera)
        {
            m_cursor.Transform.SetParent(camera.Transform);
        }
        Manager?.ability_manager.setAbility(ability, true);
    }

    static void LeaveTheShrine()
    {
        Sleeper.Play(Sleeper.Animation?.ZaduzTurn ?? "ZaduzTurn");
        var level = Manager?.getCurrentLevel();
        if (level?.getZaduzTile() is { } tile)
        {
            tile.tile_data.target = false;
            level.m_target_tiles.RemoveAll(target => target.index == tile.index);
        }
    }

    static Tween FadeIn(Sprite sprite, float seconds) => sprite.ColorTo(LevelManager.spriteColor(sprite, false), seconds).Ease(Ease.Linear);

    static Tween FadeOut(Sprite sprite, float seconds) => sprite.ColorTo(LevelManager.spriteColor(sprite, true), seconds).Ease(Ease.Linear);
}
