namespace Tarnholm;

/// <summary>
/// A sprite of the scenery that answers to lit blocks: it brightens (or, reversed, fades) as the nearest lit block
/// comes within reach, and slowly returns to its resting look when the block leaves or its light goes out.
/// </summary>
public sealed class LitByBlock : Component
{
    [SceneField] public float block_distance;
    [SceneField] public float min_distance;
    [SceneField] public bool reverse;
    [SceneField] public float fade_speed = 5;
    [SceneField] public SceneObject? center;
    [SceneField] public SceneObject? center_alt;
    [SceneField] public float minimum;
    [SceneField] public bool color;
    [SceneField] public bool alwaysOn;
    [SceneField] public bool fromCenterTile;

    public Sprite? sprite;
    public List<Vector2> centers = [];
    public float alpha_multi;
    public bool turning_off;

    protected override void OnStart()
    {
        centers = center == null ? [Flat(Object)] : center_alt == null ? [Flat(center)] : [Flat(center), Flat(center_alt)];
        sprite = Object.Get<Sprite>();
        alpha_multi = reverse ? sprite?.Color.A ?? 1 : 1 - minimum;
    }

    static Vector2 Flat(SceneObject a_object) => new(a_object.Transform.Position.X, a_object.Transform.Position.Y);

    protected override void OnFrame()
    {
        if (sprite == null)
        {
            return;
        }
        var nearest = NearestBlock();
        if (nearest is { } found && found.distance < block_distance)
        {
            Light(found.distance);
        }
        else
        {
            Unlit();
        }
    }

    /// <summary>
    /// The nearest counting block over all measuring points: one whose light is on, or any with <see cref="alwaysOn"/>.
    /// A block without a light of its own counts only then.
    /// </summary>
    (Block block, float distance)? NearestBlock()
    {
        (Block block, float distance)? best = null;
        if (LevelManager.instance?.m_blocks is not { } blocks)
        {
            return null;
        }
        // Looped by hand: this runs every frame for every such sprite, and must make no garbage.
        foreach (var point in centers)
        {
            foreach (var block in blocks)
            {
                if (!(alwaysOn || block.m_block_light?.isOn == true) || (fromCenterTile ? block.m_mid_tile : block.m_mid_go) is not { } measured)
                {
                    continue;
                }
                float distance = Vector2.Distance(point, Flat(measured)) - min_distance;
                if (best == null || distance < best.Value.distance)
                {
                    best = (block, distance);
                }
            }
        }
        return best;
    }

    float Value => color ? sprite!.Color.R : sprite!.Color.A;

    float FastStep => fade_speed * Clock.DeltaTime;

    float SlowStep => fade_speed * BlockLight.lightSpeed * Clock.DeltaTime * (color ? 1 : 1 - minimum);

    float Stepped(float a_step) => Math.Clamp(Value + a_step, minimum, 1);

    void Write(float a_value)
    {
        var now = sprite!.Color;
        sprite.Color = color ? new Color(a_value, a_value, a_value, now.A) : new Color(now.R, now.R, now.R, a_value);
    }

    void Light(float a_distance)
    {
        float share = a_distance * alpha_multi / block_distance;
        float target = reverse ? share : 1 - share;
        float towards = reverse ? -FastStep : FastStep;
        float test = color ? sprite!.Color.A : Stepped(towards);
        bool short_of = reverse ? test > target : test < target;
        if (turning_off && short_of)
        {
            Write(Stepped(towards));
            float reached = sprite!.Color.A;
            if (reverse ? reached <= target : reached >= target)
            {
                turning_off = false;
            }
            return;
        }
        sprite!.Color = color ? new Color(target, target, target, 1) : new Color(1, 1, 1, target);
        turning_off = false;
    }

    void Unlit()
    {
        turning_off = true;
        float now = sprite!.Color.A;
        if (!reverse && now > minimum)
        {
            Write(Stepped(-SlowStep));
        }
        else if (reverse && now < alpha_multi)
        {
            Write(Stepped(SlowStep));
        }
    }
}
