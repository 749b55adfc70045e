namespace Tarnholm;

/// <summary>
/// The light of a light block: on while the cursor rests on the block, it lights the block's square; off, the square
/// goes dark and a character standing in it is sent, scared, to the nearest light. At most one light of the level is
/// on at a time; the next one is lit before the last goes out, so tiles they share stay walkable.
/// </summary>
public sealed partial class BlockLight : Component
{
    public static BlockLight? touchBlocklight;

    /// <summary>The speed unit of light fades.</summary>
    public static float lightSpeed = 0.15f;

    [SceneField] public bool isSprite;
    [SceneField] public Sprite? child_sprite;
    [SceneField] public float m_max_intensity = 8;

    public Block? m_block;
    public bool isOn;
    public Light? child_light;
    public float light_range;
    public Sprite? sprite;
    public Sprite? light_center;
    public SceneObject? m_cursor;
    public BoxShape? twinkle_collider;
    public SpriteAnimator? twinkle_animation;
    public Action<SpriteAnimator, SpriteClip>? twinkle_callback;

    Light? block_light;

    static LevelManager? Manager => LevelManager.instance;

    /// <summary>The engine light on this object, looked up on first use.</summary>
    public Light? light => block_light ??= Object.Get<Light>();

    protected override void OnStart()
    {
        if (light != null && Runtime.Resources.Instantiate("BlockLightSpotChild") is { } child)
        {
            child_light = child.Get<Light>();
            Place(child, 0);
        }
        sprite = Object.Get<Sprite>();
        if (Runtime.Resources.Instantiate("LightCenter") is { } center)
        {
            light_center = center.Get<Sprite>();
            Place(center, -0.2f);
        }
        reset();
        Manager?.m_block_lights.Add(this);
        startIndicator();
        createTwinkle();
    }

    void Place(SceneObject child, float dz)
    {
        var at = Transform.Position;
        child.Transform.Position = new Vector3(at.X, at.Y + 1, at.Z + dz);
        child.Transform.SetParent(Transform);
    }

    /// <summary>Every light block starts dark.</summary>
    public void reset()
    {
        if (light != null)
        {
            light.Intensity = 0;
        }
        if (child_light != null)
        {
            child_light.Intensity = 0;
        }
        m_block?.illuminate(0, true, null, false);
    }

    public void setRange() => light_range = light?.Range ?? 0;

    protected override void OnFrame()
    {
        if (m_block == null)
        {
            return;
        }
        FadeOutWhileOff();
        if (IsBlocked(m_block))
        {
            Dim(m_block);
            return;
        }
        if (m_block.m_current_tile?.tile_data.name.Contains("on", StringComparison.Ordinal) == true)
        {
            ForceLit(m_block);
            return;
        }
        m_cursor ??= Runtime.FindWithTag("cursor");
        Draw(m_block);
        Decide(m_block);
    }

    bool IsBlocked(Block block) =>
        !block.canLit() || block.isInactive || Zaduz.inst?.hasBlock is { } held && held != block;

    void ForceLit(Block block)
    {
        SetSpriteAlpha(1);
        if (!isSprite && light != null)
        {
            light.Intensity = 8;
        }
        block.illuminate(Manager?.m_block_light_size ?? 3, true, null, true);
    }

    void Decide(Block block)
    {
        var key = m_cursor?.Get<Cursor>()?.m_interact.target;
        bool highlighted = block.highlightInterface?.isHighlighted == true;
        bool touched = touchBlocklight == this;
        bool puzzle = Manager?.isOsfPlaying() == true;
        if (!isOn && (touched || highlighted && (key == null || key.Name != block.Object.Name)))
        {
            switchOn(block);
        }
        else if (isOn && !puzzle && !block.isPicked() && !highlighted && !touched && block.hasIlluminatedTile(null))
        {
            isOn = false;
            Cancel(nameof(turnOff));
            After(0.5f, turnOff);
        }
        else if (isOn && !puzzle && !highlighted && !touched && !block.hasIlluminatedTile(null))
        {
            Manager?.stopAllOfSound(Sound);
            isOn = false;
        }
    }

    const string Sound = "light_block_1";
}
